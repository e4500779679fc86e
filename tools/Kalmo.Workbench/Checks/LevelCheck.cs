using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The level file reads, and every level in it can be played as it is written.</summary>
public sealed class LevelCheck : IContentCheck
{
    static readonly EColor[] DroppedColours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN];

    // Types that exist in the file format but for which the game makes no mission, so that they could never be met.
    static readonly EMissionType[] Uncounted =
    [
        EMissionType.NONE, EMissionType.CONVEYOR_BELT, EMissionType.BACTERIA, EMissionType.BALL_FIRE,
        EMissionType.FORMULA_PILL, EMissionType.MAGNET, EMissionType.EVENT_BALL_COUNTDOWN,
    ];

    public string Name => "Levels";

    public IEnumerable<string> FindFaults()
    {
        var levels = Read<JsonClassicMap>(JsonClassicMap.DIRECTORY, JsonClassicMap.FILENAME, JsonClassicMap.Load, out var file);
        var boards = Read<JsonMapTutorial>(JsonMapTutorial.DIRECTORY, JsonMapTutorial.FILENAME, JsonMapTutorial.Load, out var tutorials);
        return
        [
            .. levels.Count > 0 ? levels : file.mapDatas.Length == 0 ? [$"{JsonClassicMap.FILENAME}: holds no level"] : Inspect(file),
            .. levels.Count > 0 ? [] : CampaignMechanics.FindFaults([.. file.mapDatas.Select(record => new MapData(record))]),
            .. boards.Count > 0 ? boards : Inspect(tutorials),
        ];
    }

    /// <summary>A line for each ball of a tutorial board that names no class.</summary>
    public static IEnumerable<string> Inspect(JsonMapTutorial file) =>
        from board in file.mapDatas
        from ball in board.initBallDatas
        where ball.ballType is null
        select $"Tutorial board {board.presetTutorialType}: a ball names no class \"{ball.ballTypeName}\".";

    /// <summary>A line for each fault, starting with the level that has it.</summary>
    public static IEnumerable<string> Inspect(JsonClassicMap file)
    {
        for (var i = 1; i < file.mapDatas.Length; i++)
        {
            var (before, level) = (file.mapDatas[i - 1].mapID, file.mapDatas[i].mapID);
            if (level <= before)
                yield return $"Level {level}: comes after level {before}; levels must be listed once each, in ascending order.";
        }
        foreach (var record in file.mapDatas)
        {
            var level = new MapData(record);
            foreach (var fault in MapDataCheck.FindBreaks(level).Concat(MapDataCheck.FindUnusableSpecials(level)).Concat(Lint(level)))
                yield return fault;
        }
    }

    delegate JsonLoadResult Loader<T>(out T document);

    static List<string> Read<T>(string directory, string filename, Loader<T> load, out T document) where T : new()
    {
        var path = $"{directory}/{filename}";
        var loaded = new T();
        var faults = Faults.Of(path, () =>
        {
            using var game = Playtest.Empty();
            if (load(out loaded) == JsonLoadResult.LOAD_SUCCESSFUL)
                return;
            var errors = game.Errors.ToList();
            errors.ForEach(game.ExpectError);
            throw new InvalidDataException(string.Join(" ", errors));
        }).ToList();
        document = loaded;
        return faults;
    }

    static IEnumerable<string> Lint(MapData level) =>
        new[] { Budget(level), Missions(level), SpawnPoints(level), ColourBugs(level), Attachers(level), Walls(level), Bowl(level) }
            .SelectMany(faults => faults)
            .Select(fault => $"{MapDataCheck.Name(level)}: {fault}");

    static IEnumerable<string> Budget(MapData level)
    {
        if (level.moveCount <= 0)
            yield return $"has {level.moveCount} moves";
        var stars = level.starData;
        if (!(stars.score01 > 0 && stars.score01 <= stars.score02 && stars.score02 <= stars.score03))
            yield return $"its star scores {stars.score01}, {stars.score02}, {stars.score03} must rise from above 0";
    }

    static IEnumerable<string> Missions(MapData level)
    {
        if (level.missionDatas.Length == 0)
            yield return "has no mission";
        for (var i = 0; i < level.missionDatas.Length; i++)
        {
            var mission = level.missionDatas[i];
            if (mission.collectTotal <= 0)
                yield return $"missionDatas[{i}] asks for {mission.collectTotal}";
            if (Uncounted.Contains(mission.missionType))
                yield return $"missionDatas[{i}] is a {mission.missionType} mission, which nothing counts";
        }
    }

    static IEnumerable<string> SpawnPoints(MapData level)
    {
        if (level.spawnDatas.Length == 0)
            yield return "has no spawn point";
        HashSet<string> ids = [];
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var spawn = level.spawnDatas[i];
            if (spawn.numberDatas.Length == 0 && spawn.specialDatas.Length == 0)
                yield return $"spawnDatas[{i}] drops no ball";
            for (var j = 0; j < spawn.numberDatas.Length; j++)
            {
                var numbers = spawn.numberDatas[j];
                if (!DroppedColours.Contains(numbers.colorType))
                    yield return $"spawnDatas[{i}].numberDatas[{j}] drops the colour {numbers.colorType}, not red, blue, orange or green";
                foreach (var numeric in numbers.numerics ?? [])
                {
                    if (numeric.number is < 1 or > 10)
                        yield return $"spawnDatas[{i}].numberDatas[{j}] drops the number {numeric.number}; numbers run from 1 to 10";
                }
            }
            for (var j = 0; j < spawn.specialDatas.Length; j++)
            {
                if (spawn.specialDatas[j].maxCount <= 0)
                    yield return $"spawnDatas[{i}].specialDatas[{j}] never drops: its maxCount is {spawn.specialDatas[j].maxCount}";
            }
            foreach (var ball in spawn.initBlockDatas)
            {
                if (ball.uniqueID == "" || !ids.Add(ball.uniqueID))
                    yield return $"spawnDatas[{i}] has a starting ball whose uniqueID \"{ball.uniqueID}\" is empty or taken";
            }
            for (var j = 0; j < spawn.initBirdCageDatas.Length; j++)
            {
                var cage = spawn.initBirdCageDatas[j];
                if (!System.Array.Exists(spawn.initBlockDatas, ball => ball.uniqueID == cage.uniqueID))
                    yield return $"spawnDatas[{i}].initBirdCageDatas[{j}] belongs to no starting ball \"{cage.uniqueID}\" of its spawn point";
            }
        }
    }

    // The board counts its colours for the colour bugs only where a spawn point can drop one; without it, the bugs that
    // the level starts with wait for that count for good and never change colour.
    static IEnumerable<string> ColourBugs(MapData level)
    {
        var spawns = level.spawnDatas;
        if (System.Array.Exists(spawns, spawn => spawn.specialDatas.Any(special => special.specialType == ESpecial.COLORBUG)))
            yield break;
        for (var i = 0; i < spawns.Length; i++)
        {
            for (var j = 0; j < spawns[i].initBlockDatas.Length; j++)
            {
                if (spawns[i].initBlockDatas[j].blockType == typeof(BallColorBug))
                    yield return $"spawnDatas[{i}].initBlockDatas[{j}] is a colour bug that never changes colour: no spawn point drops colour bugs";
            }
        }
    }

    static IEnumerable<string> Attachers(MapData level)
    {
        HashSet<string> covered = [.. level.spawnDatas.SelectMany(spawn => spawn.initBlockDatas).Select(ball => ball.uniqueID)];
        for (var i = 0; i < level.attachDatas.Length; i++)
        {
            var attacher = level.attachDatas[i];
            if (!covered.Contains(attacher.targetID))
                yield return $"attachDatas[{i}] covers \"{attacher.targetID}\", which is no starting ball or attacher listed before it";
            if (attacher.life <= 0)
                yield return $"attachDatas[{i}] has {attacher.life} lives";
            if (attacher.uniqueID == "" || !covered.Add(attacher.uniqueID))
                yield return $"attachDatas[{i}] has a uniqueID \"{attacher.uniqueID}\" that is empty or taken";
        }
    }

    // How far a wall's end may stand in the bamboo of the bowl, in world units.
    const float WALL_END_REACH = 0.2f;

    /// <summary>The board is the bowl: every wall, every place that drops balls and every starting ball lies inside it.</summary>
    static IEnumerable<string> Bowl(MapData level)
    {
        for (var i = 0; i < level.wallDatas.Length; i++)
        {
            var wall = level.wallDatas[i];
            foreach (var anchor in wall.anchors)
            {
                var point = wall.position.XY + anchor.point;
                if (!BoardTemplates.InBowl(point, WALL_END_REACH))
                    yield return FormattableString.Invariant($"wallDatas[{i}] reaches out of the bowl at ({point.X}, {point.Y})");
            }
        }
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var spawn = level.spawnDatas[i];
            var centre = spawn.position.XY + (spawn.isSpawnArea ? spawn.center.XY : Vector2.Zero);
            var half = spawn.isSpawnArea ? spawn.size.XY / 2f : Vector2.Zero;
            if (!BoardTemplates.InBowl(centre - half) || !BoardTemplates.InBowl(centre + half)
                || !BoardTemplates.InBowl(centre + new Vector2(half.X, -half.Y)) || !BoardTemplates.InBowl(centre + new Vector2(-half.X, half.Y)))
                yield return $"spawnDatas[{i}] drops its balls outside the bowl";
            for (var j = 0; j < spawn.initBlockDatas.Length; j++)
            {
                var at = spawn.initBlockDatas[j].position.XY;
                if (!BoardTemplates.InBowl(at))
                    yield return FormattableString.Invariant($"spawnDatas[{i}].initBlockDatas[{j}] starts out of the bowl at ({at.X}, {at.Y})");
            }
        }
    }

    static IEnumerable<string> Walls(MapData level)
    {
        for (var i = 0; i < level.wallDatas.Length; i++)
        {
            var wall = level.wallDatas[i];
            if (wall.anchors.Length < 2)
                yield return $"wallDatas[{i}] has fewer than two anchors";
            // A wall is laid out by its anchors alone, upright and at scale 1, so that its points are the board's own.
            if (wall.eulerAngle != Vector3.Zero || wall.localScale != Vector3.One)
                yield return $"wallDatas[{i}] must have rotation 0 and scale 1";
        }
    }
}
