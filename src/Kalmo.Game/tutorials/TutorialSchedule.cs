namespace KALMO;

/// <summary>
/// The level on which each tutorial stands. The campaign's levels are laid out around it: a mechanic is taught on the
/// first level that has it, and a level holds at most one tutorial of each kind (preset and in-game). The tutorial
/// tables must put every entry on its scheduled level; a tutorial with no level here is not in the campaign yet.
/// </summary>
public static class TutorialSchedule
{
    /// <summary>
    /// Every tutorial's level, in the order a player meets them: the rules of a level first, then each creature, bomb
    /// and power-up on the first level that has it, spread over the first islands.
    /// </summary>
    public static IReadOnlyDictionary<ECompletedTutorial, int> Levels { get; } = new Dictionary<ECompletedTutorial, int>
    {
        [ECompletedTutorial.BASIC] = 1,
        [ECompletedTutorial.OBJECTIVE] = 2,
        [ECompletedTutorial.PLUS_FIVE] = 3,
        [ECompletedTutorial.DOTTED_WALL] = 4,
        [ECompletedTutorial.NUMERIC_OBJECTIVE] = 5,
        [ECompletedTutorial.AUTO_COUNT] = 6,
        [ECompletedTutorial.BOMB_REMINDER_01] = 8,
        [ECompletedTutorial.BRAIN_MEDAL] = 10,
        [ECompletedTutorial.SNOWBALL] = 12,
        [ECompletedTutorial.BOMB_REMINDER_02] = 14,
        [ECompletedTutorial.ERASER] = 17,
        [ECompletedTutorial.WEB] = 20,
        [ECompletedTutorial.BOMB_MERGE] = 24,
        [ECompletedTutorial.SHUFFLE] = 27,
        [ECompletedTutorial.MOVER] = 31,
        [ECompletedTutorial.SPIDER] = 34,
        [ECompletedTutorial.BOMB_REMINDER_03] = 38,
        [ECompletedTutorial.BOMB_MAKER] = 41,
        [ECompletedTutorial.ZOMBIE] = 45,
        [ECompletedTutorial.COLOR_BURST] = 48,
        [ECompletedTutorial.RAIN_BOMB] = 52,
        [ECompletedTutorial.DURIAN] = 58,
        [ECompletedTutorial.BREAKABLE_WALL] = 64,
        [ECompletedTutorial.RAFFLESIA] = 72,
        [ECompletedTutorial.KALMO_BALL] = 80,
        [ECompletedTutorial.COLOR_BUG] = 88,
        [ECompletedTutorial.NUMBER_LEAF] = 98,
        [ECompletedTutorial.COLOR_FILTER_01] = 110,
        [ECompletedTutorial.COLOR_FILTER_02] = 111,
        [ECompletedTutorial.COLOR_FILTER_03] = 122,
        [ECompletedTutorial.BAT] = 150,
        [ECompletedTutorial.BIRDCAGE_01] = 170,
        [ECompletedTutorial.BIRDCAGE_02] = 195,
        [ECompletedTutorial.PUPA_BUTTERFLY] = 225,
    };

    /// <summary>The level the tutorial stands on, or null while it has none.</summary>
    public static int? LevelOf(ECompletedTutorial tutorial) => Levels.TryGetValue(tutorial, out var level) ? level : null;

    /// <summary>A line for each table entry off its scheduled level, and for each level that holds two of one kind.</summary>
    public static IEnumerable<string> FindFaults(SO_AnimatedTutorial inGame, SO_PresetAnimatedTutorials preset)
    {
        var inGameEntries = (inGame.m_animatedTutorials ?? []).Select(data => (data.mapID, data.tutorial.Prototype.completedTutorialType));
        var presetEntries = (preset.m_animatedTutorials ?? []).Select(data => (data.mapID, data.tutorial.Prototype.completedTutorialType));
        return [.. Faults("in-game", [.. inGameEntries]), .. Faults("preset", [.. presetEntries])];
    }

    static IEnumerable<string> Faults(string kind, (int mapID, ECompletedTutorial tutorial)[] entries)
    {
        foreach (var (mapID, tutorial) in entries)
        {
            if (LevelOf(tutorial) is not { } level)
                yield return $"The {kind} tutorial {tutorial} on level {mapID} has no level in the schedule";
            else if (level != mapID)
                yield return $"The {kind} tutorial {tutorial} is on level {mapID}, but scheduled for level {level}";
        }
        foreach (var crowded in entries.GroupBy(entry => entry.mapID).Where(group => group.Count() > 1))
            yield return $"Level {crowded.Key} has {crowded.Count()} {kind} tutorials: {string.Join(", ", crowded.Select(entry => entry.tutorial))}";
    }
}
