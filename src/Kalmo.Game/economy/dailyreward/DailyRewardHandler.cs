namespace KALMO;

/// <summary>
/// Decides, once the save data is synchronised, whether today's daily reward is waiting to be claimed, draws the weeks
/// of rewards, grants what is claimed, counts down to the next midnight and reminds the player of it while away.
/// </summary>
public sealed class DailyRewardHandler : SingletonMonoBehaviourHandler<DailyRewardHandler>, INotification
{
    // The weeks are drawn from a number in this range, so that a table of any length gets its turn.
    const int WEEK_DRAW_RANGE = 1000;

    bool m_initialised;
    MD_DailyRewardCard? m_card;
    Routine? m_checkRoutine;

    // The midnight that the countdown runs to, on the local clock.
    DateTime m_readyAt;

    /// <summary>Time to the next midnight while today's reward is claimed; 0:00:00 while one waits.</summary>
    public CountDownTimer CountDownTimer { get; private set; } = null!;

    /// <summary>The midnight reminder scheduled at the last pause; -1 when scheduling failed.</summary>
    public int androidNotificationID { get; private set; }

    /// <summary>The notification of the other platform, which this game never schedules.</summary>
    public string? iosNotificationID { get; }

    MD_DailyRewardCard card => m_card ??= MD_DailyRewardCard.GetInstance();

    public DailyRewardHandler Init(MD_DailyRewardCard dailyRewardCard)
    {
        m_card = dailyRewardCard;
        return this;
    }

    /// <summary>One of the table's weeks, itself and not a copy.</summary>
    public DailyRewardWeekData GenerateDailyRewardWeekData()
    {
        var weeks = card.dailyRewardWeekDatas;
        return weeks[Rng.Range(0, WEEK_DRAW_RANGE) % weeks.Length];
    }

    /// <summary>Null for the kinds that no day grants.</summary>
    public Sprite? GetDailyRewardSprite(EReward rewardType)
    {
        var sprites = card.dailyRewardSprite;
        return rewardType switch
        {
            EReward.IN_GAME_CURRENCY => sprites.spriteCoin,
            EReward.POWERUP_COLORBURST => sprites.spriteColorBurst,
            EReward.POWERUP_ERASER => sprites.spriteEraser,
            EReward.POWERUP_MOVER => sprites.spriteMover,
            EReward.POWERUP_BOMB_MAKER => sprites.spriteBombMaker,
            EReward.POWERUP_SHUFFLE => sprites.spriteShuffle,
            EReward.POWERUP_HINT => sprites.spriteHint,
            _ => null,
        };
    }

    /// <summary>Grants a day's reward; the save data caps coins and stock, and a kind without a grant is ignored.</summary>
    public void CollectDailyReward(EReward rewardType, int amount)
    {
        var save = SaveDataHandler.GetInstance();
        if (rewardType == EReward.IN_GAME_CURRENCY)
        {
            PlaySound(ESound.DAILYREWARD_COIN);
            save.AddCoin(amount);
            return;
        }
        var powerup = GrantedPowerup(rewardType);
        if (powerup == EPowerup.NONE)
            return;
        PlaySound(ESound.DAILYREWARD_POWERUP);
        save.AddPowerup(powerup, amount);
    }

    /// <summary>The stock that a kind adds to; none for coins and for the kinds without a grant.</summary>
    public static EPowerup GrantedPowerup(EReward rewardType) => rewardType switch
    {
        EReward.POWERUP_COLORBURST => EPowerup.COLORBURST,
        EReward.POWERUP_ERASER => EPowerup.ERASER,
        EReward.POWERUP_MOVER => EPowerup.MOVER,
        // The bomb-maker day pays rainbows.
        EReward.POWERUP_BOMB_MAKER => EPowerup.RAINBOW,
        EReward.POWERUP_SHUFFLE => EPowerup.SHUFFLE,
        EReward.POWERUP_HINT => EPowerup.HINT,
        _ => EPowerup.NONE,
    };

    /// <summary>Mirrors the saved readiness.</summary>
    public bool RewardIsReady { get; private set; }

    public void SetDailyRewardIsReady(bool ready)
    {
        RewardIsReady = ready;
        var save = SaveDataHandler.GetInstance();
        save.SetDailyRewardIsReady(ready);
        save.Save();
    }

    /// <summary>The start of the calendar day after <paramref name="time"/>'s, on the local clock.</summary>
    public static DateTime MidnightAfter(DateTime time) => time.Date < DateTime.MaxValue.Date ? time.Date.AddDays(1) : DateTime.MaxValue;

