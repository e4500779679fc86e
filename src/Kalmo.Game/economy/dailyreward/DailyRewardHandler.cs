namespace KALMO;

/// <summary>Decides, once the save data is synchronised, whether today's daily reward is waiting to be claimed.</summary>
public sealed class DailyRewardHandler : SingletonMonoBehaviourHandler<DailyRewardHandler>
{
    bool m_initialised;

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
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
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
}
