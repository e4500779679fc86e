namespace Kalmo.Engine;

/// <summary>Shows a text in the world, centred on its object. Its style and box are in screen units, like a sprite's pixels.</summary>
public sealed class TextRenderer(string text = "", TextStyle? style = null) : Drawable, IText
{
    readonly TextBlock _block = new() { Text = text, Style = style ?? TextStyle.Default };

    public string Text
    {
        get => _block.Text;
        set => _block.Text = value;
    }

    public TextStyle Style
    {
        get => _block.Style;
        set => _block.Style = value;
    }

    /// <summary>The letters' colour; its alpha fades the outline and the shadow too.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The room that the text wraps and shrinks to fit; a side of 0 is unbounded.</summary>
    public Vector2 Box { get; set; }

    public float PixelsPerUnit { get; set; } = Sprite.BoardPixelsPerUnit;

    /// <summary>Draws the text upright however its object is turned.</summary>
    public bool StaysUpright { get; set; }

    public bool Fits => _block.FitsIn(Box);

    Matrix3x2 Placement => Matrix3x2.CreateScale(1f / PixelsPerUnit) * (StaysUpright
        ? Matrix3x2.CreateScale(transform.Scale) with { Translation = transform.Position2D }
        : transform.ToWorldMatrix);

    internal override bool IsVisibleIn(Rect view) => Text.Length > 0 && Color.A > 0f
        && Rect.Around(Vector2.Zero, Box + 2 * _block.LayoutIn(Box).Size).Grown(Style.Size).Transformed(Placement).Overlaps(view);

    internal override void Draw(Painter painter) => _block.Draw(painter, Placement, Box, Color, snap: false);

    protected override void OnDisable() => _block.ReleasePicture();
}
