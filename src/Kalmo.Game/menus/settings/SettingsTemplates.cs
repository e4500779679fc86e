namespace KALMO;

/// <summary>The settings popup, its switches and links, and the notice that stands in for a page that cannot be shown.</summary>
public static class SettingsTemplates
{
    const float LinkWidth = (Kit.ContentWidth - Kit.Gap) / 2;
    const float LinkLettering = 28;
    const float LinkNameWidth = LinkWidth - 90;

    /// <summary>
    /// The switches and the language in a well, then the pages the file names, then the two ways to tell us what the
    /// player thinks: the rate-us popup and the feedback form. The button that leads on is the quiet one; the one that
    /// closes is green.
    /// </summary>
    public static SettingMenu Setting()
    {
        // Lettered like the links beside it, so that the pair reads as one row.
        var credits = Kit.Button(Kit.Line("Credits/Title", LinkLettering, LinkNameWidth), null, Accent.Cream, Glyph.Info, LinkWidth, iconSize: 44);
        credits.Runs(new ButtonCreditMenu());
        var links = new List<Entity> { Link("Privacy policy", new ButtonPrivacyPolicy()), credits };
        foreach (var (name, address) in SettingsFile.Current.links)
            links.Add(Link(Kit.Value(name, LinkLettering, LinkNameWidth), new ButtonHyperlinkURL { m_url = address }));
        var feedback = Kit.Button(Kit.Line("Feedback/Title", LinkLettering, LinkNameWidth), null, Accent.Cream, Glyph.Mail, LinkWidth).Named("ButtonFeedback");
        links.Add(Service("Settings/Achievements", Art.Trophy, new ButtonSocialAchievement()));
        links.Add(Service("Settings/Boards", Art.Crown, new ButtonSocialLeaderboard()));
        links.Add(RateUsTemplates.RateUsButton(LinkWidth));
        links.Add(feedback);
        LetterAlike(links.Cast<Button>());
        var language = Kit.Dropdown(["English"], width: 230);
        language.Runs(new DropdownSetLanguage());
        var content = new List<Entity>
        {
            Kit.Inset(
                Switch(Glyph.Music, "Music", (icon, look) => new ButtonMusic
                    { m_icon = icon, m_switch = look, m_musicActivated = Glyph.Music, m_musicDeactivated = Glyph.MusicOff }),
                Switch(Glyph.Sound, "Sound", (icon, look) => new ButtonSound
                    { m_icon = icon, m_switch = look, m_soundActivated = Glyph.Sound, m_soundDeactivated = Glyph.SoundOff }),
                Switch(Glyph.Bell, "Reminders", (icon, look) => new ButtonNotification
                    { m_icon = icon, m_switch = look, m_notificationActivated = Glyph.Bell, m_notificationDeactivated = Glyph.BellOff }),
                Kit.Setting(Glyph.Language, "Language", language)),
        };
        // An odd link out shares the last row with nothing, and keeps its half.
        content.AddRange(links.Chunk(2).Select(pair => pair.Length == 2 ? Kit.Choice(pair) : Kit.Row(Kit.Gap, pair[0], Kit.Box(LinkWidth, 1))));
        content.Add(Kit.Button("OKAY!", SettingMenu.Hide, width: Kit.ContentWidth));
        return Kit.Popup("Settings", [.. content])
            .WithAccent(Accent.Secondary)
            .For(new SettingMenu { m_buttonFeedback = feedback });
    }

    /// <summary>The gear that opens the settings, for a screen's corner.</summary>
    public static Button SettingsButton()
    {
        var button = Kit.SquareButton(Glyph.Gear);
        button.Runs(new ButtonSettings());
        return button;
    }

    public static LinkNoticeMenu LinkNotice()
    {
        var body = Kit.Body("");
        return Kit.Popup("Not here yet",
                Kit.Inset(Kit.Box(Kit.InnerWidth, 130, Kit.Glow(220, Accent.Secondary.Face.WithAlpha(0.3f)), Kit.Picture(Art.Cloud, 120).Bobbing())),
                body.Aligned(TextAlign.Center),
                Kit.Button("OKAY!", LinkNoticeMenu.Hide))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Thinking)
            .For(new LinkNoticeMenu { m_textBody = body.Require<LocalizedText>() });
    }

    /// <summary>A button for one language, lit while that language is in use.</summary>
    public static Button LanguageButton(string language, TermTable? table = null)
    {
        var button = Kit.Button(Kit.Value(language, 32), null, Accent.Cream, width: LinkWidth);
        button.Runs(new SetLanguage { m_language = language, m_table = table });
        button.Runs(new ButtonSetLanguage { m_spriteActivate = Accent.Secondary.Wide, m_spriteDeactivate = Accent.Cream.Wide });
        return button;
    }

    static Entity Switch(Sprite glyph, string term, Func<Image, SwitchLook, AButtonSwitch> behaviour)
    {
        var look = Kit.SwitchPicture();
        var row = Kit.Setting(glyph, term, look.Require<Image>());
        Kit.Tappable(row).Shrinking().Runs(behaviour(row.Part<Image>(), look));
        return row;
    }

    static Button Link(string term, AButton behaviour) => Link(Kit.Line(term, LinkLettering, LinkNameWidth), behaviour);

    static Button Link(Label label, AButton behaviour)
    {
        var button = Kit.Button(label, null, Accent.Cream, Glyph.Share, LinkWidth, iconSize: 44);
        button.Runs(behaviour);
        return button;
    }

    static Button Service(string term, Sprite icon, AButton behaviour)
    {
        var button = Kit.Button(Kit.Line(term, LinkLettering, LinkNameWidth), null, Accent.Cream, icon, LinkWidth, iconSize: 44);
        button.Runs(behaviour);
        return button;
    }

    /// <summary>
    /// Letters every button of the grid at one size, the largest at which the longest name fits its button, so that the
    /// grid reads as one: no name is squeezed smaller than its neighbours, and no button is wider than the others.
    /// </summary>
    static void LetterAlike(IEnumerable<Button> buttons)
    {
        var looks = buttons.Select(button => button.Require<ButtonLook>()).ToList();
        var size = looks.Min(look =>
        {
            var label = look.Label!;
            var localized = label.Get<LocalizedText>();
            var name = localized != null && localized.Term.Length > 0 ? Localization.Get(localized.Term) : label.Text;
            var (width, room) = (new Label(name, look.LabelStyle(LinkLettering)).Measure().X, look.LabelRoom(LinkWidth));
            return width > room ? LinkLettering * room / width : LinkLettering;
        });
        foreach (var look in looks)
            look.Label!.FontSize = MathF.Floor(size);
    }
}
