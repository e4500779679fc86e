namespace KALMO;

/// <summary>One picture for each basic colour, for mission panels and bird-cage lockers.</summary>
public sealed class SO_ColorSprite : SingletonScriptableObject<SO_ColorSprite>
{
    public Sprite? m_colorRed { get; init; }
    public Sprite? m_colorGreen { get; init; }
    public Sprite? m_colorOrange { get; init; }
    public Sprite? m_colorBlue { get; init; }

    public Sprite? GetColorSprite(EColor colorType) => colorType switch
    {
        EColor.RED => m_colorRed,
        EColor.BLUE => m_colorBlue,
        EColor.ORANGE => m_colorOrange,
        EColor.GREEN => m_colorGreen,
        _ => null,
    };

    [Authored]
    static SO_ColorSprite ColorSprites() => new()
    {
        m_colorRed = BallArt.Swatch(EColor.RED),
        m_colorGreen = BallArt.Swatch(EColor.GREEN),
        m_colorOrange = BallArt.Swatch(EColor.ORANGE),
        m_colorBlue = BallArt.Swatch(EColor.BLUE),
    };
}
