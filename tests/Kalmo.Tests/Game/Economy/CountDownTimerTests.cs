using KALMO;
using Timer = KALMO.Timer;

namespace Kalmo.Tests.Game;

public sealed class CountDownTimerTests : IDisposable
{
    readonly CountDownTimer m_countDown = new();
    readonly Playtest m_game;

    public CountDownTimerTests() => m_game = Playtest.InScene(() => [new SceneObject("Waits").With(m_countDown)]);

    public void Dispose() => m_game.Dispose();

    string Left => $"{m_countDown.Hour}:{m_countDown.Minute:00}:{m_countDown.Second:00}";

    [Fact]
    public void MinuteModeLeavesTheHourAloneAndEndsASecondAfterShowingZero()
    {
        m_countDown.SetTimer(2, 0, 5);
        m_countDown.RunMinuteCountDownTimer();
        m_game.Seconds(5);
        Assert.Equal("2:00:00", Left);
        m_game.Seconds(1);
        Assert.Equal(("2:00:00", false), (Left, m_countDown.isCountDownFinished));

        m_countDown.Clear();
        m_countDown.RunMinuteCountDownTimer();
        Assert.True(m_countDown.isCountDownFinished);
        m_game.Seconds(2);
        Assert.Equal("0:00:00", Left);
    }

    // Ticks are a second apart on the frames' clock, carried from one to the next, so a long wait neither gains nor
    // loses: an hour is over at its 216,000th frame and not one before.
    [Fact]
    public void HourModeBorrowsAcrossTheFieldsAndDoesNotDrift()
    {
        var handedIn = new Timer { hour = 1 };
        m_countDown.SetTimer(handedIn);
        m_countDown.RunHourCountDownTimer();
        m_game.Seconds(1);
        Assert.Equal(("0:59:59", 59), (Left, handedIn.minute));

        m_game.Frames(3599 * 60 - 1);
        Assert.Equal("0:00:01", Left);
        m_game.Frames(1);
        Assert.Equal(("0:00:00", true), (Left, m_countDown.isCountDownFinished));

        m_countDown.SetTimer(0, 0, 3);
        Assert.Equal(3, handedIn.second);
    }

    // A wait is only ever shortened: a clock set back hands out no time, to a finished wait or a running one.
    [Theory]
    [InlineData(6, 0, 0, 90, "4:30:00")]
    [InlineData(6, 0, 0, 7 * 60, "0:00:00")]
    [InlineData(0, 14, 5, 0.5, "0:13:35")]
    [InlineData(30, 0, 0, 1, "29:59:00")]
    [InlineData(1, 0, 0, -120, "1:00:00")]
    [InlineData(0, 0, 0, -120, "0:00:00")]
    public void ReducingTakesTimeOffARunningWaitDownToZero(int hour, int minute, int second, double minutes, string left)
    {
        m_countDown.SetTimer(hour, minute, second);
        m_countDown.ReduceTimer(TimeSpan.FromMinutes(minutes));
        Assert.Equal(left, Left);
    }

    [Fact]
    public void TheTextsShowTwoDigitsAndTheTimerReadsItsOwnForm()
    {
        m_countDown.SetTimer(1, 4, 9);
        Assert.Equal(("01: 04: 09", "04: 09"), (m_countDown.GetAsString(true), m_countDown.GetAsString(false)));

        var timer = new Timer();
        Assert.True(timer.SetFromString(new Timer { minute = 14, second = 5 }.ToString()));
        Assert.Equal((0, 14, 5), (timer.hour, timer.minute, timer.second));

        m_game.ExpectError("Failed to parse Timer Data from: Hour@1,Minute@2");
        Assert.False(timer.SetFromString("Hour@1,Minute@2"));
        Assert.Equal((0, 14, 5), (timer.hour, timer.minute, timer.second));
    }
}
