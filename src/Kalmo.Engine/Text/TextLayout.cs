/*
 * Computes where each glyph of a text goes, entirely within the constructor, whose steps build on
 * each other. Shape finds glyphs and advances in ems, independent of font size, so ShrinkToFit and
 * BalanceLines can call BreakLines again and again at little cost. Each BreakLines call replaces
 * the lines, FontSize and Size, and the last one decides what Place turns into Glyphs and Carets.
 * TextPicture then paints the glyphs.
 */
namespace Kalmo.Engine;

/// <summary>A character set in place: the left end of its baseline and its width, from the box's centre with y down.</summary>
readonly record struct PlacedGlyph(RichChar Character, Glyph Glyph, Vector2 Origin, float Width);

/// <summary>A text broken into lines and shrunk until it fits a box; a side of zero leaves that side unbounded.</summary>
sealed class TextLayout
{
    public const float CapHeight = 0.705f;

    /// <summary>
    /// Slack for float rounding, so that a line exactly as wide as its limit is not broken.
    /// </summary>
    const float Tolerance = 0.01f;

    readonly TextStyle _style;
    readonly Vector2 _box;
    readonly List<RichChar> _characters;
    readonly Glyph[] _glyphs;
    readonly float[] _advances; // In ems, kerning included.
    readonly List<Line> _lines = [];
    bool _splitsWord;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        _style = style;
        _box = box;
        _characters = RichText.Parse(text, style.Rich);
        _glyphs = new Glyph[_characters.Count];
        _advances = new float[_characters.Count];
        Shape();
        ShrinkToFit();
        if (style.Align == TextAlign.Center && LineCount > 1 && Fits)
            BalanceLines();
        Place(text.Length);
    }

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public int LineCount => _lines.Count;

    public bool HasMissingGlyphs { get; private set; }

    /// <summary>
    /// Judges the latest BreakLines call, against the straight text; missing glyphs are reported
    /// apart.
    /// </summary>
    public bool Fits => !_splitsWord && Within(Size.X, _box.X) && Within(Size.Y, _box.Y);

    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>Every place a caret can stand, in text order, by the index of the character after it.</summary>
    public List<(int Index, Vector2 Baseline)> Carets { get; } = [];

    static bool Within(float length, float limit) => limit <= 0 || length <= limit + Tolerance;

    /// <summary>
    /// Fills the arrays that run parallel to the characters. A line break borrows the glyph of a
    /// space, so it has an advance and cannot count as missing.
    /// </summary>
    void Shape()
    {
        Font? previous = null;
        for (var i = 0; i < _characters.Count; i++)
        {
            var character = _characters[i];
            var font = Font.Of(character.Bold ? FontWeight.Black : _style.Weight);
            var isBreak = character.Code == '\n';
            _glyphs[i] = font.GlyphOf(isBreak ? ' ' : character.Code);
            _advances[i] = _glyphs[i].Advance;
            HasMissingGlyphs |= _glyphs[i].IsMissing;
            // Kerning belongs to a pair, so it is added to the earlier glyph once the later one is
            // known, and only when both share a font. At the first character previous is null,
            // which keeps the index from going below zero.
            if (font == previous)
                _advances[i - 1] += font.Kerning(_glyphs[i - 1], _glyphs[i]);
            previous = font;
        }
    }

    void ShrinkToFit()
    {
        // A MinSize above Size must not enlarge the text. The size falls in steps of 1 and ends
        // exactly on the minimum: from 18.5 with a minimum of 17 it tries 18.5, 17.5 and 17.
        var smallest = Math.Min(_style.MinSize, _style.Size);
        var width = _style.Wrap ? _box.X : 0f;
        BreakLines(_style.Size, width);
        while (!Fits && FontSize > smallest)
            BreakLines(Math.Max(smallest, FontSize - 1), width);
    }

    /// <summary>Wraps as narrowly as the same number of lines allows, so that no word is left alone on the last.</summary>
    void BalanceLines()
    {
        // A binary search: wideEnough keeps the line count without splitting a word, tooNarrow
        // does not, and they close in to within 1 unit. The last width tried may have failed,
        // hence the final break at wideEnough.
        var (lineCount, tooNarrow, wideEnough) = (LineCount, 0f, Size.X);
        while (wideEnough - tooNarrow > 1f)
        {
            var width = (tooNarrow + wideEnough) / 2;
            BreakLines(FontSize, width);
            (tooNarrow, wideEnough) = LineCount > lineCount || _splitsWord ? (width, wideEnough) : (tooNarrow, width);
        }
        BreakLines(FontSize, wideEnough);
    }

    void BreakLines(float fontSize, float width)
    {
        FontSize = fontSize;
        _splitsWord = false;
        _lines.Clear();
        var widest = 0f;
        // Running up to and including the count gives an empty text one empty line, and a text
        // that ends in a break an empty last line, so a caret has somewhere to stand.
        for (var start = 0; start <= _characters.Count; start = _lines[^1].Next)
        {
            _lines.Add(NextLine(start, width));
            widest = Math.Max(widest, _lines[^1].Width);
        }
        Size = new Vector2(widest, fontSize * (1 + (_lines.Count - 1) * _style.LineHeight));
    }

    /// <summary>
    /// Width is measured to the end of the last character that is not a space, so trailing spaces
    /// neither widen a line nor push it over the limit.
    /// </summary>
    Line NextLine(int start, float limit)
    {
        var pen = 0f;
        var inked = 0f;
        Line? atLastGap = null;
        for (var i = start; i < _characters.Count; i++)
        {
            var code = _characters[i].Code;
            if (code == '\n')
                return new Line(start, i, i + 1, inked);
            if (code == ' ')
            {
                // Spaces at the start of a line offer no gap, since breaking there would leave a
                // line with nothing on it.
                atLastGap = inked > 0 ? new Line(start, i, i + 1, inked) : null;
            }
            else
            {
                var reach = pen + _glyphs[i].Advance * FontSize;
                // The first character is accepted however wide it is; otherwise the line would be
                // empty and BreakLines would never advance.
                if (i > start && !Within(reach, limit))
                {
                    _splitsWord |= atLastGap == null;
                    return atLastGap ?? new Line(start, i, i, inked);
                }
                inked = reach;
            }
            pen += StepAfter(i);
        }
        return new Line(start, _characters.Count, _characters.Count + 1, inked);
    }

    /// <summary>
    /// Letter spacing is given for the full Size and shrinks with the font: 4 at size 40 becomes 2
    /// at size 20.
    /// </summary>
    float StepAfter(int i) => (_advances[i] + _style.LetterSpacing / _style.Size) * FontSize;

    void Place(int textLength)
    {
        // Capitals and digits sit in the middle of their line, which is where the eye expects a caption.
        var baseline = Start((int)_style.VerticalAlign, _box.Y, Size.Y) + FontSize * (1 + CapHeight) / 2;
        foreach (var line in _lines)
        {
            var pen = new Vector2(Start((int)_style.Align, _box.X, line.Width), baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                Carets.Add((_characters[i].Index, pen));
                Glyphs.Add(new PlacedGlyph(_characters[i], _glyphs[i], pen, StepAfter(i)));
                pen.X += StepAfter(i);
            }
            // Next lies beyond End when a space or break was swallowed or the text ended, and that
            // place needs its own caret. After a split word the next line's first caret already
            // has the index.
            if (line.Next > line.End)
                Carets.Add((line.End < _characters.Count ? _characters[line.End].Index : textLength, pen));
            baseline += FontSize * _style.LineHeight;
        }
    }

    /// <summary>
    /// Relies on the enums' values 0, 1 and 2. For a room of 200 and a length of 120 the start is
    /// -100, -60 or -20; with a room of 0 it is 0, -60 or -120, so the text aligns to the centre
    /// point itself.
    /// </summary>
    static float Start(int alignment, float room, float length) => (room - length) * alignment / 2 - room / 2;

    readonly record struct Line(int Start, int End, int Next, float Width);
}
