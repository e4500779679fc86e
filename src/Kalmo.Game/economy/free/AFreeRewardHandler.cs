namespace KALMO;

/// <summary>
/// Keeps the allowance of a free reward that a rewarded video pays: it reads and resets its claim record once the save
/// data is synced, and a countdown to the end of each period gives the full allowance back. The claims themselves are
/// made by the reward popups, through the save data.
/// </summary>
public abstract class AFreeRewardHandler<T> : SingletonMonoBehaviourHandler<T> where T : AFreeRewardHandler<T>
{
    protected bool m_isInit;
    protected Routine? m_conditionCheckingCoroutine;
    SaveDataHandler? m_saveDataRef;

    /// <summary>Time to the end of the period.</summary>
    public CountDownTimer countDownTimer { get; private set; } = null!;

    /// <summary>No notification is scheduled for a free reward.</summary>
    public int androidNotificationID { get; protected set; }

    /// <summary>The notification of the other platform, which this game never schedules.</summary>
    public string? iosNotificationID { get; protected set; }

    /// <summary>The record's claims left.</summary>
    public int remainingClaimCount => claimData?.remainingClaimCount ?? 0;

    protected SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    /// <summary>The saved record of the claims, which the popups change.</summary>
    protected abstract AClaimData? claimData { get; }

    /// <summary>Reads the record after the sync: resets it when its period is over, and arms the countdown.</summary>
    protected abstract void InitFromSaveData();

    /// <summary>Arms the countdown to the end of the current period; after a period's end, to the end of the next.</summary>
    protected abstract void ArmCountdown(bool afterPeriodEnd);

    /// <summary>Gives the full allowance back.</summary>
    protected abstract void ResetAllowance();

    protected override void OnCreate()
    {
        base.OnCreate();
        countDownTimer = gameObject.Add(new CountDownTimer());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnSaveData_FinishedSyncData);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnSaveData_FinishedSyncData);
        base.OnDisable();
    }

    /// <summary>A return to the game arms the countdown again from the clock.</summary>
    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!isPaused && m_isInit)
            OnResume();
    }

    protected virtual void OnResume() => ArmCountdown(afterPeriodEnd: false);

    void OnSaveData_FinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        InitFromSaveData();
        m_isInit = true;
    }

    /// <summary>Sets the countdown to a span, in whole seconds rounded up so that it never ends before its moment.</summary>
    protected void SetTimer(TimeSpan span)
    {
        var seconds = Math.Max(0L, (long)Math.Ceiling(span.TotalSeconds - 1e-3));
        countDownTimer.SetHour((int)(seconds / 3600));
        countDownTimer.SetMinute((int)(seconds / 60 % 60));
        countDownTimer.SetSecond((int)(seconds % 60));
        RunRefreshTimer();
    }

    /// <summary>Starts the count and its check, unless a check runs already, which then goes on with the new time.</summary>
    protected void RunRefreshTimer()
    {
        if (m_conditionCheckingCoroutine != null)
            return;
        countDownTimer.RunHourCountDownTimer();
        m_conditionCheckingCoroutine = StartRoutine(ConditionChecking());
    }

    /// <summary>Resets the claims and saves.</summary>
    protected void ResetAndSave()
    {
        ResetAllowance();
        saveDataRef.Save();
    }

    IEnumerator ConditionChecking()
    {
        while (!countDownTimer.isCountDownFinished)
            yield return null;
        m_conditionCheckingCoroutine = null;
        ResetAndSave();
        ArmCountdown(afterPeriodEnd: true);
    }

    /// <summary>
    /// The real time from now to a moment of the local clock. The local clock may jump at a change of summer time, so
    /// the two are compared in universal time; a moment that the jump skips is taken as the first after it.
    /// </summary>
    protected static TimeSpan Until(DateTime local)
    {
        var zone = Clock.Wall.LocalTimeZone;
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        for (var tries = 0; zone.IsInvalidTime(local) && tries < 48; tries++)
            local = local.AddMinutes(30);
        return TimeZoneInfo.ConvertTimeToUtc(local, zone) - Clock.UtcNow;
    }
}
