namespace KALMO;

/// <summary>
/// Teaches linking through a colour crystal: two balls that the glow has made one colour link as that colour. The
/// finger draws the pair; the last page says what the crystal did.
/// </summary>
public sealed class TutorialColorFilter_02 : APagedPresetTutorial
{
    public TutorialColorFilter_02(PresetTutorialTemplates.PagedBubble bubble) : base(ECompletedTutorial.COLOR_FILTER_02, bubble) { }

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
        AddTutorialAction(Tutorial01_Intro);
        AddTutorialAction(Tutorial02_LinkBalls);
        AddTutorialAction(Tutorial03_Description);
        AddTutorialAction(Tutorial04_Close);
    }

    void Tutorial01_Intro() => ShowFirstPage();

    void Tutorial02_LinkBalls()
    {
        ShowPage(1);
        PresetTutorialSteps.GuideCrystalLink(this, m_completeTutorialButton);
    }

    void Tutorial03_Description()
    {
        PresetTutorialSteps.Describe(this, m_completeTutorialButton);
        ShowPage(2);
    }

    void Tutorial04_Close() => CloseBubble();

    // Only the guided link goes on.
    protected override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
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
