namespace KALMO;

/// <summary>
/// What the bomb and crystal tutorials are dressed with: a speech bubble high over their small board, holding the
/// pages one at a time above the Next button, that pops in and shrinks away.
/// </summary>
public static class PresetTutorialTemplates
{
    /// <summary>Where the bubble's top stands, down from the screen's top: where the hidden HUD would be.</summary>
    public const float BUBBLE_TOP = 130;

    // Pixels to the right of the middle, clear of the running sum at the top left.
    const float BUBBLE_X = 24;

    // Seconds of the bubble's two animations.
    const float APPEAR = 0.3f, CLOSE = 0.2f;

    /// <summary>A page: a few friendly words, with pictures in a row beneath them where they help.</summary>
    public static SceneObject Page(string term, params Entity[] pictures)
    {
        var words = Kit.Body(term).Aligned(TextAlign.Center);
        var page = pictures.Length == 0 ? Kit.Column(12, words) : Kit.Column(12, words, Kit.Row(14, pictures));
        return page.Named(term).Inactive();
    }

    /// <summary>A ball's picture for a page, as it looks on the board.</summary>
    public static Image Piece(Sprite sprite) => Kit.Picture(sprite, 84);

    /// <summary>An arrow between two pictures.</summary>
    public static Image Arrow() => Kit.Picture(Glyph.ArrowRight, 40).Tinted(Palette.Ink);

    /// <summary>The Next button of the pages.</summary>
    public static Button Next(string term = "Tutorial/Next") =>
        Kit.Button(term, width: 260).Named("ButtonNextTutorial").Runs(new ButtonNextTutorial()).button;

