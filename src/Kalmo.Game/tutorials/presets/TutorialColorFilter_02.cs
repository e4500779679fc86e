namespace KALMO;

/// <summary>
/// Teaches linking through a colour crystal: two balls that the glow has made one colour link as that colour. The
/// finger draws the pair; the last page says what the crystal did.
/// </summary>
public sealed class TutorialColorFilter_02 : APresetTutorial
{
    public required SceneObject m_tutorial01_Group { get; init; }
    public required SceneObject m_tutorial02_Group { get; init; }
    public required SceneObject m_tutorial03_Group { get; init; }
    public required Button m_completeTutorialButton { get; init; }

    ColorCrystal? m_colorFilter;

    SceneObject[] pages => [m_tutorial01_Group, m_tutorial02_Group, m_tutorial03_Group];

    protected override void OnCreate()
    {
        base.OnCreate();
        m_completeTutorialButton.Clicked += NextTutorial;
        m_colorFilter = Scene.Find<ColorCrystal>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CheckFrontBallLinkIsValid();
    }

    protected override void InitIngameTutorials()
    {
        PresetTutorialSteps.InitCrystalBoard(this, m_colorFilter);
        PresetTutorialTemplates.ShowPage(pages, -1);
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        AddTutorialAction(Tutorial01_Intro);
        AddTutorialAction(Tutorial02_LinkBalls);
        AddTutorialAction(Tutorial03_Description);
        AddTutorialAction(Tutorial04_Close);
    }

    void Tutorial01_Intro()
    {
        PresetTutorialTemplates.ShowPage(pages, 0);
        ShowSpeechBubble(() => PresetTutorialTemplates.SetActive(m_completeTutorialButton, true));
    }

    void Tutorial02_LinkBalls()
    {
        PresetTutorialTemplates.ShowPage(pages, 1);
        PresetTutorialSteps.GuideCrystalLink(this, m_completeTutorialButton);
    }

    void Tutorial03_Description()
    {
        PresetTutorialSteps.Describe(this, m_completeTutorialButton);
        PresetTutorialTemplates.ShowPage(pages, 2);
    }

    void Tutorial04_Close()
    {
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        HideSpeechBubble(NextTutorial);
    }

    // Only the guided link goes on.
    void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
    {
        if (evt.MatchSuccess && m_currentActionIndex == 2)
            NextTutorial();
    }

    protected override void EndTutorial()
    {
        PresetTutorialSteps.ClearCrystalBoard(m_colorFilter);
        base.EndTutorial();
    }
}
