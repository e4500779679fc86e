/*
 * Lays small boards by hand and checks which links the hint search finds, when a hint is drawn or
 * withdrawn, and when a board without a move asks for a shuffle. Board starts a level from the
 * balls and walls made by Laid and Wall, and BallAt finds a ball again by its x. Searches run over
 * frames, so a test starts one, waits for isSearchingHint to fall and then reads hintBallList,
 * while the possible-link check gets 20 frames. In these cases numbered balls link when they share
 * a colour and add up to ten or twenty, such as 3+7 or 10+5+5.
 */
using System.Collections;
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

public sealed class HintTests
{
    // Centre to centre, two balls this far apart almost touch.
    const float Step = 0.7f;

    /// <summary>
    /// The name carries colour, number and x, and tests compare it as text, so it is formatted with
    /// the invariant culture: 1.4 must not become 1,4 on some machines. The y is not part of it.
    /// </summary>
    static SceneObject Laid(int number, EColor color, float x, float y = 0f)
    {
        var ball = Number(number);
        ball.Get<Ball>()!.SetColorType(color);
        ball.name = FormattableString.Invariant($"{color} {number} at {x}");
        ball.transform.Position = new(x, y, 0);
        return ball;
    }

    /// <summary>
    /// A thin upright wall centred on y 0, so it parts only balls laid near that row. The method's
    /// name hides the game's Wall type within this class, which is why the layers are written with
    /// their namespace.
    /// </summary>
    static SceneObject Wall(int layer, float x)
    {
        var wall = new SceneObject("Wall") { Layer = layer }.With(new BoxCollider(0.05f, 2f));
        wall.transform.Position = new(x, 0, 0);
        return wall;
    }

    /// <summary>
    /// Single throws when no ball or more than one has this x, so it suits only boards whose balls
    /// differ in x, and a ball that has moved must be looked up by its new place.
    /// </summary>
    static Ball BallAt(float x) => Scene.FindAll<Ball>().Single(ball => MathF.Abs(ball.transform.Position.X - x) < 1e-4f);

