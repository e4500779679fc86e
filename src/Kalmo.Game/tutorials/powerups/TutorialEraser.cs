namespace KALMO;

/// <summary>Teaches the eraser: the player erases the board's 5, and then links the six balls that it kept apart.</summary>
public sealed class TutorialEraser : APowerupTutorial
{
    // The link that the erase opens: six balls making ten.
    const int LINK_BALLS = 6;
    const int ERASED_VALUE = 5;

    public TutorialEraser(PowerupTutorialTemplates.Parts parts) : base(parts) { }

    PanelBombIndicator? m_panelBombIndicator;
    Routine? m_searchRoutine;

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        SetCollectBallTotal(LINK_BALLS);
        // The bomb that a long link leaves is announced above the dark; the preview gets a canvas of its own for that.
        PresetTutorialSteps.RaiseBombIndicator(m_panelBombIndicator, true);
        AddTutorialAction(Tutorial01_Unlock);
        AddTutorialAction(Tutorial02_TapOnIt);
        AddTutorialAction(Tutorial03_UseIt);
        AddTutorialAction(Tutorial04_LinkIt);
        AddTutorialAction(Tutorial05_PraiseYou);
        AddClosingSteps();
    }

    void Tutorial01_Unlock()
    {
        DeactivateFinger();
        ShowUnlockPage();
    }

    void Tutorial02_TapOnIt()
    {
        SetActive(Page(3), false);
        ShowTapPage();
    }

    void Tutorial03_UseIt()
    {
        SetActive(Page(2), false);
        SetActive(Page(3), true);
        DeactivateFinger();
        FrontBalls([.. BallsOf(ERASED_VALUE)]);
        PointUp();
        if (m_frontBallList.Count > 0)
            ActivateFinger(m_frontBallList[^1].gameObject);
    }

    void Tutorial04_LinkIt()
    {
        SetActive(Page(3), false);
        SetActive(Page(4), true);
        SetPowerupInteractable(false);
        DeactivateFinger();
        SetIsDeactivated(true);
        ClearBallList();
        PointUp();
        m_searchRoutine = StartRoutine(SearchAfterErase());
    }

    IEnumerator SearchAfterErase()
    {
        yield return Wait.Seconds(1f);
        yield return FindBalls(10, LINK_BALLS);
    }

    void Tutorial05_PraiseYou()
    {
        StopRoutine(m_searchRoutine);
        ShowPraisePage();
        ShowNextButton(true);
    }

    public override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
    {
        if (InStep(Tutorial04_LinkIt))
            NextTutorial();
    }

    public override void OnNotify_UsedPowerup(EventPowerup_NotifyUsedPowerup evt)
    {
        if (!InStep(Tutorial03_UseIt))
            return;
        SetPowerupInteractable(false);
        base.OnNotify_UsedPowerup(evt);
    }

    public override void OnNotify_ActivatePowerup(EventPowerupDisplayText evt)
    {
        if (evt.display && InStep(Tutorial02_TapOnIt))
        {
            NextTutorial();
            return;
        }
        // Put away without a use: back to the tap, and the next switch-on asks for the use again.
        if (!evt.display && !m_usedPowerup && InStep(Tutorial03_UseIt))
        {
            SetActive(Page(3), false);
            ClearBallList();
            SetIsDeactivated(true);
            Tutorial02_TapOnIt();
            m_currentActionIndex = 2;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_panelBombIndicator = Scene.Find<PanelBombIndicator>();
    }

    protected override void EndTutorial()
    {
        base.EndTutorial();
        PresetTutorialSteps.RaiseBombIndicator(m_panelBombIndicator, false);
    }

    // A restart takes the tutorial away without its end step; the bomb preview must not stay over the level's HUD.
    protected override void OnDestroy()
    {
        PresetTutorialSteps.RaiseBombIndicator(m_panelBombIndicator, false);
        base.OnDestroy();
    }
}
