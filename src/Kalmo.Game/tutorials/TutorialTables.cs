/*
 * Pairs each tutorial of the campaign with its level, template and picture, in one list for
 * in-game and one for preset tutorials. The level is not written here: At reads it from
 * TutorialSchedule while the lists are being initialised, so moving a tutorial means changing the
 * schedule alone. SO_AnimatedTutorial and SO_PresetAnimatedTutorials each copy their list into an
 * array of their own, and sorting there leaves these lists as they stand. The lines need not
 * follow level order, because lookups go by map number.
 */
namespace KALMO;

/// <summary>
/// The contents of the two tutorial tables, one line a tutorial: the level the schedule gives it, its template, and the
/// picture of its mechanic on the level's button.
/// </summary>
public static class TutorialTables
{
    /// <summary>The pictures of the mechanics that the tutorials teach, where the game has none of its own.</summary>
    public static class Icons
    {
        /// <summary>
        /// Used by the BASIC entry of Preset, whose lesson is linking balls.
        /// </summary>
        public static readonly Sprite Link = new("icons/mechanic-link");
    }

    /// <summary>In-game tutorials, over the level's own board once it has settled.</summary>
    public static IReadOnlyList<AnimatedTutorialData> InGame { get; } =
    [
        On(ECompletedTutorial.OBJECTIVE, RuleTutorialTemplates.Objective, HudArt.Ball),
        On(ECompletedTutorial.PLUS_FIVE, RuleTutorialTemplates.PlusFive, BallArt.Numbers[10]),
        On(ECompletedTutorial.NUMERIC_OBJECTIVE, RuleTutorialTemplates.NumericObjective, Art.Done),
        On(ECompletedTutorial.AUTO_COUNT, RuleTutorialTemplates.AutoCount, Art.PowerAutoCount),
        On(ECompletedTutorial.BOMB_REMINDER_01, RuleTutorialTemplates.Bomb1, HudArt.BombCircle),
        On(ECompletedTutorial.BRAIN_MEDAL, RuleTutorialTemplates.Medal, Art.Medal),
        On(ECompletedTutorial.BOMB_REMINDER_02, RuleTutorialTemplates.Bomb2, HudArt.BombCross),
        On(ECompletedTutorial.BOMB_REMINDER_03, RuleTutorialTemplates.Bomb3, HudArt.BombRain),
        On(ECompletedTutorial.DOTTED_WALL, CreatureTutorialTemplates.DottedWall, TutorialIcons.DottedWall),
        On(ECompletedTutorial.SNOWBALL, CreatureTutorialTemplates.SnowBall, HudArt.Frozen),
        On(ECompletedTutorial.WEB, CreatureTutorialTemplates.Web, HudArt.Web),
        On(ECompletedTutorial.SPIDER, CreatureTutorialTemplates.Spider, HudArt.Spider),
        On(ECompletedTutorial.ZOMBIE, CreatureTutorialTemplates.Zombie, HudArt.Zombie),
        On(ECompletedTutorial.DURIAN, CreatureTutorialTemplates.Durian, HudArt.Durian),
        On(ECompletedTutorial.BREAKABLE_WALL, CreatureTutorialTemplates.BreakableWall, HudArt.Branch),
        On(ECompletedTutorial.RAFFLESIA, CreatureTutorialTemplates.Rafflesia, HudArt.OfColour("rafflesia", EColor.RED)),
        On(ECompletedTutorial.COLOR_BUG, CreatureTutorialTemplates.ColorBug, HudArt.OfColour("colour-bug", EColor.BLUE)),
        On(ECompletedTutorial.NUMBER_LEAF, CreatureTutorialTemplates.NumberLeaf, HudArt.OfColour("number-leaf", EColor.GREEN)),
        On(ECompletedTutorial.BAT, CreatureTutorialTemplates.Bat, TutorialIcons.Bat),
        On(ECompletedTutorial.BIRDCAGE_01, CreatureTutorialTemplates.BirdCage01, HudArt.BirdCage),
        On(ECompletedTutorial.BIRDCAGE_02, CreatureTutorialTemplates.BirdCage02, HudArt.BirdCage),
        On(ECompletedTutorial.PUPA_BUTTERFLY, CreatureTutorialTemplates.Pupa, HudArt.OfColour("butterfly", EColor.ORANGE)),
    ];

