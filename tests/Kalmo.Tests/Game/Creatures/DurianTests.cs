/*
 * Drops a durian onto different surroundings and checks when it is collected and when it stops
 * holding back the game-over decision. The constructor builds a board with one spawn point and
 * starts two listeners, one noting the collected types in order and one counting evaluations. Each
 * test then adds what it needs, such as the bowl, a branch or a floor, before it runs frames and
 * reads those records.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class DurianTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();
    readonly List<Type> _collected = [];
    readonly BallHandler _board;
    int _evaluations;

    public DurianTests()
    {
        _board = Scene.Create("Balls").Add(new BallHandler
        {
            ballPrefab = new SO_BallPrefab { ballNumeric = BallTemplates.Numeric, ballDurian = CreatureBallTemplates.Durian },
        });
        _board.Init(new MapData(9, 20, new StarData(20)) { spawnDatas = [new SpawnData { position = new(0f, 3f, 0f), localScale = Vector3.One, gravityAngle = 180f }] });
        EventManager.AddListener<EventMissionCollectSingle>(evt => _collected.Add(evt.matchedObjectData.type!));
        EventManager.AddListener<EventGame_EvaluateGameOver>(_ => _evaluations++);
    }

    public void Dispose() => _game.Dispose();

    BallDurian Drop(float x, float y)
    {
        var durian = (BallDurian)_board.SpawnBall(0, 0, CreatureBallTemplates.Durian, new(x, y, 0f), false);
        // The direction is set after the spawn and points straight down, so the durian falls
        // towards whatever the test has placed below it.
        durian.gravityDirection = -Vector2.UnitY;
        return durian;
    }

    static void Bowl()
    {
        Scene.Add(BoardTemplates.Frame().gameObject);
        Scene.Add(BoardTemplates.Borders.Build().gameObject);
    }

    [Fact]
    public void ADurianThatSinksToTheBowlsBottomIsCollectedByTheBottomBorder()
    {
        Bowl();
        var durian = Drop(0.3f, 0f);
        _game.WaitUntil(() => durian.isKilled, 4);
        Assert.Equal([typeof(BallDurian)], _collected);
        Assert.False(durian.isGameOverAffector);
    }

    [Fact]
    public void ACoveredDurianWaitsOnTheAnchorUntilItsCoverGoesAndAShuffledOneIsNotTaken()
    {
        Bowl();
        var durian = Drop(0f, -1.5f);
        var web = Scene.Create("Web").Add(new Web());
        web.AttachToTarget(durian, AttachTarget.ESnapOption.NONE);
        _game.Seconds(3);
        Assert.False(durian.isKilled);

        // The shuffle flag goes up before the web comes off, so there is no frame in which the
        // durian is both uncovered and free to be taken.
        durian.isShuffleMoving = true;
        web.Detach();
        _game.Seconds(0.5);
        Assert.False(durian.isKilled);
        // The lasting contact takes it as soon as nothing holds it back.
        durian.isShuffleMoving = false;
        _game.Frames(3);
        Assert.True(durian.isKilled);
        Assert.Equal([typeof(BallDurian)], _collected);
    }

    [Fact]
    public void ADurianLandingOnABranchBreaksItAndIsCollectedWithIt()
    {
        var branch = ObstacleTemplates.BreakableWall.Instantiate();
        branch.Init(new DurianBreakableWallData { position = new(0f, -1f, 0f), localScale = Vector3.One, spriteRendererTileSize = new(2f, 0.2f) });
        var durian = Drop(0f, 0f);
        _game.WaitUntil(() => durian.isKilled, 3);
        _game.Frames(1);
        Assert.Equal([typeof(BreakableWall), typeof(BallDurian)], _collected);
        // The variable still refers to the wall that Init was called on, so this holds only
        // because the comparison with null also reports a destroyed object.
        Assert.True(branch == null);
    }

    [Fact]
    public void AMovingDurianHoldsTheDecisionAndLetsGoWithOneEvaluationWhenItRests()
    {
        Scene.Create("Floor").Add(new BoxCollider(20f, 0.4f)).transform.Position2D = new(0f, -2f);
        var durian = Drop(0f, 0f);
        _game.Frames(10);
        Assert.True(durian.isGameOverAffector);
        // The count is read while the durian is already moving, so evaluations from the board's
        // start don't matter and coming to rest must add exactly one.
        var before = _evaluations;
        _game.WaitUntil(() => !durian.isGameOverAffector, 4);
        Assert.Equal(before + 1, _evaluations);
        Assert.False(durian.isKilled);

        // Pushed again, it holds the decision again.
        durian.rigidbody2D!.Velocity = new(2f, 0f);
        _game.Frames(3);
        Assert.True(durian.isGameOverAffector);
    }

    [Fact]
    public void ADurianThatJittersInPlaceLetsGoOfTheDecisionAfterTheRestCap()
    {
        var durian = Drop(0f, 0f);
        // With no gravity and a kinematic body, only the loop below moves the durian: 0.04 to and
        // fro each frame, so it never rests.
        durian.gravityDirection = Vector2.Zero;
        durian.rigidbody2D!.Kind = BodyKind.Kinematic;
        var held = 0.0;
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            durian.transform.Position2D = new(frame % 2 == 0 ? 0.02f : -0.02f, 0f);
            _game.Frames(1);
            if (durian.isGameOverAffector)
                held += 1.0 / 60;
        }
        // Each held frame adds 1/60 second over 480 frames, or 8 seconds. The tolerance of 0.2 is
        // 12 frames either way, and the hold must have ended within the loop.
        Assert.InRange(held, BallHandler.REST_WAIT_LIMIT - 0.2, BallHandler.REST_WAIT_LIMIT + 0.2);
        Assert.False(durian.isGameOverAffector);
    }
}