    /// <summary>
    /// Runs a coroutine to its end without any frame passing. A nested routine goes on the stack
    /// and finishes before its parent continues; other yielded values, such as null, are skipped.
    /// </summary>
    static void Drain(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.TryPeek(out var body))
        {
            if (!body.MoveNext())
                stack.Pop();
            else if (body.Current is IEnumerator nested)
                stack.Push(nested);
        }
    }

    /// <summary>
    /// The objects come as a function, so nothing is built until Start calls it.
    /// </summary>
    static LevelScene Board(Func<IEnumerable<SceneObject>> objects) => Start(moves: 10, ballsToCollect: 50, objects);

    // Five searches of the hint power-up in a row, each waited out, must all hint these numbers.
    static void AssertEverySearchHints(LevelScene level, int[] hinted)
    {
        var hints = HintHandler.GetInstance();
        // One search could hit the right link by luck where several are possible; five in a row
        // make a wrong preference likely to show.
        for (var i = 0; i < 5; i++)
        {
            hints.FindHintsUsingPowerUp();
            level.Game.WaitUntil(() => !hints.isSearchingHint, 2);
            // The order of the balls along the link does not matter here, so the values are sorted
            // and the expected numbers must be given in rising order.
            Assert.Equal(hinted, hints.hintBallList.Select(ball => ball.value).Order());
        }
    }

    /// <summary>
    /// A layer of -1 means no wall. At 2.0 apart the balls are too far from each other, yet a
    /// dotted wall between them makes them near; a solid wall parts even two that almost touch.
    /// </summary>
    [Theory]
    [InlineData(Step, -1, true)]
    [InlineData(2.5f, -1, false)]
    [InlineData(2.0f, -1, false)]
    [InlineData(2.0f, KALMO.Wall.LAYER_DOTTED, true)]
    [InlineData(Step, KALMO.Wall.LAYER_SOLID, false)]
    public void TwoBallsAreNearWhenTheirRimsAreCloseAndNoSolidWallParts(float apart, int wallLayer, bool near)
    {
        using var level = Board(() => wallLayer < 0
            ? [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, apart)]
            : [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, apart), Wall(wallLayer, apart / 2)]);
        var settings = new SO_Touch();
        Assert.Equal(near, HintUtils.IsNearby(BallAt(0), BallAt(apart), settings));
        // Asked both ways round, because a link can be drawn from either end and the answer must
        // not depend on which ball comes first.
        Assert.Equal(near, HintUtils.IsNearby(BallAt(apart), BallAt(0), settings));
    }

    // A ball that the pile has pressed into a solid wall, its centre behind the wall's face and its rim clear of it: the
    // finger is refused from its centre, so no hint may link it with a ball in front of the wall either way.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void ABallSunkIntoASolidWallIsNearNoBallBeyondIt(float wallAt)
    {
        // The wall is 0.05 wide: at 0 it lies across the ball's centre, and at 0.2 it spans 0.175
        // to 0.225, to the right of the centre but still within the ball.
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step), Wall(KALMO.Wall.LAYER_SOLID, wallAt)]);
        var settings = new SO_Touch();
        // The finger's own test comes first, to show that it refuses this link; the hint's answer
        // below has to agree with it.
        Assert.True(TouchHandler.IsBlockHitsWall((ILinkable)BallAt(0), (ILinkable)BallAt(Step), settings.unlinkableWallMask));
        Assert.False(HintUtils.IsNearby(BallAt(0), BallAt(Step), settings));
        Assert.False(HintUtils.IsNearby(BallAt(Step), BallAt(0), settings));
    }

    /// <summary>
    /// The red case matters as much as the blue: a ball of the same colour on the way also keeps
    /// the outer two from being near.
    /// </summary>
    [Theory]
    [InlineData(EColor.RED)]
    [InlineData(EColor.BLUE)]
    public void ABallInBetweenBlocksTheFingerWhateverItsColour(EColor between)
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(4, between, Step), Laid(7, EColor.RED, 2 * Step)]);
        Assert.False(HintUtils.IsNearby(BallAt(0), BallAt(2 * Step), new SO_Touch()));
        // Being near is a question of place alone: the pair also counts when the second ball is
        // blue.
        Assert.True(HintUtils.IsNearby(BallAt(0), BallAt(Step), new SO_Touch()));
    }

    // Every ball of the group is near every other: they stand on a small triangle.
    [Theory]
    [InlineData(new[] { 3, 7 }, false, -1, -1, new[] { "7+3" })]
    [InlineData(new[] { 4, 7 }, false, -1, -1, new string[0])]
    [InlineData(new[] { 10 }, false, -1, -1, new string[0])]
    [InlineData(new[] { 5, 5, 10 }, false, -1, -1, new[] { "10+5+5", "5+5" })]
    [InlineData(new[] { 5, 5, 10 }, true, -1, -1, new[] { "10+5+5", "5+5" })]
    [InlineData(new[] { 5, 5, 10 }, false, -1, 3, new[] { "10+5+5" })]
    [InlineData(new[] { 5, 5, 10 }, false, 20, -1, new[] { "10+5+5" })]
    [InlineData(new[] { 5, 5, 10 }, false, 10, -1, new[] { "5+5" })]
    public void AGroupStoresEachValidSetOfItsColourOnce(int[] numbers, bool shortest, int total, int count, string[] expected)
    {
        // 0.87 is close to half the root of three, so the sides are about equal: the slanted ones
        // come to 0.702 against a base of 0.7. There are three corners, so a case can hold three
        // numbers at most.
        float[][] corners = [[0, 0], [Step, 0], [Step / 2, Step * 0.87f]];
        using var level = Board(() => numbers.Select((number, i) => Laid(number, EColor.RED, corners[i][0], corners[i][1])));
        // Sorting gives the balls a fixed order, and the positions passed next to them are taken
        // from the same array, so both run in step.
        var balls = Scene.FindAll<Ball>().OrderBy(ball => ball.transform.Position.X).ToArray();
        var group = new HintColorGroup(new SO_Touch(), EColor.RED, balls, [.. balls.Select(ball => ball.transform.Position2D)], 0, 10, shortest);
        // A total or count of -1 sets no limit. For 5, 5 and 10, a total of 20 or a count of 3
        // leaves only 10+5+5, and a total of 10 leaves only 5+5.
        Drain(group.FindHint(total, count));

        var found = new List<string>();
        // Each read hands out one of the stored sets, not necessarily a new one, so reading goes
        // on until as many different sets as hintCount have turned up. The limit of 40 ends the
        // loop if they never do.
        for (var i = 0; i < 40 && found.Count < group.hintCount; i++)
        {
            var set = group.hintBallList;
            // Sorting the values gives the same key whichever ball the set starts from.
            var key = string.Join("+", set.Select(ball => ball.value).OrderDescending());
            if (!found.Contains(key))
                found.Add(key);
            // This relies on the list being the caller's to empty; if it were the stored set
            // itself, a later read could give an empty key.
            set.Clear();
        }
        Assert.Equal(expected, found.Order());
        // Checks for repeats: a set stored twice, say once from each end, would raise hintCount
        // above the number of different keys.
        Assert.Equal(expected.Length, group.hintCount);
    }

    [Fact]
    public void PlainColourlessBallsJoinEveryColourAndBallsOutOfViewAreLeftOut()
    {
        // The red 6 at x 2.1 lies just on the edge of the viewable box, which counts as outside,
        // so it must be missing from the red group.
        using var level = Board(() =>
            [Laid(3, EColor.RED, 0), Laid(4, EColor.BLUE, Step), Laid(5, EColor.COLORLESS, 2 * Step, 1), Laid(6, EColor.RED, 2.1f)]);
        var hints = HintHandler.GetInstance();
        hints.SortBallsByColor();
        Assert.Equal(["RED 3 at 0", "COLORLESS 5 at 1.4"], hints.GetColorGroup(EColor.RED).Select(ball => ball.name));
        Assert.Equal(["BLUE 4 at 0.7", "COLORLESS 5 at 1.4"], hints.GetColorGroup(EColor.BLUE).Select(ball => ball.name));
        // Colourless balls are spread over the real colours and get no group of their own.
        Assert.Empty(hints.GetColorGroup(EColor.COLORLESS));
    }

    [Fact]
    public void ARainbowBallJoinsEveryColourAndTheHintRunsThroughIt()
    {
        // The rainbow ball lies between the two reds, so no link of the reds alone can be drawn.
        using var level = Board(() =>
        {
            // Built from its own template, as Laid makes only numbered balls, and made kinematic
            // so that it does not fall out of the gap between the reds.
            var rainbow = BallTemplates.Rainbow.Build();
            rainbow.gameObject.name = "Rainbow";
            rainbow.SetColorType(EColor.RAINBOW);
            rainbow.gameObject.Require<PhysicsBody>().Kind = BodyKind.Kinematic;
            rainbow.transform.Position = new(Step, 0f, 0f);
            return [Laid(3, EColor.RED, 0), rainbow.gameObject, Laid(7, EColor.RED, 2 * Step), Laid(4, EColor.BLUE, Step, -Step)];
        });
        var asked = 0;
        EventManager.AddListener<EventGameOver_NoPossibleLink_TryShuffle>(_ => asked++);
        var hints = HintHandler.GetInstance();
        hints.SortBallsByColor();
        Assert.Contains("Rainbow", hints.GetColorGroup(EColor.RED).Select(ball => ball.name));
        Assert.Contains("Rainbow", hints.GetColorGroup(EColor.BLUE).Select(ball => ball.name));
        Assert.Empty(hints.GetColorGroup(EColor.RAINBOW));

        hints.PossibleLinkCheck_Start();
        level.Game.Frames(20);
        // No shuffle was asked for, so the check did find a link, and that link can only run
        // through the rainbow ball.
        Assert.Equal(0, asked);
        hints.FindHintsUsingPowerUp();
        level.Game.WaitUntil(() => !hints.isSearchingHint, 2);
        // Index 1 is the middle of the three: the hint has to list its balls in the order a finger
        // would pass them.
        Assert.Equal("Rainbow", hints.hintBallList[1].name);
        // The rainbow ball is not a BallNumeric, so OfType leaves it out and the two numbers
        // remain.
        Assert.Equal([3, 7], hints.hintBallList.OfType<BallNumeric>().Select(ball => ball.currentNumber).Order());
    }

    [Fact]
    public void AWithdrawnHintUnlinksTheLinkBeingDrawnAndTellsNobody()
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step), Laid(5, EColor.RED, -Step)]);
        var hints = HintHandler.GetInstance();
        hints.ActivateHint(true);
        level.Game.WaitUntil(() => !hints.isSearchingHint, 2);
        var ups = 0;
        EventManager.AddListener<EventTouch_Up>(_ => ups++);
        // The finger links the 5 with the 3, while the hint is 3 and 7, so the link being drawn is
        // not the hinted one but shares a ball with it.
        level.Game.Press(level.Game.PointOf(BallAt(-Step).gameObject));
        level.Game.MoveTo(level.Game.PointOf(BallAt(0).gameObject), 4);
        var touch = TouchHandler.GetInstance();
        Assert.Equal(2, touch.linkedList.Count);

        hints.ActivateHint(false);
        // Withdrawing the hint empties the link and deselects its balls without an EventTouch_Up,
        // so listeners do not take it for a finished link.
        Assert.Empty(touch.linkedList);
        Assert.DoesNotContain(Scene.FindAll<Ball>(), ball => ball.IsSelected);
        Assert.Equal(0, ups);
        // Lets go only after the count has been checked, so that the release itself cannot add to
        // it.
        level.Game.Release();
    }

    /// <summary>
    /// A way this tight is only a fallback: with the two 5s lying free at y 3 each search must pick
    /// them, and without them the 3 and 7 are still hinted.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 5, 5 })]
    [InlineData(false, new[] { 3, 7 })]
    public void AHintKeepsItsWayClearOfTheBallsBesideItWhenTheBoardAllowsIt(bool clearLinkToo, int[] hinted)
    {
        // The blue 4 lies 0.33 off the way from the red 3 to the red 7: a finger passes it, by a hair.
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, 1.3f), Laid(4, EColor.BLUE, 0.65f, 0.33f),
            .. clearLinkToo ? [Laid(5, EColor.RED, 0, 3), Laid(5, EColor.RED, Step, 3)] : Array.Empty<SceneObject>()]);
        AssertEverySearchHints(level, hinted);
    }

    /// <summary>
    /// A picked ball is avoided but not forbidden: the blue 4 and 6 win when they are there, and
    /// otherwise the red 3 and 7 are hinted all the same.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 4, 6 })]
    [InlineData(false, new[] { 3, 7 })]
    public void AHintLeavesOutABallThatACreatureHasPickedWhenTheBoardAllowsIt(bool otherLink, int[] hinted)
    {
        // The red 7 is a bat's or a bird's, which may take it from under the finger.
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step),
            .. otherLink ? [Laid(4, EColor.BLUE, -2 * Step, 3), Laid(6, EColor.BLUE, -Step, 3)] : Array.Empty<SceneObject>()]);
        // The global target list is how the search learns that the 7 is spoken for. It has to be
        // filled before the first search starts.
        BallHandler.GetInstance().AddToGlobalTargetList(BallAt(Step));
        AssertEverySearchHints(level, hinted);
    }

    [Fact]
    public void AHintThatGoesStaleWhileALinkIsDrawnGoesAndTheLinkStays()
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step), Laid(5, EColor.RED, -Step)]);
        var hints = HintHandler.GetInstance();
        hints.FindHintsUsingPowerUp();
        level.Game.WaitUntil(() => !hints.isSearchingHint, 2);
        level.Game.Frames(1);
        // Of 3, 5 and 7 only 3 and 7 make ten; 3+5, 5+7 and all three give 8, 12 and 15.
        Assert.Equal([3, 7], hints.hintBallList.Select(ball => ball.value).Order());
        level.Game.Press(level.Game.PointOf(BallAt(-Step).gameObject));
        level.Game.MoveTo(level.Game.PointOf(BallAt(0).gameObject), 4);
        var touch = TouchHandler.GetInstance();
        Assert.Equal(2, touch.linkedList.Count);

        // The 7 rolls out of reach, so the hint 3-7 can no longer be made.
        BallAt(Step).transform.Position = new(4 * Step, 0, 0);
        // One frame is enough: a shown hint is tested again while the game runs, not only when a
        // turn ends.
        level.Game.Frames(1);

        Assert.Empty(hints.hintBallList);
        // The line object stays in the scene and is only disabled, so Single still finds it.
        Assert.False(Scene.FindAll<LineRenderer>().Single(line => line.name == "Hint line").enabled);
        // Unlike ActivateHint(false), which unlinks what is being drawn, a hint that goes stale
        // leaves the player's link alone.
        Assert.Equal(2, touch.linkedList.Count);
        level.Game.Release();
    }

    [Fact]
    public void AHintFoundOnABoardThatMovedDuringTheSearchIsLookedForAgainAndShown()
    {
        // The far 7 is out of reach of both others when the search starts.
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, 1.3f), Laid(7, EColor.RED, 0.65f, 3)]);
        var hints = HintHandler.GetInstance();
        hints.FindHintsUsingPowerUp();
        // The move below tests something only if it falls within the search, so the search must
        // not have finished at once.
        Assert.True(hints.isSearchingHint);

        // While the search runs over frames, that 7 rolls in between the others: the 3-7 it is finding can no longer be drawn.
        var rolling = Scene.FindAll<Ball>().Single(ball => ball.transform.Position.Y > 1f);
        // Halfway between the others the rolled 7 blocks the way from 0 to 1.3, but at 0.65 from
        // the 3 it is itself within reach.
        rolling.transform.Position = new(0.65f, 0, 0);
        level.Game.WaitUntil(() => !hints.isSearchingHint, 2);
        level.Game.Frames(1);

        // Compared by x, since both sevens would give the numbers 3 and 7 and hide which one was
        // hinted.
        Assert.Equal([0f, 0.65f], hints.hintBallList.Select(ball => ball.transform.Position.X).Order());
        var line = Scene.FindAll<LineRenderer>().Single(line => line.name == "Hint line");
        Assert.True(line.enabled);
        Assert.Equal(2, line.Points.Count);
    }

    /// <summary>
    /// In the second case the blue 4 stands between the red 3 and 7 and blocks a pair that would
    /// add up; in the third neither the colours nor the numbers fit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, false)]
    [InlineData(new[] { 3, 4, 7 }, true)]
    [InlineData(new[] { 4, 5 }, true)]
    public void ABoardWithNoLinkTheFingerCouldDrawAsksForAShuffle(int[] numbers, bool stuck)
    {
        using var level = Board(() => numbers.Select((number, i) => Laid(number, number == 4 ? EColor.BLUE : EColor.RED, i * Step)));
        var asked = 0;
        EventManager.AddListener<EventGameOver_NoPossibleLink_TryShuffle>(_ => asked++);
        HintHandler.GetInstance().PossibleLinkCheck_Start();
        level.Game.Frames(20);
        Assert.Equal(stuck ? 1 : 0, asked);
        // With a link found the check goes on watching the board; once it has asked for a shuffle
        // it stops, and the hint cannot be used.
        Assert.Equal(!stuck, HintHandler.GetInstance().isSearchingPossibleLink);
        Assert.Equal(!stuck, HintHandler.GetInstance().CanUseHint());
    }

    // A crystal's glow recolours a ball of the link that the check found and keeps waiting on: a chain of two colours is
    // no link, and the board without another is shuffled; a ball drained of its colour still joins the chain.
    [Theory]
    [InlineData(EColor.BLUE, true)]
    [InlineData(EColor.COLORLESS, false)]
    public void AFoundLinkWhoseBallChangesColourIsLookedForAgain(EColor recoloured, bool stuck)
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step)]);
        var asked = 0;
        EventManager.AddListener<EventGameOver_NoPossibleLink_TryShuffle>(_ => asked++);
        var hints = HintHandler.GetInstance();
        hints.PossibleLinkCheck_Start();
        level.Game.Frames(20);
        // Makes sure that a link was found and is being waited on before the colour changes;
        // otherwise the second wait would only test a first search.
        Assert.True(hints.CanUseHint());
        BallAt(Step).SetColorType(recoloured);
        level.Game.Frames(20);
        // The count covers the whole test, so a value of 1 also says that the shuffle is asked for
        // once and not again in each later frame.
        Assert.Equal(stuck ? 1 : 0, asked);
        Assert.Equal(!stuck, hints.CanUseHint());
    }

    [Fact]
    public void ABallMarkedToGoIsNoPartOfALinkThoughItIsSelected()
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step)]);
        // As a freed bird marks its prey.
        var prey = BallAt(Step);
        prey.SetIsSelected(true);
        // Being in the kill list outweighs being selected. Without the 7 the red 3 has no partner,
        // so the check must ask for a shuffle.
        prey.SetInKillList(true);
        var asked = 0;
        EventManager.AddListener<EventGameOver_NoPossibleLink_TryShuffle>(_ => asked++);
        HintHandler.GetInstance().PossibleLinkCheck_Start();
        level.Game.Frames(20);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void ABoardWithOnlyABombStillHasAMove()
    {
        using var level = Board(() => [Bomb("Bomb")]);
        var asked = 0;
        EventManager.AddListener<EventGameOver_NoPossibleLink_TryShuffle>(_ => asked++);
        var hints = HintHandler.GetInstance();
        hints.PossibleLinkCheck_Start();
        level.Game.Frames(20);
        Assert.Equal(0, asked);
        // The bomb alone is stored as the possible move: it needs neither a number nor a partner.
        Assert.Equal(["Bomb"], hints.possibleList.Select(ball => ball.name));
    }

    [Fact]
    public void AHintIsDrawnThroughItsBallsAndGoesWithAValidLinkOnly()
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step), Laid(8, EColor.BLUE, -3 * Step)]);
        var hints = HintHandler.GetInstance();
        hints.FindHintsUsingPowerUp();
        level.Game.WaitUntil(() => !hints.isSearchingHint, 2);
        level.Game.Frames(1);
        Assert.Equal([3, 7], hints.hintBallList.Select(ball => ball.value).Order());
        var line = Scene.FindAll<LineRenderer>().Single(line => line.name == "Hint line");
        Assert.True(line.enabled);
        Assert.Equal(2, line.Points.Count);
        // A copy, because the handler's list is empty by the end, and the same balls are needed
        // then to see that their hint flags were cleared.
        var hinted = hints.hintBallList.Cast<BallLinkable>().ToList();
        Assert.All(hinted, ball => Assert.True(ball.m_isHint));
        // Across the balls' bodies and under their digits, so that it shows on a ball of any colour.
        var pieces = hinted[0].gameObject.GetAllInChildren<SpriteRenderer>(true).ToDictionary(piece => piece.name, piece => piece.SortingOrder);
        Assert.InRange(line.SortingOrder, pieces["Body"] + 1, pieces["Number"] - 1);

        // A lone 8 makes no valid link, so this match must leave the hint standing. The next one,
        // 3 with 7, ends it.
        EventManager.AddEvent(new EventTouch_MatchLinkable([BallAt(-3 * Step)], false));
        Assert.True(line.enabled);
        EventManager.AddEvent(new EventTouch_MatchLinkable([BallAt(0), BallAt(Step)], false));
        Assert.False(line.enabled);
        Assert.Empty(hints.hintBallList);
        Assert.All(hinted, ball => Assert.False(ball.m_isHint));
    }

    [Theory]
    [InlineData(EGameState.RUN, true)]
    [InlineData(EGameState.TUTORIAL, false)]
    public void TheEndOfATurnTakesAShownHintAwayAndStartsTheCheckOnlyInPlay(EGameState state, bool checks)
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step)]);
        var hints = HintHandler.GetInstance();
        hints.ActivateHint(true);
        level.Game.WaitUntil(() => !hints.isSearchingHint, 2);
        // Stopped first, so that a running check at the end can only have been started by
        // EndTurnUpdate.
        hints.PossibleLinkCheck_Stop();
        EventManager.AddEvent(new EventGameState_Update(state));

        hints.EndTurnUpdate();
        // The hint has to go in both states; only the restart of the check depends on the state.
        Assert.Empty(hints.hintBallList);
        Assert.False(hints.isHintActivated);
        Assert.Equal(checks, hints.isSearchingPossibleLink);
    }

    // The level flow ends a level with the game-over event and then disarms the power-ups; only a disarm in play restarts the check.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADisarmRestartsTheCheckOnlyOnALevelStillInPlay(bool levelEnded, bool checks)
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(7, EColor.RED, Step)]);
        var hints = HintHandler.GetInstance();
        // With the check stopped beforehand, the final value shows what the disarm did and not
        // what the start of the level left running.
        hints.PossibleLinkCheck_Stop();
        EventManager.AddEvent(new EventGameState_Update(EGameState.RUN));
        if (levelEnded)
        {
            // The same order as in the level flow: the level has ended before the disarm arrives,
            // and the disarm must then leave the check stopped.
            EventManager.AddEvent(new EventGameState_Update(EGameState.ENDED));
            EventManager.AddEvent(new EventGameOver(true));
        }
        EventManager.AddEvent(new EventPowerup_OnSetActivate(null, false));
        Assert.Equal(checks, hints.isSearchingPossibleLink);
    }
}
