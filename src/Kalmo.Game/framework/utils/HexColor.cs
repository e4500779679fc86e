/*
 * Scales whole-number colour channels by 1/255 into the floats of a Color, so that 255 becomes 1
 * and 51 becomes 0.2.
 */
namespace QZ;

/// <summary>A colour as four whole numbers from 0 to 255.</summary>
[Serializable]
public sealed class HexColor(int r, int g, int b, int a = 255)
{
    public const float hexValue = 1f / 255f;

    public int r = r;
    public int g = g;
    public int b = b;
    public int a = a;

    public HexColor() : this(255, 255, 255) { }

    public static Color ConvertToColor(int r, int g, int b, int a) => new(r * hexValue, g * hexValue, b * hexValue, a * hexValue);

    public Color ToColor() => ConvertToColor(r, g, b, a);
}
