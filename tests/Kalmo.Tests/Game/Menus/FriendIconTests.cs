/*
 * Checks the friend leaderboards behind the icons on the map: which reply may fill the table of
 * friends by level, who counts as the best friend on the current level, and how the web service's
 * answer is parsed. Stage sets up a menu whose social network is LoggedIn, and its replies travel
 * through App.Post, so the tests run three frames before they look at the friend handlers. Board
 * builds leaderboard rows by hand, which lets a test call the callbacks directly with whatever
 * reply it needs.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class FriendIconTests
{
    /// <summary>A network on which the player "me" is logged in, with two friends.</summary>
    internal sealed class LoggedIn : ISocialNetwork
    {
        public bool IsLoggedIn => true;

        /// <summary>
        /// The reply is posted rather than called inline, so the handler that asks gets its answer
        /// after its own call has returned.
        /// </summary>
        public void GetUserAndFriends(Action<string?, FBHandler.FBUserInfo?, FBHandler.FBUserInfo[]?> reply) =>
            App.Post(() => reply(null, new("me", "Me"), [new("ana", "Ana"), new("ben", "Ben")]));

        public void GetPicture(string facebookID, int size, Action<Sprite?> reply) => App.Post(() => reply(null));
    }

    static Playtest Stage() => MenuPopupShots.Stage(new() { Prepare = _ => SocialNetwork.Use(new LoggedIn()) });

    static List<APIHandler.LeaderboardData> Board(params (string Id, int Level)[] rows) =>
        [.. rows.Select(row => new APIHandler.LeaderboardData(row.Id, "", row.Level))];

    const APIHandler.ERetrieveFriendLeaderboard LEVEL = APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL;

    [Fact]
    public void OnlyTheLatestRetrievalFillsTheTableOfFriendsByLevel()
    {
        using var game = Stage();
        game.Frames(3);
        var friends = FriendIconHandler.GetInstance();
        Assert.True(FBHandler.GetInstance().initializeCompleted);
        Assert.Equal(["ana", "ben"], FBHandler.GetInstance().facebook_friend_ids);
        var first = friends.requestIndex;
        // A login result starts a new retrieval and raises requestIndex by one, which makes the
        // index kept in first out of date.
        EventManager.AddEvent(new EventFB_NotifyLoginResult(true));
        Assert.Equal(first + 1, friends.requestIndex);

        // The reply succeeded and has a row, yet it is dropped because its index is no longer the
        // current one.
        friends.RetrieveLeaderboardDataCallback(first, LEVEL, true, Board(("ana", 3)));
        Assert.Empty(friends.classicLevelFriendRankingDict!);
        friends.RetrieveLeaderboardDataCallback(friends.requestIndex, LEVEL, false, null);
        Assert.Empty(friends.classicLevelFriendRankingDict!);
        // Rows are grouped by level: ana and ben share key 12, and cy gets key 40 although the
        // network does not list cy as a friend.
        friends.RetrieveLeaderboardDataCallback(friends.requestIndex, LEVEL, true, Board(("ana", 12), ("ben", 12), ("cy", 40)));
        Assert.Equal([12, 40], friends.classicLevelFriendRankingDict!.Keys.Order());
        Assert.Equal(["ana", "ben"], friends.classicLevelFriendRankingDict[12]);
        Assert.Equal(["cy"], friends.classicLevelFriendRankingDict[40]);
        Assert.True(friends.isRetrieveDataCompleted);

        friends.RetrieveLeaderboardData();
        Assert.Empty(friends.classicLevelFriendRankingDict!);
        // Rows 0 to 99 carry level 1 and rows 100 to 149 level 2, so a table with key 1 alone
        // shows that nothing past the hundredth row was taken in.
        friends.RetrieveLeaderboardDataCallback(friends.requestIndex, LEVEL, true,
            [.. Enumerable.Range(0, 150).Select(i => new APIHandler.LeaderboardData($"f{i}", "", i < 100 ? 1 : 2))]);
        Assert.Equal([1], friends.classicLevelFriendRankingDict!.Keys);
    }

    [Fact]
    public void TheBestFriendOfALevelIsNeverThePlayer()
    {
        using var game = Stage();
        game.Frames(3);
        var friends = FriendIconHandler.GetInstance();
        friends.CurrentLevelCallback(true, Board(("me", 900)));
        Assert.Null(friends.currentLevelFriendID);
        // The player leads with 900, so the best friend is the next row, ben with 800. The failed
        // reply below leaves that answer standing.
        friends.CurrentLevelCallback(true, Board(("me", 900), ("ben", 800), ("ana", 700)));
        Assert.Equal("ben", friends.currentLevelFriendID);
        friends.CurrentLevelCallback(false, null);
        Assert.Equal("ben", friends.currentLevelFriendID);
    }

    [Fact]
    public void TheServiceHearsLoginsAgainAfterTheSceneHasChanged()
    {
        using var game = Stage();
        game.Frames(3);
        var friends = FriendIconHandler.GetInstance();
        MenuPopupShots.StandInMenuScene.GetInstance().LoadSceneAsync(Playtest.TestScene);
        game.Seconds(2);
        Assert.Same(friends, FriendIconHandler.GetInstance());
        var before = friends.requestIndex;
        // A failed login raises the index too, so the count shows whether the handler still
        // listens, whatever the result.
        EventManager.AddEvent(new EventFB_NotifyLoginResult(false));
        Assert.Equal(before + 1, friends.requestIndex);
    }

    [Fact]
    public void AnAnswerOfTheWebServiceIsReadInItsOrderWithTheFriendsNames()
    {
        using var game = Stage();
        game.Frames(3);
        // A value may come as text or as a number, a missing one reads as 0, and an id outside the
        // friend list gets an empty name.
        var rows = APIHandler.GetInstance().ProcessFriendData("""
            { "leaderboard_entries": [ { "facebook_id": "ben", "leaderboard_value": "41" }, { "facebook_id": "me", "leaderboard_value": 7 },
              { "facebook_id": "zed" } ] }
            """)!;
        Assert.Equal([("ben", "Ben", 41), ("me", "Me", 7), ("zed", "", 0)], rows.Select(row => (row.facebookID, row.facebookName, row.leaderboardValue)));
        // An object without entries gives an empty list, while a root that is no object, or text
        // that is no JSON, gives null.
        Assert.Empty(APIHandler.GetInstance().ProcessFriendData("{}")!);
        Assert.Null(APIHandler.GetInstance().ProcessFriendData("[1, 2]"));
        Assert.Null(APIHandler.GetInstance().ProcessFriendData("not json"));
    }
}
