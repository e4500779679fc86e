namespace Kalmo.Workbench;

/// <summary>What a new player sees first, and the popups that the first screen opens.</summary>
sealed class StartShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("first-launch", () => Playtest.Start(), game => game.Seconds(3)),
        new("how-to-play", () => Playtest.Start(), game => Open(game, "How to play")),
        new("settings", () => Playtest.Start(), game => Open(game, "icons/gear")),
    ];

    static void Open(Playtest game, string button)
    {
        game.Seconds(1);
        game.TapButton(button);
        game.Seconds(1);
    }
}
