/*
 * Builds a button's lip and face, then paints and moves them to follow the Button on the same
 * object. The constructor only lays out the images; label and icon should be added before
 * OnCreate, which finds the Button, fits the label and calls Dress. From then on a change of
 * accent, icon or interactability repaints through Dress, while OnFrame moves the face through
 * Sink.
 */
namespace KALMO;

public enum ButtonShape { Wide, Square, Round }

/// <summary>Dresses the button on its object: a face that sinks onto its lip, in an accent that turns grey when it is off.</summary>
public sealed class ButtonLook : Component
{
    const float SinkSeconds = 0.05f;
    const float RiseSeconds = 0.12f;
    const float SideMargin = 18;

    readonly ButtonShape _shape;
    Button _button = null!;
    Image? _iconDrop;
    float _sunk;

    internal ButtonLook(ButtonShape shape, float height, Accent accent)
    {
        var lip = shape switch { ButtonShape.Wide => Art.WideLip, ButtonShape.Square => Art.SquareLip, _ => Art.RoundLip };
        // Shrinks for low buttons but never enlarges: at half the picture's height a wide button
        // gets 0.5, and its depth of 9 becomes 4.5, rounded to the even 4.
        var scale = MathF.Min(1f, height / lip.Size.Y);
        (_shape, Depth) = (shape, MathF.Round((shape == ButtonShape.Wide ? 9 : 7) * scale));
        // The lip starts Depth below the top and the face ends Depth above the bottom, which
        // leaves a strip of lip showing.
        Lip = Kit.Ground(lip, 0, 0).Named("Lip").Filling(new(0, Depth, 0, 0));
        Face = Kit.Ground(lip, 0, 0).Named("Face").Filling(new(0, 0, 0, Depth));
        Lip.PixelSize = Face.PixelSize = scale;
        Accent = accent;
    }

    public Accent Accent
    {
        get;
        set
        {
            field = value;
            // Before OnCreate there is no button to ask, so the accent is only stored and painted
            // later.
            if (_button != null)
                Dress();
        }
    }

    public bool GreysWhenOff { get; set; } = true;

    /// <summary>What is put on the face sinks with it.</summary>
    public Image Face { get; }

    public Label? Label { get; internal set; }

    /// <summary>Change its picture with <see cref="SetIcon"/>.</summary>
    public Image? Icon { get; private set; }

    internal Image Lip { get; }
    internal float Depth { get; }

    public void SetIcon(Sprite sprite)
    {
        // Needs an earlier AddIcon, which creates both images.
        Icon!.Sprite = _iconDrop!.Sprite = sprite;
        if (_button != null)
            Dress();
    }

    /// <summary>The room across that the face of a button this wide leaves to its label, beside its icon.</summary>
    internal float LabelRoom(float width) => width - 2 * SideMargin - (Icon != null ? Icon.UiRect.Size.X + 10 : 0);

    /// <summary>The lettering of a label of this size on the face.</summary>
    internal TextStyle LabelStyle(float size) => Lettering.On(Accent, size);

    internal SceneObject AddIcon(Sprite sprite, float size)
    {
        (_iconDrop, Icon) = (Kit.Picture(sprite, size).At(0, -3), Kit.Picture(sprite, size));
        // The drop comes first, so that it lies behind the icon.
        return Kit.Box(size, size, _iconDrop, Icon).Named("Icon");
    }

    protected override void OnCreate()
    {
        _button = Require<Button>();
        _button.InteractableChanged += _ => Dress();
        // Measured once, from the width at creation: 200 across leaves 164, or 114 beside an icon
        // of 40.
        if (Label != null)
            Label.Require<FitToContent>().MaxWidth = LabelRoom(_button.UiRect.Size.X);
        Dress();
    }

    protected override void OnFrame()
    {
        var target = _button.IsPressed ? 1f : 0f;
        if (_sunk != target)
            Sink(Maths.MoveTowards(_sunk, target, Clock.Step / (_button.IsPressed ? SinkSeconds : RiseSeconds)));
    }

    /// <summary>
    /// No frames run while disabled, so a face caught halfway is put back up here.
    /// </summary>
    protected override void OnDisable() => Sink(0f);

    void Sink(float share)
    {
        _sunk = share;
        // With a depth of 9 the face travels from 4.5 to -3, leaving 1.5 of the lip in view.
        Face.UiRect.AnchoredPosition = new(0, Depth / 2 - share * (Depth - 1.5f));
    }

    void Dress()
    {
        // Only the painting turns grey; Accent keeps its value for when the button is on again.
        var accent = GreysWhenOff && !_button.interactable ? Accent.Locked : Accent;
        Face.Sprite = _shape switch { ButtonShape.Wide => accent.Wide, ButtonShape.Square => accent.Square, _ => accent.Round };
        Lip.Color = accent.Lip;
        if (Label != null)
            (Label.Style, Label.Color) = (Lettering.On(accent, Label.FontSize), accent.Lettering);
        if (Icon == null)
            return;
        var isGlyph = Glyph.Is(Icon.Sprite!);
        Icon.Color = isGlyph && accent == Accent.Cream ? Palette.SoftInk : Color.White;
        _iconDrop!.Color = isGlyph && accent != Accent.Cream ? accent.Lip : Color.Clear;
    }
}
