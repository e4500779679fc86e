/*
 * Parses each resource under Art/ as XML, tests its name and structure, and finally draws it to
 * see that something appears. FindFaults runs Inspect on one path at a time inside Faults.Of, and
 * Require throws at the first rule broken, so a drawing yields its first fault and not a full
 * list.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kalmo.Workbench;

/// <summary>Every drawing is a plain SVG that shows something.</summary>
public sealed partial class ArtCheck : IContentCheck
{
    const int ProofSide = 96;

    static readonly string[] Forbidden = ["text", "filter", "image", "foreignObject", "script"];

    public string Name => "Drawings";

    public IEnumerable<string> FindFaults() =>
        Resources.List("Art/").SelectMany(path => Faults.Of(path, () => Inspect(path, Resources.ReadText(path))));

    public static void Inspect(string path, string source)
    {
        Require(PathPattern().IsMatch(path), "the name is not in lower case with hyphens, or not that of an SVG");
        var root = XElement.Parse(source);
        var forbidden = root.Descendants().Select(element => element.Name.LocalName).Intersect(Forbidden).FirstOrDefault();
        Require(forbidden is null, $"it has a <{forbidden}> element");

        // The sizes are compared as text: a viewBox of "0 0 64 64" needs width "64" and height
        // "64", and "64px" fails.
        var box = ((string?)root.Attribute("viewBox"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var size = ((string?)root.Attribute("width"), (string?)root.Attribute("height"));
        Require(box is [_, _, var width, var height] && size == (width, height), "its width and height are not those of its viewBox");

        // Ids are gathered from the root's descendants, so a reference to the root's own id counts
        // as missing.
        var ids = root.Descendants().Select(element => (string?)element.Attribute("id"));
        var missing = ReferencePattern().Matches(source).Select(match => match.Groups[1].Value).Except(ids).FirstOrDefault();
        Require(missing is null, $"it refers to #{missing}, which it does not have");
        Require(ShowsSomething(source), "it is blank");
    }

    static bool ShowsSomething(string source)
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(source) is not { } drawing)
            return false;
        using var proof = new SKBitmap(ProofSide, ProofSide);
        using var canvas = new SKCanvas(proof);
        canvas.Clear();
        // Each axis is scaled separately to fill the square, so a drawing of any size or shape
        // lands on the proof.
        canvas.Scale(ProofSide / drawing.CullRect.Width, ProofSide / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
        // The cleared bitmap is all zero bytes, so one non-zero byte means that something was
        // painted, even faintly.
        return proof.GetPixelSpan().ContainsAnyExcept((byte)0);
    }

    static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidDataException(fault);
    }

    [GeneratedRegex(@"^Art(/[a-z0-9-]+)+\.svg$")]
    private static partial Regex PathPattern();

    [GeneratedRegex("""(?:url\(|href=")#([^)"]+)""")]
    private static partial Regex ReferencePattern();
}
