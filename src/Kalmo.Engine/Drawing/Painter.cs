using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>A canvas, and where on it the game's screen lies.</summary>
/// <param name="origin">The canvas pixel of the screen's upper left corner.</param>
/// <param name="scale">Canvas pixels in one screen unit.</param>
public sealed class Painter(SKCanvas canvas, Vector2 origin, float scale)
{
    const int MostTints = 1024;

    static readonly Dictionary<uint, SKColorFilter> Tints = [];
    static readonly SKPaint ImagePaint = new();

    Matrix3x2 _worldToDevice;

    public float Scale => scale;

    internal SKCanvas Canvas => canvas;

    /// <summary>The part of the world that the present camera sees.</summary>
    internal Rect View { get; private set; }

    /// <summary>From the space last given to <see cref="Place"/> to canvas pixels.</summary>
    internal Matrix3x2 ToDevice { get; private set; }

    /// <summary>Canvas pixels in one unit of the placed space.</summary>
    internal float Density => MathF.Sqrt(MathF.Max(
        ToDevice.M11 * ToDevice.M11 + ToDevice.M12 * ToDevice.M12, ToDevice.M21 * ToDevice.M21 + ToDevice.M22 * ToDevice.M22));

    /// <summary>Draws the scene as it stands into a PNG file's bytes.</summary>
    public static byte[] Photograph(float scale = 1f)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale)));
        surface.Canvas.Clear(SKColors.Black);
        Runtime.Current.Renderer.Draw(new(surface.Canvas, Vector2.Zero, scale));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A shared paint that multiplies an image by a colour; good until the next call.</summary>
    internal static SKPaint Tinted(Color tint)
    {
        var argb = tint.ToArgb();
        ImagePaint.Color = new(argb | 0x00FFFFFF);
        ImagePaint.ColorFilter = TintFilter(argb | 0xFF000000);
        return ImagePaint;
    }

    internal void BeginFrame()
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(origin.X, origin.Y, Screen.Width * scale, Screen.Height * scale));
    }

    internal void EndFrame() => canvas.Restore();

    internal void LookThrough(Camera camera)
    {
        View = camera.View;
        var pixels = camera.PixelsPerUnit * scale;
        _worldToDevice = new(pixels, 0, 0, -pixels, origin.X - View.X * pixels, origin.Y + View.Top * pixels);
        if (camera.Background.A > 0f)
            canvas.Clear(new SKColor(camera.Background.ToArgb()));
    }

    /// <summary>What follows is drawn in an object's own space, y up.</summary>
    internal void Place(in Matrix3x2 toWorld)
    {
        var m = ToDevice = toWorld * _worldToDevice;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>What follows is drawn in an object's own space with y negated, which is the way images and text run.</summary>
    internal void PlaceFlipped(in Matrix3x2 toWorld) => Place(toWorld with { M21 = -toWorld.M21, M22 = -toWorld.M22 });

    /// <summary>A rectangle of an object's space, for drawing after <see cref="PlaceFlipped"/>.</summary>
    internal static SKRect Flipped(Rect rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);

    static SKColorFilter? TintFilter(uint opaque)
    {
        if (opaque == uint.MaxValue)
            return null;
        if (Tints.TryGetValue(opaque, out var filter))
            return filter;
        if (Tints.Count >= MostTints)
            Tints.Clear();
        return Tints[opaque] = SKColorFilter.CreateBlendMode(new SKColor(opaque), SKBlendMode.Modulate);
    }
}
