using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The HUD of a level that asks for ice, webs, spiders and zombies, with their mission icons; and the real HUD of the
/// levels with the most missions, four and six, opened from the title as a player opens them.
/// </summary>
sealed class CreatureMissionShots : IShotProvider
{
    static readonly StarData Stars = new(500, 1000, 1800, true);

    public IEnumerable<Shot> Shots() =>
    [
        new("hud-creature-missions", HudStage.Start, game =>
        {
            game.Begin(HudStage.Level(13, 20, Stars, HudStage.FourColours,
                new MissionData(EMissionType.FROZEN, 5), new MissionData(EMissionType.WEB, 4), new MissionData(EMissionType.SPIDER, 2),
                new MissionData(EMissionType.ZOMBIE, 3)));
            game.Seconds(1);
        }),
        .. new[] { 77, 85 }.Select(level => new Shot($"hud-level-{level}", () => LevelAtRest.Open(level), game => game.Seconds(0.5))),
    ];
}
