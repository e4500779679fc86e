/*
 * Shows one text out of a list and, when clicked, opens a temporary child object with a row for
 * each text. OnClick hangs that object on a canvas of its own and OnFrame fades it in. A tap on a
 * row closes it and sets Value, which updates the caption and raises Changed. Changing the options
 * or disabling the control also closes it, so no row outlives the texts it was built from.
 */
namespace Kalmo.Engine;

/// <summary>A control that shows the chosen one of several texts, and on a click a list to choose from.</summary>
public sealed class Dropdown : Control
{
    const int ListSortingOrder = 1000;
    const float Gap = 6f;
    const float FadeSeconds = 0.1f;

    readonly List<string> _options = [];
    SceneObject? _list;

    /// <summary>Raised with the new index on every change, by the player or by code.</summary>
    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the picture behind the list; the dropdown sizes and places it.</summary>
    public required Func<SceneObject> BuildPanel { get; init; }

    /// <summary>Builds a row, with its height and a graphic to tap, from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, SceneObject> BuildItem { get; init; }

    /// <summary>A longer list scrolls.</summary>
    public float MaxListHeight { get; set; } = 420f;

    public float ListPadding { get; set; } = 12f;

    /// <summary>Setting them keeps the chosen index where it can, and tells no listener.</summary>
    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            // Copied before the clear, because the getter hands out _options itself and a caller
            // may pass it back.
            var options = value.ToArray();
            _options.Clear();
            AddOptions(options);
        }
    }

    public int Value
    {
        // Clamped on reading too, since replacing the options leaves the stored index alone: a
        // stored 4 reads as 2 with three options, and as 4 again with five.
        get => Math.Clamp(field, 0, Math.Max(0, _options.Count - 1));
        set
        {
            var before = Value;
            field = Math.Clamp(value, 0, Math.Max(0, _options.Count - 1));
            ShowCaption();
            if (Value != before)
                Raise(Changed, Value);
        }
    }

    public string SelectedText => _options.Count > 0 ? _options[Value] : "";

    public bool IsOpen => _list != null;

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        Close();
        ShowCaption();
    }

    public void Close()
    {
        if (_list == null)
            return;
        _list.SetActive(false);
        _list.Destroy();
        _list = null;
    }

    protected override void OnEnable() => ShowCaption();

    protected override void OnFrame()
    {
        if (_list != null)
            _list.Require<UiGroup>().Alpha += Clock.Step / FadeSeconds;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override void OnClick(PointerEvent pointer)
    {
        if (IsOpen || _options.Count == 0)
            return;
        // Reaches two screen heights past the dropdown's rectangle, so that a tap beside the list
        // lands here and closes it.
        var backdrop = new SceneObject("Backdrop", UiRect.Fill(new(-2 * Screen.Height)))
            .With(new Image(Color.Clear), new Button(Close));
        _list = gameObject.AddChild(new SceneObject("List", UiRect.Fill())
            .With(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder }, new UiGroup { Alpha = 0f })
            .WithChildren(backdrop, BuildList(pointer.Position.Y, out var scroll)));
        // 1 is the top: the second of five options gives 1 - 1/4 = 0.75, the last 0. The divisor
        // is at least 1, so a single option doesn't divide 0 by 0.
        scroll.NormalizedPosition = new(0f, 1f - Value / MathF.Max(1f, _options.Count - 1));
    }

    SceneObject BuildList(float screenY, out ScrollView scroll)
    {
        var rows = new UiRect { AnchorMin = new(0f, 1f), AnchorMax = Vector2.One, Pivot = new(0.5f, 1f) };
        var content = new SceneObject("Rows", rows)
            .With(new LayoutGroup(LayoutAxis.Column) { StretchesAcross = true }, new FitToContent(width: false))
            .WithChildren([.. _options.Select(BuildRow)]);
        // The height of the rows is read below, before the layout pass ahead of drawing could set
        // it.
        Layout.Apply(content);
        scroll = new() { Content = rows };
        var view = new SceneObject("View", UiRect.Fill(new(ListPadding))).With(new Image(Color.Clear), new Mask(), scroll);

        var panel = BuildPanel();
        var height = MathF.Min(MaxListHeight, rows.Size.Y + 2 * ListPadding);
        // Allows for one dropdown height below the finger: a tap at 300 on a dropdown 60 high
        // leaves 240, so a list of 324 opens upwards.
        Hang((UiRect)panel.transform, height, opensUpwards: screenY - UiRect.Size.Y < height);
        return panel.WithChildren(view.WithChildren(content));
    }

    static void Hang(UiRect panel, float height, bool opensUpwards)
    {
        var edge = opensUpwards ? 1f : 0f;
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new(0f, edge), new(1f, edge), new(0.5f, 1f - edge));
        (panel.SizeDelta, panel.AnchoredPosition) = (new(0f, height), new(0f, opensUpwards ? Gap : -Gap));
    }

    SceneObject BuildRow(string text, int index)
    {
        var row = BuildItem(text, index == Value);
        var button = row.Get<Button>() is { } own ? own : row.Add(new Button());
        button.Clicked += () =>
        {
            // Closed first, so that listeners to Changed already find IsOpen false.
            Close();
            Value = index;
        };
        return row;
    }

    void ShowCaption()
    {
        // An initializer may set Value or Options before Caption; OnEnable shows the text later.
        if (IsCreated)
            Caption.Text = SelectedText;
    }
}
