namespace KALMO;

/// <summary>
/// Shows what a colour crystal does: the balls hang still over it while the player reads, then fall into its glow and
/// take its colour.
/// </summary>
public sealed class TutorialColorFilter_01 : APresetTutorial
{
    // Squared displacement per physics step under which the fallen balls count as at rest.
    const float AT_REST = 3.5e-8f;

    public required SceneObject m_tutorial01_Group { get; init; }
    public required SceneObject m_tutorial02_Group { get; init; }
    public required Button m_completeTutorialButton { get; init; }

    /// <summary>The bubble, which steps aside while the balls fall.</summary>
    public required SceneObject m_speechBubbleGO { get; init; }

    ColorCrystal? m_colorFilter;

    SceneObject[] pages => [m_tutorial01_Group, m_tutorial02_Group];

    protected override void OnCreate()
    {
        base.OnCreate();
        m_completeTutorialButton.Clicked += NextTutorial;
        m_colorFilter = Scene.Find<ColorCrystal>();
    }

    protected override void InitIngameTutorials()
    {
        PresetTutorialSteps.InitCrystalBoard(this, m_colorFilter);
        EnableBalls(false);
        PresetTutorialTemplates.ShowPage(pages, -1);
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        AddTutorialAction(Tutorial01_Intro);
        AddTutorialAction(Tutorial02_Description);
        AddTutorialAction(Tutorial03_Close);
    }

    void Tutorial01_Intro()
    {
        PresetTutorialTemplates.ShowPage(pages, 0);
        ShowSpeechBubble(() => PresetTutorialTemplates.SetActive(m_completeTutorialButton, true));
    }

    void Tutorial02_Description()
    {
        m_speechBubbleGO.SetActive(false);
        EnableBalls(true);
        StartRoutine(WaitBallStopMoving());
    }

    void Tutorial03_Close()
    {
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        HideSpeechBubble(NextTutorial);
    }

    // Frozen, the balls hang where they were laid; freed, they fall in front of the board through the crystal.
    void EnableBalls(bool enable)
    {
        foreach (var ball in ballHandlerRef.activeBallList)
        {
            if (ball.rigidbody2D != null)
                ball.rigidbody2D.Kind = enable ? BodyKind.Dynamic : BodyKind.Static;
            ball.SetToFront(enable);
        }
    }

    // The board's rest wait gives up after a few seconds, so a ball that never settles cannot hold the page back.
    IEnumerator WaitBallStopMoving()
    {
        yield return Wait.Seconds(0.5f);
        yield return ballHandlerRef.WaitForBallsStopMoving(AT_REST);
        m_speechBubbleGO.SetActive(true);
        PresetTutorialTemplates.ShowPage(pages, 1);
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, true);
    }

    protected override void EndTutorial()
    {
        PresetTutorialSteps.ClearCrystalBoard(m_colorFilter);
        base.EndTutorial();
    }
}
