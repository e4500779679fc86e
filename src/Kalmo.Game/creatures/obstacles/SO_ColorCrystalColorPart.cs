namespace KALMO;

/// <summary>The colours of a crystal's pieces, its glow and its change effect while it shows one colour.</summary>
public readonly record struct SColorCrystalPartData(
    Color topLeftOutlineColor,
    Color topRightOutlineColor,
    Color bottomLeftOutlineColor,
    Color bottomRightOutlineColor,
    Color topLeftColorIndicatorColor,
    Color topMiddleColorIndicatorColor,
    Color topRightColorIndicatorColor,
    Color bottomLeftColorIndicatorColor,
    Color bottomMiddleColorIndicatorColor,
    Color bottomRightColorIndicatorColor,
    Color meshColor,
    Color vfxColor);

/// <summary>The crystal's part colours for each of the four basic colours, and for a crystal that is switched off.</summary>
public sealed class SO_ColorCrystalColorPart : SingletonScriptableObject<SO_ColorCrystalColorPart>
{
    public SColorCrystalPartData m_colorCrystalRedPart;
    public SColorCrystalPartData m_colorCrystalBluePart;
    public SColorCrystalPartData m_colorCrystalGreenPart;
    public SColorCrystalPartData m_colorCrystalOrangePart;
    public SColorCrystalPartData m_colorCrystalNonePart;

    /// <summary>Any colour but the four basic ones, <see cref="EColor.NONE"/> among them, gets the switched-off look.</summary>
    public SColorCrystalPartData GetColorPartData(EColor color) => color switch
    {
        EColor.RED => m_colorCrystalRedPart,
        EColor.BLUE => m_colorCrystalBluePart,
        EColor.ORANGE => m_colorCrystalOrangePart,
        EColor.GREEN => m_colorCrystalGreenPart,
        _ => m_colorCrystalNonePart,
    };

    [Authored]
    static SO_ColorCrystalColorPart Gems() => new()
    {
        m_colorCrystalRedPart = Part(0xF0737A, 0xA83C58, 0xFF8A8F),
        m_colorCrystalBluePart = Part(0x6FBDE0, 0x2F6C9E, 0x7FD4FF),
        m_colorCrystalGreenPart = Part(0x8CCB6E, 0x3F8A45, 0x9BEA7A),
        m_colorCrystalOrangePart = Part(0xF7B25E, 0xB06A26, 0xFFC066),
        m_colorCrystalNonePart = Part(0xD9D6E2, 0x8F8CA3, 0xF2F0F8),
    };

    // A gem's face, its outline in a dark tone of the same hue, and the light it sheds.
    static SColorCrystalPartData Part(int face, int outline, int glow)
    {
        var (gem, rim, light) = (Color.Hex(face), Color.Hex(outline), Color.Hex(glow));
        return new(rim, rim, rim, rim, gem, gem, gem, gem, gem, gem, light, light);
    }
}
