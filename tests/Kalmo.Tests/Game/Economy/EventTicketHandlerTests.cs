using KALMO;
using QZ;
using Timer = KALMO.Timer;

namespace Kalmo.Tests.Game;

public sealed class EventTicketHandlerTests() : RegeneratingStockTests(Playtest.InScene(() =>
        [
            new SceneObject("Tickets").With(new EventTicketHandler()),
            new SceneObject("Notifications").With(new NotificationHandler()),
        ]))
{
    static EventTicketHandler Tickets => EventTicketHandler.GetInstance();

    static Json_EventTicketData Saved => SaveDataHandler.GetInstance().eventTicketData;

    protected override int Count => Tickets.currentTicketCount;

    protected override CountDownTimer RegenWait => Tickets.regenHealthCountDownTimer;

    protected override int PartStock => 3;

    protected override ENotification FullNotice => ENotification.EVENT_TICKET_FULLY_REGEN;

    protected override void GivenStock(int count, int minute, int second) => Given(count, minute, second);

    static void Given(int tickets, int minute = 0, int second = 0)
    {
        Saved.remainingTicketCount = (uint)tickets;
        Saved.remainingRegenTimer = new Timer { minute = minute, second = second };
        Sync();
    }


    // Every fifteen minutes away is a ticket and the wait is shortened by the rest, up to five; a clock set back earns
    // none and lengthens the wait, its seconds carried into the minutes; a killed game catches up from its last save.
    [Theory]
    [InlineData(2, 6, 0, "quit", 40 * 60, 5, "0:00")]
    [InlineData(2, 6, 0, "pause", 5 * 60, 2, "1:00")]
    [InlineData(1, 0, 10, "pause", 20, 2, "14:50")]
    [InlineData(0, 10, 0, "quit", 3 * 86400, 5, "0:00")]
    [InlineData(3, 10, 0, "kill", 20 * 60, 4, "5:00")]
    [InlineData(3, 10, 45, "pause", -30, 3, "11:15")]
    [InlineData(3, 10, 0, "quit", -(3 * 60 + 30), 3, "13:29")]
    public void TicketsComeBackForTheTimeAway(int tickets, int minute, int second, string how, int awaySeconds, int ticketsAfter, string waitAfter) =>
        AssertCatchUp(tickets, minute, second, how, awaySeconds, ticketsAfter, waitAfter);

    // The save holds the count, the wait and its instant together, so that a kill at any moment neither repeats nor
    // loses time: after a spend, after a ticket came back, and after a pause the game never came back from.
    [Theory]
    [InlineData("spent", 3, "9:30")]
    [InlineData("regained", 2, "14:00")]
    [InlineData("paused", 4, "15:00")]
    public void AKilledGameCatchesUpFromItsLastChange(string moment, int ticketsAfter, string waitAfter)
    {
        switch (moment)
        {
            case "spent":
                Given(5);
                m_game.Seconds(3 * 3600);
                Assert.True(Tickets.UseEventTicket(3, null));
                m_game.Seconds(30);
                m_game.KillAndRestart(TimeSpan.FromMinutes(20));
                break;
            case "regained":
                Given(1, 0, 10);
                m_game.Seconds(70);
                m_game.KillAndRestart();
                break;
            default:
                Given(1, 10);
                m_game.Pause();
                m_game.Wall.Advance(TimeSpan.FromMinutes(30));
                m_game.KillAndRestart(TimeSpan.FromMinutes(10));
                break;
        }
        Sync();
        m_game.Frames(1);
        Assert.Equal((ticketsAfter, waitAfter), (Tickets.currentTicketCount, Wait));
    }

    [Fact]
    public void SpendingRestoringAndRegeneratingKeepTheStockBetweenNoneAndFive()
    {
        Given(5);
        var ran = 0;
        Assert.True(Tickets.UseEventTicket(1, () => ran++));
        Assert.Equal((4, "15:00", 1, 4u), (Tickets.currentTicketCount, Wait, ran, Saved.remainingTicketCount));
        m_game.Seconds(5 * 60);
        Assert.True(Tickets.UseEventTicket(4, () => ran++));
        Assert.Equal((0, "10:00", false), (Tickets.currentTicketCount, Wait, Tickets.UseEventTicket(1, () => ran++)));
        Assert.Equal(2, ran);

        Tickets.RestoreFullEventTicket();
        Assert.Equal((5, "0:00", true, 5u), (Tickets.currentTicketCount, Wait, Tickets.hasMaxTickets, Saved.remainingTicketCount));
        Tickets.UseEventTicket(2, null);
        m_game.Seconds(30 * 60 + 2);
        Assert.Equal((5, "0:00"), (Tickets.currentTicketCount, Wait));
        Tickets.AddEventTicket(3);
        Assert.Equal(5, Tickets.currentTicketCount);
    }

    // Tickets to come are announced for when the last of them is back; none when full or when the player said no.
    [Theory]
    [InlineData(3, true, 19 * 60 + 30)]
    [InlineData(4, true, 4 * 60 + 30)]
    [InlineData(4, false, -1)]
    [InlineData(5, true, -1)]
    public void LeavingTheGameSchedulesTheTicketsFullNoticeAndComingBackCancelsIt(int tickets, bool notify, int inSeconds) =>
        AssertFullNotice(tickets, notify, inSeconds);

    [Fact]
    public void NothingRegeneratesBeforeTheSyncAndTheEventWindowIsOver()
    {
        Saved.remainingTicketCount = 1;
        SaveDataHandler.GetInstance().Save();
        m_game.Seconds(20 * 60);
        m_game.Restart(TimeSpan.FromHours(1));
        Assert.Equal((1, DateTime.MinValue), (Tickets.currentTicketCount, Saved.lastClosedTime));

        Sync();
        Sync();
        m_game.Seconds(15 * 60 + 1);
        Assert.Equal(2, Tickets.currentTicketCount);
        Assert.Equal((false, false, true), (Tickets.isWithinEventTime, Tickets.isBeforeEventTime, Tickets.isAfterEventTime));
        Assert.True(Tickets.remainingEventTime < TimeSpan.Zero);
    }
}
