namespace KALMO;

/// <summary>
/// The ball of the rainbow power-up. While it is in a link any colour may join, so it links with every colour: no
/// link dims it, and it keeps its own colours where the theme, which has none for RAINBOW, would paint it black.
/// </summary>
public sealed class BallRainbow : BallLinkable
{
    protected override Color TintOf(EColor colorType) => Color.White;

    protected override void OnTouch_FirstLinked(EventTouch_FirstLinked evt) { }

    protected override void OnTouch_ColorLinked(EventTouch_ColorLinked evt) { }
}
