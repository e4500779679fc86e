namespace QZ;

/// <summary>Shows short notices over the game.</summary>
public static class AndroidUtility
{
    /// <summary>Shows a ready text for two seconds, in place of the notice before it.</summary>
    public static void ShowToast(string message) => Toast.Show(message);
}

/// <summary>A notice near the bottom of the screen that fades by itself, outlives scene changes and never takes a tap.</summary>
public sealed class Toast : Component
{
    const float SHOW_SECONDS = 2f;
    const float FADE_SECONDS = 0.2f;
    // The plate's lower edge over the bottom of the screen: below the buttons that screens keep at their foot, such as
    // the title's Play, so that a notice hides nothing the player may want to press while it shows.
    const float BOTTOM_ON_SCREEN = 30f;
    const float RISE = 24f;
    const float MAX_TEXT_WIDTH = 560f;

    static readonly Vector2 Padding = new(72f, 40f);

    float m_secondsLeft;
    float m_presence;

    public required Label Label { get; init; }
    public required UiRect Plate { get; init; }
    public required UiGroup Group { get; init; }

    internal static void Show(string message)
    {
        var toast = Scene.Find<Toast>();
        if (toast == null)
        {
            toast = Scene.Add(Build()).Require<Toast>();
            toast.gameObject.KeepAcrossScenes();
        }

        toast.Label.Text = message;
        toast.Plate.Size = toast.Label.Measure(MAX_TEXT_WIDTH) + Padding;
        toast.m_secondsLeft = SHOW_SECONDS + FADE_SECONDS;
    }

    protected override void OnFrame()
    {
        // Real time, so that a notice also leaves a paused game.
        m_secondsLeft -= Clock.Step;
        m_presence = Maths.Clamp01(m_presence + (m_secondsLeft > 0f ? Clock.Step : -Clock.Step) / FADE_SECONDS);
        Group.Alpha = m_presence;
        Plate.AnchoredPosition = new(0f, BOTTOM_ON_SCREEN - RISE * (1f - m_presence) * (1f - m_presence));
        if (m_presence > 0f)
            return;

        gameObject.SetActive(false);
        gameObject.Destroy();
    }

    static SceneObject Build()
    {
        var label = new Label("", new() { Size = 30f, Weight = FontWeight.ExtraBold, Rich = false }) { Color = Palette.Panel };
        // Pinned by its lower edge, so that a notice of several lines grows upwards and stays on the screen.
        var plate = UiRect.At(0f, BOTTOM_ON_SCREEN, 0f, 0f, anchor: new(0.5f, 0f));
        plate.Pivot = new(0.5f, 0f);
        var group = new UiGroup { Alpha = 0f };
        return new SceneObject("Toast", new UiRect())
            .With(new Canvas { SortingOrder = short.MaxValue - 1 }, group, new Toast { Label = label, Plate = plate, Group = group })
            .WithChildren(new SceneObject("Plate", plate).WithChildren(
                Slab("Shadow", new(0f, 7f, 0f, -7f), Palette.Shadow),
                Slab("Rim", default, Palette.Panel),
                Slab("Face", new(3f), Palette.Ink),
                new SceneObject("Text", UiRect.Fill(new(Padding.X / 2f - 1f, 0f, Padding.X / 2f - 1f, 0f))).With(label)));
    }

    static SceneObject Slab(string name, Insets margins, Color color) =>
        new SceneObject(name, UiRect.Fill(margins)).With(new Image(Art.Rounded) { Color = color, RaycastTarget = false });
}
