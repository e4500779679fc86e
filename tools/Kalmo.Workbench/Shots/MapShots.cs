namespace Kalmo.Workbench;

/// <summary>The world map at the start, on an island, before a gate and at the top where the credits wait.</summary>
sealed class MapShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("map-level-1", () => MapStage.Open(0), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        new("map-mid-island", () => MapStage.Open(62), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        new("map-gate", () => MapStage.Open(38), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        new("map-top", () => MapStage.Open(360, focus: 360), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        new("map-from-title", () => Playtest.Start(), game =>
        {
            game.HearOutStartUpNotices();
            game.TapButton("Play");
            game.Seconds(1.5);
        }),
    ];
}
