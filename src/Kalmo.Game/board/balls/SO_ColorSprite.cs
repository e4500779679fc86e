namespace KALMO;

/// <summary>One picture for each basic colour: the bird-cage lockers, each colour's padlock with the colour's own motif.</summary>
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
        m_colorRed = FlyerArt.LockerRed,
        m_colorGreen = FlyerArt.LockerGreen,
        m_colorOrange = FlyerArt.LockerOrange,
        m_colorBlue = FlyerArt.LockerBlue,
    };
}