    protected override void OnCreate()
    {
        base.OnCreate();
        CountDownTimer = gameObject.Add(new CountDownTimer());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.AddListener<EventDailyReward_CollectDailyReward>(OnCollectDailyReward);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.RemoveListener<EventDailyReward_CollectDailyReward>(OnCollectDailyReward);
        base.OnDisable();
    }

    // The start-up popups decide on the same event right after this, so a reward that became ready overnight is
    // marked as the day's first before they look.
    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        if (m_initialised)
            return;
        var save = SaveDataHandler.GetInstance();
        RewardIsReady = save.dailyRewardData.dailyRewardReady;
        if (!RewardIsReady)
            ReadyAfterMidnight(firstLogin: true);
        m_initialised = true;
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!m_initialised)
            return;
        if (!isPaused && !RewardIsReady)
            ReadyAfterMidnight(firstLogin: false);
        ProcessNotification(isPaused);
    }

    /// <summary>
    /// Makes the reward ready when the midnight after the last claim has passed, at a start as the day's first login;
    /// before it, counts down to it.
    /// </summary>
    void ReadyAfterMidnight(bool firstLogin)
    {
        var save = SaveDataHandler.GetInstance();
        var midnight = MidnightAfter(save.dailyRewardData.lastClaimedTime);
        if (Clock.Now <= midnight)
        {
            CountDownTo(midnight);
            return;
        }
        // Saved with the readiness, so that a game killed before the popup opens still offers it at the next start.
        if (firstLogin)
            save.firstLoginOfTheDay = true;
        SetDailyRewardIsReady(true);
    }

    // The popup posts the claim; this service grants before the popup hears it, having listened first.
    void OnCollectDailyReward(EventDailyReward_CollectDailyReward evt)
    {
        SetDailyRewardIsReady(false);
        CountDownTo(MidnightAfter(Clock.Now));
        CollectDailyReward(evt.DailyRewardType, evt.CollectAmount);
        var save = SaveDataHandler.GetInstance();
        save.SetLastClaimedDailyRewardDateTime(Clock.Now);
        save.Save();
    }

    /// <summary>
    /// Sets the countdown to the real time left until a moment of the local clock, in whole seconds rounded up, and
    /// starts the check unless it runs already, which then goes on with the new time.
    /// </summary>
    void CountDownTo(DateTime midnight)
    {
        m_readyAt = midnight;
        SetCountdown();
        if (m_checkRoutine != null)
            return;
        CountDownTimer.RunHourCountDownTimer();
        m_checkRoutine = StartRoutine(CheckCO());
    }

    IEnumerator CheckCO()
    {
        while (!RewardIsReady)
        {
            // The count follows the frames, the day the clock: a count that ran out early counts the rest.
            if (CountDownTimer.isCountDownFinished)
            {
                if (Clock.Now >= m_readyAt)
                    SetDailyRewardIsReady(true);
                else
                {
                    SetCountdown();
                    CountDownTimer.RunHourCountDownTimer();
                }
            }
            yield return null;
        }
        CountDownTimer.Clear();
        m_checkRoutine = null;
    }

    void SetCountdown()
    {
        var seconds = (long)Math.Clamp(Math.Ceiling(Until(m_readyAt).TotalSeconds - 1e-3), 0, int.MaxValue);
        CountDownTimer.SetTimer((int)(seconds / 3600), (int)(seconds / 60 % 60), (int)(seconds % 60));
    }

    /// <summary>
    /// The real time from now to a moment of the local clock, which may jump at a change of summer time; a moment that
    /// the jump skips is the jump itself.
    /// </summary>
    static TimeSpan Until(DateTime local)
    {
        if (local == DateTime.MaxValue)
            return TimeSpan.MaxValue;
        var zone = Clock.Wall.LocalTimeZone;
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, zone.GetUtcOffset(local)) - Clock.Wall.GetUtcNow();
    }

    /// <summary>Schedules the reminder of the next midnight as the game is left, and cancels it on return.</summary>
    void ProcessNotification(bool isPaused)
    {
        if (!SaveDataHandler.GetInstance().hasPushNotification || !NotificationHandler.TryGetInstance(out var notifications))
            return;
        if (isPaused)
            androidNotificationID = notifications.SendAndroidNotification(ENotification.DAILY_REWARD_RESET, MidnightAfter(Clock.Now));
        else if (androidNotificationID != -1)
            notifications.CancelNotification(androidNotificationID);
    }

    static void PlaySound(ESound sound)
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(sound);
    }
}
