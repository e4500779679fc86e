namespace KALMO;

/// <summary>The touch handler's settings: how far apart linked balls may be, what the finger and the link see, and the link line.</summary>
public sealed class SO_Touch : SingletonScriptableObject<SO_Touch>
{
    /// <summary>The largest squared gap between the rims of two consecutive balls of a link; squared, not a distance.</summary>
    public float linkableDistance { get; init; } = 1.8f;

    /// <summary>Added to <see cref="linkableDistance"/> when a dotted wall lies along the link.</summary>
    public float linkWallExtendDistance { get; init; } = 0.1f;

    public int touchMask { get; init; } = 1 << BallTemplates.BallLayer;
    public int linkableWallMask { get; init; } = 1 << Wall.LAYER_DOTTED;
    public int unlinkableWallMask { get; init; } = 1 << Wall.LAYER_SOLID;

    // Kept with the table for its authors; the game reads neither.
    public int colorCrystalMask { get; init; }
    public float maxLinkTime { get; init; } = 7f;

    public float lineOffsetZ { get; init; }

    /// <summary>A factor on the template's own width.</summary>
    public float lineWidth { get; init; } = 0.5f;

    public ITemplate<LineRenderer>? prefab_Line { get; init; }
    public Color lineColor { get; init; } = Color.White;
    public HintColorSet hintLineColorSet { get; init; } = new();

    public Color GetHintColor(EColor colorType) => colorType switch
    {
        EColor.RED => hintLineColorSet.RED,
        EColor.BLUE => hintLineColorSet.BLUE,
        EColor.ORANGE => hintLineColorSet.ORANGE,
        EColor.GREEN => hintLineColorSet.GREEN,
        EColor.POISONED => hintLineColorSet.POISON,
        _ => hintLineColorSet.DEFAULT,
    };

    [Authored]
    static SO_Touch Touch() => new()
    {
        touchMask = 1 << BallTemplates.BallLayer,
        linkableWallMask = 1 << Wall.LAYER_DOTTED,
        unlinkableWallMask = 1 << Wall.LAYER_SOLID,
        lineOffsetZ = LinkLineTemplates.Depth,
        prefab_Line = LinkLineTemplates.Line,
        lineColor = LinkLineTemplates.Cream,
        hintLineColorSet = new()
        {
            RED = Color.Hex(0xFFD3D4),
            BLUE = Color.Hex(0xD4EEF8),
            ORANGE = Color.Hex(0xFFE6C4),
            GREEN = Color.Hex(0xDDF2D9),
            POISON = Color.Hex(0xE2D6FF),
            DEFAULT = LinkLineTemplates.Cream,
        },
    };
}
