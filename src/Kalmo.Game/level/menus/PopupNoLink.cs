namespace KALMO;

/// <summary>
/// Frames the free shuffle of a board without a link: it switches touch and buttons off, starts the shuffle at its
/// animation's cue, and ends with both back on, or with the level lost when the shuffle found no link either.
/// </summary>
public sealed class PopupNoLink : ARectTransform
{
    public const string AnimParam_FoundLink = "FoundLink";
    public const string AnimParam_FailedFindLink = "FailedFindLink";

    Action? m_finishedAnimationCallback;

    public Animator m_animator { get; private set; } = null!;

    /// <summary>The callback starts the shuffle.</summary>
    public void Init(Action finishedAnimationCallback)
    {
        EventManager.AddEvent(new EventTouch_EnableTouch(false));
        EventManager.AddEvent(new EventButtonActivate(false));
        m_finishedAnimationCallback = finishedAnimationCallback;
    }

    public void OnStartShuffle() => m_finishedAnimationCallback?.Invoke();

    public void OnFinishedAnimateFoundLinkPossiblity()
    {
        GiveBackControl();
        gameObject.Destroy();
    }

    public void OnFinishedAnimateFailedToFindLinkPossiblity()
    {
        GiveBackControl();
        gameObject.Destroy();
        AGameHandler.GetInstance().GameOver_NoLinkPossiblity();
    }

    public void OnShuffleBall_UpdateState(EventBall_Shuffle evt)
    {
        if (evt.shuffleState == EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED)
            m_animator.SetBool(AnimParam_FoundLink, true);
    }

    public void OnNoLinkPossiblityFound(EventGameOver_ShuffleNoPossibleLinkFound evt) => m_animator.SetBool(AnimParam_FailedFindLink, true);

    protected override void OnCreate() => m_animator = Require<Animator>();

    protected override void OnEnable()
    {
        EventManager.AddListener<EventBall_Shuffle>(OnShuffleBall_UpdateState);
        EventManager.AddListener<EventGameOver_ShuffleNoPossibleLinkFound>(OnNoLinkPossiblityFound);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventBall_Shuffle>(OnShuffleBall_UpdateState);
        EventManager.RemoveListener<EventGameOver_ShuffleNoPossibleLinkFound>(OnNoLinkPossiblityFound);
    }

    protected override void OnDestroy() => m_finishedAnimationCallback = null;

    static void GiveBackControl()
    {
        EventManager.AddEvent(new EventTouch_EnableTouch(true));
        EventManager.AddEvent(new EventButtonActivate(true));
    }
}
