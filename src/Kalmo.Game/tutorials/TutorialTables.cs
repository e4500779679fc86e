namespace KALMO;

/// <summary>
/// The entries of the two tutorial tables, in one place: each tutorial on the level the schedule gives it, with the
/// picture of its mechanic on the level button.
/// </summary>
public static class TutorialTables
{
    public static List<AnimatedTutorialData> InGame { get; } =
    [
        new(At(ECompletedTutorial.DOTTED_WALL), CreatureTutorialTemplates.DottedWall, TutorialIcons.DottedWall),
        new(At(ECompletedTutorial.SNOWBALL), CreatureTutorialTemplates.SnowBall, HudArt.Frozen),
        new(At(ECompletedTutorial.WEB), CreatureTutorialTemplates.Web, HudArt.Web),
        new(At(ECompletedTutorial.SPIDER), CreatureTutorialTemplates.Spider, HudArt.Spider),
        new(At(ECompletedTutorial.ZOMBIE), CreatureTutorialTemplates.Zombie, HudArt.Zombie),
        new(At(ECompletedTutorial.DURIAN), CreatureTutorialTemplates.Durian, HudArt.Durian),
        new(At(ECompletedTutorial.BREAKABLE_WALL), CreatureTutorialTemplates.BreakableWall, HudArt.Branch),
        new(At(ECompletedTutorial.RAFFLESIA), CreatureTutorialTemplates.Rafflesia, HudArt.OfColour("rafflesia", EColor.RED)),
        new(At(ECompletedTutorial.COLOR_BUG), CreatureTutorialTemplates.ColorBug, HudArt.OfColour("colour-bug", EColor.BLUE)),
        new(At(ECompletedTutorial.NUMBER_LEAF), CreatureTutorialTemplates.NumberLeaf, HudArt.OfColour("number-leaf", EColor.GREEN)),
        new(At(ECompletedTutorial.BAT), CreatureTutorialTemplates.Bat, TutorialIcons.Bat),
        new(At(ECompletedTutorial.BIRDCAGE_01), CreatureTutorialTemplates.BirdCage01, HudArt.BirdCage),
        new(At(ECompletedTutorial.BIRDCAGE_02), CreatureTutorialTemplates.BirdCage02, HudArt.BirdCage),
        new(At(ECompletedTutorial.PUPA_BUTTERFLY), CreatureTutorialTemplates.Pupa, HudArt.OfColour("butterfly", EColor.ORANGE)),
    ];

    public static List<PresetAnimatedTutorialData> Preset { get; } =
    [
        new(At(ECompletedTutorial.BOMB_MERGE), EPresetTutorial.BOMB_MERGE, new Template<APresetTutorial>(PresetTutorialTemplates.BombMerge), BallArt.BombCross),
        new(At(ECompletedTutorial.RAIN_BOMB), EPresetTutorial.RAIN_BOMB, new Template<APresetTutorial>(PresetTutorialTemplates.RainBomb), BallArt.BombRain),
        new(At(ECompletedTutorial.KALMO_BALL), EPresetTutorial.KALMO_BALL, new Template<APresetTutorial>(PresetTutorialTemplates.KalmoBall), BallArt.BombCircle),
        new(At(ECompletedTutorial.COLOR_FILTER_01), EPresetTutorial.COLOR_FILTER_01, new Template<APresetTutorial>(PresetTutorialTemplates.ColorFilter01), ColorCrystalTemplates.Base),
        new(At(ECompletedTutorial.COLOR_FILTER_02), EPresetTutorial.COLOR_FILTER_02, new Template<APresetTutorial>(PresetTutorialTemplates.ColorFilter02), ColorCrystalTemplates.Base),
        new(At(ECompletedTutorial.COLOR_FILTER_03), EPresetTutorial.COLOR_FILTER_03, new Template<APresetTutorial>(PresetTutorialTemplates.ColorFilter03), ColorCrystalTemplates.Base),
    ];

    static int At(ECompletedTutorial tutorial) =>
        TutorialSchedule.LevelOf(tutorial) ?? throw new InvalidOperationException($"{tutorial} has no level in the schedule");
}
