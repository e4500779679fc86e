/*
 * Checks the records a level is made of: default scores, number and colour lookups, copying,
 * clearing, placing and stored class names. Records are built in memory, often from their Json_
 * forms, and no level is played. The copying tests change a copy and then look at the source,
 * which tells what the two share. The helpers at the end build small spawn records and gather
 * scores and arrays for comparison.
 */
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class LevelRecordTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With a positive budget the third score is 100 a move, the first is 100 for each whole three
    /// moves, and the second is twice the first. So 20 moves give 6 * 100 = 600, 1200 and 2000,
    /// while 2 moves give 0, 0 and 200. Zero or less falls back to 100, 200 and 300.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 200, 300)]
    [InlineData(-5, 100, 200, 300)]
    [InlineData(2, 0, 0, 200)]
    [InlineData(3, 100, 200, 300)]
    [InlineData(20, 600, 1200, 2000)]
    public void DefaultStarsFollowTheMoveBudget(int moveTotal, int score01, int score02, int score03)
    {
        var file = new Json_StarData(1, 2, 3, true);
        // Replaces the 1, 2 and 3 in place, although the record was built with its flag set to
        // true.
        file.RefreshScores(moveTotal);

        Assert.Equal((score01, score02, score03), Scores(new StarData(moveTotal)));
        Assert.Equal((score01, score02, score03), (file.score01, file.score02, file.score03));
        // The flag ends up true only where there was no positive budget to work from.
        Assert.Equal(moveTotal <= 0, file.overrideScores);
    }

    [Fact]
    public void ANewLevelHasDefaultsAndNoObjects()
    {
        var level = new MapData();

        Assert.Equal((0, 0, (100, 200, 300)), (level.mapID, level.moveCount, Scores(level.starData)));
        Assert.True(level.colliderData is { leftCollider_Activate: true, rightCollider_Activate: true, topCollider_Activate: true, btmCollider_Activate: true });
        // The arrays are empty and not null, so a new level can be looped over at once.
        Assert.All(Arrays(level), array => Assert.Empty(array));
    }

    [Fact]
    public void NumbersAreDrawnFromTheRecordOrAreTen()
    {
        var three = new NumberData(EColor.RED, [new(3)]);

        // The only number on offer is 3. Fifty draws make it unlikely that an occasional fallback
        // to 10 goes unseen.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(3, three.GetRandomNumeric().number));
        Assert.Equal(10, new NumberData().GetRandomNumeric().number);
        // An empty list must behave like a missing one and not fail on the draw.
        Assert.Equal(10, new NumberData(EColor.RED, []).GetRandomNumeric().number);
        Assert.Equal(10, new Json_NumberData().GetRandomNumeric().number);
    }

    [Fact]
    public void ALevelsColoursAreTakenOnceInTheOrderTheyAreMet()
    {
        // Blue occurs in both spawns but counts once, at its first place, so four entries give
        // three colours.
        var level = new MapData { spawnDatas = [Spawn(EColor.RED, EColor.BLUE), Spawn(EColor.BLUE, EColor.GREEN)] };

        Assert.Equal([EColor.RED, EColor.BLUE, EColor.GREEN], level.GetColorTypes());
        Assert.Equal(3, level.colorTypeCount);
    }

    [Fact]
    public void CopyingALevelCopiesItsObjectsButSharesItsBorders()
    {
        var source = new MapData(4, 12, new StarData(12))
        {
            wallDatas = [new WallData(new Json_WallData { anchors = [new(new Vector2(1f, 2f))] })],
            spawnDatas = [Spawn(EColor.RED)],
        };
        var copy = new MapData();

        // Fills an existing record. The changes that follow touch the copy alone, so whatever
        // shows up in the source is shared.
        copy.CopyFrom(source);
        copy.wallDatas[0].anchors[0].point = new(9f, 9f);
        copy.wallDatas[0].isDotted = true;
        copy.spawnDatas[0].numberDatas[0].colorType = EColor.GREEN;
        copy.starData.score01 = 1;
        copy.colliderData.topCollider_Activate = false;

        Assert.Equal((4, 12), (copy.mapID, copy.moveCount));
        Assert.Equal(new Vector2(1f, 2f), source.wallDatas[0].anchors[0].point);
        Assert.False(source.wallDatas[0].isDotted);
        Assert.Equal(EColor.RED, source.spawnDatas[0].numberDatas[0].colorType);
        // The source keeps its default for 12 moves: 12 / 3 * 100 = 400.
        Assert.Equal(400, source.starData.score01);
        // The exception: the borders are one object for both levels, so switching one off in the
        // copy switches it off in the source.
        Assert.False(source.colliderData.topCollider_Activate);
    }

    [Fact]
    public void CopiesShareTheListsOfNumbersAndColoursButNotTheirRecords()
    {
        var spawn = Spawn(EColor.RED);
        var crystal = new ColorCrystalData(new Json_ColorCrystalData { indicatorColors = [EColor.RED] });
        var cage = new InitBirdCageData(new Json_InitBirdCageData { lockerColors = [EColor.BLUE] });

        var spawnCopy = spawn.CloneData();

        Assert.NotSame(spawn.numberDatas[0], spawnCopy.numberDatas[0]);
        // The record is new but its list is not: a number added through the copy would appear in
        // the source too.
        Assert.Same(spawn.numberDatas[0].numerics, spawnCopy.numberDatas[0].numerics);
        Assert.Same(crystal.indicatorColors, crystal.CloneData().indicatorColors);
        Assert.Same(cage.lockerColors, cage.CloneData().lockerColors);
    }

    [Fact]
    public void AClearedLevelKeepsItsArraysButNotTheirEntries()
    {
        var level = new MapData { spawnDatas = [Spawn(EColor.RED)], missionDatas = [new(EMissionType.COLOR_RED, 5)] };

        level.Clear();

        // The array keeps its length of one with null inside, so a cleared level has to be
        // refilled before its entries are read.
        Assert.Equal([null], level.spawnDatas.Cast<object?>());
        Assert.Equal([null], level.missionDatas.Cast<object?>());
        Assert.Null(level.starData);
    }

    [Fact]
    public void AnObjectIsPlacedWhereItsRecordSays()
    {
        var placed = new SceneObject("wall").transform;
        var record = new AttachData(new Json_AttachData
        {
            position = new(1f, -2f, -0.2f),
            eulerAngle = new(0f, 0f, 30f),
            localScale = new(2f, 2f, 1f),
        });

        // The record is written to the transform and read back through a second one, so the 30
        // degree turn must survive both ways.
        record.Reposition(placed);
        var read = new TransformData();
        read.SetTransformData(placed);

        Assert.Equal((record.position, record.eulerAngle, record.localScale), (read.position, read.eulerAngle, read.localScale));
    }

    [Theory]
    [InlineData("KALMO.BallNumeric", typeof(BallNumeric), null)]
    [InlineData("KALMO.Spider", null, typeof(Spider))]
    [InlineData("KALMO.Frozen", null, typeof(Frozen))]
    [InlineData("BallNumeric", null, null)]
    [InlineData("KALMO.MapUtil", null, null)]
    [InlineData("System.IO.File", null, null)]
    public void OnlyTheGamesBoardClassesAnswerToTheirStoredNames(string name, Type? ball, Type? attacher)
    {
        // Each property answers only for its own kind: the name of an attacher gives a null ball
        // type, and the reverse. A name without its namespace, or of a class that is neither,
        // gives null instead of an exception.
        Assert.Equal(ball, new Json_InitBallData { blockTypeName = name }.blockType);
        Assert.Equal(attacher, new Json_AttachData { attachTypeName = name }.attachType);
    }

    static (int, int, int) Scores(StarData stars) => (stars.score01, stars.score02, stars.score03);

    /// <summary>
    /// Makes one number record per colour, each with its own list holding a single 1.
    /// </summary>
    static SpawnData Spawn(params EColor[] colours) =>
        new(new Json_SpawnData { numberDatas = [.. colours.Select(colour => new Json_NumberData { colorType = colour, numerics = [new(1)] })] });

    /// <summary>
    /// The arrays are listed by hand, so an array added to MapData is checked only once it is named
    /// here.
    /// </summary>
    static IEnumerable<System.Array> Arrays(MapData level) =>
    [
        level.missionDatas, level.wallDatas, level.spawnDatas, level.durianBreakableWallDatas, level.attachDatas,
        level.batDatas, level.colorCrystalDatas,
    ];
}
