/*
 * Holds a colour as four floats that multiplying may carry outside 0 to 1, and clamps them when
 * ToArgb packs them into bytes.
 */
using System.Globalization;

namespace Kalmo.Engine;

/// <summary>A colour with straight alpha, each channel nominally from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // AllowHexSpecifier admits hex digits alone, so a sign or space fails and leaves the
        // colour at default.
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // "#FF000080" parses to 0xFF000080: the shift by 8 leaves red, 0xFF0000, and the low byte
        // 0x80 becomes alpha 128 / 255, about 0.5.
        color = text.Length == 7 ? Hex((int)value) : Hex((int)(value >> 8), (value & 0xFF) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too, not the colour channels alone.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As 0xAARRGGBB, each channel clamped.</summary>
    public uint ToArgb() => Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 127.5 + 0.5 = 128, where truncation
    /// would give 127.
    /// </summary>
    static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}
