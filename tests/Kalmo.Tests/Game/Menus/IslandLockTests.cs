/*
 * Checks the star gates between the islands of the level map: which island is locked, when its
 * unlock is armed, how the unlock plays on the map, and what the closed gate hides. Open starts
 * the map on a save that GiveStars fills with level results, so a test states a star total and
 * reads the gate from it. The unlock runs in two steps: checkIslandUnlock is armed before a level
 * is entered, and the map plays the opening once the player is back with enough stars. Several
 * tests restart the game, since the gate has to be worked out again from the save.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game.Menus;

public sealed class IslandLockTests
{
    static ClassicLevelSelectionMenuGO Map => ClassicLevelSelectionMenuGO.GetInstance();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>The map back from a level, on a save whose results add up to the stars, the last level's at the end.</summary>
    static Playtest Open(int stars, int lastLevelStars = 3, bool pending = false) => MapStage.Open(0, save: data =>
    {
        // The results go in first, because the map to play and the last unlocked map below are
        // both read from the latest completed level.
        GiveStars(stars, lastLevelStars);
        data.checkIslandUnlock = pending;
        data.SetMapToPlay(data.GetLatestCompletedMapID());
        data.SetLastUnlockMapID(data.GetLatestCompletedMapID());
    });

    /// <summary>
    /// Appends won levels until their stars add up to total, the last of them with lastLevelStars.
    /// A total other than 0 has to be at least lastLevelStars, since that last level is added in
    /// full.
    /// </summary>
    static void GiveStars(int total, int lastLevelStars = 3)
    {
        if (total == 0)
            return;
        var rest = total - lastLevelStars;
        // Numbering goes on after the results already in the save, so a second call adds new
        // levels instead of replacing old ones.
        var mapID = Save.resultList.Count + 1;
        // For 81 stars with 2 on the last level, rest is 79: 26 levels of three stars, one of a
        // single star, and then level 28 with the last 2.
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
        using var game = Open(stars, pending: pending);
        Assert.Equal((island, required, keepsUnlock), (Map.m_eCurrentLockedIsland, Map.requiredStars, Save.checkIslandUnlock));
        // The 601 row shows that the two answers can differ: AREA_06 is still the locked island
        // while its unlock is pending, yet the stars already count as having opened all areas.
        Assert.Equal(stars >= 600, Map.HasAllAreaUnlock());
    }

    [Theory]
    [InlineData(80, EIsland.AREA_01, 40, 85)]
    [InlineData(195, EIsland.AREA_02, 85, 130)]
    [InlineData(290, EIsland.AREA_03, 130, 175)]
    [InlineData(400, EIsland.AREA_04, 175, 230)]
    [InlineData(540, EIsland.AREA_05, 230, 255)]
    [InlineData(600, EIsland.AREA_06, 255, 361)]
    public void EachGateHoldsOneStarShortOfItsStarsAndOpensAtThem(int required, EIsland island, int lastLevel, int nextLastLevel)
    {
        // In the first row 79 stars leave AREA_01 locked after level 40, so level 41 is past the
        // gate. With 80 stars the gate moves to level 85 and level 41 is free.
        using (var game = Open(required - 1))
            Assert.Equal((island, lastLevel, true), (Map.m_eCurrentLockedIsland, Map.GetLockedIslandLastMapID(), Map.IsPastLockedIsland(lastLevel + 1)));
        using (var game = Open(required))
            Assert.Equal((nextLastLevel, false), (Map.GetLockedIslandLastMapID(), Map.IsPastLockedIsland(lastLevel + 1)));
    }

    [Fact]
    public void AGateHoldsBelowItsStarsAcrossARestartAndOpensAtThem()
    {
        // 78 stars against the 80 of the first gate leave 2 to go, and the restart shows that this
        // is worked out from the save.
        using var game = Open(78);
        game.KillAndRestart();
        Assert.Equal((EIsland.AREA_01, 2), (Map.m_eCurrentLockedIsland, Map.m_starsRemainingToUnlock));

        // A level that can bring the missing stars arms the unlock before it is entered, and the save keeps it.
        Map.CheckIslandUnlockAvailability();
        Assert.True(Save.checkIslandUnlock);
        // With total and lastLevelStars both 2 the filling loop adds nothing, so a single level of
        // two stars brings the save to exactly 80.
        GiveStars(2, lastLevelStars: 2);
        Save.Save();
        game.KillAndRestart();
        // The stars are enough now, but the island stays locked as long as the unlock is pending,
        // so that its opening can still be played.
        Assert.Equal((EIsland.AREA_01, true), (Map.m_eCurrentLockedIsland, Save.checkIslandUnlock));

        // Once opened, a restart leaves the next island locked.
        Save.checkIslandUnlock = false;
        Save.Save();
        game.KillAndRestart();
        Assert.Equal((EIsland.AREA_02, 195), (Map.m_eCurrentLockedIsland, Map.requiredStars));
    }

    [Fact]
    public void ASavePastAClosedGateStillStopsNukTheFocusTapsAndTheScrollAtItAcrossARestart()
    {
        // Levels 1 to 45 won with a star each, as a merged cloud copy can leave them: 45 stars, so the first gate holds.
        using var game = MapStage.Open(0, save: data =>
        {
            for (var mapID = 1; mapID <= 45; mapID++)
                data.AddClassicResult(new Json_ResultData(mapID, 100, EStarResult.STAR_ONE, EMedalResult.NONE));
            // Both markers point past the gate on purpose: the map has to bring Nuk and
            // lastUnlockMapID back to level 40.
            data.SetMapToPlay(46);
            data.SetLastUnlockMapID(46);
        });
        // The second round runs after a kill, so it checks the save that the first round's
        // correction left behind.
        for (var launch = 0; launch < 2; launch++)
        {
            var map = game.SlideIn();
            game.Seconds(2);
            Assert.Equal((EIsland.AREA_01, 40, 40), (map.m_eCurrentLockedIsland, map.m_characterMapID, Save.lastUnlockMapID));
            Assert.True(map.IsPastLockedIsland(41));
            // Six long drags would carry the map well beyond level 40 if nothing stopped it; the
            // content has to come to rest exactly at that level's height.
            for (var i = 0; i < 6; i++)
            {
                game.Drag(new(360, 1200), new(360, 200), 6);
                game.Seconds(0.5);
            }
            Assert.Equal(-MapLayout.LevelY(40), map.m_scrollContent!.transform.LocalPosition.Y, 3);
            game.KillAndRestart();
        }
    }

    /// <summary>
    /// A level brings three stars at most: from 76 the player reaches 79 and misses the gate of 80,
    /// from 77 exactly 80.
    /// </summary>
    [Theory]
    [InlineData(76, false)]
    [InlineData(77, true)]
    [InlineData(79, true)]
    public void OnlyALevelThatCouldOpenTheIslandArmsTheUnlock(int stars, bool armed)
    {
        using var game = Open(stars);
        Map.CheckIslandUnlockAvailability();
        Assert.Equal(armed, Save.checkIslandUnlock);
    }

    [Fact]
    public void BackOnTheMapTheUnlockScrollsToTheCloudCountsTheLastStarsUpOpensItAndNukMovesOn()
    {
        // The last level's 2 stars are held back at first, so the count on the cloud starts at 81
        // - 2 = 79.
        using var game = Open(81, lastLevelStars: 2, pending: true);
        // The iris has opened on the way back from the level.
        NukTransition.NUK_TRANSITION_ENDED = true;
        var map = game.SlideIn();
        var area = map.m_lockedArea!;
        var counts = new List<string>();
        // Notes the text whenever it changes while the unlock plays, and ends once at least one
        // count was seen and the animation is over. Without the check on counts it would end
        // before the unlock had begun.
        game.WaitUntil(() =>
        {
            if (area.islandUnlockPlaying && (counts.Count == 0 || counts[^1] != area.m_starCountText.Text))
                counts.Add(area.m_starCountText.Text);
            return counts.Count > 0 && !area.islandUnlockPlaying;
        }, 20);
        Assert.Equal(["79", "80", "81"], counts);
        Assert.Equal((EIsland.AREA_02, 195, false), (map.m_eCurrentLockedIsland, map.requiredStars, Save.checkIslandUnlock));

        // The map goes back to Nuk, who teleports on to his next level, and the player has the map again.
        game.WaitUntil(() => Save.lastUnlockMapID == 29 && map.isInteractable && map.characterFinishedLanding, 10);
    }

    [Fact]
    public void ACloudCopyMergedDuringTheUnlockLeavesTheMapAtTheCloudUntilItHasOpened()
    {
        using var game = Open(81, lastLevelStars: 3, pending: true);
        NukTransition.NUK_TRANSITION_ENDED = true;
        var map = game.SlideIn();
        var area = map.m_lockedArea!;
        var content = map.m_scrollContent!.transform;
        game.WaitUntil(() => area.islandUnlockPlaying, 5);
        // The height is taken once the unlock plays, when the map has already scrolled to the
        // cloud.
        var atCloud = content.LocalPosition.Y;
        // Finished syncing would normally be a reason to place the map anew; during the unlock the
        // content has to stay where it is.
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        game.WaitUntil(() => !area.islandUnlockPlaying, 10);
        Assert.Equal(atCloud, content.LocalPosition.Y, 1);
        // 81 stars at three a level make 27 levels, so Nuk's next level is 28.
        game.WaitUntil(() => Save.lastUnlockMapID == 28 && map.isInteractable && map.characterFinishedLanding, 10);
        Assert.Equal(EIsland.AREA_02, map.m_eCurrentLockedIsland);
    }

    [Fact]
    public void TheCloudFollowsTheScrollBetweenTheZoneStartAndTheTopLimit()
    {
        using var game = Open(10);
        var area = Map.m_lockedArea!;
        area.gameObject.SetActive(true);
        // The range runs from -32 to -39, so -35.5 lies 3.5 / 7 = 0.5 along it. Heights beyond
        // either end are clamped to 0 or 1.
        foreach (var (height, along) in new[] { (-32f, 0f), (-35.5f, 0.5f), (-39f, 1f), (-45f, 1f), (-20f, 0f) })
        {
            area.PlayLockedAreaAnim(-32f, -39f, height);
            Assert.Equal(along, area.m_clampedValue, 4);
            // Speed stays 0 because the scroll sets the cloud's place in its animation, not the
            // passing of time.
            Assert.Equal(0f, area.m_cloudAnimator.Speed);
        }
    }

    [Fact]
    public void AtAClosedGateTheCloudHidesEveryButtonOfTheIslandBeyondItUpToTheTopOfTheScreen()
    {
        using var game = MapStage.Open(38);
        var map = game.SlideInAndLand();
        game.Seconds(1);
        var view = Camera.Main!.View;
        // What the cloud shows of itself: the deep cloud behind the gate, and the bank with the gate.
        var cover = new[] { "Beyond", "Gate" }.Select(name => map.m_lockedAreaGO!.Find(name)).OfType<SceneObject>()
            .Where(piece => piece.IsActive).Select(piece => ((UiRect)piece.transform).WorldRect).ToList();
        // One piece has to span the screen's full width and reach its top edge, with a hundredth
        // of a unit allowed for rounding.
        Assert.Contains(cover, rect => rect.Top >= view.Top && rect.Width >= view.Width - 0.01f);
        // Levels 41 to 50 are the first ones behind the gate at 40. Those off the screen are left
        // out, as nothing has to hide them.
        var beyond = Enumerable.Range(41, 10)
            .Select(mapID => map.GetLevelSelectionPage(map.GetPageIndex(mapID)).GetButtonWithMapID(mapID))
            .OfType<ButtonLevelGO>()
            .Where(button => view.Contains(button.transform.Position2D))
            .ToList();
        // Assert.All passes on an empty list, so this makes sure that there are buttons to hide at
        // all.
        Assert.NotEmpty(beyond);
        Assert.All(beyond, button => Assert.True(cover.Any(rect => rect.Contains(button.transform.Position2D)), $"level {button.mapID} shows"));
    }

    [Theory]
    [InlineData(40, GameData.AREA_01_REQUIRED_STARS)]
    [InlineData(85, GameData.AREA_02_REQUIRED_STARS)]
    [InlineData(130, GameData.AREA_03_REQUIRED_STARS)]
    [InlineData(175, GameData.AREA_04_REQUIRED_STARS)]
    [InlineData(230, GameData.AREA_05_REQUIRED_STARS)]
    [InlineData(255, GameData.AREA_06_REQUIRED_STARS)]
    public void NuksBubbleOnAnIslandsLastLevelsLeavesTheClosedGatesStarCountClear(int lastLevel, int required)
    {
        // Each level gets a game of its own, disposed at the end of the round, and one star less
        // than required keeps the gate closed.
        foreach (var mapID in new[] { lastLevel - 1, lastLevel })
        {
            using var game = MapStage.OnLevelWithStars(mapID, required - 1);
            var map = game.SlideInAndLand();
            game.Seconds(1);
            var view = Camera.Main!.View;
            var plate = map.m_lockedAreaGO!.Find("StarPlate");
            Assert.True(plate is { IsActive: true }, $"no star count over level {mapID}");
            var plateRect = ((UiRect)plate.transform).WorldRect;
            var bubble = map.GetLevelSelectionPage(map.GetPageIndex(mapID)).GetButtonWithMapID(mapID)!.m_spriteRendererHasCharacterAndMechanicBubble;
            Assert.True(bubble.gameObject.IsActive, $"no bubble over Nuk on level {mapID}");
            // The plate has to be wholly on the screen as well, or the check for an overlap would
            // pass with a star count that nobody sees.
            Assert.True(view.Contains(plateRect.Min) && view.Contains(plateRect.Max), $"the star count leaves the screen over level {mapID}");
            Assert.False(plateRect.Overlaps(bubble.Bounds), $"Nuk's bubble on level {mapID} covers the star count");
        }
    }
}
