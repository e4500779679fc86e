namespace KALMO;

/// <summary>The banner that plays when a level is lost; when its animation ends it hands over to the lose menus and goes.</summary>
public sealed class PopupGameOver : ARectTransform
{
    public const string AnimParam_Show = "Show";
    public const string AnimParam_AnimateEnded = "AnimateEnded";

    VoidAction? m_awaitAction;

    public Animator m_animator { get; private set; } = null!;

    /// <summary>The action decides between the continue offer and the lose menu.</summary>
    public void AnimateWithCallback(VoidAction action)
    {
        m_awaitAction = action;
        m_animator.SetBool(AnimParam_Show, true);
        m_animator.SetBool(AnimParam_AnimateEnded, false);
        // Until the lose menu is open the back key must not bring up the pause menu over the banner.
        EventManager.AddEvent(new EventButtonActivate(false));
    }

    public void StopAnimation()
    {
        var then = m_awaitAction;
        m_awaitAction = null;
        EventManager.AddEvent(new EventButtonActivate(true));
        then?.Invoke();
        gameObject.Destroy();
    }

    /// <summary>The banner's clips call this too; it has nothing to do.</summary>
    public void StartSpawnBombs() { }

    protected override void OnCreate() => m_animator = Require<Animator>();

    protected override void OnFrame()
    {
        if (m_awaitAction is not null && m_animator.GetBool(AnimParam_AnimateEnded))
            StopAnimation();
    }

    protected override void OnDestroy() => m_awaitAction = null;
}
