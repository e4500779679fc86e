namespace KALMO;

/// <summary>Schedules and cancels the game's local notifications.</summary>
public sealed class NotificationHandler : SingletonMonoBehaviourHandler<NotificationHandler>
{
    readonly Dictionary<int, (ENotification type, DateTime fireTime)> m_scheduled = [];
    int m_nextID = 1;

    /// <summary>The notifications waiting to fire, by id.</summary>
    public IReadOnlyDictionary<int, (ENotification type, DateTime fireTime)> scheduled => m_scheduled;

    /// <summary>Schedules a notification and gives its id, or -1 for a type that has no text.</summary>
    public int SendAndroidNotification(ENotification type, DateTime fireTime)
    {
        if (!Enum.IsDefined(type))
        {
            Log.Warning($"NotificationHandler: no notification for {type}.");
            return -1;
        }
        m_scheduled[m_nextID] = (type, fireTime);
        return m_nextID++;
    }

    public void CancelNotification(int id) => m_scheduled.Remove(id);
}
