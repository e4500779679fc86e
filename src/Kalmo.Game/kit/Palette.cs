/*
 * Keeps the interface's shared colours in one place, as red-green-blue hex values with an opacity
 * where the colour is see-through.
 */
namespace KALMO;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Panel = Color.Hex(0xFFF8E7);
    public static readonly Color Inset = Color.Hex(0xF6E6C6);
    public static readonly Color CreamLip = Color.Hex(0xDDBB8A);
    public static readonly Color Ink = Color.Hex(0x4A3150);
    public static readonly Color SoftInk = Color.Hex(0x7A5848);
    public static readonly Color Wood = Color.Hex(0xEDBB74);
    public static readonly Color DarkWood = Color.Hex(0xCE9050);
    public static readonly Color WoodEdge = Color.Hex(0x8A5532);
    /// <summary>
    /// PopupFrame's show and hide clips fade the backdrop to and from this alpha, so a change here
    /// reaches them too.
    /// </summary>
    public static readonly Color Dim = Color.Hex(0x2B1F5C, 0.85f);
    public static readonly Color Shadow = Color.Hex(0x143F55, 0.18f);
    public static readonly Color Sunlight = Color.Hex(0xFFD27A);
    public static readonly Color Sunset = Color.Hex(0xFFA866);
}
