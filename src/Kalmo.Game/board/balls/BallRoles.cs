namespace KALMO;

/// <summary>A ball that a finger can draw into a link.</summary>
public interface ILinkable
{
    string name { get; }
    SceneObject gameObject { get; }
    Transform transform { get; }
    EColor colorType { get; }
    void SetColorType(EColor colorType);
    Color LinkedColor { get; set; }
    bool IsLinkable { get; }
    bool IsSelected { get; }
    bool isAttached { get; }
    void SetIsSelected(bool value);
    bool isAttacherTouchable { get; }
    bool isTutorialDeactivated { get; }
    void OnLinkEnter();
    void OnLinkExit();
    void OnLinkDown();
    void OnLinkUp();
    void OnLinkContinuous();
    void ShowHint(bool show);
}

/// <summary>A ball that is used by tapping it.</summary>
public interface ITouchable
{
    string name { get; }
    SceneObject gameObject { get; }
    Transform transform { get; }
    EColor colorType { get; }
    bool IsTouchable { get; }
    bool IsSelected { get; }
    void SetIsSelected(bool value);
    bool isTutorialDeactivated { get; }
    void OnTouchEnter();
    void OnTouchExit();
    void OnTouchDown();
    void OnTouchUp();
    void OnTouchContinuous();
}

/// <summary>A ball whose number counts towards a link's sum.</summary>
public interface INumber
{
    string name { get; }
    SceneObject gameObject { get; }
    Transform transform { get; }
    EColor colorType { get; }
    void SetColorType(EColor colorType);
    int currentNumber { get; set; }
    void SetNumber(int number);
}

/// <summary>A ball that counts as several colours at once.</summary>
public interface IMultiColor
{
    SceneObject gameObject { get; }
    Transform transform { get; }
    EColor colorType { get; }
    List<EColor> multiColorList { get; }
    EColor selectedColor { get; }
    void SetSelectedColor(EColor color);
}

/// <summary>A bomb that merges with another of its class when the two come close.</summary>
public interface IMergeListener
{
    SceneObject gameObject { get; }
    Transform transform { get; }
    Collider? collider2D { get; }
    PhysicsBody? rigidbody2D { get; }

    /// <summary>The largest distance between the two bombs' positions at which they merge.</summary>
    float mergeDistance { get; }

    ITemplate<Ball>? prefabMergedBall { get; }
    EParticle mergeSpawnParticle { get; }

    /// <summary>Seconds.</summary>
    float totalMergeAnimFrame { get; }

    bool isMergeable { get; }
    bool HasFinishMergeAnimation();
    void PlayMergeAnimation();
    bool isMerging { get; set; }
    bool isSelected { get; set; }

    /// <summary>Whether anything but a bomb on the line between the two refuses the merge.</summary>
    bool canBlockMergeRaycast { get; }

    Animator? mergeAnimator { get; }
    ESound mergeSound { get; }
}
