namespace KALMO;

/// <summary>
/// A stock that comes back one at a time up to its most, also while the game is closed: the wait for the next one, the
/// check that credits a wait that has run out, the catch-up after a time away and the notice that the stock is full.
/// It starts once the save data is synced; the count and the record it is saved in are the handler's own.
/// </summary>
public abstract class ARegeneratingStockHandler<T> : SingletonMonoBehaviourHandler<T>, INotification
    where T : ARegeneratingStockHandler<T>
{
    Routine? m_regenCheckRoutine;
    // On the universal clock, so that the clocks changing while the game is minimised give or take no hour.
    DateTime m_pauseTime;
    SaveDataHandler? m_saveDataRef;

    protected ARegeneratingStockHandler(int regenMinutes) => this.regenMinutes = regenMinutes;

    /// <summary>The scheduled notification that the stock is full, from the last pause; -1 when scheduling failed.</summary>
    public int androidNotificationID { get; private set; }

    /// <summary>The notification of the other platform, which this game never schedules.</summary>
    public string? iosNotificationID { get; }

    /// <summary>One item's wait.</summary>
    protected int regenMinutes { get; }

    /// <summary>Time to the next item.</summary>
    protected CountDownTimer regenCountDown { get; private set; } = null!;

    /// <summary>
    /// Whether the stock is coming back: set from the start of the regeneration check until it ends or is stopped, and
    /// kept when the engine stops the routine with the handler, so that the last store still sees it.
    /// </summary>
    protected bool isRegenerating { get; private set; }

    /// <summary>Set once the stock has been read from the synced save data.</summary>
    protected bool isInitialized { get; set; }

    protected SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    protected abstract int stockCount { get; }

    protected abstract int stockMax { get; }

    protected abstract ENotification fullStockNotification { get; }

    /// <summary>Takes the count that a finished wait raised, while the game runs.</summary>
    protected abstract void OnRegenerated(int count);

    /// <summary>Takes the count that a time away raised.</summary>
    protected abstract void OnCaughtUp(int count);

    /// <summary>Spends a time away on the return to the game.</summary>
    protected abstract void OnReturn(TimeSpan away);

    protected override void OnCreate()
    {
        base.OnCreate();
        regenCountDown = gameObject.Add(new CountDownTimer());
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!isInitialized)
            return;

        if (isPaused)
            m_pauseTime = Clock.UtcNow;
        else
            OnReturn(Clock.UtcNow - m_pauseTime);
        ProcessNotification(isPaused);
    }

    /// <summary>
    /// Starts the stock coming back from the synced save: its wait, a fresh one when it has none, less a time away
    /// (none when the game was never closed). The countdown counts a copy: the saved record changes only when all of it
    /// is stored at one instant.
    /// </summary>
    protected void ResumeFromSave(Timer regen, TimeSpan? away)
    {
        if (regen.hasValue)
            regenCountDown.SetTimer(regen.hour, regen.minute, regen.second);
        else
            regenCountDown.SetMinute(regenMinutes);
        if (away is { } time)
            CatchUp(time);
        StartRegenCheck();
    }

    protected void StartRegenCheck()
    {
        StopRegenCheck();
        regenCountDown.RunMinuteCountDownTimer();
        isRegenerating = true;
        m_regenCheckRoutine = StartRoutine(RegenCheck());
    }

    protected void StopRegenCheck()
    {
        StopRoutine(m_regenCheckRoutine);
        (m_regenCheckRoutine, isRegenerating) = (null, false);
    }

    IEnumerator RegenCheck()
    {
        while (true)
        {
            if (stockCount >= stockMax)
            {
                regenCountDown.Clear();
                (m_regenCheckRoutine, isRegenerating) = (null, false);
                yield break;
            }
            int count = stockCount;
            int credited = CreditFinishedCountDown(count, restartCountDown: true);
            if (credited != count)
                OnRegenerated(credited);
            yield return null;
        }
    }

    /// <summary>The count with an item whose wait has run out, and the next wait started.</summary>
    protected int CreditFinishedCountDown(int count, bool restartCountDown)
    {
        if (count >= stockMax || !regenCountDown.isCountDownFinished)
            return count;

        if (++count < stockMax)
        {
            regenCountDown.SetTimer(0, regenMinutes, 0);
            if (restartCountDown)
                regenCountDown.RunMinuteCountDownTimer();
        }
        return count;
    }

    /// <summary>
    /// The count to store, with a wait that has run out credited first: stored at 0:00, its item would be lost.
    /// </summary>
    protected int CountToStore(int count, bool restartCountDown) =>
        isRegenerating ? CreditFinishedCountDown(count, restartCountDown) : count;

    /// <summary>
    /// Adds the items earned in a time away and shortens the wait by it, modulo one item's wait; true when an item was
    /// earned. A time below zero, a clock set back, earns nothing and lengthens the wait instead.
    /// </summary>
    protected bool CatchUp(TimeSpan away)
    {
        int count = stockCount, max = stockMax;
        if (count >= max)
            return false;

        // Whole minutes, the seconds apart; as a long, since a stamp centuries off must not wrap into items.
        long minutes = away.Ticks / TimeSpan.TicksPerMinute;
        int earned = (int)Math.Clamp(minutes / regenMinutes, 0, max);

        int second = regenCountDown.Second - away.Seconds;
        int minute = regenCountDown.Minute;
        if (second < 0)
        {
            (second, minute) = (second + 60, minute - 1);
            if (minute < 0)
                (earned, minute) = (earned + 1, regenMinutes - 1);
        }
        else if (second >= 60)
        {
            (second, minute) = (second - 60, minute + 1);
        }

        minute -= (int)(minutes % regenMinutes);
        if (minute < 0)
            (earned, minute) = (earned + 1, minute + regenMinutes);

        // A clock set back again and again would lengthen the wait without end, past the hour that it can show. It never
        // grows past two whole waits, which is more than one set-back makes of a full wait.
        if (minute >= 2 * regenMinutes)
            (minute, second) = (2 * regenMinutes, 0);

        regenCountDown.SetSecond(second);
        regenCountDown.SetMinute(minute);
        if (earned == 0)
            return false;
        OnCaughtUp(Math.Min(count + earned, max));
        return true;
    }

    /// <summary>Schedules, when the game is left with items to come, the notice that the stock is full; cancels it on return.</summary>
    void ProcessNotification(bool isPaused)
    {
        int count = stockCount, max = stockMax;
        if (count >= max || !saveDataRef.hasPushNotification || !NotificationHandler.TryGetInstance(out var notifications))
            return;

        if (isPaused)
        {
            var fireTime = Clock.Now.AddMinutes(regenCountDown.Minute).AddSeconds(regenCountDown.Second);
            if (count + 1 < max)
                fireTime = fireTime.AddMinutes((max - count - 1) * regenMinutes);
            androidNotificationID = notifications.SendAndroidNotification(fullStockNotification, fireTime);
        }
        else if (androidNotificationID != -1)
        {
            notifications.CancelNotification(androidNotificationID);
        }
    }
}
