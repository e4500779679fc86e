using System.Numerics;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Builds level records from their source: lays each level's starting balls on a grid clear of its walls, lets the game's
/// physics settle them on the level's own board, and records where they came to rest.
/// </summary>
public static class LevelBuilder
{
    // Centre to centre of laid balls, a shade under a ball's width so the pile closes up as it falls; the gap kept
    // between a laid ball's centre and a wall; the step of the grid of candidate places; all world units.
    const float Spacing = 0.54f, WallGap = 0.32f, Step = 0.05f;

    // The rise from row to row, which staggers each row into the gaps of the one below it.
    const float RowRise = Spacing * 0.87f;

    // The heights of the lowest and the highest places, world units: the bowl's floor and just below the spawn areas.
    const float Bottom = -2.5f, Top = 1.8f;

    // Offsets from a laid ball's centre that must all lie inside the bowl: a ball's reach sideways and downwards.
    static readonly Vector2[] Probes = [new(0.3f, 0), new(-0.3f, 0), new(0, -0.3f), new(0.21f, -0.21f), new(-0.21f, -0.21f)];

    // Game seconds that the pile must stay at dead rest, and the most that settling may take.
    const double RestFor = 1.5, SettleLimit = 30;

    // The level played to settle a board: one without a tutorial, so nothing touches the pile before it is recorded.
    const int StageLevel = 7;

    /// <summary>Gives every spawn record of the level its starting balls, laid on the grid in record order.</summary>
    public static void Lay(Json_ClassicMapData level, int[] counts)
    {
        var cells = Cells(level).GetEnumerator();
        var random = new Random(level.mapID);
        var id = 100;
        for (var s = 0; s < level.spawnDatas.Length; s++)
        {
            var spawn = level.spawnDatas[s];
            spawn.initBallDatas = [.. Enumerable.Range(0, counts[s]).Select(_ =>
            {
                if (!cells.MoveNext())
                    throw new FormatException($"Level {level.mapID} has no room to lay {counts.Sum()} balls.");
                var colour = spawn.numberDatas[random.Next(spawn.numberDatas.Length)];
                var numbers = colour.numerics ?? [];
                return new Json_InitBallData
                {
                    position = new(cells.Current, 0),
                    localScale = Vector3.One,
                    blockTypeName = typeof(BallNumeric).FullName!,
                    uniqueID = (id++).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    numberValue = numbers.Length > 0 ? numbers[random.Next(numbers.Length)].number : -1,
                    presetColor = colour.colorType,
                    areaID = spawn.areaID,
                };
            })];
        }
    }

    // Places for the balls, packed in rows from the bottom up and from the middle out: each the first point of its row,
    // on a fine grid, that lies inside the bowl, clear of the walls, and a spacing away from every place taken before it.
    static IEnumerable<Vector2> Cells(Json_ClassicMapData level)
    {
        var walls = level.wallDatas.Select(wall => wall.anchors.Select(anchor => anchor.point).ToArray()).ToArray();
        var taken = new List<Vector2>();
        for (var row = 0; Bottom + row * RowRise <= Top; row++)
        {
            foreach (var column in Enumerable.Range(-44, 89).OrderBy(Math.Abs).ThenBy(column => column))
            {
                var point = new Vector2(MathF.Round(column * Step, 3), MathF.Round(Bottom + row * RowRise, 3));
                if (Probes.All(probe => BoardTemplates.InBowl(point + probe))
                    && walls.All(line => line.Zip(line.Skip(1)).All(part => Distance(point, part.First, part.Second) >= WallGap))
                    && taken.All(other => Vector2.Distance(point, other) >= Spacing))
                {
                    taken.Add(point);
                    yield return point;
                }
            }
        }
    }

    static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + t * along);
    }

    /// <summary>Settles the laid balls of each level in the game and puts their places of rest in the records.</summary>
    public static void Settle(IEnumerable<Json_ClassicMapData> levels, JsonClassicMap file)
    {
        foreach (var level in levels)
        {
            var staged = new Json_ClassicMapData(level) { mapID = StageLevel };
            var stage = new JsonClassicMap([.. file.mapDatas.Select(other => other.mapID == StageLevel ? staged : other)]);
            try
            {
                // Each launch sets the game's statics back, so the stage goes in as the launch begins.
                using var game = Playtest.Start(new() { Launched = _ => MapUtil.UseClassicLevels(stage) });
                game.PlayFromMenu(StageLevel);
                game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, SettleLimit, "the level to run");
                var balls = BallHandler.GetInstance();
                var still = 0;
                game.WaitUntil(() => (still = balls.ballStoppedMoving ? still + 1 : 0) >= RestFor * Clock.FramesPerSecond, SettleLimit, "the pile to rest");
                Record(level, balls);
            }
            finally
            {
                MapUtil.UseClassicLevels(null);
            }
        }
    }

    static void Record(Json_ClassicMapData level, BallHandler balls)
    {
        var points = balls.spawnPointDict.Keys.Order().ToList();
        var id = 100;
        var rested = balls.activeBallList.Select(ball => (Spawn: points.IndexOf(ball.spawnPointID), Record: new Json_InitBallData(ball) { presetColor = ball.colorType })).ToList();
        for (var s = 0; s < level.spawnDatas.Length; s++)
        {
            level.spawnDatas[s].initBallDatas = [.. rested.Where(ball => ball.Spawn == s).Select(ball =>
            {
                var record = ball.Record;
                record.position = new(MathF.Round(record.position.X, 3), MathF.Round(record.position.Y, 3), 0);
                (record.eulerAngle, record.localScale) = (Vector3.Zero, Vector3.One);
                record.uniqueID = (id++).ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (!BoardTemplates.InBowl(new(record.position.X, record.position.Y)))
                    throw new PlaytestException($"Level {level.mapID}'s {record.presetColor} {record.numberValue} came to rest outside the bowl, at {record.position}.");
                return record;
            })];
        }
    }

    /// <summary>The file's levels with those of the same id replaced by the built ones, in id order.</summary>
    public static Json_ClassicMapData[] Merge(IEnumerable<Json_ClassicMapData> file, Json_ClassicMapData[] built)
    {
        var ids = built.Select(level => level.mapID).ToHashSet();
        return [.. file.Where(level => !ids.Contains(level.mapID)).Concat(built).OrderBy(level => level.mapID)];
    }

    /// <summary>The level file's text, one level to a line.</summary>
    public static string Write(IEnumerable<Json_ClassicMapData> levels) => new JsonClassicMap([.. levels]).ToText();
}