    /// <summary>
    /// The bubble holding the pages and, beneath them, the button. The animator's object stands at the screen's top and
    /// grows from there; the bubble itself is <paramref name="body"/>. It starts hidden, and its animations tell that
    /// they are done through the animator's flag, as the tutorials wait for it.
    /// </summary>
    public static Animator SpeechBubble(SceneObject[] pages, Button button, out SceneObject body)
    {
        var bubble = Kit.Bubble(Kit.Column(16, [.. pages, button]).Named("Pages")).Named("SpeechBubble");
        bubble.RaycastTarget = false;
        Pieces.RectOf(bubble).Pivot = Anchor.Top;
        body = bubble.At(0, 0, Anchor.Top).gameObject;
        var holder = Kit.Box(Kit.ContentWidth + 48, 0, bubble).Named("SpeechBubbleHolder").At(BUBBLE_X, -BUBBLE_TOP, Anchor.Top);
        Pieces.RectOf(holder).Pivot = Anchor.Top;
        var animator = new Animator();
        animator.State(ASpeechBubbleTutorial.AnimParam_Popup, new Clip(APPEAR, ASpeechBubbleTutorial.AnimParam_Popup)
            .Scale(holder, (0f, 0.2f), (APPEAR, 1f, Ease.OutBack))
            .SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
        animator.State(ASpeechBubbleTutorial.AnimParam_Close, new Clip(CLOSE, ASpeechBubbleTutorial.AnimParam_Close)
            .Scale(holder, (0f, 1f), (CLOSE, 0f, Ease.InBack))
            .SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
        holder.With(animator).Inactive();
        return animator;
    }

    /// <summary>What a paged tutorial is dressed with: its bubble's animator and body, its pages, their button and the finger.</summary>
    public sealed record PagedBubble(Animator Animator, SceneObject Body, SceneObject[] Pages, Button Next, ImageFinger Finger);

    /// <summary>The bubble of a paged tutorial, holding the given pages over the Next button.</summary>
    static PagedBubble Paged(SceneObject[] pages)
    {
        var next = Next();
        var animator = SpeechBubble(pages, next, out var body);
        return new PagedBubble(animator, body, pages, next, TutorialTemplates.Finger());
    }

    /// <summary>Shows exactly the given page, or none for -1.</summary>
    public static void ShowPage(SceneObject?[] pages, int shown)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i] != null)
                pages[i]!.SetActive(i == shown);
        }
    }

    public static void SetActive(Button? button, bool active)
    {
        if (button != null)
            button.gameObject.SetActive(active);
    }

    public static TutorialRainBomb RainBomb()
    {
        SceneObject[] pages =
        [
            Page("Tutorial/RainBomb1", Piece(BallArt.BombRain)),
            Page("Tutorial/RainBomb2"),
            Page("Tutorial/RainBomb3"),
        ];
        var next = Next();
        var bubble = SpeechBubble(pages, next, out _);
        var group = Kit.Box(Screen.Width, Screen.Height, bubble).Named("GroupTutorialCanvas");
        return TutorialTemplates.TutorialScreen(new TutorialRainBomb
        {
            m_completedTutorialType = ECompletedTutorial.RAIN_BOMB,
            m_deactiveBalls = true,
            m_imageFinger = TutorialTemplates.Finger(),
            m_animatorSpeechBubble = bubble,
            m_tutorial01_Group = pages[0],
            m_tutorial02_Group = pages[1],
            m_tutorial03_Group = pages[2],
            m_completeTutorialButton = next,
            m_groupTutorialCanvas = group,
        }, group);
    }

    public static TutorialBombMerge BombMerge()
    {
        var bubble = Paged(
        [
            Page("Tutorial/BombMerge1"),
            Page("Tutorial/BombMerge2", Piece(BallArt.BombCircle), Kit.Value("+", 44, 40), Piece(BallArt.BombCircle), Arrow(), Piece(BallArt.BombCross)),
        ]);
        return TutorialTemplates.TutorialScreen(new TutorialBombMerge(bubble), bubble.Animator);
    }

    public static TutorialKalmoBall KalmoBall()
    {
        var bubble = Paged(
        [
            Page("Tutorial/KalmoBall1"),
            Page("Tutorial/KalmoBall2"),
            Page("Tutorial/KalmoBall3", Piece(BallArt.BombCircle), Piece(BallArt.BombCross), Piece(BallArt.BombCircleDouble)),
        ]);
        // Over the bubble only, it keeps a link from starting under it; while a link is drawn both make room.
        var blocker = Kit.Box(0, 0).Named("InviCollider").Filling().Add(new Image(Color.White.WithAlpha(0f)));
        bubble.Body.Holding(blocker);
        blocker.transform.MoveToFirstSibling();
        return TutorialTemplates.TutorialScreen(new TutorialKalmoBall(bubble)
        {
            m_deactiveBalls = false,
            m_speechBubbleChildGO = bubble.Body,
            m_inviColliderGO = blocker.gameObject,
        }, bubble.Animator);
    }

    public static TutorialColorFilter_01 ColorFilter01()
    {
        SceneObject[] pages = [Page("Tutorial/ColorFilter01_1"), Page("Tutorial/ColorFilter01_2")];
        var next = Next();
        var bubble = SpeechBubble(pages, next, out _);
        return TutorialTemplates.TutorialScreen(new TutorialColorFilter_01
        {
            m_completedTutorialType = ECompletedTutorial.COLOR_FILTER_01,
            m_deactiveBalls = true,
            m_imageFinger = TutorialTemplates.Finger(),
            m_animatorSpeechBubble = bubble,
            m_tutorial01_Group = pages[0],
            m_tutorial02_Group = pages[1],
            m_completeTutorialButton = next,
            m_speechBubbleGO = bubble.gameObject,
        }, bubble);
    }

    public static TutorialColorFilter_02 ColorFilter02()
    {
        var bubble = Paged([Page("Tutorial/ColorFilter02_1"), Page("Tutorial/ColorFilter02_2"), Page("Tutorial/ColorFilter02_3")]);
        return TutorialTemplates.TutorialScreen(new TutorialColorFilter_02(bubble), bubble.Animator);
    }

    public static TutorialColorFilter_03 ColorFilter03()
    {
        var bubble = Paged(
        [
            Page("Tutorial/ColorFilter03_1"), Page("Tutorial/ColorFilter03_2"), Page("Tutorial/ColorFilter02_2"),
            Page("Tutorial/ColorFilter03_4"), Page("Tutorial/ColorFilter03_5"),
        ]);
        return TutorialTemplates.TutorialScreen(new TutorialColorFilter_03(bubble), bubble.Animator);
    }
}
