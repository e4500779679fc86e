/*
 * Exercises the menu stack: opening, queueing, closing, covering and revealing menus, by static
 * calls as well as by taps and Escape. The constructor builds a scene whose Main lists a template
 * for the menus that tests open, and the calls on a menu type go through the one MenuHandler that
 * holds the stack. Show puts a menu on top, Append queues it until the current one has closed, and
 * Hide starts a close that may take several frames. Most tests therefore let time pass before they
 * look at the stack, and the nested classes stand for popups, full pages and sliding menus.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class MenuStackTests : IDisposable
{
    readonly Playtest _game;
    int _tapsBeneath;

    /// <summary>
    /// The page at the bottom fills the screen and counts the taps that get through to it. Menus
    /// are listed as factories; Kept turns off destroyWhenClosed, so its instance outlives a close
    /// and is shown again.
    /// </summary>
    public MenuStackTests() => _game = Playtest.InScene(() =>
    [
        new SceneObject("Camera").With(new Camera()),
        Kit.Page("Canvas", 0, Kit.Tappable(Kit.Box(0, 0).Filling(), () => _tapsBeneath++)).gameObject,
        new SceneObject("Main").With(new Main
        {
            m_mdMenu = new(
                MD_Menu.Entry(() => Frame().For(new First())),
                MD_Menu.Entry(() => Frame().For(new Second())),
                MD_Menu.Entry(() => Frame().For(new Kept { m_menuSettings = { destroyWhenClosed = false } })),
                MD_Menu.Entry(() => Kit.Page("Cover", 0).Runs(new Cover())),
                MD_Menu.Entry(() => Kit.Page("Lid", 0).Runs(new Lid())),
                MD_Menu.Entry(() => Kit.Page("Sheet", 0).Runs(new Sheet())),
                MD_Menu.Entry(Slider.Template),
                MD_Menu.Entry(Opener.Template)),
        }),
    ]);

    static MenuHandler Menus => MenuHandler.GetInstance();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PopupsStackAndEscapeClosesOneAtATime()
    {
        First.Show();
        Second.Show();
        First.Show();
        _game.Seconds(0.5);
        // The second First.Show found First already open and did not lift it above Second. While
        // covered, First has its raycaster switched off.
        Assert.Equal(First.GetInstance().canvas.SortingOrder + 1, Second.GetInstance().canvas.SortingOrder);
        Assert.False(First.GetInstance().raycasterList[0].enabled);

        // The second Escape arrives while Second is still closing and is swallowed, so First stays
        // open.
        _game.Escape();
        _game.Escape();
        _game.Seconds(0.25);
        Assert.IsType<First>(Menus.GetTopMenu());
        Assert.Null(Second.GetInstance());

        _game.Tap("Close");
        _game.Seconds(0.25);
        Assert.Null(Menus.GetTopMenu());
        // Escape with an empty stack has to pass without an exception.
        _game.Escape();
    }

    [Fact]
    public void TheBackdropClosesOnlyAShownPopupAndNothingBeneathIsEverTapped()
    {
        // The second round reuses the instance that the first one deactivated, so state left over
        // from a close would show here.
        for (var round = 0; round < 2; round++)
        {
            Kept.Show();
            // Comes right after Show, before the popup is fully shown, and so must not close it.
            // The taps on the title and the middle of the screen must not either.
            _game.Tap(new Vector2(20, 20));
            _game.Seconds(0.5);
            _game.Tap("Title");
            _game.Tap(Screen.Size / 2);
            Assert.False(Menus.isTopMenuClosing);

            _game.Tap(new Vector2(20, 20));
            Assert.True(Menus.isTopMenuClosing);
            // A tap during the close must not fall through to the page beneath; the count at the
            // end proves it.
            _game.Tap(new Vector2(20, 20));
            _game.Seconds(0.25);
            Assert.False(Kept.GetInstance().gameObject.IsActive);
        }
        Assert.Equal(0, _tapsBeneath);
    }

    /// <summary>
    /// Hides before the first frame, early in the show and well after it. With the clock's scale at
    /// 0 the close can finish just if it runs on unscaled time, and it has to do so within 0.29
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(40)]
    public void AHideAtAnyMomentOfTheShowClosesEvenWhileTimeStandsStill(int frames)
    {
        Clock.Scale = 0;
        First.Show();
        _game.Frames(frames);
        First.Hide();
        _game.WaitUntil(() => !First.IsOpen, 0.29);
        Assert.False(Menus.isTopMenuClosing);
    }

    [Fact]
    public void AHideFromBeneathWaitsUntilThePopupIsOnTop()
    {
        First.Show();
        Second.Show();
        // A popup that isn't on top remembers the request. Once Second has gone, First closes
        // without another call, so one more Hide empties the stack.
        First.Hide();
        _game.Seconds(1);
        Assert.True(First.IsOpen && !Menus.isTopMenuClosing);

        Second.Hide();
        _game.WaitUntil(() => Menus.GetTopMenu() == null, 1);
        Assert.False(Menus.isTopMenuClosing);
    }

    [Fact]
    public void AShowDuringAHideIsDroppedWhileAppendedMenusTakeTurns()
    {
        First.Show();
        var earlier = First.GetInstance();
        First.Hide();
        // Dropped for good because First is closing, whereas the two appended menus wait for their
        // turn.
        Kept.Show();
        First.Append();
        Second.Append();
        _game.Seconds(1);
        Assert.Null(Kept.GetInstance());
        // A destroyed object compares equal to null, so the open First must be a new instance.
        Assert.True(earlier == null && First.IsOpen);

        _game.Escape();
        _game.Seconds(1);
        Assert.IsType<Second>(Menus.GetTopMenu());
        Assert.False(First.IsOpen || Menus.hasPendingMenus);
    }

    [Fact]
    public void AQueuedOpenThatOpensNothingLeavesTheMenuBeneathUsable()
    {
        First.Show();
        Cover.Show();
        // First is already open beneath Cover, so its turn in the queue opens nothing. The tap on
        // Close then checks that First got its input back all the same.
        First.Append();
        Cover.Hide();
        _game.Seconds(0.5);
        _game.Tap("Close");
        _game.WaitUntil(() => !First.IsOpen, 1);
    }

    [Fact]
    public void AMenuHidesAndRevealsThoseBeneathDownToTheNextThatHides()
    {
        Cover.Show();
        First.Show();
        Lid.Show();
        // Lid hides the popup and also the page under it. Closing Lid brings both back, because a
        // popup such as First doesn't hide what lies beneath it.
        Assert.False(Cover.GetInstance().gameObject.IsActive || First.GetInstance().gameObject.IsActive);

        _game.Escape();
        _game.Seconds(1);
        Assert.True(Cover.GetInstance().gameObject.IsActive && First.GetInstance().gameObject.IsActive);
        Assert.IsType<First>(Menus.GetTopMenu());
    }

    [Fact]
    public void AQueuedMenuTakesTheClosedOnesPlaceAndOnlyItsOwnCloseRevealsWhatLiesBeneath()
    {
        Cover.Show();
        Lid.Show();
        Sheet.Show();
        First.Append();
        Sheet.Hide();
        // No time has passed: the queued menu opens within the Hide call itself. It takes over
        // Sheet's place, so the pages beneath stay hidden although First is a popup.
        Assert.True(First.IsOpen);
        Assert.False(Cover.GetInstance().gameObject.IsActive || Lid.GetInstance().gameObject.IsActive);

        _game.Escape();
        _game.WaitUntil(() => !First.IsOpen, 0.3);
        // Revealing goes down to Lid and stops there, since Lid itself hides Cover.
        Assert.Equal((false, true), (Cover.GetInstance().gameObject.IsActive, Lid.GetInstance().gameObject.IsActive));
        Assert.IsType<Lid>(Menus.GetTopMenu());
    }

    [Fact]
    public void ARefusedCloseIsAnErrorThatStillRunsTheHookAndLowersTheFlag()
    {
        _game.ExpectError("cannot be closed because it is not on top of the stack");
        _game.ExpectError("but Instance is null");
        Lid.Hide();
        Cover.Show();
        First.Show();
        // Raised by hand to see that the refused close lowers it again. Cover is a simple menu,
        // and its hide from beneath is refused with an error instead of waiting as a popup's does;
        // OnCloseMenu still runs once.
        Menus.isTopMenuClosing = true;
        Cover.Hide();
        Assert.Equal((true, 1, false), (Cover.IsOpen, Cover.GetInstance().Closes, Menus.isTopMenuClosing));
        Assert.Contains("Prefab not found for type", Assert.Throws<KeyNotFoundException>(Unlisted.Show).Message);
        // The lookup goes by exact type: a template for the derived Heir doesn't serve a request
        // for Unlisted. The plus sign in the message is how .NET writes a nested type's name.
        var onlyAnHeir = new MD_Menu(MD_Menu.Entry(() => Kit.Page("Heir", 0).Runs(new Heir())));
        Assert.EndsWith("+Unlisted", Assert.Throws<KeyNotFoundException>(onlyAnHeir.GetMenuPrefab<Unlisted>).Message);
    }

    [Fact]
    public void ASlideMenuClosesOnceItHasSlidOut()
    {
        Slider.Show();
        _game.WaitUntil(() => Slider.GetInstance().HasArrived, 1);
        _game.Escape();
        // A second Escape during the slide must neither close the menu early nor disturb the close
        // under way.
        _game.Escape();
        Assert.True(Slider.IsOpen);
        _game.WaitUntil(() => !Slider.IsOpen, 1);
    }

    [Fact]
    public void ButtonsStackAndQueuePopupsThatEscapeThenClosesInTurn()
    {
        Opener.Show();
        _game.TapButton("Over");
        _game.Seconds(0.5);
        Assert.Equal((true, false, true), (Opener.IsOpen, First.IsOpen, Second.IsOpen));
        Assert.IsType<Second>(Menus.GetTopMenu());

        _game.Escape();
        _game.TapButton("After");
        _game.Seconds(0.5);
        // First has taken Opener's place instead of being stacked on it, so one more Escape
        // empties the stack.
        Assert.Equal((false, true, false), (Opener.IsOpen, First.IsOpen, Second.IsOpen));

        _game.Escape();
        _game.Seconds(0.5);
        Assert.Null(Menus.GetTopMenu());
    }

    static PopupFrame Frame() => Kit.Popup("", Kit.Box(100, 300));

    sealed class Main : MainHandler<Main>;

    sealed class First : APopupMenu<First>;

    sealed class Second : APopupMenu<Second>;

    sealed class Kept : APopupMenu<Kept>;

    sealed class Lid : ASimpleMenu<Lid>;

    sealed class Sheet : ASimpleMenu<Sheet>;

    class Unlisted : ASimpleMenu<Unlisted>;

    sealed class Heir : Unlisted;

    sealed class Cover : ASimpleMenu<Cover>
    {
        public int Closes { get; private set; }

        public override void OnCloseMenu() => Closes++;
    }

    /// <summary>Opens one popup over itself, and queues another to take its place.</summary>
    sealed class Opener : APopupMenu<Opener>
    {
        public static Opener Template() =>
            Kit.Popup("", Kit.Button(Kit.Value("Over"), Second.Show), Kit.Button(Kit.Value("After"), Later)).For(new Opener());

        static void Later()
        {
            // Queued before the hide, so that the close finds First waiting.
            First.Append();
            Hide();
        }
    }

    sealed class Slider : ASlideMenu<Slider>
    {
        public bool HasArrived { get; private set; }

        public static Slider Template()
        {
            // Raising "Show" leads from Away through the 0.2 second Coming clip to Here; lowering
            // it leads through Going back to Away. The close therefore has a slide to wait for.
            var animator = Kit.Page("Slider", 0).Runs(new Animator());
            animator.State("Away").GoTo("Coming", When.On("Show"));
            animator.State("Coming", new Clip(0.2f)).Then("Here");
            animator.State("Here").With(new AnimStatePanelIn()).GoTo("Going", When.Off("Show"));
            animator.State("Going", new Clip(0.2f)).With(new AnimStatePanel()).Then("Away");
            return animator.Runs(new Slider());
        }

        protected override void OnFinishedSlideIn() => HasArrived = true;
    }
}
