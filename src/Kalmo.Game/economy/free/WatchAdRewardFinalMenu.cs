namespace KALMO;

/// <summary>Ends a free-coin claim that both doubling videos followed, with what the last one paid.</summary>
public sealed class WatchAdRewardFinalMenu : APopupMenu<WatchAdRewardFinalMenu>
{
    public required Label m_textRewards { get; init; }
    public LocalizedText? m_rewardLocalize { get; init; }
    public required Transform m_coinPicture { get; init; }
    public required RewardFlight m_flight { get; init; }

    public void Init(int accumulateAmount)
    {
        SetCoinRewardText(accumulateAmount);
        var coins = SaveDataHandler.GetInstance().GetCoin();
        m_flight.Play(Art.Coin, m_coinPicture, coins - accumulateAmount, coins, 56);
    }

    public void SetCoinRewardText(int amount) => CoinRewardText.Set(m_textRewards, m_rewardLocalize, amount);
}
