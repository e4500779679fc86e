using SkiaSharp;
using Svg.Skia;

namespace Kalmo.Desktop;

/// <summary>The pictures that belong to the window rather than to the game.</summary>
static class WindowArt
{
    /// <summary>Renders a square drawing at the given side in pixels.</summary>
    public static SKImage Render(string name, int side)
    {
        using var stream = typeof(WindowArt).Assembly.GetManifestResourceStream(name + ".svg")!;
        using var svg = new SKSvg();
        var picture = svg.Load(stream)!;
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Scale(side / picture.CullRect.Width);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
