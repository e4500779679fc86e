using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The creatures and obstacles that the campaign brings in one by one, each with the tutorial that teaches it on the
/// first level that has it. Plain and dotted walls, bombs and power-ups are on many levels from the start and are left out.
/// </summary>
public static class CampaignMechanics
{
    /// <summary>A mechanic as a level's records show it, and the tutorial that teaches it.</summary>
    public sealed record Mechanic(string Name, ECompletedTutorial Tutorial, Func<MapData, bool> IsOn);

    public static IReadOnlyList<Mechanic> All { get; } =
    [
        new("ice", ECompletedTutorial.SNOWBALL, level => Covers<Frozen>(level) || Drops(level, ESpecial.FROZEN)),
        new("webs", ECompletedTutorial.WEB, level => Covers<Web>(level) || Drops(level, ESpecial.WEB)),
        new("spiders", ECompletedTutorial.SPIDER, level => Covers<Spider>(level) || Drops(level, ESpecial.SPIDER)),
        new("zombies", ECompletedTutorial.ZOMBIE, level => Holds<BallZombie>(level) || Drops(level, ESpecial.ZOMBIE)),
        new("durians", ECompletedTutorial.DURIAN, level => Holds<BallDurian>(level) || Drops(level, ESpecial.DURIAN)),
        new("branches", ECompletedTutorial.BREAKABLE_WALL, level => level.durianBreakableWallDatas.Length > 0),
        new("rafflesias", ECompletedTutorial.RAFFLESIA, level => Holds<BallRafflesia>(level) || Drops(level, ESpecial.RAFFLESIA)),
        new("colour bugs", ECompletedTutorial.COLOR_BUG, level => Holds<BallColorBug>(level) || Drops(level, ESpecial.COLORBUG)),
        new("number leaves", ECompletedTutorial.NUMBER_LEAF, level => Holds<BallNumberLeaf>(level) || Drops(level, ESpecial.NUMBERLEAF)),
        new("colour crystals", ECompletedTutorial.COLOR_FILTER_01, level => level.colorCrystalDatas.Length > 0),
        new("bats", ECompletedTutorial.BAT, level => level.batDatas.Length > 0),
        new("bird cages", ECompletedTutorial.BIRDCAGE_01, HasCages),
        new("bats and bird cages together", ECompletedTutorial.BIRDCAGE_02, level => level.batDatas.Length > 0 && HasCages(level)),
        new("pupae", ECompletedTutorial.PUPA_BUTTERFLY, level => Holds<BallPupa>(level) || Drops(level, ESpecial.PUPA)),
    ];

    /// <summary>Whether the level has any creature or obstacle of the campaign's.</summary>
    public static bool HasAny(MapData level) => All.Any(mechanic => mechanic.IsOn(level));

    /// <summary>
    /// A line for each mechanic whose first level in the file is not the one its tutorial is scheduled for, so that
    /// no tutorial teaches a mechanic that its level lacks, nor comes after the player has met it.
    /// </summary>
    public static IEnumerable<string> FindFaults(IReadOnlyList<MapData> levels)
    {
        foreach (var mechanic in All)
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

    static bool HasCages(MapData level) =>
        Holds<BirdCage>(level) || level.spawnDatas.Any(spawn => spawn.initBirdCageDatas.Length > 0) || Drops(level, ESpecial.BIRD_CAGE);

    static bool Holds<T>(MapData level) where T : Ball =>
        level.spawnDatas.Any(spawn => spawn.initBlockDatas.Any(ball => ball.blockType == typeof(T)));

    static bool Covers<T>(MapData level) where T : AAttacher =>
        level.attachDatas.Any(attacher => attacher.attachType == typeof(T));

    static bool Drops(MapData level, ESpecial special) =>
        level.spawnDatas.Any(spawn => spawn.specialDatas.Any(data => data.specialType == special));
}
