using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class DailyRewardHandlerTests : IDisposable
{
    Playtest? m_game;

    public void Dispose() => m_game?.Dispose();

    Playtest Game => m_game!;

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    static DailyRewardHandler Rewards => DailyRewardHandler.GetInstance();

    static string Left => $"{Rewards.CountDownTimer.Hour}:{Rewards.CountDownTimer.Minute:00}:{Rewards.CountDownTimer.Second:00}";

    /// <summary>Launches the service on a clock that starts at a moment of the local day; nothing is synced yet.</summary>
    Playtest Start(DateTime local, TimeZoneInfo? zone = null)
    {
        zone ??= TimeZoneInfo.Utc;
        return m_game = Playtest.InScene(() =>
        [
            new SceneObject("Rewards").With(new DailyRewardHandler()),
            new SceneObject("Notifications").With(new NotificationHandler()),
        ], new() { Date = new DateTimeOffset(local, zone.GetUtcOffset(local)), Zone = zone });
    }

    static void Sync() => EventManager.AddEvent(new EventSaveData_FinishedSyncData());

    static void Claim(EReward kind = EReward.IN_GAME_CURRENCY, int amount = 10) =>
        EventManager.AddEvent(new EventDailyReward_CollectDailyReward(kind, amount));

    void Away(string how, TimeSpan away)
    {
        switch (how)
        {
            case "pause":
                Game.PauseFor(away);
                return;
            case "quit":
                Game.Restart(away);
                break;
            default:
                Game.KillAndRestart(away);
                break;
        }
        Sync();
    }

    // A claim counts down to the next midnight; once past it the reward waits, found at a start (as the day's first
    // login) or on a return to the game (not), however the game was left.
    [Theory]
    [InlineData(22, "pause", 90, true, false, "0:00:00")]
    [InlineData(22, "quit", 90, true, true, "0:00:00")]
    [InlineData(22, "kill", 90, true, true, "0:00:00")]
    [InlineData(10, "pause", 4 * 60, false, false, "9:00:00")]
    [InlineData(10, "quit", 4 * 60, false, false, "9:00:00")]
    public void AClaimWaitsForTheNextMidnightWhileTheGameIsAway(int claimedAt, string how, int minutesAway, bool ready, bool firstLogin, string left)
    {
        Start(new DateTime(2025, 6, 10, claimedAt, 0, 0));
        Sync();
        // As the popup does when it opens.
        Save.firstLoginOfTheDay = false;
        Claim();
        Assert.Equal((false, false), (Rewards.RewardIsReady, Save.firstLoginOfTheDay));
        Game.Seconds(3600);
        Away(how, TimeSpan.FromMinutes(minutesAway));
        Game.Frames(1);
        Assert.Equal((ready, ready, firstLogin, left), (Rewards.RewardIsReady, Save.dailyRewardData.dailyRewardReady, Save.firstLoginOfTheDay, Left));
    }

    [Fact]
    public void TheCountdownReachesMidnightWhileTheGamePlaysAndTheNextClaimWaitsAgain()
    {
        Start(new DateTime(2025, 6, 10, 23, 0, 0));
        Sync();
        Claim();
        Assert.Equal("1:00:00", Left);
        Game.Seconds(3600 - 1);
        Assert.False(Rewards.RewardIsReady);
        Game.Seconds(1.1);
        Assert.Equal((true, "0:00:00"), (Rewards.RewardIsReady, Left));
        Claim();
        Assert.Equal((false, "24:00:00"), (Rewards.RewardIsReady, Left[..8]));
    }

    // A stamp of today or later (a clock set back, or one unreadably far ahead) waits; one of an earlier day is ready.
    // Only the first sync reads it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    [InlineData(int.MaxValue, false)]
    public void TheFirstSyncReadsTheLastClaim(int daysFromToday, bool ready)
    {
        Start(new DateTime(2025, 6, 10, 12, 0, 0));
        Save.SetDailyRewardIsReady(false);
        Save.firstLoginOfTheDay = false;
        Save.SetLastClaimedDailyRewardDateTime(daysFromToday == int.MaxValue ? DateTime.MaxValue : Clock.Now.AddDays(daysFromToday));
        Sync();
        Assert.Equal((ready, ready), (Rewards.RewardIsReady, Save.firstLoginOfTheDay));
        Assert.Equal(ready, Rewards.CountDownTimer.isCountDownFinished);
        Save.SetLastClaimedDailyRewardDateTime(Clock.Now.AddDays(-3));
        Sync();
        Assert.Equal(ready, Rewards.RewardIsReady);
    }

    [Theory]
    [InlineData(EReward.IN_GAME_CURRENCY, 50, EPowerup.NONE)]
    [InlineData(EReward.POWERUP_COLORBURST, 2, EPowerup.COLORBURST)]
    [InlineData(EReward.POWERUP_ERASER, 1, EPowerup.ERASER)]
    [InlineData(EReward.POWERUP_MOVER, 3, EPowerup.MOVER)]
    [InlineData(EReward.POWERUP_BOMB_MAKER, 2, EPowerup.RAINBOW)]
    [InlineData(EReward.POWERUP_SHUFFLE, 1, EPowerup.SHUFFLE)]
    [InlineData(EReward.POWERUP_HINT, 4, EPowerup.HINT)]
    [InlineData(EReward.POWERUP, 5, EPowerup.NONE)]
    [InlineData(EReward.POWERUP_RAINBOW, 5, EPowerup.NONE)]
    public void EachKindGrantsItsOwnStockCappedByTheSave(EReward kind, int amount, EPowerup stock)
    {
        Start(new DateTime(2025, 6, 10, 12, 0, 0));
        Sync();
        var powerups = Enum.GetValues<EPowerup>().Where(kind => kind is > EPowerup.NONE and < EPowerup.ALL).ToArray();
        foreach (var powerup in powerups)
            Save.UpdatePowerupCount(powerup, 98);
        var coins = Save.GetCoin();
        Claim(kind, amount);
        var grown = powerups.Where(powerup => Save.GetPowerupCount(powerup) != 98).ToArray();
        Assert.Equal(stock == EPowerup.NONE ? [] : new[] { stock }, grown);
        if (stock != EPowerup.NONE)
            Assert.Equal(Math.Min(99, 98 + amount), Save.GetPowerupCount(stock));
        Assert.Equal(kind == EReward.IN_GAME_CURRENCY ? amount : 0, Save.GetCoin() - coins);
    }

    // The reminder is for the next midnight whether or not a reward waits, and a return cancels it; the player's no
    // and a service that has not started yet schedule nothing.
    [Fact]
    public void LeavingTheGameSchedulesTheMidnightReminderAndComingBackCancelsIt()
    {
        Start(new DateTime(2025, 6, 10, 18, 30, 0));
        var notifications = NotificationHandler.GetInstance();
        Game.Pause();
        Assert.Empty(notifications.scheduled);
        Game.Resume();

        Sync();
        Assert.True(Rewards.RewardIsReady);
        Game.Pause();
        Assert.Equal([(ENotification.DAILY_REWARD_RESET, new DateTime(2025, 6, 11))], notifications.scheduled.Values);
        Game.Resume();
        Assert.Empty(notifications.scheduled);

        Save.hasPushNotification = false;
        Game.Pause();
        Assert.Empty(notifications.scheduled);
        Game.Resume();
    }

    // Where the clock is put back an hour at midnight, the day after a claim at 22:00 begins three hours later, not two.
    [Fact]
    public void TheCountdownCountsRealTimeWhenTheClockIsPutBackAtMidnight()
    {
        var zone = SummerTime.Zone("Midnight", 0, 0);
        Start(new DateTime(2025, 10, 25, 22, 0, 0), zone);
        Sync();
        Claim();
        Assert.Equal("3:00:00", Left);
        Game.Seconds(2 * 3600 + 30 * 60);
        Assert.Equal((false, 25), (Rewards.RewardIsReady, Clock.Now.Day));
        Game.Seconds(30 * 60 + 1.1);
        Assert.Equal((true, 26), (Rewards.RewardIsReady, Clock.Now.Day));
    }

    // A fortnight of a player who claims whenever a reward waits, and leaves the game in every way, across midnights
    // and a change of summer time: one claim each calendar day, never two.
    [Fact]
    public void AFortnightGrantsOneRewardEachDay()
    {
        var zone = SummerTime.Zone();
        Start(new DateTime(2025, 10, 20, 21, 0, 0), zone);
        Sync();
        var coins = Save.GetCoin();
        var claimedOn = new List<DateTime>();
        string[] ways = ["pause", "quit", "kill", "play"];
        int[] minutes = [50, 95, 170, 7, 240, 61, 130, 333, 45];
        var end = Clock.Now.AddDays(14);
        for (var step = 0; Clock.Now < end; step++)
        {
            if (Rewards.RewardIsReady)
            {
                claimedOn.Add(Clock.Now.Date);
                Claim();
            }
            var away = TimeSpan.FromMinutes(minutes[step % minutes.Length]);
            var how = ways[step % ways.Length];
            if (how == "play")
                Game.Seconds(3 * 60);
            else
                Away(how, away);
        }
        Assert.Equal(claimedOn.Distinct().Count(), claimedOn.Count);
        var days = (Clock.Now.Date - new DateTime(2025, 10, 20)).Days;
        Assert.InRange(claimedOn.Count, days, days + 1);
        Assert.Equal(claimedOn.Count * 10, Save.GetCoin() - coins);
    }

    // Every week has seven days of kinds that grant something, and between them the weeks grant every kind.
    [Fact]
    public void TheWeeksGrantSevenRealRewardsAndEveryKindBetweenThem()
    {
        var weeks = MD_DailyRewardCard.GetInstance().dailyRewardWeekDatas;
        Assert.NotEmpty(weeks);
        Assert.All(weeks, week => Assert.Equal(DailyRewardWeekData.DAYS, week.dailyRewardDayDatas.Length));
        var days = weeks.SelectMany(week => week.dailyRewardDayDatas).ToArray();
        Assert.All(days, day => Assert.True(day.rewardAmount >= 1 && day.rewardType <= EReward.POWERUP_HINT, $"{day}"));
        Assert.Equal(Enumerable.Range(0, 7), days.Select(day => (int)day.rewardType).Distinct().Order());
    }
}
