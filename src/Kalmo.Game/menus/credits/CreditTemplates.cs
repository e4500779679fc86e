namespace KALMO;

/// <summary>The credits panel, and the end credits that roll at the top of the map with their two questions.</summary>
public static class CreditTemplates
{
    public const string Anim_EndCredits = "Anim_EndCredits";

    /// <summary>The roll's middle under the credits slot, in map units: where the map stops for the credits, it fills the view under Nuk.</summary>
    public const float BelowCreditsSlot = 3.6f;

    /// <summary>
    /// The roll's middle over the credits slot, in map units, on every visit after the first: there it rolls over the
    /// open sea beyond the last island, clear of Nuk and of the last levels, which the player may then be tapping.
    /// </summary>
    public const float AboveCreditsSlot = 4.8f;

    // The roll fades in and out at the ends of its pass, so that it is unseen while it waits for Nuk and once it is over.
    const float FadeSeconds = 0.6f;

    // The roll's window on the map, in screen pixels, and how long one pass takes at the normal pace. It keeps to the
    // left of the map's side buttons, a margin clear of them and of the screen's left edge, so that no button stands
    // over a line; ShiftX is how far its middle lies left of the screen's.
    const float WindowMargin = 16;
    const float WindowWidth = Screen.Width - PanelMainInfo.SIDE_BUTTONS_WIDTH - 2 * WindowMargin, WindowHeight = 760;
    const float ShiftX = Screen.Width / 2f - WindowMargin - WindowWidth / 2f;
    const float RollSeconds = 14f;

    // How far under the window's top the roll's first line starts, in screen pixels.
    const float RollInset = 60;

    // The panel's lip and shadow under its face, and the gap under them to the fast-forward, in screen pixels.
    const float PanelBase = 14, FastForwardGap = 12;

    static readonly string[] Roles = ["Credits/Design", "Credits/Programming", "Credits/Art", "Credits/Sound", "Credits/Levels", "Credits/Testing"];

    // Each half of the roll is this tall, so that the gap for the questions between them is its exact middle; a half
    // holds its lines with little to spare, so that the window never shows the gap and empty roll alone.
    const float HalfHeight = 400, GapHeight = 380;

