/*
 * Turns a source string into the characters that TextLayout shapes, with the markup folded into
 * each one. Parse walks the string once, lets Apply update the state left by the tags read so far,
 * and has Dress stamp that state on each character. Index keeps counting in the source string, so
 * carets still match it after tags are dropped.
 */
using System.Text;

namespace Kalmo.Engine;

/// <summary>One visible character with its markup; <paramref name="Index"/> is its place in the source text.</summary>
readonly record struct RichChar(int Code, int Index, bool Bold, bool Italic, bool Underline, Color? Color);

/// <summary>Reads the b, i, u and color tags out of a text; anything else in angle brackets is shown as it stands.</summary>
sealed class RichText
{
    const string ColorTag = "color=";

    /// <summary>
    /// A closing tag has to bring back the colour around it, so colours need a stack where the
    /// other styles need only a depth.
    /// </summary>
    readonly Stack<Color> _colors = new();
    int _bold;
    int _italic;
    int _underline;

    public static List<RichChar> Parse(string text, bool readTags)
    {
        var markup = new RichText();
        var characters = new List<RichChar>(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var close = readTags && text[i] == '<' ? text.IndexOf('>', i) : -1;
            // When Apply refuses a tag, only its opening bracket is taken as a character and
            // reading resumes right after it, so a valid tag further inside is still found.
            if (close > 0 && markup.Apply(text[(i + 1)..close]))
            {
                i = close + 1;
                continue;
            }
            // A surrogate pair gives one code and a length of 2; a lone half gives the replacement
            // character and a length of 1, so the loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (rune.Value != '\r')
                characters.Add(markup.Dress(rune.Value == '\t' ? ' ' : rune.Value, i));
            i += length;
        }
        return characters;
    }

    RichChar Dress(int code, int index) =>
        new(code, index, _bold > 0, _italic > 0, _underline > 0, _colors.Count > 0 ? _colors.Peek() : null);

    /// <summary>
    /// False makes Parse show the tag as text. Depths stop at zero, so a stray closing tag cannot
    /// cancel a later opening one.
    /// </summary>
    bool Apply(string tag)
    {
        var step = tag.StartsWith('/') ? -1 : 1;
        switch (tag)
        {
            case "b" or "/b":
                _bold = Math.Max(0, _bold + step);
                return true;
            case "i" or "/i":
                _italic = Math.Max(0, _italic + step);
                return true;
            case "u" or "/u":
                _underline = Math.Max(0, _underline + step);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            default:
                return tag.StartsWith(ColorTag, StringComparison.Ordinal) && PushColor(tag[ColorTag.Length..].Trim('"'));
        }
    }

    bool PushColor(string hex)
    {
        if (!Color.TryParse(hex, out var color))
            return false;
        _colors.Push(color);
        return true;
    }
}
