namespace KALMO;

/// <summary>
/// The player's event tickets, a second stock beside the lives: up to five, one back every fifteen minutes, also while
/// the game is closed. It starts once the save data is synced. The event window and the spending exist for a screen
/// that spends tickets; no screen of this game does.
/// </summary>
public sealed class EventTicketHandler : ARegeneratingStockHandler<EventTicketHandler>
{
    const int MaxTickets = GameData.MAX_EVENT_TICKET_COUNT;

    /// <summary>The event window in UTC, shared by every handler; filled from the first handler asked.</summary>
    public static DateTime EVENT_START_DATETIME_UTC { get; private set; }

    /// <inheritdoc cref="EVENT_START_DATETIME_UTC"/>
    public static DateTime EVENT_END_DATETIME_UTC { get; private set; }

    readonly DateTime m_eventStartUtc = LocalMidnightInUtc(2019, 8, 9);
    readonly DateTime m_eventEndUtc = LocalMidnightInUtc(2019, 12, 29);

    bool m_mayRestartCountDown;

    public EventTicketHandler() : base(GameData.EVENT_TICKET_REGEN_EVERY_X_MINUTE) { }

    /// <summary>The count, which lives in the save data only; a write is saved at once.</summary>
    public int currentTicketCount
    {
        get => (int)saveDataRef.eventTicketData.remainingTicketCount;
        set => SaveState(value);
    }

    public bool hasMaxTickets => currentTicketCount >= MaxTickets;

    /// <summary>Time to the next ticket.</summary>
    public CountDownTimer regenHealthCountDownTimer => regenCountDown;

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

    protected override int stockCount => currentTicketCount;

    protected override int stockMax => MaxTickets;

    protected override ENotification fullStockNotification => ENotification.EVENT_TICKET_FULLY_REGEN;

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
        if (currentTicketCount >= MaxTickets || !isRegenerating)
            regenHealthCountDownTimer.SetTimer(0, regenMinutes, 0);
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
        m_mayRestartCountDown = true;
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

    protected override void OnReturn(TimeSpan away)
    {
        if (CatchUp(away))
            saveDataRef.Save();
    }

    protected override void OnDestroy()
    {
        if (isInitialized && !IsOnDestroy)
            SaveState(currentTicketCount);
        base.OnDestroy();
    }

    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        if (isInitialized)
            return;

        var tickets = saveDataRef.eventTicketData;
        var closedAt = tickets.lastClosedTime;
        if (currentTicketCount < MaxTickets)
            ResumeFromSave(tickets.remainingRegenTimer, closedAt != DateTime.MinValue ? LocalStamp.Since(closedAt) : null);

        isInitialized = true;
        // The time away is now spent, so the save must not keep the old stamp beside it.
        SaveState(currentTicketCount);
    }

    void OnSetCountDown(EventTicketSetCountDown evt)
    {
        if (currentTicketCount > 2)
            m_mayRestartCountDown = evt.canCountDown;
    }

    protected override void OnRegenerated(int count) => currentTicketCount = count;

    protected override void OnCaughtUp(int count) => StoreState((uint)count);

    void SaveState(int count)
    {
        StoreState((uint)Math.Max(0, count));
        saveDataRef.Save();
    }

    /// <summary>
    /// Writes the count, the wait and the time into the save data together, so that whenever the game ends, even
    /// killed, the next start catches up from one instant.
    /// </summary>
    void StoreState(uint count)
    {
        var tickets = saveDataRef.eventTicketData;
        if (!isInitialized)
        {
            saveDataRef.SetEventTicketData(tickets.lastClosedTime, tickets.remainingRegenTimer, count);
            return;
        }
        count = (uint)CountToStore((int)count, restartCountDown: true);
        var wait = regenHealthCountDownTimer;
        saveDataRef.SetEventTicketData(Clock.Now, new Timer { minute = wait.Minute, second = wait.Second }, count);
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
