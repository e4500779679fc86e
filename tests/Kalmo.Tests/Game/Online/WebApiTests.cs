/*
 * Covers the leaderboard requests of APIHandler, both as they look on the wire and as the web
 * service of this computer answers them. Stage starts a game with a Players network, whose user
 * and friends the test chooses, and may write a settings text that points to a loopback server.
 * Most tests wait until the login data has arrived, because without a known player the handler
 * sends nothing. Answers return through callbacks, which the tests collect in lists or counters
 * and await with RunUntil.
 */
using System.Text.Json;
using KALMO;
using QZ;
using static Kalmo.Tests.Game.RealTime;

namespace Kalmo.Tests.Game;

public sealed class WebApiTests
{
    /// <summary>A network whose logged-in player and friends the test sets; a failing query leaves the login without data.</summary>
    internal sealed class Players : ISocialNetwork
    {
        public bool IsLoggedIn { get; set; } = true;
        public bool FailsQueries { get; set; }
        public (string Id, string Name) User { get; set; } = ("me", "Me");
        public (string Id, string Name)[] Friends { get; set; } = [("ana", "Ana"), ("ben", "Ben")];

        /// <summary>
        /// The reply is posted, so it comes after the call has returned and the caller can't rely
        /// on having it at once.
        /// </summary>
        public void GetUserAndFriends(Action<string?, FBHandler.FBUserInfo?, FBHandler.FBUserInfo[]?> reply) => App.Post(() =>
        {
            // IsLoggedIn stays true while the data is missing, which is the state that the test
            // without player data needs.
            if (FailsQueries)
                reply("The query failed", null, null);
            else
                reply(null, new(User.Id, User.Name), [.. Friends.Select(friend => new FBHandler.FBUserInfo(friend.Id, friend.Name))]);
        });

        public void GetPicture(string facebookID, int size, Action<Sprite?> reply) => App.Post(() => reply(null));

        /// <summary>Logs in as another player, and waits for the new data to arrive.</summary>
        public void Become(Playtest game, string id, string name, params string[] friends)
        {
            (User, Friends) = ((id, name), [.. friends.Select(friend => (friend, friend))]);
            // Friends given to Become use their id as name too, which is why Ana later appears as
            // ana:ana on Ben's boards.
            FBHandler.GetInstance().GetFBInfo();
            game.WaitUntil(() => FBHandler.GetInstance().currentFBUserInfo?.facebookID == id);
        }
    }

    static Playtest Stage(Players network, string? settings = null) => MenuPopupShots.Stage(new()
    {
        Prepare = game =>
        {
            // Without settings no address is written, and the requests go to LocalWebService.
            if (settings != null)
                File.WriteAllText(Path.Combine(game.DataFolder, SettingsFile.FILE_NAME), settings);
            SocialNetwork.Use(network);
        },
    });

    /// <summary>
    /// One value is a string and the other a number, and both must be read. Ben has the higher one
    /// and comes first.
    /// </summary>
    const string BOARD = """{ "leaderboard_entries": [ { "facebook_id": "ben", "leaderboard_value": "41" }, { "facebook_id": "me", "leaderboard_value": 7 } ] }""";

