using System.Numerics;
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game.Menus;

public sealed class MascotOnMapTests
{
    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    static int LevelUnderNuk(ClassicLevelSelectionMenuGO map) => map.m_characterGO!.transform.Parent!.gameObject.Require<ButtonLevelGO>().mapID;

    [Fact]
    public void AfterAFirstWinNukTeleportsOnAndTheRefocusButtonBringsTheMapBackToHim()
    {
        // Level 6 was just won for the first time; Nuk still stands on it.
        using var game = MapStage.Open(6, save: save => save.SetLastUnlockMapID(6));
        NukTransition.NUK_TRANSITION_ENDED = true;
        FmodHandler.GetInstance(true);
        List<string> sounds = [];
        Audio.Played += cue => sounds.Add(cue.Id);
        var map = game.SlideIn();
        Assert.Equal(6, LevelUnderNuk(map));
        Assert.False(map.isInteractable);
        game.WaitUntil(() => map.characterFinishedLanding && map.isInteractable, 4);
        Assert.Equal((7, 7), (LevelUnderNuk(map), Save.lastUnlockMapID));
        Assert.Equal(["NUK_DISAPPEAR", "NUK_APPEAR"], sounds.Where(id => id.StartsWith("NUK_")));

        var refocus = game.WaitFor<ButtonRefocusNuk>();
        Assert.False(refocus.m_imageButton.enabled);
        var content = map.m_scrollContent!.transform;
        var home = content.LocalPosition;
        content.LocalPosition = home with { Y = home.Y - 14f };
        game.Frames(2);
        Assert.True(refocus.m_imageButton.enabled);
        game.Tap(refocus);
        game.WaitUntil(() => !map.isLerping && map.isInteractable, 6);
        Assert.Equal(home.Y, content.LocalPosition.Y, 3);
        game.Frames(2);
        Assert.False(refocus.m_imageButton.enabled);
    }

