namespace KALMO;

/// <summary>The pieces that every tutorial is dressed with: the finger, the dark layer, the dark sides and the refusal bubble.</summary>
public static class TutorialTemplates
{
    /// <summary>Under the raised balls and the link line, over the board and the HUD.</summary>
    public const int DARK_LAYER_ORDER = 11;

    // The point of the hand's picture, from its bottom left, that stands on the finger's place: with the finger's offset
    // below its target, the fingertip then rests on the lower half of a ball.
    static readonly Vector2 FingerTip = new(0.4f, 0.64f);
    const float FINGER_SIZE = 128;

    // Seconds: the bubble pops in, stays to be read, and shrinks away.
    const float BUBBLE_IN = 0.28f, BUBBLE_STAY = 1.6f, BUBBLE_OUT = 0.2f;

    /// <summary>The pointing finger, hidden until a tutorial runs it.</summary>
    public static ImageFinger Finger()
    {
        var rect = UiRect.At(0, 0, FINGER_SIZE, FINGER_SIZE);
        rect.Pivot = FingerTip;
        var finger = new ImageFinger();
        new SceneObject("ImageFinger", rect).With(new Image(Art.Hand) { RaycastTarget = false }, finger).Inactive();
        finger.sortingOrder = ATutorial.FINGER_SORTING_ORDER;
        return finger;
    }

    /// <summary>
    /// The layer that darkens the board and the HUD behind what a tutorial shows, hidden until a tutorial shows it. It
    /// lets touches through to the board, where the tutorial's own balls wait to be linked.
    /// </summary>
    public static Image DarkLayer()
    {
        var layer = Kit.Box(0, 0).Named("ImageBackground").Filling().Add(new Image(Palette.Dim.WithAlpha(0.62f)) { RaycastTarget = false });
        layer.gameObject.With(new Canvas { OverrideSorting = true, SortingOrder = DARK_LAYER_ORDER }).Inactive();
        return layer;
    }

    /// <summary>
    /// The room for a speech bubble's Next button at the foot of its pages. It is held while the button is hidden, so
    /// the bubble has its full size as it pops in and does not grow when Next shows.
    /// </summary>
    public static SceneObject NextSlot(ButtonNextTutorial next)
    {
        var size = Pieces.RectOf(next).Size;
        return Kit.Box(size.X, size.Y, next).Named("NextSlot");
    }

    /// <summary>
    /// A tutorial's whole screen, on the tutorial layer: its dark layer at the back, then its pages in order, then its
    /// finger in front. Build the tutorial with <see cref="Finger"/> and <see cref="DarkLayer"/> where it uses them.
    /// </summary>
    public static T TutorialScreen<T>(T tutorial, params ReadOnlySpan<Entity> pages) where T : ATutorial
    {
        var root = Kit.Box(Screen.Width, Screen.Height).Named(typeof(T).Name);
        if (tutorial.m_imageBackground != null)
            root.Holding(tutorial.m_imageBackground);
        root.Holding(pages);
        if (tutorial.m_imageFinger != null)
            root.Holding(tutorial.m_imageFinger);
        root.With(new Canvas { OverrideSorting = true, SortingOrder = CommonData.ORDER_ID_TUTORIAL }, new Raycaster(), tutorial);
        return tutorial;
    }

    /// <summary>
    /// The dark sides of a tutorial: four bands round the play area that show only in a window of another shape, and
    /// hide the themed sides that would call the eye away from the board.
    /// </summary>
    public static Template<CanvasTutorialSideBG> SideBackground { get; } = new(() =>
    {
        const float Band = 600;
        var (w, h) = (CanvasTutorialSideBG.screenWidth, CanvasTutorialSideBG.screenHeight);
        var colour = Palette.Dim.WithAlpha(1f);
        var sides = new CanvasTutorialSideBG();
        Kit.Box(w, h,
            Band_(0, (h + Band) / 2, w + 2 * Band, Band),
            Band_(0, -(h + Band) / 2, w + 2 * Band, Band),
            Band_(-(w + Band) / 2, 0, Band, h),
            Band_((w + Band) / 2, 0, Band, h)).Named("CanvasTutorialSideBG").With(new Canvas(), sides);
        return sides;

        Image Band_(float x, float y, float width, float height) =>
            Kit.Box(width, height).Named("Side").At(x, y).Add(new Image(colour) { RaycastTarget = false });
    });

    // Where the refusal bubble stands, from the screen's middle: just under the HUD, over the top of the board.
    const float BUBBLE_Y = 400;

    /// <summary>The level scene's layer of the refusal bubble, over the raised balls; it never takes the pointer.</summary>
    public static Canvas BubbleLayer() =>
        Kit.Box(Screen.Width, Screen.Height, RefusalBubble().At(0, BUBBLE_Y)).Named("CanvasTutorialBubble")
            .Add(new Canvas { SortingOrder = CommonData.ORDER_ID_TUTORIAL });

    /// <summary>The bubble over the board that says why a tutorial refused a link; it shows only when one is refused.</summary>
    public static ImageTutorialBubble RefusalBubble()
    {
        var text = Kit.Value("", 40).Named("TextTutorialCounter");
        text.Style = text.Style with { Rich = true };
        var body = Kit.Bubble(text).Named("ImageTutorialBubble");
        body.RaycastTarget = false;
        var pop = new Clip(BUBBLE_IN + BUBBLE_STAY + BUBBLE_OUT, ImageTutorialBubble.AnimState_Tutorial_Bubble_PopIn)
            .Scale(body, (0f, 0f), (BUBBLE_IN, 1f, Ease.OutBack), (BUBBLE_IN + BUBBLE_STAY, 1f), (BUBBLE_IN + BUBBLE_STAY + BUBBLE_OUT, 0f));
        var animator = new Animator();
        // Out of sight until a link is refused.
        animator.State("Hidden", new Clip(0.1f, "Hidden").Scale(body, 0f));
        animator.State(ImageTutorialBubble.AnimState_Tutorial_Bubble_PopIn, pop);
        var bubble = new ImageTutorialBubble { m_textTutorialCounter = text, m_animator = animator };
        body.gameObject.With(animator, bubble);
        body.transform.SetScale(0f);
        return bubble;
    }
}
