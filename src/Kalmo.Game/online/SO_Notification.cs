namespace KALMO;

/// <summary>The texts and icons of each local notification.</summary>
public sealed class SO_Notification : ModelData
{
    public required NotificationData[] m_notificationDatas { get; init; }

    public static SO_Notification GetInstance() => MD_Util.FindModel<SO_Notification>()!;

    /// <summary>The first row of a kind, or null.</summary>
    public NotificationData? GetNotificationData(ENotification notificationType) =>
        Array.Find(m_notificationDatas, data => data.notificationType == notificationType);

    // The titles and texts are terms, read in the player's language as the notification is scheduled.
    [Authored]
    static SO_Notification Notifications() => new()
    {
        m_notificationDatas =
        [
            Row(ENotificationChannel.LIVES_FULLY_REGEN, ENotification.LIVES_FULLY_REGEN, "Notice/EnergyFull/Title", "Notice/EnergyFull/Text"),
            Row(ENotificationChannel.DAILY_REWARD_RESET, ENotification.DAILY_REWARD_RESET, "Notice/DailyReward/Title", "Notice/DailyReward/Text"),
            Row(ENotificationChannel.FREE_COIN_ADS_REFRESH, ENotification.FREE_COIN_ADS_REFRESH, "Notice/FreeCoins/Title", "Notice/FreeCoins/Text"),
            Row(ENotificationChannel.INACTIVE_FOR_LONG_TIME, ENotification.INACTIVE_FOR_LONG_TIME, "Notice/MissYou/Title", "Notice/MissYou/Text"),
            Row(ENotificationChannel.EVENT, ENotification.EVENT_TICKET_FULLY_REGEN, "Notice/TicketsFull/Title", "Notice/TicketsFull/Text"),
        ],
    };

    static NotificationData Row(ENotificationChannel channel, ENotification type, string title, string description) => new()
    {
        channelType = channel,
        notificationType = type,
        title = title,
        description = description,
        smallIconID = "icon_small",
        largeIconID = "icon_large",
    };
}

/// <summary>One notification's channel, texts and icons; the subtitle is for platforms that show one.</summary>
public sealed class NotificationData
{
    public ENotificationChannel channelType;
    public ENotification notificationType;
    public string title = "";
    public string subtitle = "";
    public string description = "";
    public string smallIconID = "";
    public string largeIconID = "";
}
