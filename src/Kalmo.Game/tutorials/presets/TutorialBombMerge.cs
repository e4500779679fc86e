namespace KALMO;

/// <summary>
/// Teaches that two bombs of a kind that touch become a bigger one: the player links six 10s, and the bomb that the link
/// leaves rolls down the funnel onto the bomb waiting at its foot.
/// </summary>
public sealed class TutorialBombMerge : APagedPresetTutorial
{
    // Seconds that each wait for the merge may last, however the board behaves: the tutorial then goes on anyway.
    const float MERGE_WAIT_LIMIT = 5f;

    public TutorialBombMerge(PresetTutorialTemplates.PagedBubble bubble) : base(ECompletedTutorial.BOMB_MERGE, bubble) { }

    PanelBombIndicator? m_panelBombIndicator;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_panelBombIndicator = Scene.Find<PanelBombIndicator>();
    }

    protected override void InitIngameTutorials()
    {
        ActivateAllCanvasCollider();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.NONE));
        ClassicTutorialHandler.GetInstance().SetCollectBallTotal(6);
        PresetTutorialSteps.RaiseBombIndicator(m_panelBombIndicator, true);
        ShowPage(-1);
        AddTutorialAction(Tutorial01_CreateBombMerge);
        AddTutorialAction(Tutorial02_WaitForBombMerge);
        AddTutorialAction(Tutorial03_CloseTutorial);
    }

    void Tutorial01_CreateBombMerge()
    {
        // Run again when the six drift apart: the search starts from nothing, or the list would hold the old six too.
        StopAllRoutines();
        ClearBallList();
        ShowPage(0);
        ShowSpeechBubble();
        ShowButton(false);
        StartRoutine(DelayFindBalls(60, 6));
    }

    void Tutorial02_WaitForBombMerge()
    {
        ClearBallList();
        StartRoutine(WaitForBombMerged());
    }

    void Tutorial03_CloseTutorial() => CloseBubble();

    IEnumerator DelayFindBalls(int total, int count)
    {
        yield return Wait.Seconds(1f);
        FindBalls(total, count);
    }

    IEnumerator WaitForBombMerged()
    {
        DeactivateFinger();
        // The linked balls go one by one; killed balls of this board are not replaced.
        var deadline = Clock.Time + MERGE_WAIT_LIMIT;
        while (ballHandlerRef.activeBallList.Exists(ball => ball is not IBomb) && Clock.Time < deadline)
            yield return null;
        foreach (var ball in ballHandlerRef.activeBallList)
            ball.SetToFront(true);
        deadline = Clock.Time + MERGE_WAIT_LIMIT;
        while (ballHandlerRef.activeBallList.Count != 1 && Clock.Time < deadline)
            yield return null;
        var bomb = Scene.Find<BallTouchableBomb>();
        if (bomb != null)
            bomb.SetToFront(true);
        ShowPage(1);
        ClearBallList();
        ShowButton(true);
    }

    // Every end of a move counts: the link that leaves the bomb, and a tap of the merged bomb after it.
    protected override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt) => NextTutorial();

    protected override void EndTutorial()
    {
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ALL));
        PresetTutorialSteps.ClearBoard(this, m_panelBombIndicator);
        base.EndTutorial();
    }
}
