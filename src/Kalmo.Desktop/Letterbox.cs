using SkiaSharp;

namespace Kalmo.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, in the middle, on whole pixels.</summary>
public readonly struct Letterbox
{
    public Letterbox(int width, int height)
    {
        Window = new(Math.Max(1, width), Math.Max(1, height));
        var fit = MathF.Min(Window.Width / (float)Screen.Width, Window.Height / (float)Screen.Height);
        var size = new SKSizeI(Side(Screen.Width, Window.Width), Side(Screen.Height, Window.Height));
        Area = SKRectI.Create((Window.Width - size.Width) / 2, (Window.Height - size.Height) / 2, size.Width, size.Height);
        Scale = MathF.Max(size.Width / (float)Screen.Width, size.Height / (float)Screen.Height);

        // A sliver of surround a pixel wide would look like a fault.
        int Side(int units, int room) => room - units * fit < 2f ? room : (int)MathF.Ceiling(units * fit);
    }

    public SKSizeI Window { get; }
    public SKRectI Area { get; }

    /// <summary>Pixels in one screen unit.</summary>
    public float Scale { get; }

    public bool LeavesRoom => Area.Size != Window;

    public Vector2 ToScreen(Vector2 pixel) => new((pixel.X - Area.Left) / Scale, Screen.Height - (pixel.Y - Area.Top) / Scale);
}
