namespace KALMO;

/// <summary>
/// The player's lives, which a level start or a restart spends: up to ten, one back every fifteen minutes, also while
/// the game is closed, and none spent while a bought infinite life runs. It starts once the save data is synced.
/// </summary>
public sealed class LifeHandler : SingletonMonoBehaviourHandler<LifeHandler>, INotification
{
    int m_regenMinutes;
    Routine? m_regenCheckRoutine;
    Routine? m_infiniteCheckRoutine;

    // Whether lives are coming back: set from the start of the regeneration check until it ends or is stopped, and
    // kept when the engine stops the routine with the handler, so that the last store still sees it.
    bool m_regenerating;
    // On the universal clock, so that the clocks changing while the game is minimised give or take no hour.
    DateTime m_pauseTime;
    bool m_initialized;
    SaveDataHandler? m_saveDataRef;

    /// <summary>The count; each change is saved at once.</summary>
    public int CurrentLiveCount { get; private set; }

    /// <summary>Time to the next life.</summary>
    public CountDownTimer RegenHealthCountDownTimer { get; private set; } = null!;

    /// <summary>Infinite life left; finished when there is none.</summary>
    public CountDownTimer InfiniteLifeCountDownTimer { get; private set; } = null!;

    /// <summary>The lives-full notification scheduled at the last pause; -1 when scheduling failed.</summary>
    public int androidNotificationID { get; private set; }

    /// <summary>The notification of the other platform, which this game never schedules.</summary>
    public string? iosNotificationID { get; }

    public bool hasInfiniteHealth => !InfiniteLifeCountDownTimer.isCountDownFinished;

    public bool reachedMaxLives => HasReachMaxLiveCount();

    int maxLifeCount => (int)saveDataRef.maxLifeCount;

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public bool HasReachMaxLiveCount() => CurrentLiveCount >= maxLifeCount;

    public bool HasLife(int amount) => CurrentLiveCount > 0 && CurrentLiveCount - amount >= 0;

    /// <summary>Spends lives and saves; false, spending nothing, when there are too few. Infinite life spends none.</summary>
    public bool UseLife(int amount)
    {
        if (hasInfiniteHealth)
            return true;
        if (CurrentLiveCount <= 0 || CurrentLiveCount < amount)
            return false;

        // A running wait goes on. A stock that was not coming back (full, above the most, or set by hand) starts a
        // fresh one: its wait stands at 0:00 and would give the life back at once.
        if (CurrentLiveCount >= maxLifeCount || !m_regenerating)
            RegenHealthCountDownTimer.SetTimer(0, m_regenMinutes, 0);
        CurrentLiveCount = Math.Max(0, CurrentLiveCount - amount);
        SaveCount();
        StartRegenCheck();
        return true;
    }

    /// <summary>Adds lives, past the most too; false when the count is then above it, and no wait starts.</summary>
    public bool AddLife(int amount)
    {
        CurrentLiveCount += amount;
        SaveCount();
        if (CurrentLiveCount > maxLifeCount)
            return false;
        StartRegenCheck();
        return true;
    }

    public void RestoreFullLife()
    {
        StopRegenCheck();
        CurrentLiveCount = maxLifeCount;
        RegenHealthCountDownTimer.Clear();
        SaveCount();
    }

    /// <summary>Fills the lives and gives six hours of play without spending any; a running one starts again at six.</summary>
    public void StartInfiniteLife()
    {
        StopRegenCheck();
        CurrentLiveCount = maxLifeCount;
        RegenHealthCountDownTimer.Clear();
        InfiniteLifeCountDownTimer.SetTimer(GameData.INFINITE_LIFE_X_HOUR, 0, 0);
        StartInfiniteLifeCheck();
        SaveCount();
    }

    public void SetLifeCount(int count)
    {
        CurrentLiveCount = count;
        SaveCount();
    }

