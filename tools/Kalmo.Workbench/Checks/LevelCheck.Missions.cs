using KALMO;

namespace Kalmo.Workbench;

// The missions: each one the game counts, and each one the level can supply to the end.
public sealed partial class LevelCheck
{
    static readonly EColor[] BasicColours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN];

    static IEnumerable<string> Missions(MapData level)
    {
        if (level.missionDatas.Length == 0)
            yield return "has no mission";
        for (var i = 0; i < level.missionDatas.Length; i++)
        {
            var mission = level.missionDatas[i];
            if (mission.collectTotal <= 0)
                yield return $"missionDatas[{i}] asks for {mission.collectTotal}";
            // An unknown type is told by the game's own look at the level.
            if (!Enum.IsDefined(mission.missionType))
                continue;
            if (MissionUtils.InstantiateMission(mission, out _) is null)
                yield return $"missionDatas[{i}] is a {mission.missionType} mission, which nothing counts";
            else if (Shortfall(level, mission) is { } why)
                yield return $"missionDatas[{i}] asks for {mission.collectTotal} {mission.missionType}, but {why}";
        }
        foreach (var fault in MustClear<Spider>(level, EMissionType.SPIDER, "spiders").Concat(MustClear<Web>(level, EMissionType.WEB, "webs")))
            yield return fault;
    }

    // Every spider and web on the board must go, so the level's missions of them ask for exactly as many as it places; the
    // webs that spiders spin later raise the total as they come.
    static IEnumerable<string> MustClear<T>(MapData level, EMissionType type, string things) where T : AAttacher
    {
        var placed = level.attachDatas.Count(attacher => attacher.attachType == typeof(T));
        var asked = level.missionDatas.Where(mission => mission.missionType == type).Sum(mission => mission.collectTotal);
        if (placed != asked)
            yield return $"places {placed} {things}, but its {type} missions ask for {asked}";
    }

    /// <summary>Why the level cannot supply what the mission asks for, or null when it can.</summary>
    static string? Shortfall(MapData level, MissionData mission)
    {
        var type = mission.missionType;
        var total = mission.collectTotal;
        if (MissionUtils.IsNumericMission(type))
        {
            var number = MissionUtils.GetNumericNumber(type);
            if (number == 0)
                return "no ball ever shows 0: numbers run from 1 to 10";
            return Dropped(level).Numbers.Contains(number) || Starting(level).Count(ball => ball.numberValue == number && IsNumbered(ball)) >= total
                ? null
                : $"no spawn point drops a {number}, and too few starting balls show one";
        }
        if (MissionUtils.IsColorMission(type))
        {
            var colour = MissionUtils.GetColorByMissionType(type);
            bool Counts(EColor shown) => MissionUtils.IsColorsMission(type) ? BasicColours.Contains(shown) : shown == colour;
            var made = colour switch
            {
                EColor.COLORLESS => level.batDatas.Length > 0,
                EColor.POISONED => Holds(level, typeof(BallRafflesia)) || DropsClass(level, typeof(BallRafflesia)),
                _ => false,
            };
            return made || Dropped(level).Colours.Any(Counts) || CrystalColours(level).Any(Counts)
                || Starting(level).Count(ball => Counts(ball.presetColor)) >= total
                ? null
                : $"the level neither drops nor makes balls of that colour, and too few start on the board";
        }
        return type switch
        {
            // Spiders and webs are held to their own count; bombs are left by long links, on any board.
            EMissionType.SPIDER or EMissionType.WEB or EMissionType.BOMB or EMissionType.CROSS_BOMB or EMissionType.BIG_BOMB or EMissionType.RAIN_BOMB => null,
            EMissionType.FROZEN => Enough(level.attachDatas.Count(attacher => attacher.attachType == typeof(Frozen)), total, "ice layers"),
            EMissionType.BIRD_CAGE => Enough(Starting(level).Count(ball => ball.blockType == typeof(BirdCage)), total, "bird cages"),
            EMissionType.BREAKABLEWALL => Enough(level.durianBreakableWallDatas.Length, total, "branches")
                ?? (Holds(level, typeof(BallDurian)) || DropsClass(level, typeof(BallDurian)) ? null : "no durian comes to break the branches"),
            _ when SO_BallPrefab.GetInstance().GetBallTypeByMissionType(type) is { } creature && !DropsClass(level, creature) =>
                Enough(Starting(level).Count(ball => ball.blockType == creature), total, $"{creature.Name} balls and drops none"),
            _ => null,
        };
    }

    static string? Enough(int count, int total, string things) => count >= total ? null : $"the level holds only {count} {things}";

    static IEnumerable<InitBlockData> Starting(MapData level) => level.spawnDatas.SelectMany(spawn => spawn.initBlockDatas);

    static bool IsNumbered(InitBlockData ball) => ball.blockType is { } type && typeof(BallNumeric).IsAssignableFrom(type);

    static bool Holds(MapData level, Type type) => Starting(level).Any(ball => ball.blockType == type);

    /// <summary>Whether a spawn point drops balls of that class.</summary>
    static bool DropsClass(MapData level, Type type) =>
        level.spawnDatas.Any(spawn => spawn.specialDatas.Any(special => SO_BallPrefab.GetInstance().FindPrefabSpecial(special.specialType)?.Type == type));

    static (HashSet<EColor> Colours, HashSet<int> Numbers) Dropped(MapData level)
    {
        var records = level.spawnDatas.SelectMany(spawn => spawn.numberDatas).ToList();
        return ([.. records.Select(numbers => numbers.colorType)], [.. records.SelectMany(numbers => numbers.numerics ?? []).Select(numeric => numeric.number)]);
    }

    // A ball in a crystal's glow takes the crystal's colour, and is collected in it.
    static IEnumerable<EColor> CrystalColours(MapData level) => level.colorCrystalDatas.SelectMany(crystal => crystal.indicatorColors ?? []);
}
