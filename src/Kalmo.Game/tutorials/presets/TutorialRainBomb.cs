namespace KALMO;

/// <summary>
/// Teaches the rain bomb on a board that holds still: the player taps the one rain bomb and sees it take every ball. The
/// bubble steps aside while the finger is on the bomb, so that nothing hides what it will take.
/// </summary>
public sealed class TutorialRainBomb : APresetTutorial
{
    public required SceneObject m_tutorial01_Group { get; init; }
    public required SceneObject m_tutorial02_Group { get; init; }
    public required SceneObject m_tutorial03_Group { get; init; }
    public required Button m_completeTutorialButton { get; init; }

    /// <summary>Hidden while the rain bomb is held.</summary>
    public required SceneObject m_groupTutorialCanvas { get; init; }

    BallRainBomb? m_selectedBall;
    bool canUpdateGroupTutorialActive;

    SceneObject[] pages => [m_tutorial01_Group, m_tutorial02_Group, m_tutorial03_Group];

    bool RainBombTouched => m_selectedBall != null && !m_selectedBall.isKilled && m_selectedBall.IsSelected;

    public TutorialRainBomb() => HearWhileEnabled<EventTouch_MatchTouchable>(OnMatchTouchable);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_completeTutorialButton.Clicked += NextTutorial;
        m_selectedBall = Scene.Find<BallRainBomb>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (canUpdateGroupTutorialActive)
            m_groupTutorialCanvas.SetActive(!RainBombTouched);
    }

    protected override void InitIngameTutorials()
    {
        ActivateAllCanvasCollider();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.NONE));
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        // The board stays exactly as it was laid, so that the bomb waits where the finger points.
        foreach (var ball in ballHandlerRef.activeBallList)
        {
            if (ball.rigidbody2D != null)
                ball.rigidbody2D.Kind = BodyKind.Static;
        }
        PresetTutorialTemplates.ShowPage(pages, -1);
        AddTutorialAction(Tutorial01_Intro);
        AddTutorialAction(Tutorial02_Tap);
        AddTutorialAction(Tutorial03_AfterKill);
        AddTutorialAction(Tutorial04_CloseTutorial);
    }

    void Tutorial01_Intro()
    {
        PresetTutorialTemplates.ShowPage(pages, 0);
        ShowSpeechBubble(() => PresetTutorialTemplates.SetActive(m_completeTutorialButton, true));
    }

    void Tutorial02_Tap()
    {
        canUpdateGroupTutorialActive = true;
        PresetTutorialTemplates.ShowPage(pages, 1);
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        ClearBallList();
        StartRoutine(FindBomb());
    }

    void Tutorial03_AfterKill()
    {
        canUpdateGroupTutorialActive = false;
        DeactivateFinger();
        StartRoutine(DelaySpeechBubble());
    }

    void Tutorial04_CloseTutorial()
    {
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        HideSpeechBubble(NextTutorial);
    }

    IEnumerator FindBomb()
    {
        yield return Wait.Seconds(1f);
        BallRainBomb? bomb;
        while ((bomb = Scene.Find<BallRainBomb>()) == null || bomb.isKilled)
            yield return null;
        bomb.SetToFront(true);
        bomb.SetIsTutorialDeactivated(false);
        m_frontBallList.Add(bomb);
        SetFingerTarget();
    }

    IEnumerator DelaySpeechBubble()
    {
        yield return Wait.Seconds(1f);
        m_groupTutorialCanvas.SetActive(true);
        PresetTutorialTemplates.ShowPage(pages, 2);
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, true);
        ShowSpeechBubble(() => PresetTutorialTemplates.SetActive(m_completeTutorialButton, true));
    }

    void OnMatchTouchable(EventTouch_MatchTouchable evt)
    {
        // Only the tap that the second page asks for goes on.
        if (m_currentActionIndex == 2)
            NextTutorial();
    }

    protected override void EndTutorial()
    {
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ALL));
        // What the blast could not take must not stay on into the level.
        PresetTutorialSteps.ClearBoard(this, null);
        base.EndTutorial();
    }
}