    [Fact]
    public void EveryRequestSpeaksTheWireFormatOfItsEndpoint()
    {
        // Every endpoint gets this same body, whatever was asked.
        using var server = LoopbackServer.Answering(200, System.Text.Encoding.UTF8.GetBytes(BOARD));
        using var game = Stage(new Players(), $$"""{ "webService": "{{server.Url}}" }""");
        game.WaitUntil(() => FBHandler.GetInstance().initializeCompleted);
        // The player's data registers the player, and the map's friends ask for their levels.
        RunUntil(game, () => server.Requests.Count == 2);
        var api = APIHandler.GetInstance();
        var heard = new List<string>();

        api.SynLeaderboardData(new("me", "Me", 4, 9, 1, [new Json_ResultData(1, 900, EStarResult.STAR_THREE, EMedalResult.GOLD), new Json_ResultData(2, 450, EStarResult.STAR_ONE, EMedalResult.NONE)]));
        // Each request has to arrive before the next one is made, so that the recorded order is
        // certain.
        RunUntil(game, () => server.Requests.Count == 3);
        api.UpdateLeaderboard(APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_MEDAL, 3);
        RunUntil(game, () => server.Requests.Count == 4);
        api.UpdateClassicLevelLeaderboard(12, 1500);
        RunUntil(game, () => server.Requests.Count == 5);
        api.RetrieveFriendLeaderboard(api, 7, APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_STAR,
            (index, type, success, rows) => heard.Add($"{index} {type} {success} " + string.Join(",", rows!.Select(row => $"{row.facebookID}:{row.facebookName}:{row.leaderboardValue}"))));
        RunUntil(game, () => heard.Count == 1);
        api.RetrieveClassicLevelLeaderboard(12, (success, rows) => heard.Add($"{success} {rows!.Count}"));
        RunUntil(game, () => heard.Count == 2);

        var requests = server.Requests.ToArray();
        // The two start-up requests may arrive in either order, so their lines are sorted before
        // comparing.
        Assert.Equal(
        [
            "/kalmo/api_v1/CreateUpdateUser.php application/x-www-form-urlencoded facebook_id=me&facebook_name=Me",
            "/kalmo/api_v1/RetrieveFriendLeaderboard.php application/x-www-form-urlencoded facebook_id=me&leaderboard_type=0&facebook_friend_ids%5B%5D=ana&facebook_friend_ids%5B%5D=ben",
        ], requests.Take(2).Select(Line).Order());
        // The type numbers are 0 for level, 1 for stars and 2 for medals. A single level's board
        // is named by "level" when updating but by "level_id" when reading. Friends repeat an
        // array key whose brackets are escaped as %5B%5D.
        Assert.Equal(
        [
            "/kalmo/api_v1/SyncLatestData.php application/json",
            "/kalmo/api_v1/UpdateLeaderboard.php application/x-www-form-urlencoded facebook_id=me&leaderboard_type=2&update_value=3",
            "/kalmo/api_v1/UpdateLeaderboard.php application/x-www-form-urlencoded facebook_id=me&level=12&update_value=1500",
            "/kalmo/api_v1/RetrieveFriendLeaderboard.php application/x-www-form-urlencoded facebook_id=me&leaderboard_type=1&facebook_friend_ids%5B%5D=ana&facebook_friend_ids%5B%5D=ben",
            "/kalmo/api_v1/RetrieveFriendLeaderboard.php application/x-www-form-urlencoded facebook_id=me&level_id=12&facebook_friend_ids%5B%5D=ana&facebook_friend_ids%5B%5D=ben",
        ], requests.Skip(2).Select(Line));
        var upload = requests[2].Body;
        // The upload is indented JSON. It is parsed and written again without spaces below, so the
        // comparison covers the fields and their order but not the layout.
        Assert.Contains("\n", upload);
        Assert.Equal("""{"facebookID":"me","facebookName":"Me","level":4,"star":9,"brainiacMedal":1,"classicLevelDatas":[{"level":1,"score":900},{"level":2,"score":450}]}""",
            JsonSerializer.Serialize(JsonDocument.Parse(upload).RootElement));
        // The index 7 comes back just as it was passed. Names are not in the body: they are filled
        // in from the friends and the player.
        Assert.Equal(["7 OVERALL_CLASSIC_STAR True ben:Ben:41,me:Me:7", "True 2"], heard);
    }

    /// <summary>
    /// A JSON body is left out of the line because it spans several lines and is checked
    /// separately.
    /// </summary>
    static string Line((System.Net.HttpListenerRequest Head, string Body) request) =>
        $"{request.Head.Url!.AbsolutePath} {request.Head.ContentType}" + (request.Head.ContentType == "application/json" ? "" : " " + request.Body);

    /// <summary>
    /// The first case has a good body with status 500, so the status alone must fail it. The others
    /// answer 200 with HTML, an array in place of an object, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData(500, BOARD)]
    [InlineData(200, "<html>not json</html>")]
    [InlineData(200, "[1, 2]")]
    [InlineData(200, "")]
    public void AFailedOrGarbledAnswerCallsBackOnceWithAFailure(int status, string body)
    {
        using var server = LoopbackServer.Answering(status, System.Text.Encoding.UTF8.GetBytes(body));
        using var game = Stage(new Players(), $$"""{ "webService": "{{server.Url}}" }""");
        game.WaitUntil(() => FBHandler.GetInstance().initializeCompleted);
        var heard = new List<string>();

        APIHandler.GetInstance().RetrieveClassicLevelLeaderboard(3, (success, rows) => heard.Add($"{success} {rows == null}"));
        RunUntil(game, () => heard.Count > 0);
        // A few more frames give a wrong second callback the chance to show up in the list.
        game.Frames(3);

        Assert.Equal(["False True"], heard);
    }

    [Fact]
    public void ARefusedConnectionFailsAndAPlainAddressIsRefusedUnlessItIsThisComputer()
    {
        // No one listens at this address, so the connection itself is refused.
        using var game = Stage(new Players(), $$"""{ "webService": "{{LoopbackServer.UnusedUrl()}}" }""");
        game.WaitUntil(() => FBHandler.GetInstance().initializeCompleted);
        var heard = new List<bool>();
        APIHandler.GetInstance().RetrieveFriendLeaderboard(APIHandler.GetInstance(), 1, APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL,
            (_, _, success, _) => heard.Add(success));
        RunUntil(game, () => heard.Count > 0);
        Assert.Equal([false], heard);

        // An unencrypted address on another host is read as empty, while an https one is kept and
        // given a slash at its end.
        Assert.Equal("", SettingsFile.Parse("""{ "webService": "http://example.org/" }""").webServiceURL);
        Assert.Equal("https://example.org/", SettingsFile.Parse("""{ "webService": "https://example.org" }""").webServiceURL);
    }

