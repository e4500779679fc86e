namespace Kalmo.Engine;

/// <summary>Shows a sprite in the world.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Drawable, IFadeable
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Draws the picture upright however its object is turned, as digits and highlights want.</summary>
    public bool StaysUpright { get; set; }

    /// <summary>In world units; the sprite's own size when null.</summary>
    public Vector2? Size { get; set; }

    public SpriteFit Fit { get; set; }

    /// <summary>Shifts a tiled picture by fractions of itself.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>The upright rectangle of the world that the picture lies in.</summary>
    public Rect Bounds => LocalRect.Transformed(Placement);

    Rect LocalRect
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = Size ?? Sprite.WorldSize;
            return new(-Sprite.Pivot * size, size);
        }
    }

    Matrix3x2 Placement
    {
        get
        {
            var toWorld = StaysUpright
                ? Matrix3x2.CreateScale(transform.Scale) with { Translation = transform.Position2D }
                : transform.ToWorldMatrix;
            return FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * toWorld : toWorld;
        }
    }

    internal override bool IsVisibleIn(Rect view) => Sprite is not null && Color.A > 0f && Bounds.Overlaps(view);

    internal override void Draw(Painter painter) =>
        Sprite!.Draw(painter, Placement, LocalRect, Color, Fit, 1f / Sprite.PixelsPerUnit, TileOffset);
}
