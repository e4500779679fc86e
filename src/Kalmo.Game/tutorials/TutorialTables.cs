namespace KALMO;

/// <summary>
/// The contents of the two tutorial tables, one line a tutorial: the level the schedule gives it, its template, and the
/// picture of its mechanic on the level's button.
/// </summary>
public static class TutorialTables
{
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
    ];

    public static IReadOnlyList<PresetAnimatedTutorialData> Preset { get; } = [];

    static AnimatedTutorialData On(ECompletedTutorial tutorial, ITemplate<ATutorial> template, Sprite mechanicSprite) =>
        new(TutorialSchedule.LevelOf(tutorial) ?? throw new InvalidOperationException($"{tutorial} has no level in the schedule."), template, mechanicSprite);
}
