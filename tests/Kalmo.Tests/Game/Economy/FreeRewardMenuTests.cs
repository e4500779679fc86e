using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class FreeRewardMenuTests
{
    /// <summary>Videos that are over the moment they start, or that cannot reach the device.</summary>
    sealed class InstantVideos(bool reachable = true) : IRewardedVideos
    {
        IRewardedVideoListener? m_listener;

        public bool IsLoaded => true;

        public bool IsReachable => reachable;

        public void Initialise(string appKey, bool testMode, IRewardedVideoListener listener) => m_listener = listener;

        public void Show()
        {
            m_listener!.OnRewardedVideoShown();
            m_listener.OnRewardedVideoFinished(1, "test");
            m_listener.OnRewardedVideoClosed(true);
        }
    }

    static Playtest Stage(bool reachable = true) =>
        RewardShots.Stage(new() { Prepare = _ => RewardedVideos.Use(new InstantVideos(reachable)) });

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    static void Open(Playtest game, Action show)
    {
        game.Seconds(0.5);
        show();
        game.Seconds(0.6);
    }

    static void Watch(Playtest game, string label = "Watch video")
    {
        game.TapButton(label);
        game.Seconds(1);
    }

    // A claim of c coins pays c, the first doubling 2c more and the second 4c more, which the final popup shows.
    [Fact]
    public void AFreeCoinClaimAndBothDoublingsPaySevenTimesTheClaim()
    {
        using var game = Stage();
        var before = Save.GetCoin();
        Open(game, FreeCoinMenu.Show);
        Watch(game);
        Assert.True(WatchAdRewardMenu.IsOpen);
        var claim = WatchAdRewardMenu.GetInstance().m_coinAmount;
        Assert.InRange(claim, 15, 35);
        Assert.Equal((before + claim, 0), (Save.GetCoin(), Save.claimFreeCoinData.remainingClaimCount));
        Assert.Contains($"You received {claim} coins!", game.Texts);

        Watch(game, "Double it!");
        Assert.Equal(before + 3 * claim, Save.GetCoin());
        Assert.Contains($"You received {2 * claim} coins!", game.Texts);
        Watch(game, "Double it!");
        Assert.Equal(before + 7 * claim, Save.GetCoin());
        Assert.True(WatchAdRewardFinalMenu.IsOpen);
        Assert.Contains($"You received {4 * claim} coins!", game.Texts);
    }

    [Fact]
    public void ClosingTheCoinRewardWithoutAVideoPaysOnlyTheClaim()
    {
        using var game = Stage();
        var before = Save.GetCoin();
        Open(game, FreeCoinMenu.Show);
        Watch(game);
        var claim = WatchAdRewardMenu.GetInstance().m_coinAmount;
        game.Escape();
        game.Seconds(1);
        Assert.False(WatchAdRewardMenu.IsOpen || WatchAdRewardFinalMenu.IsOpen);
        Assert.Equal(before + claim, Save.GetCoin());
    }

    // Each free life is one more life; the fifth leads to the countdown to the next cycle instead of the reward popup.
    [Fact]
    public void TheFifthFreeLifeLeadsToTheCountdown()
    {
        using var game = Stage();
        LifeHandler.GetInstance().UseLife(8);
        for (var claim = 1; claim <= 5; claim++)
        {
            Open(game, FreeEnergyMenu.Show);
            Assert.Contains($"{6 - claim} left for now", game.Texts);
            Watch(game);
            Assert.Equal((5 - claim, 2 + claim), (FreeEnergyHandler.GetInstance().remainingClaimCount, LifeHandler.GetInstance().CurrentLiveCount));
            Assert.Equal(claim < 5, EnergyRewardMenu.IsOpen);
            Assert.Equal(claim == 5, FreeEnergyNotAvailableMenu.IsOpen);
            game.Escape();
            game.Seconds(0.6);
        }
        Assert.Equal(0, FreeEnergyHandler.GetInstance().remainingClaimCount);

        // The shop's button now opens the countdown, which reads the running one.
        Open(game, ShopMenu.Show);
        game.TapButton("Energy");
        game.Seconds(0.3);
        game.TapButton(nameof(ButtonFreeEnergy));
        game.Seconds(0.6);
        Assert.True(FreeEnergyNotAvailableMenu.IsOpen);
        var left = FreeEnergyHandler.GetInstance().countDownTimer;
        Assert.Contains($"Next free energy in {left.Hour:00}:{left.Minute:00}:{left.Second:00}", game.Texts);
    }

    // A free life is a gift on top: at full energy it goes beyond the ten that regeneration stops at.
    [Fact]
    public void AFreeLifeAtFullEnergyGoesAboveTen()
    {
        using var game = Stage();
        Assert.Equal(10, LifeHandler.GetInstance().CurrentLiveCount);
        Open(game, FreeEnergyMenu.Show);
        Watch(game);
        Assert.Equal((11, 11u), (LifeHandler.GetInstance().CurrentLiveCount, Save.lifeData.remainingLiveCount));
        Assert.True(EnergyRewardMenu.IsOpen);
    }

    // The waits for the next free coins and energy show the time inside its well, and count down every second without
    // building their text in between.
    [Fact]
    public void TheCountdownPopupsFitTheirTimeAndAllocateNothingBetweenTwoSeconds()
    {
        using var game = Stage();
        foreach (var (show, time, countdown) in new (Action, Func<LocalizedText>, Func<CountDownTimer>)[]
                 {
                     (FreeCoinNotAvailableMenu.Show, () => FreeCoinNotAvailableMenu.GetInstance().m_textRemainingTimeLocalize,
                         () => FreeCoinHandler.GetInstance().countDownTimer),
                     (FreeEnergyNotAvailableMenu.Show, () => FreeEnergyNotAvailableMenu.GetInstance().m_paramManager,
                         () => FreeEnergyHandler.GetInstance().countDownTimer),
                 })
        {
            Open(game, show);
            var row = (UiRect)time().transform.Parent!;
            var (inside, well) = (row.WorldRect, ((UiRect)row.Parent!).WorldRect);
            Assert.True(well.Contains(inside.Min) && well.Contains(inside.Max), $"{inside} leaves {well}");
            game.Seconds(1);
            var second = countdown().Second;
            game.WaitUntil(() => countdown().Second != second, 2);
            game.Frames(2);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(40);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            game.Escape();
            game.Seconds(1);
        }
    }

    // A doubled hint reward pays the hints again and says the total; the hint popup stays for the next claim until
    // the last one is used, and then gives way to the word that they are used up.
    [Fact]
    public void HintsAreDoubledOnceAndTheLastClaimEndsTheOffer()
    {
        using var game = Stage();
        var stock = Save.GetPowerupCount(EPowerup.HINT);
        Open(game, FreeHintMenu.Show);
        Watch(game);
        var amount = DoubleHintRewardMenu.GetInstance().rewardAmount;
        Assert.InRange(amount, 1, 3);
        Watch(game, "Double it!");
        Assert.Equal(stock + 2 * amount, Save.GetPowerupCount(EPowerup.HINT));
        Assert.Contains($"You received {2 * amount} hints in all!", game.Texts);
        Assert.DoesNotContain("Double it!", game.ButtonLabels);
        game.TapButton("Great!");
        game.Seconds(1);
        Assert.True(FreeHintMenu.IsOpen);
        Assert.Contains("2 left today", game.Texts);

        for (var claim = 2; claim <= 3; claim++)
        {
            Watch(game);
            Assert.True(DoubleHintRewardMenu.IsOpen);
            game.Escape();
            game.Seconds(1);
        }
        Assert.False(FreeHintMenu.IsOpen);
        Assert.True(FreeHintNotAvailableMenu.IsOpen);
        Assert.Equal(0, Save.watchAdGetHintData.remainingClaimCount);
    }

    // Offline, the watch button says so and no video plays; a reward that finds its claims gone meanwhile pays nothing.
    [Fact]
    public void NoConnectionOrNoClaimLeftPaysNothing()
    {
        using (var offline = Stage(reachable: false))
        {
            Open(offline, FreeEnergyMenu.Show);
            Watch(offline);
            Assert.True(NoConnectionMenu.IsOpen);
            Assert.False(PopupLoadingResponse.IsOpen);
            Assert.Equal(5, Save.watchAdGetEnergyData.remainingClaimCount);
        }

        using var game = Stage();
        Open(game, FreeHintMenu.Show);
        for (var i = 0; i < 3; i++)
            Save.ReduceGetHintCount();
        var stock = Save.GetPowerupCount(EPowerup.HINT);
        Watch(game);
        Assert.Equal(stock, Save.GetPowerupCount(EPowerup.HINT));
        Assert.False(DoubleHintRewardMenu.IsOpen);
    }

    // The map's free-coin button goes as soon as its claim is used, and a later start shows it again once the claim is
    // back, though the claim is given back only when the save data has been synced.
    [Fact]
    public void TheMapsFreeCoinButtonFollowsTheClaim()
    {
        using var game = Playtest.Start(new() { Prepare = _ => RewardedVideos.Use(new InstantVideos()) });
        game.HearOutStartUpNotices();
        game.TapButton("Play");
        game.Seconds(2.5);
        game.TapButton(nameof(ButtonFreeCoinMenu));
        game.Seconds(0.6);
        Watch(game);
        Assert.True(WatchAdRewardMenu.IsOpen);
        Assert.Null(Scene.Find<ButtonFreeCoinMenu>());

        game.Restart(TimeSpan.FromDays(1));
        game.HearOutStartUpNotices();
        game.TapButton("Play");
        game.Seconds(2.5);
        Assert.NotNull(Scene.Find<ButtonFreeCoinMenu>());
    }

    // The coins fly to the popup's counter first; the map's coin panel behind it counts only once they are in.
    [Fact]
    public void TheMapsCoinPanelWaitsForTheCoinsToLandInThePopup()
    {
        using var game = Playtest.Start(new() { Prepare = _ => RewardedVideos.Use(new InstantVideos()) });
        game.HearOutStartUpNotices();
        game.TapButton("Play");
        game.Seconds(2.5);
        var panel = Scene.Find<PanelCoin>()!.m_textCoinCount;
        var before = panel.Text;
        game.TapButton(nameof(ButtonFreeCoinMenu));
        game.Seconds(0.6);
        game.TapButton("Watch video");
        game.Seconds(0.2);
        Assert.True(RewardFlight.anyLanding);
        Assert.Equal(before, panel.Text);
        game.Seconds(3);
        Assert.False(RewardFlight.anyLanding);
        Assert.Equal(Save.GetCoin().ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), panel.Text);
    }

    [Fact]
    public void AFreeCoinButtonThatStartsBeforeTheSyncShowsTheClaimThatTheSyncGivesBack()
    {
        using var game = Stage();
        Save.ReduceFreeCoinClaimCount();
        Save.Save();
        game.Restart(TimeSpan.FromDays(1));
        Scene.Add(Kit.Page("Map", 0, FreeRewardTemplates.FreeCoinButton()).gameObject);
        game.Frames(2);
        Assert.Null(Scene.Find<ButtonFreeCoinMenu>());
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        game.Frames(2);
        Assert.NotNull(Scene.Find<ButtonFreeCoinMenu>());
    }

    // Inside a level, an empty hint button leads to the shop, whose free-hint offer plays a video and pays; the video
    // service came from the menu scene and still hears the request.
    [Fact]
    public void FreeHintsAreReachedFromInsideALevel()
    {
        using var game = Playtest.Start(new() { Prepare = _ => RewardedVideos.Use(new InstantVideos()) });
        var level = game.PlayFromMenu();
        game.PlayThroughTutorial();
        Save.UpdatePowerupCount(EPowerup.HINT, 0);
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        game.WaitUntil(() => HintHandler.GetInstance().CanUseHint(), 10);
        game.Tap(PowerupHandler.GetInstance().buttonPowers.OfType<ButtonPowerup_Hint>().Single());
        game.WaitUntil(() => ShopMenu.IsOpen, 1);
        game.Seconds(0.5);
        game.TapButton(nameof(ButtonShopHintWatchAd));
        game.Seconds(0.6);
        Watch(game);
        Assert.True(DoubleHintRewardMenu.IsOpen);
        Assert.InRange(Save.GetPowerupCount(EPowerup.HINT), 1, 3);
        Assert.Equal(2, Save.watchAdGetHintData.remainingClaimCount);
    }
}
