/*
 * Checks that a level record survives the way into a scene and back, and that the same record
 * spawns correctly in play. Level builds one small record, and LaidOut turns it into scene objects
 * through Map. The tests then read the scene back, add attachers to it or compare ids and stacks.
 * A separate test spawns through BallHandler instead of Map. As the scene gives out its own ids,
 * records are compared as text by Written, which blanks them, while the links between ids are
 * checked one by one.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class MapTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own empty game,
    /// which Dispose ends.
    /// </summary>
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    static readonly SO_BallPrefab Catalogue = new()
    {
        spawnPoint = SpawnTemplates.Point,
        spawnBox = SpawnTemplates.Box,
        ballNumeric = BallTemplates.Numeric,
        birdCage = new Template<BirdCage>(() =>
        {
            // The two renderers are made first so that the cage's fields and its child objects
            // hold the same instances.
            var (body, linked) = (new SpriteRenderer(), new SpriteRenderer());
            return new SceneObject("Cage").With(new BirdCage { m_spriteRenderer = body, m_spriteRendererLinked = linked })
                .WithChildren(new SceneObject("Body").With(body), new SceneObject("Linked").With(linked)).Require<BirdCage>();
        }),
    };

    static MD_PuzzlePrefab Puzzle() => TestPrefabs.PuzzleWithAttachers();

    // One spawn point with three numbered balls and a bird cage; a web on ball 2 and a spider on that web, a web on
    // ball 3; the authored web mission is wrong on purpose, since the scene decides it.
    static MapData Level() => new(12, 18, new StarData(18))
    {
        missionDatas = [new(EMissionType.WEB, 3), new(EMissionType.COLOR_RED, 5)],
        wallDatas =
        [
            new()
            {
                position = new(0f, -2f, 0f), localScale = Vector3.One, curveOption = ECurveOption.LINEAR, isWallEnabled = true,
                anchors = [new(new Vector2(-1f, 0f)), new(new Vector2(1f, 0f))],
            },
        ],
        spawnDatas =
        [
            new()
            {
                // The id 4 stands both in the block list and in the cage list below, which is how
                // the locker colours find their cage.
                position = new(0f, 3f, 0f), localScale = Vector3.One, gravityAngle = 180f, areaID = 1, colorBasedSpawnPoint = true,
                numberDatas = [new NumberData(EColor.RED, [new(3), new(7)])],
                specialDatas = [new(new Json_SpecialData { specialType = ESpecial.COLORBUG, maxCount = 2 })],
                initBlockDatas = [Ball("1", 3, -1f), Ball("2", 7, 0f), Ball("3", 5, 1f), Cage("4", 2f)],
                initBirdCageDatas = [new(new Json_InitBirdCageData { uniqueID = "4", lockerColors = [EColor.RED, EColor.BLUE, EColor.GREEN, EColor.ORANGE] })],
            },
        ],
        // Written as the scene is read: the last ball's stack first, each stack from its ball upward.
        attachDatas = [Attacher("KALMO.Web", "3", "13", "", new(1f, 1f, -0.2f)), Attacher("KALMO.Web", "2", "11", "12", new(0f, 1f, -0.2f)),
            Attacher("KALMO.Spider", "11", "12", "", new(0f, 1f, -0.4f))],
    };

    /// <summary>
    /// The x positions run from -1 to 1 for the balls, with the cage at 2, so sorting by x gives
    /// back the order of the list. The tests rely on that.
    /// </summary>
    static InitBlockData Ball(string id, int number, float x) => new(new Json_InitBallData
    {
        blockTypeName = "KALMO.BallNumeric",
        uniqueID = id,
        numberValue = number,
        presetColor = EColor.RED,
        areaID = 1,
        position = new(x, 1f, 0f),
        localScale = Vector3.One,
    });

    /// <summary>
    /// The number given here becomes the cage's life, not its value: in play it reads back as a
    /// life of 4 and a value of 0.
    /// </summary>
    static InitBlockData Cage(string id, float x) => new(new Json_InitBallData
    {
        blockTypeName = "KALMO.BirdCage",
        uniqueID = id,
        numberValue = 4,
        presetColor = EColor.NONE,
        areaID = 1,
        position = new(x, 1f, 0f),
        localScale = Vector3.One,
    });

    // Each attacher lies a step in front of what it covers.
    static AttachData Attacher(string className, string targetID, string uniqueID, string attachID, Vector3 at) => new(new Json_AttachData
    {
        attachTypeName = className,
        targetID = targetID,
        uniqueID = uniqueID,
        attachID = attachID,
        life = 1,
        position = at,
        localScale = Vector3.One,
    });

    /// <summary>
    /// Builds the level under a new Map and returns that map, ready to be read back or changed.
    /// </summary>
    static Map LaidOut(MapData level) =>
        Scene.Create("Map").Add(new Map { md_prefabContainer = new() { md_prefabBallClassic = Catalogue, md_prefabPuzzle = Puzzle() } })
            .RecreateSceneFrom(level);

    [Fact]
    public void ALevelLaidOutInTheSceneReadsBackAsTheSameRecord()
    {
        var level = Level();
        var map = LaidOut(level);

        map.GenerateMapData(out var read);

        // The ids are the scene's own, but they tie the same things together.
        var balls = read.spawnDatas[0].initBlockDatas;
        // The attachers come back in written order: the web on ball 3, the web on ball 2, then the
        // spider. Their targets are therefore the third ball, the second ball and the second
        // attacher.
        Assert.Equal([balls[2].uniqueID, balls[1].uniqueID, read.attachDatas[1].uniqueID],
            read.attachDatas.Select(attacher => attacher.targetID));
        // The link also runs the other way: the web on ball 2 names the spider that lies on it.
        Assert.Equal(read.attachDatas[2].uniqueID, read.attachDatas[1].attachID);
        Assert.Equal(balls[3].uniqueID, Assert.Single(read.spawnDatas[0].initBirdCageDatas).uniqueID);

        // The scene's webs and spider decide the missions that must clear them, which go after the others.
        Assert.Equal([(EMissionType.COLOR_RED, 5), (EMissionType.WEB, 2), (EMissionType.SPIDER, 1)], read.missionDatas.Select(mission => (mission.missionType, mission.collectTotal)));

        // The authored goals differ from the scene's on purpose, so they are replaced before the
        // two records are compared as text.
        level.missionDatas = read.missionDatas;
        Assert.Equal(Written(level), Written(read));

        // A level in the scene is played whatever level is asked for, and is looked over like the file's.
        Assert.True(MapUtil.LoadMapData(999, out var played));
        // The laid-out level has the id 12, so getting 12 after asking for 999 shows that the
        // scene's map was taken.
        Assert.Equal(12, played!.mapID);
        Assert.Equal([ESpecial.COLORBUG], played.spawnDatas[0].specialDatas.Select(special => special.specialType));
    }

    [Fact]
    public void AnAttacherKindCoversOnlyTheTargetsThatAreBare()
    {
        var map = LaidOut(Level());
        // The cage is a ball too, so the list holds four targets: ball 1 bare, balls 2 and 3 with
        // webs, and the cage bare.
        var balls = Scene.FindAll<Ball>().OrderBy(ball => ball.transform.Position.X).ToList<AttachTarget>();

        // Neither NONE nor a number outside the known kinds may add anything, so the three
        // authored attachers remain.
        map.AddAttacherToAttachTargets(EAttacher.NONE, balls);
        map.AddAttacherToAttachTargets((EAttacher)9, balls);
        Assert.Equal(3, Scene.FindAll<AAttacher>().Count);
        Assert.Contains("Cannot find AttacherType: ", _game.Warnings);

        map.AddAttacherToAttachTargets(EAttacher.WEB, balls);
        Assert.Equal(["Web", "Web", "Web", "Web"], balls.Select(ball => ball.attacher!.GetType().Name));
        // The two bare targets get a web each, and 3 and 2 make 5. Covering the other two again
        // would give 7.
        Assert.Equal(5, Scene.FindAll<AAttacher>().Count);
    }

    [Fact]
    public void TheStartingBallsNeedOneSpawnPointPerSpawnRecord()
    {
        var level = Level();
        // Two spawn records now face a single spawn point.
        level.spawnDatas = [.. level.spawnDatas, new SpawnData()];
        // The error is announced before the call that raises it.
        _game.ExpectError("Cannot Recreate Init Balls, amount of spawnDatas & spawnPoints are not the same.");
        SpawnPoint[]? points = [SpawnTemplates.Point.Instantiate()];

        level.RecreateInitBalls(Catalogue, Puzzle(), ref points, Scene.Create("Attachers").transform);

        // A mismatch must stop the whole step, so not even the balls of the matching record
        // appear.
        Assert.Empty(Scene.FindAll<Ball>());
    }

    [Fact]
    public void InPlayTheSpawnPointsPlaceTheStartingStacksAndTheCageLockers()
    {
        Scene.Create("Attachers").Add(new AttacherHandler());
        var board = Scene.Create("Balls").Add(new BallHandler { ballPrefab = Catalogue }).Init(Level(), Catalogue, Puzzle());
        // Spawning takes some frames, so the board is read once it says it has finished.
        _game.WaitUntil(() => board.finishSpawned, 2);

        var numbered = Scene.FindAll<BallNumeric>().OrderBy(ball => ball.transform.Position.X).ToList();
        Assert.Equal(["", "Web Spider", "Web"], numbered.Select(Stack));
        var cage = Assert.Single(Scene.FindAll<BirdCage>());
        Assert.Equal([EColor.RED, EColor.BLUE, EColor.GREEN, EColor.ORANGE], cage.lockerColorList);
        Assert.Equal((4, 0), (cage.life, cage.value));
    }

    /// <summary>
    /// Follows the chain from the ball outward until nothing lies on top. A bare ball gives an
    /// empty string, and a web under a spider gives "Web Spider".
    /// </summary>
    static string Stack(Ball ball)
    {
        var names = new List<string>();
        for (var attacher = ball.attacher; attacher != null; attacher = attacher.attacher)
            names.Add(attacher.GetType().Name);
        return string.Join(" ", names);
    }

    // The level as the file would hold it, with every id left out.
    static string Written(MapData level)
    {
        // The ids are blanked in the converted record, ball, cage and attacher alike; one left in
        // place would make equal levels differ as text.
        var record = JsonClassicConvertor.ConvertToLatestMapData(level);
        foreach (var spawn in record.spawnDatas)
        {
            foreach (var ball in spawn.initBallDatas)
                ball.uniqueID = "";
            foreach (var cage in spawn.initBirdCageDatas)
                cage.uniqueID = "";
        }
        foreach (var attacher in record.attachDatas)
            (attacher.targetID, attacher.uniqueID, attacher.attachID) = ("", "", "");
        return JsonUtil.ToJson(record, indented: true);
    }
}
