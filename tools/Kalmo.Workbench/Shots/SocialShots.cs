/*
 * Pictures the login popups and the friends' leaderboard over the menu popup stage, with the local
 * social network in place of an online one. LogIn signs a player in and waits for the
 * leaderboard's sync event, so that players can be added one after another. The friends' board is
 * shown after three such logins, and its picture waits for all three rows.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The login of this computer's players and the friends' boards, over a stand-in for the menu scene.</summary>
public sealed class SocialShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("social-login", () => MenuPopupShots.Stage(), game =>
        {
            // Two players log in and the last one logs out again, so nobody is logged in when the
            // login is asked for below.
            Players.LogInAs("Mira");
            Players.LogInAs("Tomasz");
            Players.LogOut();
            game.Seconds(0.5);
            FBHandler.GetInstance().Login();
            game.Seconds(1);
        }),
        new("social-logged-out", () => MenuPopupShots.Stage(), game =>
        {
            game.Seconds(0.5);
            FBLogoutMenu.Show();
            game.Seconds(1);
        }),
        new("leaderboard-logged-out", () => MenuPopupShots.Stage(), game =>
        {
            game.Seconds(0.5);
            SaveDataHandler.GetInstance().AddClassicResult(new(1, 900, EStarResult.STAR_THREE, EMedalResult.GOLD));
            LeaderboardMenu.Show();
            game.Seconds(1);
        }),
        new("leaderboard-friends", () => MenuPopupShots.Stage(), game =>
        {
            game.Seconds(0.5);
            var save = SaveDataHandler.GetInstance();
            save.AddClassicResult(new(1, 900, EStarResult.STAR_THREE, EMedalResult.GOLD));
            LogIn(game, "Mira");
            LogIn(game, "Tomasz");
            // These results come after two logins and before the third, so the first two players
            // sync before levels 2 and 3 are won.
            save.AddClassicResult(new(2, 700, EStarResult.STAR_TWO, EMedalResult.SILVER));
            save.AddClassicResult(new(3, 800, EStarResult.STAR_THREE, EMedalResult.GOLD));
            LogIn(game, "Aiyana");
            LeaderboardMenu.Show();
            game.WaitUntil(() =>
            {
                // The sleep lets real time go by between checks, for work that does not move with
                // the game's frames.
                Thread.Sleep(2);
                // The menu must exist, have finished loading and hold three rows, one for each
                // player logged in above.
                return LeaderboardMenu.GetInstance() is { isLoading: false } menu && menu.RowsOf(LeaderboardMenu.ELeaderboardType.STAR).Count == 3;
            });
            game.Seconds(1);
        }),
    ];

    /// <summary>
    /// The cast throws if the current network is of another kind, so these shots need the local
    /// one.
    /// </summary>
    static LocalSocialNetwork Players => (LocalSocialNetwork)SocialNetwork.Current;

    /// <summary>Logs a player in as the login popup does, and waits until the progress is on the boards.</summary>
    static void LogIn(Playtest game, string name)
    {
        Players.LogInAs(name);
        var synced = false;
        // The listener is added before the callback runs; a sync event sent during the callback
        // would otherwise be missed and the wait below would not end.
        EventManager.AddListener<EventLeaderboard_SyncData>(_ => synced = true);
        FBHandler.GetInstance().AuthCallback(null);
        game.WaitUntil(() =>
        {
            Thread.Sleep(2);
            return synced;
        });
        game.Frames(2);
    }
}
