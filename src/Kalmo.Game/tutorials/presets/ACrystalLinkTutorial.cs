namespace KALMO;

/// <summary>
/// A paged tutorial on a colour crystal's board with one guided link, of a pair that the glow has made one colour: only
/// that link moves it on. The crystal's pieces show over the dark while it runs, and its board goes at the end.
/// </summary>
public abstract class ACrystalLinkTutorial : APagedPresetTutorial
{
    ColorCrystal? m_colorFilter;

    // The step, counted from 1, whose link moves the tutorial on.
    int m_linkStep;

    protected ACrystalLinkTutorial(ECompletedTutorial completed, PresetTutorialTemplates.PagedBubble bubble) : base(completed, bubble) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_colorFilter = Scene.Find<ColorCrystal>();
    }

    /// <summary>Sets the board out with no page and no button; a subclass then adds its steps.</summary>
    protected override void InitIngameTutorials()
    {
        PresetTutorialSteps.InitCrystalBoard(this, m_colorFilter);
        ShowPage(-1);
        ShowButton(false);
    }

    /// <summary>Adds the link step, which shows the page of that index while the finger draws the pair.</summary>
    protected void AddLinkStep(int page)
    {
        AddTutorialAction(() =>
        {
            ShowPage(page);
            PresetTutorialSteps.GuideCrystalLink(this, m_completeTutorialButton);
        });
        m_linkStep = m_tutorialActionList!.Count;
    }

    /// <summary>Adds a step after the link that shows the page of that index, with the button to read on.</summary>
    protected void AddDescriptionStep(int page) =>
        AddTutorialAction(() =>
        {
            PresetTutorialSteps.Describe(this, m_completeTutorialButton);
            ShowPage(page);
        });

    protected override void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
    {
        if (evt.MatchSuccess && m_currentActionIndex == m_linkStep)
            NextTutorial();
    }

    protected override void EndTutorial()
    {
        PresetTutorialSteps.ClearCrystalBoard(m_colorFilter);
        base.EndTutorial();
    }
}
