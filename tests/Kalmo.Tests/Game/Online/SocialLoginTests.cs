/*
 * Exercises the login of players who exist only on this computer, from the typed name to the stars
 * uploaded for them. Two tests work on LocalSocialNetwork objects of their own and open a second
 * one on the same path to see what was really saved. The others go through FBHandler and the login
 * popup of a staged game and listen to the login events. The web service answers in real time, so
 * those waits use RunUntil instead of a fixed number of frames.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.RealTime;

namespace Kalmo.Tests.Game;

public sealed class SocialLoginTests
{
    /// <summary>
    /// The cast throws if a test has put another kind of network in place.
    /// </summary>
    static LocalSocialNetwork Network => (LocalSocialNetwork)SocialNetwork.Current;

    /// <summary>The friends' board of stars as the web service of this computer answers it for the logged-in player.</summary>
    static string Stars(Playtest game)
    {
        // Null means that no answer has come yet. A board without rows gives an empty string and a
        // failure gives "failed", so either of them ends the wait.
        string? board = null;
        var api = APIHandler.GetInstance();
        api.RetrieveFriendLeaderboard(api, 1, APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_STAR, (_, _, success, rows) =>
            board = success ? string.Join(",", rows!.Select(row => $"{row.facebookName}:{row.leaderboardValue}")) : "failed");
        RunUntil(game, () => board != null);
        return board!;
    }

    // A typed name is kept as it will be read back: a character made of two UTF-16 units is never cut in half.
    [Theory]
    [InlineData("  Ana   Maria ", "Ana Maria")]
    [InlineData("Ana\tBen\n", "AnaBen")]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklmnop")]
    [InlineData("abcdefghijklmno\U0001F600x", "abcdefghijklmno")]
    [InlineData("abcdefghijklmn \U0001F600", "abcdefghijklmn")]
    [InlineData("abcdefghijklmn\U0001F600", "abcdefghijklmn\U0001F600")]
    public void ATypedNameIsTidiedAndComesBackFromTheFileAsItWasKept(string typed, string kept)
    {
        var path = Path.Combine(Path.GetTempPath(), $"kalmo-players-{Guid.NewGuid():N}.json");
        try
        {
            // Names hold at most 16 UTF-16 units. After 15 letters an emoji would fill units 16
            // and 17, so it is dropped whole; after 14 it just fits. With 14 letters, a space and
            // an emoji, dropping the emoji leaves a space at the end, which goes too.
            Assert.Equal(kept, LocalSocialNetwork.Tidy(typed));
            var network = new LocalSocialNetwork(path);
            Assert.Null(network.LogInAs(typed));
            // The first network answers from memory and the second from the file, so a name
            // damaged by saving would differ here.
            Assert.Equal([kept, kept], new[] { network, new LocalSocialNetwork(path) }.Select(players => players.Players.Single().facebookName));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void ThePlayersOfThisComputerAreEachOthersFriendsAndALoginLastsFromRunToRun()
    {
        using var game = MenuPopupShots.Stage();
        var path = Path.Combine(game.DataFolder, "players.json");
        var network = new LocalSocialNetwork(path);

        Assert.Equal("No name", network.LogInAs(" \t "));
        Assert.Null(network.LogInAs("  Ana   Lu  "));
        Assert.Null(network.LogInAs("Ben"));
        // Case is ignored when looking up a player, so this logs in the existing Ana Lu and adds
        // nobody: three players remain.
        Assert.Null(network.LogInAs("ANA LU"));
        Assert.Null(network.LogInAs("A name far too long for a row"));
        var again = new LocalSocialNetwork(path);
        Assert.True(again.IsLoggedIn);
        Assert.Equal(["Ana Lu", "Ben", "A name far too l"], again.Players.Select(player => player.facebookName));
        Assert.Equal(3, again.Players.Select(player => player.facebookID).Distinct().Count());

        again.LogInAs("Ana Lu");
        (string? Error, string? User, string[]? Friends) reply = default;
        again.GetUserAndFriends((error, user, friends) => reply = (error, user?.facebookName, friends?.Select(friend => friend.facebookName).ToArray()));
        // The answer is never given inside the call itself; it takes a frame to arrive.
        Assert.Null(reply.User);
        game.Frames(1);
        Assert.Equal((null, "Ana Lu"), (reply.Error, reply.User));
        Assert.Equal(["Ben", "A name far too l"], reply.Friends!);

        again.LogOut();
        // Logging out is saved as well, but it removes only the login and keeps the three players.
        var third = new LocalSocialNetwork(path);
        Assert.False(third.IsLoggedIn);
        Assert.Equal(3, third.Players.Count);
        third.GetUserAndFriends((error, _, _) => reply = (error, null, null));
        game.Frames(1);
        Assert.Equal("Not logged in", reply.Error);

        // An unreadable file must not throw; it counts as nobody being logged in.
        File.WriteAllText(path, "{ not json");
        Assert.False(new LocalSocialNetwork(path).IsLoggedIn);
    }

    [Fact]
    public void ATypedNameLogsInAndUploadsTheWholeProgressAndAPickedNameComesBackAsTheSamePlayer()
    {
        using var game = MenuPopupShots.Stage();
        game.Seconds(0.5);
        // Three stars are earned before the login, so the board can show Mira:3 only if the login
        // uploads existing progress.
        SaveDataHandler.GetInstance().AddClassicResult(new(1, 900, EStarResult.STAR_THREE, EMedalResult.GOLD));
        var heard = new List<string>();
        EventManager.AddListener<EventFB_NotifyLoginStartup>(evt => heard.Add($"startup {evt.loginResult}"));
        EventManager.AddListener<EventFB_NotifyLoginResult>(evt => heard.Add($"result {evt.loginResult}"));
        var social = FBHandler.GetInstance();

        social.Login();
        game.Seconds(1);
        Assert.True(SocialLoginMenu.IsOpen);
        game.Tap("TextField");
        game.Type("Mira");
        game.TapButton("Log in");
        RunUntil(game, () => social.currentFBUserInfo != null);
        Assert.Equal(["startup True", "result True"], heard);
        Assert.Equal("Mira", social.currentFBUserInfo!.facebookName);
        // Kept to show at the end that picking the name gives the same player and not a new one
        // with the same name.
        var mira = social.currentFBUserInfo.facebookID;
        // A plain registration would leave no stars to show.
        RunUntil(game, () => Stars(game) == "Mira:3");

        social.Logout();
        // No frame is played after Logout, so the event has to be sent within the call.
        Assert.Equal("result False", heard[^1]);
        Assert.Null(social.currentFBUserInfo);
        Assert.Empty(social.facebook_friend_ids);
        Assert.False(APIHandler.isLoggedIn);

        game.Seconds(1);
        FBLogoutMenu.Hide();
        game.Seconds(1);
        social.Login();
        game.Seconds(1);
        // The popup now offers the known player as a button, and no typing is needed.
        game.TapButton("Mira");
        RunUntil(game, () => social.currentFBUserInfo != null);
        Assert.Equal(mira, social.currentFBUserInfo!.facebookID);
    }

    [Fact]
    public void ALoginLeftWithoutANameFailsAndAnAnswerThatComesAfterALogoutIsDropped()
    {
        using var game = MenuPopupShots.Stage();
        game.Seconds(0.5);
        var results = new List<bool>();
        EventManager.AddListener<EventFB_NotifyLoginResult>(evt => results.Add(evt.loginResult));
        var social = FBHandler.GetInstance();

        social.Login();
        game.Seconds(1);
        game.Escape();
        game.Seconds(1);
        Assert.Equal([false], results);
        Assert.Contains(game.Logged, entry => entry.Message == "Login Failed or Cancelled: Cancelled");
        Assert.False(SocialLoginMenu.IsOpen);

        // Logging in on the network directly skips the popup, so the query below is the only thing
        // pending.
        Network.LogInAs("Ana");
        Network.IsStalled = true;
        social.GetFBInfo();
        // The logout comes while the query is held. When the stall ends its answer arrives late
        // and must neither bring the player back nor leave isQuerying set.
        social.Logout();
        Network.IsStalled = false;
        game.Seconds(1);
        Assert.Null(social.currentFBUserInfo);
        Assert.False(social.isQuerying);

        Network.IsOffline = true;
        social.Login();
        game.Seconds(1);
        Assert.False(SocialLoginMenu.IsOpen);
        Assert.False(results[^1]);
    }
}
