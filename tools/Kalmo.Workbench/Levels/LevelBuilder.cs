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
    const double RestFor = 1.5, SettleLimit = 60;

    // The level played to settle a board: one without a tutorial, so nothing touches the pile before it is recorded.
    const int StageLevel = 7;

    /// <summary>What a spawn line and the lines under it ask to stand on the board at the start.</summary>
    public sealed record SpawnDraft(int Count, List<HandBall> Hands);

    /// <summary>
    /// A starting ball placed by hand: its class, its colour and number (drawn like a numbered ball's when left out), its
    /// place (the next free one when left out), the lives of the ice, web and spider on it, and a cage's locker colours.
    /// </summary>
    public sealed record HandBall(Type Type, EColor? Colour, int? Number, Vector2? Place, int Frozen, int Web, int Spider, EColor[] Lockers);

    // Attachers are numbered apart from the balls, which count up from 100.
    const int FirstAttacherID = 900;

    /// <summary>
    /// Gives every spawn record of the level its starting balls in record order: first those placed by hand, then the
    /// numbered ones laid on the grid of candidate places, or for a fixed spawn in the cells of the board's fixed grid when
    /// it has one; and gives the level the attachers that cover them.
    /// </summary>
    public static void Lay(Json_ClassicMapData level, SpawnDraft[] spawns, Vector2[]? grid = null)
    {
        var placed = spawns.SelectMany(spawn => spawn.Hands).Where(hand => hand.Place is not null).Select(hand => hand.Place!.Value).ToList();
        foreach (var (place, at) in placed.Select((place, at) => (place, at)))
        {
            if (!Fits(level, place, placed.Take(at)))
                throw new FormatException($"Level {level.mapID}'s ball at ({place.X}, {place.Y}) lies outside the bowl, on a wall or on another ball.");
        }
        // The places taken so far, which the pile's places and the grid's cells both keep clear of.
        var taken = new List<Vector2>(placed);
        var cells = Cells(level, taken).GetEnumerator();
        var gridCells = (grid ?? []).OrderBy(cell => cell.Y).ThenBy(cell => MathF.Abs(cell.X)).ThenBy(cell => cell.X).ToList();
        var random = new Random(level.mapID);
        var id = 100;
        var attacherID = FirstAttacherID;
        var attachers = new List<Json_AttachData>();
        var total = spawns.Sum(spawn => spawn.Count + spawn.Hands.Count);
        Vector2 NextPlace() => cells.MoveNext() ? cells.Current : throw new FormatException($"Level {level.mapID} has no room to lay {total} balls.");
        // A fixed spawn's ball stays where it is laid, and its replacement comes back there: a cell of the grid.
        Vector2 NextGridCell()
        {
            var cell = gridCells.FindIndex(cell => taken.All(other => Vector2.Distance(cell, other) >= Spacing));
            if (cell < 0)
                throw new FormatException($"Level {level.mapID}'s fixed grid has {gridCells.Count} cells, too few for its fixed balls.");
            taken.Add(gridCells[cell]);
            return gridCells[cell];
        }
        string NextID(ref int counter) => (counter++).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var s = 0; s < level.spawnDatas.Length; s++)
        {
            var spawn = level.spawnDatas[s];
            Func<Vector2> nextCell = spawn.staticGravity && gridCells.Count > 0 ? NextGridCell : NextPlace;
            var balls = new List<Json_InitBallData>();
            var cages = new List<Json_InitBirdCageData>();
            foreach (var hand in spawns[s].Hands)
            {
                var drawn = spawn.numberDatas[random.Next(spawn.numberDatas.Length)];
                var numbers = drawn.numerics ?? [];
                var ball = new Json_InitBallData
                {
                    position = new(hand.Place ?? nextCell(), 0),
                    localScale = Vector3.One,
                    blockTypeName = LevelClasses.NameOf(hand.Type),
                    uniqueID = NextID(ref id),
                    numberValue = hand.Number ?? (numbers.Length > 0 ? numbers[random.Next(numbers.Length)].number : -1),
                    presetColor = hand.Colour ?? drawn.colorType,
                    areaID = spawn.areaID,
                };
                balls.Add(ball);
                if (hand.Lockers.Length > 0)
                    cages.Add(new Json_InitBirdCageData { uniqueID = ball.uniqueID, lockerColors = hand.Lockers });
                Json_AttachData Cover(Type type, string target, int life) => new()
                {
                    position = ball.position,
                    localScale = Vector3.One,
                    attachTypeName = LevelClasses.NameOf(type),
                    targetID = target,
                    uniqueID = NextID(ref attacherID),
                    life = life,
                };
                if (hand.Frozen > 0)
                    attachers.Add(Cover(typeof(Frozen), ball.uniqueID, hand.Frozen));
                if (hand.Web > 0)
                {
                    var web = Cover(typeof(Web), ball.uniqueID, hand.Web);
                    attachers.Add(web);
                    if (hand.Spider > 0)
                    {
                        var spider = Cover(typeof(Spider), web.uniqueID, hand.Spider);
                        web.attachID = spider.uniqueID;
                        attachers.Add(spider);
                    }
                }
            }
            for (var n = 0; n < spawns[s].Count; n++)
            {
                var colour = spawn.numberDatas[random.Next(spawn.numberDatas.Length)];
                var numbers = colour.numerics ?? [];
                balls.Add(new Json_InitBallData
                {
                    position = new(nextCell(), 0),
                    localScale = Vector3.One,
                    blockTypeName = typeof(BallNumeric).FullName!,
                    uniqueID = NextID(ref id),
                    numberValue = numbers.Length > 0 ? numbers[random.Next(numbers.Length)].number : -1,
                    presetColor = colour.colorType,
                    areaID = spawn.areaID,
                });
            }
            spawn.initBallDatas = [.. balls];
            spawn.initBirdCageDatas = [.. cages];
        }
        level.attachDatas = [.. attachers];
    }

    // Places for the balls, packed in rows from the bottom up and from the middle out: each the first point of its row,
    // on a fine grid, that lies inside the bowl, clear of the walls, and a spacing away from every place taken before it.
    static IEnumerable<Vector2> Cells(Json_ClassicMapData level, List<Vector2> taken)
    {
        for (var row = 0; Bottom + row * RowRise <= Top; row++)
        {
            foreach (var column in Enumerable.Range(-44, 89).OrderBy(Math.Abs).ThenBy(column => column))
            {
                var point = new Vector2(MathF.Round(column * Step, 3), MathF.Round(Bottom + row * RowRise, 3));
                if (Fits(level, point, taken))
                {
                    taken.Add(point);
                    yield return point;
                }
            }
        }
    }

    // Inside the bowl, clear of the walls (a looped line closes on its first point) and a spacing away from the others.
    static bool Fits(Json_ClassicMapData level, Vector2 point, IEnumerable<Vector2> taken) =>
        Probes.All(probe => BoardTemplates.InBowl(point + probe))
        && level.wallDatas.All(wall =>
        {
            var line = wall.anchors.Select(anchor => anchor.point).Concat(wall.loop && wall.anchors.Length > 0 ? [wall.anchors[0].point] : []).ToArray();
            return line.Zip(line.Skip(1)).All(part => Distance(point, part.First, part.Second) >= WallGap);
        })
        && taken.All(other => Vector2.Distance(point, other) >= Spacing);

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
            var staged = Stage(level);
            var stage = new JsonClassicMap([.. file.mapDatas.Where(other => other.mapID != StageLevel).Append(staged).OrderBy(other => other.mapID)]);
            try
            {
                // Each launch sets the game's statics back, so the stage goes in as the launch begins.
                using var game = Playtest.Start(new() { Launched = _ => MapUtil.UseClassicLevels(stage) });
                game.PlayFromMenu(StageLevel);
                game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, SettleLimit, "the level to run");
                var balls = BallHandler.GetInstance();
                var still = 0;
                try
                {
                    game.WaitUntil(() => (still = balls.ballStoppedMoving ? still + 1 : 0) >= RestFor * Clock.FramesPerSecond, SettleLimit, "the pile to rest");
                }
                catch (PlaytestException fault)
                {
                    var moving = balls.activeBallList.Where(ball => ball.velocity.LengthSquared() >= GameData.BALL_STOP_VALUE)
                        .Select(ball => $"{ball.GetType().Name} at ({ball.transform.Position.X:0.00}, {ball.transform.Position.Y:0.00})");
                    throw new PlaytestException($"{fault.Message}; still moving: {string.Join(", ", moving)}{(balls.KillBatchCleared ? "" : "; a kill is under way")}");
                }
                Record(level, staged, balls);
            }
            catch (PlaytestException fault) when (!fault.Message.StartsWith("Level ", StringComparison.Ordinal))
            {
                throw new PlaytestException($"Level {level.mapID}: {fault.Message}");
            }
            finally
            {
                MapUtil.UseClassicLevels(null);
            }
        }
    }

    /// <summary>
    /// The level as it is played to settle its pile: without its attachers and with a plain ball in each cage's place. Ice
    /// and webs hold their balls where they are put, and a cage stays where it is put and turns against the pile on it,
    /// which it keeps rolling for good; the pile is settled as if all of them were plain balls, which fall and rest as
    /// the others do, and the covers and cages take the places where those came to rest.
    /// </summary>
    public static Json_ClassicMapData Stage(Json_ClassicMapData level)
    {
        var staged = new Json_ClassicMapData(level) { mapID = StageLevel, attachDatas = [] };
        foreach (var spawn in staged.spawnDatas)
        {
            foreach (var ball in spawn.initBallDatas.Where(ball => ball.blockTypeName == LevelClasses.NameOf(typeof(BirdCage))))
                (ball.blockTypeName, ball.numberValue, ball.presetColor) = (LevelClasses.NameOf(typeof(BallNumeric)), StandInNumber, StandInColour(spawn));
            spawn.initBirdCageDatas = [];
        }
        return staged;
    }

    // What the plain ball in a cage's place shows while the pile settles: nothing that it could be linked for.
    const int StandInNumber = 1;

    static EColor StandInColour(Json_SpawnData spawn) => spawn.numberDatas.Length > 0 ? spawn.numberDatas[0].colorType : EColor.RED;

    // Each spawn point puts its starting balls on the board in record order, so its live balls, in the order the board
    // lists them, are its records; each keeps its record's id, which its cage lockers and attachers name, and its kind.
    static void Record(Json_ClassicMapData level, Json_ClassicMapData staged, BallHandler balls)
    {
        var points = balls.spawnPointDict.Keys.Order().ToList();
        var places = new Dictionary<string, Vector3>();
        for (var s = 0; s < level.spawnDatas.Length; s++)
        {
            var laid = level.spawnDatas[s].initBallDatas;
            var live = balls.activeBallList.Where(ball => points.IndexOf(ball.spawnPointID) == s).ToList();
            if (Merged(staged.spawnDatas[s], live) is { Count: > 0 } merged)
                throw new PlaytestException($"Level {level.mapID}'s {string.Join(" and ", merged)} merged as they came to rest together; lay bombs of one kind apart.");
            if (live.Count != laid.Length)
                throw new PlaytestException($"Level {level.mapID}'s spawn {s} lays {laid.Length} balls, but {live.Count} stand on the board.");
            level.spawnDatas[s].initBallDatas = [.. live.Select((ball, k) =>
            {
                // Each ball keeps the colour and number it was laid with: some do not show them on the board (a zombie's
                // colour, a cage's life), and a crystal's glow paints over a colour.
                var record = new Json_InitBallData(ball) { presetColor = laid[k].presetColor, numberValue = laid[k].numberValue };
                var played = staged.spawnDatas[s].initBallDatas[k].blockTypeName;
                if (record.blockTypeName != played)
                    throw new PlaytestException($"Level {level.mapID}'s spawn {s} laid a {played} where the board has a {record.blockTypeName}.");
                record.blockTypeName = laid[k].blockTypeName;
                record.position = new(MathF.Round(record.position.X, 3), MathF.Round(record.position.Y, 3), 0);
                (record.eulerAngle, record.localScale) = (Vector3.Zero, Vector3.One);
                record.uniqueID = laid[k].uniqueID;
                places[record.uniqueID] = record.position;
                if (!BoardTemplates.InBowl(new(record.position.X, record.position.Y)))
                    throw new PlaytestException($"Level {level.mapID}'s {record.presetColor} {record.numberValue} came to rest outside the bowl, at {record.position}.");
                return record;
            })];
        }
        // Attachers follow the ball they cover; each comes after what it sits on.
        foreach (var attacher in level.attachDatas)
        {
            attacher.position = places[attacher.targetID];
            places[attacher.uniqueID] = attacher.position;
        }
    }

    // The kinds of tap bomb of which the pile has fewer than were laid: two of one kind that come to rest together merge
    // into the next bomb.
    static List<string> Merged(Json_SpawnData laid, List<Ball> live) =>
    [
        .. laid.initBallDatas.GroupBy(ball => ball.blockTypeName)
            .Where(kind => LevelClasses.FindBall(kind.Key) is { } type && type.IsSubclassOf(typeof(BallTouchableBombMergeable))
                && kind.Count() > live.Count(ball => LevelClasses.NameOf(ball.GetType()) == kind.Key))
            .Select(kind => kind.Key),
    ];

    /// <summary>
    /// Refuses a source that misses a level: the file is written from the source alone, so a level left out of it would
    /// be lost from the game.
    /// </summary>
    public static void RequireEvery(IReadOnlyCollection<Json_ClassicMapData> built, int last)
    {
        var missing = Enumerable.Range(1, last).Except(built.Select(level => level.mapID)).ToList();
        if (missing.Count > 0)
            throw new FormatException($"The source holds no level {string.Join(", ", missing)}; it must hold every level from 1 to {last}.");
        if (built.FirstOrDefault(level => level.mapID > last) is { } past)
            throw new FormatException($"Level {past.mapID} lies past the last one, {last}.");
    }

    /// <summary>The level file's text, one level to a line.</summary>
    public static string Write(IEnumerable<Json_ClassicMapData> levels) => new JsonClassicMap([.. levels]).ToText();
}
