namespace KALMO;

public static partial class Kit
{
    const float ButtonHeight = 84;

    /// <summary>A wide button, green unless it is told otherwise; the icon is a <see cref="Glyph"/> or in full colour.</summary>
    public static Button Button(string term, Action? onClick = null, Accent? accent = null, Sprite? icon = null, float width = 320) =>
        Button(Line(term, 36), onClick, accent, icon, width);

    /// <summary>A wide button around a label of the caller's, such as a price.</summary>
    public static Button Button(Label label, Action? onClick = null, Accent? accent = null, Sprite? icon = null, float width = 320, float? iconSize = null)
    {
        var button = BlankButton(ButtonShape.Wide, width, ButtonHeight, onClick, accent ?? Accent.Go).Named(label.name);
        var look = button.Require<ButtonLook>();
        var row = Row(10).At(0, 1);
        if (icon is not null)
            row.Holding(look.AddIcon(icon, iconSize ?? (Glyph.Is(icon) ? 48 : 56)));
        look.Face.Holding(row.Holding(look.Label = label));
        return button;
    }

    /// <summary>A square button with an icon, teal unless it is told otherwise.</summary>
    public static Button SquareButton(Sprite icon, Action? onClick = null, Accent? accent = null, float size = 76) =>
        IconButton(ButtonShape.Square, icon, onClick, accent, size);

    public static Button RoundButton(Sprite icon, Action? onClick = null, Accent? accent = null, float size = 76) =>
        IconButton(ButtonShape.Round, icon, onClick, accent, size);

    /// <summary>A button with an empty face, which is <see cref="ButtonLook.Face"/>.</summary>
    public static Button BlankButton(ButtonShape shape, float width, float height, Action? onClick, Accent accent)
    {
        var look = new ButtonLook(shape, height, accent);
        var button = Tappable(Box(width, height + look.Depth, look.Lip, look.Face).Named("Button"), onClick);
        button.Runs(look);
        return button;
    }

    /// <summary>Underlined words for a minor action.</summary>
    public static Button Link(string term, Action? onClick = null)
    {
        var text = Line(term, 25).Tinted(Accent.Secondary.Lip);
        text.RaycastMargin = 12;
        var underline = Rule().Tinted(Accent.Secondary.Face.WithAlpha(0.5f)).Filling(new(0, 30, 0, -2));
        return Tappable(text.Holding(underline), onClick).Shrinking();
    }

    /// <summary>Makes any piece a button that sounds; see <see cref="Motions.Shrinking"/> for one that also gives way.</summary>
    public static Button Tappable(Entity piece, Action? onClick = null)
    {
        var button = TakingPointer(piece).Add(new Button(ClickSound.PlayUnlessAnswered));
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Buttons side by side that share a popup's width; the one to prefer goes last.</summary>
    public static SceneObject Choice(params ReadOnlySpan<Entity> buttons)
    {
        foreach (var button in buttons)
            button.Wide((ContentWidth + Gap) / buttons.Length - Gap);
        return Row(Gap, buttons);
    }

    static SceneObject TakingPointer(Entity piece)
    {
        var owner = Pieces.ObjectOf(piece);
        if (owner.Get<Graphic>() == null)
            owner.Add(new Image(Color.Clear) { RaycastMargin = 4 });
        owner.Require<Graphic>().RaycastTarget = true;
        return owner;
    }

    static Button IconButton(ButtonShape shape, Sprite icon, Action? onClick, Accent? accent, float size)
    {
        var button = BlankButton(shape, size, size, onClick, accent ?? Accent.Secondary).Named(icon.Name);
        var look = button.Require<ButtonLook>();
        var share = (Glyph.Is(icon) ? 0.68f : 0.88f) - (shape == ButtonShape.Round ? 0.06f : 0f);
        look.Face.Holding(look.AddIcon(icon, size * share).At(0, 1));
        return button;
    }
}
