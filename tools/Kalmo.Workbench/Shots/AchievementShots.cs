/*
 * Supplies shots that each pair a picture's name with a way to start a playtest and the steps that
 * bring the screen to the moment wanted. Every start plugs in fresh local game services, so no
 * shot sees another's progress. Shots that need a history call Progress first, then open a menu
 * and let game time run for it to come in.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The achievements screen part way through, the account's boards, and the card of a fresh unlock.</summary>
sealed class AchievementShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("achievements", Start, game =>
        {
            Progress(game);
            AchievementsMenu.Show();
            game.Seconds(1);
        }),
        new("achievements-counted", Start, game =>
        {
            Progress(game);
            AchievementsMenu.Show();
            game.Seconds(1);
            // Turns the wheel with the pointer over the screen, then leaves 1.5 s for the movement
            // to play out.
            game.TurnWheel(new(360, 700), -14);
            game.Seconds(1.5);
        }),
        new("achievements-loading", () => Start(services => services.IsStalled = true), game =>
        {
            // The services were stalled before the first frame, so the menu opens while they still
            // have not answered.
            game.Seconds(0.5);
            AchievementsMenu.Show();
            game.Seconds(1);
        }),
        new("game-services-boards", Start, game =>
        {
            Progress(game);
            GameServicesBoardsMenu.Show();
            game.Seconds(1);
        }),
        new("achievement-unlocked", Start, game =>
        {
            // Start-up notices are cleared first, so that the card raised below is what the
            // picture shows.
            game.HearOutStartUpNotices();
            game.Seconds(1);
            EventManager.AddEvent(new EventAchievement_IncrementAchievement(EAchievement.USED_ERASER_1, 1));
            game.Seconds(0.8);
        }),
    ];

    /// <summary>
    /// A method with an optional parameter does not convert to a parameterless delegate, so the
    /// shots need this overload to pass Start by name.
    /// </summary>
    static Playtest Start() => Start(null);

    /// <summary>
    /// Prepare runs after the launch has set up the game's own services and before the first frame,
    /// so these replace them in time; any trouble is set before they are plugged in.
    /// </summary>
    static Playtest Start(Action<LocalGameServices>? trouble) => Playtest.Start(new()
    {
        Prepare = _ =>
        {
            var services = new LocalGameServices();
            trouble?.Invoke(services);
            GameServices.Use(services);
        },
    });

    // Some achievements done, some under way, and a score on two of the boards.
    static void Progress(Playtest game)
    {
        game.HearOutStartUpNotices();
        var services = GameServices.Current;
        foreach (var code in new[] { EAchievement.STARS_3_10_LEVELS, EAchievement.CLEARED_TROPICAL, EAchievement.USED_ERASER_1 })
            services.ReportProgress(SocialPlatformHandler.GetAchievementID(code), 100);
        services.IncrementAchievement(SocialPlatformHandler.GetAchievementID(EAchievement.SMALL_BOMB_10), 6);
        services.IncrementAchievement(SocialPlatformHandler.GetAchievementID(EAchievement.DURIAN_200), 120);
        services.ReportScore(86, SocialPlatformHandler.GetLeaderboardID(ESocialLeaderobard.STAR));
        services.ReportScore(41, SocialPlatformHandler.GetLeaderboardID(ESocialLeaderobard.LEVEL));
        // Until the cards of the three unlocks have come and gone.
        game.Seconds(10);
    }
}
