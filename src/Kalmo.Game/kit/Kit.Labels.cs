namespace KALMO;

public static partial class Kit
{
    public static Label Heading(string term) => Text(term, Lettering.Heading, Palette.Ink);

    /// <summary>Prose, which wraps and grows downwards.</summary>
    public static Label Body(string term) => Text(term, Lettering.Body, Palette.Ink);

    public static Label Caption(string term) => Text(term, Lettering.Caption, Palette.SoftInk);

    /// <summary>A wrapping text in any style; an empty term leaves it to be written by code.</summary>
    public static Label Text(string term, TextStyle style, Color color) =>
        Box(InnerWidth, style.Size).Named(term.Length > 0 ? term : "Text")
            .With(new LocalizedText(term), new FitToContent(width: false))
            .Add(new Label("", style) { Color = color });

    /// <summary>One line of a term, as wide as it needs up to a limit, beyond which it shrinks.</summary>
    public static Label Line(string term, float size = 29, float maxWidth = InnerWidth) =>
        Value("", size, maxWidth).Named(term.Length > 0 ? term : "Line").Runs(new LocalizedText(term)).Require<Label>();

    /// <summary>Like <see cref="Line"/>, but for a number or a name, which is shown as it stands.</summary>
    public static Label Value(string text, float size = 36, float maxWidth = InnerWidth) =>
        Box(0, size * 1.25f).Named("Value")
            .With(new FitToContent(height: false) { MaxWidth = maxWidth })
            .Add(new Label(text, Lettering.Value with { Size = size, Rich = false }) { Color = Palette.Ink });

    /// <summary>Turns a label into white letters with an edge, for colour and for scenery.</summary>
    public static Label Outlined(this Label label, Color? edge = null)
    {
        var style = label.Style;
        label.Style = Lettering.Outlined(style.Size, edge ?? Palette.Ink) with { Wrap = style.Wrap, Align = style.Align, Rich = style.Rich };
        return label.Tinted(Color.White);
    }

    /// <summary>A small heading between two rules.</summary>
    public static SceneObject Subtitle(Label text)
    {
        text.Style = text.Style with { LetterSpacing = 2 };
        return Row(18, Rule(48), text.Tinted(Palette.SoftInk), Rule(48));
    }

    public static Image Rule(float width = ContentWidth) =>
        Box(width, 4).Named("Rule").Add(new Image(Palette.CreamLip) { CornerRadius = 2, RaycastTarget = false });

    /// <summary>A number that counts its way to each new value.</summary>
    public static Counter Counter(long value = 0, float size = 36, float maxWidth = InnerWidth) =>
        Value("", size, maxWidth).Runs(new Counter(value));

    /// <summary>A disc with a white ring that widens for a longer text; give it <see cref="Value"/> or a picture.</summary>
    public static Image Badge(Graphic content, Accent? accent = null)
    {
        var badge = Ground((accent ?? Accent.Alert).Badge, 44, 46).Named("Badge");
        badge.RaycastTarget = false;
        if (content is not Label label)
            return badge.Holding(content.Sized(26, 26).At(0, 1));
        label.FontSize = 24;
        return Hug(badge.Holding(label.Tinted(Color.White)), 0, new(15, 0, 15, 2));
    }

    /// <inheritdoc cref="Badge(Graphic, Accent?)"/>
    public static Image Badge(string text, Accent? accent = null) => Badge(Value(text), accent);

    /// <summary>A flat pill that is as wide as its content; tint it <see cref="Palette.Panel"/> on an inset.</summary>
    public static Image Pill(params ReadOnlySpan<Entity> content) =>
        Hug(Ground(Art.Pill, 0, 44, content).Tinted(Palette.Inset), 14, new(22, 0, 22, 0));

    /// <summary>An amount of something, as its icon and a number.</summary>
    public static Image Pill(Sprite icon, Entity amount)
    {
        var pill = Ground(Art.Pill, 0, 60, Picture(icon, 64), amount).Tinted(Palette.Inset);
        pill.PixelSize = 60f / 44f;
        return Hug(pill, 12, new(-2, 0, 26, 0));
    }

    /// <summary>A raised pill for the top of a screen, with a large icon over its left end.</summary>
    public static Image Purse(Sprite icon, float width, params ReadOnlySpan<Entity> content) =>
        Ground(Art.Counter, width, 74, Row(12, content).At(22, 6), Picture(icon, 84).At(16, 4, Anchor.Left)).Named("Purse");

    public static ProgressBar Bar(float width = InnerWidth, Accent? accent = null, float height = 28)
    {
        var scale = height / Art.BarTrack.Size.Y;
        var fill = Ground((accent ?? Accent.Go).Bar, 0, height - 6 * scale).At(3 * scale, 0, Anchor.Left);
        fill.UiRect.Pivot = Anchor.Left;
        var track = Ground(Art.BarTrack, width, height, fill).Named("Bar");
        track.PixelSize = fill.PixelSize = scale;
        return track.Runs(new ProgressBar(fill));
    }

    static Image Hug(Image ground, float gap, Insets padding)
    {
        ground.gameObject.With(new LayoutGroup(LayoutAxis.Row, gap) { Padding = padding }, new FitToContent(height: false));
        return ground;
    }
}
