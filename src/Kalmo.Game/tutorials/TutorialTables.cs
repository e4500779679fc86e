namespace KALMO;

/// <summary>
/// Which level runs which tutorial, with the picture of its mechanic on the level button: the in-game tutorials, and the
/// preset tutorials with the board each is played on. One line an entry; each stands on its level of the schedule.
/// </summary>
public static class TutorialTables
{
    public static IReadOnlyList<AnimatedTutorialData> InGame { get; } =
    [
    ];

    public static IReadOnlyList<PresetAnimatedTutorialData> Preset { get; } =
    [
        new(Level(ECompletedTutorial.ERASER), EPresetTutorial.POWERUP_ERASER, PowerupTutorialTemplates.Eraser, Art.PowerEraser),
        new(Level(ECompletedTutorial.SHUFFLE), EPresetTutorial.POWERUP_SHUFFLE, PowerupTutorialTemplates.Shuffle, Art.PowerShuffle),
        new(Level(ECompletedTutorial.MOVER), EPresetTutorial.POWERUP_MOVER, PowerupTutorialTemplates.Mover, Art.PowerMover),
        new(Level(ECompletedTutorial.BOMB_MAKER), EPresetTutorial.POWERUP_BOMB_MAKER, PowerupTutorialTemplates.BombMaker, Art.PowerBombMaker),
        new(Level(ECompletedTutorial.COLOR_BURST), EPresetTutorial.POWERUP_CLEARCOLOR, PowerupTutorialTemplates.ColourBurst, Art.PowerColourBurst),
    ];

    static int Level(ECompletedTutorial tutorial) => TutorialSchedule.LevelOf(tutorial) ?? 0;
}
