/*
 * Supplies glyph shapes and spacing for one font weight, in sizes that do not depend on the drawn
 * size. Of loads a weight on first use and shares it afterwards. GlyphOf and Kerning compute each
 * answer once and then serve it from a dictionary.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>A letter's shape, drawn at <see cref="Font.OutlineSize"/>, and its advance in ems.</summary>
sealed record Glyph(ushort Id, float Advance, SKPath Outline)
{
    public bool IsMissing => Id == 0;
}

/// <summary>One weight of the game's typeface.</summary>
sealed class Font
{
    public const float OutlineSize = 256f;

    static readonly ConcurrentDictionary<FontWeight, Font> ByWeight = new();

    readonly SKFont _font;
    readonly Kerning _kerning;
    readonly float _unitsPerEm;
    readonly Dictionary<int, Glyph> _glyphs = [];
    readonly Dictionary<(ushort, ushort), float> _pairs = [];

    Font(FontWeight weight)
    {
        using var file = Resources.Open($"Fonts/Nunito_{(int)weight}{weight}.ttf");
        using var data = SKData.Create(file);
        var typeface = SKTypeface.FromData(data);
        _font = new(typeface, OutlineSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        _kerning = new(typeface.GetTableData(Engine.Kerning.TableTag));
        _unitsPerEm = typeface.UnitsPerEm;
    }

    /// <summary>
    /// Racing callers may each build a font, but they all receive the one that was stored.
    /// </summary>
    public static Font Of(FontWeight weight) => ByWeight.GetOrAdd(weight, key => new(key));

    public Glyph GlyphOf(int code)
    {
        if (_glyphs.TryGetValue(code, out var glyph))
            return glyph;
        var id = _font.GetGlyph(code);
        // Dividing by the measuring size gives ems: a width of 128 at 256 is 0.5. An empty path
        // stands in where Skia gives none.
        return _glyphs[code] = new(id, _font.MeasureText([id]) / OutlineSize, _font.GetGlyphPath(id) ?? new SKPath());
    }

    /// <summary>What to add to the left glyph's advance, in ems.</summary>
    public float Kerning(Glyph left, Glyph right)
    {
        // The order of the pair matters. Zeros are stored too, so pairs without kerning are not
        // searched again.
        if (!_pairs.TryGetValue((left.Id, right.Id), out var kerning))
            _pairs[(left.Id, right.Id)] = kerning = _kerning.Between(left.Id, right.Id) / _unitsPerEm;
        return kerning;
    }
}
