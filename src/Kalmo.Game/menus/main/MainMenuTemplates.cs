namespace KALMO;

/// <summary>The menu scene: the title screen, the world map over it, Nuk's iris, and the menus the scene can open.</summary>
public static class MainMenuTemplates
{
    /// <summary>The menu scene's menu registry; a menu is built the first time it opens.</summary>
    [Authored]
    public static MD_Menu Registry() => new(
    [
        MD_Menu.Entry(Title),
        MD_Menu.Entry(StopUpdateNotificationMenu.Template),
        MD_Menu.Entry(HardResetSaveDataMenu.Template),
        MD_Menu.Entry(DailyRewardMenu.Template),
        MD_Menu.Entry(NoConnectionMenu.Template),
        MD_Menu.Entry(UpdatesAvailableMenu.Template),
        MD_Menu.Entry(SynPlayerDataMenu.Template),
        MD_Menu.Entry(UnableToSyncDataToCloudMenu.Template),
        .. EconomyTemplates.ScenePopups(),
        MD_Menu.Entry(FreeCoinReminderMenu.Template),
        MD_Menu.Entry(StarRewardTemplates.StarReward),
        MD_Menu.Entry(InGameMenuTemplates.MinusHeart),
        MD_Menu.Entry(LoadingTemplates.Page),
        MD_Menu.Entry(SettingsTemplates.Setting),
        MD_Menu.Entry(SettingsTemplates.LinkNotice),
        MD_Menu.Entry(RateUsTemplates.RateUs),
        MD_Menu.Entry(FeedbackTemplates.Feedback),
        MD_Menu.Entry(FeedbackTemplates.Attachment),
        MD_Menu.Entry(FeedbackTemplates.Gallery),
        MD_Menu.Entry(FeedbackTemplates.Result),
        MD_Menu.Entry(PainterTemplates.Painter),
        MD_Menu.Entry(FeedbackTemplates.SendFeedback),
        MD_Menu.Entry(PopupUploading.Template),
        MD_Menu.Entry(CreditTemplates.Panel),
        MD_Menu.Entry(LevelInfoTemplates.LevelInfo),
        MD_Menu.Entry(DebugTemplates.HackAreaUnlock),
        MD_Menu.Entry(DebugTemplates.TestLevels),
        MD_Menu.Entry(AchievementsMenu.Template),
        MD_Menu.Entry(GameServicesBoardsMenu.Template),
        MD_Menu.Entry(SocialTemplates.Login),
        MD_Menu.Entry(SocialTemplates.Logout),
        MD_Menu.Entry(LeaderboardTemplates.Leaderboard),
    ]);

    /// <summary>The title lies behind every picture of the world map, its sea included, so that the map slides in over it.</summary>
    public const int TitleArtOrder = -100;

    public static IEnumerable<SceneObject> Build()
    {
        var transition = LoadingTemplates.Transition();
        var map = ClassicLevelSelectionMenuGO.Build();
        // The menus draw over the world without a camera of their own, so there is no UI camera for the iris to switch off.
        yield return new SceneObject("Main Camera").With(new Camera { Background = Accent.Secondary.Face }, new KawaseBlurProcess());
        yield return map;
        foreach (var tools in DebugTemplates.ToolsIfEnabled())
            yield return tools;
        yield return transition;
        yield return new SceneObject(nameof(MainMenuHandler)).With(new MainMenuHandler
        {
            m_mdMenu = Registry(),
            m_classicLevelSelectionMenuObject = map,
            m_nukTransition = transition,
        });
    }

    /// <summary>The title: the logo over the beach, Nuk waving on the sand, and the way onto the map.</summary>
    public static MainMenu Title()
    {
        var nuk = Kit.Nuk(NukMood.Wave, 380).At(0, -215);
        Kit.Tappable(nuk, () => nuk.React(NukMood.Cheer));
        var play = Kit.Button("Play", null, icon: Glyph.Play, width: 380).Named("ButtonGameMode").Pulsing(1.04f);
        play.gameObject.Add(new ButtonGameMode());
        // Logging in is for the friends' boards, a side road: a quiet button in the corner facing the settings.
        var login = Kit.Button("Social/LogIn", null, Accent.Cream, Glyph.Person, 200).Named("ButtonFBLogin")
            .Runs(new ButtonFBLogin { m_eFbButtonAction = ButtonFBLogin.EfbButtonAction.LOGIN });
        // Ideas are welcome from the first screen on; bug reports go through the settings, which say where they were found.
        var feedback = Kit.SquareButton(Glyph.Mail, null, Accent.Cream).Named(nameof(ButtonFeedback))
            .Runs(new ButtonFeedback { m_reportOption = EReportOption.SUGGESTION });
        // The title's pictures lie under the world map, which slides in over them; the menu's own canvas keeps order 0,
        // so that the popups that the menu stack lifts one above it still cover the map.
        var art = Kit.Page("TitleArt", TitleArtOrder,
            Kit.Picture(Art.Beach),
            Kit.Picture(Art.Logo).At(0, -220, Anchor.Top).PoppingIn().Bobbing(),
            Kit.Ground(Art.Disc, 260, 44).Tinted(Palette.Shadow).At(4, -397),
            nuk,
            play.At(0, 175, Anchor.Bottom),
            SettingsTemplates.SettingsButton().Named("ButtonSettings").At(-56, -58, Anchor.TopRight),
            feedback.At(-144, -58, Anchor.TopRight),
            login.At(124, -58, Anchor.TopLeft));
        art.OverrideSorting = true;
        var page = Kit.Page(nameof(MainMenu), 0, art.gameObject);
        var menu = new MainMenu { m_buttonFBLogin = login.gameObject };
        // It is the bottom of the stack and never closes.
        menu.m_menuSettings.destroyWhenClosed = false;
        // The menu holds its page rather than being it, so that the popups over it keep their own orders and do
        // not follow the title beneath the map.
        return new SceneObject(nameof(MainMenu)).Holding(page).Add(menu);
    }
}
