using System.Globalization;

namespace KALMO;

/// <summary>
/// The tutorials that teach the rules of a level: a speech bubble from Nuk at the foot of the board, with a page at a
/// time and a Next button, over the dark layer; the pictures are drawn with the game's own balls and bombs.
/// </summary>
public static class RuleTutorialTemplates
{
    public const string TERM_NEXT = "Rules/Next";

    // Seconds: the bubble pops up from Nuk, and shrinks back.
    const float BUBBLE_IN = 0.28f, BUBBLE_OUT = 0.18f;

    // Where the bubble's foot and Nuk stand, from the screen's middle: low on the board, clear of the HUD and the power-ups.
    const float BUBBLE_FOOT_Y = -330, NUK_Y = -440, NUK_HEIGHT = 170;

    const float BALL = 76, SMALL_BALL = 54;

    public static readonly Template<TutorialAutoCount> AutoCount = new(() => PageTurner(
        parts => new TutorialAutoCount(parts),
        Page("Rules/AutoCount/1", Kit.Row(10, Ball(EColor.BLUE, 3), Ball(EColor.BLUE, 7), SumPill("10", match: true))),
        Page("Rules/AutoCount/2", Kit.Row(24, Kit.Picture(Art.PowerAutoCount, 84), Kit.Picture(Glyph.ArrowRight, 40).Tinted(Palette.SoftInk), Kit.Picture(Art.Medal, 96)))));

    public static readonly Template<TutorialBomb_1> Bomb1 = new(() => PageTurner(
        parts => new TutorialBomb_1(parts),
        Page("Rules/Bomb/1", Kit.Row(16, SixBalls(), Kit.Picture(Glyph.ArrowRight, 40).Tinted(Palette.SoftInk), Bomb(BallArt.BombCircle, "6+")))));

    public static readonly Template<TutorialBomb_2> Bomb2 = new(() => PageTurner(
        parts => new TutorialBomb_2(parts),
        Page("Rules/Bomb/2", Kit.Row(48, Bomb(BallArt.BombCross, "8+"), Bomb(BallArt.BombCircleDouble, "10+")))));

    public static readonly Template<TutorialBomb_3> Bomb3 = new(() => PageTurner(
        parts => new TutorialBomb_3(parts),
        Page("Rules/Bomb/3", Bomb(BallArt.BombRain, "12+"))));

    public static readonly Template<TutorialObjective> Objective = new(() => PageTurner(
        parts => new TutorialObjective(parts),
        Page("Rules/Objective/1"),
        Page("Rules/Objective/2", Kit.Row(10, Ball(EColor.RED, 2), Ball(EColor.RED, 3), Ball(EColor.RED, 5), SumPill("10", match: true))),
        Page("Rules/Objective/3")));

    public static readonly Template<TutorialNumericObjective> NumericObjective = new(() => PageTurner(
        parts => new TutorialNumericObjective(parts),
        Page("Rules/NumericObjective/1"),
        Page("Rules/NumericObjective/2", Kit.Badge(Kit.Picture(Glyph.Tick), Accent.Go))));

    public static readonly Template<TutorialPlusFive> PlusFive = new(() =>
    {
        var sum = Kit.Value("0", 40).Outlined(Palette.Ink).Named("TextMatchLastDigit");
        // Beside the HUD's badge of the digit, under the moves.
        var live = Kit.Ground(Art.Pill, 96, 56, sum.At(0, 2)).Tinted(Palette.Ink.WithAlpha(0.55f)).Named("GroupFreePlay").At(138, -150, Anchor.TopLeft);
        live.RaycastTarget = false;
        return PageTurner(
            parts => new TutorialPlusFive(parts with { Pages = [.. parts.Pages, live.gameObject] })
            {
                m_textMatchLastDigit = sum,
                m_matchColor = Accent.Go.Face,
                m_notMatchColor = Color.White,
                m_prefabParticle = new Template<CParticle>(Sparkles),
            },
            [live],
            Page("Rules/PlusFive/1"),
            Page("Rules/PlusFive/2", Kit.Column(8,
                Kit.Row(10, Ball(EColor.GREEN, 2, SMALL_BALL), Ball(EColor.GREEN, 3, SMALL_BALL), Ball(EColor.GREEN, 5, SMALL_BALL), SumPill("10", match: true)),
                Kit.Row(10, Ball(EColor.ORANGE, 9, SMALL_BALL), Ball(EColor.ORANGE, 8, SMALL_BALL), Ball(EColor.ORANGE, 3, SMALL_BALL), SumPill("20", match: true)))));
    });

