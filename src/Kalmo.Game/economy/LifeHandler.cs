namespace KALMO;

/// <summary>
/// The player's lives, which a level start or a restart spends: up to ten, one back every fifteen minutes, also while
/// the game is closed, and none spent while a bought infinite life runs. It starts once the save data is synced.
/// </summary>
public sealed class LifeHandler : ARegeneratingStockHandler<LifeHandler>
{
    Routine? m_infiniteCheckRoutine;

    public LifeHandler() : base(GameData.LIFE_REGEN_EVERY_X_MINUTE) { }

    /// <summary>The count; each change is saved at once.</summary>
    public int CurrentLiveCount { get; private set; }

    /// <summary>Time to the next life.</summary>
    public CountDownTimer RegenHealthCountDownTimer => regenCountDown;

    /// <summary>Infinite life left; finished when there is none.</summary>
    public CountDownTimer InfiniteLifeCountDownTimer { get; private set; } = null!;

    public bool hasInfiniteHealth => !InfiniteLifeCountDownTimer.isCountDownFinished;

    public bool reachedMaxLives => HasReachMaxLiveCount();

    int maxLifeCount => (int)saveDataRef.maxLifeCount;

    protected override int stockCount => CurrentLiveCount;

    protected override int stockMax => maxLifeCount;

    protected override ENotification fullStockNotification => ENotification.LIVES_FULLY_REGEN;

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
        if (CurrentLiveCount >= maxLifeCount || !isRegenerating)
            RegenHealthCountDownTimer.SetTimer(0, regenMinutes, 0);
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

    protected override void OnReturn(TimeSpan away)
    {
        bool earned = CatchUp(away);
        InfiniteLifeCountDownTimer.ReduceTimer(away);
        if (earned)
            SaveCount();
    }

    protected override void OnDestroy()
    {
        if (isInitialized && !IsOnDestroy)
        {
            StoreState(restartCountDown: false);
            saveDataRef.Save();
        }
        base.OnDestroy();
    }

    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        if (isInitialized)
            return;

        var lives = saveDataRef.lifeData;
        var closedAt = lives.lastClosedTime;
        bool wasClosed = closedAt != DateTime.MinValue;
        var away = LocalStamp.Since(closedAt);
        CurrentLiveCount = (int)lives.remainingLiveCount;
        if (CurrentLiveCount < maxLifeCount)
            ResumeFromSave(lives.remainingRegenTimer, wasClosed ? away : null);

        // The infinite life's countdown counts a copy too.
        var infinite = lives.remainingInfiniteTimer;
        InfiniteLifeCountDownTimer.SetTimer(infinite.hour, infinite.minute, infinite.second);
        if (wasClosed)
            InfiniteLifeCountDownTimer.ReduceTimer(away);
        if (hasInfiniteHealth)
            StartInfiniteLifeCheck();

        isInitialized = true;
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
        if (!isInitialized || isRegenerating || CurrentLiveCount >= maxLifeCount)
            return;

        var regen = lives.remainingRegenTimer;
        if (regen.hasValue)
            RegenHealthCountDownTimer.SetTimer(regen.hour, regen.minute, regen.second);
        else
            RegenHealthCountDownTimer.SetTimer(0, regenMinutes, 0);
        StartRegenCheck();
    }

    protected override void OnRegenerated(int count)
    {
        CurrentLiveCount = count;
        SaveCount();
    }

    protected override void OnCaughtUp(int count) => CurrentLiveCount = count;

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
    /// killed, the next start catches up from one instant.
    /// </summary>
    void StoreState(bool restartCountDown)
    {
        if (!isInitialized)
        {
            saveDataRef.SetLifeData((uint)Math.Max(0, CurrentLiveCount));
            return;
        }
        CurrentLiveCount = CountToStore(CurrentLiveCount, restartCountDown);
        saveDataRef.SetLifeData(Clock.Now, Copy(RegenHealthCountDownTimer), (uint)Math.Max(0, CurrentLiveCount));
        saveDataRef.SetInfiniteLifeData(Copy(InfiniteLifeCountDownTimer));
    }

    static Timer Copy(CountDownTimer countDown) =>
        new() { hour = countDown.Hour, minute = countDown.Minute, second = countDown.Second };
}
