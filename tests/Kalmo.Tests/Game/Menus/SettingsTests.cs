/*
 * Covers the settings from the file that feeds them to the popup that shows them. SettingsFile is
 * first parsed and loaded directly; the other tests stage a menu, some with settings JSON of their
 * own, tap its buttons and read the outcome from the save data, the opened links, the current
 * language or the menu that opens next. Layout is checked as well, by measuring the buttons the
 * popup built.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class SettingsTests
{
    [Fact]
    public void TheSettingsFileGivesWebAddressesAndTheDeveloperSwitchAndAnythingElseLeavesTheDefaults()
    {
        using var game = Playtest.Empty();
        // Mixes good and bad entries: a file: address and a javascript: one must be dropped
        // without costing the valid entries beside them.
        var file = SettingsFile.Parse("""
            { "privacyPolicy": "https://example.org/privacy", "store": "file:///etc/passwd", "webService": "https://api.example.org",
              "links": { "Website": "https://example.org", "Bad": "javascript:alert(1)" }, "developer": true }
            """);
        Assert.Equal("https://example.org/privacy", file.privacyPolicyURL?.AbsoluteUri);
        Assert.Null(file.storeURL);
        // The address comes back in normal form, with the slash that the input lacks.
        Assert.Equal("https://api.example.org/", file.webServiceURL);
        Assert.Equal(["Website"], file.links.Select(link => link.Name));
        Assert.True(file.developer);
        // One warning for the store and one for the link named Bad.
        Assert.Equal(2, game.Warnings.Count(warning => warning.Contains("is not a web address")));

        var path = Path.Combine(game.DataFolder, "broken.json");
        // The JSON breaks off in the middle of a value, so Load has to catch the parse failure,
        // warn and return the defaults. A file that doesn't exist, tried last, gives the defaults
        // as well.
        File.WriteAllText(path, "{ \"developer\": tru");
        var broken = SettingsFile.Load(path);
        Assert.False(broken.developer);
        Assert.Null(broken.privacyPolicyURL);
        Assert.Contains(game.Warnings, warning => warning.Contains("cannot be read"));
        Assert.False(SettingsFile.Load(Path.Combine(game.DataFolder, "none.json")).developer);
    }

    [Fact]
    public void SwitchingSoundOffStillClicksThatPressAndEachSwitchShowsItsSetting()
    {
        using var game = MenuPopupShots.Stage();
        var clicks = 0;
        // Counts only the button-down cue, so other sounds played meanwhile don't disturb the
        // number.
        Audio.Played += cue => clicks += cue.Id == FmodHandler.GetFmodSoundGuid(ESound.BUTTON_DOWN) ? 1 : 0;
        SettingMenu.Show();
        game.Seconds(0.5);
        var sound = Scene.Find<ButtonSound>()!;
        game.Tap(sound);
        game.Frames(2);
        // The press that turns the sound off must still be heard: one click is counted although
        // hasSound is already false.
        Assert.Equal((1, false), (clicks, SaveDataHandler.GetInstance().hasSound));
        Assert.Equal(Glyph.SoundOff, sound.m_icon!.Sprite);
        Assert.False(sound.m_switch!.IsOn);

        var reminders = Scene.Find<ButtonNotification>()!;
        game.Tap(reminders);
        game.Frames(2);
        Assert.False(SaveDataHandler.GetInstance().hasPushNotification);
        Assert.Equal(Glyph.BellOff, reminders.m_icon!.Sprite);
        game.Tap(Scene.Find<ButtonMusic>()!);
        game.Frames(2);
        Assert.Equal(Glyph.MusicOff, Scene.Find<ButtonMusic>()!.m_icon!.Sprite);
    }

    [Fact]
    public void PressingOneLanguageButtonLightsItAndDimsTheOther()
    {
        using var game = MenuPopupShots.Stage();
        // A small Finnish table built in memory, so the test doesn't depend on which translations
        // the game carries.
        var finnish = new TermTable("fi", [("fi.json", """{ "Language name": "Suomi", "Music": "Musiikki" }""")]);
        var page = Scene.Add(Kit.Page("Languages", 60,
            Kit.Row(20, SettingsTemplates.LanguageButton("English"), SettingsTemplates.LanguageButton("Suomi", finnish))).gameObject);
        game.Frames(2);
        var buttons = page.GetAllInChildren<ButtonSetLanguage>();
        Assert.Equal([true, false], buttons.Select(button => button.isActivated));
        // The Secondary sprite marks the language in use and Cream the others, which is how the
        // later checks read the buttons.
        Assert.Equal(Accent.Secondary.Wide, buttons[0].image.Sprite);

        game.Tap(buttons[1]);
        game.Frames(2);
        Assert.Equal(("Suomi", "Musiikki"), (Localization.Language, Localization.Get("Music")));
        // In button order, English is now dimmed and Suomi lit; both have to change on a single
        // tap.
        Assert.Equal([Accent.Cream.Wide, Accent.Secondary.Wide], buttons.Select(button => button.image.Sprite));
        game.Tap(buttons[0]);
        game.Frames(2);
        Assert.Equal("English", Localization.Language);
        Assert.Equal([Accent.Secondary.Wide, Accent.Cream.Wide], buttons.Select(button => button.image.Sprite));
    }

    [Theory]
    [InlineData("""{ "privacyPolicy": "https://example.org/privacy" }""", "https://example.org/privacy")]
    [InlineData("{}", null)]
    public void ThePrivacyButtonOpensItsPageOrSaysThatThereIsNone(string settings, string? opened)
    {
        using var game = MenuPopupShots.Stage(MenuPopupShots.WithSettings(settings));
        SettingMenu.Show();
        game.Seconds(0.5);
        game.TapButton("Privacy");
        game.Seconds(0.5);
        // Without an address no link may open, and the notice must show in just that case.
        Assert.Equal(opened is null ? [] : [opened], game.OpenedLinks.Select(link => link.AbsoluteUri));
        Assert.Equal(opened is null, LinkNoticeMenu.IsOpen);
    }

    [Fact]
    public void TheFeedbackButtonClosesTheSettingsFirstThenOpensTheFormAndAFilePageLinkIsNeverOffered()
    {
        using var game = MenuPopupShots.Stage(MenuPopupShots.WithSettings("""{ "links": { "Help": "https://example.org/help", "Local": "file:///tmp" } }"""));
        SettingMenu.Show();
        game.Seconds(0.5);
        Assert.Contains("Help", game.ButtonLabels);
        // The file: link is thrown out when the settings are read, so no button is made for it.
        Assert.DoesNotContain("Local", game.ButtonLabels);
        game.TapButton("Help");
        Assert.Equal(["https://example.org/help"], game.OpenedLinks.Select(link => link.AbsoluteUri));

        var menu = SettingMenu.GetInstance();
        game.Tap(menu.m_buttonFeedback);
        // The tap only raises this flag and starts the closing. The form opens once the settings
        // are gone, and the flag is down again by then, so a later plain close won't open the
        // form.
        Assert.True(menu.onClickButtonFeedback);
        game.WaitUntil(() => !SettingMenu.IsOpen, 1);
        Assert.False(menu.onClickButtonFeedback);
        Assert.True(FeedbackMenu.IsOpen);
        // The form is told where it was opened from: here it is a main menu bug, while the rate-us
        // popup asks for a suggestion.
        Assert.Equal(EReportOption.BUG_MAIN_MENU, FeedbackMenu.GetInstance().m_reportOption);
    }

    [Fact]
    public void TheRateUsButtonOfTheSettingsOpensTheRateUsPopupOverThem()
    {
        using var game = MenuPopupShots.Stage();
        SettingMenu.Show();
        game.Seconds(0.5);
        Assert.False(RateUsMenu.IsOpen);
        game.TapButton("Rate us");
        game.Seconds(0.5);
        Assert.True(RateUsMenu.IsOpen);
        // Unlike the feedback button, this one leaves the settings open underneath.
        Assert.True(SettingMenu.IsOpen);
    }

    /// <summary>
    /// No link, two links and one link, so the grid is laid out with different sets of names.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "links": { "Website": "https://example.org/", "Community": "https://example.org/forum" } }""")]
    [InlineData("""{ "links": { "Help": "https://example.org/help" } }""")]
    public void TheButtonsUnderTheSwitchesFormAnEvenGridLetteredAtOneSizeThatFitsEveryName(string settings)
    {
        using var game = MenuPopupShots.Stage(MenuPopupShots.WithSettings(settings));
        SettingMenu.Show();
        game.Seconds(0.5);
        // Leaves out buttons without a label and the OKAY! button, which aren't part of the grid.
        // WorldRect lets buttons under different parents be compared.
        var grid = SettingMenu.GetInstance().gameObject.GetAllInChildren<ButtonLook>()
            .Where(look => look.Label != null && look.Label.Text != "OKAY!")
            .Select(look => (Rect: ((UiRect)look.transform).WorldRect, Label: look.Label!)).ToList();
        Assert.True(grid.Count >= 6);
        // Rounding hides float noise, so a single distinct value means all the widths are equal.
        Assert.Single(grid.Select(button => MathF.Round(button.Rect.Width, 3)).Distinct());
        // ShownFontSize is the size really drawn, so one long name must shrink the lettering of
        // all the buttons together, and the next check keeps that size at 20 or more.
        Assert.Single(grid.Select(button => MathF.Round(button.Label.ShownFontSize, 1)).Distinct());
        Assert.All(grid, button => Assert.True(button.Label.ShownFontSize >= 20f, $"{button.Label.Text} at {button.Label.ShownFontSize}"));
        // Two to a row, and an odd one keeps its half.
        Assert.Equal(2, grid.Select(button => MathF.Round(button.Rect.X, 3)).Distinct().Count());
    }
}