    public static readonly Template<TutorialMedal> Medal = new(() =>
    {
        var medal = new TutorialMedal { m_completedTutorialType = ECompletedTutorial.BRAIN_MEDAL };
        _ = Kit.Box(0, 0).Named(nameof(TutorialMedal)).With(medal);
        return medal;
    });


    static T PageTurner<T>(Func<PageTurnerTutorial.Parts, T> make, params SceneObject[] pages) where T : PageTurnerTutorial => PageTurner(make, [], pages);

    // Nuk at the foot of the board, and the bubble over him with the pages and the Next button; the bubble grows upwards.
    static T PageTurner<T>(Func<PageTurnerTutorial.Parts, T> make, Entity[] extras, params SceneObject[] pages) where T : PageTurnerTutorial
    {
        var next = Kit.Button(TERM_NEXT, width: 240).Named("ButtonNextTutorial").Runs(new ButtonNextTutorial());
        var body = Kit.Bubble([.. pages, TutorialTemplates.NextSlot(next)]).Named("SpeechBubble");
        body.UiRect.Pivot = Anchor.Bottom;
        body.At(0, BUBBLE_FOOT_Y);
        var nuk = Kit.Nuk(NukMood.Wave, NUK_HEIGHT).At(0, NUK_Y);
        // Nuk hops in under the bubble and goes with it, so that nothing of the tutorial stands on the board after it.
        var animator = new Animator();
        animator.State(ASpeechBubbleTutorial.AnimParam_Popup, new Clip(BUBBLE_IN)
            .Scale(nuk, 0.4f, (1f, Ease.OutBack))
            .Scale(body, 0.2f, (1f, Ease.OutBack)).SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
        animator.State(ASpeechBubbleTutorial.AnimParam_Close, new Clip(BUBBLE_OUT)
            .Scale(nuk, 1f, (0f, Ease.InQuad))
            .Scale(body, 1f, (0f, Ease.InQuad)).SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
        var speech = Kit.Box(Screen.Width, Screen.Height, nuk, body).Named("Speech");
        speech.Add(animator);
        speech.SetActive(false);
        var dark = TutorialTemplates.DarkLayer();
        dark.gameObject.SetActive(true);
        var tutorial = make(new(next, pages, animator, TutorialTemplates.Finger(), dark));
        return TutorialTemplates.TutorialScreen(tutorial, [.. extras, speech]);
    }

    /// <summary>A page: its words, and a picture under them when it has one.</summary>
    static SceneObject Page(string term, Entity? picture = null)
    {
        var words = Kit.Body(term);
        words.Style = words.Style with { Align = TextAlign.Center };
        var page = picture == null ? Kit.Column(14, words) : Kit.Column(14, words, picture);
        return page.Named(term);
    }

    /// <summary>A numbered ball in the colours of the board.</summary>
    static SceneObject Ball(EColor colour, int number, float size = BALL)
    {
        var ink = (ThemeData.GetBlockColor(colour) * 0.42f).WithAlpha(1f);
        return Kit.Box(size, size,
            Kit.Picture(BallArt.Swatch(colour)!, size),
            Kit.Picture(BallArt.Numbers[number], size * 0.7f),
            Kit.Picture(BallArt.NumberInkOf(number), size * 0.7f).Tinted(ink)).Named($"Ball{number}");
    }

    static SceneObject SixBalls() => Kit.Column(-10,
        Kit.Row(-6, Ball(EColor.ORANGE, 1, SMALL_BALL), Ball(EColor.ORANGE, 2, SMALL_BALL), Ball(EColor.ORANGE, 3, SMALL_BALL)),
        Kit.Row(-6, Ball(EColor.ORANGE, 4, SMALL_BALL), Ball(EColor.ORANGE, 6, SMALL_BALL), Ball(EColor.ORANGE, 4, SMALL_BALL)));

    /// <summary>A bomb with the length of link that leaves it.</summary>
    static SceneObject Bomb(Sprite bomb, string links) => Kit.Column(4, Kit.Picture(bomb, 120), Kit.Pill(Kit.Value(links, 26)));

    /// <summary>A running sum as auto-count shows it.</summary>
    static SceneObject SumPill(string sum, bool match)
    {
        var accent = match ? Accent.Go : Accent.Alert;
        var pill = Kit.Ground(Art.Pill, 96, 60, Kit.Value(sum, 34).Outlined(accent.Edge).At(0, 2)).Tinted(accent.Face);
        return Kit.Box(104, 66, pill).Named("Sum");
    }

    static CParticle Sparkles() => new EffectRecipe(
        [QZ.Emitters.Ring(0.35f, Accent.Go.Face, 0.45f)],
        QZ.Emitters.Twinkles(6, 0.4f, Color.White, 0.12f)).BuildForUi("SumSparkles");
}
