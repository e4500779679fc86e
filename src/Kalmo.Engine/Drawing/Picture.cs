using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Kalmo.Engine;

/// <summary>The pixels behind sprites: a drawing that is rasterised when it is first shown, or a ready bitmap.</summary>
sealed class Picture
{
    const int LongestSide = 4096;
    const int DrawsBetweenSweeps = 120;
    // What the title, the map and the first ten levels show at 720x1370 comes to some 31 MB: a player who goes on keeps
    // that much, not the pixels of every level played.
    const long BudgetBytes = 32 << 20;

    static readonly ConcurrentDictionary<string, Picture> ByPath = new();
    static readonly List<Picture> Rasterised = [];
    static long _draws;

    readonly Func<Stream>? _openSvg;
    SKImage? _image;
    float _windowScale;
    int _detail;
    long _lastDraw;
    Vector2? _size;

    public Picture(Func<Stream> openSvg) => _openSvg = openSvg;

    public Picture(SKImage bitmap) => (_image, _size) = (bitmap, new(bitmap.Width, bitmap.Height));

    /// <summary>Shows new pixels in place of a ready bitmap's, for every sprite over this picture.</summary>
    public void Replace(SKImage bitmap)
    {
        if (_openSvg is not null)
            throw new InvalidOperationException("A drawing's pixels come from its drawing.");
        _image?.Dispose();
        (_image, _size) = (bitmap, new(bitmap.Width, bitmap.Height));
    }

    /// <summary>In screen units.</summary>
    public Vector2 Size => _size ??= ReadSize();

    public static Picture Of(string resourcePath) => ByPath.GetOrAdd(resourcePath, path => new(() => Resources.Open(path)));

    /// <summary>Once a drawn frame: over the budget, lets go of the pictures that have been out of sight longest.</summary>
    public static void ReleaseUnused()
    {
        if (++_draws % DrawsBetweenSweeps == 0)
            Release(keepRecent: true);
    }

    /// <summary>
    /// When one scene gives way to another: over the budget, lets go of the pictures that have been out of sight longest,
    /// however lately the old scene showed them, and hands the freed pixels back to the system.
    /// </summary>
    public static void ReleaseLeftBehind()
    {
        if (Release(keepRecent: false))
            NativeHeap.ReturnFreed();
    }

    // Whether any pixels were let go of. A picture drawn in the latest sweep's span is kept while it is meant to stay
    // on screen, or it would be drawn anew at every sweep.
    static bool Release(bool keepRecent)
    {
        Rasterised.Sort((a, b) => b._lastDraw.CompareTo(a._lastDraw));
        long bytes = 0;
        var released = false;
        foreach (var picture in Rasterised)
        {
            bytes += picture._image!.Info.BytesSize;
            if (bytes <= BudgetBytes || keepRecent && _draws - picture._lastDraw < DrawsBetweenSweeps)
                continue;
            picture._image.Dispose();
            picture._image = null;
            released = true;
        }
        Rasterised.RemoveAll(picture => picture._image is null);
        return released;
    }

    /// <summary>The pixels at the window's scale, or finer for a picture that is shown much larger than it was drawn.</summary>
    public SKImage ImageFor(float windowScale, float magnification = 1f)
    {
        _lastDraw = _draws;
        if (_openSvg is null)
            return _image!;
        var detail = magnification > 2.6f ? 4 : magnification > 1.3f ? 2 : 1;
        if (_image is not null && _windowScale == windowScale && _detail >= detail)
            return _image;
        var image = Rasterise(windowScale * detail);
        if (_image is null)
            Rasterised.Add(this);
        _image?.Dispose();
        (_windowScale, _detail) = (windowScale, detail);
        return _image = image;
    }

    public SKImage Rasterise(float density)
    {
        using var source = _openSvg!();
        using var svg = new SKSvg();
        var drawing = svg.Load(source) ?? throw new InvalidDataException("The picture is not an SVG.");
        density = MathF.Min(density, LongestSide / MathF.Max(Size.X, Size.Y));
        var info = new SKImageInfo(Pixels(Size.X * density), Pixels(Size.Y * density), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();

        static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));
    }

    Vector2 ReadSize()
    {
        using var source = _openSvg!();
        using var reader = XmlReader.Create(source);
        reader.MoveToContent();
        return new(Length("width"), Length("height"));

        float Length(string attribute) => float.Parse(reader.GetAttribute(attribute) ?? "", CultureInfo.InvariantCulture);
    }
}
