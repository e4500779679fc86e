using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>
/// Lays the boards of the bomb and crystal tutorials: each sketch puts balls, walls and crystals roughly where they
/// belong, the real board's physics lets them fall into place inside its four borders, and what came to rest is recorded
/// as the tutorial-board file keeps it. A board whose balls must hang in the air for its first page keeps its sketch.
/// </summary>
static class TutorialBoardLayer
{
    // A level that has no tutorial of its own, on whose board the sketches are laid.
    const int Workbench = 9;

    public sealed record Sketch(EPresetTutorial Board, (string Type, float X, float Y, int Value, EColor Colour)[] Balls)
    {
        public Vector2[][] Walls { get; init; } = [];
        public ColorCrystalData[] Crystals { get; init; } = [];

        /// <summary>The balls are recorded where they are sketched, not where they come to rest.</summary>
        public bool HangsInTheAir { get; init; }
    }

    const string Number = "KALMO.BallNumeric";

    static (string, float, float, int, EColor) N(float x, float y, int number, EColor colour) => (Number, x, y, number, colour);

    public static ColorCrystalData Crystal(float x, float y, float radius, params EColor[] colours) =>
        new(new Json_ColorCrystalData { position = new(x, y, 0f), localScale = Vector3.One, circleRadius = radius, indicatorColors = colours });

    // Two ledges from the bowl's sides, with a lip, that hold the odd balls out of the middle where the floor would roll them.
    static Vector2[][] Ledges => [Ledge(-1f), Ledge(1f)];

    static Vector2[] Ledge(float side) => [new(side * 1.27f, -0.95f), new(side * 1.3f, -1.2f), new(side * 2.05f, -1.2f)];

    /// <summary>The six sketches, in world units: the balls rest in the board's bowl, whose floor is lowest in the middle; the bubble starts near 1.4.</summary>
    public static Sketch[] Sketches { get; } =
    [
        // A funnel to the floor: the bomb waits at its foot, the six 10s pile over it, and the bomb that their link leaves,
        // wherever it ends, rolls down onto the first.
        new(EPresetTutorial.BOMB_MERGE,
        [
            ("KALMO.BallTouchableBombCircle", 0f, -2.35f, -1, EColor.NONE),
            N(-0.4f, -1.5f, 10, EColor.RED), N(0.4f, -1.5f, 10, EColor.RED), N(0f, -0.8f, 10, EColor.RED),
            N(-0.75f, -0.2f, 10, EColor.RED), N(0.75f, -0.2f, 10, EColor.RED), N(0f, 0.4f, 10, EColor.RED),
        ])
        {
            Walls = [[new(-2.1f, 0.9f), new(-0.37f, -2.72f)], [new(2.1f, 0.9f), new(0.37f, -2.72f)]],
        },
        // One rain bomb in the middle of the floor among numbers of three colours, all clear of the board's corners.
        new(EPresetTutorial.RAIN_BOMB,
        [
            ("KALMO.BallRainBomb", 0f, -2.35f, -1, EColor.NONE),
            N(-1.3f, -2.35f, 3, EColor.RED), N(-0.65f, -2.35f, 6, EColor.BLUE), N(0.65f, -2.35f, 1, EColor.GREEN), N(1.3f, -2.35f, 8, EColor.RED),
            N(-1.62f, -1.75f, 2, EColor.GREEN), N(-0.97f, -1.75f, 5, EColor.BLUE), N(-0.32f, -1.75f, 9, EColor.GREEN),
            N(0.32f, -1.75f, 4, EColor.RED), N(0.97f, -1.75f, 7, EColor.BLUE), N(1.62f, -1.75f, 2, EColor.RED),
            N(-0.65f, -1.15f, 6, EColor.GREEN), N(0.65f, -1.15f, 3, EColor.BLUE),
        ]),
        // A small board of three colours with a few links to find and no colour that could make a rain bomb.
        new(EPresetTutorial.KALMO_BALL,
        [
            N(-1.3f, -2.35f, 3, EColor.RED), N(-0.65f, -2.35f, 7, EColor.RED), N(0f, -2.35f, 4, EColor.BLUE),
            N(0.65f, -2.35f, 6, EColor.BLUE), N(1.3f, -2.35f, 5, EColor.GREEN),
            N(-1.62f, -1.75f, 5, EColor.GREEN), N(-0.97f, -1.75f, 8, EColor.GREEN), N(-0.32f, -1.75f, 9, EColor.BLUE),
            N(0.32f, -1.75f, 1, EColor.RED), N(0.97f, -1.75f, 2, EColor.GREEN), N(1.62f, -1.75f, 8, EColor.RED),
            N(-1.3f, -1.15f, 6, EColor.RED), N(-0.65f, -1.15f, 3, EColor.GREEN), N(0f, -1.15f, 1, EColor.BLUE),
            N(0.65f, -1.15f, 4, EColor.GREEN), N(1.3f, -1.15f, 2, EColor.BLUE),
        ]),
        // Three balls hang over a green crystal, to fall into its glow once the first page is read.
        new(EPresetTutorial.COLOR_FILTER_01,
        [
            N(-0.55f, 0.5f, 4, EColor.RED), N(0.1f, 1.0f, 8, EColor.BLUE), N(0.6f, 0.35f, 3, EColor.ORANGE),
        ])
        {
            Crystals = [Crystal(0f, -1.85f, 1.25f, EColor.GREEN)],
            HangsInTheAir = true,
        },
        // A red 10 and an orange 10 on the floor of a blue glow, under the crystal; an odd ball sits on a ledge on each side,
        // out of the glow's reach.
        new(EPresetTutorial.COLOR_FILTER_02,
        [
            N(-0.33f, -2.38f, 10, EColor.RED), N(0.33f, -2.38f, 10, EColor.ORANGE), N(-1.62f, -0.85f, 4, EColor.GREEN), N(1.62f, -0.85f, 3, EColor.ORANGE),
        ])
        {
            Crystals = [Crystal(0f, -1.55f, 1.15f, EColor.BLUE)],
            Walls = Ledges,
        },
        // The same with a crystal of three colours: now green, which makes a green pair of a blue and an orange 10.
        new(EPresetTutorial.COLOR_FILTER_03,
        [
            N(-0.33f, -2.38f, 10, EColor.BLUE), N(0.33f, -2.38f, 10, EColor.ORANGE), N(-1.62f, -0.85f, 6, EColor.RED), N(1.62f, -0.85f, 2, EColor.BLUE),
        ])
        {
            Crystals = [Crystal(0f, -1.55f, 1.15f, EColor.GREEN, EColor.RED, EColor.BLUE)],
            Walls = Ledges,
        },
    ];

