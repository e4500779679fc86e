namespace KALMO;

/// <summary>
/// The two tutorial tables as they are authored: which level runs which tutorial, on which board, with which picture on
/// its level button. Each level comes from the schedule, never from here.
/// </summary>
public static class TutorialTables
{
    public static List<AnimatedTutorialData> InGame { get; } = [];

    public static List<PresetAnimatedTutorialData> Preset { get; } =
    [
        Preset_(ECompletedTutorial.BOMB_MERGE, EPresetTutorial.BOMB_MERGE, PresetTutorialTemplates.BombMerge, BallArt.BombCross),
        Preset_(ECompletedTutorial.RAIN_BOMB, EPresetTutorial.RAIN_BOMB, PresetTutorialTemplates.RainBomb, BallArt.BombRain),
        Preset_(ECompletedTutorial.KALMO_BALL, EPresetTutorial.KALMO_BALL, PresetTutorialTemplates.KalmoBall, BallArt.BombCircle),
        Preset_(ECompletedTutorial.COLOR_FILTER_01, EPresetTutorial.COLOR_FILTER_01, PresetTutorialTemplates.ColorFilter01, ColorCrystalTemplates.Base),
        Preset_(ECompletedTutorial.COLOR_FILTER_02, EPresetTutorial.COLOR_FILTER_02, PresetTutorialTemplates.ColorFilter02, ColorCrystalTemplates.Base),
        Preset_(ECompletedTutorial.COLOR_FILTER_03, EPresetTutorial.COLOR_FILTER_03, PresetTutorialTemplates.ColorFilter03, ColorCrystalTemplates.Base),
    ];

    static PresetAnimatedTutorialData Preset_<T>(ECompletedTutorial tutorial, EPresetTutorial board, Func<T> build, Sprite mechanicSprite)
        where T : APresetTutorial =>
        new(TutorialSchedule.LevelOf(tutorial) ?? throw new InvalidOperationException($"{tutorial} has no level in the schedule"),
            board, new Template<APresetTutorial>(build), mechanicSprite);
}
