namespace KALMO;

/// <summary>
/// Which level runs which tutorial, and the picture of its mechanic on the level's button. Each entry stands on the
/// level that the schedule gives its tutorial; the two tables are built from these lists.
/// </summary>
public static class TutorialTables
{
    /// <summary>The pictures of the mechanics that the tutorials teach.</summary>
    public static class Icons
    {
        public static readonly Sprite Link = new("icons/mechanic-link");
    }

    /// <summary>In-game tutorials, over the level's own board once it has settled.</summary>
    public static IReadOnlyList<AnimatedTutorialData> InGame { get; } =
    [
    ];

    /// <summary>Preset tutorials, each on its own board before the level's board is built.</summary>
    public static IReadOnlyList<PresetAnimatedTutorialData> Preset { get; } =
    [
        new(On(ECompletedTutorial.BASIC), EPresetTutorial.BASIC, TutorialBasicTemplates.Template, Icons.Link),
    ];

    static int On(ECompletedTutorial tutorial) =>
        TutorialSchedule.LevelOf(tutorial) ?? throw new InvalidOperationException($"The tutorial {tutorial} has no level in the schedule.");
}
