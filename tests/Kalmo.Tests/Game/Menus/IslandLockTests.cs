using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game.Menus;

public sealed class IslandLockTests : IDisposable
{
    readonly Playtest m_game;

    public IslandLockTests() => m_game = Playtest.InScene(() =>
    {
        var cloud = LockTemplates.Lock();
        return
        [
            new SceneObject("Map").With(new ClassicLevelSelectionMenuGO
            {
                m_lockedAreaGO = cloud,
                m_lockedArea = cloud.Get<LockedArea>(),
                m_scrollContent = new SceneObject("Content"),
            }),
            cloud,
        ];
    });

    public void Dispose() => m_game.Dispose();

    static ClassicLevelSelectionMenuGO Map => ClassicLevelSelectionMenuGO.GetInstance();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>Results worth the stars, three to a level, and the last level's stars at the end of the list.</summary>
    static void GiveStars(int total, int lastLevelStars = 3)
    {
        var rest = total - lastLevelStars;
        var mapID = Save.resultList.Count + 1;
        for (; rest > 0; rest -= 3)
            Save.AddClassicResult(new Json_ResultData(mapID++, 100, (EStarResult)Math.Min(3, rest), EMedalResult.NONE));
        Save.AddClassicResult(new Json_ResultData(mapID, 100, (EStarResult)lastLevelStars, EMedalResult.NONE));
    }

    [Theory]
    [InlineData(0, false, EIsland.AREA_01, 80, false)]
    [InlineData(79, false, EIsland.AREA_01, 80, false)]
    [InlineData(81, true, EIsland.AREA_01, 80, true)] // 79 before the level: the unlock plays
    [InlineData(79, true, EIsland.AREA_01, 80, false)] // 78 before: the cloud stays, at 79 / 80
    [InlineData(80, false, EIsland.AREA_02, 195, false)]
    [InlineData(290, false, EIsland.AREA_04, 400, false)]
    [InlineData(601, true, EIsland.AREA_06, 600, true)]
    [InlineData(600, false, EIsland.NONE, 0, false)] // a fresh map keeps no requirement
    [InlineData(603, true, EIsland.NONE, 0, false)] // nothing left to open: no unlock that never meets a cloud
    public void TheLockedIslandIsTheFirstWhoseStarsAreNotMet(int stars, bool pending, EIsland island, int required, bool keepsUnlock)
    {
        GiveStars(stars);
        Save.checkIslandUnlock = pending;
        Map.InitLockedIsland();
        Assert.Equal((island, required, keepsUnlock), (Map.currentLockedIsland, Map.requiredStars, Save.checkIslandUnlock));
        Assert.Equal(stars >= 600, Map.HasAllAreaUnlock());
    }

    [Fact]
    public void AGateHoldsBelowItsStarsAcrossARestartAndOpensAtThem()
    {
        GiveStars(78);
        Save.Save();
        m_game.KillAndRestart();
        Map.InitLockedIsland();
        Assert.Equal((EIsland.AREA_01, 2), (Map.currentLockedIsland, Map.starsRemainingToUnlock));

        // A level that can bring the missing stars arms the unlock before it is entered, and the save keeps it.
        Map.CheckIslandUnlockAvailability();
        Assert.True(Save.checkIslandUnlock);
        GiveStars(2, lastLevelStars: 2);
        Save.Save();
        m_game.KillAndRestart();
        Map.InitLockedIsland();
        Assert.Equal((EIsland.AREA_01, true), (Map.currentLockedIsland, Save.checkIslandUnlock));

        // Once opened, a restart leaves the next island locked.
        Save.checkIslandUnlock = false;
        Save.Save();
        m_game.KillAndRestart();
        Map.InitLockedIsland();
        Assert.Equal((EIsland.AREA_02, 195), (Map.currentLockedIsland, Map.requiredStars));
    }

    [Theory]
    [InlineData(76, false)]
    [InlineData(77, true)]
    [InlineData(79, true)]
    public void OnlyALevelThatCouldOpenTheIslandArmsTheUnlock(int stars, bool armed)
    {
        GiveStars(stars);
        Map.InitLockedIsland();
        Map.CheckIslandUnlockAvailability();
        Assert.Equal(armed, Save.checkIslandUnlock);
    }

    [Fact]
    public void TheUnlockCountsTheLastStarsUpOpensTheCloudAndGivesTheMapBack()
    {
        GiveStars(81, lastLevelStars: 2);
        Save.checkIslandUnlock = true;
        Map.InitLockedIsland();
        var content = Map.m_scrollContent!.transform;
        // Past the gate: the scroll up stops there even though no page ever set a top limit.
        content.LocalPosition = new(0, -40, 0);
        Assert.True(Map.CheckIslandUnlock());
        Map.ScrollToLockedArea();
        Assert.Equal(GameData.AREA_01_MIN_LOCKED_AREA, content.Position.Y);
        Assert.False(Map.isInteractable);
        var area = Map.m_lockedArea!;
        Assert.True(area.islandUnlockPlaying);
        Assert.Equal(("79", "80"), (area.m_starCountText.Text, area.m_starCountTotal.Text));
        Assert.False(Save.checkIslandUnlock);

        var counts = new List<string>();
        m_game.WaitUntil(() =>
        {
            if (counts.Count == 0 || counts[^1] != area.m_starCountText.Text)
                counts.Add(area.m_starCountText.Text);
            return !area.islandUnlockPlaying;
        }, 6);
        Assert.Equal(["79", "80", "81"], counts);
        Assert.True(area.m_cloudAnimator.IsIn(LockedArea.Anim_Cloud_Unlock));
        Assert.Equal((EIsland.AREA_02, 195), (Map.currentLockedIsland, Map.requiredStars));
        m_game.Seconds(0.1);
        Assert.True(Map.isInteractable);
    }

    [Fact]
    public void TheCloudFollowsTheScrollBetweenTheZoneStartAndTheTopLimit()
    {
        var area = Map.m_lockedArea!;
        area.gameObject.SetActive(true);
        foreach (var (height, along) in new[] { (-32f, 0f), (-35.5f, 0.5f), (-39f, 1f), (-45f, 1f), (-20f, 0f) })
        {
            area.PlayLockedAreaAnim(-32f, -39f, height);
            Assert.Equal(along, area.clampedValue, 4);
            Assert.Equal(0f, area.m_cloudAnimator.Speed);
        }
    }
}
