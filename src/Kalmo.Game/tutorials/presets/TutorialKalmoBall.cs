namespace KALMO;

/// <summary>
/// Lets the player loose on a small board after a word on the rule: any link of one colour that makes a multiple of
/// ten. A bomb that the link leaves is parked, blocked, until the tutorial ends.
/// </summary>
public sealed class TutorialKalmoBall : APagedPresetTutorial
{
    // Seconds that the search for the bomb of a long link lasts; a link of few balls leaves none.
    const float BOMB_SEARCH_TIME = 2f;

    public TutorialKalmoBall(PresetTutorialTemplates.PagedBubble bubble) : base(ECompletedTutorial.KALMO_BALL, bubble) { }

    /// <summary>The bubble's pages and button, which make room while the finger draws a link.</summary>
    public required SceneObject m_speechBubbleChildGO { get; init; }

    /// <summary>The bubble's own footprint, which keeps a link from starting under it.</summary>
    public required SceneObject m_inviColliderGO { get; init; }

    PanelBombIndicator? m_panelBombIndicator;

    // A ball whose object is off leaves the board's list of active balls, so the hidden ones are kept here.
    readonly List<Ball> m_hiddenBalls = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        m_panelBombIndicator = Scene.Find<PanelBombIndicator>();
    }

    public override void OnTouch_FirstLinked(EventTouch_FirstLinked evt)
    {
        m_speechBubbleChildGO.SetActive(false);
        m_inviColliderGO.SetActive(false);
    }

    public override void OnTouch_Up(EventTouch_Up evt)
    {
        m_speechBubbleChildGO.SetActive(true);
        m_inviColliderGO.SetActive(true);
    }

    protected override void InitIngameTutorials()
    {
        ActivateAllCanvasCollider();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.NONE));
        // The balls wait out of sight while the player reads.
        m_hiddenBalls.AddRange(ballHandlerRef.activeBallList);
        foreach (var ball in m_hiddenBalls)
            ball.gameObject.SetActive(false);
        PresetTutorialSteps.RaiseBombIndicator(m_panelBombIndicator, true);
        ShowPage(0);
        ShowButton(false);
        AddTutorialAction(Tutorial01_Intro);
        AddTutorialAction(Tutorial02_LinkAnyBall);
        AddTutorialAction(Tutorial03_CompletedTutorial);
        AddTutorialAction(Tutorial04_CloseTutorial);
    }

    void Tutorial01_Intro() => ShowFirstPage();

    void Tutorial02_LinkAnyBall()
    {
        ShowPage(1);
        ShowButton(false);
        foreach (var ball in m_hiddenBalls)
        {
            if (ball.isKilled)
                continue;
            ball.gameObject.SetActive(true);
            ball.SetToFront(true);
        }
        m_hiddenBalls.Clear();
    }

    void Tutorial03_CompletedTutorial()
    {
        ShowPage(2);
        foreach (var ball in ballHandlerRef.activeBallList)
            ball.SetToFront(false);
        StartRoutine(WaitToSetBomb());
        ShowButton(true);
    }

    void Tutorial04_CloseTutorial() => CloseBubble();

    IEnumerator WaitToSetBomb()
    {
        SetIsDeactivated(true);
        var budget = BOMB_SEARCH_TIME;
        BallTouchableBomb? bomb = null;
        // The scene is searched on every fifth frame only.
        for (var frame = 0; bomb == null && budget > 0f; frame++)
        {
            budget -= Clock.DeltaTime;
            if (frame % 5 == 0)
                bomb = Scene.Find<BallTouchableBomb>();
            yield return null;
        }
        if (bomb == null)
            yield break;
        bomb.SetToFront(false);
        bomb.SetIsTutorialDeactivated(true);
    }

    // Only the link of the second page goes on; the board is blocked after it.
    protected override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
    {
        if (m_currentActionIndex == 2)
            NextTutorial();
    }

    // Cut short before its balls were shown, by a restart, the tutorial takes them with it rather than leave them hidden.
    protected override void OnDestroy()
    {
        if (m_hiddenBalls.Count > 0 && BallHandler.TryGetInstance(out var balls))
        {
            foreach (var ball in m_hiddenBalls.Where(ball => !ball.isKilled && ball.gameObject != null))
            {
                ball.gameObject.SetActive(true);
                balls.KillBall(ball, true, new SDestroyInfo(false, false, false, false));
            }
        }
        m_hiddenBalls.Clear();
        base.OnDestroy();
    }

    protected override void EndTutorial()
    {
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ALL));
        PresetTutorialSteps.ClearBoard(this, m_panelBombIndicator);
        base.EndTutorial();
    }
}
