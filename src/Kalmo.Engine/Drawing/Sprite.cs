using System.Text;
using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>How a sprite covers a rectangle.</summary>
public enum SpriteFit { Stretch, NineSlice, Tile }

/// <summary>A picture with a pivot and a scale. Making one reads nothing, so sprites can be static members.</summary>
public sealed record Sprite
{
    /// <summary>Screen units in one world unit under a camera of half height 4.4.</summary>
    public const float BoardPixelsPerUnit = Screen.Height / 8.8f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <param name="name">The picture's path below Art, without ".svg".</param>
    public Sprite(string name) : this(name, Picture.Of($"Art/{name}.svg")) { }

    internal Sprite(string name, Picture picture) => (Name, Picture) = (name, picture);

    public string Name { get; }

    /// <summary>The fraction of the picture, from its lower left, that lies at a renderer's position.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = BoardPixelsPerUnit;

    /// <summary>The margins, in the picture's pixels, that keep their size when it is nine-sliced.</summary>
    public Insets Border { get; init; }

    /// <summary>In the picture's pixels, which are screen units.</summary>
    public Vector2 Size => Picture.Size;

    public Vector2 WorldSize => Size / PixelsPerUnit;

    internal Picture Picture { get; }

    /// <summary>A sprite of a drawing that was composed in code.</summary>
    public static Sprite FromSvg(string name, string svg) => new(name, new Picture(() => new MemoryStream(Encoding.UTF8.GetBytes(svg))));

    /// <summary>A sprite of a PNG or JPEG file's bytes, or null when they are neither.</summary>
    public static Sprite? FromEncoded(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKImage.FromEncodedData(data) is { } image ? new(name, new Picture(image)) : null;
    }

    /// <summary>An opaque copy of the picture, laid over a colour.</summary>
    public Sprite Flattened(Color background)
    {
        var image = Picture.ImageFor(1f);
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        surface.Canvas.Clear(new SKColor(background.WithAlpha(1f).ToArgb()));
        surface.Canvas.DrawImage(image, 0, 0, Smooth);
        return new(Name, new Picture(surface.Snapshot())) { Pivot = Pivot, PixelsPerUnit = PixelsPerUnit, Border = Border };
    }

    /// <summary>Draws the sprite over a rectangle of an object's space.</summary>
    /// <param name="pixelSize">The length in that space of one of the picture's pixels, for borders and tiles.</param>
    /// <param name="offset">Shifts a tiled picture by fractions of itself.</param>
    internal void Draw(Painter painter, in Matrix3x2 toWorld, Rect rect, Color tint,
        SpriteFit fit = SpriteFit.Stretch, float pixelSize = 1f, Vector2 offset = default)
    {
        if (tint.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        painter.PlaceFlipped(toWorld);
        if (fit == SpriteFit.Stretch)
            pixelSize = MathF.Min(rect.Width / Size.X, rect.Height / Size.Y);
        var density = painter.Density * pixelSize;
        var image = Picture.ImageFor(painter.Scale, density / painter.Scale);
        var sampling = density * Size.X < image.Width * 0.6f ? Shrunk : Smooth;
        var (target, paint) = (Painter.Flipped(rect), Painter.Tinted(tint));
        if (fit == SpriteFit.NineSlice)
            DrawSliced(painter.Canvas, image, target, pixelSize, paint);
        else if (fit == SpriteFit.Tile)
            DrawTiled(painter.Canvas, image, target, Size * pixelSize, offset, sampling, paint);
        else
            painter.Canvas.DrawImage(image, target, sampling, paint);
    }

    void DrawSliced(SKCanvas canvas, SKImage image, SKRect target, float pixelSize, SKPaint paint)
    {
        var (x, y) = (image.Width / Size.X, image.Height / Size.Y);
        var (left, top) = ((int)(Border.Left * x), (int)(Border.Top * y));
        var middle = new SKRectI(left, top,
            Math.Max(left + 1, image.Width - (int)(Border.Right * x)), Math.Max(top + 1, image.Height - (int)(Border.Bottom * y)));
        // Corners are drawn at one unit to an image pixel, so the canvas is scaled to make that so.
        var unit = pixelSize / x;
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(unit);
        canvas.DrawImageNinePatch(image, middle, SKRect.Create(target.Width / unit, target.Height / unit), SKFilterMode.Linear, paint);
    }

    static void DrawTiled(SKCanvas canvas, SKImage image, SKRect target, Vector2 tile, Vector2 offset, SKSamplingOptions sampling, SKPaint paint)
    {
        canvas.Save();
        canvas.ClipRect(target);
        for (var bottom = target.Bottom + Maths.Repeat(offset.Y, 1f) * tile.Y; bottom > target.Top; bottom -= tile.Y)
        {
            for (var left = target.Left - Maths.Repeat(offset.X, 1f) * tile.X; left < target.Right; left += tile.X)
                canvas.DrawImage(image, new SKRect(left, bottom - tile.Y, left + tile.X, bottom), sampling, paint);
        }
        canvas.Restore();
    }
}
