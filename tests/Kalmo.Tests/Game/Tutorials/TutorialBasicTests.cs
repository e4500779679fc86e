/*
 * Plays the first tutorial end to end in a simulated game and checks its board, its pages and the
 * state it leaves behind. Most tests call Open to reach the first page with its button showing,
 * then let the playtest follow the tutorial until a condition holds. That condition often doubles
 * as an observer, sampling the running tutorial before it answers. The tests read live game
 * objects through scene lookups and singletons, so each waits for a state before asserting on it.
 * A second, smaller class checks that the level map and the tutorial tables agree about level 1.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The first tutorial, played on level 1 from the map by following only what it shows.</summary>
public sealed class TutorialBasicTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts its own
    /// game here and ends it in Dispose.
    /// </summary>
    readonly Playtest _game = Playtest.Start();

    public void Dispose() => _game.Dispose();

    ClassicGameHandler Level => ClassicGameHandler.GetInstance()!;

    /// <summary>
    /// Looked up again at each read and null while no tutorial is in the scene. After a restart it
    /// can therefore return a different object from the one Open gave back, which the restart tests
    /// rely on.
    /// </summary>
    TutorialBasic? Tutorial => Scene.Find<TutorialBasic>();

    // Into level 1 as a new player, up to the first page with its button ready.
    TutorialBasic Open()
    {
        _game.PlayFromMenu();
        _game.WaitUntil(() => Tutorial is { buttonShown: true }, 15);
        return Tutorial!;
    }

    static List<Ball> Balls => BallHandler.GetInstance().activeBallList;

    static int BoardSize
    {
        // Read from the board data rather than written as a number, so the expected ball count
        // follows the board when its data changes.
        get
        {
            MapUtil.LoadTutorialMapData(EPresetTutorial.BASIC, out var board);
            return board!.initBallDatas.Length;
        }
    }

    [Fact]
    public void TheBoardHoldsAPairMakingTenFourMakingTwentyAndSixMakingThirtyEachOfOneColourAndNoOtherPairMakingTen()
    {
        MapUtil.LoadTutorialMapData(EPresetTutorial.BASIC, out var board);
        // One array of ball values per colour. The arrays are later compared by reference, so two
        // colours with equal values still count as different groups.
        var colours = board!.initBallDatas.GroupBy(ball => ball.presetColor).Select(colour => colour.Select(ball => ball.ballValue).ToArray()).ToList();
        // A chain is a whole colour whose values average 5: 2 balls make 10, 4 make 20, 6 make 30.
        // Two such colours of the same length would make ToDictionary throw on the duplicate key,
        // which fails the test too.
        var chains = colours.Where(colour => colour.Length is 2 or 4 or 6 && colour.Sum() == colour.Length * 5).ToDictionary(chain => chain.Length);

        Assert.Equal([2, 4, 6], chains.Keys.Order());
        Assert.All(board.initBallDatas, ball => Assert.Equal(typeof(BallNumeric), ball.ballType));
        // Only the pair can be the first guided link, only the four the second and only the six the third.
        var others = colours.Where(colour => colour != chains[2]).ToList();
        // The four and the six are searched here as well, so neither may contain two balls that
        // add up to 10.
        Assert.DoesNotContain(others.SelectMany(colour => Subsets(colour, 2)), pair => pair.Sum() == 10);
        Assert.DoesNotContain(others.Where(colour => colour != chains[4]).SelectMany(colour => Subsets(colour, 4)), four => four.Sum() == 20);
        // Stricter than a search for 30: any other colour with six or more balls fails, whatever
        // its sum.
        Assert.DoesNotContain(others.Where(colour => colour != chains[6]), colour => colour.Length >= 6);
        Assert.Empty(board.wallDatas);
    }

    [Fact]
    public void TheBoardComesToRestInsideTheBowlWithAllFourBordersUpAndEveryBallBlocked()
    {
        Open();
        var borders = Scene.Find<CanvasCollider>()!;
        borders.GenererateData(out var sides);
        Assert.Equal((true, true, true, true), (sides.leftCollider_Activate, sides.rightCollider_Activate, sides.topCollider_Activate, sides.btmCollider_Activate));
        // The bowl check below means something only once the balls have stopped; while falling
        // they may still be above their resting places.
        _game.WaitUntil(() => BallHandler.GetInstance().ballStoppedMoving, 10);

        Assert.Equal(BoardSize, Balls.Count);
        Assert.All(Balls, ball => Assert.True(BoardTemplates.InBowl(ball.transform.Position2D), $"{ball} lies outside the bowl"));
        Assert.All(Balls, ball => Assert.True(ball.isTutorialDeactivated));
        Assert.Equal(EGameState.PRESET_TUTORIAL, Level.currentGameState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerWhoFollowsTheFingerAndTheButtonLearnsEveryPageAndTheLevelStartsAsIfNothingHadBeenPlayed(bool reversed)
    {
        var tutorial = Open();
        var pages = new List<int>();
        var buttonDuringLinks = false;
        var linkLine = TouchHandler.GetInstance();
        _game.FollowTutorial(() =>
        {
            // The pattern names the page and also requires it to be above 0, so samples without a
            // tutorial, or before its first page, are ignored.
            if (Tutorial is { } running && running.currentPage is var page and > 0)
            {
                // Only changes are recorded, however many samples a page lasts. A page that came
                // back later would be listed twice and break the comparison with 1 to 8.
                if (pages.Count == 0 || pages[^1] != page)
                    pages.Add(page);
                // Latches: a single sample with the button showing on pages 3 to 6 is enough to
                // fail the test.
                buttonDuringLinks |= page is >= 3 and <= 6 && running.buttonShown;
            }
            return Tutorial == null;
        }, reversed: reversed);
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 20);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], pages);
        Assert.False(buttonDuringLinks);
        Assert.True(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.BASIC));
        // The tutorial's links and its bomb cost no move and leave no score behind.
        Assert.Equal((Level.mapData.moveCount, 0), (Level.moveLeft, Level.totalScore));
        Assert.All(Balls, ball => Assert.False(ball.isTutorialDeactivated));
        Assert.Equal(CommonData.ORDER_ID_NORMAL, linkLine.gameObject.GetInChildren<LineRenderer>(true)!.SortingOrder);
        Assert.Null(Scene.Find<CanvasTutorialSideBG>());
        Assert.False(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
    }

    [Fact]
    public void EveryPageSpeaksTowardNukAndTheLastShowsTheMovesTheLastDigitAndTheGoalItSpeaksOf()
    {
        Open();
        // Single demands exactly one tail under a SpeechBubble, drawn with either of the two tail
        // sprites.
        var tail = Scene.FindAll<Image>().Single(image => (image.Sprite == Art.BubbleTail || image.Sprite == Art.BubbleTailUp) && image.transform.Parent!.gameObject.name == "SpeechBubble");
        var bubble = (UiRect)tail.transform.Parent!;
        var nuk = bubble.Parent!.gameObject.GetInChildren<NukRig>(true)!;
        var (pagesTowardNuk, lastPageShows) = (new HashSet<int>(), (Moves: false, LastDigit: false, Goal: false));
        _game.FollowTutorial(() =>
        {
            if (Tutorial is { } running && running.currentPage is var page and > 0 && running.buttonShown)
            {
                var edges = bubble.WorldRect;
                var (tailY, nukY) = (((UiRect)tail.transform).WorldRect.Center.Y, nuk.transform.Position.Y);
                // The comparisons bind tighter than ==, so this asks whether tail and Nuk are on
                // the same side of the bubble's top edge, and likewise of its bottom edge. With
                // edges at 2 and 5, a tail at 1.8 and Nuk at 0 agree on both; Nuk at 3 would fail
                // the second.
                if (tailY > edges.Top == nukY > edges.Top && (tailY < edges.Y) == (nukY < edges.Y))
                    pagesTowardNuk.Add(page);
                if (page == 8)
                {
                    var shown = Scene.FindAll<Label>().Where(label => label.gameObject.IsActive).Select(label => label.Text).ToList();
                    // Overwritten at each sample of page 8, so all three texts must be present
                    // together in the last one taken.
                    lastPageShows = (shown.Contains("MOVES"), shown.Contains("+0"), shown.Contains("0/10"));
                }
            }
            return Tutorial == null;
        });

        // Only pages sampled with the button showing can enter the set, which is why the link
        // pages 3 to 6 are expected to be absent.
        Assert.Equal([1, 2, 7, 8], pagesTowardNuk.Order());
        Assert.Equal((true, true, true), lastPageShows);
    }

    [Fact]
    public void EachLinkPagesSumBlinksYetStandsSolidForHalfOfEveryBeat()
    {
        var tutorial = Open();
        var sums = new[] { tutorial.m_textTutorial03_LastDigit, tutorial.m_textTutorial04_LastDigit, tutorial.m_textTutorial05_LastDigit };
        foreach (var page in new[] { 3, 4, 5 })
        {
            // The pages are visited in ascending order on one running tutorial, since following it
            // only leads forward.
            _game.FollowTutorial(() => tutorial.currentPage == page, 60);
            var sum = sums[page - 3];
            // One beat of the blink is 2π / 0.1 frames, about 63.
            var alphas = new List<float>();
            // Sampling a full beat makes the result independent of where in the blink the sampling
            // starts.
            for (var frame = 0; frame < 63; frame++)
            {
                _game.Frames();
                alphas.Add(Math.Min(1f, sum.Color.A));
            }
            Assert.True(alphas.Min() < 0.2f, $"the sum of page {page} blinks");
            // Half of 63 frames is 31.5; the limit of 28 leaves room for frames that fall on the
            // edges of the solid stretch.
            Assert.True(alphas.Count(alpha => alpha >= 0.99f) >= 28, $"the sum of page {page} is solid for {alphas.Count(alpha => alpha >= 0.99f)} of 63 frames");
        }
    }

    [Fact]
    public void TheButtonCannotSkipALinkAndALinkOfTheWrongSizeChangesNothing()
    {
        var tutorial = Open();
        // Two steps, one for each of the pages 1 and 2, lead to the first link page.
        _game.FollowTutorialOnce();
        _game.FollowTutorialOnce();
        _game.WaitUntil(() => tutorial.currentPage == 3 && tutorial.frontBallList.Count == 2, 10);
        Assert.False(tutorial.buttonShown);

        // Three blues while a pair is asked for: nothing happens.
        var blues = Balls.Where(ball => ball.colorType == EColor.BLUE).Take(3).ToList();
        // The tutorial deactivates the balls on the board. Clearing that flag on these three keeps
        // it from being the reason the link is refused, so the test turns on the link's size.
        blues.ForEach(ball => ball.SetIsTutorialDeactivated(false));
        _game.Press(_game.PointOf(blues[0].gameObject));
        foreach (var ball in blues.Skip(1))
            _game.MoveTo(_game.PointOf(ball.gameObject), 4);
        _game.Release();
        // Gives a wrongly accepted link time to remove balls or turn the page before the check.
        _game.Seconds(1);

        Assert.Equal((3, BoardSize), (tutorial.currentPage, Balls.Count));
    }

    [Fact]
    public void APauseInTheMiddleHoldsTheTutorialAndItGoesOnAfterwards()
    {
        var tutorial = Open();
        _game.FollowTutorialOnce();
        _game.FollowTutorialOnce();
        _game.WaitUntil(() => tutorial.frontBallList.Count == 2, 10);

        _game.TapButton("ButtonPause");
        _game.WaitUntil(() => PauseMenu.IsOpen, 3);
        _game.Seconds(2);
        Assert.Equal(3, tutorial.currentPage);
        // The raised pair lies under the finger, and both under the pause menu.
        var raised = tutorial.frontBallList.SelectMany(ball => ball.gameObject.GetAllInChildren<SpriteRenderer>()).Max(piece => piece.SortingOrder);
        // InRange includes both ends, hence the +1 and -1: if the highest raised sprite were at
        // 100 and the menu at 200, the finger would have to lie from 101 to 199.
        Assert.InRange(tutorial.m_imageFinger!.canvas.SortingOrder, raised + 1, PauseMenu.GetInstance().canvas.SortingOrder - 1);
        _game.Escape();
        _game.WaitUntil(() => !PauseMenu.IsOpen, 3);

        _game.FollowTutorial(() => Tutorial == null);
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 20);
    }

    [Fact]
    public void ARestartInTheMiddleStartsTheTutorialAgainOnAFreshBoard()
    {
        var tutorial = Open();
        _game.FollowTutorial(() => tutorial.currentPage == 4);

        Restart();
        // The old tutorial could satisfy the button check by itself, so the wait also requires a
        // different instance.
        _game.WaitUntil(() => Tutorial is { } again && again != tutorial && again.buttonShown, 20);

        Assert.Equal(1, Tutorial!.currentPage);
        _game.WaitUntil(() => Balls.Count == BoardSize && BallHandler.GetInstance().ballStoppedMoving, 10);
        // Single also proves that the interrupted tutorial and its side background are gone, not
        // just joined by new ones.
        Assert.Single(Scene.FindAll<TutorialBasic>());
        Assert.Single(Scene.FindAll<CanvasTutorialSideBG>());
        _game.FollowTutorial(() => Tutorial == null);
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 20);
        Assert.Equal((Level.mapData.moveCount, 0), (Level.moveLeft, Level.totalScore));
    }

    [Fact]
    public void ARestartInTheMiddleOfARepeatThatIsThenSkippedLeavesTheBombPreviewAtTheLevelsOrder()
    {
        var tutorial = Open();
        // The tutorial has to be completed once first, because the question whether to repeat it
        // is what the next restart waits for.
        _game.FollowTutorial(() => Tutorial == null);
        _game.PlayThroughTutorial();
        Restart();
        _game.WaitUntil(() => TutorialRepeatConfirmationMenu.IsOpen, 10);
        _game.Seconds(0.5);
        _game.TapButton("Show me");
        _game.WaitUntil(() => Tutorial is { buttonShown: true } again && again != tutorial, 15);
        // Confirms that the repeat really raised the bomb preview; without this the final checks
        // could pass with nothing to restore.
        Assert.True(Scene.Find<PanelBombIndicator>()!.canvas.OverrideSorting);

        Restart();
        _game.PlayThroughTutorial();

        Assert.Null(Tutorial);
        Assert.Equal(CommonData.ORDER_ID_NORMAL, Scene.Find<PanelBombIndicator>()!.canvas.SortingOrder);
        Assert.False(Scene.Find<PanelBombIndicator>()!.canvas.OverrideSorting);
    }

    [Fact]
    public void AQuitInTheMiddleLeavesTheTutorialToBePlayedNextTime()
    {
        var tutorial = Open();
        _game.FollowTutorial(() => tutorial.currentPage == 5);

        // This is the playtest's own Restart, followed by a new start from the menu, not the
        // helper below that goes through the pause menu.
        _game.Restart();
        _game.PlayFromMenu();
        _game.WaitUntil(() => Tutorial is { buttonShown: true }, 15);

        Assert.Equal(1, Tutorial!.currentPage);
        Assert.False(SaveDataHandler.GetInstance().IsTutorialCompleted(ECompletedTutorial.BASIC));
    }

    [Theory]
    [InlineData("Show me", true)]
    [InlineData("Skip", false)]
    public void LevelOneAfterTheTutorialAsksWhetherToPlayItAgain(string answer, bool replays)
    {
        Open();
        _game.FollowTutorial(() => Tutorial == null);
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 20);
        Restart();

        _game.WaitUntil(() => TutorialRepeatConfirmationMenu.IsOpen, 10);
        _game.Seconds(0.5);
        _game.TapButton(answer);

        // Only "Show me" brings the tutorial back. Both answers must then reach a running level
        // with all its moves and no score.
        if (replays)
        {
            _game.WaitUntil(() => Tutorial is { buttonShown: true }, 15);
            _game.FollowTutorial(() => Tutorial == null);
        }
        _game.WaitUntil(() => Level.currentGameState == EGameState.RUN, 20);
        Assert.Equal((Level.mapData.moveCount, 0), (Level.moveLeft, Level.totalScore));
        Assert.False(Scene.Find<PanelBombIndicator>()!.canvas.OverrideSorting);
    }

    // From the pause menu, as a player restarts: a life goes, the goals show, and play starts the level again.
    void Restart()
    {
        _game.TapButton("ButtonPause");
        _game.WaitUntil(() => PauseMenu.IsOpen, 3);
        _game.TapButton("Restart");
        _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        // Returns right after the tap, so callers must wait for the state they need next.
        _game.TapButton("Play");
    }

    /// <summary>
    /// Takes each value as the first and completes it only from the values after it, so each choice
    /// of positions comes up once: [3, 7, 5] with size 2 gives [3, 7], [3, 5] and [7, 5]. Size 0
    /// yields one empty set, which ends the recursion; too few values yield none.
    /// </summary>
    static IEnumerable<int[]> Subsets(int[] values, int size) =>
        size == 0 ? [[]] : values.SelectMany((value, i) => Subsets(values[(i + 1)..], size - 1).Select(rest => (int[])[value, .. rest]));
}

public sealed class TutorialTablesTests
{
    [Fact]
    public void TheFirstLevelsButtonOnTheMapShowsThePictureOfWhatItsTutorialTeaches()
    {
        using var game = MapStage.Open(0);
        var map = game.SlideInAndLand();
        game.Seconds(1);
        var button = map.GetLevelSelectionPage(map.GetPageIndex(1)).GetButtonWithMapID(1)!;

        // Same compares references: the button must use the very sprite object from the table, not
        // an equal one.
        Assert.Same(TutorialTables.Icons.Link, button.m_spriteRendererMechanic.Sprite);
        // The level number is held in two tables, the schedule and the presets, and they must
        // agree. Single also fails on a missing or repeated BASIC entry.
        Assert.Equal(TutorialSchedule.LevelOf(ECompletedTutorial.BASIC), TutorialTables.Preset.Single(entry => entry.presetTutorialType == EPresetTutorial.BASIC).mapID);
    }
}