    /// <summary>Preset tutorials, each on its own board before the level's board is built.</summary>
    public static IReadOnlyList<PresetAnimatedTutorialData> Preset { get; } =
    [
        new(At(ECompletedTutorial.BASIC), EPresetTutorial.BASIC, TutorialBasicTemplates.Template, Icons.Link),
        new(At(ECompletedTutorial.ERASER), EPresetTutorial.POWERUP_ERASER, PowerupTutorialTemplates.Eraser, Art.PowerEraser),
        new(At(ECompletedTutorial.SHUFFLE), EPresetTutorial.POWERUP_SHUFFLE, PowerupTutorialTemplates.Shuffle, Art.PowerShuffle),
        new(At(ECompletedTutorial.MOVER), EPresetTutorial.POWERUP_MOVER, PowerupTutorialTemplates.Mover, Art.PowerMover),
        new(At(ECompletedTutorial.BOMB_MAKER), EPresetTutorial.POWERUP_BOMB_MAKER, PowerupTutorialTemplates.BombMaker, Art.PowerBombMaker),
        new(At(ECompletedTutorial.COLOR_BURST), EPresetTutorial.POWERUP_CLEARCOLOR, PowerupTutorialTemplates.ColourBurst, Art.PowerColourBurst),
        new(At(ECompletedTutorial.BOMB_MERGE), EPresetTutorial.BOMB_MERGE, new Template<APresetTutorial>(PresetTutorialTemplates.BombMerge), BallArt.BombCross),
        new(At(ECompletedTutorial.RAIN_BOMB), EPresetTutorial.RAIN_BOMB, new Template<APresetTutorial>(PresetTutorialTemplates.RainBomb), BallArt.BombRain),
        new(At(ECompletedTutorial.KALMO_BALL), EPresetTutorial.KALMO_BALL, new Template<APresetTutorial>(PresetTutorialTemplates.KalmoBall), BallArt.BombCircle),
        new(At(ECompletedTutorial.COLOR_FILTER_01), EPresetTutorial.COLOR_FILTER_01, new Template<APresetTutorial>(PresetTutorialTemplates.ColorFilter01), ColorCrystalTemplates.Base),
        new(At(ECompletedTutorial.COLOR_FILTER_02), EPresetTutorial.COLOR_FILTER_02, new Template<APresetTutorial>(PresetTutorialTemplates.ColorFilter02), ColorCrystalTemplates.Base),
        new(At(ECompletedTutorial.COLOR_FILTER_03), EPresetTutorial.COLOR_FILTER_03, new Template<APresetTutorial>(PresetTutorialTemplates.ColorFilter03), ColorCrystalTemplates.Base),
    ];

    /// <summary>
    /// Builds an in-game entry on the level of the key it is given; it does not compare that key
    /// with the template's own type. TutorialSchedule.FindFaults does, because it reads the type
    /// from the prototype: the key WEB with a template whose type is SPIDER would land on level 20
    /// and be reported as scheduled for level 34.
    /// </summary>
    static AnimatedTutorialData On(ECompletedTutorial tutorial, ITemplate<ATutorial> template, Sprite mechanicSprite) =>
        new(At(tutorial), template, mechanicSprite);

    /// <summary>
    /// Turns a missing level into an exception rather than a default, so no entry can end up on a
    /// made-up map: SNOWBALL gives 12, while ICEWALL, which the schedule lacks, throws. The call
    /// runs inside this class's static initialisation, so one unscheduled tutorial makes both lists
    /// unusable, and the caller sees a TypeInitializationException around this one. Add the level
    /// to the schedule before adding the line here.
    /// </summary>
    static int At(ECompletedTutorial tutorial) =>
        TutorialSchedule.LevelOf(tutorial) ?? throw new InvalidOperationException($"{tutorial} has no level in the schedule.");
}
