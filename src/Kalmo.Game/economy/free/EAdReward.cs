namespace KALMO;

/// <summary>What a paid-out rewarded video is logged as.</summary>
public enum EAdReward
{
    HINT = 0,
    EXTRA_DAILY_REWARD = 1,
    COIN = 2,
    COIN_2X = 3,
    COIN_4X = 4,
}
