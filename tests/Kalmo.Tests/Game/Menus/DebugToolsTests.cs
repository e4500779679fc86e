/*
 * Drives the developer tools through the interface and checks their effect on the save. The gift
 * button, island popup and test level list are each put on a menu stage and operated alone. The
 * last two tests cover the tool panel itself, which depends on the "developer" setting and starts
 * folded, so its buttons can be tapped only after "ButtonExpand".
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class DebugToolsTests
{
    /// <summary>
    /// The powerups whose count the gift button's test compares with 99.
    /// </summary>
    static readonly EPowerup[] Seven =
        [EPowerup.COLORBURST, EPowerup.RAINBOW, EPowerup.SHUFFLE, EPowerup.MOVER, EPowerup.HINT, EPowerup.ERASER, EPowerup.BOMB_MAKER];

    /// <summary>
    /// The rows combine the three switches. The toast joins the names of those that are on, and
    /// with none on it keeps its heading and trailing space.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "Hack enabled : CoinPowerupEnergy")]
    [InlineData(false, false, true, "Hack enabled : Energy")]
    [InlineData(false, false, false, "Hack enabled : ")]
    public void TheGiftButtonGrantsWhatItsSwitchesSay(bool coins, bool powerups, bool lives, string toast)
    {
        using var game = MenuPopupShots.Stage();
        var save = SaveDataHandler.GetInstance();
        var life = LifeHandler.GetInstance(true);
        // Spends lives first, so that a refill to the maximum can be told from no change.
        life.UseLife(3);
        var (coinsBefore, livesBefore) = (save.GetCoin(), life.CurrentLiveCount);
        var button = Kit.Button("Gifts").Runs(new ButtonHack { enableCoinHack = coins, enableMaxPowerupHack = powerups, enableAddLife = lives });
        Scene.Add(Kit.Page("Tools", 60, button).gameObject);
        game.Frames(1);
        game.Tap(button);
        game.Frames(2);
        Assert.Equal(coins ? GameData.MAXIMUM_COIN_HOLD : coinsBefore, save.GetCoin());
        // Works both ways: with the switch on every count must be 99, and with it off none may be.
        Assert.All(Seven, powerup => Assert.Equal(powerups, save.GetPowerupCount(powerup) == 99));
        Assert.Equal(lives ? GameData.MAX_LIFE_COUNT : livesBefore, life.CurrentLiveCount);
        Assert.Equal(toast, button.ToastText());
        // Trailing spaces are trimmed on both sides, since the toast without gifts ends in one.
        Assert.Contains(toast.TrimEnd(), game.Texts.Select(text => text.TrimEnd()));
    }

    [Theory]
    [InlineData(EIsland.AREA_03, 10, true, true)]
    [InlineData(EIsland.AREA_03, 0, true, false)]
    [InlineData(EIsland.NONE, 10, true, false)]
    [InlineData(EIsland.AREA_06, 10, false, false)]
    public void TheIslandPopupUnlocksOnlyAChosenIslandForAPlayerWithStars(EIsland island, int stars, bool confirm, bool unlocks)
    {
        using var game = MenuPopupShots.Stage();
        var save = SaveDataHandler.GetInstance();
        // Spreads the stars over as few levels as possible. For 10 stars the loop runs (10 + 2) /
        // 3 = 4 times: levels 1 to 3 get three stars and level 4 gets 10 % 3 = 1. For 0 stars it
        // does not run at all.
        for (var level = 1; level <= (stars + 2) / 3; level++)
            save.AddClassicResult(new(level, 100, stars >= 3 * level ? EStarResult.STAR_THREE : (EStarResult)(stars % 3), EMedalResult.NONE));
        Assert.Equal(stars, save.totalStarCount);
        HackAreaUnlockMenu.Show();
        game.Seconds(0.5);
        var menu = HackAreaUnlockMenu.GetInstance();
        // Calls the dropdown's handler directly, so the choice is made without opening the list.
        menu.m_dropdownSetIslandArea.OnValueChanged((int)island);
        Assert.Equal(island, menu.m_dropdownSetIslandArea.eIsland);
        if (confirm)
            game.TapButton("Unlock");
        else
            game.Escape();
        // Both ways out must close the popup; the save then tells whether it was a confirmation.
        game.WaitUntil(() => !HackAreaUnlockMenu.IsOpen, 1);
        Assert.Equal(unlocks, save.checkIslandUnlock);
        // Pins the star count for the enum values 0 to 7, with 0 at both ends.
        Assert.Equal([0, 80, 195, 290, 400, 540, 600, 0], Enumerable.Range(0, 8).Select(i => HackAreaUnlockMenu.GetStars((EIsland)i)));
    }

    [Fact]
    public void TheTestLevelListHoldsItsRangeWithTheFirstChosenAndMarksTheTestWhileOpen()
    {
        using var game = MenuPopupShots.Stage();
        var dropdown = Kit.Dropdown([]).Runs(new DropdownSetTestLevels { m_startTestLevel = 1, m_endTestLevel = 5 });
        var page = Scene.Add(Kit.Page("Levels", 60, Pieces.ObjectOf(dropdown)).gameObject);
        game.Frames(1);
        Assert.Equal(["1", "2", "3", "4", "5"], dropdown.dropdown.Options);
        // Value is a position counted from 0, while levelID is the level itself: position 0 is
        // level 1, and position 3 below is level 4.
        Assert.Equal((0, 1), (dropdown.dropdown.Value, dropdown.levelID));
        dropdown.OnValueChanged(3);
        Assert.Equal(4, dropdown.levelID);
        // Hiding and showing the page must not append the range again, which would leave ten
        // options.
        page.SetActive(false);
        page.SetActive(true);
        Assert.Equal(5, dropdown.dropdown.Options.Count);
    }

    [Fact]
    public void TheToolsAreInTheSceneOnlyUnderTheDeveloperSwitch()
    {
        // The first stage is disposed at the end of this block, before the second one starts with
        // the setting on.
        using (var plain = MenuPopupShots.Stage())
            Assert.Empty(DebugTemplates.ToolsIfEnabled());
        using var game = MenuPopupShots.Stage(MenuPopupShots.WithSettings("""{ "developer": true }"""));
        foreach (var tools in DebugTemplates.ToolsIfEnabled())
            Scene.Add(tools);
        game.Seconds(0.5);
        // The labels list what is on show, so a missing "Levels" means the panel is folded.
        Assert.DoesNotContain("Levels", game.ButtonLabels);

        game.Tap("ButtonExpand");
        game.Seconds(0.5);
        game.TapButton("Levels");
        game.WaitUntil(() => TestLevelsMenu.IsOpen, 1);
        TestLevelsMenu.Hide();
        game.Seconds(0.5);
        // The same button folds the panel again, and the test level page must be hidden first.
        game.Tap("ButtonExpand");
        game.Seconds(0.5);
        Assert.DoesNotContain("Levels", game.ButtonLabels);
    }

    [Fact]
    public void TheReloadToolStartsTheMenuSceneAfreshBehindTheLoadingPageAndTheToolsComeBackFolded()
    {
        // Starts the whole game instead of a bare stage, because the reload has to rebuild the
        // menu scene.
        using var game = Playtest.Start(MenuPopupShots.WithSettings("""{ "developer": true }"""));
        game.HearOutStartUpNotices();
        game.Seconds(1);
        game.Tap("ButtonExpand");
        game.Seconds(0.5);
        // Kept to tell the scenes apart: a handler different from this one proves that a new menu
        // scene has started.
        var before = MainMenuHandler.GetInstance();
        game.TapButton("Reload");
        game.WaitUntil(() => LoadingMenu.IsOpen, 1);
        game.WaitUntil(() => MainMenuHandler.TryGetInstance(out var handler) && handler != before, 6);
        game.WaitUntil(() => MenuHandler.GetInstance().GetTopMenu() is MainMenu, 3);
        game.Seconds(0.5);
        // The panel was unfolded before the reload, so finding it folded shows that its state did
        // not carry over.
        Assert.DoesNotContain("Levels", game.ButtonLabels);
    }
}