    [Fact]
    public void ALoginWithoutThePlayersDataSendsNothingAndAWinStillGoesOn()
    {
        using var server = LoopbackServer.Answering(200, System.Text.Encoding.UTF8.GetBytes(BOARD));
        using var game = Stage(new Players { FailsQueries = true }, $$"""{ "webService": "{{server.Url}}" }""");
        game.Seconds(0.5);
        var api = APIHandler.GetInstance();
        var called = false;

        Assert.False(APIHandler.isLoggedIn);
        api.UpdateLeaderboard(APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_STAR, 3);
        api.UpdateClassicLevelLeaderboard(1, 10);
        api.SynLeaderboardData(new("me", "Me", 1, 1, 1, []));
        // Null is returned in place of a running request, and the callback is not called even to
        // report failure, so a caller has to check the result.
        Assert.Null(api.RetrieveFriendLeaderboard(api, 1, APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_STAR, (_, _, _, _) => called = true));
        Assert.Null(api.RetrieveClassicLevelLeaderboard(1, (_, _) => called = true));
        game.Seconds(0.5);

        Assert.False(called);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void TheServiceOfThisComputerKeepsEveryPlayersBoardsAndSortsThemFromTheTop()
    {
        var network = new Players { User = ("ana", "Ana"), Friends = [] };
        using var game = Stage(network);
        game.WaitUntil(() => FBHandler.GetInstance().initializeCompleted);
        var api = APIHandler.GetInstance();
        var boards = new List<string>();
        // Asks one board and waits for its answer: a null board means the board of the given
        // level. Each call adds exactly one text, so the order of calls below is the order of the
        // expected list.
        void Ask(APIHandler.ERetrieveFriendLeaderboard? board, int level = 0)
        {
            var before = boards.Count;
            void Heard(bool success, List<APIHandler.LeaderboardData>? rows) =>
                boards.Add(success ? string.Join(",", rows!.Select(row => $"{row.facebookID}:{row.facebookName}:{row.leaderboardValue}")) : "failed");
            if (board is { } overall)
                api.RetrieveFriendLeaderboard(api, 1, overall, (_, _, success, rows) => Heard(success, rows));
            else
                api.RetrieveClassicLevelLeaderboard(level, Heard);
            RunUntil(game, () => boards.Count > before);
        }
        // The updates offer no callback here, so a short stretch of play lets them reach the
        // service.
        void Settle() => game.Seconds(0.3);

        api.SynLeaderboardData(new("ana", "Ana", 12, 30, 2, [new Json_ResultData(3, 900, EStarResult.STAR_THREE, EMedalResult.GOLD)]));
        Settle();
        // Ana's figures must outlast the change of player. The friend cy never sent anything and
        // therefore gets no row.
        network.Become(game, "ben", "Ben", "ana", "cy");
        Settle();
        api.UpdateLeaderboard(APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_STAR, 41);
        api.UpdateLeaderboard(APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_LEVEL, 5);
        api.UpdateClassicLevelLeaderboard(3, 700);
        Settle();

        Ask(APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_STAR);
        Ask(APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL);
        Ask(APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_BRAINMEDAL);
        Ask(null, 3);
        // Nobody has played level 4: that is a success without rows, an empty text, and not
        // "failed".
        Ask(null, 4);
        LocalWebService.Current.FailsRequests = true;
        Ask(null, 3);
        LocalWebService.Current.FailsRequests = false;
        LocalWebService.Current.IsOffline = true;
        Ask(null, 3);
        // Being offline also closes the way to the leaderboard menu, besides failing the request.
        Assert.False(LeaderboardMenu.IsReachable);
        LocalWebService.Current.IsOffline = false;

        Assert.Equal(["ben:Ben:41,ana:ana:30", "ana:ana:12,ben:Ben:5", "ana:ana:2", "ana:ana:900,ben:Ben:700", "", "failed", "failed"], boards);
    }

    [Fact]
    public void AStalledServiceAnswersOnlyOnceItIsLetGo()
    {
        using var game = Stage(new Players());
        game.WaitUntil(() => FBHandler.GetInstance().initializeCompleted);
        // The stall begins only after the login is complete, so it holds back this one request and
        // not the start-up.
        LocalWebService.Current.IsStalled = true;
        var heard = 0;
        APIHandler.GetInstance().RetrieveClassicLevelLeaderboard(1, (_, _) => heard++);
        game.Seconds(1);
        Assert.Equal(0, heard);

        LocalWebService.Current.IsStalled = false;
        RunUntil(game, () => heard > 0);
        // Frames played after the first answer would reveal a second one.
        game.Frames(3);
        Assert.Equal(1, heard);
    }
}
