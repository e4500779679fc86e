/*
 * Runs the ball handler through a level's life: making the starting balls, waiting for the pile to
 * rest, killing links, refilling from the pool and clearing the board. Most tests build a small
 * board with Board and Level, call Init, and wait for finishSpawned before touching a ball,
 * because the starting balls are made over several frames. Time passes only when the Playtest is
 * told to run frames or seconds. Replacements are told from starting balls by colour and number.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class BallHandlerTests : IDisposable
{
    /// <summary>
    /// Differs from Quiet in the last flag only; the tests pass it when a whole link is killed.
    /// </summary>
    static readonly SDestroyInfo LinkKill = new(false, false, false, true);
    static readonly SDestroyInfo Quiet = new(false, false, false, false);

    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Holds just the numeric ball and the circle bomb, so a special ball asked of this board has
    /// no template.
    /// </summary>
    static BallHandler Board() => Scene.Create("Balls").Add(new BallHandler
    {
        ballPrefab = new SO_BallPrefab { ballNumeric = BallTemplates.Numeric, touchableBombCircle = BombTemplates.Circle },
    });

    // A level of one spawn point above a floor, with its starting balls in a row.
    static MapData Level(bool staticGravity, params int[] numbers) => new(9, 20, new StarData(20))
    {
        spawnDatas =
        [
            new SpawnData
            {
                // Gravity at 180 degrees points down. Spawned numbers can only be a blue 4 while
                // the starting balls are red, so a replacement shows even beside a red 4. The row
                // starts at x = -2 in steps of 0.7, which puts the third ball at -0.6.
                position = new(0f, 3f, 0f),
                localScale = Vector3.One,
                gravityAngle = 180f,
                staticGravity = staticGravity,
                numberDatas = [new NumberData(EColor.BLUE, [new(4)])],
                initBlockDatas = [.. numbers.Select((number, i) => Start(number, new(-2f + 0.7f * i, 0f)))],
            },
        ],
    };

    static InitBlockData Start(int number, Vector2 at)
    {
        // Parsed from an empty object, so fields that aren't set below keep what the JSON reader
        // leaves in them.
        var record = JsonUtil.FromJson<InitBlockData>("{}")!;
        (record.blockTypeName, record.numberValue, record.presetColor, record.position) = ("KALMO.BallNumeric", number, EColor.RED, at.WithZ());
        return record;
    }

    [Fact]
    public void ALevelsStartingBallsStayFrozenUntilAllAreMadeThenFallAndComeToRest()
    {
        Scene.Create("Floor").Add(new BoxCollider(20f, 0.4f)).transform.Position2D = new(0f, -2f);
        var board = Board();
        // Remembered because the count grows when a wait for rest runs out of time. Finding it
        // unchanged at the end proves that the balls really stopped, not that the wait gave up.
        var capped = board.restWaitLimitCount;
        board.Init(Level(false, 1, 2, 3, 4, 5, 6, 7));
        // Init makes the first ball at once and leaves the others to later frames; until then it
        // is locked, so it can't fall before its neighbours exist.
        Assert.Equal((1, false), (board.activeBallList.Count, board.finishSpawned));
        Assert.Equal(BodyLocks.All, board.activeBallList[0].rigidbody2D!.Locks);

        _game.WaitUntil(() => board.finishSpawned, 2);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], board.activeBallList.Select(ball => ball.value));
        // As the level's start does, before it waits for the pile.
        _game.Seconds(0.3);
        var rested = false;
        board.StartRoutine(Rest(board, () => rested = true));
        _game.WaitUntil(() => rested && board.ballStoppedMoving, 6);
        Assert.Equal(capped, board.restWaitLimitCount);
        // The floor is 0.4 thick round y = -2, so its top is at -1.8. The range asks for balls
        // lying close to it, with none fallen through.
        Assert.All(board.activeBallList, ball => Assert.InRange(ball.transform.Position2D.Y, -1.9f, -1.4f));
    }

    /// <summary>
    /// Uses the shipped levels with the full catalogue, borders, frame and puzzle, so a change to a
    /// level, a ball's size or the physics can fail here without a change to the handler.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void EachLevelOfTheLevelFileFillsItsBowlWithAPileThatComesToDeadRestBelowTheRim(int mapID)
    {
        MapUtil.LoadMapData(mapID, out var level);
        Scene.Add(BoardTemplates.Borders.Build().gameObject);
        Scene.Add(BoardTemplates.Frame().gameObject);
        // The puzzle is set up before the balls, so its pieces are in place when they start to
        // fall.
        Scene.Create("Puzzle").Add(new PuzzleHandler()).Init(level!, MD_PuzzlePrefab.GetInstance(), MD_Util.FindModel<SO_ThemeData>()!);
        var board = Scene.Create("Balls").Add(new BallHandler()).Init(level!, SO_BallPrefab.GetInstance(), MD_PuzzlePrefab.GetInstance());
        var capped = board.restWaitLimitCount;
        _game.WaitUntil(() => board.finishSpawned, 2);
        _game.Seconds(0.3);
        var rested = false;
        board.StartRoutine(Rest(board, () => rested = true));
        _game.WaitUntil(() => rested, 6);
        Assert.Equal(capped, board.restWaitLimitCount);
        Assert.True(board.ballStoppedMoving);
        // Allows for levels of different sizes, but catches a bowl left nearly empty or
        // overfilled.
        Assert.InRange(board.activeBallList.Count, 35, 55);
        Assert.All(board.activeBallList, ball => Assert.True(BoardTemplates.InBowl(ball.transform.Position2D), $"{ball} rests at {ball.transform.Position2D}"));
    }

    [Fact]
    public void ATurnWhoseRestWaitsRunOutOfTimeCountsOnceAndTheNextTurnCountsAgain()
    {
        var board = Board();
        board.Init(Level(false, 5));
        _game.WaitUntil(() => board.finishSpawned, 2);
        // A ball that glides on for as long as the test runs makes every wait run out of time.
        var ball = board.activeBallList[0];
        board.StartRoutine(Glide(ball));
        // Gets the glide going before the first wait begins, so that the ball isn't found at rest.
        _game.Frames(2);
        var waits = board.restWaitLimitCount;
        RestTwice();
        // Two waits ran out, but they belong to one turn, so both turn counters stand at 1.
        Assert.Equal((1, 1), (board.restTurnCount, board.restCappedTurnCount));

        // This pair of events closes the turn; without it the next two waits would still count
        // towards the first.
        EventManager.AddEvent(new EventTurnBased_EndTurnUpdating(true));
        EventManager.AddEvent(new EventTurnBased_EndTurnUpdating(false));
        RestTwice();
        // The wait counter rises with each wait that runs out, 2 + 2 = 4, while the turn counters
        // rise once per turn.
        Assert.Equal((2, 2, waits + 4), (board.restTurnCount, board.restCappedTurnCount, board.restWaitLimitCount));

        void RestTwice()
        {
            for (var i = 0; i < 2; i++)
            {
                var rested = false;
                board.StartRoutine(Rest(board, () => rested = true));
                // WaitUntil returns the frames it took. At 60 frames a second the wait must last
                // its full limit, give or take two frames.
                Assert.InRange(_game.WaitUntil(() => rested, 6), BallHandler.REST_WAIT_LIMIT * 60 - 2, BallHandler.REST_WAIT_LIMIT * 60 + 2);
            }
        }
    }

    /// <summary>
    /// Moves the ball by hand each frame, 0.6 units a second, without end. No physics can bring it
    /// to rest.
    /// </summary>
    static System.Collections.IEnumerator Glide(Ball ball)
    {
        while (true)
        {
            ball.transform.Position2D += new Vector2(0f, -0.01f);
            yield return null;
        }
    }

    /// <summary>
    /// Runs the handler's wait inside another routine, so done is called once that wait ends,
    /// whether by rest or by the time limit.
    /// </summary>
    static System.Collections.IEnumerator Rest(BallHandler board, Action done)
    {
        yield return board.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE);
        done();
    }

    /// <summary>
    /// The two lengths lie either side of the bomb limit. A link of 6 gets 5 new balls, because the
    /// bomb takes the place of the sixth; a link of 5 gets 5 and no bomb.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(6, 5, true)]
    public void ALinkIsKilledBallByBallEachReplacedAndALongOneLeavesABombInItsLastPlace(int length, int replaced, bool bomb)
    {
        var board = Board();
        // A static point keeps the balls where they are, so the bomb's place can be measured.
        board.Init(Level(true, [.. Enumerable.Range(1, length)]));
        _game.WaitUntil(() => board.finishSpawned, 2);
        var link = board.activeBallList;
        var last = link[^1].transform.Position2D;
        board.KillMatchLinkable(link, GameData.MIN_SPAWN_BOMB_RATE, LinkKill);
        Assert.False(board.KillBatchCleared);
        // The first ball goes at once; the others are only marked and wait for their turn, and the
        // batch stays open until the last has gone.
        Assert.True(link.Skip(1).All(ball => ball.isInKillList));

        // Allows 0.05 seconds per ball plus a margin: 0.35 seconds for a link of 6.
        _game.Seconds(0.05 * length + 0.05);
        Assert.True(board.KillBatchCleared);
        var balls = board.activeBallList;
        // A starting ball with number 4 is red, so the colour in the pattern keeps it out of the
        // count.
        Assert.Equal(replaced, balls.Count(ball => ball is BallNumeric { colorType: EColor.BLUE, value: 4 }));
        var bombs = balls.OfType<BallTouchableBombCircle>().ToList();
        Assert.Equal(bomb ? 1 : 0, bombs.Count);
        if (bomb)
            Assert.True(Vector2.Distance(last, bombs[0].transform.Position2D) < 0.2f);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(GameData.MIN_SPAWN_BOMB_RATE)]
    public void ALinkSkipsABallThatSomethingElseKilledAndThePoolHandedOutAgainBeforeItsTurnButLeavesItsBomb(int length)
    {
        var board = Board();
        board.Init(Level(true, [.. Enumerable.Range(1, length)]));
        _game.WaitUntil(() => board.finishSpawned, 2);
        // A copy, so its last entry stays the same ball while the board's balls come and go.
        var link = board.activeBallList.ToList();
        // Read before the kill, since the ball object is soon reused and moved elsewhere; the bomb
        // is measured against this place.
        var last = link[^1].transform.Position2D;
        board.KillMatchLinkable(link, GameData.MIN_SPAWN_BOMB_RATE, LinkKill);
        // A blast takes the link's last ball at once, and the pool gives it out again as a fresh ball, after the
        // link's first, which went at once.
        Assert.True(board.KillBall(link[^1], false, Quiet));
        var point = board.spawnPointDict.Keys.Single();
        // The result is dropped on purpose. This call uses up the older pooled ball, so that the
        // next one receives the link's last.
        board.SpawnRandomBall(0, point);
        var reused = (BallNumeric)board.SpawnRandomBall(0, point)!;
        Assert.Same(link[^1], reused);
        // A mark of its own: a ball that the pool gives out again for a replacement comes back a 4.
        reused.SetNumber(9);

        _game.Seconds(0.05 * link.Count + 0.1);
        Assert.True(board.KillBatchCleared);
        // The link's delayed kill reached this object's turn and left it alone. Had it been killed
        // and handed out again, its number would be 4 instead of 9.
        Assert.Equal((true, false, 9), (reused.gameObject.IsActive, reused.isKilled, reused.value));
        var bombs = board.activeBallList.OfType<BallTouchableBombCircle>().ToList();
        // The bomb depends on the link's length when it was made, not on how many of its balls
        // were left to kill.
        Assert.Equal(length >= GameData.MIN_SPAWN_BOMB_RATE ? 1 : 0, bombs.Count);
        Assert.All(bombs, bomb => Assert.True(Vector2.Distance(last, bomb.transform.Position2D) < 0.2f));
    }

    [Fact]
    public void AKilledBallIsPooledAndTheOldestIsReusedWithoutItsOldMotion()
    {
        var board = Board();
        board.Init(Level(false, 1, 2));
        _game.WaitUntil(() => board.finishSpawned, 2);
        var (first, second) = (board.activeBallList[0], board.activeBallList[1]);
        // An odd speed that can't be mistaken for the push of (0, -10) that a new ball gets.
        first.rigidbody2D!.Velocity = new(5f, 5f);
        Assert.True(board.KillBall(first, false, Quiet));
        // A ball that is already dead is refused with false. If it could enter the pool twice, two
        // spawns might receive the same object.
        Assert.False(board.KillBall(first, false, Quiet));
        board.KillBall(second, false, Quiet);
        Assert.False(first.gameObject.IsActive);

        var point = board.spawnPointDict.Keys.Single();
        var reused = board.SpawnRandomBall(0, point)!;
        // The ball killed first comes back first, although the second lies in the pool as well.
        Assert.Same(first, reused);
        Assert.True(reused.gameObject.IsActive);
        // Only the push of a new ball is left.
        Assert.Equal((new Vector2(0f, -10f), BodyKind.Dynamic, BodyLocks.None), (reused.rigidbody2D!.Velocity, reused.rigidbody2D.Kind, reused.rigidbody2D.Locks));
        Assert.Equal([reused], board.activeBallList);
    }

    [Fact]
    public void AStaticPointRefillsTheKilledPlaceEvenWithItsFallbackNumberFromThePool()
    {
        var board = Board();
        var level = Level(true, 1, 2, 3);
        // Its only special has no template here, so every refill falls back to a number.
        (level.spawnDatas[0].spawnSpecialOnly, level.spawnDatas[0].specialDatas) = (true, [new SpecialData { specialType = ESpecial.DURIAN, maxCount = 1 }]);
        board.Init(level);
        _game.WaitUntil(() => board.finishSpawned, 2);
        var middle = board.activeBallList[1];
        // Must be read before the kill, because the refill turns out to be this same object.
        var place = middle.transform.Position2D;
        board.KillBallInstant(middle, false, Quiet);
        _game.Frames(2);
        // The starting balls are 1, 2 and 3, so the only 4 on the board is the refill.
        var refill = board.activeBallList.Single(ball => ball.value == 4);
        Assert.Same(middle, refill);
        Assert.Equal(place, refill.transform.Position2D);
        // A static point holds its balls: kinematic and locked, unlike the dynamic, unlocked ball
        // that a falling point hands out.
        Assert.Equal((BodyKind.Kinematic, BodyLocks.All), (refill.rigidbody2D!.Kind, refill.rigidbody2D.Locks));
    }

    [Fact]
    public void ClearingTheBoardKillsTwoBallsThenTenAFrameAndThenRemovesTheSpawnPoints()
    {
        var board = Board();
        board.Init(Level(false, [.. Enumerable.Range(1, 25).Select(i => i % 9 + 1)]));
        _game.WaitUntil(() => board.finishSpawned, 2);
        Assert.Equal(25, board.activeBallList.Count);
        board.OnRestartLevel();
        var left = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            // Counted before the frame runs, so the first entry shows what the restart did by
            // itself: 25 - 2 = 23. Then ten go per frame, to 13 and 3, and the last frame takes
            // the remaining three.
            left.Add(board.activeBallList.Count);
            _game.Frames(1);
        }
        Assert.Equal([23, 13, 3, 0], left);
        Assert.Empty(board.spawnPointDict);
    }

    [Fact]
    public void ANearbySearchComparesTheSquaredDistanceWidenedByTheOriginsSizeAndStopsAtSolidWalls()
    {
        var board = Board();
        board.Init(Level(true, 1, 2, 3, 4));
        _game.WaitUntil(() => board.finishSpawned, 2);
        var (origin, near, far, walled) = (board.activeBallList[0], board.activeBallList[1], board.activeBallList[2], board.activeBallList[3]);
        origin.transform.Position2D = Vector2.Zero;
        // The square root makes the squared distance 1.31, and 1.33 for the next ball. The limit
        // lies between the two, so both are further off than the plain range of 1 and only the
        // widening lets the nearer one in.
        near.transform.Position2D = new(MathF.Sqrt(1.31f), 0f);
        far.transform.Position2D = new(0f, MathF.Sqrt(1.33f));
        // At distance 1 this ball is well in range, so only the wall halfway to it can keep it
        // out.
        walled.transform.Position2D = new(-1f, 0f);
        var wall = Scene.Create("Wall").Add(new BoxCollider(0.05f, 2f));
        (wall.gameObject.Layer, wall.transform.Position2D) = (9, new(-0.5f, 0f));
        _game.Frames(1);

        Assert.Equal([near], board.GetNearbyBalls(origin, 1f, false));
        // With the last argument true, walls are ignored and the third ball is found too; the far
        // one stays out either way.
        Assert.Equal([near, walled], board.GetNearbyBalls(origin, 1f, true));
    }

    [Fact]
    public void AColourForAColourBugAvoidsTheIgnoredAndPrefersAnotherThanItsOwn()
    {
        var board = Board();
        var level = Level(false);
        level.spawnDatas[0].numberDatas = [new NumberData(EColor.RED, null), new NumberData(EColor.BLUE, null)];
        board.Init(level);
        var point = board.spawnPointDict.Keys.Single();
        // The point offers red and blue. Its own red is passed over for blue here; in the next
        // call blue is ignored, which leaves red even though it is its own. An unknown point has
        // no colours to offer, and the ignored colour itself comes back.
        Assert.Equal(EColor.BLUE, board.GetRandomColorType(EColor.RED, EColor.GREEN, point));
        Assert.Equal(EColor.RED, board.GetRandomColorType(EColor.RED, EColor.BLUE, point));
        Assert.Equal(EColor.GREEN, board.GetRandomColorType(EColor.RED, EColor.GREEN, 12345));
        // Both entries carry no list of numbers, and a ball spawned from such an entry is a 10.
        Assert.Equal(10, board.SpawnRandomNumber(0, point)!.value);
    }

    [Fact]
    public void ATurnedSpawnBoxDropsItsBallsAnywhereInTheWorldRectangleRoundIt()
    {
        // A thin box turned by 45 degrees: its world rectangle is a square, most of which the box itself misses.
        var box = Scene.Create("Box").Add(new SpawnBox());
        box.transform.Position = new(1f, 2f, 0f);
        box.transform.Angle = 45f;
        box.SetCollideArea(Vector2.Zero, new Vector2(4f, 0.2f));
        var bounds = box.bounds;
        // A turned box spans width times cosine plus height times sine: (4 + 0.2) * 0.707 is about
        // 2.97. At 45 degrees both sides come out equal.
        Assert.Equal(4f * MathF.Sqrt(0.5f) + 0.2f * MathF.Sqrt(0.5f), bounds.Width, 3);
        Assert.Equal(bounds.Width, bounds.Height, 3);

        // Positions are random, so many are drawn: each must lie in the rectangle, and among 300
        // at least one is practically certain to lie clear of the thin box.
        var points = Enumerable.Range(0, 300).Select(_ => box.GetSpawnPosition()).ToArray();
        Assert.All(points, point => Assert.True(bounds.Contains(point.XY) && point.Z == 0f));
        // Off the box's own diagonal by more than its half thickness.
        Assert.Contains(points, point => MathF.Abs(point.X - 1f - (point.Y - 2f)) * MathF.Sqrt(0.5f) > 0.5f);
    }
}
