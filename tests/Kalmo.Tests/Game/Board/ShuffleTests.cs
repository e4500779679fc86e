/*
 * Runs ShufflerSystem and the ShuffableMatch search on small boards, where a link is a chain of
 * nearby balls of one colour whose numbers add up to a multiple of ten. Board lays out balls made
 * by Laid and stops the automatic link check, Run plays a shuffle frame by frame and logs its
 * events, and Places takes the positions to compare before and after. A shuffle may only hand the
 * existing places round among the balls, so the tests compare sets of places rather than fixed
 * results. Some tests step the coroutines by hand instead, to see how they nest and wait.
 */
using System.Collections;
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

public sealed class ShuffleTests
{
    // Centre to centre, two balls this far apart almost touch.
    const float Step = 0.7f;

    /// <summary>
    /// The name joins colour and number, as in "RED 3", and the tests look balls up by it, so two
    /// balls with the same colour and number could not be told apart by name.
    /// </summary>
    static SceneObject Laid(int number, EColor color, float x, float y = 0f, int area = 1)
    {
        var ball = Number(number);
        var real = ball.Get<Ball>()!;
        real.SetColorType(color);
        real.areaID = area;
        ball.name = $"{color} {number}";
        ball.transform.Position = new(x, y, 0);
        return ball;
    }

    static LevelScene Board(Func<IEnumerable<SceneObject>> objects)
    {
        var level = Start(moves: 10, ballsToCollect: 50, objects);
        // The check would ask for a reshuffle by itself; here the tests ask.
        HintHandler.GetInstance().PossibleLinkCheck_Stop();
        return level;
    }

    /// <summary>
    /// Listens before the routine starts, so that the begin event is caught too. The shuffle gets a
    /// fixed 60 frames rather than being waited for, and one that needed longer would show up as a
    /// missing end in the returned log.
    /// </summary>
    static List<string> Run(LevelScene level, ShufflerSystem shuffler, Action? eachFrame = null)
    {
        var heard = new List<string>();
        EventManager.AddListener<EventBall_Shuffle>(evt => heard.Add(evt.shuffleState.ToString()));
        EventManager.AddListener<EventGameOver_ShuffleNoPossibleLinkFound>(_ => heard.Add("no link"));
        var balls = BallHandler.GetInstance();
        balls.StartRoutine(shuffler.Shuffle(balls.activeDict));
        for (var frame = 0; frame < 60; frame++)
        {
            // The callback runs after the frame, so it sees the state in which that frame left the
            // balls.
            level.Game.Frames(1);
            eachFrame?.Invoke();
        }
        return heard;
    }

    static Dictionary<Ball, Vector3> Places() => Scene.FindAll<Ball>().ToDictionary(ball => ball, ball => ball.transform.Position);

    /// <summary>
    /// Asks the hint search whether the balls of this colour can be linked as they lie now. It does
    /// so without the routine runner or any passing frames, which leaves the board untouched by
    /// further updates.
    /// </summary>
    static bool HasLink(EColor color)
    {
        // Holds the balls of whichever colour was asked for, in spite of its name.
        var reds = Scene.FindAll<BallNumeric>().Where(ball => ball.colorType == color).ToArray();
        var group = new HintColorGroup(new SO_Touch(), color, reds, [.. reds.Select(ball => ball.transform.Position2D)], 0, 1, true);
        // Stands in for the routine runner: a yielded enumerator goes on top and runs to its end
        // before the one below goes on. Any other yielded value is a wait, and the loop simply
        // steps on.
        var stack = new Stack<IEnumerator>([group.FindHint(-1, -1)]);
        while (stack.TryPeek(out var body))
        {
            if (!body.MoveNext())
                stack.Pop();
            else if (body.Current is IEnumerator nested)
                stack.Push(nested);
        }
        return group.hasHint;
    }

