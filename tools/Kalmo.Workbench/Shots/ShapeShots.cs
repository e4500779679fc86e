using System.Numerics;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Every board shape of the level source on the real board, drawn by the game with its example numbers, and filled with
/// starting balls laid and settled as the level builder lays them, from a spawn where the shape means its balls to come from.
/// </summary>
sealed class ShapeShots : IShotProvider
{
    // The level whose theme the shapes are shown in.
    const int ShownLevel = 1;

    // The most starting balls a shape is filled with, and the fewest it is tried with before it is given up.
    const int MostBalls = 24, FewestBalls = 0;

    public IEnumerable<Shot> Shots() =>
        Shapes.Examples.Select(shape => new Shot($"shapes-{shape.Name}", () => ThemeShots.Stage(ShownLevel), game => Show(game, Level(shape.Name, shape.Numbers, shape.Fall))));

    /// <summary>A level of one shape with a spawn for its way of falling, and as many starting balls as it has room for.</summary>
    internal static Json_ClassicMapData Level(string name, float[] numbers, ShapeFall fall)
    {
        for (var count = MostBalls; ; count -= 2)
        {
            var level = new Json_ClassicMapData
            {
                mapID = ShownLevel,
                moveTotal = 20,
                starData = new() { score01 = 100, score02 = 200, score03 = 300 },
                missionDatas = [new(EMissionType.COLORS_BASIC, 10)],
                wallDatas = [.. Shapes.Draw(name, numbers, dotted: false)],
                spawnDatas = [Spawn(fall)],
            };
            if (fall == ShapeFall.Fixed)
                return Placed(level, Shapes.Places(name, numbers));
            try
            {
                LevelBuilder.Lay(level, [new(count, [])]);
                return level;
            }
            catch (FormatException) when (count > FewestBalls)
            {
            }
        }
    }

    // A fixed grid's balls stand one in each of its cells.
    static Json_ClassicMapData Placed(Json_ClassicMapData level, Vector2[] places)
    {
        var spawn = level.spawnDatas[0];
        var random = new Random(places.Length);
        spawn.initBallDatas = [.. places.Select((place, i) => new Json_InitBallData
        {
            position = new(place, 0),
            localScale = Vector3.One,
            blockTypeName = typeof(BallNumeric).FullName!,
            uniqueID = (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture),
            numberValue = random.Next(1, 10),
            presetColor = spawn.numberDatas[random.Next(spawn.numberDatas.Length)].colorType,
        })];
        return level;
    }

    static Json_SpawnData Spawn(ShapeFall fall)
    {
        var (at, size, angle) = fall switch
        {
            ShapeFall.Up => (new Vector2(0, -2.3f), new Vector2(1.2f, 0.1f), 0f),
            ShapeFall.Left => (new Vector2(1.6f, 0), new Vector2(0.1f, 2.6f), 90f),
            ShapeFall.Right => (new Vector2(-1.6f, 0), new Vector2(0.1f, 2.6f), 270f),
            _ => (new Vector2(0, 1.85f), new Vector2(2.6f, 0.1f), 180f),
        };
        EColor[] colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN];
        return new Json_SpawnData
        {
            position = new(at, 0),
            localScale = Vector3.One,
            isSpawnArea = true,
            size = new(size, 1),
            gravityAngle = angle,
            staticGravity = fall == ShapeFall.Fixed,
            numberDatas = [.. colours.Select(colour => new Json_NumberData { colorType = colour, numerics = [.. Enumerable.Range(1, 9).Select(n => new Numeric(n))] })],
        };
    }

    static void Show(Playtest game, Json_ClassicMapData record)
    {
        var level = new MapData(record);
        Scene.Add(BoardTemplates.Borders.Build().gameObject);
        Scene.Create("Puzzle").Add(new PuzzleHandler()).Init(level, MD_PuzzlePrefab.GetInstance(), MD_Util.FindModel<SO_ThemeData>()!);
        game.Frames(2);
        Scene.Create("Attachers").Add(new AttacherHandler());
        var balls = Scene.Create("Balls").Add(new BallHandler()).Init(level, SO_BallPrefab.GetInstance(), MD_PuzzlePrefab.GetInstance());
        game.WaitUntil(() => balls.finishSpawned, 5);
        game.Seconds(6);
    }
}
