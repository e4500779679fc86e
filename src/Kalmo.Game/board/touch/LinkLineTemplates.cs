namespace KALMO;

/// <summary>The link line: a pale band from ball to ball, with a chevron in each gap that points the way the link runs.</summary>
public static class LinkLineTemplates
{
    /// <summary>The panel cream, which the band and the linked balls' halos share.</summary>
    public static readonly Color Cream = Color.Hex(0xFFF8E7);

    public static readonly Sprite Chevron = new("balls/link-chevron");

    /// <summary>In world units, before the table's width factor: about half a ball's radius.</summary>
    public const float BandWidth = 0.3f;

    // With the linked balls' halos, but nearer, so that the band lies over the halos and under the balls' bodies.
    public const int SortingOrder = 1;

    /// <summary>Nearer than the balls, which lie at depth 0.</summary>
    public const float Depth = -0.05f;

    // Over the balls' bodies and dashes, for a chevron sits where two balls meet.
    public const int ChevronOrderAbove = 7;

    public static readonly Template<LineRenderer> Line = new(() =>
    {
        var line = new LineRenderer
        {
            Width = BandWidth,
            Color = Cream.WithAlpha(0.9f),
            BorderColor = Color.Hex(0xDDBB8A).WithAlpha(0.8f),
            BorderWidth = 0.012f,
            SortingOrder = SortingOrder,
        };
        new SceneObject("Line").With(line, new LinkChevrons());
        return line;
    });
}
