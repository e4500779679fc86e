namespace KALMO;

/// <summary>
/// The player's event tickets, a second stock beside the lives: up to five, one back every fifteen minutes, also while
/// the game is closed. It starts once the save data is synced. The event window and the spending exist for a screen
/// that spends tickets; no screen of this game does.
/// </summary>
public sealed class EventTicketHandler : SingletonMonoBehaviourHandler<EventTicketHandler>, INotification
{
    const int MaxTickets = GameData.MAX_EVENT_TICKET_COUNT;

    /// <summary>The event window in UTC, shared by every handler; filled from the first handler asked.</summary>
    public static DateTime EVENT_START_DATETIME_UTC { get; private set; }

    /// <inheritdoc cref="EVENT_START_DATETIME_UTC"/>
    public static DateTime EVENT_END_DATETIME_UTC { get; private set; }

    readonly DateTime m_eventStartUtc = LocalMidnightInUtc(2019, 8, 9);
    readonly DateTime m_eventEndUtc = LocalMidnightInUtc(2019, 12, 29);

    int m_regenMinutes;
    Routine? m_regenCheckRoutine;
    bool m_mayRestartCountDown;

    // Whether tickets are coming back: set from the start of the regeneration check until it ends or is stopped, and
    // kept when the engine stops the routine with the handler, so that the last store still sees it.
    bool m_regenerating;
    // On the universal clock, so that the clocks changing while the game is minimised give or take no hour.
    DateTime m_pauseTime;
    bool m_initialized;
    SaveDataHandler? m_saveDataRef;

    /// <summary>The count, which lives in the save data only; a write is saved at once.</summary>
    public int currentTicketCount
    {
        get => (int)saveDataRef.eventTicketData.remainingTicketCount;
        set => SaveState(value);
    }

    public bool hasMaxTickets => currentTicketCount >= MaxTickets;

    /// <summary>Time to the next ticket.</summary>
    public CountDownTimer regenHealthCountDownTimer { get; private set; } = null!;

    /// <summary>The tickets-full notification scheduled at the last pause; -1 when scheduling failed.</summary>
    public int androidNotificationID { get; private set; }

    /// <summary>The notification of the other platform, which this game never schedules.</summary>
    public string? iosNotificationID { get; }

    public bool isWithinEventTime => Clock.UtcNow >= eventStartUtc && Clock.UtcNow <= eventEndUtc;

    public bool isBeforeEventTime => Clock.UtcNow <= eventStartUtc;

    public bool isAfterEventTime => Clock.UtcNow >= eventEndUtc;

    public TimeSpan remainingEventTime => eventEndUtc - Clock.UtcNow;

    DateTime eventStartUtc
    {
        get
        {
            if (EVENT_START_DATETIME_UTC == DateTime.MinValue)
                EVENT_START_DATETIME_UTC = m_eventStartUtc;
            return EVENT_START_DATETIME_UTC;
        }
    }

    DateTime eventEndUtc
    {
        get
        {
            if (EVENT_END_DATETIME_UTC == DateTime.MinValue)
                EVENT_END_DATETIME_UTC = m_eventEndUtc;
            return EVENT_END_DATETIME_UTC;
        }
    }

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    /// <summary>Fills the stock; the wait stops and shows 0:00.</summary>
    public void RestoreFullEventTicket()
    {
        StopRegenCheck();
        regenHealthCountDownTimer.Clear();
        currentTicketCount = MaxTickets;
    }

    /// <summary>Spends tickets and then runs the action; false, spending nothing, when there are too few.</summary>
    public bool UseEventTicket(int amount, Action? action)
    {
        if (!HasEnoughEventTicket(amount))
            return false;

        // A running wait goes on; a stock that was not coming back starts a fresh one.
        if (currentTicketCount >= MaxTickets || !m_regenerating)
            regenHealthCountDownTimer.SetTimer(0, m_regenMinutes, 0);
        DeductEventTicket(amount);
        action?.Invoke();
        if (m_mayRestartCountDown)
            StartRegenCheck();
        return true;
    }

