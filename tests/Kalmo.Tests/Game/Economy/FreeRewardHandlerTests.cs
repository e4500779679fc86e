using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class FreeRewardHandlerTests : IDisposable
{
    Playtest? m_game;

    public void Dispose() => m_game?.Dispose();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    static string Left(CountDownTimer countdown) => $"{countdown.Hour}:{countdown.Minute:00}:{countdown.Second:00}";

    /// <summary>Launches the three services on a clock that starts at a moment of the day; nothing is synced yet.</summary>
    Playtest Start(string time, TimeZoneInfo? zone = null, int day = 10)
    {
        var at = TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture);
        zone ??= TimeZoneInfo.Utc;
        var local = new DateTime(2025, 6, day).Add(at);
        return m_game = Playtest.InScene(() =>
        [
            new SceneObject("Coins").With(new FreeCoinHandler()),
            new SceneObject("Energy").With(new FreeEnergyHandler()),
            new SceneObject("Hints").With(new FreeHintHandler()),
        ], new() { Date = new DateTimeOffset(local, zone.GetUtcOffset(local)), Zone = zone });
    }

    static void Sync() => EventManager.AddEvent(new EventSaveData_FinishedSyncData());

    static void ClaimAll()
    {
        Save.ReduceFreeCoinClaimCount();
        for (var i = 0; i < 5; i++)
            Save.ReduceGetEnergyCount();
        for (var i = 0; i < 3; i++)
            Save.ReduceGetHintCount();
        Save.Save();
    }

    static (int coin, int energy, int hint) Claims =>
        (FreeCoinHandler.GetInstance().remainingClaimCount, FreeEnergyHandler.GetInstance().remainingClaimCount,
            FreeHintHandler.GetInstance().remainingClaimCount);

    // Every claim is made at the first moment and the game is started again a while later: the coin comes back two
    // hours on within the day (a claim from 22:00 on waits for the next date), lives and hints on a later date only.
    // A clock set back before the claims resets nothing and starts no countdown.
    [Theory]
    [InlineData("10:15", 104, 0, 0, 0, "2:00:00")]
    [InlineData("10:15", 105, 1, 0, 0, "2:00:00")]
    [InlineData("22:30", 80, 0, 0, 0, "2:00:00")]
    [InlineData("22:30", 100, 1, 5, 3, "2:00:00")]
    [InlineData("07:00", 360, 1, 0, 0, "2:00:00")]
    [InlineData("10:15", -60, 0, 0, 0, "0:00:00")]
    public void ARestartResetsWhatTheClockHasGivenBack(string claimedAt, int minutesLater, int coin, int energy, int hint, string coinCountdown)
    {
        var game = Start(claimedAt);
        Sync();
        ClaimAll();
        game.Restart(TimeSpan.FromMinutes(minutesLater));
        Sync();
        game.Frames(1);
        Assert.Equal((coin, energy, hint), Claims);
        Assert.Equal(coinCountdown, Left(FreeCoinHandler.GetInstance().countDownTimer));
        Assert.Equal((coin, energy, hint), (Save.claimFreeCoinData.remainingClaimCount, Save.watchAdGetEnergyData.remainingClaimCount,
            Save.watchAdGetHintData.remainingClaimCount));
    }

    [Fact]
    public void ACountdownRunsToTheNextBoundaryAndAClockSetBackArmsOnlyOnTheNextResume()
    {
        var game = Start("13:00");
        Sync();
        game.Frames(1);
        Assert.Equal("5:00:00", Left(FreeEnergyHandler.GetInstance().countDownTimer));
        Assert.Equal("11:00:00", Left(FreeHintHandler.GetInstance().countDownTimer));

        ClaimAll();
        game.Restart(TimeSpan.FromHours(-2));
        Sync();
        game.Frames(1);
        Assert.True(FreeHintHandler.GetInstance().countDownTimer.isCountDownFinished);
        Assert.Equal((0, 0, 0), Claims);
        game.PauseFor(TimeSpan.FromMinutes(30));
        game.Frames(1);
        Assert.Equal("0:30:00", Left(FreeEnergyHandler.GetInstance().countDownTimer));
        Assert.Equal((0, 0, 0), Claims);
    }

    // A countdown that starts a fraction of a second before a boundary ends on it, not before, and the boundary gives
    // the allowance back once: a claim made just after it stays made, and the next period is counted in full.
    [Fact]
    public void EachBoundaryGivesTheAllowanceBackOnceAndNotEarly()
    {
        var game = Start("17:59:57.5");
        Sync();
        ClaimAll();
        game.Seconds(2.3);
        Assert.Equal(0, Claims.energy);
        game.Seconds(1.2);
        Assert.Equal(5, Claims.energy);
        Save.ReduceGetEnergyCount();
        game.Seconds(3);
        Assert.Equal(4, Claims.energy);
        Assert.InRange(FreeEnergyHandler.GetInstance().countDownTimer.Hour, 5, 6);
        Assert.Equal(5, FreeEnergyHandler.GetInstance().countDownTimer.Minute / 10);
    }

    // A countdown reaching zero gives the full allowance back even when claims are left, and no more than it.
    [Fact]
    public void ACoinCountdownThatEndsRefillsToOneAndStartsAgain()
    {
        var game = Start("09:00");
        Sync();
        game.Frames(1);
        FreeCoinHandler.GetInstance().countDownTimer.SetTimer(0, 0, 2);
        game.Seconds(3);
        Assert.Equal(1, Claims.coin);
        Assert.Equal("1:59:59", Left(FreeCoinHandler.GetInstance().countDownTimer));
    }

    // On the day that summer time starts the clock skips an hour, so midnight is an hour nearer than the clock says;
    // on the day it ends, an hour further.
    [Theory]
    [InlineData(3, 30, "22:30:00", "4:30:00")]
    [InlineData(10, 26, "24:30:00", "6:30:00")]
    public void TheCountdownsCountRealTimeAcrossAChangeOfSummerTime(int month, int day, string hints, string energy)
    {
        var summer = SummerTime.Zone();
        var local = new DateTime(2025, month, day, 0, 30, 0);
        m_game = Playtest.InScene(() =>
        [
            new SceneObject("Energy").With(new FreeEnergyHandler()),
            new SceneObject("Hints").With(new FreeHintHandler()),
        ], new() { Date = new DateTimeOffset(local, summer.GetUtcOffset(local)), Zone = summer });
        Sync();
        m_game.Frames(1);
        Assert.Equal(hints, Left(FreeHintHandler.GetInstance().countDownTimer));
        Assert.Equal(energy, Left(FreeEnergyHandler.GetInstance().countDownTimer));
    }

    // Minimised across a boundary, the game gives back on its return what the boundary gave back; a pause within a
    // period gives nothing back.
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(150, 5, 0)]
    [InlineData(12 * 60, 5, 3)]
    public void APauseAcrossABoundaryGivesTheAllowanceBackOnReturn(int minutesAway, int energy, int hint)
    {
        var game = Start("17:00");
        Sync();
        ClaimAll();
        game.PauseFor(TimeSpan.FromMinutes(minutesAway));
        game.Frames(1);
        Assert.Equal((energy, hint), (Claims.energy, Claims.hint));
        game.Seconds(2);
        Assert.Equal((energy, hint), (Claims.energy, Claims.hint));
    }

    // A fortnight over the start of summer time, each day alike: claimed out in the morning, minimised over noon,
    // killed and started again, minimised up to a hair before six, claimed out again, and left overnight, minimised on
    // even days and closed on odd ones. Every boundary gives lives and hints back once, and nothing else does.
    [Fact]
    public void AFortnightGivesBackExactlyAtTheBoundaries()
    {
        var summer = SummerTime.Zone();
        var day = new DateTime(2025, 3, 24);
        var game = m_game = Playtest.InScene(() =>
        [
            new SceneObject("Coins").With(new FreeCoinHandler()),
            new SceneObject("Energy").With(new FreeEnergyHandler()),
            new SceneObject("Hints").With(new FreeHintHandler()),
        ], new() { Date = new DateTimeOffset(day.AddHours(8), summer.GetUtcOffset(day.AddHours(8))), Zone = summer });
        Sync();
        TimeSpan Until(DateTime local) => TimeZoneInfo.ConvertTimeToUtc(local, summer) - game.Wall.GetUtcNow().UtcDateTime;

        for (var d = 0; d < 14; d++, day = day.AddDays(1))
        {
            game.Frames(1);
            // The free coin comes back with a new date on a start; a return from a pause waits two hours for it.
            Assert.Equal((d % 2 == 0 ? 1 : 0, 5, 3), Claims);
            ClaimAll();
            game.PauseFor(Until(day.AddHours(13)));
            game.Frames(1);
            Assert.Equal((0, 5, 0), Claims);
            ClaimAll();
            game.KillAndRestart(TimeSpan.FromMinutes(30));
            Sync();
            game.Frames(1);
            Assert.Equal((1, 0, 0), Claims);
            ClaimAll();
            game.PauseFor(Until(day.AddHours(18).AddSeconds(-2)));
            game.Seconds(1);
            Assert.Equal((0, 0, 0), Claims);
            game.Seconds(2);
            Assert.Equal((0, 5, 0), Claims);
            ClaimAll();
            game.Seconds(3);
            Assert.Equal((0, 0, 0), Claims);
            if (d % 2 == 0)
            {
                game.PauseFor(Until(day.AddDays(1).AddHours(8)));
            }
            else
            {
                game.Restart(Until(day.AddDays(1).AddHours(8)));
                Sync();
            }
        }
    }
}
