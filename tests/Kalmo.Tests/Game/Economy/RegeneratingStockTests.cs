using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>
/// What lives and event tickets share: a stock that comes back every fifteen minutes while the game runs and while it
/// is paused, quit or killed, and the notice that it is full.
/// </summary>
public abstract class RegeneratingStockTests(Playtest game) : IDisposable
{
    protected readonly Playtest m_game = game;

    public void Dispose()
    {
        m_game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected abstract int Count { get; }

    protected abstract CountDownTimer RegenWait { get; }

    /// <summary>A count below the most.</summary>
    protected abstract int PartStock { get; }

    protected abstract ENotification FullNotice { get; }

    /// <summary>A save as an earlier run left it, read by the first sync.</summary>
    protected abstract void GivenStock(int count, int minute, int second);

    protected string Wait => $"{RegenWait.Minute}:{RegenWait.Second:00}";

    protected static void Sync() => EventManager.AddEvent(new EventSaveData_FinishedSyncData());

    protected void Away(string how, TimeSpan away)
    {
        switch (how)
        {
            case "pause":
                m_game.PauseFor(away);
                return;
            case "quit":
                m_game.Restart(away);
                break;
            default:
                m_game.KillAndRestart(away);
                break;
        }
        Sync();
    }

    // A clock set back again and again, however the game was left, lengthens the wait to two whole waits at most.
    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("kill")]
    public void AClockSetBackAgainAndAgainLengthensTheWaitToTwoWholeWaitsAtMost(string how)
    {
        GivenStock(PartStock, 14, 0);
        for (var time = 0; time < 6; time++)
        {
            Away(how, -TimeSpan.FromMinutes(14));
            m_game.Frames(1);
        }
        Assert.Equal((PartStock, "30:00"), (Count, Wait));
    }

    protected void AssertCatchUp(int count, int minute, int second, string how, int awaySeconds, int countAfter, string waitAfter)
    {
        GivenStock(count, minute, second);
        Away(how, TimeSpan.FromSeconds(awaySeconds));
        m_game.Frames(1);
        Assert.Equal((countAfter, waitAfter), (Count, Wait));
    }

    /// <summary>Leaves the game with a wait of 4:30 and comes back; <paramref name="inSeconds"/> -1 is no notice.</summary>
    protected void AssertFullNotice(int count, bool notify, int inSeconds)
    {
        SaveDataHandler.GetInstance().hasPushNotification = notify;
        GivenStock(count, 4, 30);
        var notifications = NotificationHandler.GetInstance();
        m_game.Pause();
        var expected = inSeconds < 0 ? [] : new[] { (FullNotice, Clock.Now.AddSeconds(inSeconds)) };
        Assert.Equal(expected, notifications.scheduled.Values);
        m_game.Resume();
        Assert.Empty(notifications.scheduled);
    }
}
