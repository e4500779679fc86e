namespace KALMO;

/// <summary>
/// A tap bomb that merges with another of its own class into the bomb its template names; the circle, cross and
/// double-circle bombs differ only in the name of their merge clip.
/// </summary>
public abstract class BallTouchableBombMergeable : BallTouchableBomb, IMergeListener
{
    public const string AnimState_BallCombined = "Anim_Bomb_Merge";

    /// <summary>The clip of the merge state, whose length sets the pull speed.</summary>
    public abstract string m_bombMergeAnimName { get; }

    /// <summary>World units between the two bombs' positions at which they start to merge.</summary>
    public float m_mergeDistance { get; init; } = 0.5f;

    public ITemplate<Ball>? m_prefabMergedBall { get; init; }
    public EParticle m_mergeSpawnParticle { get; init; }
    public ESound m_mergeSound { get; init; }

    bool m_mergeAnimationFinish;

    /// <summary>Frames of the merge clip; 0 until it is first measured.</summary>
    float m_totalMergeAnimFrame;

    public bool isMerging { get; set; }

    public float mergeDistance => m_mergeDistance;
    public ITemplate<Ball>? prefabMergedBall => m_prefabMergedBall;
    public EParticle mergeSpawnParticle => m_mergeSpawnParticle;
    public float totalMergeAnimFrame => m_totalMergeAnimFrame;
    public bool isMergeable => attacher == null;
    public bool isSelected { get => IsSelected; set => SetIsSelected(value); }
    public bool canBlockMergeRaycast => true;
    public Animator? mergeAnimator => animator;
    public ESound mergeSound => m_mergeSound;

    public bool HasFinishMergeAnimation() => m_mergeAnimationFinish;

    /// <summary>Called at the end of the merge clip.</summary>
    public void SetMergeAnimationFinish() => m_mergeAnimationFinish = true;

    public override void Spawn()
    {
        base.Spawn();
        m_mergeAnimationFinish = false;
        isMerging = false;
    }

    public void PlayMergeAnimation()
    {
        SetUpdateBombIndicator(false);
        if (animator == null)
            return;
        animator.Play(AnimState_BallCombined);
        if (m_totalMergeAnimFrame == 0f && animator.FindClip(m_bombMergeAnimName) is { } clip)
            m_totalMergeAnimFrame = clip.Length * clip.FrameRate;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MergeHandler.GetInstance(true).AddListener(this);
        if (IdleBombHandler.TryGetInstance(out var idle))
            idle.AddBombToDict(this);
    }

    protected override void OnDisable()
    {
        if (MergeHandler.TryGetInstance(out var merge))
            merge.RemoveListener(this);
        if (IdleBombHandler.TryGetInstance(out var idle))
            idle.RemoveBombFromDict(this);
        base.OnDisable();
    }

    // The mover power-up must not loosen a pair that the merge holds still.
    protected override void OnBall_SetKinematic(EventBall_EnableKinematic evt)
    {
        if (!isMerging)
            base.OnBall_SetKinematic(evt);
    }
}
