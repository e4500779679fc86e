using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>Shows its children, and lets the pointer reach them, only inside its rectangle.</summary>
public sealed class Mask : UiComponent
{
    static readonly SKPaint Keeper = new() { BlendMode = SKBlendMode.DstIn };
    static readonly SKRoundRect Rounded = new();

    int _saves;

    public float CornerRadius { get; set; }

    /// <summary>Also trims the children to the shape of the object's image, which costs much more than the rectangle.</summary>
    public bool UsesImageShape { get; set; }

    /// <summary>Whether the object's own graphic is drawn.</summary>
    public bool ShowsGraphic { get; set; } = true;

    internal void Begin(Painter painter)
    {
        _saves = painter.Canvas.Save();
        painter.PlaceFlipped(transform.ToWorldMatrix);
        Rounded.SetRect(Painter.Flipped(UiRect.Rect), CornerRadius, CornerRadius);
        painter.Canvas.ClipRoundRect(Rounded, antialias: CornerRadius > 0f);
        if (UsesImageShape)
            painter.Canvas.SaveLayer();
    }

    internal void End(Painter painter)
    {
        if (UsesImageShape)
        {
            painter.Canvas.SaveLayer(Keeper);
            Require<Image>().DrawWhole(painter, Color.White);
        }
        painter.Canvas.RestoreToCount(_saves);
    }
}
