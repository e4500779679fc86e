namespace KALMO;

/// <summary>
/// Shows the coins of a free-coin claim as they fly to the purse, and offers up to two more videos, each of which pays
/// twice the amount shown; after the second, the final popup shows what the last video paid.
/// </summary>
public sealed class WatchAdRewardMenu : APopupMenu<WatchAdRewardMenu>
{
    public int m_coinAmount { get; private set; }
    int m_coinMultiplier;
    bool m_showFinalMenu;

    public required Label m_textRewards { get; init; }
    public LocalizedText? m_rewardLocalize { get; init; }
    public required SceneObject m_imageCoin_x1 { get; init; }
    public required SceneObject m_imageCoin_x2 { get; init; }
    public required SceneObject m_groupMultiplier { get; init; }
    public required ButtonWatchAd m_buttonWatchAd { get; init; }
    public required RewardFlight m_flight { get; init; }

    public void Init(int accumulateAmount)
    {
        UpdateUI();
        m_coinAmount = accumulateAmount;
        m_coinMultiplier++;
        SetCoinRewardText(accumulateAmount);
        m_buttonWatchAd.gameObject.SetActive(m_coinMultiplier < 3);
        var coins = SaveDataHandler.GetInstance().GetCoin();
        var picture = m_coinMultiplier > 1 ? m_imageCoin_x2 : m_imageCoin_x1;
        m_flight.Play(Art.Coin, picture.transform, coins - accumulateAmount, coins, 56);
    }

    /// <summary>The doubling video's reward: twice the amount shown, which the popup shows next.</summary>
    public void DoubleRewardCoin()
    {
        var save = SaveDataHandler.GetInstance();
        save.AddCoin(2 * m_coinAmount);
        save.Save();
        RewardFlight.Expect();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogAdRewards(m_coinMultiplier == 1 ? EAdReward.COIN_2X : EAdReward.COIN_4X);
        if (m_coinMultiplier == 1)
        {
            Init(2 * m_coinAmount);
            return;
        }
        m_showFinalMenu = true;
        Hide();
    }

    public void SetCoinRewardText(int amount) => CoinRewardText.Set(m_textRewards, m_rewardLocalize, amount);

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (!m_showFinalMenu)
            return;
        WatchAdRewardFinalMenu.Show();
        if (WatchAdRewardFinalMenu.IsOpen)
            WatchAdRewardFinalMenu.GetInstance().Init(2 * m_coinAmount);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonWatchAd.SetRewardAction(DoubleRewardCoin);
    }

    // The pictures show what the multiplier was before this set-up.
    void UpdateUI()
    {
        m_groupMultiplier.SetActive(m_coinMultiplier > 0);
        m_imageCoin_x1.SetActive(m_coinMultiplier == 0);
        m_imageCoin_x2.SetActive(m_coinMultiplier > 0);
    }
}
