/*
 * Plays the preset tutorials from start to finish in a running game, with ShownPlayer doing what
 * the screen shows. Each test calls Open, which starts the tutorial's level from the menu and
 * waits for the tutorial to appear. Some tests then play straight through; others stop the player
 * at a chosen moment, disturb the game by a pause, a restart, an extra ball or a cancelled touch,
 * and then play on or check what is left. The game and the recorded power-up events are fields, so
 * they belong to a single test.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The bomb and crystal tutorials, played in their own levels by following only what they show.</summary>
public sealed class BombCrystalTutorialTests : IDisposable
{
    readonly Playtest _game = Playtest.Start();
    /// <summary>
    /// Filled in order of arrival by the listener that Open adds.
    /// </summary>
    readonly List<EPowerup> _powerupRow = [];

    public void Dispose() => _game.Dispose();

    public static TheoryData<ECompletedTutorial, bool> EveryTutorialBothWays => new()
    {
        { ECompletedTutorial.BOMB_MERGE, false }, { ECompletedTutorial.BOMB_MERGE, true },
        { ECompletedTutorial.RAIN_BOMB, false }, { ECompletedTutorial.KALMO_BALL, false },
        { ECompletedTutorial.COLOR_FILTER_01, false },
        { ECompletedTutorial.COLOR_FILTER_02, false }, { ECompletedTutorial.COLOR_FILTER_02, true },
        { ECompletedTutorial.COLOR_FILTER_03, false }, { ECompletedTutorial.COLOR_FILTER_03, true },
    };

    /// <summary>
    /// The tutorial must have a scheduled level, or reading Value throws. The listener is added
    /// once PlayFromMenu has returned and before the wait for the tutorial, so events raised during
    /// the way through the menu are not recorded, but those raised while waiting are.
    /// </summary>
    APresetTutorial Open(ECompletedTutorial tutorial)
    {
        _game.PlayFromMenu(TutorialSchedule.LevelOf(tutorial)!.Value);
        EventManager.AddListener<EventPowerup_UpdateTutorialState>(evt => _powerupRow.Add(evt.powerupType));
        return _game.WaitFor<APresetTutorial>(10);
    }

    [Theory]
    [MemberData(nameof(EveryTutorialBothWays))]
    public void EachTutorialEndsByFollowingWhatItShowsAndLeavesTheLevelNothingOfItsBoard(ECompletedTutorial tutorial, bool reversed)
    {
        var running = Open(tutorial);
        Assert.Equal(tutorial, running.completedTutorialType);
        // Goes from the tutorial to its level and from there to the preset entry with the same
        // map, whose type is the key of the stored board.
        var board = MapUtil.HasTutorialMapData(SO_PresetAnimatedTutorials.GetInstance().m_animatedTutorials!.First(entry => entry.mapID == TutorialSchedule.LevelOf(tutorial)).presetTutorialType);
        Assert.True(board);

        new ShownPlayer(_game, reversed).Play();

        var level = ClassicGameHandler.GetInstance()!;
        // The level starts only after the tutorial has closed, so the checks on its board wait for
        // RUN.
        _game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(tutorial));
        // Only the first two events count here: the row is first set to NONE and then given back
        // with ALL. Later events are ignored.
        Assert.Equal([EPowerup.NONE, EPowerup.ALL], _powerupRow.Take(2));
        // The level's own board stands alone: none of the tutorial's walls, crystals or blocked balls are left.
        Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.False(ball.isTutorialDeactivated));
        // Compared with the level's own map data, so a single wall left over from the tutorial
        // makes the count too high.
        Assert.Equal(level.mapData.wallDatas.Length, Scene.FindAll<Wall>().Count);
        Assert.Equal(level.mapData.colorCrystalDatas.Length, Scene.FindAll<ColorCrystal>().Count);
        Assert.Null(Scene.Find<CanvasTutorialSideBG>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheFunnelBringsTheTwoBombsTogetherWhereverTheLinkOfTheSixEnds(int end)
    {
        // The number picks the ball on which the link ends, counted from the lowest of the six 10s
        // (0) to the highest (5).
        var tutorial = (TutorialBombMerge)Open(ECompletedTutorial.BOMB_MERGE);
        var player = new ShownPlayer(_game, false);
        // Waits for the finger as well as for the six balls, so the link is drawn only once the
        // tutorial is asking for it.
        player.Play(stop: () => tutorial.frontBallList.Count == 6 && tutorial.m_imageFinger!.isShowing);
        // Sorted by height and then from left to right, so that the same number means the same
        // place on each run.
        var six = tutorial.frontBallList.OrderBy(ball => ball.transform.Position.Y).ThenBy(ball => ball.transform.Position.X).ToList();

        player.Link(PathEndingAt(six, six[end]));
        _game.Seconds(0.5);
        // Half a second after the link the merge must still be holding the button back; otherwise
        // the wait below would prove nothing about it.
        Assert.False(tutorial.m_completeTutorialButton.gameObject.IsActive);
        _game.WaitUntil(() => tutorial.m_completeTutorialButton.gameObject.IsActive, 5);

        var left = BallHandler.GetInstance().activeBallList;
        // One ball of the cross type means that the 10s are gone and that the two bombs have
        // become one.
        Assert.IsType<BallTouchableBombCross>(Assert.Single(left));
        Assert.True(tutorial.m_pages[1].IsActive);
        player.Play();
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.BOMB_MERGE));
    }

    // Each is cut short in the step where it waits for the board, its first for the free board, whose balls are hidden
    // then; the crystal of three colours also just after its link, while the crystal turns.
    public static TheoryData<ECompletedTutorial, int> EveryTutorialInItsBoardsStep => new()
    {
        { ECompletedTutorial.BOMB_MERGE, 0 }, { ECompletedTutorial.RAIN_BOMB, 1 }, { ECompletedTutorial.KALMO_BALL, 0 },
        { ECompletedTutorial.KALMO_BALL, 1 }, { ECompletedTutorial.COLOR_FILTER_01, 1 }, { ECompletedTutorial.COLOR_FILTER_02, 1 },
        { ECompletedTutorial.COLOR_FILTER_03, 2 }, { ECompletedTutorial.COLOR_FILTER_03, 3 },
    };

    /// <summary>
    /// Walks the whole scene instead of reading activeBallList, so that hidden balls of an
    /// abandoned attempt are found too. Killed balls do not count.
    /// </summary>
    static int LiveBalls => Scene.Roots.SelectMany(root => root.GetAllInChildren<Ball>(true)).Count(ball => !ball.isKilled);

    [Theory]
    [MemberData(nameof(EveryTutorialInItsBoardsStep))]
    public void APauseAndARestartInTheMiddleLeaveOneTutorialOnOneBoardThatStillEnds(ECompletedTutorial tutorial, int actions)
    {
        // Kept so that the tutorial after the restart can be told from this one.
        var first = Open(tutorial);
        SO_PresetAnimatedTutorials.GetInstance().GetTutorialByMapID(TutorialSchedule.LevelOf(tutorial)!.Value, out var key);
        MapUtil.LoadTutorialMapData(key, out var board);
        var player = new ShownPlayer(_game, false);
        // Stops once the player has done the given number of actions, so the same tutorial can be
        // cut short in different steps.
        player.Play(stop: () => player.Actions.Count == actions);
        // Straight after the action, while a move may still be going on.
        _game.Seconds(0.2);

        _game.PauseFor(TimeSpan.FromMinutes(3));
        _game.TapButton("ButtonPause");
        _game.Seconds(0.5);
        _game.TapButton("Restart");
        _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        _game.Seconds(0.5);
        _game.TapButton("Play");
        // Asking only for a tutorial would be met at once by the old one while it is still in the
        // scene.
        _game.WaitUntil(() => Scene.Find<APresetTutorial>() is { } again && again != first, 10);
        _game.Seconds(2);

        // The attempt before left none of its balls, walls or crystals, shown or hidden, beside the new board.
        Assert.Single(Scene.FindAll<APresetTutorial>());
        // Balls left from the first attempt would add to this: a board of eight with eight left
        // over would give 16.
        Assert.Equal(board!.initBallDatas.Length, LiveBalls);
        Assert.Equal(board.wallDatas.Length, Scene.FindAll<Wall>().Count);
        Assert.Equal(board.colorCrystalDatas.Length, Scene.FindAll<ColorCrystal>().Count);
        // The first attempt was played with reversed false; the second uses true, so both settings
        // are tried on either side of the restart.
        new ShownPlayer(_game, true).Play();
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(tutorial));
    }

    [Fact]
    public void AGameQuitInTheMiddleOfATutorialPlaysItAgainFromItsStartNextTime()
    {
        Open(ECompletedTutorial.RAIN_BOMB);
        var player = new ShownPlayer(_game, false);
        player.Play(stop: () => player.Actions.Count == 1);
        // Quits after one action, with the tutorial still open, and starts the game again on the
        // same data.
        _game.Restart();

        Open(ECompletedTutorial.RAIN_BOMB);
        Assert.False(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.RAIN_BOMB));
        player = new ShownPlayer(_game, false);
        player.Play();
        // The new player's list starts empty, so all three actions belong to the second run. Had
        // the tutorial gone on where it was left, the first "next" would be missing.
        Assert.Equal(["next", "tap", "next"], player.Actions);
    }

    /// <summary>
    /// Puts a green ball straight onto the running board through the BallHandler. The tutorial did
    /// not lay it, which is what the callers need: a ball that its steps do not expect.
    /// </summary>
    static Ball Spawn(ITemplate<Ball> template, Vector2 at)
    {
        var point = ClassicTutorialHandler.GetInstance().spawnPoint;
        return BallHandler.GetInstance().SpawnBall(0, point.spawnPointID, template, EColor.GREEN, at.WithZ());
    }

    [Fact]
    public void ABallThatNeverGoesHoldsTheMergeBackOnlyAFewSeconds()
    {
        var tutorial = (TutorialBombMerge)Open(ECompletedTutorial.BOMB_MERGE);
        var player = new ShownPlayer(_game, false);
        player.Play(stop: () => tutorial.frontBallList.Count == 6 && tutorial.m_imageFinger!.isShowing);
        // Out of the funnel's reach, it is no bomb and is never linked.
        Spawn(SO_BallPrefab.GetInstance().ballNumeric!, new(-1.9f, 1f));
        player.Play(stop: () => player.Actions.Contains("link"));

        // The spawned ball is still on the board, so the button can only come from the tutorial
        // giving up its wait. Twelve seconds is the longest that this may take.
        _game.WaitUntil(() => tutorial.m_completeTutorialButton.gameObject.IsActive, 12);
        player.Play();
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.BOMB_MERGE));
    }

    [Fact]
    public void ABallThatNeverComesToRestHoldsTheCrystalsSecondPageBackOnlyAFewSeconds()
    {
        var tutorial = (TutorialColorFilter_01)Open(ECompletedTutorial.COLOR_FILTER_01);
        var player = new ShownPlayer(_game, false);
        player.Play(stop: () => player.Actions.Count == 1);
        var restless = BallHandler.GetInstance().activeBallList[0];
        var frames = 0;
        // Counts the frames until the second page shows, and gives up after eight seconds so that
        // a page that never comes cannot hang the test.
        for (; frames < 8 * Clock.FramesPerSecond && !tutorial.m_tutorial02_Group.IsActive; frames++)
        {
            // Kept rolling to and fro on the floor.
            restless.rigidbody2D!.Velocity = new(frames / 30 % 2 == 0 ? 1.5f : -1.5f, 0f);
            _game.Frames(1);
        }
        // The lower bound shows that the tutorial really waited for the ball, the upper one that
        // it stopped waiting soon after the limit.
        Assert.InRange(frames / (float)Clock.FramesPerSecond, BallHandler.REST_WAIT_LIMIT, BallHandler.REST_WAIT_LIMIT + 1.5f);
    }

    [Fact]
    public void WhatTheRainBombCannotTakeDoesNotStayOnIntoTheLevel()
    {
        Open(ECompletedTutorial.RAIN_BOMB);
        var player = new ShownPlayer(_game, false);
        player.Play(stop: () => player.Actions.Count == 1);
        // A rain bomb never takes another.
        var survivor = Spawn(SO_BallPrefab.GetInstance().ballRainBomb!, new(1.6f, -1f));
        player.Play();

        _game.WaitUntil(() => ClassicGameHandler.GetInstance()!.currentGameState == EGameState.RUN, 10);
        // Checks the ball itself as well as the list below, since a ball could leave the list
        // without being killed.
        Assert.True(survivor.isKilled);
        Assert.DoesNotContain(BallHandler.GetInstance().activeBallList, ball => ball is BallRainBomb);
    }

    [Fact]
    public void TheRainBombsBubbleStepsAsideOnlyWhileTheBombIsHeld()
    {
        var tutorial = (TutorialRainBomb)Open(ECompletedTutorial.RAIN_BOMB);
        var player = new ShownPlayer(_game, false);
        player.PlayTo(1);
        var bomb = Scene.Find<BallRainBomb>()!;

        _game.Press(ShownPlayer.At(bomb));
        _game.Frames(2);
        Assert.False(tutorial.m_groupTutorialCanvas.IsActiveSelf);
        // Ends the touch without a tap: the bubble returns, but the bomb does not go off and the
        // second page stays.
        _game.Cancel();
        _game.Frames(2);
        Assert.True(tutorial.m_groupTutorialCanvas.IsActiveSelf);
        Assert.True(tutorial.m_tutorial02_Group.IsActive);

        // The tap goes on to the last page, a second after the blast, with the bubble back.
        _game.Tap(ShownPlayer.At(bomb));
        _game.Seconds(0.5);
        Assert.False(tutorial.m_tutorial03_Group.IsActive);
        // Now 1.5 seconds after the tap, so the page turned between the two checks.
        _game.Seconds(1);
        Assert.True(tutorial.m_tutorial03_Group.IsActive);
    }

    [Fact]
    public void TheFreeBoardsBubbleMakesRoomWhileALinkIsDrawnEvenOneThatIsRefused()
    {
        var tutorial = (TutorialKalmoBall)Open(ECompletedTutorial.KALMO_BALL);
        new ShownPlayer(_game, false).PlayTo(1);
        // Two touching balls of one colour that make no multiple of ten.
        var balls = BallHandler.GetInstance().activeBallList.OfType<BallNumeric>().ToList();
        // Looks through all ordered pairs and throws if none fits. A 3 and a 5 of one colour would
        // do, as they make 8; a 3 and a 7 would not, as their 10 is a valid link.
        var (a, b) = balls.SelectMany(a => balls.Select(b => (a, b))).First(pair => pair.a != pair.b && pair.a.colorType == pair.b.colorType
            && (pair.a.currentNumber + pair.b.currentNumber) % 10 != 0 && Vector2.Distance(pair.a.transform.Position2D, pair.b.transform.Position2D) < 0.72f);

        _game.Press(ShownPlayer.At(a));
        _game.MoveTo(ShownPlayer.At(b), 6);
        Assert.False(tutorial.m_speechBubbleChildGO.IsActiveSelf);
        Assert.False(tutorial.m_inviColliderGO.IsActiveSelf);
        // Letting go ends the refused link: the bubble and its collider come back and the page
        // does not turn.
        _game.Release();
        Assert.True(tutorial.m_speechBubbleChildGO.IsActiveSelf);
        Assert.True(tutorial.m_inviColliderGO.IsActiveSelf);
        Assert.True(tutorial.m_pages[1].IsActive);
    }

    // A way through all the balls, each touching the one before, that ends at the given ball.
    static List<Ball> PathEndingAt(List<Ball> balls, Ball end)
    {
        // Neighbours within a short reach, so that the finger crosses no other ball on its way.
        bool Touch(Ball a, Ball b) => Vector2.Distance(a.transform.Position2D, b.transform.Position2D) < 0.9f;
        // Depth-first search: adds each unused neighbour of the last ball in turn and steps back
        // when a branch dies. It gives the first path through all the balls, or null.
        List<Ball>? Extend(List<Ball> path)
        {
            if (path.Count == balls.Count)
                return path;
            foreach (var next in balls.Where(ball => !path.Contains(ball) && Touch(path[^1], ball)))
            {
                // The spread makes a new list for each branch, so a failed one leaves this path as
                // it was.
                if (Extend([.. path, next]) is { } found)
                    return found;
            }
            return null;
        }
        // Starts from the ball that must come last and turns the path round afterwards. In a row
        // A, B, C with end C it finds C, B, A and returns A, B, C; with end B no path takes in
        // both sides, and it throws.
        var path = Extend([end]) ?? throw new InvalidOperationException("The six 10s do not lie in one chain.");
        path.Reverse();
        return path;
    }
}
