using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The creatures and obstacles that the campaign brings in one by one, each with the tutorial that teaches it on the
/// first level that has it. Plain and dotted walls, bombs and power-ups are on many levels from the start and are left out.
/// </summary>
public static class CampaignMechanics
{
    /// <summary>
    /// A mechanic as a level's records show it, and the tutorial that teaches it: <paramref name="IsOn"/> when the level
    /// has it at all, <paramref name="IsPlaced"/> when it stands on the board as the level starts.
    /// </summary>
    public sealed record Mechanic(string Name, ECompletedTutorial Tutorial, Func<MapData, bool> IsPlaced, Func<MapData, bool> IsOn)
    {
        public Mechanic(string name, ECompletedTutorial tutorial, Func<MapData, bool> isPlaced, ESpecial? dropped = null)
            : this(name, tutorial, isPlaced, level => isPlaced(level) || (dropped is { } special && Drops(level, special))) { }
    }

    public static IReadOnlyList<Mechanic> All { get; } =
    [
        new("ice", ECompletedTutorial.SNOWBALL, Covers<Frozen>, ESpecial.FROZEN),
        new("webs", ECompletedTutorial.WEB, Covers<Web>, ESpecial.WEB),
        new("spiders", ECompletedTutorial.SPIDER, Covers<Spider>, ESpecial.SPIDER),
        new("zombies", ECompletedTutorial.ZOMBIE, Holds<BallZombie>, ESpecial.ZOMBIE),
        new("durians", ECompletedTutorial.DURIAN, Holds<BallDurian>, ESpecial.DURIAN),
        new("branches", ECompletedTutorial.BREAKABLE_WALL, level => level.durianBreakableWallDatas.Length > 0),
        new("rafflesias", ECompletedTutorial.RAFFLESIA, Holds<BallRafflesia>, ESpecial.RAFFLESIA),
        new("colour bugs", ECompletedTutorial.COLOR_BUG, Holds<BallColorBug>, ESpecial.COLORBUG),
        new("number leaves", ECompletedTutorial.NUMBER_LEAF, Holds<BallNumberLeaf>, ESpecial.NUMBERLEAF),
        new("colour crystals", ECompletedTutorial.COLOR_FILTER_01, level => level.colorCrystalDatas.Length > 0),
        new("bats", ECompletedTutorial.BAT, level => level.batDatas.Length > 0),
        new("bird cages", ECompletedTutorial.BIRDCAGE_01, HasCages, ESpecial.BIRD_CAGE),
        new("bats and bird cages together", ECompletedTutorial.BIRDCAGE_02, level => level.batDatas.Length > 0 && HasCages(level)),
        new("pupae", ECompletedTutorial.PUPA_BUTTERFLY, Holds<BallPupa>, ESpecial.PUPA),
    ];

    /// <summary>What a tutorial shows, which its level must have on the board as it starts.</summary>
    public sealed record Subject(string Name, ECompletedTutorial Tutorial, Func<MapData, bool> IsOnBoard);

    /// <summary>
    /// Every tutorial whose level must hold what it teaches: those over the level's own board point at it, and the later
    /// crystal lessons, on a board of their own, lead into a level that has such crystals. The others talk of the rules,
    /// the power-ups or the bombs that long links leave.
    /// </summary>
    public static IReadOnlyList<Subject> Subjects { get; } =
    [
        new("a goal of one colour", ECompletedTutorial.OBJECTIVE, level => level.missionDatas.Any(mission => MissionUtils.IsColorMission(mission.missionType))),
        new("two goals or more", ECompletedTutorial.NUMERIC_OBJECTIVE, level => level.missionDatas.Length >= 2),
        new("a dotted wall", ECompletedTutorial.DOTTED_WALL, level => level.wallDatas.Any(wall => wall.isWallEnabled && wall.isDotted)),
        new("a colour crystal", ECompletedTutorial.COLOR_FILTER_02, level => level.colorCrystalDatas.Length > 0),
        new("a crystal of several colours", ECompletedTutorial.COLOR_FILTER_03, level => level.colorCrystalDatas.Any(crystal => crystal.indicatorColors?.Distinct().Count() > 1)),
        .. All.Select(mechanic => new Subject(mechanic.Name, mechanic.Tutorial, mechanic.IsPlaced)),
    ];

    /// <summary>Whether the level has any creature or obstacle of the campaign's.</summary>
    public static bool HasAny(MapData level) => All.Any(mechanic => mechanic.IsOn(level));

    /// <summary>
    /// A line for each mechanic whose first level in the file is not the one its tutorial is scheduled for, so that
    /// no tutorial teaches a mechanic that its level lacks, nor comes after the player has met it.
    /// </summary>
    public static IEnumerable<string> FindFaults(IReadOnlyList<MapData> levels)
    {
        // Two rules of a level are taught on the first level that has them too: a crystal of several colours, and goals.
        Mechanic[] firsts =
        [
            .. All,
            new("crystals of several colours", ECompletedTutorial.COLOR_FILTER_03, level => level.colorCrystalDatas.Any(crystal => crystal.indicatorColors?.Distinct().Count() > 1)),
            new("two goals or more", ECompletedTutorial.NUMERIC_OBJECTIVE, level => level.missionDatas.Length >= 2),
        ];
        foreach (var mechanic in firsts)
        {
            var first = levels.FirstOrDefault(mechanic.IsOn)?.mapID;
            var scheduled = TutorialSchedule.LevelOf(mechanic.Tutorial);
            if (scheduled is null)
                yield return $"The campaign: {mechanic.Name} have no level in the tutorial schedule ({mechanic.Tutorial})";
            else if (first is null)
                yield return $"The campaign: no level has {mechanic.Name}, which the {mechanic.Tutorial} tutorial on level {scheduled} teaches";
            else if (first != scheduled)
                yield return $"The campaign: {mechanic.Name} come first on level {first}, but the {mechanic.Tutorial} tutorial teaches them on level {scheduled}";
        }
    }

    /// <summary>A line for each tutorial whose level does not have what the tutorial shows on its board as the level starts.</summary>
    public static IEnumerable<string> FindMissingSubjects(IReadOnlyList<MapData> levels)
    {
        foreach (var subject in Subjects)
        {
            if (TutorialSchedule.LevelOf(subject.Tutorial) is not { } scheduled)
                continue;
            var level = levels.FirstOrDefault(level => level.mapID == scheduled);
            if (level is null)
                yield return $"Level {scheduled}: is not in the level file, but the {subject.Tutorial} tutorial stands on it";
            else if (!subject.IsOnBoard(level))
                yield return $"Level {scheduled}: the {subject.Tutorial} tutorial shows {subject.Name}, but the level starts without";
        }
    }

    static bool HasCages(MapData level) => Holds<BirdCage>(level) || level.spawnDatas.Any(spawn => spawn.initBirdCageDatas.Length > 0);

    static bool Holds<T>(MapData level) where T : Ball =>
        level.spawnDatas.Any(spawn => spawn.initBlockDatas.Any(ball => ball.blockType == typeof(T)));

    static bool Covers<T>(MapData level) where T : AAttacher =>
        level.attachDatas.Any(attacher => attacher.attachType == typeof(T));

    static bool Drops(MapData level, ESpecial special) =>
        level.spawnDatas.Any(spawn => spawn.specialDatas.Any(data => data.specialType == special));
}
