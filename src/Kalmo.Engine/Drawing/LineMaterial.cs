using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>One stroke along a line. Its width, its shift and its dashes (on, off, on, off...) are in line widths.</summary>
public sealed record Coat(Color Color, float Width, Vector2 Shift = default, float[]? Dashes = null);

/// <summary>A picture on a line, and its height in line widths.</summary>
public sealed record Ornament(Sprite Sprite, float Height);

/// <summary>
/// Dresses a mesh's spine in coats and ornaments, all multiplied by the colour. It is painted once and kept as pixels,
/// so it suits lines that stay as they are.
/// </summary>
public sealed class LineMaterial : Material
{
    // Line widths on each side of the spine that coats and ornaments must keep within.
    const float Margin = 1.5f;

    /// <summary>From the bottom up.</summary>
    public IReadOnlyList<Coat> Coats { get; init; } = [];

    /// <summary>Upright, on both ends of an open line.</summary>
    public Ornament? End { get; init; }

    /// <summary>Repeated along the line and turned with it.</summary>
    public Ornament? Band { get; init; }

    /// <summary>In line widths; stretched so that the bands share the line evenly.</summary>
    public float BandSpacing { get; init; } = 8f;

    /// <summary>Upright, for each point of a dotted line.</summary>
    public Ornament? Dot { get; init; }

    internal override void Paint(Painter painter, Mesh mesh, in Matrix3x2 toWorld)
    {
        if (mesh.Spine is not { } spine || (spine.IsDotted && Dot is null))
        {
            base.Paint(painter, mesh, toWorld);
            return;
        }
        painter.Place(toWorld);
        if (mesh.Painting is not BakedDrawing baked || !baked.Suits(this, painter))
            mesh.Painting = baked = Bake(painter, spine);
        baked.Draw(painter, Color);
    }

    BakedDrawing Bake(Painter painter, MeshSpine spine)
    {
        var area = Outline.Bounds(spine.Points).Grown(Margin * spine.Width);
        return new(this, painter, area, canvas =>
        {
            if (spine.IsDotted)
                PaintDots(canvas, spine, painter.Scale);
            else
                PaintSolid(canvas, spine, painter.Scale);
        });
    }

    void PaintSolid(SKCanvas canvas, MeshSpine spine, float windowScale)
    {
        using var path = Strokes.Through(spine.Points, spine.IsClosed);
        foreach (var coat in Coats)
        {
            using var dashes = coat.Dashes is null ? null : SKPathEffect.CreateDash([.. coat.Dashes.Select(dash => dash * spine.Width)], 0f);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(coat.Shift.X * spine.Width, coat.Shift.Y * spine.Width);
            Strokes.Draw(canvas, path, coat.Color, coat.Width * spine.Width, dashes);
        }

        using var measure = new SKPathMeasure(path);
        var spans = (int)MathF.Round(measure.Length / (BandSpacing * spine.Width));
        for (var i = 1; i < spans + (spine.IsClosed ? 1 : 0); i++)
        {
            measure.GetPositionAndTangent(measure.Length * (spine.IsClosed ? i - 0.5f : i) / spans, out var at, out var along);
            Stamp(canvas, Band, new(at.X, at.Y), new Vector2(along.X, along.Y).Angle, spine.Width, windowScale);
        }
        if (spine.IsClosed)
            return;
        Stamp(canvas, End, spine.Points[0], 0f, spine.Width, windowScale);
        Stamp(canvas, End, spine.Points[^1], 0f, spine.Width, windowScale);
    }

    void PaintDots(SKCanvas canvas, MeshSpine spine, float windowScale)
    {
        // Spacing starts afresh at each corner, so dots may crowd there; the later one, which marks the corner, wins.
        List<Vector2> painted = [];
        foreach (var point in Enumerable.Reverse(spine.Points))
        {
            if (painted.Exists(other => Vector2.Distance(other, point) < spine.Width * 0.99f))
                continue;
            painted.Add(point);
            Stamp(canvas, Dot, point, 0f, spine.Width, windowScale);
        }
    }

    static void Stamp(SKCanvas canvas, Ornament? ornament, Vector2 at, float angle, float lineWidth, float windowScale)
    {
        if (ornament is not { Sprite: var sprite })
            return;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(angle);
        canvas.Scale(1f, -1f);
        var size = sprite.Size * (ornament.Height * lineWidth / sprite.Size.Y);
        var image = sprite.Picture.ImageFor(windowScale, magnification: 2f);
        canvas.DrawImage(image, Painter.Flipped(new(-sprite.Pivot * size, size)), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
