namespace KALMO;

/// <summary>
/// Builds the pieces of every screen in the game's one look. Sizes are screen units, and texts are terms unless a
/// parameter says otherwise. <see cref="Pieces"/> places and wires a piece, and <see cref="Motions"/> makes it move.
/// <code>
/// static PriceMenu Template() =>
///     Kit.Popup("More moves",
///             Kit.Body("Five more moves?"),
///             Kit.Pill(Art.Coin, Kit.Value("100").Keep(out var price)),
///             Kit.Choice(Kit.Button("No", PriceMenu.Hide, Accent.Secondary), Kit.Button("Buy").Runs(new ButtonBuy())))
///         .WithNuk(NukMood.Thinking)
///         .For(new PriceMenu { m_textPrice = price });
/// </code>
/// </summary>
public static partial class Kit
{
    /// <summary>The room inside a popup.</summary>
    public const float ContentWidth = 496;

    /// <summary>The room inside an inset, or inside a scroll list, that is as wide as a popup allows.</summary>
    public const float InnerWidth = ContentWidth - 2 * Margin;

    public const float Gap = 20;

    const float Margin = 20;

    /// <summary>A popup whose content is stacked from the top; finish it with <see cref="PopupFrame.For"/>.</summary>
    public static PopupFrame Popup(string titleTerm, params ReadOnlySpan<Entity> content) => new(titleTerm, Column(Gap, content));

    /// <summary>A canvas that fills the screen and takes the pointer.</summary>
    public static Canvas Page(string name, int sortingOrder, params ReadOnlySpan<Entity> content) =>
        Box(Screen.Width, Screen.Height, content).Named(name).With(new Raycaster()).Add(new Canvas { SortingOrder = sortingOrder });

    /// <summary>An unseen rectangle in which pieces are placed by hand; with nothing in it, a space.</summary>
    public static SceneObject Box(float width, float height, params ReadOnlySpan<Entity> content) =>
        new SceneObject("Box", UiRect.At(0, 0, width, height)).Holding(content);

    public static SceneObject Row(float gap, params ReadOnlySpan<Entity> content) =>
        Box(0, 0, content).Named("Row").With(new LayoutGroup(LayoutAxis.Row, gap), new FitToContent());

    public static SceneObject Column(float gap, params ReadOnlySpan<Entity> content) =>
        Box(0, 0, content).Named("Column").With(new LayoutGroup(LayoutAxis.Column, gap), new FitToContent());

    public static SceneObject Grid(int columns, float gap, params Entity[] cells) =>
        Column(gap, [.. cells.Chunk(columns).Select(row => Row(gap, row))]).Named("Grid");

    /// <summary>A picture that the pointer passes through, at its own size or with its longer side as given.</summary>
    public static Image Picture(Sprite sprite, float? size = null)
    {
        var shown = size is { } longest ? sprite.Size * longest / MathF.Max(sprite.Size.X, sprite.Size.Y) : sprite.Size;
        var image = new Image(sprite) { RaycastTarget = false, PreserveAspect = true };
        return Box(shown.X, shown.Y).Named(sprite.Name).Add(image);
    }

    /// <summary>A nine-sliced ground, such as <see cref="Art.Panel"/> or <see cref="Art.Card"/>, for pieces placed by hand.</summary>
    public static Image Ground(Sprite sprite, float width, float height, params ReadOnlySpan<Entity> content) =>
        Box(width, height, content).Named(sprite.Name).Add(new Image(sprite));

    /// <summary>A sunken well, as wide as a popup allows, that stacks its content and grows with it.</summary>
    public static Image Inset(params ReadOnlySpan<Entity> content) => Stack(Art.Inset, new(Margin, Margin + 4, Margin, Margin), content);

    /// <summary>A raised cream panel that stacks its content and grows with it.</summary>
    public static Image Panel(params ReadOnlySpan<Entity> content) =>
        Stack(Art.Panel, new(24, 24, 24, 38), content).Wide(ContentWidth + 48);

    /// <summary>A speech bubble whose tail points down.</summary>
    public static Image Bubble(params ReadOnlySpan<Entity> content) =>
        Stack(Art.Bubble, new(24, 22, 24, 30), content).Wide(ContentWidth + 48).Holding(Picture(Art.BubbleTail).At(0, -9, Anchor.Bottom));

    /// <summary>A speech bubble for a speaker above it and to the left: the tail rises from its top edge, this far from its middle, leaning left.</summary>
    public static Image BubbleFromAbove(float tailX, params ReadOnlySpan<Entity> content) =>
        Stack(Art.Bubble, new(24, 22, 24, 30), content).Wide(ContentWidth + 48).Holding(Picture(Art.BubbleTailUp).At(tailX, 9, Anchor.Top));

    public static Image Glow(float size, Color? color = null) => Picture(Art.Glow, size).Tinted(color ?? Palette.Sunlight.WithAlpha(0.6f));

    public static Image Rays(float size, Color? color = null) => Picture(Art.Rays, size).Tinted(color ?? Palette.Sunlight).Spinning(28f);

    /// <summary>A prize: the picture bobs in front of turning rays.</summary>
    public static SceneObject Showcase(Image picture)
    {
        var size = picture.UiRect.Size;
        return Box(size.X, size.Y + Gap, Rays(size.Y * 1.6f, Accent.Reward.Face), Glow(size.Y * 1.5f), picture.Bobbing()).Named("Showcase");
    }

    /// <summary>Shows that something is under way.</summary>
    public static Image Spinner(float size = 96) => Picture(Art.Spinner, size).Tinted(Accent.Secondary.Face).Spinning(1.1f);

    public static NukRig Nuk(NukMood mood = NukMood.Idle, float height = 280) => NukRig.ForUi(mood, height);

    /// <summary>A list that scrolls up and down; add rows to its <c>Content</c> at any time.</summary>
    public static ScrollView ScrollList(float height, params ReadOnlySpan<Entity> rows)
    {
        var content = Column(12, rows).Named("Content").At(0, 0, Anchor.Top);
        content.Require<LayoutGroup>().Padding = new(0, Margin, 0, Margin);
        var scroll = new ScrollView { Content = Pieces.RectOf(content) };
        scroll.Content.Pivot = Anchor.Top;
        var thumb = Ground(Art.Pill, 7, 0).Tinted(Palette.CreamLip).At(-10, 0, Anchor.Right);
        thumb.PixelSize = 0.16f;
        Ground(Art.Inset, ContentWidth, height, content, thumb).Named("List").gameObject
            .With(new Mask { CornerRadius = 32 }, scroll, new ScrollThumb(scroll, thumb));
        return scroll;
    }

    /// <summary>A raised row for a scroll list; place its pieces from the left and right anchors.</summary>
    public static Image ListRow(float height, params ReadOnlySpan<Entity> content) => Ground(Art.Card, InnerWidth, height, content);

    static Image Stack(Sprite ground, Insets padding, ReadOnlySpan<Entity> content)
    {
        var stack = Ground(ground, ContentWidth, 0, content);
        stack.gameObject.With(new LayoutGroup(LayoutAxis.Column, 14) { Padding = padding }, new FitToContent(width: false));
        return stack;
    }
}
