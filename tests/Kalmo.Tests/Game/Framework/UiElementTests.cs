/*
 * Tests the smaller UI building blocks: buttons, dropdowns, canvases, touch queries, animator
 * states, paged scrolling, the panel table and screen fitting. Most tests build a small page
 * through OnPage or PagedView, drive it with taps, drags and frames of the Playtest, and then read
 * the state of the component. The nested classes at the end derive from the abstract game classes
 * and record what these call, so that a test can count presses, events and scroll positions. Input
 * takes effect as frames run, so steps and frame counts must keep their order.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class UiElementTests
{
    [Fact]
    public void OneEventSwitchesTheActiveButtonsOnly()
    {
        var (shown, hidden) = (new Tally(), new Tally());
        using var game = OnPage(() => Kit.Row(0, Kit.Button("").Runs(shown), Kit.Button("").Runs(hidden).Hidden()));
        game.Tap(shown);
        // Only the button on show hears this. The second tap on it then adds no press, while the
        // hidden button stays interactable.
        ButtonUtil.ActivateAllButtons(false);
        game.Tap(shown);
        Assert.Equal((1, true), (shown.Presses, hidden.button.interactable));
    }

    [Fact]
    public void AButtonHearsTheSwitchOncePerPostHoweverOftenItWasShown()
    {
        var counting = new Counting();
        using var game = OnPage(() => Kit.Button("").Runs(counting));
        // If showing the button added a listener without hiding it taking one away, these rounds
        // would leave several listeners and one post would be counted several times.
        for (var i = 0; i < 3; i++)
        {
            counting.gameObject.SetActive(false);
            counting.gameObject.SetActive(true);
        }
        ButtonUtil.ActivateAllButtons(false);
        // The button is hidden before the second post, so it misses it: Heard stays at 1 and the
        // button stays switched off.
        counting.gameObject.SetActive(false);
        ButtonUtil.ActivateAllButtons(true);
        Assert.Equal((1, false), (counting.Heard, counting.button.interactable));
    }

    [Fact]
    public void ReadingTheCanvasAddsOneWithARaycasterOnceAndSortingLiftsIt()
    {
        var element = new CImage();
        using var game = OnPage(() => Kit.Box(9, 9).Add(new Image()).gameObject.With(element));
        // The first read adds the Canvas and its Raycaster to the object. The second read must
        // find that same canvas and add nothing.
        var canvas = element.canvas;
        Assert.Same(canvas, element.canvas);
        Assert.Equal((1, 1), (element.gameObject.Components.OfType<Canvas>().Count(), element.gameObject.Components.OfType<Raycaster>().Count()));
        // Setting an order also turns the override on, since the test has not set it before. It
        // can be turned off again on its own.
        element.sortingOrder = 30;
        Assert.Equal((true, 30), (canvas.OverrideSorting, canvas.SortingOrder));
        element.overrideSorting = false;
        Assert.False(canvas.OverrideSorting);
    }

    /// <summary>
    /// Each script is played one step per frame, and the answers are those of the last frame. A
    /// finger held still counts as a touch but answers none of the questions, and a released or
    /// cancelled finger is still counted in the frame in which it ends.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("press", 1, "down")]
    [InlineData("press move", 1, "touch move")]
    [InlineData("press move rest", 1, "")]
    [InlineData("press release", 1, "up")]
    [InlineData("press cancel", 1, "")]
    public void TouchQuestionsAnswerForThePhaseOfThisFrame(string script, int count, string answers)
    {
        using var game = Playtest.Empty();
        var input = game.Runtime.Input;
        var at = Screen.Size / 2;
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "press": input.Press(at); break;
                // The new position is kept in the variable too, because the check at the end
                // compares the touch with where the finger went last.
                case "move": input.Move(at += new Vector2(0, 30)); break;
                case "release": input.Release(at); break;
                case "cancel": input.Cancel(); break;
            }
            // The word "rest" matches no case above, so that step only lets a frame pass with the
            // finger where it is.
            game.Frames();
        }
        string[] heard = [.. new[] { ("down", TouchUtil.OnTouchDown(0)), ("touch", TouchUtil.OnTouch(0)), ("move", TouchUtil.OnTouchMove(0)),
            ("up", TouchUtil.OnTouchUp(0)) }.Where(answer => answer.Item2).Select(answer => answer.Item1)];
        Assert.Equal((count, answers), (TouchUtil.TouchCount, string.Join(' ', heard)));
        // Without a touch there is no position or finger to ask for, so the empty script skips
        // this.
        if (count > 0)
            Assert.Equal((at.WithZ(), 0), (TouchUtil.TouchPosition(0), TouchUtil.GetFingerID(0)));
    }

    [Fact]
    public void AStateSetsItsBoolsOnTheWayInAndOut()
    {
        using var game = Playtest.Empty();
        var animator = Scene.Create("Animated").Add(new Animator());
        animator.State("Open").With(new AnimSetBool
        {
            m_onStateEnter = [new("isOpen", true), new("isClosing", false)],
            m_onStateExit = [new("isOpen", false), new("isClosing", true)],
        });
        animator.State("Shut");
        // Set by hand first, so that the false expected after entering "Open" can only come from
        // the state's enter list.
        animator.SetBool("isClosing", true);
        animator.Play("Open");
        game.Frames();
        Assert.Equal((true, false), (animator.GetBool("isOpen"), animator.GetBool("isClosing")));
        animator.Play("Shut");
        game.Frames();
        Assert.Equal((false, true), (animator.GetBool("isOpen"), animator.GetBool("isClosing")));
    }

    [Fact]
    public void ASelectorActsOnTheOptionChosen()
    {
        var selector = new Selector();
        using var game = OnPage(() => Kit.Dropdown(["One", "Two", "Three"]).Runs(selector));
        game.Tap(selector);
        // Options are numbered from 0, so "Three" arrives as 2, and it must arrive just once.
        game.Tap("Three");
        Assert.Equal([2], selector.Chosen);
    }

    // A press that shows no give reads as a dead button: the list's options and the pictures to choose shrink under it.
    [Fact]
    public void AnOptionAndAPictureToChooseGiveWayUnderTheFinger()
    {
        var selector = new Selector();
        using var game = OnPage(() => Kit.Column(40,
            Kit.Dropdown(["One", "Two"]).Runs(selector),
            FeedbackTemplates.GalleryRow("pictures/board.png", () => { })));
        foreach (var name in new[] { "board.png", "Two" })
        {
            // The option belongs to the list that this tap opens, so it is looked up only
            // afterwards.
            if (name == "Two")
                game.Tap(selector);
            var piece = (UiRect)game.Find(name).transform;
            var width = piece.WorldRect.Size.X;
            // Takes the width once while the finger is down and once after it has slid off. The
            // piece must be narrower under the finger and return to exactly its old width, without
            // being chosen.
            var (pressed, after) = game.PressAndSlideOff(piece.gameObject, () => piece.WorldRect.Size.X);
            Assert.Equal((name, true, width), (name, pressed < width, after));
        }
    }

    /// <summary>
    /// The sections stand at 0, -600 and -1200, so the border between the last two is -900. From
    /// -850 the nearer one is -600, at 250 against 350. At -900 both are 300 away and the earlier
    /// section wins. At -901 it is 299 to -1200 against 301, so the view goes on to dot 2.
    /// </summary>
    [Theory]
    [InlineData(-850, -600, 1)]
    [InlineData(-900, -600, 1)]
    [InlineData(-901, -1200, 2)]
    public void APagedViewGlidesToTheNearestSection(float letGoAt, float section, int dot)
    {
        var pages = new Pages();
        using var game = PagedView(pages, horizontal: true);
        game.Press(Screen.Size / 2);
        game.MoveTo(Screen.Size / 2 - new Vector2(200, 0), 4);
        // The content is placed by hand while the finger still holds the view, so that the release
        // is judged from this exact position and not from wherever the drag had taken it.
        pages.content.AnchoredPosition = new(letGoAt, 0);
        game.Release();
        game.Seconds(2);
        Assert.Equal(section, pages.content.AnchoredPosition.X, 0.1f);
        Assert.Equal(dot, System.Array.FindIndex(pages.m_rectTransformDots, each => each.gameObject.IsActiveSelf));
    }

    [Fact]
    public void AVerticalPagedViewGlidesOnlyInYAndANewDragStopsTheGlideAtOnce()
    {
        var pages = new Pages(0, 600, 1200);
        using var game = PagedView(pages, horizontal: false);
        game.Press(Screen.Size / 2);
        game.MoveTo(Screen.Size / 2 + new Vector2(0, 200), 4);
        // From 1000 the nearest section is 1200, 200 away against 400 to 600. The odd X of 37
        // would change if the glide touched the other axis.
        pages.content.AnchoredPosition = new(37, 1000);
        game.Release();
        game.Frames(3);
        var gliding = pages.content.AnchoredPosition;
        Assert.Equal(37f, gliding.X);
        // After three frames the content must have left 1000 without having reached 1200, which
        // proves a glide and not a jump.
        Assert.InRange(gliding.Y, 1010f, 1190f);

        // Dragging again in the middle of the glide must end it: with the finger held still, ten
        // frames may not move the content at all. Letting go starts a new glide, which finishes at
        // 1200.
        game.Press(Screen.Size / 2);
        game.MoveTo(Screen.Size / 2 - new Vector2(0, 40), 2);
        var held = pages.content.AnchoredPosition;
        game.Frames(10);
        Assert.Equal(held, pages.content.AnchoredPosition);
        game.Release();
        game.Seconds(2);
        Assert.Equal((37f, 2), (pages.content.AnchoredPosition.X, pages.Page));
        Assert.Equal(1200f, pages.content.AnchoredPosition.Y, 0.01f);
        // The last position passed to OnValueChangedAction must be the one at which the view came
        // to rest, so the glide has to report its moves as well.
        Assert.Equal(pages.scrollRect.NormalizedPosition, pages.Heard[^1]);
    }

    [Fact]
    public void APagedViewWithoutSectionsGoesBackToTheStartWithAllDotsOff()
    {
        // The argument is needed to get an empty list. A plain new Pages() picks the constructor
        // without parameters, which sets three sections.
        var pages = new Pages(sections: []);
        using var game = PagedView(pages, horizontal: true);
        game.Press(Screen.Size / 2);
        game.MoveTo(Screen.Size / 2 - new Vector2(200, 0), 4);
        game.Release();
        game.Seconds(2);
        // With no section to choose, the page is -1, the content returns to 0 and no dot is lit.
        Assert.Equal(-1, pages.Page);
        Assert.Equal(0f, pages.content.AnchoredPosition.X, 0.01f);
        Assert.All(pages.m_rectTransformDots, dot => Assert.False(dot.gameObject.IsActiveSelf));
    }

    [Fact]
    public void ThePanelTableFillsItselfOnFirstUseAndReportsWhatItLacks()
    {
        using var game = OnPage(() => Kit.Box(0, 0));
        // Panels registers a template for CCanvas only, so asking for a CImage reports this error
        // and gives null.
        game.ExpectError("Model Reference List does not contain View prefab : CImage");
        var table = new Panels();
        // No parent is passed here, so the view has to land under the shared canvas.
        Assert.Same(UIUtils.CANVAS, table.CreateView<CCanvas>().transform.Parent);
        Assert.Null(table.CreateView<CImage>());
    }

    [Fact]
    public void MarkedElementsShrinkOnAWiderCanvas()
    {
        using var game = Playtest.Empty();
        // Both boxes carry the component and differ only in this flag, so the exempt one shows
        // that the flag alone keeps the scale at 1.
        var (marked, exempt) = (Kit.Box(9, 9).Add(new FitToScreen()), Kit.Box(9, 9).Add(new FitToScreen { updateOnEditorMode = false }));
        Scene.Add(Kit.Box(720, 1280, marked, exempt).With(new CanvasScaler(), new CheckFitToScreen()));
        game.Frames(1);
        // The marked box shrinks to 1280 / 1370, about 0.934 of its size.
        Assert.Equal((1280f / 1370f, 1f), (marked.transform.LocalScale.X, exempt.transform.LocalScale.X));
        Assert.Equal((0f, 4.4f), (ResolutionQuickfix.RATIO_DIFFERENCE, ResolutionQuickfix.ClassicCameraSizeScale()));
    }

    /// <summary>A view of 600 by 100 on a content of 3000 along the scrolling axis, with three dots.</summary>
    static Playtest PagedView(Pages pages, bool horizontal)
    {
        // The dots are never placed on the page, so tests ask for IsActiveSelf, which does not
        // depend on a parent.
        pages.m_rectTransformDots = [.. Enumerable.Range(0, 3).Select(_ => Pieces.RectOf(Kit.Box(9, 9)))];
        return OnPage(() =>
        {
            var content = Pieces.RectOf(horizontal ? Kit.Box(3000, 100) : Kit.Box(600, 3000));
            // Exactly one axis scrolls, the one along which the content is 3000 long.
            return Kit.Tappable(Kit.Box(600, 100, content))
                .Runs(new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal }).Runs(pages);
        });
    }

    /// <summary>
    /// The page is handed over as a function and built inside the one given to InScene, so its
    /// pieces are not made before the game calls for them.
    /// </summary>
    static Playtest OnPage(Func<Entity> build) =>
        Playtest.InScene(() => [new SceneObject("Camera").With(new Camera()), Kit.Page("Canvas", 0, build()).gameObject]);

    sealed class Tally : AButton
    {
        public int Presses { get; private set; }

        public override void PressCommand() => Presses++;
    }

    sealed class Counting : AButton
    {
        public int Heard { get; private set; }

        /// <summary>
        /// Counts first and then lets the base class act, because the test also checks the
        /// interactable flag that the base changes.
        /// </summary>
        public override void OnActivateButton(EventButtonActivate evt)
        {
            Heard++;
            base.OnActivateButton(evt);
        }

        public override void PressCommand() { }
    }

    sealed class Selector : ADropdown
    {
        public List<int> Chosen { get; } = [];

        public override void OnValueChanged(int index) => Chosen.Add(index);
    }

    sealed class Pages : ASectionScrollRect
    {
        public Pages() : this(0, -600, -1200) { }

        /// <summary>
        /// Sets the section positions directly, in place of anything worked out from a layout, so
        /// the tests know the exact distances.
        /// </summary>
        public Pages(params float[] sections) => m_sectionCenteredPositions = sections;

        public int Page => m_currentPage;

        public List<Vector2> Heard { get; } = [];

        protected override void OnValueChangedAction(Vector2 position) => Heard.Add(position);
    }

    sealed class Panels : SO_PanelPrefab
    {
        /// <summary>
        /// Nothing in the tests calls this. The first CreateView has to, or the table would be
        /// empty.
        /// </summary>
        public override void Init()
        {
            base.Init();
            AddViewPrefab(new Template<CCanvas>(() => Kit.Box(9, 9).Add(new CCanvas())));
        }
    }
}
