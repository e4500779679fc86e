/*
 * Checks the popup that shows a level before it is played: its goals, its board of friends, and
 * what it lets go of when it closes. The tests open it through MenuPopupShots.ShowLevelInfo and
 * call RetrieveLeaderboardCallback by hand with made-up rows, so no web service takes part.
 * Closing is tried both with the play button and with the back key, because both have to drop the
 * pictures still awaited by the rows.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LevelInfoTests
{
    /// <summary>
    /// Scores fall from 999 by one a row, so the rows arrive already in the order of their ranks.
    /// </summary>
    static List<APIHandler.LeaderboardData> Rows(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new APIHandler.LeaderboardData($"{i}", $"Friend {i}", 1000 - i))];

    /// <summary>
    /// Builds a level with just the given goals, five of each, and borrows the spawn data of a
    /// ready level so that the menu has a complete one to show.
    /// </summary>
    static MapData Level(int mapID, params EMissionType[] missions)
    {
        var level = LevelMenuShots.Goals();
        return new(mapID, 18, new StarData(18))
        {
            missionDatas = [.. missions.Select(mission => new MissionData(mission, 5))],
            spawnDatas = level.spawnDatas,
        };
    }

    [Theory]
    [InlineData(7, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 2 })]
    public void TheBoardShowsTheFirstThreeFriendsWithTheirMedals(int answered, int[] ranks)
    {
        using var game = MenuPopupShots.Stage();
        var menu = MenuPopupShots.ShowLevelInfo(LevelMenuShots.Goals());
        // Loading is switched on first, so that the later check proves that the reply switched it
        // off.
        menu.ActivateLoading(true);
        menu.RetrieveLeaderboardCallback(true, Rows(answered));
        game.Frames(2);
        Assert.Equal(ranks, menu.m_leaderboardUIList.Select(row => row.rank));
        Assert.Equal(Art.Medal, menu.m_leaderboardUIList[0].m_imageMedal.Sprite);
        Assert.False(menu.m_groupLoading.IsActive);

        // After clearing, a failed reply without data has to leave the board empty.
        menu.ClearLeaderboardUI();
        menu.RetrieveLeaderboardCallback(false, null);
        Assert.Empty(menu.m_leaderboardUIList);
    }

    [Fact]
    public void ALevelShownAfterAnotherShowsOnlyItsOwnMissionsAndNoBoardWhenLoggedOut()
    {
        using var game = MenuPopupShots.Stage();
        var menu = MenuPopupShots.ShowLevelInfo(Level(9, EMissionType.COLOR_RED, EMissionType.COLOR_BLUE, EMissionType.BOMB));
        game.Seconds(0.5);
        Assert.Equal(3, menu.missionUIs.Count);
        Assert.False(menu.m_groupLeaderboard.IsActive);

        // Init runs on the menu while it still shows level 9's three goals. Both the list and the
        // children are counted, as a goal dropped from the list alone would still be drawn.
        menu.Init(SO_MissionUI.GetInstance(), Level(5, EMissionType.COLOR_RED));
        game.Frames(2);
        Assert.Single(menu.missionUIs);
        Assert.Single(menu.m_groupMissionUI.gameObject.GetAllInChildren<MissionUI>());
        Assert.Contains("Level 5", game.Texts);

        // The goal's object has to outlive the closed popup, and the next opening has to show its
        // own two goals without counting this one in.
        var shown = menu.missionUIs[0];
        game.Escape();
        game.WaitUntil(() => !LevelInfoMenu.IsOpen, 1);
        Assert.False(shown.IsDestroyed);
        MenuPopupShots.ShowLevelInfo(Level(9, EMissionType.COLOR_RED, EMissionType.BOMB));
        game.Frames(2);
        Assert.Equal(2, LevelInfoMenu.GetInstance().missionUIs.Count);
    }

    [Fact]
    public void PlayOnTheRealMenuSceneClearsTheRowsAndDropsTheirPictures()
    {
        using var game = Playtest.Start();
        // A new save first hears that this version gets no more updates.
        game.TapButton("OKAY!");
        game.Seconds(0.5);
        var menu = MenuPopupShots.ShowLevelInfo(LevelMenuShots.Goals());
        game.Seconds(0.5);
        menu.RetrieveLeaderboardCallback(true, Rows(3));
        // Copies the list, because play empties it and the rows have to be looked at afterwards.
        var played = menu.m_leaderboardUIList.ToList();
        Assert.All(played, row => Assert.NotNull(row.currentCallback));
        game.Tap(menu.m_buttonLevelPlay);
        Assert.Empty(menu.m_leaderboardUIList);
        Assert.All(played, row => Assert.Null(row.currentCallback));
        Assert.False(menu.isRetrievingData);
    }

    [Fact]
    public void TheBackKeyDropsTheRowsPicturesBeforeTheRows()
    {
        using var game = MenuPopupShots.Stage();
        var menu = MenuPopupShots.ShowLevelInfo(LevelMenuShots.Goals());
        game.Seconds(0.5);
        menu.RetrieveLeaderboardCallback(true, Rows(2));
        // Copied for the same reason: the rows are gone from the menu once the back key has closed
        // it.
        var rows = menu.m_leaderboardUIList.ToList();
        Assert.All(rows, row => Assert.NotNull(row.currentCallback));
        game.Escape();
        Assert.All(rows, row => Assert.Null(row.currentCallback));
        Assert.Empty(menu.m_leaderboardUIList);
        Assert.False(menu.isRetrievingData);
    }
    // Level 85 asks for six goals, the most any level asks for.
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void EveryGoalStandsInsideItsWell(int goals)
    {
        using var game = MenuPopupShots.Stage();
        EMissionType[] kinds = [EMissionType.COLOR_RED, EMissionType.COLOR_BLUE, EMissionType.BOMB, EMissionType.COLOR_GREEN, EMissionType.COLOR_ORANGE, EMissionType.COLOR_POISONED];
        // The level takes the first four or all six kinds, so the same well is checked half full
        // and at its fullest.
        var menu = MenuPopupShots.ShowLevelInfo(Level(85, kinds[..goals]));
        game.Seconds(0.5);
        var well = ((UiRect)menu.m_groupMissionUI.Parent!).WorldRect;
        Assert.All(menu.missionUIs, goal =>
        {
            var rect = Pieces.RectOf(goal).WorldRect;
            Assert.True(well.Contains(rect.Min) && well.Contains(rect.Max), $"a goal at {rect} leaves its well at {well}");
        });
    }
}