    [Fact]
    public void ARefocusToALevelPastTheTopLimitStopsAtTheLimitAndGivesTheMapBack()
    {
        // The first gate holds at level 40, whose button is built, and so is 41's beyond it.
        using var game = MapStage.Open(38);
        var map = game.SlideIn();
        game.WaitUntil(() => map.characterFinishedLanding, 3);
        Assert.NotNull(map.GetButtonLevelWithNuk(41));
        map.StartRoutine(map.LerpMapRefocus(41, false));
        game.WaitUntil(() => !map.isLerping && map.isInteractable, 6);
        Assert.Equal(-MapLayout.LevelY(40), map.m_scrollContent!.transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void AHardResetOnTheShownMapSendsNukAndTheFocusBackToTheStart()
    {
        using var game = MapStage.Open(30);
        var map = game.SlideIn();
        game.WaitUntil(() => map.characterFinishedLanding, 3);
        Assert.Equal(31, LevelUnderNuk(map));

        Save.HardResetData();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        game.Seconds(2);
        Assert.Equal((1, 1, 1), (map.m_characterMapID, LevelUnderNuk(map), Save.lastUnlockMapID));
        Assert.InRange(map.m_scrollContent!.transform.LocalPosition.Y, -1f, 1f);
        // The button he left is a plain one again, and the map may give it back to the pool.
        Assert.False(map.GetButtonLevelWithNuk(31)?.hasCharacter ?? false);

        // A change of coins alone leaves the map where it is.
        var content = map.m_scrollContent.transform;
        content.LocalPosition = content.LocalPosition with { Y = -3f };
        game.Frames(1);
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        Assert.Equal(-3f, content.LocalPosition.Y, 3);
    }

    [Fact]
    public void WithAnUnlockPendingNukLandsWithoutGivingTheMapItsDragsBack()
    {
        using var game = MapStage.Open(6, save: save => save.checkIslandUnlock = true);
        var landings = new List<bool>();
        EventManager.AddListener<EventMap_CharacterFinishedLanding>(evt => landings.Add(evt.hasLanding));
        var nuk = game.WaitFor<ClassicLevelSelectionMenuGO>().m_mainCharacter!;
        Save.checkIslandUnlock = true;
        nuk.FinishedLanding();
        Save.checkIslandUnlock = false;
        nuk.FinishedLanding();
        Assert.Equal([true], landings);
    }

    [Theory]
    [InlineData(0.1)] // waiting to leave
    [InlineData(0.4)] // on his way out
    [InlineData(0.8)] // while the map scrolls with him
    public void ACloudCopyMergedDuringATeleportIsFollowedOnceNukHasLanded(double after)
    {
        // Level 6 was just won; the copy merged meanwhile also has levels 7 to 9.
        using var game = MapStage.Open(6, save: save => save.SetLastUnlockMapID(6));
        NukTransition.NUK_TRANSITION_ENDED = true;
        var map = game.SlideIn();
        game.Seconds(after);
        for (var mapID = 7; mapID <= 9; mapID++)
            Save.AddClassicResult(new Json_ResultData(mapID, 100, EStarResult.STAR_ONE, EMedalResult.NONE));
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        game.WaitUntil(() => map.characterFinishedLanding && map.isInteractable && map.m_characterMapID == 10, 6);
        game.Seconds(1.5);
        Assert.Equal((10, 10, true), (LevelUnderNuk(map), Save.lastUnlockMapID, map.isInteractable));
    }

    [Fact]
    public void AMapBuiltAgainJustAfterNukLandedRecordsHisNewLevel()
    {
        using var game = MapStage.Open(30);
        var map = game.SlideIn();
        game.WaitUntil(() => map.characterFinishedLanding, 3);
        // His landing clip is still playing when a copy with five more levels is merged.
        for (var mapID = 31; mapID <= 35; mapID++)
            Save.AddClassicResult(new Json_ResultData(mapID, 100, EStarResult.STAR_ONE, EMedalResult.NONE));
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        game.Seconds(2);
        Assert.Equal((36, 36, 36), (map.m_characterMapID, LevelUnderNuk(map), Save.lastUnlockMapID));
    }

    [Fact]
    public void TheRefocusButtonSeeksASavedLevelPastAClosedGateAtTheGate()
    {
        // 45 levels with a star each, so the first gate holds at level 40; back from replaying level 3.
        using var game = MapStage.Open(0, save: data =>
        {
            for (var mapID = 1; mapID <= 45; mapID++)
                data.AddClassicResult(new Json_ResultData(mapID, 100, EStarResult.STAR_ONE, EMedalResult.NONE));
            data.SetMapToPlay(3);
            data.SetLastUnlockMapID(40);
        });
        var map = game.SlideInAndLand();
        // Up the map to the cloud, which builds the buttons just past it, then back down away from it.
        var content = map.m_scrollContent!.transform;
        for (var frame = 0; frame < 100; frame++)
        {
            content.LocalPosition -= new Vector3(0f, 0.5f, 0f);
            game.Frames(1);
        }
        Assert.Equal(-MapLayout.LevelY(40), content.LocalPosition.Y, 2);
        Assert.NotNull(map.GetButtonLevelWithNuk(46));
        content.LocalPosition = content.LocalPosition with { Y = content.LocalPosition.Y + 14f };
        game.Seconds(1);
        // A copy merged from elsewhere brings only a later last level.
        Save.SetLastUnlockMapID(46);
        map.RefocusNuk();
        game.WaitUntil(() => !map.isLerping && map.isInteractable, 6);
        game.Frames(2);
        Assert.Equal(-MapLayout.LevelY(40), content.LocalPosition.Y, 2);
        Assert.Equal(40, map.m_mainCharacter!.buttonLevelGO!.mapID);
    }

    [Fact]
    public void NukStandingOnHisButtonTurnsToOtherIdlesNowAndThen()
    {
        using var game = MapStage.Open(12);
        var map = game.SlideInAndLand();
        var nuk = map.m_characterGO!.GetInChildren<NukRig>(true)!;
        var moods = new HashSet<NukMood>();
        for (var second = 0; second < 90; second++)
        {
            game.Seconds(1);
            moods.Add(nuk.ShownMood);
        }
        // Back at rest in between, and at least three of his other idles in a minute and a half.
        Assert.Contains(NukMood.Idle, moods);
        Assert.True(moods.Count >= 4, string.Join(", ", moods));
    }
}