    [Fact]
    public void AStuckRowIsShuffledIntoALinkOnItsOwnPlacesWhileTheBombIsDimmed()
    {
        // RED 3 and RED 7 make ten, but the blue ball lies between them. The shuffle has to bring
        // the two reds side by side using only the three places in the row.
        using var level = Board(() =>
            [Laid(3, EColor.RED, 0), Laid(4, EColor.BLUE, Step), Laid(7, EColor.RED, 2 * Step), Bomb("Bomb")]);
        var before = Places();
        var shuffler = new ShufflerSystem(BallHandler.GetInstance(), new SO_Touch(), 0);
        var bomb = Find<TestBomb>("Bomb");
        var bombDimmed = false;
        level.Game.Frames(1);

        // The bomb is dimmed only for a while, so one look at the end would miss it. The flag
        // keeps any frame in which it was dimmed.
        var heard = Run(level, shuffler, () => bombDimmed |= bomb.isDimmed);
        Assert.Equal(["SHUFFLE_BEGIN", "SHUFFLE_ENDED"], heard);
        Assert.True(HintUtils.IsNearby(Find<Ball>("RED 3"), Find<Ball>("RED 7"), new SO_Touch()));
        // Sorted positions show that the same places are in use, whichever ball has ended on
        // which.
        Assert.Equal(before.Values.Select(at => at.X).Order(), Places().Values.Select(at => at.X).Order());
        Assert.Equal(before[bomb], bomb.transform.Position);
        Assert.True(bombDimmed);
        Assert.False(bomb.isDimmed);
        Assert.False(shuffler.isShuffling);
    }

