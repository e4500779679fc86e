using System.Globalization;

namespace KALMO;

/// <summary>The pages of the first tutorial, in a bubble over the top of its board, with Nuk beside it.</summary>
public static class TutorialBasicTemplates
{
    // From the top of the screen to the top of the bubble; the board's balls lie in the lower half.
    const float BUBBLE_TOP = 150;
    const float BALL = 84;
    const float SUM_SIZE = 76;

    // Nuk's middle, from the screen's middle.
    const float NUK_X = -262;

    // Seconds for the bubble to pop in and to shrink away.
    const float APPEAR = 0.3f, CLOSE = 0.2f;

    // Opaque and dark, so that the blink, which doubles the alpha at its peak, holds the sum solid for half of each beat.
    static readonly Color SumColor = Accent.Alert.Edge;

    public static Template<TutorialBasic> Template { get; } = new(Build);

    static TutorialBasic Build()
    {
        var lastDigit03 = Sum("10");
        var lastDigit04 = Sum("20");
        var lastDigit05 = Sum("30");
        var button = Kit.Button("Tutorial/Basic/Next").Named("ButtonNextTutorial");
        var next = button.Runs(new ButtonNextTutorial());
        var pages = new[]
        {
            Page(1,
                Kit.Heading("Tutorial/Basic/Hello").Aligned(TextAlign.Center),
                Kit.Body("Tutorial/Basic/Link").Aligned(TextAlign.Center),
                TutorialSums.Linked(EColor.RED, BALL, 2, 8)),
            Page(2,
                Kit.Body("Tutorial/Basic/Sum").Aligned(TextAlign.Center),
                Kit.Row(10, TutorialSums.Ball(EColor.BLUE, 3, BALL), TutorialSums.Sign("+"), TutorialSums.Ball(EColor.BLUE, 7, BALL),
                    TutorialSums.Sign("="), Kit.Value("10", 56))),
            Page(3, Kit.Body("Tutorial/Basic/Link10").Aligned(TextAlign.Center), lastDigit03),
            Page(4, Kit.Body("Tutorial/Basic/Link20").Aligned(TextAlign.Center), lastDigit04),
            Page(5, Kit.Body("Tutorial/Basic/Link30").Aligned(TextAlign.Center), lastDigit05,
                Kit.Caption("Tutorial/Basic/BombHint").Aligned(TextAlign.Center)),
            Page(6, Kit.Body("Tutorial/Basic/TapBomb").Aligned(TextAlign.Center)),
            Page(7,
                Kit.Body("Tutorial/Basic/BombTypes").Aligned(TextAlign.Center),
                Kit.Row(18, BombCard(BallArt.BombCircle, 6), BombCard(BallArt.BombCross, 8), BombCard(BallArt.BombCircleDouble, 10),
                    BombCard(BallArt.BombRain, 12))),
            Page(8,
                Kit.Heading("Tutorial/Basic/Ready").Aligned(TextAlign.Center),
                Kit.Body("Tutorial/Basic/Goals").Aligned(TextAlign.Center),
                Kit.Row(24, MovesPicture(), GoalPicture()),
                Kit.Caption("Tutorial/Basic/LastDigit").Aligned(TextAlign.Center)),
        };
        var lastDigitGroup = Kit.Box(0, 0).Named("GroupLastDigit");
        // Nuk speaks from above the bubble's top left corner, so its tail rises toward him.
        var bubbleBody = Kit.BubbleFromAbove(NUK_X + 100, [.. pages, lastDigitGroup, Kit.Row(0, button).Named("ButtonRow")]).Named("SpeechBubble");
        var bubbleRect = Pieces.RectOf(bubbleBody);
        bubbleBody.At(0, -BUBBLE_TOP, Anchor.Top);
        bubbleRect.Pivot = Anchor.Top;
        // Nuk leans out over the bubble's top left corner, as if speaking from behind it.
        var nuk = Kit.Nuk(NukMood.Wave, 150).At(NUK_X, -BUBBLE_TOP + 70, Anchor.Top);
        var speech = Kit.Box(Screen.Width, Screen.Height, nuk, bubbleBody).Named("Speech").Filling();
        var animator = SpeechAnimator(Pieces.ObjectOf(bubbleBody), Pieces.ObjectOf(nuk));
        speech.With(animator);

        var bombEffect = BombEffect();
        var tutorial = new TutorialBasic
        {
            m_completedTutorialType = ECompletedTutorial.BASIC,
            m_deactiveBalls = true,
            m_imageFinger = TutorialTemplates.Finger(),
            m_imageBackground = TutorialTemplates.DarkLayer(),
            m_animatorSpeechBubble = animator,
            m_buttonCompleteTutorial = next,
            m_textButton = Pieces.ObjectOf(button).GetInChildren<LocalizedText>(includeInactive: true)!,
            m_imageBombEffect = bombEffect,
            m_groupLastDigit = lastDigitGroup,
            m_textTutorial03_LastDigit = lastDigit03,
            m_textTutorial04_LastDigit = lastDigit04,
            m_textTutorial05_LastDigit = lastDigit05,
            m_groupTutorial01 = Pieces.ObjectOf(pages[0]),
            m_groupTutorial02 = Pieces.ObjectOf(pages[1]),
            m_groupTutorial03 = Pieces.ObjectOf(pages[2]),
            m_groupTutorial04 = Pieces.ObjectOf(pages[3]),
            m_groupTutorial05 = Pieces.ObjectOf(pages[4]),
            m_groupTutorial06 = Pieces.ObjectOf(pages[5]),
            m_groupTutorial07 = Pieces.ObjectOf(pages[6]),
            m_groupTutorial08 = Pieces.ObjectOf(pages[7]),
        };
        return TutorialTemplates.TutorialScreen(tutorial, bombEffect, speech);
    }