    /// <summary>The sketch as a board record, balls where they are sketched.</summary>
    public static TutorialMapData Record(Sketch sketch) => new(sketch.Board)
    {
        initBallDatas = [.. sketch.Balls.Select(ball => new TutorialInitBallData
        {
            position = new(ball.X, ball.Y, 0f),
            localScale = Vector3.One,
            ballTypeName = ball.Type,
            ballValue = ball.Value,
            presetColor = ball.Colour,
        })],
        wallDatas = [.. sketch.Walls.Select(line => new WallData
        {
            position = Vector3.Zero,
            localScale = Vector3.One,
            isWallEnabled = true,
            anchors = [.. line.Select(point => new Anchor2D(point))],
        })],
        colorCrystalDatas = sketch.Crystals,
    };

    /// <summary>Lays every sketch on the real board and gives back the records of what came to rest.</summary>
    public static TutorialMapData[] LayAll()
    {
        using var game = Playtest.Start();
        var level = game.PlayFromMenu(Workbench);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        HintHandler.GetInstance().PossibleLinkCheck_Stop();
        return [.. Sketches.Select(sketch => Lay(game, sketch))];
    }

    static TutorialMapData Lay(Playtest game, Sketch sketch)
    {
        var (balls, puzzle) = (BallHandler.GetInstance(), PuzzleHandler.GetInstance());
        balls.KillAllActiveBalls();
        puzzle.TutorialClearColorCrystal();
        puzzle.TutorialClearWalls();
        game.Seconds(1);
        Scene.Find<CanvasCollider>()!.SetColliderActive(true);
        var record = Record(sketch);
        record.RecreateInGameBalls(SO_BallPrefab.GetInstance(), MD_PuzzlePrefab.GetInstance(), ClassicTutorialHandler.GetInstance().spawnPoint);
        puzzle.InitPuzzleTutorial(record, MD_PuzzlePrefab.GetInstance());
        if (sketch.HangsInTheAir)
            return record;
        game.Seconds(8);
        // Recorded in spawn order, each with the colour it was laid with, whatever a crystal made of it.
        record.initBallDatas = [.. balls.activeBallList.Select(ball => new TutorialInitBallData
        {
            position = new(MathF.Round(ball.transform.Position.X, 3), MathF.Round(ball.transform.Position.Y, 3), 0f),
            localScale = Vector3.One,
            ballTypeName = ball.GetType().FullName!,
            areaID = ball.areaID,
            ballValue = ball is INumber number ? number.currentNumber : -1,
            presetColor = ball is INumber ? ball.colorBeforeColorCrystal : EColor.NONE,
        })];
        return record;
    }

    /// <summary>The tutorial-board file of the sources, with the laid boards in place of any of their keys.</summary>
    public static void WriteIntoBoardFile(TutorialMapData[] boards)
    {
        var path = Path.Join(SourceFolder(), "src", "Kalmo.Game", "Resources", JsonMapTutorial.DIRECTORY, JsonMapTutorial.FILENAME + ".json");
        var file = JsonUtil.FromJson<JsonMapTutorial>(File.ReadAllText(path));
        var keys = boards.Select(board => board.presetTutorialType).ToHashSet();
        file.mapDatas = [.. file.mapDatas.Where(board => !keys.Contains(board.presetTutorialType)), .. boards];
        File.WriteAllText(path, JsonUtil.ToJson(file, indented: true) + "\n");
    }

    static string SourceFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Join(folder.FullName, "src", "Kalmo.Game")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The game's sources are not above the tests.");
    }
}
