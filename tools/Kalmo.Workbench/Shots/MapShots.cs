namespace Kalmo.Workbench;

/// <summary>The world map at the start, on an island, before a gate and at the top where the credits wait.</summary>
sealed class MapShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("map-level-1", () => MapStage.Open(0), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        // Each stretch of islands a few pages in, where the player plays it.
        .. KALMO.MapArt.Stretches.Select(stretch => new Shot($"map-stretch-{stretch.Theme}", () => MapStage.Open(stretch.FirstLevel + 11, save: AllThreeStars),
            game => { game.SlideInAndLand(); game.Seconds(0.5); })),
        new("map-mid-island", () => MapStage.Open(62), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        new("map-gate", () => MapStage.Open(38), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        // Nuk on an island's last level, one star short of its gate, once on a level to the right and once to the left.
        .. new[] { (40, KALMO.GameData.AREA_01_REQUIRED_STARS), (85, KALMO.GameData.AREA_02_REQUIRED_STARS) }.Select(gate => new Shot($"map-gate-nuk-{gate.Item1}",
            () => MapStage.OnLevelWithStars(gate.Item1, gate.Item2 - 1), game => { game.SlideInAndLand(); game.Seconds(0.5); })),
        new("map-top", () => MapStage.Open(360, focus: 360), game => { game.SlideInAndLand(); game.Seconds(0.5); }),
        // Where one stretch gives way to the next: past an open gate, and where no gate stands.
        .. new[] { 86, 311 }.Select(level => new Shot($"map-join-{level}", () => MapStage.Open(level, save: AllThreeStars),
            game => { game.SlideInAndLand(); game.Seconds(0.5); })),
        // On a later visit the credits roll over the sea above the last island, clear of its last levels, once the
        // player has scrolled them into view under the map's bar.
        new("map-top-later-visit", () => MapStage.Open(360, focus: 360, save: save => save.SetHasPlayedSpecialCredits()), game =>
        {
            var map = game.SlideInAndLand();
            var content = map.m_scrollContent!.transform;
            content.LocalPosition = new(0f, -KALMO.MapLayout.LevelY(KALMO.MapLayout.CreditsMapID) - 1.6f, 0f);
            game.Frames(2);
            var stand = Kalmo.Engine.Scene.Find<KALMO.EndCreditsStand>()!;
            while (!stand.InTheClear())
            {
                content.LocalPosition += new System.Numerics.Vector3(0f, 0.1f, 0f);
                game.Frames();
            }
            // On up to just under the bar, where the player would read them.
            while (stand.InTheClear())
            {
                content.LocalPosition += new System.Numerics.Vector3(0f, 0.05f, 0f);
                game.Frames();
            }
            content.LocalPosition -= new System.Numerics.Vector3(0f, 0.25f, 0f);
            game.Seconds(8);
        }),
        new("map-from-title", () => Playtest.Start(), game =>
        {
            game.HearOutStartUpNotices();
            game.TapButton("Play");
            game.Seconds(2.5);
        }),
        new("map-level-info", () => Playtest.Start(), game =>
        {
            game.HearOutStartUpNotices();
            game.TapButton("Play");
            var map = KALMO.ClassicLevelSelectionMenuGO.GetInstance();
            game.WaitUntil(() => map.isInteractable && map.characterFinishedLanding, 5);
            game.Tap(map.GetLevelSelectionPage(0).GetButtonWithMapID(1)!);
            game.Seconds(1);
        }),
    ];

    // Three stars on every level won, so that each gate below is open.
    static void AllThreeStars(KALMO.SaveDataHandler save)
    {
        foreach (var result in save.classicResultDataList.ToList())
            save.AddClassicResult(new(result.mapID, 1000, KALMO.EStarResult.STAR_THREE, KALMO.EMedalResult.NONE));
    }
}

/// <summary>The friends' pictures on the levels they have reached, as a logged-in player's map shows them.</summary>
sealed class MapFriendShots : IShotProvider
{
    /// <summary>A network on which the player is logged in with three friends, each with the picture the game makes for them.</summary>
    sealed class ThreeFriends : KALMO.ISocialNetwork
    {
        public bool IsLoggedIn => true;

        public void GetUserAndFriends(Action<string?, KALMO.FBHandler.FBUserInfo?, KALMO.FBHandler.FBUserInfo[]?> reply) =>
            App.Post(() => reply(null, new("me", "Mira"), [new("ana", "Ana"), new("ben", "Ben"), new("cy", "Cy")]));

        public void GetPicture(string facebookID, int size, Action<Sprite?> reply) =>
            App.Post(() => reply(KALMO.LocalSocialNetwork.Avatar(facebookID)));
    }

    public IEnumerable<Shot> Shots() =>
    [
        new("map-friends", () => MapStage.Open(6, services: () =>
            [
                new SceneObject("Social").With(new KALMO.FBHandler(), new KALMO.FriendIconHandler()),
            ]), game =>
        {
            KALMO.SocialNetwork.Use(new ThreeFriends());
            game.Frames(3);
            var friends = KALMO.FriendIconHandler.GetInstance();
            // Ana is on level 3; Ben and Cy both wait on level 6, beside the player.
            friends.RetrieveLeaderboardDataCallback(friends.requestIndex, KALMO.APIHandler.ERetrieveFriendLeaderboard.OVERALL_CLASSIC_LEVEL, true,
                [new("ana", "", 3), new("ben", "", 6), new("cy", "", 6)]);
            game.SlideInAndLand();
            game.Seconds(1);
        }),
    ];
}
