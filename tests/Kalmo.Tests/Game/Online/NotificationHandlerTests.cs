/*
 * Checks how local notifications are scheduled, cancelled and delivered, in a play test whose
 * clock starts at 20:00 in a zone two hours ahead of UTC. The test framework builds the class anew
 * for each test, so the tests share no game, and Dispose ends it. Every test calls Init before it
 * sends, because the texts and channels come from the tables given there. Results are read both
 * from the handler and from the notice board beneath it.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class NotificationHandlerTests : IDisposable
{
    /// <summary>
    /// Zone is declared further down but is static, so it is set before this instance field needs
    /// it.
    /// </summary>
    readonly Playtest m_game = Playtest.InScene(() =>
        [new SceneObject("Notifications").With(new NotificationHandler())],
        new() { Date = new DateTimeOffset(2025, 6, 10, 20, 0, 0, TimeSpan.FromHours(2)), Zone = Zone });

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// A custom zone has no daylight saving rules and does not depend on the zones installed on the
    /// machine.
    /// </summary>
    static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Plus two", TimeSpan.FromHours(2), "Plus two", "Plus two");

    static NotificationHandler Notifications => NotificationHandler.GetInstance();

    // The first run's tables stay; each channel is opened once, in the player's language, and what an earlier scene
    // left scheduled is dropped.
    [Fact]
    public void OnlyTheFirstInitTakesTablesAndClearsWhatWasScheduled()
    {
        // This moment can't arrive during the test, so only Init can change the notice's status.
        var leftOver = App.Notices.Schedule(new Notice("Old", "Old", DateTimeOffset.MaxValue));
        var channels = SO_NotificationChannel.GetInstance();
        Notifications.Init(channels, SO_Notification.GetInstance());
        Assert.Equal(NoticeStatus.Cancelled, App.Notices.StatusOf(leftOver));
        Assert.Equal(channels.channelDatas.Count, App.Notices.Channels.Count);
        Assert.Equal("Energy", App.Notices.Channels["energy"].Name);

        var id = Notifications.SendAndroidNotification(ENotification.LIVES_FULLY_REGEN, Clock.Now.AddHours(1));
        // Had these empty tables been taken, the daily reward below would give -1; had Init
        // cleared the board again, the first id would no longer be Scheduled.
        Notifications.Init(new SO_NotificationChannel { m_channelDatas = [] }, new SO_Notification { m_notificationDatas = [] });
        Assert.Equal(NoticeStatus.Scheduled, Notifications.GetNotificationStatus(id));
        Assert.NotEqual(-1, Notifications.SendAndroidNotification(ENotification.DAILY_REWARD_RESET, Clock.Now.AddHours(1)));
    }

    // Ids count from 1 in each run; a kind without a row gives -1 and schedules nothing.
    [Fact]
    public void EachKindIsScheduledWithItsTextsOnItsChannelAtItsLocalTime()
    {
        Notifications.Init(SO_NotificationChannel.GetInstance(), SO_Notification.GetInstance());
        // The date carries no offset and is read in the game's zone: midnight on 11 June is 22:00
        // UTC on 10 June.
        var fireTime = new DateTime(2025, 6, 11, 0, 0, 0);
        Assert.Equal(1, Notifications.SendAndroidNotification(ENotification.DAILY_REWARD_RESET, fireTime));
        Assert.Equal(2, Notifications.SendAndroidNotification(ENotification.INACTIVE_FOR_LONG_TIME, fireTime.AddDays(2)));
        Assert.Equal(-1, Notifications.SendAndroidNotification(ENotification.NONE, fireTime));
        Assert.Contains("NONE does not exist in the SciprtableObject", m_game.Warnings);

        var notice = App.Notices.Waiting[1];
        Assert.Equal(("A new daily reward", "Today's reward is waiting for you on the map.", "daily_reward"), (notice.Title, notice.Text, notice.Channel));
        Assert.Equal(new DateTimeOffset(2025, 6, 10, 22, 0, 0, TimeSpan.Zero), notice.FireAt.ToUniversalTime());
        Assert.Equal([1, 2], Notifications.scheduled.Keys);

        Notifications.CancelNotification(1);
        Assert.Equal([2], Notifications.scheduled.Keys);
        Assert.Equal(NoticeStatus.Cancelled, Notifications.GetNotificationStatus(1));
    }

    // While the game is minimised its notifications fall due on the wall clock: the window is given the latest one,
    // once, and a repeating one comes again at its next moment.
    [Fact]
    public void ANotificationFallsDueWhileTheGameIsMinimised()
    {
        var board = m_game.Runtime.Notices;
        var firstReminder = m_game.Wall.GetUtcNow().AddMinutes(50);
        Notifications.Init(SO_NotificationChannel.GetInstance(), SO_Notification.GetInstance());
        var energy = Notifications.SendAndroidNotification(ENotification.LIVES_FULLY_REGEN, Clock.Now.AddMinutes(30));
        Notifications.SendAndroidNotification(ENotification.INACTIVE_FOR_LONG_TIME, Clock.Now.AddMinutes(50), TimeSpan.FromDays(1));
        m_game.Pause();
        m_game.Wall.Advance(TimeSpan.FromMinutes(29));
        Assert.Null(board.TakeDue(m_game.Wall.GetUtcNow()));
        // 29 + 31 = 60 minutes, so the notices of minute 30 and minute 50 are both due. Only the
        // later one is returned, yet the earlier one counts as delivered.
        m_game.Wall.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal("Nuk misses you", board.TakeDue(m_game.Wall.GetUtcNow())?.Title);
        Assert.Null(board.TakeDue(m_game.Wall.GetUtcNow()));
        Assert.Equal(NoticeStatus.Delivered, Notifications.GetNotificationStatus(energy));

        m_game.Wall.Advance(TimeSpan.FromDays(3));
        Assert.Equal("Nuk misses you", board.TakeDue(m_game.Wall.GetUtcNow())?.Title);
        // The repeats of days 1, 2 and 3 have passed and gave a single notice, so the next is day
        // 4 at the same minute.
        Assert.Equal(firstReminder.AddDays(4), board.Waiting.Values.Single().FireAt);
        m_game.Resume();
    }
}
