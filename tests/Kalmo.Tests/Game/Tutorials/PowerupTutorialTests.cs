/*
 * Plays the power-up tutorials in a running game and checks coins, stock, save, finger and buttons
 * on the way. A test usually begins with Open, which enters the tutorial's level from the menu and
 * waits for the tutorial to appear; a TutorialFollower then carries the play on, for a number of
 * actions or until a condition holds. Held reads coins and stock as one pair, so a gift that is
 * given, held back or taken back shows up as a change of that pair. Running is searched for in the
 * scene on each read, and null there means that the tutorial has ended. The tests reach the game
 * through its singletons, so a Playtest must be running before they are touched.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The power-up tutorials played on their levels, by following only what they show.</summary>
public sealed class PowerupTutorialTests : IDisposable
{
    /// <summary>
    /// The coins in the save when a test begins. The first-run test asserts this, and the expected
    /// pairs of the other tests are built on it.
    /// </summary>
    const int StartCoins = 500;

    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so no run
    /// inherits the save or the scene of another.
    /// </summary>
    readonly Playtest _game = Playtest.Start();

    public void Dispose() => _game.Dispose();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>
    /// A tutorial object kept from before a restart is not the one that runs after it, so tests
    /// that restart read this property again.
    /// </summary>
    static APowerupTutorial? Running => Scene.Find<APowerupTutorial>();

    static ClassicGameHandler Level => ClassicGameHandler.GetInstance()!;

    /// <summary>
    /// Throws when the schedule has no level for the tutorial, which fails the test before any
    /// play.
    /// </summary>
    static int Level_(ECompletedTutorial tutorial) => TutorialSchedule.LevelOf(tutorial)!.Value;

    /// <summary>
    /// The level needs time to load after the menu, so the tutorial is waited for, up to 15
    /// seconds, before it is handed out.
    /// </summary>
    APowerupTutorial Open(ECompletedTutorial tutorial)
    {
        _game.PlayFromMenu(Level_(tutorial));
        _game.WaitUntil(() => Running != null, 15);
        return Running!;
    }

    /// <summary>
    /// A stock below zero is read as 0, so a stored -1 and a stored 0 compare as equal.
    /// </summary>
    static (int coins, int stock) Held(EPowerup powerup) => (Save.GetCoin(), Math.Max(0, Save.GetPowerupCount(powerup)));

    /// <summary>
    /// The bool is passed to the follower as its reversed flag. The eraser and the mover run with
    /// both values, the other three with false.
    /// </summary>
    public static TheoryData<ECompletedTutorial, EPowerup, bool> Tutorials => new()
    {
        { ECompletedTutorial.ERASER, EPowerup.ERASER, false },
        { ECompletedTutorial.ERASER, EPowerup.ERASER, true },
        { ECompletedTutorial.SHUFFLE, EPowerup.SHUFFLE, false },
        { ECompletedTutorial.MOVER, EPowerup.MOVER, false },
        { ECompletedTutorial.MOVER, EPowerup.MOVER, true },
        { ECompletedTutorial.BOMB_MAKER, EPowerup.BOMB_MAKER, false },
        { ECompletedTutorial.COLOR_BURST, EPowerup.COLORBURST, false },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void AFirstRunFollowedAsShownBuysThePackWithTheGivenCoinsAndEndsWithTwoMoreAndTheLevelRunning(
        ECompletedTutorial tutorial, EPowerup powerup, bool reversed)
    {
        // The save must start with no stock of this power-up, or the final pair would not show
        // what the tutorial gave.
        Assert.Equal((StartCoins, 0), Held(powerup));
        var running = Open(tutorial);
        var pack = SO_CurrencyItemData.GetInstance().GetItemData(EVirtualCurrencyType.COIN, running.m_virtualCurrencyItemType)!;
        var shownCoins = new List<string>();
        // The label is read at the moment the confirmation closes. Collecting into a list makes a
        // second closing fail the comparison below as surely as a wrong text.
        EventManager.AddListener<EventShop_OnConfirmationClose>(_ => shownCoins.Add(running.m_coinAmount!.Text));

        new TutorialFollower(_game, reversed).Until(() => Running == null);

        Assert.Equal([QZ.String.FromNumber(pack.cost, 1)], shownCoins);
        // The coins end where they began because the gift covers the pack's cost. For the eraser,
        // a pack of 1 and the two more make 3, the stock that the restart test expects.
        Assert.Equal((StartCoins, pack.amount + 2), Held(powerup));
        Assert.True(Save.IsTutorialCompleted(tutorial));
        // The tutorial can be gone from the scene before the level has reached RUN, so the buttons
        // are looked at only after this wait.
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 15);
        Assert.All(PowerupHandler.GetInstance().buttonPowers.Where(button => button.gameObject.IsActive), button => Assert.False(button.m_hasTutorial));
    }

    /// <summary>
    /// Open does not fit here: with the tutorial already completed and repeats allowed, a question
    /// comes first, and "Show me" must be tapped before the tutorial exists.
    /// </summary>
    [Fact]
    public void ARepeatedRunHasNoShopNoCoinsAndNoGiftButStillFliesTheIconAndEnds()
    {
        Save.AddCompletedTutorial(ECompletedTutorial.ERASER);
        Save.canRepeatTutorial = true;
        _game.PlayFromMenu(Level_(ECompletedTutorial.ERASER));
        _game.TapButton("Show me", 10);
        _game.WaitUntil(() => Running != null, 10);
        var follower = new TutorialFollower(_game);
        // The icon's flight is a passing state, so it is gathered with |= each time the follower
        // asks its condition. The pattern is simply false when Running is null.
        var flew = false;
        follower.Until(() =>
        {
            flew |= Running is { m_powerupTransitionGroup.IsActive: true, m_nextTutorialButton.interactable: false };
            return Running == null;
        });

        Assert.True(flew);
        Assert.False(ShopMenu.IsOpen);
        // Coins alone would not show a purchase, since a first run also ends at 500; the
        // follower's list of deeds is searched for the tap on the pack.
        Assert.DoesNotContain("tap ERASER_PACK_1", follower.Done);
        Assert.Equal((StartCoins, 0), Held(EPowerup.ERASER));
    }

    // Plays up to the given point of the shop part: the coins given, or the pack bought with the shop still open, or the
    // shop closed.
    (APowerupTutorial tutorial, VirtualCurrencyItemData pack) PlayTo(string point)
    {
        var tutorial = Open(ECompletedTutorial.ERASER);
        var pack = SO_CurrencyItemData.GetInstance().GetItemData(EVirtualCurrencyType.COIN, tutorial.m_virtualCurrencyItemType)!;
        var follower = new TutorialFollower(_game);
        // Any point other than "given" and "bought" means the closed shop. That case also asks for
        // the purchase, because the shop is not open before its first opening either.
        follower.Until(point switch
        {
            "given" => () => tutorial.m_hasRewardedCoin,
            "bought" => () => tutorial.hasPurchasedPowerup,
            _ => () => tutorial.hasPurchasedPowerup && !ShopMenu.IsOpen,
        });
        // Callers act two frames after the condition was first seen, not in the very frame that
        // made it true.
        _game.Frames(2);
        return (tutorial, pack);
    }

    [Theory]
    [InlineData("given")]
    [InlineData("bought")]
    public void WhileTheGameIsAwayTheGiftIsHeldBackOnceAndComesBackWithIt(string point)
    {
        var (_, pack) = PlayTo(point);
        // After "given" the pack's cost lies on top of the 500 coins and the stock is 0; after
        // "bought" the cost is spent again and the stock is the pack's amount.
        var gifted = point == "given" ? (StartCoins + pack.cost, 0) : (StartCoins, pack.amount);
        Assert.Equal(gifted, Held(EPowerup.ERASER));

        // Away, the pair must look as if the tutorial had given nothing. The same pair as before
        // on return shows that the gift came back once and not twice.
        _game.Pause();
        Assert.Equal((StartCoins, 0), Held(EPowerup.ERASER));
        _game.Resume();
        Assert.Equal(gifted, Held(EPowerup.ERASER));
    }

    /// <summary>
    /// The first value goes to PlayTo, the second picks the case in the test. "quit" has no case
    /// there: the game is left by the Restart at the end, which all rows share.
    /// </summary>
    public static TheoryData<string, string> Exits => new()
    {
        { "given", "restart" }, { "closed", "restart" },
        { "given", "map" }, { "closed", "map" },
        { "given", "quit" }, { "bought", "quit" }, { "given", "away and quit" }, { "closed", "away and quit" },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void HoweverTheRunIsLeftTheGiftIsTakenBackOnceAndTheSaveKeepsThat(string point, string exit)
    {
        PlayTo(point);
        switch (exit)
        {
            case "restart":
                // The level hands the callback the action to run, and the callback runs it at
                // once.
                Level.EvaluateRestartButtonCallback(restart => restart());
                _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
                _game.Seconds(0.5);
                _game.TapButton("Play");
                _game.WaitUntil(() => Running != null, 15);
                // Running is now the new run's tutorial, whose flags must be clear although the
                // run before it had reached its gift.
                Assert.False(Running!.m_hasRewardedCoin || Running.hasPurchasedPowerup);
                break;
            case "map":
                Level.EvaluateQuitToMainMenuButtonCallback(leave => leave());
                _game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 15);
                break;
            case "away and quit":
                _game.Pause();
                break;
        }
        // With "quit" nothing has ended the run yet, so the gift is still held here and can be
        // judged only after the restart below.
        if (exit != "quit")
            Assert.Equal((StartCoins, 0), Held(EPowerup.ERASER));

        _game.Restart();
        // Read from the save after a restart. Taking the gift back twice after "given" would leave
        // 500 less the pack's cost instead of 500.
        Assert.Equal((StartCoins, 0), Held(EPowerup.ERASER));
        Assert.False(Save.IsTutorialCompleted(ECompletedTutorial.ERASER));
    }

    [Theory]
    [InlineData(ECompletedTutorial.ERASER)]
    [InlineData(ECompletedTutorial.BOMB_MAKER)]
    public void TheTaughtButtonAnswersOnlyInTheStepsThatAskForItWhateverElseSwitchesTheRowOn(ECompletedTutorial taught)
    {
        var tutorial = Open(taught);
        var button = PowerupHandler.GetInstance().buttonPowers.Single(found => found.powerupType == tutorial.m_powerup);
        var seen = new List<(string shown, bool on)>();
        // The condition doubles as a probe: at each look it switches the button row on, lets a
        // frame pass, and notes what is shown and whether the taught button answers.
        new TutorialFollower(_game).Until(() =>
        {
            // What the shop does as it closes.
            EventManager.AddEvent(new EventButtonActivate(true));
            _game.Frames(1);
            // The tutorial may end during that frame, and its finger and Next button must not be
            // read after that.
            if (Running == null)
                return true;
            var finger = tutorial.m_imageFinger!;
            var next = tutorial.m_nextTutorialButton.gameObject.IsActive;
            // The order matters: a visible Next button counts first, whatever the finger does,
            // then a hidden finger, then several targets. A single target that is not the
            // power-up's button is taken for a ball.
            var shown = next ? "next" : !finger.isShowing ? "nothing" : finger.targets.Count > 1 ? "link" : finger.target == tutorial.m_powerupFinger ? "button" : "ball";
            seen.Add((shown, button.button.interactable));
            return false;
        });

        // It answers while the finger points at it, and while a ball waits for the power-up; never on a page, a link or
        // a pause in between.
        Assert.All(seen.Where(look => look.on), look => Assert.Contains(look.shown, new[] { "button", "ball" }));
        // These two make sure that the button was seen on at its own step and off on a page;
        // without them the check above would also pass if it had never been on.
        Assert.Contains(seen, look => look is ("button", true));
        Assert.Contains(seen, look => look is ("next", false));
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 15);
        Assert.True(button.button.interactable);
    }

    /// <summary>
    /// The counts stop the follower at different depths of the tutorial, some of which may leave
    /// the shop open.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    public void ARestartAtAnyStepPlaysTheTutorialAgainFromItsFirstPageToItsEnd(int actions)
    {
        Open(ECompletedTutorial.ERASER);
        new TutorialFollower(_game).Actions(actions);
        if (ShopMenu.IsOpen)
            _game.Escape();
        // The restart is called on the level directly, so the shop and its confirmation must both
        // be gone first.
        _game.WaitUntil(() => !ShopMenu.IsOpen && !BuyItemConfirmationMenu.IsOpen, 5);

        Level.EvaluateRestartButtonCallback(restart => restart());
        _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        _game.Seconds(0.5);
        _game.TapButton("Play");
        _game.WaitUntil(() => Running != null, 15);
        Assert.Equal((StartCoins, 0), Held(EPowerup.ERASER));
        // Balls erased in the first run must be back: the count is compared with the board file,
        // not with what was left.
        Assert.Equal(TutorialMapData().initBallDatas.Length, BallHandler.GetInstance().activeBallList.Count);

        new TutorialFollower(_game).Until(() => Running == null);
        // The 3 are the pack's 1 and the two more, with nothing kept from the run that was broken
        // off.
        Assert.Equal((StartCoins, 3), Held(EPowerup.ERASER));
    }

    /// <summary>
    /// Has the same name as its return type, which C# tells apart by use. A board that failed to
    /// load would show up as a null reference in the caller.
    /// </summary>
    static TutorialMapData TutorialMapData()
    {
        MapUtil.LoadTutorialMapData(EPresetTutorial.POWERUP_ERASER, out var board);
        return board!;
    }

    // Taps the taught button, as the player does to switch it on or off.
    void TapPowerup(APowerupTutorial tutorial) =>
        _game.Tap(PowerupHandler.GetInstance().buttonPowers.Single(button => button.powerupType == tutorial.m_powerup).gameObject);

    [Theory]
    [InlineData(ECompletedTutorial.ERASER)]
    [InlineData(ECompletedTutorial.SHUFFLE)]
    [InlineData(ECompletedTutorial.MOVER)]
    [InlineData(ECompletedTutorial.BOMB_MAKER)]
    [InlineData(ECompletedTutorial.COLOR_BURST)]
    public void PutAwayUnusedThePowerupSendsThePlayerBackToItsTapAndTheNextSwitchOnAsksForTheSameUse(ECompletedTutorial taught)
    {
        var tutorial = Open(taught);
        // Two actions bring the taught power-up to the point where it is switched on and the
        // finger shows what to use it on.
        new TutorialFollower(_game).Actions(2);
        _game.Seconds(0.5);
        var finger = tutorial.m_imageFinger!;
        // The finger holds either one target or a list of them; both become a list here, so that
        // the two looks can be compared in one way.
        List<SceneObject> Shown() => finger.target is { } one ? [one] : [.. finger.targets];
        var asked = Shown();

        TapPowerup(tutorial);
        _game.Seconds(0.5);
        Assert.Same(tutorial.m_powerupFinger, finger.target);
        Assert.True(finger.isShowing);

        TapPowerup(tutorial);
        _game.Seconds(0.5);
        // Compares item by item, so the same targets must return in the same order.
        Assert.Equal(asked, Shown());
        new TutorialFollower(_game).Until(() => Running == null);
    }

    [Fact]
    public void TheShuffleTutorialMovesOnWhenTheShuffleHasEndedNotWhenItIsUsed()
    {
        var tutorial = Open(ECompletedTutorial.SHUFFLE);
        var ended = false;
        // Listens before the follower's actions, so that the end of the shuffle cannot pass
        // unheard.
        EventManager.AddListener<EventPowerup_UpdateState>(evt => ended |= evt.powerupState == EventPowerup_UpdateState.EPowerupState.ENDED);
        new TutorialFollower(_game).Actions(3);
        var shownBeforeTheEnd = new List<bool>();
        _game.WaitUntil(() =>
        {
            // Looks are gathered only until the end is heard; a Next button that shows from then
            // on is allowed.
            if (!ended)
                shownBeforeTheEnd.Add(tutorial.m_nextTutorialButton.gameObject.IsActive);
            return ended;
        }, 10);
        _game.Seconds(1);

        Assert.DoesNotContain(true, shownBeforeTheEnd);
        Assert.True(tutorial.m_nextTutorialButton.gameObject.IsActive);
    }

    [Fact]
    public void TheBombMakersSecondUsePutAwayGoesBackToItsOwnPageAndTheButtonComesBackHalfASecondLater()
    {
        var tutorial = Open(ECompletedTutorial.BOMB_MAKER);
        var button = Scene.FindAll<ButtonPowerUp_BombMaker>().Single().button;
        new TutorialFollower(_game).Actions(3);
        // The second use begins with the button off for a while, and a tap before it answers would
        // be lost.
        _game.WaitUntil(() => button.interactable, 2);
        TapPowerup(tutorial);
        _game.Seconds(0.3);
        Assert.NotSame(tutorial.m_powerupFinger, tutorial.m_imageFinger!.target);

        TapPowerup(tutorial);
        _game.Frames(2);
        Assert.Same(tutorial.m_powerupFinger, tutorial.m_imageFinger.target);
        // The half second is bracketed from both sides: still off about 0.4 seconds after the tap,
        // on again after about 0.6.
        Assert.False(button.interactable);
        _game.Seconds(0.4);
        Assert.False(button.interactable);
        _game.Seconds(0.2);
        Assert.True(button.interactable);
    }

    [Fact]
    public void InTheShopsTutorialNothingClosesItUntilThePackIsBought()
    {
        var tutorial = Open(ECompletedTutorial.ERASER);
        // An open shop is not enough: its own tutorial must be pointing at something before the
        // attempts to close it mean anything.
        new TutorialFollower(_game).Until(() => ShopMenu.IsOpen && Scene.Find<ShopTutorial>() is { finger.isShowing: true });
        _game.Seconds(0.5);
        _game.Escape();
        _game.Tap("Close");
        _game.Seconds(0.5);
        Assert.True(ShopMenu.IsOpen);
        Assert.False(tutorial.hasPurchasedPowerup);

        new TutorialFollower(_game).Until(() => !ShopMenu.IsOpen);
        Assert.True(tutorial.hasPurchasedPowerup);
    }

    // Releases a link over the given balls, as the touch handler does.
    static void Link(IEnumerable<Ball> balls) => EventManager.AddEvent(new EventTouch_MatchLinkable([.. balls], false));

    [Theory]
    [InlineData(ECompletedTutorial.ERASER, 4)]
    [InlineData(ECompletedTutorial.MOVER, 4)]
    public void TheLinkStepTakesOnlyALinkOfItsOwnCountAndMovesOnWithIt(ECompletedTutorial taught, int actions)
    {
        var tutorial = Open(taught);
        // Stops one action short of the link, which the test then releases itself.
        new TutorialFollower(_game).Actions(actions - 1);
        _game.WaitUntil(() => tutorial.m_imageFinger!.isShowing && tutorial.m_imageFinger.targets.Count > 1, 15);
        // A copy, since the tutorial's own list may change while the wrong link is tried.
        var guided = tutorial.frontBallList.ToList();
        // The surplus ball for the mover is picked in this colour, so that the link is not turned
        // down for mixed colours.
        var colour = guided[0].colorType;
        // One ball short of the eraser's six, or one more than the mover's two.
        Link(guided.Count > 2 ? guided.Skip(1) : [.. guided, BallHandler.GetInstance().activeBallList.First(ball => ball.colorType == colour && !guided.Contains(ball))]);
        _game.Seconds(0.5);
        Assert.False(tutorial.m_nextTutorialButton.gameObject.IsActive);
        // The refused link must leave the guided balls in front, ready for the right one.
        Assert.Equal(guided.Count, tutorial.frontBallList.Count);

        Link(guided);
        _game.Seconds(0.5);
        Assert.True(tutorial.m_nextTutorialButton.gameObject.IsActive);
    }

    [Fact]
    public void AnAcceptedLinkDoesNotMoveTheColourBurstTutorialOn()
    {
        var tutorial = Open(ECompletedTutorial.COLOR_BURST);
        new TutorialFollower(_game).Actions(1);
        _game.Seconds(0.5);
        var reds = BallHandler.GetInstance().activeBallList.OfType<BallNumeric>().Where(ball => ball.colorType == EColor.RED).ToList();
        var moves = new List<string>();
        EventManager.AddListener<EventTurnBased_EndMatchUpdate>(_ => moves.Add("link taken"));

        // A red 2 and a red 8 make 10, so the level itself accepts the link.
        Link([reds.First(ball => ball.currentNumber == 2), reds.First(ball => ball.currentNumber == 8)]);
        _game.Seconds(0.5);

        // Proves that the link was really taken, once; otherwise a finger that stays put would say
        // nothing.
        Assert.Equal(["link taken"], moves);
        Assert.Same(tutorial.m_powerupFinger, tutorial.m_imageFinger!.target);
    }

    [Fact]
    public void TheEraserShowsTheBombPreviewOfItsSixBallLinkAboveTheDarkAndPutsItBackAtTheEnd()
    {
        var eraser = Assert.IsType<TutorialEraser>(Open(ECompletedTutorial.ERASER));
        var preview = Scene.Find<PanelBombIndicator>()!;
        var follower = new TutorialFollower(_game);
        // Index 3 is the fourth page, the one on which the preview must stand out.
        follower.Until(() => eraser.m_pages[3].IsActive);

        Assert.Equal((true, CommonData.ORDER_ID_TUTORIAL), (preview.canvas.OverrideSorting, preview.canvas.SortingOrder));

        follower.Until(() => Running == null);
        // Both the override flag and the order are checked, as either one left behind would change
        // how the preview is drawn later.
        Assert.Equal((false, CommonData.ORDER_ID_NORMAL), (preview.canvas.OverrideSorting, preview.canvas.SortingOrder));
    }

    [Fact]
    public void AMoverPutDownWhereNoPairMakesTenSendsThePlayerBackToCarryABallAgain()
    {
        var tutorial = Open(ECompletedTutorial.MOVER);
        new TutorialFollower(_game).Actions(2);
        _game.Seconds(0.5);
        // The finger's first target is the ball to carry, the red 7 that the board file lays
        // first, far from its red 3.
        var seven = tutorial.m_imageFinger!.targets[0];

        // Picked up and put down where it lay.
        _game.Tap(_game.PointOf(seven));
        // The finger is hidden while the ball is put down and the board is searched, so its return
        // is waited for before its target is read.
        _game.WaitUntil(() => tutorial.m_imageFinger.isShowing, 10);

        Assert.Same(tutorial.m_powerupFinger, tutorial.m_imageFinger.target);
        new TutorialFollower(_game).Until(() => Running == null);
    }
}
