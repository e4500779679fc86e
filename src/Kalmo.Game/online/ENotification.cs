namespace KALMO;

/// <summary>The local notifications that the game schedules.</summary>
public enum ENotification
{
    NONE = 0,
    LIVES_FULLY_REGEN = 1,
    DAILY_REWARD_RESET = 2,
    FREE_COIN_ADS_REFRESH = 3,
    INACTIVE_FOR_LONG_TIME = 4,
    EVENT_TICKET_FULLY_REGEN = 5,
}

/// <summary>The channels that the notifications are grouped in, which a player may silence one by one.</summary>
public enum ENotificationChannel
{
    NONE = 0,
    LIVES_FULLY_REGEN = 1,
    DAILY_REWARD_RESET = 2,
    FREE_COIN_ADS_REFRESH = 3,
    INACTIVE_FOR_LONG_TIME = 4,
    EVENT = 5,
}
