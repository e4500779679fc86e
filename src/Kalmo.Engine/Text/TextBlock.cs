using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>Something that shows a text, in the UI or in the world.</summary>
public interface IText
{
    string Text { get; set; }
    TextStyle Style { get; set; }
    Color Color { get; set; }

    /// <summary>False when the text spills out of its box or splits a word at its smallest size, or the font lacks a letter.</summary>
    bool Fits { get; }
}

/// <summary>Keeps a text's layout and picture, and makes them anew only when something they depend on has changed.</summary>
sealed class TextBlock
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    TextLayout? _layout;
    Vector2 _box;
    TextPicture? _picture;
    Color _pictureColor;

    public string Text { get; set => Change(ref field, value); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = TextStyle.Default;

    public TextLayout LayoutIn(Vector2 box)
    {
        Change(ref _box, box);
        return _layout ??= new(Text, Style, box);
    }

    public bool FitsIn(Vector2 box) => LayoutIn(box) is { Fits: true, HasMissingGlyphs: false };

    /// <summary>Draws the text in a box whose centre is the origin of the given space.</summary>
    /// <param name="snap">Whether to move a text shown at its true size onto whole pixels, where it is sharpest.</param>
    public void Draw(Painter painter, in Matrix3x2 toWorld, Vector2 box, Color color, bool snap)
    {
        if (Text.Length == 0 || color.A <= 0f)
            return;
        painter.PlaceFlipped(toWorld);
        var picture = PictureFor(box, color.WithAlpha(1f), DensityFor(painter));
        var toDevice = Matrix3x2.CreateScale(1f / picture.Density) * painter.ToDevice;
        if (snap && IsTrueSize(toDevice))
            painter.Canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(toDevice.M31), MathF.Round(toDevice.M32)));
        else
            painter.Canvas.Scale(1f / picture.Density);
        var sampling = painter.Density < picture.Density * 0.6f ? Shrunk : Smooth;
        painter.Canvas.DrawImage(picture.Image, picture.Pixels, sampling, Painter.Tinted(Color.White.WithAlpha(color.A)));
    }

    public void ReleasePicture()
    {
        _picture?.Release();
        _picture = null;
    }

    // Only a few densities are used, so that a text that grows or pulses is not painted again in every frame.
    static float DensityFor(Painter painter) => painter.Scale * (painter.Density / painter.Scale) switch
    {
        > 2.6f => 4,
        > 1.3f => 2,
        _ => 1,
    };

    static bool IsTrueSize(in Matrix3x2 m) =>
        MathF.Abs(m.M11 - 1f) + MathF.Abs(m.M22 - 1f) + MathF.Abs(m.M12) + MathF.Abs(m.M21) < 0.001f;

    TextPicture PictureFor(Vector2 box, Color color, float density)
    {
        var layout = LayoutIn(box);
        if (_picture is not null && _picture.Density == density && _pictureColor == color)
            return _picture;
        ReleasePicture();
        _pictureColor = color;
        return _picture = TextPicture.Acquire(new(Text, Style, box, color, density), layout);
    }

    void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        _layout = null;
        ReleasePicture();
    }
}