    static SceneObject Page(int number, params ReadOnlySpan<Entity> content) => Kit.Column(14, content).Named($"GroupTutorial0{number}");

    // The sum that a link page asks for; it blinks while its page shows.
    static Label Sum(string sum)
    {
        var label = Kit.Value(sum, SUM_SIZE).Named("TextLastDigit");
        label.Color = SumColor;
        return label;
    }

    // The level's moves badge with the last digit's tab under it, and a goal, drawn in the page: while this tutorial
    // plays, the level's own panel is hidden.
    static SceneObject MovesPicture()
    {
        var caption = Kit.Line("MOVES", 17).Tinted(Color.White);
        var face = Kit.Ground(Accent.Secondary.Square, 100, 92, caption.At(0, 24), Kit.Value("20", 48).Outlined(Accent.Secondary.Edge).At(0, -10));
        var lastDigit = Kit.Value(string.Format(CultureInfo.InvariantCulture, GroupLastDigit.TextFormat, 0), 22).Outlined(Accent.Reward.Edge);
        var tab = Kit.Ground(Accent.Reward.Badge, 50, 44, lastDigit.At(0, 2));
        return Kit.Box(100, 124,
            Kit.Ground(Art.SquareLip, 100, 96).Tinted(Accent.Secondary.Lip).At(0, 8),
            face.At(0, 14),
            tab.At(-22, -40)).Named("MovesPicture");
    }

    static SceneObject GoalPicture() =>
        Kit.Ground(Art.Inset, 130, 100,
            Kit.Picture(HudArt.Ball, 50).Tinted(ThemeData.GetBlockColor(EColor.RED)).At(0, 18),
            Kit.Value("0/10", 26).At(0, -26)).Named("GoalPicture").gameObject;

    static SceneObject BombCard(Sprite bomb, int balls) =>
        Kit.Column(4, TutorialSums.Bomb(bomb, 74), Kit.Line("Tutorial/Basic/BallsOrMore", 24).Given("Number", balls)).Named("BombCard");

    // A warm glow that turns behind the bomb while the player is asked to tap it.
    static Image BombEffect()
    {
        var glow = Kit.Glow(190, Accent.Reward.Face.WithAlpha(0.75f)).Named("ImageBombEffect");
        glow.gameObject.Holding(Kit.Rays(230, Accent.Reward.Face.WithAlpha(0.8f)).At(0, 0));
        glow.Pulsing(1.12f);
        return glow;
    }

    // Pops the bubble and Nuk in, and shrinks them away; each says when it has finished.
    static Animator SpeechAnimator(SceneObject bubble, SceneObject nuk)
    {
        var animator = new Animator();
        animator.State("Hidden", new Clip(0.1f, "Hidden").Scale(bubble, 0f).Scale(nuk, 0f));
        animator.State(ASpeechBubbleTutorial.AnimParam_Popup, new Clip(APPEAR, ASpeechBubbleTutorial.AnimParam_Popup)
            .Scale(bubble, (0f, 0f), (APPEAR, 1f, Ease.OutBack)).Scale(nuk, (0f, 0f), (APPEAR, 1f, Ease.OutBack))
            .SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
        animator.State(ASpeechBubbleTutorial.AnimParam_Close, new Clip(CLOSE, ASpeechBubbleTutorial.AnimParam_Close)
            .Scale(bubble, (0f, 1f), (CLOSE, 0f, Ease.InQuad)).Scale(nuk, (0f, 1f), (CLOSE, 0f, Ease.InQuad))
            .SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
        return animator;
    }
}
