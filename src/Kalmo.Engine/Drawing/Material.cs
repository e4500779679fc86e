using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>How a mesh is painted; this one fills it with a flat colour.</summary>
public class Material
{
    static readonly SKPaint Fill = new() { IsAntialias = true };

    public Color Color { get; set; } = Color.White;

    internal virtual void Paint(Painter painter, Mesh mesh, in Matrix3x2 toWorld)
    {
        painter.Place(toWorld);
        Fill.Color = new(Color.ToArgb());
        painter.Canvas.DrawPath(Silhouette.Of(mesh).Path, Fill);
    }
}

/// <summary>Shades a mesh from its colour at the origin to another at its farthest vertex.</summary>
public sealed class GlowMaterial : Material
{
    readonly SKPaint _fill = new() { IsAntialias = true };
    (Color, Color, float) _shaded;

    public Color EdgeColor { get; set; } = Color.Clear;

    /// <summary>A line around the mesh.</summary>
    public Color RimColor { get; set; } = Color.Clear;

    public float RimWidth { get; set; } = 0.02f;

    internal override void Paint(Painter painter, Mesh mesh, in Matrix3x2 toWorld)
    {
        var silhouette = Silhouette.Of(mesh);
        if (_shaded != (Color, EdgeColor, silhouette.Reach))
        {
            _shaded = (Color, EdgeColor, silhouette.Reach);
            using var shader = SKShader.CreateRadialGradient(
                default, silhouette.Reach, [new SKColor(Color.ToArgb()), new SKColor(EdgeColor.ToArgb())], SKShaderTileMode.Clamp);
            _fill.Shader = shader;
        }
        painter.Place(toWorld);
        painter.Canvas.DrawPath(silhouette.Path, _fill);
        Strokes.Draw(painter.Canvas, silhouette.Path, RimColor, RimWidth);
    }
}
