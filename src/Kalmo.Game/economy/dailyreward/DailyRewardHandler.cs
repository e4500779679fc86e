namespace KALMO;

/// <summary>
/// Decides, once the save data is synchronised, whether today's daily reward is waiting to be claimed, draws the weeks
/// of rewards and grants what is claimed.
/// </summary>
public sealed class DailyRewardHandler : SingletonMonoBehaviourHandler<DailyRewardHandler>
{
    // The weeks are drawn from a number in this range, so that a table of any length gets its turn.
    const int WEEK_DRAW_RANGE = 1000;

    bool m_initialised;
    MD_DailyRewardCard? m_card;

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
        // The bomb-maker day pays rainbows.
        var powerup = rewardType switch
        {
            EReward.POWERUP_COLORBURST => EPowerup.COLORBURST,
            EReward.POWERUP_ERASER => EPowerup.ERASER,
            EReward.POWERUP_MOVER => EPowerup.MOVER,
            EReward.POWERUP_BOMB_MAKER => EPowerup.RAINBOW,
            EReward.POWERUP_SHUFFLE => EPowerup.SHUFFLE,
            EReward.POWERUP_HINT => EPowerup.HINT,
            _ => EPowerup.NONE,
        };
        if (powerup == EPowerup.NONE)
            return;
        PlaySound(ESound.DAILYREWARD_POWERUP);
        save.AddPowerup(powerup, amount);
    }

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
    public static DateTime MidnightAfter(DateTime time) => time.Date.AddDays(1);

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
        if (!RewardIsReady && Clock.Now > MidnightAfter(save.dailyRewardData.lastClaimedTime))
        {
            SetDailyRewardIsReady(true);
            save.firstLoginOfTheDay = true;
        }
        m_initialised = true;
    }

    // The popup posts the claim; this service grants before the popup hears it, having listened first.
    void OnCollectDailyReward(EventDailyReward_CollectDailyReward evt)
    {
        SetDailyRewardIsReady(false);
        CollectDailyReward(evt.DailyRewardType, evt.CollectAmount);
        var save = SaveDataHandler.GetInstance();
        save.SetLastClaimedDailyRewardDateTime(Clock.Now);
        save.Save();
    }

    static void PlaySound(ESound sound)
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(sound);
    }
}