    public void AddLifeCount(int count)
    {
        CurrentLiveCount += count;
        SaveCount();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_regenMinutes = GameData.LIFE_REGEN_EVERY_X_MINUTE;
        RegenHealthCountDownTimer = gameObject.Add(new CountDownTimer());
        InfiniteLifeCountDownTimer = gameObject.Add(new CountDownTimer());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        base.OnDisable();
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!m_initialized)
            return;

        if (isPaused)
        {
            m_pauseTime = Clock.UtcNow;
        }
        else
        {
            var away = Clock.UtcNow - m_pauseTime;
            bool earned = CatchUp(away);
            InfiniteLifeCountDownTimer.ReduceTimer(away);
            if (earned)
                SaveCount();
        }
        ProcessNotification(isPaused);
    }

    protected override void OnDestroy()
    {
        if (m_initialized && !IsOnDestroy)
        {
            StoreState(restartCountDown: false);
            saveDataRef.Save();
        }
        base.OnDestroy();
    }

    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        if (m_initialized)
            return;

        var lives = saveDataRef.lifeData;
        var closedAt = lives.lastClosedTime;
        bool wasClosed = closedAt != DateTime.MinValue;
        var away = LocalStamp.Since(closedAt);
        CurrentLiveCount = (int)lives.remainingLiveCount;
        if (CurrentLiveCount < maxLifeCount)
        {
            // The countdowns count copies: the saved record changes only when all of it is stored at one instant.
            var regen = lives.remainingRegenTimer;
            if (regen.hasValue)
                RegenHealthCountDownTimer.SetTimer(regen.hour, regen.minute, regen.second);
            else
                RegenHealthCountDownTimer.SetMinute(m_regenMinutes);
            if (wasClosed)
                CatchUp(away);
            StartRegenCheck();
        }

        var infinite = lives.remainingInfiniteTimer;
        InfiniteLifeCountDownTimer.SetTimer(infinite.hour, infinite.minute, infinite.second);
        if (wasClosed)
            InfiniteLifeCountDownTimer.ReduceTimer(away);
        if (hasInfiniteHealth)
            StartInfiniteLifeCheck();

        m_initialized = true;
        // The time away is now spent, so the save must not keep the old stamp beside it.
        StoreState(restartCountDown: true);
        saveDataRef.Save();
    }

    /// <summary>
    /// Takes the count of a save that changed under the handler, a merged or a reset one. Fewer lives than a stock
    /// that was not coming back start coming back now, from the save's wait when it has one; a running wait goes on.
    /// </summary>
    void OnNotifyUpdate(EventSaveData_NotifyUpdate evt)
    {
        var lives = saveDataRef.lifeData;
        CurrentLiveCount = (int)lives.remainingLiveCount;
        if (!m_initialized || m_regenerating || CurrentLiveCount >= maxLifeCount)
            return;

        var regen = lives.remainingRegenTimer;
        if (regen.hasValue)
            RegenHealthCountDownTimer.SetTimer(regen.hour, regen.minute, regen.second);
        else
            RegenHealthCountDownTimer.SetTimer(0, m_regenMinutes, 0);
        StartRegenCheck();
    }

    void StartRegenCheck()
    {
        StopRegenCheck();
        RegenHealthCountDownTimer.RunMinuteCountDownTimer();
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
            if (CurrentLiveCount >= maxLifeCount)
            {
                RegenHealthCountDownTimer.Clear();
                (m_regenCheckRoutine, m_regenerating) = (null, false);
                yield break;
            }
            if (CreditFinishedCountDown(restartCountDown: true))
                SaveCount();
            yield return null;
        }
    }

    /// <summary>A life whose wait has run out, and the next wait; false while the wait runs.</summary>
    bool CreditFinishedCountDown(bool restartCountDown)
    {
        if (CurrentLiveCount >= maxLifeCount || !RegenHealthCountDownTimer.isCountDownFinished)
            return false;

        CurrentLiveCount++;
        if (CurrentLiveCount < maxLifeCount)
        {
            RegenHealthCountDownTimer.SetTimer(0, m_regenMinutes, 0);
            if (restartCountDown)
                RegenHealthCountDownTimer.RunMinuteCountDownTimer();
        }
        return true;
    }

    void StartInfiniteLifeCheck()
    {
        StopRoutine(m_infiniteCheckRoutine);
        InfiniteLifeCountDownTimer.RunHourCountDownTimer();
        m_infiniteCheckRoutine = StartRoutine(InfiniteLifeCheck());
    }

    IEnumerator InfiniteLifeCheck()
    {
        while (hasInfiniteHealth)
            yield return null;
        InfiniteLifeCountDownTimer.Clear();
        m_infiniteCheckRoutine = null;
        StoreState(restartCountDown: true);
        saveDataRef.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
    }

    /// <summary>
    /// Adds the lives earned in a time away and shortens the wait by it, modulo one life's wait; true when a life was
    /// earned. A time below zero, a clock set back, earns nothing and lengthens the wait instead.
    /// </summary>
    bool CatchUp(TimeSpan away)
    {
        if (CurrentLiveCount >= maxLifeCount)
            return false;

        // Whole minutes, the seconds apart; as a long, since a stamp centuries off must not wrap into lives.
        long minutes = away.Ticks / TimeSpan.TicksPerMinute;
        int earned = (int)Math.Clamp(minutes / m_regenMinutes, 0, maxLifeCount);

        int second = RegenHealthCountDownTimer.Second - away.Seconds;
        int minute = RegenHealthCountDownTimer.Minute;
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

        RegenHealthCountDownTimer.SetSecond(second);
        RegenHealthCountDownTimer.SetMinute(minute);
        CurrentLiveCount = Math.Min(CurrentLiveCount + earned, maxLifeCount);
        return earned > 0;
    }

    /// <summary>Stores the count and saves, and tells of lives used up.</summary>
    void SaveCount()
    {
        StoreState(restartCountDown: true);
        saveDataRef.Save();
        if (CurrentLiveCount == 0 && FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogEnergyUsedUp();
    }

    /// <summary>
    /// Writes the count, both waits and the time into the save data together, so that whenever the game ends, even
    /// killed, the next start catches up from one instant. A wait that has run out is credited first: stored at 0:00,
    /// its life would be lost.
    /// </summary>
    void StoreState(bool restartCountDown)
    {
        if (!m_initialized)
        {
            saveDataRef.SetLifeData((uint)Math.Max(0, CurrentLiveCount));
            return;
        }
        if (m_regenerating)
            CreditFinishedCountDown(restartCountDown);
        saveDataRef.SetLifeData(Clock.Now, Copy(RegenHealthCountDownTimer), (uint)Math.Max(0, CurrentLiveCount));
        saveDataRef.SetInfiniteLifeData(Copy(InfiniteLifeCountDownTimer));
    }

    static Timer Copy(CountDownTimer countDown) =>
        new() { hour = countDown.Hour, minute = countDown.Minute, second = countDown.Second };

    /// <summary>Schedules, when the game is left with lives to come, the notice that they are full; cancels it on return.</summary>
    void ProcessNotification(bool isPaused)
    {
        if (reachedMaxLives || !saveDataRef.hasPushNotification || !NotificationHandler.TryGetInstance(out var notifications))
            return;

        if (isPaused)
        {
            var fireTime = Clock.Now.AddMinutes(RegenHealthCountDownTimer.Minute).AddSeconds(RegenHealthCountDownTimer.Second);
            if (CurrentLiveCount + 1 < maxLifeCount)
                fireTime = fireTime.AddMinutes((maxLifeCount - CurrentLiveCount - 1) * m_regenMinutes);
            androidNotificationID = notifications.SendAndroidNotification(ENotification.LIVES_FULLY_REGEN, fireTime);
        }
        else if (androidNotificationID != -1)
        {
            notifications.CancelNotification(androidNotificationID);
        }
    }
}
