/*
 * Checks the level file and the tutorial board file, and gives one line of text for each fault
 * found. FindFaults has Read load both documents; where a load fails, its errors stand in for the
 * rules that need that document's content. A level file that loads goes through the order test,
 * then record by record through MapDataCheck.FindBreaks and the rules that Lint gathers, and last
 * through Campaign, which looks at the levels together. The rules under Lint yield fragments such
 * as "has 0 moves", and Lint puts the level's name in front. They report and go on rather than
 * stop at the first fault, so one run can show several faults of a level.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The level file reads, and every level in it can be played as it is written.</summary>
public sealed partial class LevelCheck : IContentCheck
{
    public string Name => "Levels";

    public IEnumerable<string> FindFaults()
    {
        // Despite their names, levels and boards hold the faults of the two loads, not the
        // content; the content comes out through file and tutorials. A count above 0 therefore
        // means that the load failed and the document must not be inspected.
        var levels = Read<JsonClassicMap>(JsonClassicMap.DIRECTORY, JsonClassicMap.FILENAME, JsonClassicMap.Load, out var file);
        var boards = Read<JsonMapTutorial>(JsonMapTutorial.DIRECTORY, JsonMapTutorial.FILENAME, JsonMapTutorial.Load, out var tutorials);
        return
        [
            .. levels.Count > 0 ? levels : file.mapDatas.Length == 0 ? [$"{JsonClassicMap.FILENAME}: holds no level"] : Inspect(file),
            .. levels.Count > 0 ? [] : Campaign([.. file.mapDatas.Select(record => new MapData(record))]),
            .. boards.Count > 0 ? boards : Inspect(tutorials),
        ];
    }

    /// <summary>
    /// Takes the whole list at once, since these faults lie between levels and no single record
    /// shows them. The three searches are joined in this order, which is also the order of the
    /// report.
    /// </summary>
    static IEnumerable<string> Campaign(List<MapData> levels) =>
        CampaignMechanics.FindFaults(levels).Concat(CampaignMechanics.FindMissingSubjects(levels)).Concat(FindLookalikes(SourceBoards(), levels));

    /// <summary>A line for each ball of a tutorial board that names no class.</summary>
    public static IEnumerable<string> Inspect(JsonMapTutorial file) =>
        from board in file.mapDatas
        from ball in board.initBallDatas
        where ball.ballType is null
        select $"Tutorial board {board.presetTutorialType}: a ball names no class \"{ball.ballTypeName}\".";

    /// <summary>A line for each fault, starting with the level that has it.</summary>
    public static IEnumerable<string> Inspect(JsonClassicMap file)
    {
        // Comparing neighbours is enough: if each ID is above the one before it, none can occur
        // twice anywhere. IDs 1, 3, 2 give a line for level 2, and 1, 2, 2 give one for the second
        // 2. Gaps are allowed, so 1, 3 passes. Starting at 1 leaves a file of one level with
        // nothing to compare.
        for (var i = 1; i < file.mapDatas.Length; i++)
        {
            var (before, level) = (file.mapDatas[i - 1].mapID, file.mapDatas[i].mapID);
            if (level <= before)
                yield return $"Level {level}: comes after level {before}; levels must be listed once each, in ascending order.";
        }
        foreach (var record in file.mapDatas)
        {
            var level = new MapData(record);
            // Lint is no iterator itself: it builds its LevelBoard as soon as it is called here,
            // so the board must also cope with a level that FindBreaks finds fault with. The rules
            // inside it run only as the lines are drawn.
            foreach (var fault in MapDataCheck.FindBreaks(level).Concat(Lint(level)))
                yield return fault;
        }
    }

    /// <summary>
    /// The loaders hand back their document through an out parameter, which the Func types cannot
    /// express.
    /// </summary>
    delegate JsonLoadResult Loader<T>(out T document);

    /// <summary>
    /// Runs a loader and gives its faults, so an empty list means that the document can be used. A
    /// result other than LOAD_SUCCESSFUL is turned into an exception, which puts it on the same
    /// path through Faults.Of as an exception thrown by the loader itself.
    /// </summary>
    static List<string> Read<T>(string directory, string filename, Loader<T> load, out T document) where T : new()
    {
        var path = $"{directory}/{filename}";
        // A lambda cannot capture an out parameter, so the load writes to this local, which is
        // copied to document afterwards. It starts as an empty T, so there is a value to hand back
        // even if the load is never reached.
        var loaded = new T();
        var faults = Faults.Of(path, () =>
        {
            using var game = Playtest.Empty();
            if (load(out loaded) == JsonLoadResult.LOAD_SUCCESSFUL)
                return;
            // The errors are copied before any is marked as expected, so the loop does not depend
            // on what ExpectError does to the game's own collection. They then travel in one
            // exception message, which makes a failed load one fault however many errors it
            // logged.
            var errors = game.Errors.ToList();
            errors.ForEach(game.ExpectError);
            throw new InvalidDataException(string.Join(" ", errors));
        }).ToList();
        // The ToList above has finished the load by now, even if Faults.Of is lazy; without it,
        // loaded could be copied here before the loader had filled it.
        document = loaded;
        return faults;
    }

    static IEnumerable<string> Lint(MapData level)
    {
        // Built once and shared by the three rules that take it. The order of the array below is
        // the order in which a level's faults are listed.
        var board = new LevelBoard(level);
        return new[]
            {
                Budget(level), Missions(level), SpawnPoints(level), ColourBugs(level), Attachers(level), Cages(level), Crystals(level),
                Walls(level), Bowl(level), StartingBalls(level, board), SpawnPlaces(level, board), Durians(level, board),
            }
            .SelectMany(faults => faults)
            .Select(fault => $"{MapDataCheck.Name(level)}: {fault}");
    }

    /// <summary>
    /// Two separate tests: the moves must be above 0, and the star scores must rise strictly.
    /// Scores of 100, 100, 300 fail because the first two are equal.
    /// </summary>
    static IEnumerable<string> Budget(MapData level)
    {
        if (level.moveCount <= 0)
            yield return $"has {level.moveCount} moves";
        var stars = level.starData;
        // Worked out for any move count but used only if there are moves, since a level with none
        // has its own fault already. The comparison is also left out when the scores do not rise.
        // With a floor of 500, a first star at 500 passes and one at 501 is reported.
        var floor = ClassicGameHandler.WinningFloor(level.moveCount);
        if (!(stars.score01 > 0 && stars.score01 < stars.score02 && stars.score02 < stars.score03))
            yield return $"its star scores {stars.score01}, {stars.score02}, {stars.score03} must rise from above 0";
        // A win never scores less than the floor, so a first star at or under it comes with every win.
        else if (level.moveCount > 0 && stars.score01 > floor)
            yield return $"its first star at {stars.score01} lies above the win floor of {floor} that its {level.moveCount} moves give, so a win may earn no star";
    }

    // Kinds that stand on the board from the start and are never dropped: spiders, webs and ice are attachers, and a
    // dropped cage would take random lockers.
    static readonly ESpecial[] PlacedOnly = [ESpecial.SPIDER, ESpecial.WEB, ESpecial.FROZEN, ESpecial.BIRD_CAGE];

    static IEnumerable<string> SpawnPoints(MapData level)
    {
        if (level.spawnDatas.Length == 0)
            yield return "has no spawn point";
        // Shared by all spawn points of the level, so a starting ball's uniqueID must be unique
        // across the level and not just within its own spawn point.
        HashSet<string> ids = [];
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var spawn = level.spawnDatas[i];
            // One entry in either list is enough to pass here; whether the entry can really drop
            // something is tested in the loops below.
            if (spawn.numberDatas.Length == 0 && spawn.specialDatas.Length == 0)
                yield return $"spawnDatas[{i}] drops no ball";
            for (var j = 0; j < spawn.numberDatas.Length; j++)
            {
                var numbers = spawn.numberDatas[j];
                if (!BasicColours.Contains(numbers.colorType))
                    yield return $"spawnDatas[{i}].numberDatas[{j}] drops the colour {numbers.colorType}, not red, blue, orange or green";
                // The game drops 10s from an empty list, which no level means.
                if (numbers.numerics is not { Length: > 0 })
                    yield return $"spawnDatas[{i}].numberDatas[{j}] lists no number";
                // A null list was reported just above and counts as empty here, so the loop is
                // skipped instead of throwing.
                foreach (var numeric in numbers.numerics ?? [])
                {
                    if (numeric.number is < 1 or > 10)
                        yield return $"spawnDatas[{i}].numberDatas[{j}] drops the number {numeric.number}; numbers run from 1 to 10";
                }
            }
            for (var j = 0; j < spawn.specialDatas.Length; j++)
            {
                var special = spawn.specialDatas[j];
                // The placed kinds are tested first so that they get the message that explains
                // them; only the rest are asked whether they are a special ball at all.
                if (PlacedOnly.Contains(special.specialType))
                    yield return $"spawnDatas[{i}].specialDatas[{j}] drops {special.specialType}, which stands on the board from the start and is never dropped";
                else if (!SO_BallPrefab.IsSpecialBall(special.specialType))
                    yield return $"spawnDatas[{i}].specialDatas[{j}] names no special ball ({(int)special.specialType})";
                // Stands apart from the two tests above, so one entry can be reported both for its
                // kind and for its cap.
                if (special.maxCount <= 0)
                    yield return $"spawnDatas[{i}].specialDatas[{j}] never drops: its maxCount is {special.maxCount}";
            }
            foreach (var ball in spawn.initBlockDatas)
            {
                // The empty test comes first and short-circuits, so "" never enters the set. Add
                // returns false for an ID that is there already, so of two balls that share one,
                // the second is reported.
                if (ball.uniqueID == "" || !ids.Add(ball.uniqueID))
                    yield return $"spawnDatas[{i}] has a starting ball whose uniqueID \"{ball.uniqueID}\" is empty or taken";
            }
        }
    }

    // The board counts its colours for the colour bugs only if, as the level starts, a spawn point could drop one: it has a
    // colour bug special still under its cap. Without that count the bugs wait for it for good and never change colour.
    static IEnumerable<string> ColourBugs(MapData level)
    {
        var spawns = level.spawnDatas;
        var drops = System.Array.Exists(spawns, spawn => spawn.specialDatas.Any(special => special.specialType == ESpecial.COLORBUG));
        // If the count is made, no colour bug in the level is at fault. If it is not, the loop
        // below still reports only starting balls that are colour bugs, so a level without them
        // passes either way.
        if (drops && BugsAreCounted(spawns))
            yield break;
        var why = drops ? "every spawn point that drops colour bugs is at its cap as the level starts" : "no spawn point drops colour bugs";
        for (var i = 0; i < spawns.Length; i++)
        {
            for (var j = 0; j < spawns[i].initBlockDatas.Length; j++)
            {
                if (spawns[i].initBlockDatas[j].blockType == typeof(BallColorBug))
                    yield return $"spawnDatas[{i}].initBlockDatas[{j}] is a colour bug that never changes colour: {why}";
            }
        }
    }

    // The board asks once, when only the first starting ball is down (the rest follow frame by frame), and a cap counts the
    // spawn point's own balls.
    static bool BugsAreCounted(SpawnData[] spawns)
    {
        // FindIndex gives -1 when no spawn point has a starting ball. No i equals that, so the
        // index [0] below is reached only where a first ball exists.
        var first = System.Array.FindIndex(spawns, spawn => spawn.initBlockDatas.Length > 0);
        for (var i = 0; i < spawns.Length; i++)
        {
            // Only the very first starting ball can use up part of a cap at this moment. If it is
            // a colour bug, its spawn point needs a maxCount of 2 or more, since 1 > 1 is false;
            // any other spawn point passes with 1.
            var own = i == first && spawns[i].initBlockDatas[0].blockType == typeof(BallColorBug) ? 1 : 0;
            if (spawns[i].specialDatas.Any(special => special.specialType == ESpecial.COLORBUG && special.maxCount > own))
                return true;
        }
        return false;
    }

    /// <summary>
    /// One pass in list order, with three collections: the IDs of starting balls, the attachers met
    /// so far with their types, and the IDs already covered. An attacher is entered only at the end
    /// of its turn, so one that names itself or a later attacher as its target is reported.
    /// </summary>
    static IEnumerable<string> Attachers(MapData level)
    {
        HashSet<string> balls = [.. level.spawnDatas.SelectMany(spawn => spawn.initBlockDatas).Select(ball => ball.uniqueID)];
        Dictionary<string, Type?> attachers = [];
        HashSet<string> carriers = [];
        for (var i = 0; i < level.attachDatas.Length; i++)
        {
            var attacher = level.attachDatas[i];
            // When the target is no earlier attacher, under is null, and the spider test below
            // asks onAttacher first.
            var onAttacher = attachers.TryGetValue(attacher.targetID, out var under);
            if (!onAttacher && !balls.Contains(attacher.targetID))
                yield return $"attachDatas[{i}] covers \"{attacher.targetID}\", which is no starting ball or attacher listed before it";
            else if (!carriers.Add(attacher.targetID))
                yield return $"attachDatas[{i}] covers \"{attacher.targetID}\", which another attacher covers already";
            // With ball b, web w on b and spider s on w, everything passes. A spider put straight
            // on b is reported here, and if w covers b already, it is reported above as well.
            if (attacher.attachType == typeof(Spider) && !(onAttacher && under == typeof(Web)))
                yield return $"attachDatas[{i}] is a spider on \"{attacher.targetID}\", which is no web: spiders sit on webs";
            if (attacher.life <= 0)
                yield return $"attachDatas[{i}] has {attacher.life} lives";
            // Balls and attachers share one set of IDs, because targetID can name either. TryAdd
            // comes last, so only an ID that is neither empty nor a ball's is entered; a repeated
            // one keeps the type of its first owner.
            if (attacher.uniqueID == "" || balls.Contains(attacher.uniqueID) || !attachers.TryAdd(attacher.uniqueID, attacher.attachType))
                yield return $"attachDatas[{i}] has a uniqueID \"{attacher.uniqueID}\" that is empty or taken";
        }
    }

    // The lockers a cage template holds.
    const int MAX_LOCKERS = 4;

    /// <summary>Every bird cage has 1 to 4 lockers, one colour record for each, in colours that the level's links can take.</summary>
    static IEnumerable<string> Cages(MapData level)
    {
        var (dropped, _) = Dropped(level);
        // The colours a locker can be opened with: those that spawn points drop, joined with those
        // that crystals give.
        var shown = dropped.Concat(CrystalColours(level)).ToHashSet();
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var spawn = level.spawnDatas[i];
            // First from record to ball, then below from ball to record. Both directions are
            // needed: this one finds records that no cage owns, the other finds cages without a
            // record. IDs are matched within the one spawn point only.
            for (var j = 0; j < spawn.initBirdCageDatas.Length; j++)
            {
                var record = spawn.initBirdCageDatas[j];
                var ball = System.Array.Find(spawn.initBlockDatas, ball => ball.uniqueID == record.uniqueID);
                if (ball is null)
                    yield return $"spawnDatas[{i}].initBirdCageDatas[{j}] belongs to no starting ball \"{record.uniqueID}\" of its spawn point";
                else if (ball.blockType != typeof(BirdCage))
                    yield return $"spawnDatas[{i}].initBirdCageDatas[{j}] belongs to \"{record.uniqueID}\", which is no bird cage";
            }
            for (var j = 0; j < spawn.initBlockDatas.Length; j++)
            {
                var cage = spawn.initBlockDatas[j];
                if (cage.blockType != typeof(BirdCage))
                    continue;
                var name = $"spawnDatas[{i}].initBlockDatas[{j}] is a bird cage";
                // For a cage, numberValue is the number of lockers, not a number shown on a ball.
                if (cage.numberValue is < 1 or > MAX_LOCKERS)
                    yield return $"{name} with {cage.numberValue} lockers; a cage has 1 to {MAX_LOCKERS}";
                var records = spawn.initBirdCageDatas.Where(record => record.uniqueID == cage.uniqueID).ToList();
                // With no record there are no colours to test, and with two it is unclear which
                // one counts, so the colour tests are skipped for this cage.
                if (records.Count != 1)
                {
                    yield return $"{name} with {records.Count} records of locker colours; it needs one";
                    continue;
                }
                // A missing list counts as no colours, so a cage with 2 lockers gets the line "2
                // lockers but 0 locker colours" instead of an exception.
                var colours = records[0].lockerColors ?? [];
                if (colours.Length != cage.numberValue)
                    yield return $"{name} with {cage.numberValue} lockers but {colours.Length} locker colours";
                // Distinct gives one line per colour, not per locker: red, blue, blue with no blue
                // to be had is reported once. A colour outside the basic four is reported only as
                // that, not also as one that never appears.
                foreach (var colour in colours.Distinct())
                {
                    if (!BasicColours.Contains(colour))
                        yield return $"{name} with a {colour} locker; lockers are red, blue, orange or green";
                    else if (!shown.Contains(colour))
                        yield return $"{name} with a {colour} locker, a colour that no spawn point drops and no crystal gives, so no link can open it";
                }
            }
        }
    }

    static IEnumerable<string> Crystals(MapData level)
    {
        for (var i = 0; i < level.colorCrystalDatas.Length; i++)
        {
            // The pattern fails for null as well as for an empty array, so both are reported.
            if (level.colorCrystalDatas[i].indicatorColors is not { Length: > 0 })
                yield return $"colorCrystalDatas[{i}] has no colour to cycle through";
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
                // Adding the anchor to the position is right only for a wall without rotation or
                // scale, which Walls demands. If that rule is ever relaxed, the point must be
                // transformed here too.
                var point = wall.position.XY + anchor.point;
                // The invariant culture keeps the decimal point the same on every machine; a
                // decimal comma would blur with the comma between X and Y.
                if (!BoardTemplates.InBowl(point, WALL_END_REACH))
                    yield return FormattableString.Invariant($"wallDatas[{i}] reaches out of the bowl at ({point.X}, {point.Y})");
            }
        }
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var spawn = level.spawnDatas[i];
            // A spawn area's center is an offset from the spawn point's position. Position (0, 5),
            // center (1, 0) and size (4, 2) give a centre of (1, 5) and a half of (2, 1), so the
            // corners run from (-1, 4) to (3, 6). Without an area, half is zero and the four
            // corner tests all fall on the position itself.
            var centre = spawn.position.XY + (spawn.isSpawnArea ? spawn.center.XY : Vector2.Zero);
            var half = spawn.isSpawnArea ? spawn.size.XY / 2f : Vector2.Zero;
            if (!BoardTemplates.InBowl(centre - half) || !BoardTemplates.InBowl(centre + half)
                || !BoardTemplates.InBowl(centre + new Vector2(half.X, -half.Y)) || !BoardTemplates.InBowl(centre + new Vector2(-half.X, half.Y)))
                yield return $"spawnDatas[{i}] drops its balls outside the bowl";
            for (var j = 0; j < spawn.initBlockDatas.Length; j++)
            {
                // A starting ball's position is taken as a point of the board, not as an offset
                // from its spawn point. Only this point is tested, without the ball's radius.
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
            // Two anchors are the fewest that span a line.
            if (wall.anchors.Length < 2)
                yield return $"wallDatas[{i}] has fewer than two anchors";
            // A wall is laid out by its anchors alone, upright and at scale 1, so that its points are the board's own.
            if (wall.eulerAngle != Vector3.Zero || wall.localScale != Vector3.One)
                yield return $"wallDatas[{i}] must have rotation 0 and scale 1";
        }
    }
}
