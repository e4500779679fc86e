using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The rewarded video and the popups of the free coins, lives and hints, over a stand-in for the menu scene.</summary>
public sealed class RewardShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("video-loading", () => Stage(), game => Open(game, PopupLoadingResponse.Show)),
        new("video-none-ready", () => Stage(), game => Open(game, NoAdsReadyMenu.Show)),
        new("video-tip-card", () => Stage(), game =>
        {
            Open(game, () => EventManager.AddEvent(new EventAd_ShowRewardedVideo(null)));
            game.Seconds(1);
        }),
        new("video-tip-card-done", () => Stage(), game =>
        {
            Open(game, () => EventManager.AddEvent(new EventAd_ShowRewardedVideo(null)));
            game.Seconds(TipCard.SECONDS);
        }),
    ];

    /// <summary>The menu scene's menus and the services that rewards need, and nothing else, synced at once.</summary>
    public static Playtest Stage(PlaytestSetup? setup = null)
    {
        var game = Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera { Background = Accent.Secondary.Face }),
            Kit.Page("Canvas", 0, Kit.Picture(Art.Beach)).gameObject,
            new SceneObject("Menus").With(new StandInRewardScene()),
        ], setup);
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        return game;
    }

    static void Open(Playtest game, Action show)
    {
        game.Seconds(0.5);
        show();
        game.Seconds(1);
    }

    /// <summary>The menu scene's main handler reduced to the services and menus of the rewards.</summary>
    public sealed class StandInRewardScene : MainHandler<StandInRewardScene>
    {
        public StandInRewardScene() => m_mdMenu = MainMenuTemplates.Registry();

        protected override void OnCreate()
        {
            base.OnCreate();
            AddService<LifeHandler>();
            AddService<UIPoolHandler>();
            AddService<FirebaseAnalyticHandler>();
            AddService<FreeCoinHandler>();
            AddService<FreeHintHandler>();
            AddService<FreeEnergyHandler>();
            AddService<AdHandler>(dontDestroyOnLoad: true);
            AddService<FmodHandler>(dontDestroyOnLoad: true);
            AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance()!);
        }
    }
}
