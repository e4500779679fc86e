using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>
/// A drawing kept as pixels at the window's resolution. Only the parts with ink are drawn again, since a rim around the
/// whole board is mostly hole, and blending a hole is not free without a graphics card.
/// </summary>
sealed class BakedDrawing : IDisposable
{
    const int Tile = 32;
    const float LongestSide = 4096f;

    readonly object _author;
    readonly Matrix3x2 _bakedWith;
    readonly Vector2 _corner;
    readonly SKImage _image;
    readonly List<SKRect> _inked = [];

    /// <summary>Bakes an area of the painter's placed space.</summary>
    public BakedDrawing(object author, Painter painter, Rect area, Action<SKCanvas> draw)
    {
        var m = _bakedWith = painter.ToDevice;
        var pixels = area.Transformed(m);
        _author = author;
        _corner = Vector2.Truncate(Vector2.Max(pixels.Min, new(-LongestSide / 4))) - Vector2.One;
        var size = Vector2.Clamp(pixels.Max - _corner + Vector2.One, Vector2.One, new(LongestSide));

        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31 - _corner.X, m.M12, m.M22, m.M32 - _corner.Y, 0, 0, 1));
        draw(surface.Canvas);
        _image = surface.Snapshot();
        FindInk();
    }

    /// <summary>The pixels stay good while the placed space only slides.</summary>
    public bool Suits(object author, Painter painter) =>
        author == _author && painter.ToDevice with { Translation = _bakedWith.Translation } == _bakedWith;

    public void Draw(Painter painter, Color tint)
    {
        var corner = _corner + painter.ToDevice.Translation - _bakedWith.Translation;
        painter.Canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(corner.X), MathF.Round(corner.Y)));
        var paint = Painter.Tinted(tint);
        foreach (var run in _inked)
            painter.Canvas.DrawImage(_image, run, run, SKSamplingOptions.Default, paint);
    }

    public void Dispose() => _image.Dispose();

    void FindInk()
    {
        using var pixmap = _image.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        for (var top = 0; top < _image.Height; top += Tile)
        {
            for (var left = 0; left < _image.Width; left += Tile)
            {
                var tile = new SKRectI(left, top, Math.Min(left + Tile, _image.Width), Math.Min(top + Tile, _image.Height));
                if (!HasInk(pixels, pixmap.RowBytes / sizeof(uint), tile))
                    continue;
                if (_inked is [.., var last] && last.Top == top && last.Right == left)
                    _inked[^1] = last with { Right = tile.Right };
                else
                    _inked.Add(tile);
            }
        }
    }

    static bool HasInk(ReadOnlySpan<uint> pixels, int stride, SKRectI tile)
    {
        for (var y = tile.Top; y < tile.Bottom; y++)
        {
            if (pixels.Slice(y * stride + tile.Left, tile.Width).ContainsAnyExcept(0u))
                return true;
        }
        return false;
    }
}
