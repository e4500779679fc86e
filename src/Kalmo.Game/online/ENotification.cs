namespace KALMO;

/// <summary>The local notifications that the game schedules.</summary>
public enum ENotification
{
    INACTIVE_FOR_LONG_TIME = 0,
    LIVES_FULLY_REGEN = 1,
    EVENT_TICKET_FULLY_REGEN = 5,
}
