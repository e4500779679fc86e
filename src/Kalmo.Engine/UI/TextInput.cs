/*
 * Turns clicks and typed keys into edits of one string, and draws a caret in it. A click or Focus
 * goes to MoveCaret, which takes the focus; while it lasts, OnFrame hands the typed runes to Take,
 * which edits through Replace. Both the Text setter and MoveCaret end in ShowText, the step that
 * writes the label, the placeholder, the caret and the slide. Until OnCreate has run, they only
 * store their state.
 */
using System.Text;

namespace Kalmo.Engine;

/// <summary>A control that takes the keys once clicked, until the finger lands elsewhere.</summary>
public sealed class TextInput : Control
{
    const int BlinkFrames = 32;
    const float CaretWidth = 3f;

    Image _caret = null!;
    /// <summary>
    /// The slide is measured from here, so ShowText overwrites a position given to the label after
    /// OnCreate.
    /// </summary>
    Vector2 _viewAtRest;
    int _caretIndex;
    long _lastEditFrame;

    /// <summary>Raised on every change, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Shows the text. It slides to keep the caret in sight, so its parent should be a <see cref="Mask"/>.</summary>
    public required Label View { get; init; }

    /// <summary>Active while there is no text.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>Whether enter starts a new line instead of ending the input.</summary>
    public bool IsMultiline { get; init; }

    /// <summary>
    /// Counted in UTF-16 units, so a rune outside the basic plane takes two. It holds back typed
    /// keys only; text set by code is not cut.
    /// </summary>
    public int CharacterLimit { get; init; } = 1000;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _caretIndex = value.Length;
            if (IsCreated)
                ShowText();
            Raise(Changed, value);
        }
    } = "";

    public void Focus() => MoveCaret(Text.Length);

    protected override void OnCreate()
    {
        View.IsScrolled = true;
        View.Style = View.Style with
        {
            MinSize = View.Style.Size,
            Rich = false,
            Wrap = IsMultiline,
            Align = TextAlign.Left,
            VerticalAlign = IsMultiline ? VerticalAlign.Top : VerticalAlign.Middle,
        };
        _viewAtRest = View.UiRect.AnchoredPosition;
        _caret = new(View.Color) { RaycastTarget = false, CornerRadius = CaretWidth / 2, enabled = false };
        View.gameObject.AddChild(new SceneObject("Caret", UiRect.At(0, 0, CaretWidth, View.Style.Size)).With(_caret));
        ShowText();
    }

    protected override void OnFrame()
    {
        if (!IsFocused)
            return;
        // Focus goes before the keys are read, so typing that arrives in the same frame as a touch
        // elsewhere is dropped.
        if (!CanAnswer || Input.Touch is { Phase: TouchPhase.Began } && !IsPressed)
            IsFocused = false;
        foreach (var key in Input.Typed.EnumerateRunes())
        {
            // Asked anew for each rune, since enter can end a single-line input midway: of
            // "ab\ncd" only "ab" is taken.
            if (IsFocused)
                Take(key);
        }
        _caret.enabled = IsFocused && (Clock.Frame - _lastEditFrame) / BlinkFrames % 2 == 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = _caret.enabled = false;
    }

    private protected override void OnClick(PointerEvent pointer)
    {
        var finger = ScreenToLocal(View.transform, pointer.Position) - View.UiRect.Rect.Center;
        var gaps = View.Layout.Carets.Select(caret => (caret.Index, Gap: Vector2.Abs(Middle(caret.Baseline) - finger)));
        // Tuples compare Y first, so the nearest line wins and X decides only within it.
        MoveCaret(gaps.MinBy(place => (place.Gap.Y, place.Gap.X)).Index);
    }

    void Take(Rune key)
    {
        // A surrogate pair goes as a whole. At index 0 the count is 0 and the text stays as it is.
        if (key.Value == '\b')
            Replace(_caretIndex > 1 && char.IsLowSurrogate(Text[_caretIndex - 1]) ? 2 : Math.Min(1, _caretIndex), "");
        else if (key.Value == '\n' && !IsMultiline)
            IsFocused = false;
        else if ((key.Value == '\n' || !Rune.IsControl(key)) && Text.Length + key.Utf16SequenceLength <= CharacterLimit)
            Replace(0, key.ToString());
    }

    void Replace(int countBeforeCaret, string inserted)
    {
        var start = _caretIndex - countBeforeCaret;
        Text = Text[..start] + inserted + Text[_caretIndex..];
        // The Text setter has put the caret at the end, so it is moved back: "x" typed at 2 in
        // "abcd" leaves it at 3, not 5. The bound covers a listener of Changed that shortened the
        // text.
        MoveCaret(Math.Min(start + inserted.Length, Text.Length));
    }

    void MoveCaret(int index)
    {
        (IsFocused, _caretIndex, _lastEditFrame) = (true, index, Clock.Frame);
        if (IsCreated)
            ShowText();
    }

    void ShowText()
    {
        View.Text = Text;
        if (Placeholder != null)
            Placeholder.SetActive(Text.Length == 0);
        var caret = Middle(View.Layout.Carets.FindLast(place => place.Index <= _caretIndex).Baseline);
        _caret.UiRect.AnchoredPosition = caret;
        var room = (View.UiRect.Size - _caret.UiRect.Size) / 2;
        // Positions count from the label's centre. With a label 200 wide, room.X is (200 - 3) / 2
        // = 98.5, so a caret at 120 slides the label by -21.5, and one at 50 not at all.
        var slide = IsMultiline ? new Vector2(0f, MathF.Max(0f, -caret.Y - room.Y)) : new(MathF.Min(0f, room.X - caret.X), 0f);
        View.UiRect.AnchoredPosition = _viewAtRest + slide;
    }

    /// <summary>The middle of a line above a point of its baseline, with y up.</summary>
    Vector2 Middle(Vector2 baseline) => new(baseline.X, View.Style.Size * TextLayout.CapHeight / 2 - baseline.Y);
}
