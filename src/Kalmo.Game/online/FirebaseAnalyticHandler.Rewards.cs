/*
 * Reports a paid-out video as one event, sending the reward kind as its enum number, not its name.
 */
namespace KALMO;

public sealed partial class FirebaseAnalyticHandler
{
    public const string EVENT_AD_REWARD_GET = "ad_reward_get";
    public const string PARAM_AD_REWARD = "Ad_Reward_Type";

    /// <summary>A rewarded video paid out.</summary>
    public void LogAdRewards(EAdReward rewardType) => LogEvent(EVENT_AD_REWARD_GET, new AnalyticsParameter(PARAM_AD_REWARD, (long)rewardType));
}
