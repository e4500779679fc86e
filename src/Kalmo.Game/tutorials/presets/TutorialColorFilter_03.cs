namespace KALMO;

/// <summary>
/// Teaches a crystal of several colours: two pages on its turning colours, the guided link of a pair it has made one
/// colour, and two pages on what changes after each move.
/// </summary>
public sealed class TutorialColorFilter_03 : APagedPresetTutorial
{
    public TutorialColorFilter_03(PresetTutorialTemplates.PagedBubble bubble) : base(ECompletedTutorial.COLOR_FILTER_03, bubble) { }

    ColorCrystal? m_colorFilter;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_colorFilter = Scene.Find<ColorCrystal>();
    }

    protected override void InitIngameTutorials()
    {
        PresetTutorialSteps.InitCrystalBoard(this, m_colorFilter);
        ShowPage(-1);
        ShowButton(false);
        AddTutorialAction(Tutorial01_Intro01);
        AddTutorialAction(Tutorial02_Intro02);
        AddTutorialAction(Tutorial03_LinkBalls);
        AddTutorialAction(Tutorial04_Description01);
        AddTutorialAction(Tutorial05_Description02);
        AddTutorialAction(Tutorial06_Close);
    }

    void Tutorial01_Intro01() => ShowFirstPage();

    void Tutorial02_Intro02() => ShowPage(1);

    void Tutorial03_LinkBalls()
    {
        ShowPage(2);
        PresetTutorialSteps.GuideCrystalLink(this, m_completeTutorialButton);
    }

    void Tutorial04_Description01()
    {
        PresetTutorialSteps.Describe(this, m_completeTutorialButton);
        ShowPage(3);
    }

    void Tutorial05_Description02()
    {
        PresetTutorialSteps.Describe(this, m_completeTutorialButton);
        ShowPage(4);
    }

    void Tutorial06_Close() => CloseBubble();

    // Only the guided link goes on.
    protected override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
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
