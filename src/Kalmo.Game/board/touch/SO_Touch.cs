namespace KALMO;

/// <summary>The link settings: how far apart linked balls may be, which layers the finger and the walls are on, and the line colours.</summary>
public sealed class SO_Touch : SingletonScriptableObject<SO_Touch>
{
    /// <summary>The largest squared gap between the rims of two balls linked one after the other.</summary>
    public float linkableDistance { get; init; } = 1.8f;

    /// <summary>Added to the squared limit when a dotted wall lies along the link.</summary>
    public float linkWallExtendDistance { get; init; } = 0.1f;

    public int touchMask { get; init; } = 1 << BallTemplates.BallLayer;
    public int linkableWallMask { get; init; } = 1 << Wall.LAYER_DOTTED;
    public int unlinkableWallMask { get; init; } = 1 << Wall.LAYER_SOLID;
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
}
