/*
 * Tests the leaderboard popup together with what feeds it: the save, the login, the web service
 * and the friends shown on the map. Most tests run on the popups' stage and log players in through
 * the LogIn helper; the last two start the whole game and go through the map and the login popup.
 * Answers arrive some frames after they are asked for, so the tests run the game until a condition
 * holds before they read the rows. Players who log in one after another within a test share one
 * save, and the expected numbers follow from that.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.RealTime;

namespace Kalmo.Tests.Game;

public sealed class LeaderboardMenuTests
{
    /// <summary>
    /// The board that the popup opens with, used where a test hands answers to the callback itself.
    /// </summary>
    const APIHandler.ERetrieveFriendLeaderboard STARS = APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_STAR;

    /// <summary>
    /// The cast holds only while the current network is the local one, so it is of no use to a test
    /// that installs a network of another kind.
    /// </summary>
    static LocalSocialNetwork Network => (LocalSocialNetwork)SocialNetwork.Current;

    /// <summary>
    /// Waits for the popup to open but not for its data, so a test can still see it loading or see
    /// that it does not load at all.
    /// </summary>
    static LeaderboardMenu Open(Playtest game)
    {
        LeaderboardMenu.Show();
        game.Seconds(1);
        return LeaderboardMenu.GetInstance()!;
    }

    /// <summary>
    /// For tests that read rows: on return the first board's request has ended, whether it
    /// succeeded or failed.
    /// </summary>
    static LeaderboardMenu OpenAndWait(Playtest game)
    {
        var menu = Open(game);
        RunUntil(game, () => !menu.isLoading);
        return menu;
    }

    /// <summary>The popups' stage, with the given player of this computer logged in.</summary>
    static Playtest LoggedIn(string name)
    {
        var game = MenuPopupShots.Stage();
        game.Seconds(0.5);
        LogIn(game, name);
        return game;
    }

    /// <summary>
    /// Rows stay in the list when a shorter answer no longer needs them, so hidden ones are
    /// filtered out. Each row becomes its rank and name, such as "1 Ben", in the order of the list.
    /// </summary>
    static string[] Shown(LeaderboardMenu menu, LeaderboardMenu.ELeaderboardType type) =>
        [.. menu.RowsOf(type).Where(row => row.gameObject.IsActiveSelf).Select(row => $"{row.m_textRank.Text} {row.m_userName.Text}")];

    /// <summary>Logs a player of this computer in as the login button does, and waits for the upload of the progress.</summary>
    static void LogIn(Playtest game, string name)
    {
        // The network must know the player before AuthCallback runs, as the callback takes up
        // whoever is logged in there.
        Network.LogInAs(name);
        var synced = false;
        // Listening starts before the callback, so that an event raised during it is not missed.
        EventManager.AddListener<EventLeaderboard_SyncData>(_ => synced = true);
        FBHandler.GetInstance().AuthCallback(null);
        RunUntil(game, () => synced);
        game.Frames(2);
    }

    [Fact]
    public void LoggedOutTheBoardsShowThePlayersOwnValuesWithTheLoginButtonAndNoSpinner()
    {
        using var game = MenuPopupShots.Stage();
        game.Seconds(0.5);
        var save = SaveDataHandler.GetInstance();
        // Three stars and two make the 5 expected below. Two levels are won, and one medal counts
        // because NONE is no medal.
        save.AddClassicResult(new(1, 900, EStarResult.STAR_THREE, EMedalResult.GOLD));
        save.AddClassicResult(new(2, 400, EStarResult.STAR_TWO, EMedalResult.NONE));

        var menu = Open(game);
        var own = menu.m_currentUserInfo;
        // Read straight after Open without waiting for a load: a logged-out player's values come
        // from the save, so no spinner may be up.
        Assert.Equal((false, true, false), (menu.isLoading, menu.m_buttonFBLogin.gameObject.IsActiveSelf, menu.m_buttonFBLogout.gameObject.IsActiveSelf));
        // Without friends to compare with, the player is first and wears the crown.
        Assert.Equal(("You", "1", "5", true), (own.m_textName.Text, own.m_textRanking.Text, own.m_textLeaderboardValue.Text, own.m_imageCrown.gameObject.IsActiveSelf));

        game.Tap("Social/Levels");
        game.Frames(2);
        Assert.Equal(("2", LeaderboardMenu.ELeaderboardType.LEVEL), (own.m_textLeaderboardValue.Text, menu.m_currentSelectedLeaderboardType));
        game.Tap("Social/Medals");
        game.Frames(2);
        Assert.Equal("1", own.m_textLeaderboardValue.Text);
        Assert.False(menu.isLoading);
    }

    [Fact]
    public void ALoginWhoseQueryFailedShowsTheOwnValuesAndNoBoardInPlaceOfASpinner()
    {
        // Prepare swaps the network in as the stage is set up, so the game has a login from the
        // start but gets no answer to its queries.
        using var game = MenuPopupShots.Stage(new() { Prepare = _ => SocialNetwork.Use(new WebApiTests.Players { FailsQueries = true }) });
        game.Seconds(0.5);

        var menu = Open(game);
        Assert.Equal((false, LeaderboardMenu.ELeaderboardType.STAR, "0"),
            (menu.isLoading, menu.m_currentSelectedLeaderboardType, menu.m_currentUserInfo.m_textLeaderboardValue.Text));
        game.Tap("Social/Levels");
        game.Seconds(0.5);
        Assert.False(menu.isLoading);

        // The same failed login must not leave an empty friends' board in the level popup, so that
        // group has to be hidden there too.
        menu.OnBackPressed();
        game.Seconds(1);
        var info = MenuPopupShots.ShowLevelInfo(LevelMenuShots.Goals());
        game.Seconds(0.5);
        Assert.False(info.m_groupLeaderboard.IsActiveSelf);
    }

    [Fact]
    public void TwoPlayersOfThisComputerSeeEachOtherOnTheBoardsAndTheMap()
    {
        using var game = MenuPopupShots.Stage();
        game.Seconds(0.5);
        var save = SaveDataHandler.GetInstance();
        // Ana logs in with this one result and so uploads 3 stars, 1 level and 1 medal.
        save.AddClassicResult(new(1, 900, EStarResult.STAR_THREE, EMedalResult.GOLD));
        LogIn(game, "Ana");
        // Raises Ana's medals from 1 to 4 on the service alone. Ben will upload the 1 medal of the
        // shared save, so the medal board comes out in the opposite order to the star board.
        APIHandler.GetInstance().UpdateLeaderboard(APIHandler.EUpdateLeaderboard.OVERALL_CLASSIC_MEDAL, 4);
        game.Seconds(0.5);
        FBHandler.GetInstance().Logout();
        game.Seconds(1);
        // Logging out brings up the goodbye popup, which has to be gone before the next player
        // logs in.
        FBLogoutMenu.Hide();
        game.Seconds(1);
        // The save goes on from Ana's results, so Ben uploads 3 + 1 + 1 = 5 stars and 3 levels.
        save.AddClassicResult(new(2, 300, EStarResult.STAR_ONE, EMedalResult.NONE));
        save.AddClassicResult(new(3, 300, EStarResult.STAR_ONE, EMedalResult.NONE));
        LogIn(game, "Ben");

        var menu = OpenAndWait(game);
        Assert.Equal(["1 Ben", "2 Ana"], Shown(menu, LeaderboardMenu.ELeaderboardType.STAR));
        Assert.Equal(("Ben", "1", "5"), (menu.m_currentUserInfo.m_textName.Text, menu.m_currentUserInfo.m_textRanking.Text, menu.m_currentUserInfo.m_textLeaderboardValue.Text));
        game.Tap("Social/Medals");
        // The row count is part of the condition because a spinner that is off does not by itself
        // show that this board has been filled.
        RunUntil(game, () => !menu.isLoading && Shown(menu, LeaderboardMenu.ELeaderboardType.BRAINMEDAL).Length == 2);
        Assert.Equal(["1 Ana", "2 Ben"], Shown(menu, LeaderboardMenu.ELeaderboardType.BRAINMEDAL));
        // Ben is second on the medal board, and the crown belongs to the first place.
        Assert.False(menu.m_currentUserInfo.m_imageCrown.gameObject.IsActiveSelf);

        var friends = FriendIconHandler.GetInstance();
        // The dictionary goes from a level to the players who stand on it. Ana uploaded level 1
        // and Ben level 3, which makes two entries; the player's own id is among them.
        RunUntil(game, () => friends.isRetrieveDataCompleted && friends.classicLevelFriendRankingDict.Count == 2);
        var ana = FBHandler.GetInstance().facebook_friend_ids.Single();
        Assert.Equal([ana], friends.classicLevelFriendRankingDict[1]);
        Assert.Equal([FBHandler.GetInstance().currentFBUserInfo!.facebookID], friends.classicLevelFriendRankingDict[3]);

        // The two share this computer's save, so both have won the first level with the same score.
        menu.OnBackPressed();
        game.Seconds(1);
        var info = MenuPopupShots.ShowLevelInfo(new MapData(1, 18, new StarData(18))
        {
            missionDatas = [new MissionData(EMissionType.COLOR_RED, 12)],
            spawnDatas = [new SpawnData { numberDatas = [new NumberData(EColor.RED, null)] }],
        });
        RunUntil(game, () => info.m_leaderboardUIList.Count == 2);
        // Both have the same score, so their order is not fixed and the names are sorted before
        // comparing.
        Assert.Equal(["Ana", "Ben"], info.m_leaderboardUIList.Select(row => row.m_userName.Text).Order());
    }

    [Fact]
    public void ABoardShowsAHundredRowsAtMostAndHidesWhatALongerAnswerLeft()
    {
        using var game = LoggedIn("Ana");
        var menu = OpenAndWait(game);
        var me = FBHandler.GetInstance().currentFBUserInfo!.facebookID;
        // Makes rows ranked from 1 with falling scores, 999 for the first, and puts the player's
        // id at playerAt. With playerAt above count the player is not on the board. The names stay
        // F1, F2 and so on, even for the player's row.
        static List<APIHandler.LeaderboardData> Board(int count, string player, int playerAt) =>
            [.. Enumerable.Range(1, count).Select(rank => new APIHandler.LeaderboardData(rank == playerAt ? player : $"f{rank}", $"F{rank}", 1000 - rank))];

        // Of 150 rows 100 are shown. The player is at 120 and so beyond the cut, which is why the
        // own rank reads "-".
        menu.RetrieveLeaderboardCallback(menu.m_currentRequestIndex, STARS, true, Board(150, me, 120));
        Assert.Equal(100, Shown(menu, LeaderboardMenu.ELeaderboardType.STAR).Length);
        Assert.Equal("-", menu.m_currentUserInfo.m_textRanking.Text);
        // Row backgrounds alternate, beginning with the inset colour.
        Assert.Equal((Palette.Inset, Color.White), (menu.RowsOf(LeaderboardMenu.ELeaderboardType.STAR)[0].m_imageRowBackground.Color,
            menu.RowsOf(LeaderboardMenu.ELeaderboardType.STAR)[1].m_imageRowBackground.Color));

        // Three rows after a hundred: rows 4 to 100 must be hidden, and the player at place 2 gets
        // a rank again.
        menu.RetrieveLeaderboardCallback(menu.m_currentRequestIndex, STARS, true, Board(3, me, 2));
        Assert.Equal(["1 F1", "2 F2", "3 F3"], Shown(menu, LeaderboardMenu.ELeaderboardType.STAR));
        Assert.Equal("2", menu.m_currentUserInfo.m_textRanking.Text);

        // A stale answer changes nothing; a failed one keeps the rows and stops the spinner.
        menu.m_groupLoading.SetActive(true);
        // Answers are matched by request index, and one below the current index belongs to an
        // earlier request. The spinner was switched on by hand so that its staying on shows the
        // answer was dropped.
        menu.RetrieveLeaderboardCallback(menu.m_currentRequestIndex - 1, STARS, true, Board(1, me, 5));
        Assert.Equal((3, true), (Shown(menu, LeaderboardMenu.ELeaderboardType.STAR).Length, menu.isLoading));
        menu.RetrieveLeaderboardCallback(menu.m_currentRequestIndex, STARS, false, null);
        Assert.Equal((3, false), (Shown(menu, LeaderboardMenu.ELeaderboardType.STAR).Length, menu.isLoading));
    }

    [Fact]
    public void NoSpinnerOutlivesAFailureOrAClosingInMidRequestAndTheNextOpeningAsksAgain()
    {
        using var game = LoggedIn("Ana");
        // A stalled service leaves the request open, so the popup can be closed while it is still
        // loading.
        LocalWebService.Current.IsStalled = true;
        var menu = Open(game);
        Assert.True(menu.isLoading);
        // Kept to show that opening the popup again sends a new request with a higher index, which
        // makes a late answer to this one stale.
        var asked = menu.m_currentRequestIndex;

        game.Escape();
        game.Seconds(1);
        Assert.False(LeaderboardMenu.IsOpen);
        Assert.False(menu.isLoading);
        LocalWebService.Current.IsStalled = false;

        // The popup is the same object on each opening, so a spinner left over from the closed
        // request would still be seen here.
        Assert.Same(menu, Open(game));
        Assert.True(menu.m_currentRequestIndex > asked);
        RunUntil(game, () => !menu.isLoading);
        Assert.Equal(["1 Ana"], Shown(menu, LeaderboardMenu.ELeaderboardType.STAR));

        // Set before the tap, so the level board's first request fails. It has no earlier rows to
        // keep and stays empty.
        LocalWebService.Current.FailsRequests = true;
        game.Tap("Social/Levels");
        RunUntil(game, () => !menu.isLoading);
        Assert.Empty(Shown(menu, LeaderboardMenu.ELeaderboardType.LEVEL));
    }

    [Fact]
    public void LoggingOutFromThePopupClosesItAndSaysGoodbyeOnce()
    {
        using var game = LoggedIn("Ana");
        var menu = OpenAndWait(game);
        var opened = 0;
        game.TapButton("Log out");
        // Runs 120 frames one at a time and watches for the goodbye popup, so that it is noticed
        // in whichever frame it opens.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            if (FBLogoutMenu.IsOpen && opened == 0)
                opened = 1;
        }
        Assert.False(LeaderboardMenu.IsOpen);
        Assert.True(FBLogoutMenu.IsOpen);
        game.TapButton("OKAY!");
        // Two seconds are left after the tap, so a goodbye that came back once dismissed would be
        // seen.
        game.Seconds(2);
        Assert.Equal((1, false), (opened, FBLogoutMenu.IsOpen));
        Assert.False(FBHandler.isLoggedIn);
    }

    // The whole way in the menu scene: the map's friends button, the login popup, and two players in turn.
    [Fact]
    public void InTheMenuSceneTwoPlayersLogInFromTheMapAndFindEachOtherOnTheBoard()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        MainMenuHandler.GetInstance().DisplayLevels();
        game.Seconds(2);
        void LogInFromTheMap(string name)
        {
            // The scene can hold several of these buttons. Single asks for exactly one active
            // button and throws when there is none or more than one.
            game.Tap(Scene.FindAll<ButtonLeaderboard>().Single(button => button.gameObject.IsActive));
            game.WaitUntil(() => LeaderboardMenu.IsOpen, 2);
            game.Seconds(0.5);
            game.TapButton("Log in");
            game.WaitUntil(() => SocialLoginMenu.IsOpen, 2);
            // Both popups have a button labelled "Log in". The login popup must be open and
            // settled before the name is typed, or the second tap could meet the wrong button.
            game.Seconds(0.5);
            game.Tap("TextField");
            game.Type(name);
            game.TapButton("Log in");
            RunUntil(game, () => FBHandler.GetInstance().currentFBUserInfo?.facebookName == name);
        }

        LogInFromTheMap("Ana");
        // The test does not open the board again: it has to be there after the login and load by
        // itself.
        var menu = LeaderboardMenu.GetInstance()!;
        RunUntil(game, () => !menu.isLoading && Shown(menu, LeaderboardMenu.ELeaderboardType.STAR).Length == 1);
        game.TapButton("Log out");
        game.Seconds(1.5);
        // Dismisses the goodbye. The logout has closed the board too, so the next login starts
        // from the map once more.
        game.TapButton("OKAY!");
        game.Seconds(1);

        LogInFromTheMap("Ben");
        // The popup is reused, so the reference taken during Ana's turn serves for Ben as well.
        RunUntil(game, () => !menu.isLoading && Shown(menu, LeaderboardMenu.ELeaderboardType.STAR).Length == 2);
        Assert.Equal(["Ana", "Ben"], menu.RowsOf(LeaderboardMenu.ELeaderboardType.STAR).Select(row => row.m_userName.Text).Order());
        var friends = FriendIconHandler.GetInstance();
        // Counts players over all levels and not the levels themselves, because two players on one
        // level make a single entry.
        RunUntil(game, () => friends.isRetrieveDataCompleted && friends.classicLevelFriendRankingDict.Values.Sum(ids => ids.Count) == 2);
    }

    // A run that starts logged out asks for the friends twice once the player logs in on the map: for the login, and
    // for the start-up that waited for the player's data. Only the later may ask, and the map shows what it brings.
    [Fact]
    public void AFirstLoginOnTheMapOfARunThatStartedLoggedOutPutsTheFriendsOnTheirLevels()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        var save = SaveDataHandler.GetInstance();
        save.AddClassicResult(new(1, 900, EStarResult.STAR_THREE, EMedalResult.GOLD));
        save.AddClassicResult(new(2, 900, EStarResult.STAR_THREE, EMedalResult.GOLD));
        // Ana played here before, and the boards of this computer have her on level 2.
        Network.LogInAs("Ana");
        var ana = Network.Players.Single().facebookID;
        Network.LogOut();
        // With three dollar signs only triple braces insert a value and single ones are plain
        // JSON. The folder is joined to the file name as it stands, so SAVE_FOLDER has to end with
        // a separator. The file is in place before Ben logs in and asks for his friends.
        File.WriteAllText(GlobalData.SAVE_FOLDER + "WebService.json", $$$"""{"{{{ana}}}": {"name": "Ana", "level": 2} }""");
        MainMenuHandler.GetInstance().DisplayLevels();
        game.Seconds(2);
        // The ids of the map's level buttons whose friend picture is switched on; it is empty
        // while nobody is logged in.
        static int[] Pictured() => [.. Scene.FindAll<ButtonLevelGO>().Where(button => button.m_groupFriendIndicatorSpriteGOMain.IsActiveSelf).Select(button => button.mapID)];
        Assert.Empty(Pictured());

        game.Tap(Scene.FindAll<ButtonLeaderboard>().Single(button => button.gameObject.IsActive));
        game.WaitUntil(() => LeaderboardMenu.IsOpen, 2);
        game.Seconds(0.5);
        game.TapButton("Log in");
        game.WaitUntil(() => SocialLoginMenu.IsOpen, 2);
        game.Seconds(0.5);
        game.Tap("TextField");
        game.Type("Ben");
        game.TapButton("Log in");
        RunUntil(game, () => FBHandler.GetInstance().currentFBUserInfo?.facebookName == "Ben");
        // The friends are looked for on the map, so the board is closed first.
        LeaderboardMenu.GetInstance()!.OnBackPressed();
        var friends = FriendIconHandler.GetInstance();
        RunUntil(game, () => friends.isRetrieveDataCompleted && friends.classicLevelFriendRankingDict.Count > 0);
        // The data is complete at this point, but the map needs a few frames to put the picture on
        // its button.
        game.Frames(3);
        Assert.Equal([2], Pictured());
    }
}
