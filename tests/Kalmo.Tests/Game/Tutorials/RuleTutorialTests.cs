/*
 * Plays the tutorials that teach rules, each on its own level, and checks that they hold the
 * board, hand the level back and are recorded as completed. RuleTutorialTests covers those that
 * turn pages by their Next button, together with the medal level, whose tutorial ends at once.
 * PlusFiveTutorialTests covers the one that goes from its pages into free play, where links count
 * as turns while the level is still in its TUTORIAL state. Both lean on RuleTutorialPlay to wait
 * for a page and press Next, and both start a Playtest per test, on which the level and save
 * singletons depend.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The tutorials that teach a level's rules, played on their own levels by their Next buttons.</summary>
public sealed class RuleTutorialTests : IDisposable
{
    readonly Playtest _game = Playtest.Start();

    public void Dispose() => _game.Dispose();

    static ClassicGameHandler Level => ClassicGameHandler.GetInstance()!;

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>
    /// The tutorials that one test can play by pressing Next alone. The medal and plus-five
    /// tutorials end differently and have tests of their own.
    /// </summary>
    public static TheoryData<ECompletedTutorial> PageTurners =>
    [
        ECompletedTutorial.OBJECTIVE,
        ECompletedTutorial.NUMERIC_OBJECTIVE,
        ECompletedTutorial.AUTO_COUNT,
        ECompletedTutorial.BOMB_REMINDER_01,
        ECompletedTutorial.BOMB_REMINDER_02,
        ECompletedTutorial.BOMB_REMINDER_03,
    ];

    /// <summary>
    /// Typed as the shared base class, so one theory can play six different tutorials; it returns
    /// once a page is ready to be read.
    /// </summary>
    PageTurnerTutorial Open(ECompletedTutorial key)
    {
        _game.PlayFromMenu(TutorialSchedule.LevelOf(key)!.Value);
        return RuleTutorialPlay.WaitForPage<PageTurnerTutorial>(_game);
    }

    [Theory]
    [MemberData(nameof(PageTurners))]
    public void APageTurnerHoldsTheBoardUntilItsLastPageIsReadAndThenHandsTheLevelOverAndIsRecorded(ECompletedTutorial key)
    {
        var tutorial = Open(key);
        Assert.Equal(key, tutorial.completedTutorialType);
        Assert.Equal(EGameState.TUTORIAL, Level.currentGameState);
        Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.True(ball.isTutorialDeactivated));

        var pages = new List<int>();
        // Notes the page before each press, then waits until the next page offers its button or
        // the tutorial is gone.
        while (!tutorial.gameObject.IsDestroyed)
        {
            pages.Add(tutorial.currentPage);
            RuleTutorialPlay.Next(_game, tutorial);
            // Gone while the bubble closes: a second press cannot skip a page.
            Assert.False(tutorial.m_buttonNext.gameObject.IsActive && tutorial.currentPage == pages[^1]);
            _game.WaitUntil(() => tutorial.gameObject.IsDestroyed || tutorial.m_buttonNext.gameObject.IsActive, 5);
        }

        // A tutorial of three pages must give exactly 0, 1, 2; a skipped or repeated page breaks
        // the sequence.
        Assert.Equal(Enumerable.Range(0, tutorial.m_pages.Length), pages);
        Assert.True(Save.IsTutorialCompleted(key));
        Assert.Equal(EGameState.RUN, Level.currentGameState);
        Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.False(ball.isTutorialDeactivated));
        // The tutorial's changes to the screen must be undone: the top canvas is back at its usual
        // order and the side background is gone.
        Assert.Equal(CommonData.ORDER_ID_UI, Scene.Find<CanvasTop>()!.canvas.SortingOrder);
        Assert.Null(Scene.Find<CanvasTutorialSideBG>());
    }

    [Fact]
    public void TheFirstPageWaitsForItsBubbleBeforeItsNextButtonShowsInItsRoomInTheBubble()
    {
        _game.PlayFromMenu(TutorialSchedule.LevelOf(ECompletedTutorial.AUTO_COUNT)!.Value);
        TutorialAutoCount? tutorial = null;
        // The tutorial is caught as soon as it is in the scene, without WaitForPage, because the
        // moment before Next appears is what is tested.
        _game.WaitUntil(() => (tutorial = Scene.Find<TutorialAutoCount>()) != null, 10);
        _game.Frames();
        Assert.Equal(0, tutorial!.currentPage);
        Assert.False(tutorial.m_buttonNext.gameObject.IsActive);
        var bubble = Pieces.RectOf(tutorial.gameObject.GetAllInChildren<Image>().Single(image => image.name == "SpeechBubble"));
        var size = bubble.Size;
        // The bubble pops in at its full size: it does not grow when Next shows.
        _game.WaitUntil(() =>
        {
            Assert.Equal(size, bubble.Size);
            return tutorial.m_buttonNext.gameObject.IsActive;
        }, 2);
        _game.Frames(2);
        Assert.Equal(size, bubble.Size);
        var next = Pieces.RectOf(tutorial.m_buttonNext).WorldRect;
        // With both opposite corners inside the bubble, the whole upright rectangle of the button
        // is inside it.
        Assert.True(bubble.WorldRect.Contains(next.Min) && bubble.WorldRect.Contains(next.Max));
    }

    [Fact]
    public void ThePauseMenuOverAPageGivesThePageBackAndARestartStartsTheTutorialAfresh()
    {
        var tutorial = Open(ECompletedTutorial.OBJECTIVE);
        RuleTutorialPlay.Next(_game, tutorial);

        _game.TapButton("ButtonPause");
        _game.WaitUntil(() => PauseMenu.IsOpen, 2);
        _game.Escape();
        _game.WaitUntil(() => !PauseMenu.IsOpen, 2);
        RuleTutorialPlay.Next(_game, tutorial);
        // The first press leads from page 0 to 1 and this one to 2, so the pause in between
        // neither lost a page nor turned one.
        Assert.Equal(2, tutorial.currentPage);

        _game.TapButton("ButtonPause");
        _game.TapButton("Restart");
        _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 6);
        // The old tutorial must be gone while the restart menu is still open, before Play is
        // tapped.
        Assert.True(tutorial.gameObject.IsDestroyed);
        Assert.Equal(CommonData.ORDER_ID_UI, Scene.Find<CanvasTop>()!.canvas.SortingOrder);
        _game.Seconds(0.6);
        _game.TapButton("Play");
        var again = RuleTutorialPlay.WaitForPage<TutorialObjective>(_game);
        Assert.Equal(0, again.currentPage);
        Assert.False(Save.IsTutorialCompleted(ECompletedTutorial.OBJECTIVE));
    }

    [Fact]
    public void AFinishedTutorialRunsAgainOnAReplayOnlyWhenThePlayerWantsItAgain()
    {
        var tutorial = Open(ECompletedTutorial.BOMB_REMINDER_01);
        RuleTutorialPlay.Next(_game, tutorial);
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 5);

        // The replay that is wanted comes first and plays to RUN, so the second round again starts
        // from a finished tutorial.
        foreach (var repeat in new[] { true, false })
        {
            Save.canRepeatTutorial = repeat;
            Restart();
            // Where the campaign asks, the player gives the same answer.
            _game.WaitUntil(() => TutorialRepeatConfirmationMenu.IsOpen || Level.currentGameState is EGameState.RUN or EGameState.TUTORIAL, 10);
            if (TutorialRepeatConfirmationMenu.IsOpen)
            {
                _game.Seconds(0.6);
                _game.TapButton(repeat ? "Show me" : "Skip");
                _game.WaitUntil(() => Level.currentGameState is EGameState.RUN or EGameState.TUTORIAL, 10);
            }
            _game.Frames(2);
            // The same assertion serves both rounds: the tutorial must be there after a yes and
            // absent after a no.
            Assert.Equal(repeat, Scene.Find<TutorialBomb_1>() != null);
            if (repeat)
                RuleTutorialPlay.Next(_game, RuleTutorialPlay.WaitForPage<TutorialBomb_1>(_game));
            _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 5);
            Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.False(ball.isTutorialDeactivated));
        }
    }

    [Fact]
    public void TheMedalLevelEndsItsTutorialAtOnceAndIsPlayedAsAnyLevel()
    {
        // Waits for the record in the save and not for a page, since this tutorial never offers
        // one to wait for.
        _game.PlayFromMenu(TutorialSchedule.LevelOf(ECompletedTutorial.BRAIN_MEDAL)!.Value);
        _game.WaitUntil(() => Save.IsTutorialCompleted(ECompletedTutorial.BRAIN_MEDAL), 10);
        _game.Frames(2);
        Assert.Null(Scene.Find<TutorialMedal>());
        Assert.Null(Scene.Find<CanvasTutorialSideBG>());
        Assert.Equal(EGameState.RUN, Level.currentGameState);
        _game.WaitUntil(() => TouchHandler.GetInstance().TouchEnabled, 3);
    }

    /// <summary>
    /// Returns right after the tap on Play; the caller waits for the state it expects the level to
    /// reach.
    /// </summary>
    void Restart()
    {
        _game.TapButton("ButtonPause");
        _game.TapButton("Restart");
        _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 6);
        _game.Seconds(0.6);
        _game.TapButton("Play");
    }
}

/// <summary>The tutorial of the digit that a sum must end in, which ends in free play on its level.</summary>
public sealed class PlusFiveTutorialTests : IDisposable
{
    readonly Playtest _game = Playtest.Start();
    readonly TutorialPlusFive _tutorial;

    /// <summary>
    /// Runs before each test, so each one begins on the tutorial's first page with the level
    /// already open.
    /// </summary>
    public PlusFiveTutorialTests()
    {
        _tutorial = RuleTutorialPlay.Open<TutorialPlusFive>(_game, ECompletedTutorial.PLUS_FIVE);
    }

    public void Dispose() => _game.Dispose();

    static ClassicGameHandler Level => ClassicGameHandler.GetInstance()!;

    void IntoFreePlay()
    {
        RuleTutorialPlay.Next(_game, _tutorial);
        // The second press is a bare tap, as no further page follows it; free play is waited for
        // instead.
        _game.Tap(_tutorial.m_buttonNext.gameObject);
        _game.WaitUntil(() => _tutorial.isFreePlay, 5);
    }

    // Two numbered balls whose sum ends in 0, handed over as a link.
    static List<Ball> Pair()
    {
        // Balls already due to be removed are left out, so a second call does not pick those of
        // the link before.
        var numbered = BallHandler.GetInstance().activeBallList.OfType<BallNumeric>().Where(ball => !ball.isInKillList).ToList();
        // Tries each ball with each other one: 3 and 7 fit, as do 10 and 10, while 8 and 5 make 13
        // and do not. First throws when the board holds no such pair.
        var (a, b) = numbered.SelectMany(a => numbered.Where(b => b != a && (a.currentNumber + b.currentNumber) % 10 == 0).Select(b => (a, b))).First();
        return [a, b];
    }

    void Link(List<Ball> balls)
    {
        // After a turn the board takes no touches for a while, and a link sent then would not be a
        // move a player could make.
        _game.WaitUntil(() => TouchHandler.GetInstance().TouchEnabled, 10);
        EventManager.AddEvent(new EventTouch_MatchLinkable(balls, false));
    }

    [Fact]
    public void TheBadgeShowsOverTheDarkWithTheFingerUnderItAndFreePlayFreesTheBoardWithALiveSum()
    {
        var badge = Scene.Find<GroupLastDigit>()!;
        Assert.Equal(CommonData.ORDER_ID_TUTORIAL, badge.Get<Canvas>()!.SortingOrder);
        Assert.True(_tutorial.m_imageFinger!.isShowing);
        Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.True(ball.isTutorialDeactivated));

        IntoFreePlay();
        _game.Frames(2);
        Assert.False(_tutorial.m_imageFinger.isShowing);
        Assert.False(_tutorial.m_imageBackground!.gameObject.IsActiveSelf);
        Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.False(ball.isTutorialDeactivated));
        // Free play frees the balls, yet the level stays in TUTORIAL until the tutorial itself
        // ends.
        Assert.Equal(EGameState.TUTORIAL, Level.currentGameState);

        // The sum of the link being drawn, lit only for one that would be taken; a lone ball never is.
        var pair = Pair();
        var sum = pair.Sum(ball => ((BallNumeric)ball).currentNumber);
        var seen = new List<(string, bool)>();
        // Draws the link in two stages, one ball and then both, and notes the sum's text and
        // whether it has the match colour.
        foreach (var link in new List<ILinkable>[] { [(BallNumeric)pair[0]], [(BallNumeric)pair[0], (BallNumeric)pair[1]] })
        {
            EventManager.AddEvent(new EventTouch_FirstLinked(pair[0].colorType, link));
            _game.Frames(1);
            seen.Add((_tutorial.m_textMatchLastDigit.Text, _tutorial.m_textMatchLastDigit.Color == _tutorial.m_matchColor));
        }
        EventManager.AddEvent(new EventTouch_Up());
        _game.Frames(1);
        seen.Add((_tutorial.m_textMatchLastDigit.Text, _tutorial.m_textMatchLastDigit.Color == _tutorial.m_matchColor));
        // For a 3 and a 7 this reads "3" unlit, "10" lit, then "0" unlit once the touch is lifted.
        Assert.Equal([($"{((BallNumeric)pair[0]).currentNumber}", false), ($"{sum}", true), ("0", false)], seen);
    }

    [Fact]
    public void ARestartInFreePlayPutsTheBadgeBackUnderTheHudAndPlaysTheTutorialAgain()
    {
        IntoFreePlay();
        _game.TapButton("ButtonPause");
        _game.TapButton("Restart");
        _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 6);
        _game.Frames(2);
        Assert.True(_tutorial.gameObject.IsDestroyed);
        // The badge stood over the dark by a Canvas of its own; with that gone it is drawn with
        // the rest of the HUD again.
        Assert.Null(Scene.Find<GroupLastDigit>()!.Get<Canvas>());
        _game.Seconds(0.6);
        _game.TapButton("Play");
        Assert.Equal(0, RuleTutorialPlay.WaitForPage<TutorialPlusFive>(_game).currentPage);
    }

    [Fact]
    public void InFreePlayEachTurnLooksForALinkAndTheLevelIsWonWhenItsGoalsAreMet()
    {
        IntoFreePlay();
        var moves = Level.moveLeft;
        Link(Pair());
        // The turn is over only when the move is counted and touches are taken again; the search
        // for a link is checked after both.
        _game.WaitUntil(() => Level.moveLeft == moves - 1 && TouchHandler.GetInstance().TouchEnabled, 10);
        Assert.True(HintHandler.GetInstance().isSearchingPossibleLink);
        Assert.False(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.PLUS_FIVE));

        // An empty mission leaves no goal open, so the next link ends the tutorial and wins the
        // level. Until then the save must not list the tutorial as completed.
        Level.missionListener!.RenewMission([]);
        Link(Pair());
        _game.WaitUntil(() => _tutorial.gameObject.IsDestroyed, 10);
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.PLUS_FIVE));
        _game.WaitUntil(() => ClassicWinMenu.IsOpen, 30);
    }

    [Fact]
    public void TheLastMoveOfFreePlayHandsTheLevelBackToBeLostAndAContinueGivesThePauseButtonBack()
    {
        IntoFreePlay();
        // With one move left, the next link uses up the level while its goals are still open.
        Level.moveLeft = 1;
        Link(Pair());
        _game.WaitUntil(() => _tutorial.gameObject.IsDestroyed, 10);
        _game.WaitUntil(() => ClassicLoseContinueMenu.IsOpen, 15);
        // Fetched while the lose menu is open, to see that the continue makes this very button
        // answer again.
        var pause = Scene.Find<ButtonPause>()!;

        EventManager.AddEvent(new EventGame_LoseContinue());
        _game.Frames(2);
        Assert.Equal(EGameState.RUN, Level.currentGameState);
        Assert.True(pause.button.interactable);
    }
}
