namespace KALMO;

/// <summary>
/// Teaches a crystal of several colours: two pages on its turning colours, the guided link of a pair it has made one
/// colour, and two pages on what changes after each move.
/// </summary>
public sealed class TutorialColorFilter_03 : APresetTutorial
{
    public required SceneObject m_tutorial01_Group { get; init; }
    public required SceneObject m_tutorial02_Group { get; init; }
    public required SceneObject m_tutorial03_Group { get; init; }
    public required SceneObject m_tutorial04_Group { get; init; }
    public required SceneObject m_tutorial05_Group { get; init; }
    public required Button m_completeTutorialButton { get; init; }

    ColorCrystal? m_colorFilter;

    SceneObject[] pages => [m_tutorial01_Group, m_tutorial02_Group, m_tutorial03_Group, m_tutorial04_Group, m_tutorial05_Group];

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
        AddTutorialAction(Tutorial01_Intro01);
        AddTutorialAction(Tutorial02_Intro02);
        AddTutorialAction(Tutorial03_LinkBalls);
        AddTutorialAction(Tutorial04_Description01);
        AddTutorialAction(Tutorial05_Description02);
        AddTutorialAction(Tutorial06_Close);
    }

    void Tutorial01_Intro01()
    {
        PresetTutorialTemplates.ShowPage(pages, 0);
        ShowSpeechBubble(() => PresetTutorialTemplates.SetActive(m_completeTutorialButton, true));
    }

    void Tutorial02_Intro02() => PresetTutorialTemplates.ShowPage(pages, 1);

    void Tutorial03_LinkBalls()
    {
        PresetTutorialTemplates.ShowPage(pages, 2);
        PresetTutorialSteps.GuideCrystalLink(this, m_completeTutorialButton);
    }

    void Tutorial04_Description01()
    {
        PresetTutorialSteps.Describe(this, m_completeTutorialButton);
        PresetTutorialTemplates.ShowPage(pages, 3);
    }

    void Tutorial05_Description02()
    {
        PresetTutorialSteps.Describe(this, m_completeTutorialButton);
        PresetTutorialTemplates.ShowPage(pages, 4);
    }

    void Tutorial06_Close()
    {
        PresetTutorialTemplates.SetActive(m_completeTutorialButton, false);
        HideSpeechBubble(NextTutorial);
    }

    // Only the guided link goes on.
    void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
    {
        if (evt.MatchSuccess && m_currentActionIndex == 3)
            NextTutorial();
    }

    protected override void EndTutorial()
    {
        PresetTutorialSteps.ClearCrystalBoard(m_colorFilter);
        base.EndTutorial();
    }
}
