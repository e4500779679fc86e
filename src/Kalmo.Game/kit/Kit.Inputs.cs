namespace KALMO;

public static partial class Kit
{
    const float FieldHeight = 68;

    /// <summary>A switch that flips itself when tapped.</summary>
    public static Toggle Switch(bool isOn = false, Action<bool>? onChanged = null)
    {
        var look = SwitchPicture(isOn);
        var toggle = AddToggle(look, isOn, onChanged);
        toggle.Changed += on => look.IsOn = on;
        return toggle;
    }

    /// <summary>The look of a switch alone, for a button that keeps the state itself.</summary>
    public static SwitchLook SwitchPicture(bool isOn = false)
    {
        var (lit, knob) = (Picture(Art.ToggleOn), Picture(Art.ToggleKnob));
        return Picture(Art.ToggleOff).Named("Switch").Holding(lit, knob).Runs(new SwitchLook(lit, knob) { IsOn = isOn });
    }

    /// <summary>A box to tick, with its words on the right.</summary>
    public static Toggle Checkbox(string term, bool isOn = false, Action<bool>? onChanged = null)
    {
        var tick = Picture(Glyph.Tick, 44).Tinted(Accent.Go.Lip).PoppingIn();
        var box = Ground(Art.Field, 52, 52, tick);
        box.PixelSize = 0.75f;
        var toggle = AddToggle(Row(14, box, Line(term, 27, InnerWidth - 66)).Named(term), isOn, onChanged);
        toggle.Mark = tick.gameObject;
        return toggle;
    }

    /// <summary>One of the toggles that <see cref="Tabs"/> puts side by side.</summary>
    public static Toggle Tab(string term, Action<bool>? onChanged = null, float width = 156)
    {
        var lit = Ground(Art.TabOn, 0, 0, Line(term, 26, width - 24).Outlined(Accent.Secondary.Edge).At(0, 4)).Filling();
        var tab = Ground(Art.TabOff, width, 68, Line(term, 26, width - 24).Tinted(Palette.SoftInk).At(0, 3), lit).Named(term);
        var toggle = AddToggle(tab, false, onChanged);
        toggle.Mark = lit.gameObject;
        return toggle;
    }

    /// <summary>A row of toggles of which exactly one is on, at first the first; their listeners hear that at once.</summary>
    public static ToggleGroup Tabs(params Toggle[] tabs)
    {
        var group = Row(12, tabs).Named("Tabs").Add(new ToggleGroup());
        foreach (var tab in tabs)
            tab.Group = group;
        tabs[0].IsOn = true;
        return group;
    }

    /// <summary>A line of a settings list: a glyph and a name on the left, the control on the right.</summary>
    public static SceneObject Setting(Sprite glyph, string term, Entity control)
    {
        var width = Pieces.RectOf(control).Size.X;
        var name = Line(term, 30, InnerWidth - width - 76).At(62, 0, Anchor.Left);
        name.UiRect.Pivot = Anchor.Left;
        var sign = Picture(glyph, 48).Tinted(Accent.Secondary.Lip).At(26, 0, Anchor.Left);
        return Box(InnerWidth, 72, sign, name, control.At(-width / 2, 0, Anchor.Right)).Named("Setting");
    }

    /// <param name="options">Texts, shown as they stand.</param>
    public static Dropdown Dropdown(IEnumerable<string> options, Action<int>? onChanged = null, float width = ContentWidth)
    {
        var caption = FieldText("", Palette.Ink).Filling(new(22, 2, 58, 0));
        var arrow = Picture(Glyph.ArrowDown, 34).Tinted(Accent.Secondary.Lip).At(-34, -1, Anchor.Right);
        var dropdown = Ground(Art.Field, width, FieldHeight, caption, arrow).Named("Dropdown").Runs(new Dropdown
        {
            Caption = caption,
            Options = [.. options],
            BuildPanel = () => Ground(Art.Field, 0, 0).gameObject,
            BuildItem = DropdownItem,
        });
        dropdown.Changed += onChanged;
        return Sounding(dropdown);
    }

    /// <summary>A place to type; with more than one line, enter starts a new one.</summary>
    public static TextInput TextField(string placeholderTerm, int lines = 1, int characterLimit = 1000, float width = ContentWidth)
    {
        var view = FieldText("", Palette.Ink).Filling(new(4, 0, 4, 0));
        var hint = FieldText("", Palette.SoftInk.WithAlpha(0.6f)).Filling(new(4, 0, 4, 0));
        hint.Style = hint.Style with { Wrap = lines > 1, VerticalAlign = lines > 1 ? VerticalAlign.Top : VerticalAlign.Middle };
        hint.Runs(new LocalizedText(placeholderTerm));
        var window = Box(0, 0, hint, view).Filling(new(18, 16, 18, 12)).With(new Mask());
        return Ground(Art.Field, width, FieldHeight + (lines - 1) * 36, window).Named("TextField")
            .Runs(new TextInput { View = view, Placeholder = hint.gameObject, IsMultiline = lines > 1, CharacterLimit = characterLimit });
    }

    static Label FieldText(string text, Color color)
    {
        var label = Value(text).Tinted(color);
        label.Style = Lettering.Body with { Size = 28, Wrap = false, Rich = false, Align = TextAlign.Left };
        return label;
    }

    static SceneObject DropdownItem(string text, bool isChosen)
    {
        var words = FieldText(text, isChosen ? Color.White : Palette.Ink).Filling(new(14, 0, 14, 0));
        var row = Box(0, 60, words).Named(text).Add(new Image(isChosen ? Accent.Secondary.Face : Color.Clear) { CornerRadius = 14 });
        return Tappable(row).Shrinking().gameObject;
    }

    static Toggle AddToggle(Entity piece, bool isOn, Action<bool>? onChanged)
    {
        var toggle = TakingPointer(piece).Add(new Toggle { IsOn = isOn });
        toggle.Changed += onChanged;
        return Sounding(toggle);
    }

    // On the press, because these controls also report the changes that code makes.
    static T Sounding<T>(T control) where T : Control
    {
        control.PressedChanged += isPressed =>
        {
            if (isPressed)
                ClickSound.Play();
        };
        return control;
    }
}
