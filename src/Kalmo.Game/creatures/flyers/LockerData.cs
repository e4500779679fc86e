namespace KALMO;

/// <summary>One locker of a bird cage: the colour a link must have to break it.</summary>
public sealed class LockerData
{
    public const string Anim_Selected = "Anim_BirdCage_LockSelected";
    public const string Anim_Idle = "Anim_BirdCage_LockIdle";

    // The alpha of a locker that the link has not chosen, while it still shows.
    const float UnselectedAlpha = 0.3f;

    public SO_ColorSprite? so_colorSprite;
    public EColor lockerColor;
    public SpriteRenderer? spriteRendererColor;

    /// <summary>Active while the locker exists.</summary>
    public SceneObject? lockerGroup;

    public Animator? lockerAnimator;

    /// <summary>Whether a link may still break it; a cage marks all of its lockers so while it is not linked.</summary>
    public bool isSelected = true;

    /// <summary>Writing shows the picture of the locker's own colour; the value written is not kept.</summary>
    public EColor currentColor
    {
        get => lockerColor;
        set => ShowColorSprite();
    }

    public bool exists => lockerGroup != null && lockerGroup.IsActiveSelf;

    public void Show(bool show)
    {
        if (lockerGroup != null)
            lockerGroup.SetActive(show);
    }

    public void Play(string state)
    {
        if (lockerAnimator != null)
            lockerAnimator.Play(state);
    }

    public void SetColor(EColor colorType)
    {
        lockerColor = colorType;
        ShowColorSprite();
    }

    public void LockerSetIsSelected(bool isSelected)
    {
        if (spriteRendererColor != null)
            spriteRendererColor.Color = isSelected ? Color.White : spriteRendererColor.Color.WithAlpha(UnselectedAlpha);
        this.isSelected = isSelected;
    }

    /// <summary>Lit: in full colour; not lit: hidden. The mark stays as it was.</summary>
    public void LockerLightUpVisual(bool light)
    {
        if (spriteRendererColor != null)
            spriteRendererColor.Color = light ? Color.White : Color.White.WithAlpha(0f);
    }

    void ShowColorSprite()
    {
        if (spriteRendererColor != null)
            spriteRendererColor.Sprite = so_colorSprite?.GetColorSprite(lockerColor);
    }
}
