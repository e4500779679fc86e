namespace KALMO;

/// <summary>
/// Teaches linking through a colour crystal: two balls that the glow has made one colour link as that colour. The
/// finger draws the pair; the last page says what the crystal did.
/// </summary>
public sealed class TutorialColorFilter_02 : ACrystalLinkTutorial
{
    public TutorialColorFilter_02(PresetTutorialTemplates.PagedBubble bubble) : base(ECompletedTutorial.COLOR_FILTER_02, bubble) { }

    protected override void InitIngameTutorials()
    {
        base.InitIngameTutorials();
        AddTutorialAction(ShowFirstPage);
        AddLinkStep(1);
        AddDescriptionStep(2);
        AddTutorialAction(CloseBubble);
    }
}
