namespace KALMO;

/// <summary>
/// Schedules and cancels the game's local notifications, with the texts, icons and channels of its two tables. The
/// notifications are kept in the process, and one that falls due while the game is minimised shows in the window.
/// </summary>
public sealed class NotificationHandler : SingletonMonoBehaviourHandler<NotificationHandler>
{
    readonly Dictionary<int, (ENotification type, DateTime fireTime)> m_sent = [];
    SO_NotificationChannel? m_soNotificationChannel;
    SO_Notification? m_soNotification;
    bool m_isInitialzied;

    /// <summary>The notifications waiting to fall due, by id, with the local time they fall due at.</summary>
    public IReadOnlyDictionary<int, (ENotification type, DateTime fireTime)> scheduled =>
        m_sent.Where(sent => App.Notices.StatusOf(sent.Key) == NoticeStatus.Scheduled).ToDictionary();

    SO_NotificationChannel channels => m_soNotificationChannel ??= SO_NotificationChannel.GetInstance();

    SO_Notification notifications => m_soNotification ??= SO_Notification.GetInstance();

    /// <summary>Once a run: takes the tables, drops what an earlier run left scheduled and opens the channels.</summary>
    public NotificationHandler Init(SO_NotificationChannel notificationChannel, SO_Notification notification)
    {
        if (m_isInitialzied)
            return this;
        m_soNotificationChannel = notificationChannel;
        m_soNotification = notification;
        App.Notices.CancelAll();
        m_sent.Clear();
        foreach (var channel in notificationChannel.channelDatas)
            CreateChannel(channel.id, channel.name, channel.description);
        m_isInitialzied = true;
        return this;
    }

    /// <summary>The id of the scheduled notification, or -1 for a kind that the table lacks.</summary>
    public int SendAndroidNotification(ENotification notificationType, DateTime fireTime) =>
        Send(notificationType, fireTime, null);

    public int SendAndroidNotification(ENotification notificationType, DateTime fireTime, TimeSpan repeatInterval) =>
        Send(notificationType, fireTime, repeatInterval);

    public void CancelNotification(int notificationID)
    {
        App.Notices.Cancel(notificationID);
        m_sent.Remove(notificationID);
    }

    public NoticeStatus GetNotificationStatus(int notificationID) => App.Notices.StatusOf(notificationID);

    public void CreateChannel(string channelID, string channelName, string description) =>
        App.Notices.RegisterChannel(new NoticeChannel(channelID, Localization.Get(channelName), Localization.Get(description)));

    public int SendNotification(string channelID, string title, string description, DateTime fireTime, string smallIconID,
        string largeIconID) => SendNotification(channelID, title, description, fireTime, smallIconID, largeIconID, null);

    /// <summary>Schedules a notification of texts in the player's language, at a moment of the local clock.</summary>
    public int SendNotification(string channelID, string title, string description, DateTime fireTime, string smallIconID,
        string largeIconID, TimeSpan? repeatInterval)
    {
        var zone = Clock.Wall.LocalTimeZone;
        var local = DateTime.SpecifyKind(fireTime, DateTimeKind.Unspecified);
        var notice = new Notice(Localization.Get(title), Localization.Get(description), new DateTimeOffset(local, zone.GetUtcOffset(local)),
            channelID, repeatInterval, NullIfEmpty(smallIconID), NullIfEmpty(largeIconID));
        return App.Notices.Schedule(notice);
    }

    int Send(ENotification notificationType, DateTime fireTime, TimeSpan? repeatInterval)
    {
        var data = notifications.GetNotificationData(notificationType);
        if (data is null)
        {
            // Worded as the game has always logged it, spelling included.
            Log.Warning($"{notificationType} does not exist in the SciprtableObject");
            return -1;
        }
        var id = SendNotification(channels.GetChannelID(data.channelType), data.title, data.description, fireTime, data.smallIconID,
            data.largeIconID, repeatInterval);
        m_sent[id] = (notificationType, fireTime);
        return id;
    }

    static string? NullIfEmpty(string text) => string.IsNullOrEmpty(text) ? null : text;
}
