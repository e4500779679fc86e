/*
 * Builds boards from level records with PuzzleHandler and inspects the resulting scene: groups,
 * places, layers, borders and the data written back from the parts. Most tests go through Build,
 * which adds the borders, creates the handler, calls Init and runs one frame before anything is
 * inspected. Restart tests swap in a BallHandler whose kills can be held unfinished, to control
 * when the old board is cleared. Tutorial boards take a separate entry point that must leave the
 * borders and the wall colour as they are.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LevelBuilderTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();

    public void Dispose() => _game.Dispose();

    static SO_ThemeData Themes => MD_Util.FindModel<SO_ThemeData>()!;

    [Fact]
    public void ALevelBuildsWhatItNamesInItsGroupsPlacesAndLayers()
    {
        var board = Build(Level());

        Assert.Equal(
            [MapData.GROUP_NAME_WALLS, MapData.GROUP_NAME_BRANCHES, MapData.GROUP_NAME_ICEWALLS, MapData.GROUP_NAME_BATS, MapData.GROUP_NAME_COLORFILTERS],
            board.transform.Children.Select(group => group.gameObject.name));
        // The order of the walls follows the level's records, and isDotted alone separates the two
        // here: the plain line lands on the solid layer and the dotted one on the dotted layer.
        Assert.Equal([(new Vector2(0f, -1f), Wall.LAYER_SOLID), (new Vector2(1f, 2f), Wall.LAYER_DOTTED)],
            board.walls!.Select(wall => (wall.transform.Position2D, wall.gameObject.Layer)));
        Assert.All(board.walls!, wall => Assert.Equal(MapData.GROUP_NAME_WALLS, wall.transform.Parent!.gameObject.name));
        Assert.All(board.walls!, wall => Assert.Equal((0f, Vector3.One), (wall.transform.Angle, wall.transform.LocalScale)));

        var branch = Assert.Single(Scene.FindAll<BreakableWall>());
        Assert.Equal((new Vector2(-1f, 0.5f), Wall.LAYER_SOLID, MapData.GROUP_NAME_BRANCHES),
            (branch.transform.Position2D, branch.gameObject.Layer, branch.transform.Parent!.gameObject.name));
        Assert.Equal((new Vector2(2f, 3f), MapData.GROUP_NAME_BATS), Placed(Assert.Single(Scene.FindAll<Bat>())));
        Assert.Equal((new Vector2(-2f, 3f), MapData.GROUP_NAME_COLORFILTERS), Placed(Assert.Single(board.colorCrystals!)));

        // The theme is asked for map 5, the id that Level() gives, and the build must have written
        // that colour to the wall settings in the shared prefab table.
        Themes.GetWallColor(5, out var wallColor);
        Assert.Equal(wallColor, board.puzzlePrefab.so_wall.color);
        Assert.Equal([branch.colliderData.bounds], board.breakableWallCollideDatas.Select(data => data.bounds));
    }

    [Fact]
    public void BuiltBatsAndCrystalsWriteBackTheRecordsTheyWereBuiltFrom()
    {
        // These values are set before the build, so finding them in the written records shows that
        // they travelled through the built parts.
        var level = Level();
        (level.batDatas[0].targetSpecialBallPercentage, level.batDatas[0].disableCollider) = (0.25f, true);
        level.colorCrystalDatas[0].indicatorColors = [EColor.RED, EColor.NONE];
        Build(level);

        Scene.FindAll<Bat>()[0].GenerateData(out var bat);
        Scene.FindAll<ColorCrystal>()[0].GenerateData(out var crystal);

        Assert.Equal((new Vector3(2f, 3f, 0f), 0.25f, true), (bat.position, bat.targetSpecialBallPercentage, bat.disableCollider));
        Assert.Equal((new Vector3(-2f, 3f, 0f), 1f), (crystal.position, crystal.circleRadius));
        // The crystal was built from a copy of its record, but the colours it steps through are still the level's own.
        Assert.Same(level.colorCrystalDatas[0].indicatorColors, crystal.indicatorColors);
    }

    [Fact]
    public void ALevelWithoutPartsStillGetsEveryGroupAndEmptyArrays()
    {
        // With no parts at all the five groups are still created, and the arrays are empty, not
        // null, so code that walks them needs no null check after a build.
        var board = Build(new MapData(7, 20, new StarData(0)));
        Assert.Equal(5, board.transform.Children.Count);
        Assert.Empty(board.walls!);
        Assert.Empty(board.colorCrystals!);
        Assert.Empty(board.breakableWallCollideDatas);
    }

    [Fact]
    public void TheBordersFollowTheLevelAndTheCatchFrameStaysAroundTheBoard()
    {
        var level = Level();
        // Left and bottom are left open and right and top closed, so a build that mixed up two
        // opposite sides would fail the checks below.
        level.colliderData = new(left: false, right: true, top: true, btm: false);
        var board = Build(level);
        var borders = board.canvasCollider!;

        Assert.Equal((false, true, true, false), (borders.m_left!.IsActiveSelf, borders.m_right!.IsActiveSelf, borders.m_top!.IsActiveSelf, borders.m_bottom!.IsActiveSelf));
        borders.GenererateData(out var written);
        Assert.Equal((false, true, true, false), (written.leftCollider_Activate, written.rightCollider_Activate, written.topCollider_Activate, written.btmCollider_Activate));
        Assert.All([borders.m_right, borders.m_top], border => Assert.Equal(Wall.LAYER_SOLID, border.Layer));

        // A ball that leaves through an open side meets the catch frame, which sends it back to its spawn place.
        var catches = borders.gameObject.GetAllInChildren<BoxCollider>().Where(box => box.gameObject.Tag == GameData.TAG_RESPAWN_COLLIDER).ToList();
        Assert.Equal(4, catches.Count);
        Assert.All(catches, box => Assert.Equal((BoardTemplates.LAYER_AREA, true), (box.gameObject.Layer, box.gameObject.IsActive)));
        // Each ray starts 0.1 inside the board's frame and is cast outward. On the open left and
        // bottom sides it reaches the catch frame and reads the respawn tag; on the right and top
        // it stops at the border, whose tag is empty.
        var frame = BoardTemplates.Board;
        (Vector2 From, Vector2 Out, string Meets)[] rays =
        [
            (new(frame.X + 0.1f, 0f), -Vector2.UnitX, GameData.TAG_RESPAWN_COLLIDER),
            (new(0f, frame.Y + 0.1f), -Vector2.UnitY, GameData.TAG_RESPAWN_COLLIDER),
            (new(frame.Right - 0.1f, 0f), Vector2.UnitX, ""),
            (new(0f, frame.Top - 0.1f), Vector2.UnitY, ""),
        ];
        Assert.All(rays, ray => Assert.Equal(ray.Meets, Physics.Raycast(ray.From, ray.Out, 10f)?.Collider.gameObject.Tag));
    }

    /// <summary>
    /// The names show the order of the tests on a name: TopLeftPost goes to the left and
    /// BottomRightCorner to the right, so the sides are tried before top and bottom. RIGHT and
    /// bar_top show that case does not matter.
    /// </summary>
    [Theory]
    [InlineData("TopLeftPost", "left")]
    [InlineData("RIGHT", "right")]
    [InlineData("BottomRightCorner", "right")]
    [InlineData("bar_top", "top")]
    [InlineData("Bottom", "bottom")]
    public void ABorderIsFoundByTheFirstSideItsNameHolds(string name, string side)
    {
        var borders = Scene.Create("Borders").Add(new CanvasCollider());
        var found = borders.gameObject.AddChild(new SceneObject(name));
        borders.SetColliderIfNull();
        // All four slots are compared, so the object must be taken by the expected side and by no
        // other.
        var taken = new Dictionary<string, SceneObject?> { ["left"] = borders.m_left, ["right"] = borders.m_right, ["top"] = borders.m_top, ["bottom"] = borders.m_bottom };
        Assert.Equal([side], taken.Where(pair => pair.Value == found).Select(pair => pair.Key));
    }

    [Fact]
    public void ARestartWaitsForTheKillsThenClearsTheBoardForTheNextBuild()
    {
        // This handler must be in the scene before the restart, because its unfinished kills are
        // what hold the clearing back.
        var balls = Scene.Create("Balls").Add(new BusyBalls { busy = true });
        var board = Build(Level());
        var walls = board.walls!;
        // Breaking the only branch must also take its entry out of the collide data, which is read
        // one frame later.
        Scene.FindAll<BreakableWall>()[0].ReduceLayerQuietly();
        _game.Frames(1);
        Assert.Empty(board.breakableWallCollideDatas);

        board.OnRestartLevel();
        // Three frames pass with the kills unfinished and both walls still stand; once busy is
        // false, two frames are enough to clear them.
        _game.Frames(3);
        Assert.Equal(2, Scene.FindAll<Wall>().Count);

        balls.busy = false;
        _game.Frames(2);
        Assert.Empty(Scene.FindAll<Wall>());
        Assert.Empty(Scene.FindAll<Bat>());
        Assert.Empty(Scene.FindAll<ColorCrystal>());
        Assert.Null(board.walls);

        // The next level has a single wall at a place of its own, so a wall left over from the
        // first build would show up in the positions below.
        var next = new MapData(6, 20, new StarData(0)) { wallDatas = [Line(new(0f, 1f), dotted: false)] };
        board.OnProceedToNextLevel(next);
        _game.Frames(1);
        board.Init(next, MD_PuzzlePrefab.GetInstance(), Themes);
        _game.Frames(1);
        Assert.Equal(5, board.transform.Children.Count);
        Assert.Equal([new Vector2(0f, 1f)], Scene.FindAll<Wall>().Select(wall => wall.transform.Position2D));
        Assert.DoesNotContain(walls[0], Scene.FindAll<Wall>());
    }

    [Fact]
    public void AClearingThatOutlastsTheNextBuildLeavesTheNewBoardStanding()
    {
        var balls = Scene.Create("Balls").Add(new BusyBalls { busy = true });
        var board = Build(Level());
        // The restart's clearing is still waiting when Init builds again, so two boards' parts
        // overlap until the kills end. The late clearing must then remove only the old ones.
        board.OnRestartLevel();
        _game.Frames(1);
        board.Init(Level(), MD_PuzzlePrefab.GetInstance(), Themes);
        balls.busy = false;
        _game.Frames(2);
        // Two and not four or none: one set of walls is left, and the handler's own array still
        // has both of its entries.
        Assert.Equal(2, Scene.FindAll<Wall>().Count);
        Assert.Equal(2, board.walls!.Length);
    }

    [Fact]
    public void ATutorialBoardBuildsItsPartsAndLeavesTheBordersAndWallColourAlone()
    {
        var borders = Scene.Add(BoardTemplates.Borders.Build().gameObject).Get<CanvasCollider>()!;
        // The borders are switched off and the wall colour set to a marker beforehand, so a
        // tutorial build that touched either would be seen. The colour sits in the shared table
        // and is put back after its check.
        borders.SetColliderActive(false);
        var table = MD_PuzzlePrefab.GetInstance();
        var shared = table.so_wall.color;
        table.so_wall.color = Color.Hex(0x123456);
        var level = Level();
        var tutorial = new TutorialMapData { wallDatas = level.wallDatas, breakableWalls = level.durianBreakableWallDatas, colorCrystalDatas = level.colorCrystalDatas };

        var board = Scene.Create("Puzzle").Add(new PuzzleHandler()).InitPuzzleTutorial(tutorial, table);
        _game.Frames(1);

        // A tutorial board makes three groups where a level makes five: there is none for ice
        // walls or bats.
        Assert.Equal([MapData.GROUP_NAME_WALLS, MapData.GROUP_NAME_BRANCHES, MapData.GROUP_NAME_COLORFILTERS],
            board.transform.Children.Select(group => group.gameObject.name));
        Assert.Equal((2, 1, 1), (board.walls!.Length, board.breakableWallCollideDatas.Length, board.colorCrystals!.Length));
        Assert.Equal(Color.Hex(0x123456), table.so_wall.color);
        table.so_wall.color = shared;
        Assert.False(borders.m_top!.IsActiveSelf);

        board.TutorialClearColorCrystal();
        _game.Frames(1);
        Assert.Empty(Scene.FindAll<ColorCrystal>());
        Assert.Null(board.colorCrystals);
    }

    /// <summary>
    /// Adds the borders to the scene before Init, since the board picks them up as its
    /// canvasCollider, and runs one frame so that callers see the board after its first update.
    /// </summary>
    PuzzleHandler Build(MapData level)
    {
        Scene.Add(BoardTemplates.Borders.Build().gameObject);
        var board = Scene.Create("Puzzle").Add(new PuzzleHandler());
        board.Init(level, MD_PuzzlePrefab.GetInstance(), Themes);
        _game.Frames(1);
        return board;
    }

    static (Vector2, string) Placed(Component part) => (part.transform.Position2D, part.transform.Parent!.gameObject.name);

    /// <summary>
    /// Returns new records on each call, so a test may alter its level without touching another's.
    /// It holds two walls, a branch, a bat and a crystal, each at a place of its own, so a part can
    /// be told by its position.
    /// </summary>
    static MapData Level() => new(5, 20, new StarData(0))
    {
        wallDatas = [Line(new(0f, -1f), dotted: false), Line(new(1f, 2f), dotted: true)],
        durianBreakableWallDatas = [new() { position = new(-1f, 0.5f, 0f), localScale = Vector3.One, spriteRendererTileSize = new(2f, 0.3f) }],
        batDatas = [new(new Json_BatData { position = new(2f, 3f, 0f), localScale = Vector3.One })],
        colorCrystalDatas = [new(new Json_ColorCrystalData { position = new(-2f, 3f, 0f), localScale = Vector3.One, circleRadius = 1f })],
    };

    /// <summary>
    /// The anchors lie one unit to either side of the position, which makes a straight wall two
    /// units long.
    /// </summary>
    static WallData Line(Vector2 at, bool dotted) => new()
    {
        position = at.WithZ(),
        localScale = Vector3.One,
        curveOption = ECurveOption.LINEAR,
        isDotted = dotted,
        isWallEnabled = true,
        anchors = [new(new Vector2(-1f, 0f)), new(new Vector2(1f, 0f))],
    };

    /// <summary>
    /// Lets a test decide when the kills are over: KillBatchCleared is false for as long as busy is
    /// set.
    /// </summary>
    sealed class BusyBalls : BallHandler
    {
        public bool busy;

        public override bool KillBatchCleared => !busy;
    }
}

static class BranchBreaking
{
    /// <summary>Breaks a branch where nothing else hears of it.</summary>
    public static void ReduceLayerQuietly(this BreakableWall branch)
    {
        // Both listeners do nothing. They are added before the break so that these two events have
        // a listener if ReduceLayer raises them outside a running level.
        EventManager.AddListener<EventMissionCollectSingle>(_ => { });
        EventManager.AddListener<EventGame_EvaluateGameOver>(_ => { });
        branch.ReduceLayer();
    }
}
