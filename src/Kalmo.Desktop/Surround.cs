/*
 * Paints the wallpaper once into a picture and draws it around the game's screen in each frame
 * that leaves room. Draw calls Paint again only when the window's size changes.
 */
using SkiaSharp;

namespace Kalmo.Desktop;

/// <summary>The wallpaper that fills whatever the game's screen leaves of the window.</summary>
sealed class Surround(GRContext context) : IDisposable
{
    const float TileSide = 480;
    static readonly SKColor[] Sea = [new(0xFF1C7F98), new(0xFF17506A)];
    static readonly SKColor Shadow = new(0x30143F55);

    SKImage? _picture;

    public void Draw(SKCanvas canvas, Letterbox box)
    {
        // The size alone is a sufficient key, since a Letterbox derives its area and scale from
        // it.
        if (_picture == null || _picture.Info.Size != box.Window)
        {
            _picture?.Dispose();
            _picture = Paint(box);
        }

        canvas.Save();
        // Keeps the wallpaper off the game's area; Restore lifts the clip again for whoever draws
        // on this canvas next.
        canvas.ClipRect(box.Area, SKClipOperation.Difference);
        canvas.DrawImage(_picture, 0, 0, SKSamplingOptions.Default);
        canvas.Restore();
    }

    public void Dispose() => _picture?.Dispose();

    SKImage Paint(Letterbox box)
    {
        using var surface = SKSurface.Create(context, budgeted: false, new SKImageInfo(box.Window.Width, box.Window.Height));
        using var sea = SKShader.CreateLinearGradient(default, new SKPoint(0, box.Window.Height), Sea, SKShaderTileMode.Clamp);
        using var tile = WindowArt.Render("wallpaper", Math.Max(1, (int)(TileSide * box.Scale)));
        using var pattern = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var wallpaper = SKShader.CreateCompose(sea, pattern);
        using var paint = new SKPaint { Shader = wallpaper };
        surface.Canvas.DrawPaint(paint);

        using var shade = new SKPaint { Color = Shadow };
        // The rectangles overlap, so the inner 7 units are shaded twice and the shadow deepens
        // towards the screen's edge.
        foreach (float reach in (ReadOnlySpan<float>)[18, 7])
            surface.Canvas.DrawRect(SKRect.Inflate(box.Area, reach * box.Scale, reach * box.Scale), shade);
        return surface.Snapshot();
    }
}
