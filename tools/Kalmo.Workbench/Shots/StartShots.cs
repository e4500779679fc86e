/*
 * Plays a new player's first minutes up to each picture, from a fresh start of the game. The
 * start-up notices come in order: the notification notice has to be dismissed before the daily
 * reward opens. DailyReward stops at that open popup, Title goes past the notices to the title,
 * and Open shows a popup over the title. Buttons are tapped by their text, so a changed label has
 * to be changed here too.
 */
using KALMO;

namespace Kalmo.Workbench;

/// <summary>What a new player sees first: the title with its first notices, the title itself, and the title's popups.</summary>
sealed class StartShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("first-launch", () => Playtest.Start(), game => game.Seconds(3)),
        new("daily-reward", () => Playtest.Start(), game =>
        {
            game.WaitUntil(() => StopUpdateNotificationMenu.IsOpen, 2);
            game.TapButton("OKAY!");
            game.WaitUntil(() => DailyRewardMenu.IsOpen, 2);
            // The popup is left uncollected, so this shows the reward as it is first offered.
            game.Seconds(1);
        }),
        new("daily-reward-claimed", () => Playtest.Start(), game =>
        {
            game.WaitUntil(() => StopUpdateNotificationMenu.IsOpen, 2);
            game.TapButton("OKAY!");
            game.WaitUntil(() => DailyRewardMenu.IsOpen, 2);
            game.Seconds(0.6);
            game.TapButton("Collect");
            game.Seconds(1.2);
        }),
        new("daily-reward-flying", () => Playtest.Start(), game =>
        {
            // The helper ends with the reward still uncollected, and the short wait after the tap
            // catches it in flight.
            DailyReward(game);
            game.TapButton("Collect");
            game.Seconds(0.35);
        }),
        new("daily-reward-doubled", () => Playtest.Start(), game =>
        {
            DailyReward(game);
            game.TapButton("Collect");
            game.Seconds(1);
            game.TapButton("Double it");
            // Doubling puts a tip card up for TipCard.SECONDS, so the wait outlasts it by 0.2
            // seconds before the next button is tapped.
            game.Seconds(TipCard.SECONDS + 0.2);
            game.TapButton("Collect reward");
            game.Seconds(1.5);
        }),
        new("map-daily-reward-button", () => Playtest.Start(), game =>
        {
            Title(game);
            game.TapButton("Play");
            game.Seconds(2);
        }),
        new("title", () => Playtest.Start(), game => Title(game)),
        new("title-back-warning", () => Playtest.Start(), game =>
        {
            Title(game);
            game.Escape();
            game.Seconds(0.4);
        }),
        new("map-energy-reminder", () => Playtest.Start(), game =>
        {
            Title(game);
            // The lives are emptied before Play is tapped, so that the tap leads to the reminder
            // and not just to the map.
            LifeHandler.GetInstance().SetLifeCount(0);
            game.TapButton("Play");
            game.WaitUntil(() => FreeCoinReminderMenu.IsOpen, 3);
            game.Seconds(1);
        }),
        new("no-connection", () => Playtest.Start(), game => Open(game, NoConnectionMenu.Show)),
        new("update-available", () => Playtest.Start(), game => Open(game, UpdatesAvailableMenu.Show)),
    ];

    static void DailyReward(Playtest game)
    {
        game.WaitUntil(() => StopUpdateNotificationMenu.IsOpen, 2);
        game.TapButton("OKAY!");
        game.WaitUntil(() => DailyRewardMenu.IsOpen, 2);
        // Gives the popup time to come in before a caller taps its button.
        game.Seconds(0.6);
    }

    static void Title(Playtest game)
    {
        game.HearOutStartUpNotices();
        game.Seconds(1.5);
    }

    /// <summary>
    /// Takes the popup's show method rather than its result, so that it runs once the title has
    /// settled.
    /// </summary>
    static void Open(Playtest game, Action show)
    {
        Title(game);
        show();
        game.Seconds(1);
    }
}
