/*
 * Exercises drawn walls and breakable branches through the state, physics hits, written records,
 * events and sounds they produce. Each test runs in its own empty game, and the static helpers
 * make an obstacle by instantiating its template and then calling Init with a record, which is
 * what gives it its place and state. Most wall tests share one geometry, so the rays and the
 * falling ball are aimed at the coordinates that Record sets.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class WallTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no obstacle or logged message carries
    /// over from one row to the next.
    /// </summary>
    readonly Playtest _game = Playtest.Empty();

    IEnumerable<string> Messages => _game.Logged.Select(entry => entry.Message);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, false, Wall.LAYER_SOLID, EMeshOption.SOLID, true)]
    [InlineData(true, true, Wall.LAYER_DOTTED, EMeshOption.DOTTED, true)]
    [InlineData(false, true, Wall.LAYER_DISABLED, EMeshOption.NONE, false)]
    [InlineData(false, false, Wall.LAYER_DISABLED, EMeshOption.NONE, false)]
    public void AWallTakesTheLayerLookAndColliderOfItsState(bool enabled, bool dotted, int layer, EMeshOption look, bool blocks)
    {
        // The third row asks for a disabled wall that is dotted: the disabled state wins, so the
        // wall reports neither a collider nor dots.
        var wall = Built(Record(enabled, dotted, ECurveOption.LINEAR));
        _game.Frames(1);

        Assert.Equal((layer, look, enabled, enabled && dotted), (wall.gameObject.Layer, wall.meshOption, wall.hasCollider, wall.isDotted));
        // A ray along the board's links meets only a solid wall.
        var hit = Physics.Raycast(new(0, -1), Vector2.UnitY, 2f, GameData.UNLINKABLE_WALL_LAYER_MASK);
        // The masked ray runs from y = -1 to y = 1 and ends on the wall's centre line. A dotted
        // wall has a collider yet is missed here, because its layer is outside the mask; the
        // unmasked ray below still finds it.
        Assert.Equal(blocks && !dotted, hit is not null);
        Assert.Equal(enabled, Physics.Raycast(new(0, -1), Vector2.UnitY, 2f) is not null);
        Assert.Empty(Messages);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void ABallFallsOntoSolidAndDottedWallsAndThroughADisabledOne(bool enabled, bool dotted, bool holds)
    {
        Built(Record(enabled, dotted, ECurveOption.LINEAR));
        // At 8 units a second downwards, thirty frames (half a second) would carry the ball from y
        // = 2 to about -2 with nothing in the way, so ending above the wall's y = 1 means it was
        // held.
        var ball = Scene.Create("Ball").With(new CircleCollider(0.32f), new PhysicsBody()).Require<PhysicsBody>();
        (ball.transform.Position2D, ball.Velocity) = (new(0.5f, 2f), new(0f, -8f));
        for (var frame = 0; frame < 30; frame++)
            _game.Frames(1);
        Assert.Equal(holds, ball.transform.Position2D.Y > 1f);
    }

    [Fact]
    public void DisablingAWallForgetsThatItWasDotted()
    {
        var wall = Built(Record(enabled: true, dotted: true, ECurveOption.LINEAR));
        wall.isTrigger = true;
        // Disabling clears the trigger flag together with the dots, so enabling again yields a
        // plain solid wall instead of restoring the earlier state.
        wall.isWallEnabled = false;
        Assert.False(wall.isTrigger);
        wall.isWallEnabled = true;
        Assert.Equal((false, Wall.LAYER_SOLID, EMeshOption.SOLID), (wall.isDotted, wall.gameObject.Layer, wall.meshOption));
    }

    [Theory]
    [InlineData(ECurveOption.BEZIER, false, 0.1f)]
    [InlineData(ECurveOption.LINEAR, false, 1f)]
    [InlineData(ECurveOption.LINEAR, true, 0.1f)]
    public void OnlyAStraightSolidWallIsBuiltWithoutSpacing(ECurveOption curve, bool dotted, float spacing)
    {
        var wall = Built(Record(enabled: true, dotted, curve));
        var table = SO_Wall.GetInstance();
        // Only the spacing depends on curve and dots; width and dot distance come from the shared
        // table in all three cases.
        Assert.Equal((spacing, table.lineWidth, table.dottedDistance), (wall.spacing, wall.width, wall.dottedDistance));
    }

    [Fact]
    public void AWallWritesBackTheRecordItWasBuiltFromAndSharesNoAnchorWithIt()
    {
        var record = Record(enabled: true, dotted: true, ECurveOption.BEZIER);
        record.loop = true;
        var wall = Built(record);
        // Moving the caller's anchor after the build shows that the wall holds copies: the written
        // record must still start at (-1, 0), not (9, 9).
        record.anchors![0].point = new(9, 9);

        wall.GenerateData(out var written);
        Assert.Equal((new Vector3(0.5f, 1, 0), Vector3.One, ECurveOption.BEZIER, true, true, true),
            (written.position, written.localScale, written.curveOption, written.loop, written.isDotted, written.isWallEnabled));
        Assert.Equal([new(-1, 0), new(1, 0)], written.anchors!.Select(anchor => anchor.point));
        // Copying is checked in both further directions, from wall to written record and from
        // record to its clone, so editing one cannot move another's anchors.
        Assert.NotSame(wall.anchorList[0], written.anchors![0]);
        Assert.NotSame(written.anchors[0], written.CloneData().anchors![0]);
        Assert.False(wall.IsDestroyable);
        // For a wall, which is not destroyable, losing a layer must leave the object active.
        wall.ReduceLayer();
        Assert.True(wall.gameObject.IsActive);
    }

    [Fact]
    public void AWallWithoutItsLookTableSaysSoAndKeepsItsLook()
    {
        // Built directly instead of from the template, this wall has no table assigned; Init must
        // log that and leave the width of 0.5 as it was.
        var wall = Scene.Create("Wall").Add(new Wall { width = 0.5f });
        wall.Init(Record(enabled: true, dotted: false, ECurveOption.BEZIER));
        Assert.Equal(0.5f, wall.width);
        Assert.Contains("SO_Wall is null, please assign SO_Wall as member variable", Messages);
    }

    [Theory]
    [InlineData(0f, 2f, 0.3f, 0f, -1.85f)]
    [InlineData(90f, 0.3f, 2f, 0.85f, -3f)]
    public void ABranchSpansItsRecordTurnedWithItAndWritesItBack(float angle, float wide, float high, float firstX, float firstY)
    {
        var branch = ObstacleTemplates.BreakableWall.Instantiate();
        branch.Init(new DurianBreakableWallData
        {
            position = new(1, -2, 0),
            eulerAngle = new(0, 0, angle),
            localScale = Vector3.One,
            spriteRendererTileSize = new(2f, 0.3f),
        });
        Assert.Equal(new Vector2(2f, 0.3f), branch.spriteRendererTileSize);
        Assert.Equal(0f, Vector2.Distance(new(wide, high), branch.bounds.Size), 0.0001f);
        // The outline's points are relative to its position, so their sum is the world corner.
        // Unturned, the first corner is (1 - 1, -2 + 0.15) = (0, -1.85); turned by 90 degrees, the
        // offset (-1, 0.15) becomes (-0.15, -1), giving (0.85, -3).
        var outline = branch.colliderData;
        Assert.Equal(0f, Vector2.Distance(new(firstX, firstY), outline.points[0] + outline.position), 0.0001f);

        branch.GenerateData(out var written);
        var copy = written.CloneData();
        Assert.Equal((new Vector3(1, -2, 0), angle, new Vector2(2f, 0.3f)), (copy.position, copy.eulerAngle.Z, copy.spriteRendererTileSize));
        Assert.True(branch.IsDestroyable);
    }

    [Fact]
    public void ABrokenBranchCountsOnceAndAlwaysAsksForAVerdict()
    {
        Scene.Create("Particles").Add(new ParticleHandler());
        // The mission needs three branches, so the single break leaves it unfinished and the
        // verdict is still expected.
        var listener = new MissionListener().Init([new(EMissionType.BREAKABLEWALL, 3)]);
        var verdicts = 0;
        // The handlers are kept in variables because removing a listener needs the same delegate
        // that was added.
        EventManager.GenericEventAction<EventMissionCollectSingle> collect = evt => listener.CollectBySingle(evt.matchedObjectData);
        EventManager.GenericEventAction<EventGame_EvaluateGameOver> judge = _ => verdicts++;
        EventManager.AddListener(collect);
        EventManager.AddListener(judge);

        FmodHandler.GetInstance(true);
        List<string> sounds = [];
        Audio.Played += cue => sounds.Add(cue.Id);
        var branch = Branch(new(2f, 0.3f), at: default);
        branch.ReduceLayer();
        // The second hit lands before a frame has passed, and must add no count, verdict or sound.
        branch.ReduceLayer();
        _game.Frames(1);

        Assert.Equal((1, 1), (listener.GetMissions[0].currentCollected, verdicts));
        Assert.Equal(["BRANCH_BREAKING"], sounds);
        Assert.Null(Scene.Find<BreakableWall>());
        // Nothing here shows the mission's counter.
        Assert.All(Messages, line => Assert.Contains(nameof(EventMissionNotifyUI), line));
        EventManager.RemoveListener(collect);
        EventManager.RemoveListener(judge);
    }

    [Fact]
    public void OnlyTheAimedEraserShakesABranchAndItsEndPutsItBackExactly()
    {
        var rest = new Vector3(0.7f, 1.3f, 0f);
        var branch = Branch(new(2f, 0.3f), at: rest);
        EventManager.AddEvent(new EventBallShake(true, EPowerup.MOVER));
        _game.Frames(1);
        Assert.Equal(rest, branch.transform.Position);

        EventManager.AddEvent(new EventBallShake(true, EPowerup.ERASER));
        // A single frame's offset could be zero, so movement is gathered over five frames, while
        // each offset must stay within 0.015 plus a little for rounding.
        var moved = false;
        for (var i = 0; i < 5; i++)
        {
            _game.Frames(1);
            var offset = Vector3.Distance(rest, branch.transform.Position);
            Assert.InRange(offset, 0f, 0.015f + 1e-6f);
            moved |= offset > 0f;
        }
        Assert.True(moved);

        // Aiming again while it shakes must not take a shaken place for its rest.
        EventManager.AddEvent(new EventBallShake(true, EPowerup.ERASER));
        _game.Frames(1);
        EventManager.AddEvent(new EventBallShake(false, EPowerup.ERASER));
        // The end of the aim restores the place at once, before any frame runs; the check after
        // the next frame shows that the shaking has really stopped.
        Assert.Equal(rest, branch.transform.Position);
        _game.Frames(1);
        Assert.Equal(rest, branch.transform.Position);
    }

    static Wall Built(WallData record)
    {
        var wall = ObstacleTemplates.Wall.Instantiate();
        wall.Init(record);
        return wall;
    }

    /// <summary>
    /// Anchors are relative to the position, so the wall runs from x = -0.5 to 1.5 at y = 1, across
    /// both the rays at x = 0 and the ball at x = 0.5.
    /// </summary>
    static WallData Record(bool enabled, bool dotted, ECurveOption curve) => new()
    {
        position = new(0.5f, 1, 0),
        localScale = Vector3.One,
        curveOption = curve,
        isWallEnabled = enabled,
        isDotted = dotted,
        anchors = [new(new Vector2(-1, 0)), new(new Vector2(1, 0))],
    };

    static BreakableWall Branch(Vector2 size, Vector3 at)
    {
        var branch = ObstacleTemplates.BreakableWall.Instantiate();
        branch.Init(new DurianBreakableWallData { position = at, localScale = Vector3.One, spriteRendererTileSize = size });
        return branch;
    }
}
