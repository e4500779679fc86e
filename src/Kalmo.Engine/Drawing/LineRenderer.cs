using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>Shows a line through points of the world, at the depth of the first.</summary>
public sealed class LineRenderer : Drawable
{
    readonly List<Vector3> _drawn = [];
    SKPath? _path;

    /// <summary>Change them freely; fewer than two show nothing.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>A border on each side, beyond the width; it fades with the line.</summary>
    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; } = 0.02f;

    internal override float Depth => Points[0].Z;

    protected override void OnDestroy() => _path?.Dispose();

    internal override bool IsVisibleIn(Rect view) => Points.Count >= 2;

    internal override void Draw(Painter painter)
    {
        if (_path is null || !CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(_drawn)))
        {
            _drawn.Clear();
            _drawn.AddRange(Points);
            _path?.Dispose();
            _path = Strokes.Through(Points.Select(point => point.XY), close: false);
        }
        painter.Place(Matrix3x2.Identity);
        Strokes.Draw(painter.Canvas, _path, BorderColor.WithAlpha(BorderColor.A * Color.A), Width + 2 * BorderWidth);
        Strokes.Draw(painter.Canvas, _path, Color, Width);
    }
}
