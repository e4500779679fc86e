namespace KALMO;

public sealed partial class FirebaseAnalyticHandler
{
    public const string EVENT_AD_REWARD_GET = "ad_reward_get";
    public const string PARAM_AD_REWARD = "Ad_Reward_Type";

    /// <summary>A rewarded video paid out.</summary>
    public void LogAdRewards(EAdReward rewardType)
    {
        if (GameData.ENABLE_FIREBASE_ANALYTIC)
            Log.Info(FormattableString.Invariant($"{EVENT_AD_REWARD_GET} {PARAM_AD_REWARD}={(int)rewardType}"));
    }
}
