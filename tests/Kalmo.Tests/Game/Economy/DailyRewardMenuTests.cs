using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class DailyRewardMenuTests
{
    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>A start on which the day's reward opens first, on a day of the week, at a moment of the day.</summary>
    static Playtest Start(int day, int hour = 12, int minute = 0, int second = 0) => Playtest.Start(new()
    {
        Date = new DateTimeOffset(2025, 6, 10, hour, minute, second, TimeSpan.Zero),
        Prepare = _ =>
        {
            Save.hasShownStopUpdateMessage = true;
            Save.dailyRewardData.day = day;
        },
    });

    static DailyRewardMenu Opened(Playtest game)
    {
        game.WaitUntil(() => DailyRewardMenu.IsOpen, 2);
        game.Seconds(0.6);
        return DailyRewardMenu.GetInstance();
    }

    static int Coins => Save.GetCoin();

    // Every day of a week, its amount among the player's coins or stock.
    static int Holding(EReward kind) =>
        kind == EReward.IN_GAME_CURRENCY ? Save.GetCoin() : Save.GetPowerupCount(DailyRewardHandler.GrantedPowerup(kind));

    static void WatchTheVideo(Playtest game)
    {
        game.TapButton("Double it");
        game.Seconds(TipCard.SECONDS + 0.2);
        game.TapButton("Collect reward");
        game.Seconds(1.5);
    }

    // The cards before the day are ticked, the day's own stands out and the label names it; the claim grants once, the video once more.
    // A day stored outside the week is taken back into it.
    [Theory]
    [InlineData(3, 3)]
    [InlineData(9, 6)]
    [InlineData(-2, 0)]
    public void TheClaimGrantsTheDaysRewardAndTheVideoGrantsItAgain(int stored, int day)
    {
        using var game = Start(stored);
        var menu = Opened(game);
        var week = Save.dailyRewardWeekData.dailyRewardDayDatas;
        var reward = week[day];
        Assert.Same(reward, menu.m_currentDay);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < day), menu.m_dailyRewardDayUIs.Select(card => card.claimedImage.gameObject.IsActive));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == day), menu.m_dailyRewardDayUIs.Select(card => card.todayFrame.gameObject.IsActive));
        Assert.Contains($"Day {day + 1}", game.Texts);

        var before = Holding(reward.rewardType);
        List<string> sounds = [];
        Audio.Played += cue => sounds.Add(cue.Id);
        game.TapButton("Collect");
        Assert.Equal(reward.rewardAmount, Holding(reward.rewardType) - before);
        Assert.Contains(reward.rewardType == EReward.IN_GAME_CURRENCY ? "DAILYREWARD_COIN" : "DAILYREWARD_POWERUP", sounds);
        Assert.Equal((false, (day + 1) % 7), (Save.dailyRewardData.dailyRewardReady, Save.dailyRewardData.day));
        Assert.Equal(day == 6 ? 0 : 7, Save.dailyRewardWeekData.dailyRewardDayDatas.Length);
        game.Seconds(0.3);
        Assert.DoesNotContain("Double it", game.Texts);
        game.Seconds(0.3);

        WatchTheVideo(game);
        Assert.Equal(2 * reward.rewardAmount, Holding(reward.rewardType) - before);
        Assert.Contains($"x{2 * reward.rewardAmount}", game.Texts);
        Assert.Contains("Doubled! See you tomorrow", game.Texts);
        Assert.DoesNotContain("Double it", game.Texts);
        Assert.True(menu.m_dailyRewardDayUIs[day].claimedImage.gameObject.IsActive);
        // What the popup shows the player holding has counted up to it.
        Assert.Contains(Holding(reward.rewardType).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Texts);
    }

    // A video that ends after midnight leaves the new day's reward waiting: the second grant only grants.
    [Fact]
    public void AVideoThatEndsAfterMidnightLeavesTheNewDaysRewardWaiting()
    {
        using var game = Start(2, 23, 59, 54);
        Opened(game);
        var reward = Save.dailyRewardWeekData.dailyRewardDayDatas[2];
        var before = Holding(reward.rewardType);
        game.TapButton("Collect");
        var claimedAt = Save.dailyRewardData.lastClaimedTime;
        game.Seconds(0.6);
        WatchTheVideo(game);
        Assert.Equal(11, Clock.Now.Day);
        Assert.Equal((true, claimedAt, 3), (DailyRewardHandler.GetInstance().RewardIsReady, Save.dailyRewardData.lastClaimedTime, Save.dailyRewardData.day));
        Assert.Equal(2 * reward.rewardAmount, Holding(reward.rewardType) - before);
    }

    // Days missed between two claims keep the week where it was: the next start offers the day after the last claim.
    [Fact]
    public void DaysMissedBetweenClaimsKeepTheWeekWhereItWas()
    {
        using var game = Start(2);
        Opened(game);
        var week = Save.dailyRewardWeekData.dailyRewardDayDatas.Select(day => day.ToString()).ToArray();
        game.TapButton("Collect");
        game.Seconds(0.6);

        game.Restart(TimeSpan.FromDays(4));
        var menu = Opened(game);
        Assert.Equal(3, Save.dailyRewardData.day);
        Assert.Equal(week, Save.dailyRewardWeekData.dailyRewardDayDatas.Select(day => day.ToString()));
        Assert.Equal(week[3], menu.m_currentDay?.ToString());
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < 3), menu.m_dailyRewardDayUIs.Select(card => card.claimedImage.gameObject.IsActive));
        Assert.Contains("Day 4", game.Texts);
    }

    // The last day's claim ends the week; its video ticks the last card, and the next opening draws a new week.
    [Fact]
    public void TheSeventhClaimEndsTheWeekAndTheNextOpeningDrawsANewOne()
    {
        using var game = Start(6);
        var menu = Opened(game);
        game.TapButton("Collect");
        game.Seconds(0.6);
        WatchTheVideo(game);
        Assert.True(menu.m_dailyRewardDayUIs[6].claimedImage.gameObject.IsActive);
        Assert.Empty(Save.dailyRewardWeekData.dailyRewardDayDatas);
        game.Escape();
        game.WaitUntil(() => !DailyRewardMenu.IsOpen, 1);

        DailyRewardMenu.Show();
        game.Seconds(0.6);
        Assert.Equal((7, 0), (Save.dailyRewardWeekData.dailyRewardDayDatas.Length, Save.dailyRewardData.day));
        Assert.Contains("Day 1", game.Texts);
    }

    // Without a connection the watch-video button says so, grants nothing and stays.
    [Fact]
    public void AVideoThatCannotBeShownGrantsNothingMore()
    {
        using var game = Start(0);
        Opened(game);
        game.TapButton("Collect");
        game.Seconds(0.6);
        var coins = Coins;
        RewardedVideos.Use(new OfflineVideos());
        game.TapButton("Double it");
        game.WaitUntil(() => NoConnectionMenu.IsOpen, 1);
        game.TapButton("OKAY!");
        game.Seconds(1);
        Assert.Equal(coins, Coins);
        Assert.Contains("Double it", game.Texts);
    }

    sealed class OfflineVideos : IRewardedVideos
    {
        public bool IsLoaded => false;
        public bool IsReachable => false;
        public void Initialise(string appKey, bool testMode, IRewardedVideoListener listener) { }
        public void Show() { }
    }

    // The map's button is there only while a reward waits, and opens it.
    [Fact]
    public void TheMapsButtonShowsOnlyWhileARewardWaits()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        game.TapButton("Play");
        game.Seconds(2);
        var button = Scene.Find<ButtonDailyRewardMenu>()!;
        Assert.True(button.button.interactable);
        button.PressCommand();
        game.WaitUntil(() => DailyRewardMenu.IsOpen, 1);
        game.Seconds(0.6);
        game.TapButton("Collect");
        Assert.False(button.button.interactable || button.m_visualGOs.Any(visual => visual.IsActive));
        game.Escape();

        game.PauseFor(TimeSpan.FromDays(1));
        Assert.False(button.button.interactable);
        EventManager.AddEvent(new EventDailyReward_ReadyCheck());
        Assert.True(button.button.interactable && button.m_visualGOs.All(visual => visual.IsActive));
    }

    // Given to the pool, the icon waits a second, then speeds to its place, and once there goes back and says so.
    [Fact]
    public void APooledRewardIconFliesToItsPlaceAndGoesBack()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        var (updates, collected) = (0, 0);
        EventManager.AddListener<EventSaveData_NotifyUpdate>(_ => updates++);
        EventManager.AddListener<EventDailyReward_AfterCollect>(_ => collected++);
        var page = Kit.Page("Rewards", 0);
        Scene.Add(page.gameObject);
        var icon = UIPoolHandler.GetInstance().SpawnUI(RewardUI_Collect.Prefab, page.transform);
        var start = icon.transform.Position2D;
        var target = start + new Vector2(3f, 2f);
        icon.Init(Art.PowerHint, target);
        game.Seconds(0.95);
        Assert.Equal((start, 0), (icon.transform.Position2D, collected));
        var last = start;
        game.WaitUntil(() =>
        {
            if (!icon.gameObject.IsActive)
                return true;
            last = icon.transform.Position2D;
            return false;
        }, 3);
        Assert.True(last.X > start.X && last.Y > start.Y, $"{last}");
        Assert.Equal((1, 1), (updates, collected));
        Assert.Same(Art.PowerHint, icon.image.Sprite);
    }
}
