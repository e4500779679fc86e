/*
 * Tests the switches for automatic counting: the one on the level info, the one in the game and
 * the one that picks the side of the display. WithSwitches puts all three on one canvas. A test
 * first writes the saved settings, then calls GetMapID, which applies them to the button for that
 * level, and then reads the button and the save data. The order matters, because GetMapID can
 * itself change the saved setting.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class AutoCountSwitchTests
{
    static Playtest WithSwitches()
    {
        var game = Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera()),
            Kit.Page("Canvas", 0, Kit.Column(20,
                AutoCountTemplates.LevelInfoSwitch.Build(), AutoCountTemplates.InGameSwitch.Build(), AutoCountTemplates.SideSwitch.Build())).gameObject,
        ]);
        // Runs a frame before the tests look the switches up.
        game.Frames();
        return game;
    }

    /// <summary>
    /// On levels 4 and 5 the switch is on and locked, whatever was saved. On level 6 the menu
    /// switch follows the saved setting while there is stock, and with a stock of 0 it is off and
    /// locked. The in-game switch stays usable and on at level 6 even with no stock.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 3, false, false, true, "Auto-count on")]
    [InlineData(false, 6, 0, true, false, false, "Count it yourself for gold!")]
    [InlineData(false, 6, 3, true, true, true, "Auto-count on")]
    [InlineData(false, 6, 3, false, true, false, "Count it yourself for gold!")]
    [InlineData(true, 4, 0, false, false, true, "Auto-count on")]
    [InlineData(true, 6, 0, true, true, true, "Auto-count on")]
    public void ASwitchIsLockedOnForTheFirstLevelsAndElseFollowsTheSavedSetting(
        bool inGame, int mapID, int stock, bool saved, bool usable, bool on, string words)
    {
        using var game = WithSwitches();
        var saveData = SaveDataHandler.GetInstance();
        saveData.UpdatePowerupCount(EPowerup.AUTO_COUNT, stock);
        saveData.autoCountEnabled = saved;
        AButtonSetAutoCount button = inGame ? Scene.Find<ButtonSetAutoCountInGame>()! : Scene.Find<ButtonSetAutoCount>()!;

        button.GetMapID(mapID);

        // The save data is compared too, since a lock writes its result there: on level 5 a saved
        // false becomes true, and on level 6 without stock a saved true becomes false.
        Assert.Equal((usable, on, words), (button.button.interactable, saveData.autoCountEnabled, button.m_autoCountLocalize.Term));
        Assert.Equal(on ? Art.ToggleOn : Art.ToggleOff, button.m_panelImage.Sprite);
    }

    /// <summary>
    /// The two cases bring up the two texts: level 5 forces the switch on although false is saved,
    /// and level 12 leaves it off.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(12, false)]
    public void EachSettingsWordsStandAtFullSizeInsideTheCard(int mapID, bool saved)
    {
        using var game = WithSwitches();
        SaveDataHandler.GetInstance().autoCountEnabled = saved;
        var button = Scene.Find<ButtonSetAutoCount>()!;
        button.GetMapID(mapID);
        game.Frames(2);

        var words = button.m_autoCountLocalize.Require<Label>();
        // Equal sizes mean that the label was not shrunk to make its words fit.
        Assert.Equal(words.FontSize, words.ShownFontSize);
        Assert.True(words.Fits);
        Assert.Empty(Ui.TextProblems());
    }

    [Fact]
    public void SwitchingOffSavesTheSettingAndLightsTheMedalWithItsSound()
    {
        using var game = WithSwitches();
        var saveData = SaveDataHandler.GetInstance();
        saveData.autoCountEnabled = true;
        var button = Scene.Find<ButtonSetAutoCount>()!;
        // Level 12 lies beyond the locked levels, so the tap below can change the switch.
        button.GetMapID(12);
        var audio = FmodHandler.GetInstance(true);
        List<string> heard = [];
        // Listens only from here on, so sounds made while the button was set up are not counted.
        Audio.Played += cue => heard.Add(cue.Id);

        game.TapButton(nameof(ButtonSetAutoCount));
        game.Seconds(0.1);

        Assert.False(saveData.autoCountEnabled);
        Assert.Contains($"{ESound.NO_AUTOCOUNT_MEDAL}", heard);
        Assert.True(button.m_medalAnimator!.IsIn(AButtonSetAutoCount.AnimState_ActivateBrainiac));
        Assert.True(button.m_autoCountSlider.AnchoredPosition.X < 0f);
    }

    [Fact]
    public void TheSideSwitchMirrorsItsPictureAndTellsTheRunningSum()
    {
        using var game = WithSwitches();
        var side = Scene.Find<ButtonAutoCountTogglePosition>()!;
        bool? toldLeft = null;
        EventManager.AddListener<EventAutoCount_SetPosition>(evt => toldLeft = evt.isLeft);
        // The side and the scale are read before the tap, so the test holds whichever side is
        // saved at the start.
        bool wasLeft = SaveDataHandler.GetInstance().autoCountLeft;
        float scale = side.m_imageToggle.transform.LocalScale.X;

        game.TapButton(side.name);
        game.Frames();

        Assert.Equal(!wasLeft, toldLeft);
        // Only X changes its sign. Flipping Y as well would turn the picture upside down.
        Assert.Equal(-scale, side.m_imageToggle.transform.LocalScale.X);
        Assert.Equal(Math.Abs(scale), side.m_imageToggle.transform.LocalScale.Y);
    }
}
