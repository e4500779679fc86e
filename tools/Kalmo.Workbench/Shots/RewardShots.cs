/*
 * Pictures the rewarded video's card and the popups around free coins, lives and hints. Nearly
 * every shot runs over Stage, which builds StandInRewardScene and then reports the save as synced.
 * Open shows a popup and lets it settle; Claim does the same and then calls the popup's reward
 * method directly, so no video has to run. Shots of one reward differ mainly in how long they wait
 * and whether they double it, while the map shot starts the whole game.
 */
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
            // Open has already let a second pass since the event, so the picture comes a second
            // after the card's full time, whatever TipCard.SECONDS is set to.
            game.Seconds(TipCard.SECONDS);
        }),
        new("free-coin", () => Stage(), game => Open(game, FreeCoinMenu.Show)),
        new("free-coin-reward", () => Stage(), game => Claim(game, FreeCoinMenu.Show, () => FreeCoinMenu.GetInstance().WatchAdReward(), 0.3)),
        new("free-coin-reward-counted", () => Stage(), game => Claim(game, FreeCoinMenu.Show, () => FreeCoinMenu.GetInstance().WatchAdReward(), 1.5)),
        new("free-coin-reward-doubled", () => Stage(), game =>
        {
            Claim(game, FreeCoinMenu.Show, () => FreeCoinMenu.GetInstance().WatchAdReward(), 1.5);
            // Claim leaves the reward menu up, so its instance can be asked to double. The 1.5
            // seconds before are those of the counted shot, and the doubling starts from that
            // picture.
            WatchAdRewardMenu.GetInstance().DoubleRewardCoin();
            game.Seconds(0.4);
        }),
        new("free-coin-reward-final", () => Stage(), game =>
        {
            Claim(game, FreeCoinMenu.Show, () => FreeCoinMenu.GetInstance().WatchAdReward(), 1.5);
            WatchAdRewardMenu.GetInstance().DoubleRewardCoin();
            game.Seconds(1);
            // The second doubling comes a second after the first, and the longer wait that follows
            // shows where the reward ends up.
            WatchAdRewardMenu.GetInstance().DoubleRewardCoin();
            game.Seconds(1.5);
        }),
        new("free-coin-not-available", () => Stage(), game => Open(game, FreeCoinNotAvailableMenu.Show)),
        new("free-energy", () => Stage(), game => Open(game, FreeEnergyMenu.Show)),
        new("free-energy-reward", () => Stage(), game =>
        {
            // Seven lives are used before the popup opens, so that the reward has room to raise
            // the count.
            LifeHandler.GetInstance().UseLife(7);
            Claim(game, FreeEnergyMenu.Show, () => FreeEnergyMenu.GetInstance().SetEnergyReward(), 0.8);
        }),
        new("free-energy-not-available", () => Stage(), game => Open(game, FreeEnergyNotAvailableMenu.Show)),
        new("free-hint", () => Stage(), game => Open(game, FreeHintMenu.Show)),
        new("free-hint-reward", () => Stage(), game => Claim(game, FreeHintMenu.Show, () => FreeHintMenu.GetInstance().SetHintReward(), 1.2)),
        new("free-hint-reward-doubled", () => Stage(), game =>
        {
            Claim(game, FreeHintMenu.Show, () => FreeHintMenu.GetInstance().SetHintReward(), 1.2);
            // This menu follows from the claimed hints, so it can be asked only after Claim.
            DoubleHintRewardMenu.GetInstance().WatchAdToDoubleReward();
            game.Seconds(1.2);
        }),
        new("free-hint-not-available", () => Stage(), game => Open(game, FreeHintNotAvailableMenu.Show)),
        new("map-free-coin", () => Playtest.Start(), game =>
        {
            // The notices are heard out before Play is tapped, and 2.5 seconds then bring the map
            // in.
            game.HearOutStartUpNotices();
            game.TapButton("Play");
            game.Seconds(2.5);
        }),
        new("shop-free-offers", () => Stage(), game => Open(game, ShopMenu.Show)),
    ];

    // Opens a popup and claims its reward as if its video had been watched.
    static void Claim(Playtest game, Action show, Action reward, double seconds)
    {
        // The popup must be open before the reward is called. The shots pass the reward as a
        // function for this reason: its GetInstance runs only when called here, not when Claim is.
        Open(game, show);
        reward();
        game.Seconds(seconds);
    }

    /// <summary>The menu scene's menus and the services that rewards need, and nothing else, synced at once.</summary>
    public static Playtest Stage(PlaytestSetup? setup = null)
    {
        var game = Playtest.InScene(() =>
        [
            new SceneObject("Main Camera").With(new Camera { Background = Accent.Secondary.Face }),
            Kit.Page("Canvas", 0, Kit.Picture(Art.Beach)).gameObject,
            new SceneObject("Menus").With(new StandInRewardScene()),
        ], setup);
        // Sent once InScene has returned, so the scene is set up before the sync is reported and a
        // shot's own steps come after it.
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        return game;
    }

    /// <summary>
    /// The wait before gives the scene time to come up, as show may use its menus at once; the one
    /// after lets the popup open fully.
    /// </summary>
    static void Open(Playtest game, Action show)
    {
        game.Seconds(0.5);
        show();
        game.Seconds(1);
    }

    /// <summary>The menu scene's main handler reduced to the services and menus of the rewards.</summary>
    public sealed class StandInRewardScene : MainHandler<StandInRewardScene>
    {
        /// <summary>
        /// The main menu's whole registry is taken, set before OnCreate runs, so the shop and the
        /// menus that follow a reward can open here as well.
        /// </summary>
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
            // From here on the services outlive a scene load; the six above go with the scene.
            AddService<AdHandler>(dontDestroyOnLoad: true);
            AddService<FmodHandler>(dontDestroyOnLoad: true);
            AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance()!);
        }
    }
}
