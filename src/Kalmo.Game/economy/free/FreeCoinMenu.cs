namespace KALMO;

/// <summary>Offers the free coins for a rewarded video; once it is watched, the coins popup follows.</summary>
public sealed class FreeCoinMenu : APopupMenu<FreeCoinMenu>
{
    bool m_finishedWatchAd;
    int m_rewardedCoinAmount;

    public required ButtonWatchAd m_buttonWatchAD { get; init; }

    /// <summary>The watched video's reward: the claim, and a handful of coins.</summary>
    public void WatchAdReward()
    {
        m_rewardedCoinAmount = GameData.GetRandomWatchAdCoin();
        var save = SaveDataHandler.GetInstance();
        save.ReduceFreeCoinClaimCount();
        save.AddCoin(m_rewardedCoinAmount);
        save.Save();
        RewardFlight.Expect();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogAdRewards(EAdReward.COIN);
        m_finishedWatchAd = true;
        Hide();
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (!m_finishedWatchAd)
            return;
        WatchAdRewardMenu.Show();
        if (WatchAdRewardMenu.IsOpen)
            WatchAdRewardMenu.GetInstance().Init(m_rewardedCoinAmount);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonWatchAD.SetRewardAction(WatchAdReward);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_finishedWatchAd = false;
    }
}
