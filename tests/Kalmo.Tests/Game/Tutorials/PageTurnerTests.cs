/*
 * Plays the tutorials that only turn pages, and checks their pages, their Next button and what
 * they leave in the save and the level. Open finds the first campaign level that holds what a
 * tutorial teaches, marks all other tutorials as done and plays that level. If the tutorial does
 * not start there by itself, Run starts it over the board. The tests then turn pages, pause,
 * restart or quit, and mostly finish with FollowToTheEnd. The result of Open owns the game and
 * must be disposed.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>
/// The creature and obstacle tutorials, each played on a level of the campaign that holds its creature, by following only
/// what the tutorial shows: the Next button while it is up.
/// </summary>
public sealed class PageTurnerTests
{
    // What a level must hold for each tutorial to be about it.
    static readonly Dictionary<ECompletedTutorial, Func<MapData, bool>> Holds = new()
    {
        [ECompletedTutorial.BAT] = level => level.batDatas.Length > 0,
        [ECompletedTutorial.BIRDCAGE_01] = HasBall<BirdCage>,
        [ECompletedTutorial.BIRDCAGE_02] = level => level.batDatas.Length > 0 && HasBall<BirdCage>(level),
        [ECompletedTutorial.BREAKABLE_WALL] = level => level.durianBreakableWallDatas.Length > 0,
        [ECompletedTutorial.COLOR_BUG] = HasBall<BallColorBug>,
        [ECompletedTutorial.DOTTED_WALL] = level => level.wallDatas.Any(wall => wall.isDotted),
        [ECompletedTutorial.DURIAN] = HasBall<BallDurian>,
        [ECompletedTutorial.NUMBER_LEAF] = HasBall<BallNumberLeaf>,
        [ECompletedTutorial.PUPA_BUTTERFLY] = HasBall<BallPupa>,
        [ECompletedTutorial.RAFFLESIA] = HasBall<BallRafflesia>,
        [ECompletedTutorial.SNOWBALL] = level => HasAttacher(level, nameof(Frozen)),
        [ECompletedTutorial.SPIDER] = level => HasAttacher(level, nameof(Spider)),
        [ECompletedTutorial.WEB] = level => HasAttacher(level, nameof(Web)),
        [ECompletedTutorial.ZOMBIE] = HasBall<BallZombie>,
    };

    public static TheoryData<ECompletedTutorial> Tutorials => [.. CreatureTutorialTemplates.All.Select(entry => entry.key)];

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void EachTutorialTurnsItsPagesOnNextAloneWhileTheBoardWaitsAndThenHandsTheLevelBack(ECompletedTutorial key)
    {
        using var opened = Open(key);
        var (game, tutorial) = (opened.Game, opened.Tutorial);
        var pages = tutorial.m_groupTutorials.Length;
        Assert.InRange(pages, 2, 5);

        var seen = new List<int>();
        var presses = 0;
        // The condition does the playing: on each poll it checks the waiting board, notes the page
        // and taps Next when it can. It ends when the tutorial is destroyed, or fails after 60
        // seconds.
        game.WaitUntil(() =>
        {
            // Must come first: once the tutorial is gone the level runs again, and the checks
            // below would fail.
            if (tutorial.gameObject.IsDestroyed)
                return true;
            Assert.Equal(EGameState.TUTORIAL, ClassicGameHandler.GetInstance()!.currentGameState);
            Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.True(ball.isTutorialDeactivated));
            // Notes a page only when it differs from the last one noted, and skips negative
            // indices, which mean that no page is shown. Polls of 0, 0, 1, 1 give 0, 1.
            if (tutorial.shownPage >= 0 && (seen.Count == 0 || seen[^1] != tutorial.shownPage))
                seen.Add(tutorial.shownPage);
            if (tutorial.isNextShowing && tutorial.m_buttonNext!.button.interactable)
            {
                AssertTheBubbleStandsClear(tutorial);
                game.Tap(tutorial.m_buttonNext);
                presses++;
            }
            return false;
        }, 60);

        Assert.Equal(Enumerable.Range(0, pages), seen);
        // One press for each page: with three pages, two presses turn them and the third closes
        // the tutorial.
        Assert.Equal(pages, presses);
        game.Frames(2);
        Assert.Equal(EGameState.RUN, ClassicGameHandler.GetInstance()!.currentGameState);
        Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.False(ball.isTutorialDeactivated));
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(key));
        Assert.Null(Scene.Find<CanvasTutorialSideBG>());
        game.FailOnErrors();
    }

    [Fact]
    public void NextWaitsForTheBubbleTurnsOnePageAPressAndIsGoneWhileTheBubbleCloses()
    {
        using var opened = Open(ECompletedTutorial.SPIDER);
        var (game, tutorial) = (opened.Game, opened.Tutorial);
        Assert.False(tutorial.isNextShowing);
        // The bubble pops in at its full size, with room for Next: it does not grow when Next shows.
        var bubble = Pieces.RectOf(tutorial.gameObject.GetAllInChildren<Image>().Single(image => image.name == "SpeechBubble"));
        game.Frames();
        // Taken after one frame and before Next shows, then compared on each poll until it does.
        var size = bubble.Size;
        game.WaitUntil(() =>
        {
            Assert.Equal(size, bubble.Size);
            return tutorial.isNextShowing;
        }, 2);
        game.Frames();
        Assert.Equal(size, bubble.Size);
        Assert.Equal(0, tutorial.shownPage);

        tutorial.m_buttonNext!.button.Invoke();
        Assert.Equal(1, tutorial.shownPage);
        // Follows the press above without a wait, so two quick presses turn two pages, from 0 to
        // 2, and none is lost or counted twice.
        game.Tap(tutorial.m_buttonNext);
        Assert.Equal(2, tutorial.shownPage);

        // Stops on the last page; the tap after the loop is the one that closes the tutorial.
        while (tutorial.shownPage < tutorial.m_groupTutorials.Length - 1)
            game.Tap(tutorial.m_buttonNext);
        game.Tap(tutorial.m_buttonNext);
        // Closing: Next is gone until the tutorial has ended.
        Assert.False(tutorial.isNextShowing);
        Assert.False(tutorial.gameObject.IsDestroyed);
        game.WaitUntil(() => tutorial.gameObject.IsDestroyed, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void APauseKeepsThePageAndARestartStartsTheTutorialAgainFromItsFirstPageWithoutRecordingIt(int page)
    {
        using var opened = Open(ECompletedTutorial.BAT);
        var (game, tutorial) = (opened.Game, opened.Tutorial);
        // Waits for Next before each tap, so that the given number of taps turns exactly that many
        // pages.
        for (var turned = 0; turned < page; turned++)
        {
            game.WaitUntil(() => tutorial.isNextShowing, 2);
            game.Tap(tutorial.m_buttonNext!);
        }
        // Next is up before the pause, so finding it up afterwards shows that the pause did not
        // take it away.
        game.WaitUntil(() => tutorial.isNextShowing, 2);

        game.Tap(Scene.FindAll<ButtonPause>().Single());
        game.WaitUntil(() => PauseMenu.IsOpen, 2);
        game.Seconds(0.5);
        game.TapButton("Resume");
        game.WaitUntil(() => !PauseMenu.IsOpen, 2);
        Assert.Equal(page, tutorial.shownPage);
        Assert.True(tutorial.isNextShowing);

        var level = Restart(game);
        // The level asks about its own tutorial, which is done; a yes brings this one back.
        game.WaitUntilAnsweringRepeats(() => tutorial.gameObject.IsDestroyed && Scene.Find<TutorialBat>() is { shownPage: 0 }, 15, "the tutorial from its first page", again: true);
        Assert.False(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.BAT));
        Assert.Equal(EGameState.TUTORIAL, level.currentGameState);
        // Looks the tutorial up again, because the one from Open has been destroyed.
        FollowToTheEnd(game, Scene.Find<TutorialBat>()!);
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.BAT));
        Assert.Equal(EGameState.RUN, level.currentGameState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFinishedTutorialRunsAgainOnARestartOnlyWhenThePlayerLetsItRepeat(bool canRepeat)
    {
        using var opened = Open(ECompletedTutorial.ZOMBIE);
        var (game, tutorial) = (opened.Game, opened.Tutorial);
        FollowToTheEnd(game, tutorial);

        // The restarted level asks whether to show the finished tutorial again.
        var level = Restart(game);
        // An open menu may already be on its way out, so this also waits until the top one is not
        // closing before a button is tapped.
        game.WaitUntil(() => TutorialRepeatConfirmationMenu.IsOpen && MenuHandler.GetInstance() is { isTopMenuClosing: false }, 15);
        game.Seconds(0.5);
        // The button is found by its caption in the current language, so the text is looked up by
        // its key.
        game.TapButton(Localization.Get(canRepeat ? "Tutorial/RepeatYes" : "Tutorial/RepeatNo"));
        Assert.Equal(canRepeat, SaveDataHandler.GetInstance().canRepeatTutorial);
        game.WaitUntil(() => level.currentGameState is EGameState.RUN or EGameState.TUTORIAL && BallHandler.GetInstance().finishSpawned, 15);
        // When the answer was no, nothing marks the moment at which a tutorial would have started.
        // The extra seconds give a wrong one time to appear.
        game.Seconds(3);

        var again = Scene.Find<TutorialZombie>();
        Assert.Equal(canRepeat, again != null);
        if (again != null)
            FollowToTheEnd(game, again);
        Assert.Equal(EGameState.RUN, level.currentGameState);
    }

    [Fact]
    public void QuittingToTheMapInTheMiddleLeavesTheTutorialUnfinishedAndItsLevelStartsItAgain()
    {
        using var opened = Open(ECompletedTutorial.SNOWBALL);
        var (game, tutorial) = (opened.Game, opened.Tutorial);
        game.WaitUntil(() => tutorial.isNextShowing, 2);
        game.Tap(tutorial.m_buttonNext!);

        game.Escape();
        game.WaitUntil(() => PauseMenu.IsOpen, 2);
        game.Seconds(0.5);
        game.TapButton("Map");
        game.WaitUntil(() => Scene.Name != GameData.GAME_CLASSIC, 15);
        Assert.False(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.SNOWBALL));

        // Open took the first level that holds a snowball, which need not be the scheduled one.
        // This plays the scheduled level, where the tutorial has to start without Run.
        var level = game.PlayFromMenu(TutorialSchedule.LevelOf(ECompletedTutorial.SNOWBALL)!.Value);
        var again = game.WaitFor<TutorialSnowBall>(20);
        FollowToTheEnd(game, again);
        Assert.Equal(EGameState.RUN, level.currentGameState);
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.SNOWBALL));
    }

    [Fact]
    public void EveryOneStandsOnItsScheduledLevelWithAMapPictureOfItsOwn()
    {
        using var game = Playtest.InScene(() => []);
        var table = SO_AnimatedTutorial.GetInstance()!;
        var pictures = new List<Sprite>();
        foreach (var (key, template) in CreatureTutorialTemplates.All)
        {
            var level = TutorialSchedule.LevelOf(key)!.Value;
            // The table must give back the very same template object, not just one of the same
            // type.
            Assert.Same(template, table.GetTutorialByMapID(level));
            Assert.Equal(key, table.GetTutorialTypeByMapID(level));
            pictures.Add(table.GetLevelSpriteByMapID(level)!);
        }
        // The two cage tutorials share the cage.
        Assert.Equal(CreatureTutorialTemplates.All.Count() - 1, pictures.Distinct().Count());
        Assert.Empty(TutorialSchedule.FindFaults(table, SO_PresetAnimatedTutorials.GetInstance()!));
    }

    // Plays the first level that holds the creature, with every other tutorial done, and runs this one over its board.
    static Opened Open(ECompletedTutorial key)
    {
        var template = CreatureTutorialTemplates.All.Single(entry => entry.key == key).tutorial;
        MapUtil.GetClassicLevels(out var levels);
        // Each tutorial in the template list needs an entry in Holds, or the lookup throws. A new
        // tutorial therefore needs its condition there as well.
        var found = levels.FirstOrDefault(Holds[key]) ?? throw new InvalidOperationException($"No level of the campaign holds what {key} teaches.");
        var game = Playtest.Start();
        game.HearOutStartUpNotices();
        var save = SaveDataHandler.GetInstance();
        // With all the others done, only the tutorial under test is still due, whatever level was
        // found.
        foreach (var done in Enum.GetValues<ECompletedTutorial>().Where(done => done != key))
            save.AddCompletedTutorial(done);
        // Keeps the finished tutorials from playing again on the chosen level. Both settings must
        // be saved before the level is opened.
        save.canRepeatTutorial = false;
        save.Save();
        var level = game.PlayFromMenu(found.mapID);
        game.WaitUntilAnsweringRepeats(() => level.currentGameState is EGameState.RUN or EGameState.TUTORIAL, 15, $"level {found.mapID} to run");
        // The level's own tutorial, when it is this one, has started by itself.
        return new(game, Scene.Find<APageTurnerTutorial>() ?? Run(found.mapID, template), game);
    }

    static APageTurnerTutorial Run(int mapID, Template<ATutorial> template)
    {
        // A table with a single entry, which ties the template to the level being played, and null
        // for the preset tutorials. The handler can therefore pick nothing else, whatever the
        // schedule says for this level.
        var inGame = new SO_AnimatedTutorial { m_animatedTutorials = [new(mapID, template, null)] };
        ClassicTutorialHandler.GetInstance().Init(SO_BallPrefab.GetInstance(), MD_PuzzlePrefab.GetInstance(), inGame, null,
            Scene.FindAll<ButtonPause>().SingleOrDefault(), mapID).RunIngameTutorials();
        return Scene.Find<APageTurnerTutorial>()!;
    }

    // The open bubble, with the page on show, lies on the screen clear of the level's top panel and of Next.
    static void AssertTheBubbleStandsClear(APageTurnerTutorial tutorial)
    {
        var bubble = Pieces.RectOf(tutorial.gameObject.GetAllInChildren<Image>().Single(image => image.name == "SpeechBubble")).WorldRect;
        var next = Pieces.RectOf(tutorial.m_buttonNext!).WorldRect;
        var screen = Pieces.RectOf(tutorial).WorldRect;
        // The two opposite corners are enough, since the rectangles stand upright: if both are
        // inside, so is the rest.
        Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max), $"page {tutorial.shownPage + 1}: the bubble leaves the screen");
        Assert.True(bubble.Contains(next.Min) && bubble.Contains(next.Max), $"page {tutorial.shownPage + 1}: Next stands outside the bubble");
        // A level without a top panel skips this check.
        if (Scene.FindAll<PanelClassic>().SingleOrDefault() is { } panel)
            Assert.False(bubble.Overlaps(Pieces.RectOf(panel).WorldRect), $"page {tutorial.shownPage + 1}: the bubble covers the top panel");
    }

    // Restarts through the level's own menus: the breaking heart, then the objectives and their Play button.
    static ClassicGameHandler Restart(Playtest game)
    {
        // Read before the restart, while callers go on reading its state afterwards, so the
        // handler has to stay the same one through a restart.
        var level = ClassicGameHandler.GetInstance()!;
        // The callback calls restart at once, so nothing holds the restart back before the
        // objectives menu.
        level.EvaluateRestartButtonCallback(restart => restart());
        game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        game.Seconds(0.5);
        game.TapButton("Play");
        return level;
    }

    // Taps Next whenever it is up, until the tutorial has ended.
    static void FollowToTheEnd(Playtest game, APageTurnerTutorial tutorial) => game.WaitUntil(() =>
    {
        if (tutorial.isNextShowing)
            game.Tap(tutorial.m_buttonNext!);
        // Read after the tap, and true only once the bubble has closed, so callers find the
        // tutorial fully ended.
        return tutorial.gameObject.IsDestroyed;
    }, 30);

    sealed record Opened(Playtest Game, APageTurnerTutorial Tutorial, IDisposable Owner) : IDisposable
    {
        public void Dispose() => Owner.Dispose();
    }

    /// <summary>
    /// Compares exact types: a ball of a class derived from T does not count.
    /// </summary>
    static bool HasBall<T>(MapData level) where T : Ball =>
        level.spawnDatas.Any(spawn => spawn.initBlockDatas.Any(ball => ball.blockType == typeof(T)));

    /// <summary>
    /// The map data stores attachers by full type name, so "Web" is looked for as "KALMO.Web".
    /// </summary>
    static bool HasAttacher(MapData level, string name) => level.attachDatas.Any(attacher => attacher.attachTypeName == $"KALMO.{name}");
}
