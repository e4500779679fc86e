namespace KALMO;

/// <summary>The channels that the local notifications are sent on.</summary>
public sealed class SO_NotificationChannel : ModelData
{
    public required NotificationChannelData[] m_channelDatas { get; init; }

    public IReadOnlyList<NotificationChannelData> channelDatas => m_channelDatas;

    public static SO_NotificationChannel GetInstance() => MD_Util.FindModel<SO_NotificationChannel>()!;

    /// <summary>The id of the first channel of a kind, or empty.</summary>
    public string GetChannelID(ENotificationChannel channelType)
    {
        foreach (var channel in m_channelDatas)
        {
            if (channel.channelType == channelType)
                return channel.id;
        }
        return "";
    }

    // The names and descriptions are terms, as the player sees them in the system's settings.
    [Authored]
    static SO_NotificationChannel Channels() => new()
    {
        m_channelDatas =
        [
            new(ENotificationChannel.LIVES_FULLY_REGEN, "energy", "Channel/Energy", "Channel/Energy/About"),
            new(ENotificationChannel.DAILY_REWARD_RESET, "daily_reward", "Channel/DailyReward", "Channel/DailyReward/About"),
            new(ENotificationChannel.FREE_COIN_ADS_REFRESH, "free_coins", "Channel/FreeCoins", "Channel/FreeCoins/About"),
            new(ENotificationChannel.INACTIVE_FOR_LONG_TIME, "reminders", "Channel/Reminders", "Channel/Reminders/About"),
            new(ENotificationChannel.EVENT, "event", "Channel/Event", "Channel/Event/About"),
        ],
    };
}

/// <summary>One channel: its kind, the id the notifications name, and what the player is told of it.</summary>
public readonly record struct NotificationChannelData(ENotificationChannel channelType, string id, string name, string description);
