namespace KALMO;

/// <summary>
/// Teaches a crystal of several colours: two pages on its turning colours, the guided link of a pair it has made one
/// colour, and two pages on what changes after each move.
/// </summary>
public sealed class TutorialColorFilter_03 : ACrystalLinkTutorial
{
    public TutorialColorFilter_03(PresetTutorialTemplates.PagedBubble bubble) : base(ECompletedTutorial.COLOR_FILTER_03, bubble) { }

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        AddTutorialAction(ShowFirstPage);
        AddTutorialAction(() => ShowPage(1));
        AddLinkStep(2);
        AddDescriptionStep(3);
        AddDescriptionStep(4);
        AddTutorialAction(CloseBubble);
    }
}