    public bool HasEnoughEventTicket(int amount) => currentTicketCount != 0 && (currentTicketCount >= amount || amount < 0);

    public void DeductEventTicket(int amount) => currentTicketCount = Math.Max(0, currentTicketCount - amount);

    /// <summary>Adds tickets up to the most; the count is saved also when nothing is added.</summary>
    public void AddEventTicket(int amount) => currentTicketCount = (int)Math.Min((long)currentTicketCount + amount, MaxTickets);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_regenMinutes = GameData.EVENT_TICKET_REGEN_EVERY_X_MINUTE;
        m_mayRestartCountDown = true;
        regenHealthCountDownTimer = gameObject.Add(new CountDownTimer());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.AddListener<EventTicketSetCountDown>(OnSetCountDown);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.RemoveListener<EventTicketSetCountDown>(OnSetCountDown);
        base.OnDisable();
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!m_initialized)
            return;

        if (isPaused)
            m_pauseTime = Clock.UtcNow;
        else if (CatchUp(Clock.UtcNow - m_pauseTime))
            saveDataRef.Save();
        ProcessNotification(isPaused);
    }

    protected override void OnDestroy()
    {
        if (m_initialized && !IsOnDestroy)
            SaveState(currentTicketCount);
        base.OnDestroy();
    }

    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        if (m_initialized)
            return;

        var tickets = saveDataRef.eventTicketData;
        if (currentTicketCount < MaxTickets)
        {
            // The countdown counts a copy: the saved record changes only when all of it is stored at one instant.
            var regen = tickets.remainingRegenTimer;
            if (regen.hasValue)
                regenHealthCountDownTimer.SetTimer(regen.hour, regen.minute, regen.second);
            else
                regenHealthCountDownTimer.SetMinute(m_regenMinutes);
            if (tickets.lastClosedTime != DateTime.MinValue)
                CatchUp(LocalStamp.Since(tickets.lastClosedTime));
            StartRegenCheck();
        }

        m_initialized = true;
        // The time away is now spent, so the save must not keep the old stamp beside it.
        SaveState(currentTicketCount);
    }

    void OnSetCountDown(EventTicketSetCountDown evt)
    {
        if (currentTicketCount > 2)
            m_mayRestartCountDown = evt.canCountDown;
    }

    void StartRegenCheck()
    {
        StopRegenCheck();
        regenHealthCountDownTimer.RunMinuteCountDownTimer();
        m_regenerating = true;
        m_regenCheckRoutine = StartRoutine(RegenCheck());
    }

    void StopRegenCheck()
    {
        StopRoutine(m_regenCheckRoutine);
        (m_regenCheckRoutine, m_regenerating) = (null, false);
    }

    IEnumerator RegenCheck()
    {
        while (true)
        {
            if (currentTicketCount >= MaxTickets)
            {
                regenHealthCountDownTimer.Clear();
                (m_regenCheckRoutine, m_regenerating) = (null, false);
                yield break;
            }
            if (regenHealthCountDownTimer.isCountDownFinished)
                currentTicketCount = CreditFinishedCountDown(currentTicketCount, restartCountDown: true);
            yield return null;
        }
    }

    /// <summary>The count with a ticket whose wait has run out, and the next wait started.</summary>
    int CreditFinishedCountDown(int count, bool restartCountDown)
    {
        if (count >= MaxTickets || !regenHealthCountDownTimer.isCountDownFinished)
            return count;

        if (++count < MaxTickets)
        {
            regenHealthCountDownTimer.SetTimer(0, m_regenMinutes, 0);
            if (restartCountDown)
                regenHealthCountDownTimer.RunMinuteCountDownTimer();
        }
        return count;
    }

    /// <summary>
    /// Adds the tickets earned in a time away and shortens the wait by it, modulo one ticket's wait; true when a
    /// ticket was earned. A time below zero, a clock set back, earns nothing and lengthens the wait instead.
    /// </summary>
    bool CatchUp(TimeSpan away)
    {
        if (currentTicketCount >= MaxTickets)
            return false;

        // Whole minutes, the seconds apart; as a long, since a stamp centuries off must not wrap into tickets.
        long minutes = away.Ticks / TimeSpan.TicksPerMinute;
        int earned = (int)Math.Clamp(minutes / m_regenMinutes, 0, MaxTickets);

        int second = regenHealthCountDownTimer.Second - away.Seconds;
        int minute = regenHealthCountDownTimer.Minute;
        if (second < 0)
        {
            (second, minute) = (second + 60, minute - 1);
            if (minute < 0)
                (earned, minute) = (earned + 1, m_regenMinutes - 1);
        }
        else if (second >= 60)
        {
            (second, minute) = (second - 60, minute + 1);
        }

        minute -= (int)(minutes % m_regenMinutes);
        if (minute < 0)
            (earned, minute) = (earned + 1, minute + m_regenMinutes);

        // A clock set back again and again would lengthen the wait without end, past the hour that it can show. It never
        // grows past two whole waits, which is more than one set-back makes of a full wait.
        if (minute >= 2 * m_regenMinutes)
            (minute, second) = (2 * m_regenMinutes, 0);

        regenHealthCountDownTimer.SetSecond(second);
        regenHealthCountDownTimer.SetMinute(minute);
        if (earned == 0)
            return false;
        StoreState((uint)Math.Min(currentTicketCount + earned, MaxTickets));
        return true;
    }

    void SaveState(int count)
    {
        StoreState((uint)Math.Max(0, count));
        saveDataRef.Save();
    }

    /// <summary>
    /// Writes the count, the wait and the time into the save data together, so that whenever the game ends, even
    /// killed, the next start catches up from one instant. A wait that has run out is credited first: stored at 0:00,
    /// its ticket would be lost.
    /// </summary>
    void StoreState(uint count)
    {
        var tickets = saveDataRef.eventTicketData;
        if (!m_initialized)
        {
            saveDataRef.SetEventTicketData(tickets.lastClosedTime, tickets.remainingRegenTimer, count);
            return;
        }
        if (m_regenerating)
            count = (uint)CreditFinishedCountDown((int)count, restartCountDown: true);
        var wait = regenHealthCountDownTimer;
        saveDataRef.SetEventTicketData(Clock.Now, new Timer { minute = wait.Minute, second = wait.Second }, count);
    }

    /// <summary>Schedules, when the game is left with tickets to come, the notice that they are full; cancels it on return.</summary>
    void ProcessNotification(bool isPaused)
    {
        if (hasMaxTickets || !saveDataRef.hasPushNotification || !NotificationHandler.TryGetInstance(out var notifications))
            return;

        if (isPaused)
        {
            var fireTime = Clock.Now.AddMinutes(regenHealthCountDownTimer.Minute).AddSeconds(regenHealthCountDownTimer.Second);
            if (currentTicketCount + 1 < MaxTickets)
                fireTime = fireTime.AddMinutes((MaxTickets - currentTicketCount - 1) * m_regenMinutes);
            androidNotificationID = notifications.SendAndroidNotification(ENotification.EVENT_TICKET_FULLY_REGEN, fireTime);
        }
        else if (androidNotificationID != -1)
        {
            notifications.CancelNotification(androidNotificationID);
        }
    }

    // Where the clocks skip midnight, the day begins at the first hour that exists.
    static DateTime LocalMidnightInUtc(int year, int month, int day)
    {
        var zone = Clock.Wall.LocalTimeZone;
        var midnight = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Unspecified);
        while (zone.IsInvalidTime(midnight))
            midnight = midnight.AddMinutes(30);
        return TimeZoneInfo.ConvertTimeToUtc(midnight, zone);
    }
}
