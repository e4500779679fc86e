namespace KALMO;

/// <summary>
/// The entries of the two tutorial tables, in one place: each tutorial on the level the schedule gives it, with the
/// picture of its mechanic on the level button.
/// </summary>
public static class TutorialTables
{
    public static List<AnimatedTutorialData> InGame { get; } =
    [
        .. CreatureTutorialTemplates.All.Select(entry => new AnimatedTutorialData(At(entry.key), entry.tutorial, entry.icon)),
    ];

    public static List<PresetAnimatedTutorialData> Preset { get; } = [];

    static int At(ECompletedTutorial tutorial) =>
        TutorialSchedule.LevelOf(tutorial) ?? throw new InvalidOperationException($"{tutorial} has no level in the schedule");
}
