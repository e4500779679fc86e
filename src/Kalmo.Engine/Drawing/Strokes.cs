/*
 * Builds Skia paths from points and strokes them with one shared pen, whose colour, width and
 * effect each draw sets anew.
 */
using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>Smooth lines with round joins and ends.</summary>
static class Strokes
{
    static readonly SKPaint Pen = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPath Through(IEnumerable<Vector2> points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), close);
        return builder.Detach();
    }

    public static void Draw(SKCanvas canvas, SKPath path, Color color, float width, SKPathEffect? effect = null)
    {
        // Skia draws a zero-width stroke as a one-pixel hairline, so a width of 0 has to stop here
        // to draw nothing.
        if (color.A <= 0f || width <= 0f)
            return;
        (Pen.Color, Pen.StrokeWidth, Pen.PathEffect) = (new(color.ToArgb()), width, effect);
        canvas.DrawPath(path, Pen);
    }
}
