using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>The direction in which a partly filled image grows; a radial one starts at the top.</summary>
public enum ImageFill { Whole, Rightwards, Leftwards, Upwards, Downwards, Clockwise, Anticlockwise }

/// <summary>An image's part in an inverse mask: a hole is not drawn, but cut out of every pierced image of its root canvas.</summary>
public enum CutoutRole { None, Hole, Pierced }

/// <summary>A tinted sprite in the UI, or a rectangle of plain colour when it has none.</summary>
public class Image : Graphic
{
    static readonly SKPaint PlainPaint = new();
    static readonly SKPaint Eraser = new() { BlendMode = SKBlendMode.DstOut };

    SpriteFit? _fit;
    SKPath? _wedge;
    (SKRect Bounds, float Sweep) _wedgeShape;

    public Image(Sprite? sprite = null) => (Sprite, RaycastTarget) = (sprite, true);

    public Image(Color color) : this() => Color = color;

    public Sprite? Sprite { get; set; }

    /// <summary>Unless it is set, a sprite with a border is nine-sliced and any other is stretched.</summary>
    public SpriteFit Fit
    {
        get => _fit ?? (Sprite is not null && Sprite.Border != default ? SpriteFit.NineSlice : SpriteFit.Stretch);
        set => _fit = value;
    }

    /// <summary>Shows a stretched sprite as large as fits without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the borders and tiles.</summary>
    public float PixelSize { get; set; } = 1f;

    /// <summary>Shifts a tiled picture by fractions of itself.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>Rounds a rectangle of plain colour.</summary>
    public float CornerRadius { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>From 0 to 1; it counts only when <see cref="Fill"/> gives a direction.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;

    public CutoutRole Cutout { get; set; }

    Rect ShownRect
    {
        get
        {
            var rect = UiRect.Rect;
            if (!PreserveAspect || Sprite is null || Fit != SpriteFit.Stretch)
                return rect;
            var room = rect.Size / Sprite.Size;
            return Rect.Around(rect.Center, Sprite.Size * MathF.Min(room.X, room.Y));
        }
    }

    /// <summary>Makes the rectangle as large as the sprite was drawn.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            UiRect.Size = Sprite.Size;
    }

    internal override void Draw(Painter painter, Color color)
    {
        if (Cutout == CutoutRole.Pierced)
            DrawPierced(painter, color);
        else if (Cutout == CutoutRole.None)
            DrawFilled(painter, color);
    }

    internal void DrawWhole(Painter painter, Color color)
    {
        if (Sprite is not null)
        {
            Sprite.Draw(painter, transform.ToWorldMatrix, ShownRect, color, Fit, PixelSize, TileOffset);
            return;
        }
        var rect = UiRect.Rect;
        var radius = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        painter.PlaceFlipped(transform.ToWorldMatrix);
        PlainPaint.Color = new(color.ToArgb());
        PlainPaint.IsAntialias = radius > 0f || painter.ToDevice.M12 != 0f;
        painter.Canvas.DrawRoundRect(Painter.Flipped(rect), radius, radius, PlainPaint);
    }

    void DrawPierced(Painter painter, Color color)
    {
        var saves = painter.Canvas.SaveLayer();
        DrawFilled(painter, color);
        painter.Canvas.SaveLayer(Eraser);
        var root = gameObject.GetInParents<Canvas>()!.Root.transform;
        foreach (var component in Runtime.Current.Stage.Index.Of(typeof(Image)))
        {
            if (component is Image { Cutout: CutoutRole.Hole, IsRunning: true } hole && hole.transform.IsWithin(root))
                hole.DrawFilled(painter, hole.Color);
        }
        painter.Canvas.RestoreToCount(saves);
    }

    void DrawFilled(Painter painter, Color color)
    {
        if (Fill == ImageFill.Whole || FillAmount >= 1f)
        {
            DrawWhole(painter, color);
            return;
        }
        if (FillAmount <= 0f)
            return;
        painter.Canvas.Save();
        painter.PlaceFlipped(transform.ToWorldMatrix);
        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
            painter.Canvas.ClipPath(Wedge(ShownRect), antialias: true);
        else
            painter.Canvas.ClipRect(Painter.Flipped(FilledPart(ShownRect)));
        DrawWhole(painter, color);
        painter.Canvas.Restore();
    }

    Rect FilledPart(Rect whole) => Fill switch
    {
        ImageFill.Rightwards => whole with { Width = whole.Width * FillAmount },
        ImageFill.Leftwards => whole with { X = whole.Right - whole.Width * FillAmount, Width = whole.Width * FillAmount },
        ImageFill.Upwards => whole with { Height = whole.Height * FillAmount },
        _ => whole with { Y = whole.Top - whole.Height * FillAmount, Height = whole.Height * FillAmount },
    };

    SKPath Wedge(Rect whole)
    {
        var circle = Painter.Flipped(Rect.Around(whole.Center, new(whole.Size.Length())));
        var sweep = FillAmount * (Fill == ImageFill.Clockwise ? 360f : -360f);
        if (_wedge is not null && _wedgeShape == (circle, sweep))
            return _wedge;
        using var builder = new SKPathBuilder();
        builder.MoveTo(circle.MidX, circle.MidY);
        builder.ArcTo(circle, -90f, sweep, forceMoveTo: false);
        builder.Close();
        _wedge?.Dispose();
        _wedgeShape = (circle, sweep);
        return _wedge = builder.Detach();
    }
}