    [Fact]
    public void WithNoArrangementTheFailureIsToldAndNothingMoves()
    {
        // 3 + 4 is 7, so no order of these two balls gives a link.
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(4, EColor.RED, Step), Bomb("Bomb")]);
        var before = Places();
        var bomb = Find<TestBomb>("Bomb");
        var bombDimmed = false;
        var heard = Run(level, new ShufflerSystem(BallHandler.GetInstance(), new SO_Touch(), 0), () => bombDimmed |= bomb.isDimmed);
        // A failed shuffle is closed by the no-link event and sends no SHUFFLE_ENDED, so a
        // listener cannot count on an end after each begin.
        Assert.Equal(["SHUFFLE_BEGIN", "no link"], heard);
        Assert.Equal(before, Places());
        Assert.False(bombDimmed);
    }

    [Fact]
    public void TouchingAreasAreTriedTogetherAndEveryBallStaysInItsOwnArea()
    {
        // Areas 1 and 2 meet in one row, with 0.7 between their nearest places, while area 3 lies
        // 3 below. Only red can reach ten, and its 3 and 7 are in different areas: blue has 4 + 1
        // = 5 and green 2 + 5 = 7. The link is therefore found only if areas 1 and 2 are tried
        // together.
        using var level = Board(() =>
        [
            Laid(3, EColor.RED, 0, 0, area: 1), Laid(4, EColor.BLUE, Step, 0, area: 1),
            Laid(7, EColor.RED, 2 * Step, 0, area: 2), Laid(1, EColor.BLUE, 3 * Step, 0, area: 2),
            Laid(2, EColor.GREEN, 0, -3, area: 3), Laid(5, EColor.GREEN, 3 * Step, -3, area: 3),
        ]);
        var before = Places();
        var shuffler = new ShufflerSystem(BallHandler.GetInstance(), new SO_Touch(), 0);
        Assert.Equal(["SHUFFLE_BEGIN", "SHUFFLE_ENDED"], Run(level, shuffler));

        Assert.Equal([3], shuffler.singleAreaList);
        Assert.Equal([1, 2], shuffler.connectedAreaList.Single().Order());
        Assert.True(HasLink(EColor.RED));
        // A ball may take any place that some ball of its own area held before, even when areas
        // were searched together.
        foreach (var (ball, at) in Places())
            Assert.Contains(at, before.Where(pair => pair.Key.areaID == ball.areaID).Select(pair => pair.Value));
    }

    [Fact]
    public void ASecondShuffleWhileOneRunsEndsAtOnce()
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(4, EColor.BLUE, Step), Laid(7, EColor.RED, 2 * Step)]);
        var shuffler = new ShufflerSystem(BallHandler.GetInstance(), new SO_Touch(), 0);
        var balls = BallHandler.GetInstance();
        var begun = 0;
        EventManager.AddListener<EventBall_Shuffle>(evt => begun += evt.shuffleState == EventBall_Shuffle.ShuffleState.SHUFFLE_BEGIN ? 1 : 0);
        balls.StartRoutine(shuffler.Shuffle(balls.activeDict));
        var second = shuffler.Shuffle(balls.activeDict);
        // No frame has passed since the first shuffle was started, so the refusal must work from
        // that moment on. The body of an iterator runs only on MoveNext, and false on the first
        // call means it ended without a single yield.
        Assert.False(second.MoveNext());
        level.Game.Frames(60);
        Assert.Equal(1, begun);
    }

    [Fact]
    public void TheBallManagerRunsAReshuffleWithTheBallsHeldStill()
    {
        using var level = Board(() => [Laid(3, EColor.RED, 0), Laid(4, EColor.BLUE, Step), Laid(7, EColor.RED, 2 * Step)]);
        var heard = new List<string>();
        EventManager.AddListener<EventBall_StopMoving>(evt => heard.Add($"hold {evt.stopMoving}"));
        EventManager.AddListener<EventBall_Shuffle>(evt => heard.Add(evt.shuffleState.ToString()));
        var balls = BallHandler.GetInstance();
        var run = balls.StartRoutine(balls.ShuffleBall());
        level.Game.Frames(60);
        Assert.False(run.IsRunning);
        // The hold has to enclose the whole shuffle: balls are stopped before it begins and let go
        // only after it has ended.
        Assert.Equal(["hold True", "SHUFFLE_BEGIN", "SHUFFLE_ENDED", "hold False"], heard);
        Assert.True(HintUtils.IsNearby(Find<Ball>("RED 3"), Find<Ball>("RED 7"), new SO_Touch()));
    }

    [Fact]
    public void ALayerStaysOnItsPlaceAndTakesHoldOfTheBallThatArrives()
    {
        using var level = Board(() =>
            [Laid(3, EColor.RED, 0), Laid(4, EColor.BLUE, Step), Laid(7, EColor.RED, 2 * Step), new SceneObject("Layer").With(new Layer())]);
        var layer = Find<Layer>("Layer");
        // Puts the layer on RED 3, at x = 0, which is the place it must keep.
        layer.AttachToTarget(Find<Ball>("RED 3"), AttachTarget.ESnapOption.SNAP_TO_TARGET);
        Assert.Equal(["SHUFFLE_BEGIN", "SHUFFLE_ENDED"], Run(level, new ShufflerSystem(BallHandler.GetInstance(), new SO_Touch(), 0)));

        // Which ball ends at x = 0 is left open, so it is found by its place, with a small
        // tolerance for rounding.
        var arrived = Scene.FindAll<Ball>().Single(ball => MathF.Abs(ball.transform.Position.X) < 1e-4f);
        Assert.Same(layer, arrived.attacher);
        Assert.Same(arrived, layer.target);
        Assert.Equal(arrived.transform.Position2D, layer.transform.Position2D);
        Assert.All(Scene.FindAll<Ball>().Where(ball => ball != arrived), ball => Assert.Null(ball.attacher));
        Assert.All(Scene.FindAll<Ball>(), ball => Assert.Equal(BodyKind.Kinematic, ball.rigidbody2D!.Kind));
    }

    /// <summary>
    /// 4 + 6 gives one group, and 4 + 5 = 9 gives none. Four fives add up to 20 but must come out
    /// as two groups of ten, not as one of four balls.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 6 }, 1)]
    [InlineData(new[] { 4, 5 }, 0)]
    [InlineData(new[] { 5, 5, 5, 5 }, 2)]
    public void TheSearchSplitsOneColourIntoGroupsAndPairsEachChainWithItsOwnGroup(int[] numbers, int groups)
    {
        using var level = Board(() => numbers.Select((number, i) => Laid(number, EColor.RED, i * Step)));
        var match = new ShuffableMatch(new SO_Touch(), BallHandler.GetInstance(), 0);
        // Sorted by place, so that the order of the search does not depend on the order in which
        // the scene lists its balls.
        match.AddBalls(1, EColor.RED, [.. Scene.FindAll<Ball>().OrderBy(ball => ball.transform.Position.X)]);
        BallHandler.GetInstance().StartRoutine(match.FindMatchBalls());
        level.Game.Frames(30);

        Assert.Equal(groups > 0, match.hasFoundNumbers);
        Assert.Equal(groups > 0, match.hasFoundMatch);
        Assert.Equal(groups, match.finalNumberList.Count);
        Assert.All(match.finalNumberList, group => Assert.Equal(0, group.Sum(ball => ball.value) % 10));
        for (var i = 0; i < groups; i++)
        {
            var chain = match.finalPointList[i];
            // Index i ties a chain of places to its group of numbers. An empty chain is accepted
            // for a group, but a chain that has points needs one for each ball.
            Assert.True(chain.Length == 0 || chain.Length == match.finalNumberList[i].Length);
            for (var k = 1; k < chain.Length; k++)
                Assert.True(HintUtils.IsNearby(chain[k - 1], chain[k], new SO_Touch()));
        }
    }

    [Fact]
    public void ACrowdedColourIsSearchedOverSeveralFramesAndStillFindsItsLink()
    {
        // Ones and fives in rows: from some starts thousands of branches close nothing, all within one start.
        int[] numbers = [1, 5, 5, 1, 1, 1, 5, 1, 5, 5, 5, 5, 5, 5, 1, 5, 5, 1, 5, 5, 5, 1, 1, 1];
        // Eight balls to a row: i / 8 is a whole-number division, so ball 9 lands in column 1 of
        // row 1, at (0.7, 0.7).
        using var level = Board(() => numbers.Select((number, i) => Laid(number, EColor.RED, i % 8 * Step, i / 8 * Step)));
        var match = new ShuffableMatch(new SO_Touch(), BallHandler.GetInstance(), 0);
        // Sorting by row and then by column brings back the order of the numbers array.
        match.AddBalls(1, EColor.RED, [.. Scene.FindAll<Ball>().OrderBy(ball => ball.transform.Position.Y).ThenBy(ball => ball.transform.Position.X)]);

        // Drives the search as the routine runner does, counting the steps begun between two waits.
        var stack = new Stack<IEnumerator>([match.FindMatchBalls()]);
        int steps = 0, mostSteps = 0, frames = 0;
        while (stack.TryPeek(out var body))
        {
            if (!body.MoveNext())
                stack.Pop();
            else if (body.Current is IEnumerator nested)
            {
                stack.Push(nested);
                steps++;
            }
            else
            {
                (mostSteps, steps) = (Math.Max(mostSteps, steps), 0);
                frames++;
            }
        }

        Assert.True(match.hasFoundNumbers);
        Assert.True(match.hasFoundMatch);
        // The search must wait after about STEPS_PER_FRAME nested steps, with 20 to spare here.
        // The lower bound of 1 makes sure that steps were counted at all.
        Assert.InRange(mostSteps, 1, ShuffableMatch.STEPS_PER_FRAME + 20);
        Assert.True(frames > 1);
    }

    sealed class Layer : AAttacher
    {
        public override bool isTouchable => true;

        protected override void InitIgnoreSet() { }
    }
}
