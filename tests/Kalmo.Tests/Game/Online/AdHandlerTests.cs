using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class AdHandlerTests
{
    /// <summary>A source of videos that has one loaded a while after it is first asked, and that can fail to show it.</summary>
    sealed class SlowVideos(double loadsAfter, bool failsShowing = false) : IRewardedVideos
    {
        IRewardedVideoListener? m_listener;
        double? m_firstAsked;

        public int Shows { get; private set; }

        public bool IsLoaded => Clock.RealTime >= (m_firstAsked ??= Clock.RealTime) + loadsAfter - 1e-9;

        public bool IsReachable => true;

        public void Initialise(string appKey, bool testMode, IRewardedVideoListener listener)
            => m_listener = listener;

        public void Show()
        {
            Shows++;
            if (failsShowing)
                m_listener!.OnRewardedVideoShowFailed();
            else
                m_listener!.OnRewardedVideoShown();
        }

        public void Finish() => m_listener!.OnRewardedVideoFinished(1, "test");

        public void Close(bool finished) => m_listener!.OnRewardedVideoClosed(finished);
    }

    static Playtest Stage(IRewardedVideos videos) =>
        RewardShots.Stage(new() { Prepare = _ => RewardedVideos.Use(videos) });

    static void Request(Action? reward) => EventManager.AddEvent(new EventAd_ShowRewardedVideo(reward));

    // The wait polls once a frame for three seconds: a video loaded by then is shown, in the very step of the request
    // when it is ready, and later the player hears that none is ready and gets nothing.
    [Theory]
    [InlineData(0.0, 0, true)]
    [InlineData(2.9, 200, true)]
    [InlineData(3.0, 200, false)]
    [InlineData(3.5, 240, false)]
    public void AVideoIsShownWhenItLoadsWithinThreeSeconds(double loadsAfter, int frames, bool shown)
    {
        var videos = new SlowVideos(loadsAfter);
        using var game = Stage(videos);
        var granted = 0;
        Request(() => granted++);
        Assert.Equal(loadsAfter == 0 ? 1 : 0, videos.Shows);
        game.Frames(frames);
        Assert.Equal(shown ? 1 : 0, videos.Shows);
        Assert.Equal(!shown, NoAdsReadyMenu.IsOpen);
        Assert.Equal(shown, PopupLoadingResponse.IsOpen);
        if (shown)
            videos.Close(finished: true);
        game.Seconds(1);
        Assert.Equal(shown ? 1 : 0, granted);
    }

    // Whatever way the video ends, the loading popup is gone by the time the reward arrives, so that the popup that
    // asked for the video is on top again; a close pays, even one before the end, and a failed show pays nothing.
    [Theory]
    [InlineData("finished", 1)]
    [InlineData("closed early", 1)]
    [InlineData("show failed", 0)]
    public void TheLoadingPopupIsGoneBeforeTheRewardArrives(string end, int paid)
    {
        var videos = new SlowVideos(0, failsShowing: end == "show failed");
        using var game = Stage(videos);
        game.Seconds(0.5);
        NoConnectionMenu.Show();
        game.Seconds(0.5);
        AMenu? topWhenPaid = null;
        var granted = 0;
        Request(() => (granted, topWhenPaid) = (granted + 1, MenuHandler.GetInstance().GetTopMenu()));
        if (end == "finished")
            videos.Finish();
        if (end != "show failed")
            videos.Close(finished: end == "finished");
        game.Frames(2);
        Assert.False(PopupLoadingResponse.IsOpen);
        Assert.Equal(paid, granted);
        if (paid > 0)
            Assert.IsType<NoConnectionMenu>(topWhenPaid);
        game.Seconds(1);
        Assert.Equal(paid, granted);
    }

    [Fact]
    public void ASecondRequestRestartsTheWaitAndOnlyItsRewardIsPaidOnce()
    {
        var videos = new SlowVideos(2.5);
        using var game = Stage(videos);
        var (first, second) = (0, 0);
        Request(() => first++);
        game.Seconds(2);
        Request(() => second++);
        game.Seconds(0.6);
        Assert.Equal(1, videos.Shows);
        videos.Close(finished: true);
        game.Seconds(0.5);
        Assert.Equal((0, 1), (first, second));

        // A request without a reward shows its video and pays nothing.
        Request(null);
        videos.Close(finished: true);
        game.Seconds(0.5);
        Assert.Equal((2, 0, 1), (videos.Shows, first, second));
    }

    [Fact]
    public void TheServiceStillHearsRequestsAfterASceneLoad()
    {
        var videos = new SlowVideos(0);
        using var game = Stage(videos);
        RewardShots.StandInRewardScene.GetInstance().LoadScene(Playtest.TestScene);
        game.Seconds(0.5);
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        Request(null);
        Assert.Equal(1, videos.Shows);
        Assert.Equal(1, Scene.Count<AdHandler>());
    }

    // The game's own video: a tip card over every popup that counts down and may be closed at any time; the reward is
    // paid on close, through the real watch-video button.
    [Theory]
    [InlineData("collect")]
    [InlineData("close early")]
    [InlineData("back key")]
    public void TheTipCardPaysWhenItCloses(string how)
    {
        using var game = RewardShots.Stage();
        var granted = 0;
        var button = ButtonWatchAd.Template();
        Scene.Add(Kit.Page("Popup", PopupFrame.SortingOrder, button.At(0, 0)).gameObject);
        button.Require<ButtonWatchAd>().SetRewardAction(() => granted++);
        game.Seconds(0.5);
        game.Tap(button);
        game.Frames(2);
        var card = Scene.Find<TipCard>();
        Assert.NotNull(card);
        Assert.Contains("No advert, just a tip", game.Texts);
        switch (how)
        {
            case "collect":
                game.Seconds(TipCard.SECONDS);
                Assert.True(card.m_buttonCollect.gameObject.IsActive && !card.m_groupCountdown.IsActive);
                Assert.False(PopupLoadingResponse.IsOpen);
                game.TapButton("Collect reward");
                break;
            case "close early":
                game.Seconds(1);
                game.TapButton("Close");
                break;
            default:
                game.Seconds(1);
                game.Escape();
                break;
        }
        game.Seconds(0.5);
        Assert.Null(Scene.Find<TipCard>());
        Assert.False(PopupLoadingResponse.IsOpen);
        Assert.Equal(1, granted);
    }

    // The back key on the tip card closes the card alone, while it plays and once it has played: the popup that asked
    // for the video stays, and the reward popup that it leads to opens over it.
    [Theory]
    [InlineData(1.0)]
    [InlineData(TipCard.SECONDS + 0.5)]
    public void TheBackKeyOnTheTipCardLeavesThePopupUnderIt(double watched)
    {
        using var game = RewardShots.Stage();
        game.Seconds(0.5);
        FreeHintMenu.Show();
        game.Seconds(1);
        game.TapButton("Watch video");
        game.Seconds(watched);
        game.Escape();
        game.Seconds(1.5);
        Assert.Null(Scene.Find<TipCard>());
        Assert.Equal((true, true, false), (FreeHintMenu.IsOpen, DoubleHintRewardMenu.IsOpen, PopupLoadingResponse.IsOpen));
        Assert.Equal(2, SaveDataHandler.GetInstance().watchAdGetHintData.remainingClaimCount);

        // With the card gone, the back key reaches the popups again.
        game.Escape();
        game.Seconds(1);
        Assert.False(DoubleHintRewardMenu.IsOpen);
    }

    [Fact]
    public void TheVideoKeyIsTakenFromTheSettingsOnlyWhenItIsFortyEightHexDigits()
    {
        using var game = Playtest.Empty();
        var key = string.Concat(Enumerable.Repeat("0123456789abcdef", 3));
        Assert.Equal(key, SettingsFile.Parse($$"""{ "adAppKey": "{{key}}" }""").adAppKey);
        Assert.Equal("", SettingsFile.Parse($$"""{ "adAppKey": "{{key[..47]}}g" }""").adAppKey);
        Assert.Equal("", SettingsFile.Parse("""{ "adAppKey": 12 }""").adAppKey);
        Assert.Equal(2, game.Warnings.Count(warning => warning.Contains("adAppKey")));
    }
}