    /// <summary>The credits panel; a tap anywhere on the roll closes it, as the back key does.</summary>
    public static CreditMenu Panel()
    {
        var roles = RoleList(Kit.InnerWidth);
        Kit.Tappable(roles).Named("ButtonBackGO").Runs(new ButtonBackGO());
        return Kit.Popup("Credits/Title", Kit.Picture(Art.Logo, 300), roles, Kit.Caption("Credits/Font"), Kit.Line("Credits/Thanks", 32))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Cheer)
            .ForSimple(new CreditMenu());
    }

    // The roles, two to a row with a sparkle between, and under them the team that filled them all.
    static SceneObject RoleList(float width)
    {
        var rows = new List<Entity>();
        foreach (var pair in Roles.Chunk(2))
        {
            var cell = (width - 44) / 2;
            rows.Add(Kit.Row(12, Role(pair[0], cell), Kit.Picture(Art.Sparkle, 20).Tinted(Palette.Sunset), Role(pair[1], cell)));
        }
        rows.Add(Kit.Box(0, 4));
        rows.Add(Kit.Line("Credits/MadeBy", 30, width));
        return Kit.Column(10, [.. rows]).Named("Roles");
    }

    static Label Role(string term, float width) => Kit.Text(term, Lettering.Caption with { Size = 22 }, Palette.SoftInk).Wide(width);

    /// <summary>
    /// The end credits standing on the map, a canvas in the world at the map's scale, given the credits slot's place:
    /// under it while the credits wait for their questions, over it afterwards.
    /// </summary>
    public static SceneObject EndCreditsOnMap(float pixelsPerUnit, int sortingOrder, float x, float slotY)
    {
        var credits = EndCredits();
        var stand = new SceneObject("EndCreditsCanvas", new UiRect { Size = new(WindowWidth, WindowHeight) })
            .With(new Canvas { Space = CanvasSpace.World, SortingOrder = sortingOrder }, new Raycaster())
            .WithChildren(credits);
        stand.Add(new EndCreditsStand
        {
            m_ready = credits.Require<AnimCreditsQuestionReady>(),
            m_window = (UiRect)credits.transform,
            m_dueY = slotY - BelowCreditsSlot,
            m_laterY = slotY + AboveCreditsSlot,
        });
        stand.transform.LocalPosition = new(x - ShiftX / pixelsPerUnit, slotY - BelowCreditsSlot, 0f);
        stand.transform.SetScale(1f / pixelsPerUnit);
        return stand;
    }

    /// <summary>The end credits: a framed roll of the game's roles that stops half-way for the two questions. It plays one pass whenever it is switched on.</summary>
    public static SceneObject EndCredits()
    {
        var width = WindowWidth - 80;
        var top = Kit.Column(28, Kit.Picture(Art.Logo, 320), Kit.Line("Credits/TheEnd", 36, width), RoleList(width)).Named("Top");
        var bottom = Kit.Column(28, Kit.Caption("Credits/Font").Wide(width), Kit.Line("Credits/Thanks", 42, width), Kit.Nuk(NukMood.Cheer, 220)).Named("Bottom");
        // Each half's lines stand at its outer end, so that the roll opens on the logo and closes on Nuk.
        Pieces.RectOf(top).Pivot = Anchor.Top;
        Pieces.RectOf(bottom).Pivot = Anchor.Top;
        var roll = Kit.Box(WindowWidth, 2 * HalfHeight + GapHeight,
                top.At(0, 0, Anchor.Top),
                bottom.At(0, HalfHeight, Anchor.Bottom))
            .Named("Roll");
        // The roll shows on the panel's face only, never over its lip and shadow.
        var face = Kit.Box(WindowWidth, WindowHeight - PanelBase, roll).Named("Face").At(0, PanelBase / 2);
        face.Add(new Mask { CornerRadius = 40 });
        var window = Kit.Ground(Art.Panel, WindowWidth, WindowHeight, face).Named("Window");
        window.RaycastTarget = false;
        // It lies over the map's last levels, and never takes their taps.
        var windowFade = window.gameObject.Add(new UiGroup { BlocksRaycasts = false, Alpha = 0f });

        var (one, groupOne) = Question("Credits/QuestionOne");
        var (two, groupTwo) = Question("Credits/QuestionTwo");
        var questions = Kit.Panel(one, two).Named("Questions");

        // The fast-forward stands just under the window's corner, where no line rolls beneath it.
        var skip = Kit.Picture(Glyph.Skip, 46).Tinted(Accent.Secondary.Edge);
        skip.RaycastTarget = false;
        var ffw = Kit.Ground(Art.Disc, 88, 88, skip).Named("FastForward").At(-24, -(FastForwardGap + 44), Anchor.BottomRight);
        var ffwToggle = ffw.gameObject.Add(new Toggle { IsOn = true });
        var ffwFade = ffw.gameObject.Add(new UiGroup { Alpha = 0f });

        var root = Kit.Box(WindowWidth, WindowHeight, window.gameObject, questions.gameObject, ffw.gameObject).Named("EndCredits");
        var animator = root.Add(new Animator());
        var ready = root.Add(new AnimCreditsQuestionReady
        {
            m_questionsGO = questions.gameObject,
            m_questionToggleGroupOne = groupOne,
            m_questionToggleGroupTwo = groupTwo,
            m_ffwToggle = ffwToggle,
        });
        animator.Default(AnimCreditsQuestionReady.ANIM_PARAM_FFW, 1f);
        // From the logo just under the window's top to Nuk just over its bottom, so that the window never stands empty
        // while it shows; half-way the gap stands in the middle.
        var reach = (WindowHeight + 2 * HalfHeight + GapHeight) / 2 - (WindowHeight - RollInset);
        animator.State(Anim_EndCredits, new Clip(RollSeconds)
                .Y(roll, (0f, -reach), (RollSeconds, reach))
                .Alpha(windowFade, (0f, 0f), (FadeSeconds, 1f), (RollSeconds - FadeSeconds, 1f), (RollSeconds, 0f))
                .Alpha(ffwFade, (0f, 0f), (FadeSeconds, 1f), (RollSeconds - FadeSeconds, 1f), (RollSeconds, 0f))
                .At(RollSeconds / 2, ready.EnableQuestions))
            .SpeedFrom(AnimCreditsQuestionReady.ANIM_PARAM_FFW);
        return root;
    }

    static (SceneObject row, ToggleGroup group) Question(string term)
    {
        var yes = Kit.Tab("Credits/Yes", width: 180).Named(AnimCreditsQuestionReady.YES);
        var no = Kit.Tab("Credits/No", width: 180).Named("No");
        var answers = Kit.Row(24, yes, no).Named("Answers");
        var group = answers.Add(new ToggleGroup { AllowsSwitchOff = false });
        (yes.Group, no.Group) = (group, group);
        return (Kit.Column(14, Kit.Line(term, 30, Kit.InnerWidth), answers).Named(term), group);
    }
}
