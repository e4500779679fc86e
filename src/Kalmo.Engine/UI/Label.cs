namespace Kalmo.Engine;

/// <summary>A text in the UI that wraps and shrinks to fit its rectangle. Alpha fades its outline and shadow too.</summary>
public sealed class Label(string text = "", TextStyle? style = null) : Graphic, IText, IContent
{
    readonly TextBlock _block = new() { Text = text, Style = style ?? TextStyle.Default };
    (string Text, TextStyle Style, float Width, Vector2 Size)? _measured;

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

    /// <summary>The size that is asked for; see <see cref="ShownFontSize"/>.</summary>
    public float FontSize
    {
        get => Style.Size;
        set => Style = value == Style.Size ? Style : Style with { Size = value };
    }

    /// <summary>The size that the text has shrunk to.</summary>
    public float ShownFontSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    public bool Fits => IsScrolled || _block.FitsIn(UiRect.Size);

    /// <summary>Set by a text input, whose text may outgrow the rectangle.</summary>
    internal bool IsScrolled { get; set; }

    internal TextLayout Layout => _block.LayoutIn(UiRect.Size);

    private protected override Rect Reach =>
        Rect.Around(UiRect.Rect.Center, Vector2.Max(UiRect.Size, 2 * Layout.Size)).Grown(Style.Size);

    /// <summary>The room that the text takes at its full size when wrapped to a width, or unwrapped for 0.</summary>
    public Vector2 Measure(float width = 0f)
    {
        if (_measured is not { } last || (last.Text, last.Style, last.Width) != (Text, Style, width))
            _measured = (Text, Style, width, new TextLayout(Text, Style, new(width, 0f)).Size);
        return _measured.Value.Size;
    }

    internal override void Draw(Painter painter, Color color) =>
        _block.Draw(painter, Matrix3x2.CreateTranslation(UiRect.Rect.Center) * transform.ToWorldMatrix, UiRect.Size, color, snap: true);

    protected override void OnDisable() => _block.ReleasePicture();
}
