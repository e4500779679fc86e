/*
 * Builds a list of named shots, each pairing a function that creates a playtest with one that
 * drives it to the wanted picture. The popup shots run over Stage, whose StandInMenuScene holds
 * the menu registry and the services, and most go through Open, which lets game time pass before
 * and after the popup is shown. The title shots start the whole game with Playtest.Start instead
 * and find its buttons by name. WithSettings can be combined with either start, since it only
 * wraps the setup that both accept.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The popups of the menu scene that lead out of the game or into a level, over a stand-in for the menu scene.</summary>
public sealed class MenuPopupShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("menu-settings", () => Stage(), game => Open(game, SettingMenu.Show)),
        new("menu-settings-links", () => Stage(WithSettings("""
            { "privacyPolicy": "https://example.org/privacy", "links": { "Website": "https://example.org", "Community": "https://example.org/c" } }
            """)), game =>
        {
            // Open returns a second after the popup was shown, so the link buttons read from the
            // settings are up before one is tapped.
            Open(game, SettingMenu.Show);
            game.TapButton("Music");
            game.Seconds(0.5);
        }),
        new("menu-link-notice", () => Stage(), game => Open(game, () => LinkNoticeMenu.ShowNotice("This copy of KALMO has no store page to rate it on.", null))),
        new("menu-rate-us", () => Stage(), game => Open(game, RateUsMenu.Show)),
        new("menu-rate-us-store", () => Stage(), game =>
        {
            Open(game, RateUsMenu.Show);
            game.TapButton("I love it!");
            game.Seconds(0.5);
        }),
        new("menu-rate-us-sorry", () => Stage(), game =>
        {
            Open(game, RateUsMenu.Show);
            game.TapButton("Not really");
            game.Seconds(0.5);
        }),
        new("menu-rate-us-thanks", () => Stage(), game =>
        {
            // Three taps in a row, each on a button that the one before brings up, so the waits
            // between them matter: 0.3 seconds before the second tap, 0.6 before the third, then
            // 1.2 for the thanks to show.
            Open(game, RateUsMenu.Show);
            game.TapButton("I love it!");
            game.Seconds(0.3);
            game.TapButton("Rate KALMO");
            game.Seconds(0.6);
            game.TapButton("OKAY!");
            game.Seconds(1.2);
        }),
        new("menu-level-info", () => Stage(), game => Open(game, () => ShowLevelInfo(LevelMenuShots.Goals()))),
        // The level that asks for the most goals: six.
        new("menu-level-info-85", () => Stage(), game => Open(game, () =>
            ShowLevelInfo(KALMO.MapUtil.LoadMapData(85, out var level) ? level! : throw new InvalidOperationException("There is no level 85.")))),
        new("menu-level-info-friends", () => Stage(), game => Open(game, () =>
        {
            // The leaderboard's callback is called directly with four ready rows, best score
            // first, so the list fills without a friends service having to answer.
            var menu = ShowLevelInfo(LevelMenuShots.Goals());
            menu.ShowLeaderboard(true);
            menu.RetrieveLeaderboardCallback(true, [new("1", "Mira", 3120), new("2", "Tomasz", 2860), new("3", "Aiyana", 1940), new("4", "Joel", 900)]);
        })),
        new("menu-debug-tools", () => Stage(WithSettings("""{ "developer": true }""")), game =>
        {
            foreach (var tools in DebugTemplates.ToolsIfEnabled())
                Scene.Add(tools);
            game.Seconds(0.5);
            game.Tap("ButtonExpand");
            game.Seconds(0.5);
        }),
        new("menu-debug-island", () => Stage(), game => Open(game, HackAreaUnlockMenu.Show)),
        new("menu-debug-levels", () => Stage(), game => Open(game, TestLevelsMenu.Show)),
        new("title-settings", () => Playtest.Start(), game =>
        {
            // The start-up notices are dealt with before the button on the title is tapped; the
            // same opening serves the two title shots below.
            game.HearOutStartUpNotices();
            game.Seconds(1);
            game.Tap("ButtonSettings");
            game.Seconds(1);
        }),
        new("title-feedback", () => Playtest.Start(), game =>
        {
            game.HearOutStartUpNotices();
            game.Seconds(1);
            game.Tap("ButtonFeedback");
            game.Seconds(1);
        }),
        new("title-developer-tools", () => Playtest.Start(WithSettings("""{ "developer": true }""")), game =>
        {
            // Nothing is added to the scene here, unlike in menu-debug-tools: the whole game
            // starts with the developer setting on and brings the expand button itself.
            game.HearOutStartUpNotices();
            game.Seconds(1);
            game.Tap("ButtonExpand");
            game.Seconds(0.5);
        }),
    ];

    /// <summary>Opens the level info popup as the map does.</summary>
    public static LevelInfoMenu ShowLevelInfo(MapData level)
    {
        // Show has to come before GetInstance, which then gives the menu just opened for Init to
        // fill with the level. The menu is returned so that a shot can go on with it, as the
        // friends shot does with its leaderboard.
        LevelInfoMenu.Show();
        return LevelInfoMenu.GetInstance().Init(SO_MissionUI.GetInstance(), level);
    }

    /// <summary>A menu scene with this slice's popups in its registry and the services they use.</summary>
    public static Playtest Stage(PlaytestSetup? setup = null) => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Accent.Secondary.Face }),
        Kit.Page("Canvas", 0, Kit.Picture(Art.Beach)).gameObject,
        new SceneObject("Menus").With(new StandInMenuScene()),
    ], setup);

    /// <summary>A setup that writes the settings file before the game starts.</summary>
    public static PlaytestSetup WithSettings(string json, PlaytestSetup? setup = null) => (setup ?? new()) with
    {
        Prepare = game =>
        {
            // The file is written first, so the caller's own Prepare finds it in place and may
            // still change it. The setup called below is the one passed in, not the copy being
            // made, so its Prepare does not call itself; with no setup that call is skipped and a
            // new one carries the file alone.
            File.WriteAllText(Path.Combine(game.DataFolder, SettingsFile.FILE_NAME), json);
            setup?.Prepare?.Invoke(game);
        },
    };

    /// <summary>
    /// The half second before lets the scene's handler and menus come up, as show may ask for them
    /// at once; the second after lets the popup finish opening.
    /// </summary>
    static void Open(Playtest game, Action show)
    {
        game.Seconds(0.5);
        show();
        game.Seconds(1);
    }

    /// <summary>The menu scene's main handler reduced to the services and menus that these popups need.</summary>
    public sealed class StandInMenuScene : MainHandler<StandInMenuScene>
    {
        /// <summary>
        /// The registry is filled in the constructor, so it is ready before OnCreate runs. A shot
        /// of a further popup needs that popup's template entered here too.
        /// </summary>
        public StandInMenuScene() => m_mdMenu = new(
            MD_Menu.Entry(SettingsTemplates.Setting),
            MD_Menu.Entry(SettingsTemplates.LinkNotice),
            MD_Menu.Entry(RateUsTemplates.RateUs),
            MD_Menu.Entry(FeedbackTemplates.Feedback),
            MD_Menu.Entry(LevelInfoTemplates.LevelInfo),
            MD_Menu.Entry(DebugTemplates.HackAreaUnlock),
            MD_Menu.Entry(DebugTemplates.TestLevels),
            MD_Menu.Entry(NoConnectionMenu.Template),
            MD_Menu.Entry(SocialTemplates.Login),
            MD_Menu.Entry(SocialTemplates.Logout),
            MD_Menu.Entry(LeaderboardTemplates.Leaderboard));

        /// <summary>
        /// The base handler is created before any service is added.
        /// </summary>
        protected override void OnCreate()
        {
            base.OnCreate();
            AddService<UIPoolHandler>();
            AddService<SocialPlatformHandler>();
            AddService<FmodHandler>(dontDestroyOnLoad: true);
            AddService<APIHandler>(dontDestroyOnLoad: true);
            AddService<FBHandler>(dontDestroyOnLoad: true);
            AddService<FriendIconHandler>(dontDestroyOnLoad: true);
            // AddService gives back the new service, so the audio gets its sounds in the same
            // statement, after FmodHandler is there.
            AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance());
        }
    }
}
