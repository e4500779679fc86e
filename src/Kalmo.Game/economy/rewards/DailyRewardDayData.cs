/*
 * Holds a reward's type and amount, and writes them as three words parted by single spaces, which
 * SetFromString reads back, so the two methods must keep the same layout.
 */
namespace KALMO;

/// <summary>What one day of the reward week grants.</summary>
[Serializable]
public sealed class DailyRewardDayData
{
    public EReward rewardType;
    public int rewardAmount;

    public DailyRewardDayData() { }

    public DailyRewardDayData(EReward rewardType, int rewardAmount)
    {
        this.rewardType = rewardType;
        this.rewardAmount = rewardAmount;
    }

    public DailyRewardDayData(string data) => SetFromString(data);

    public override string ToString() => SaveText.Write($"DailyRewardDayData {rewardType} {rewardAmount}");

    public bool SetFromString(string data)
    {
        // Another first word or word count returns false before either field is touched.
        if (data.Split(' ') is not ["DailyRewardDayData", var type, var amount])
            return false;

        rewardType = SaveText.KnownValue<EReward>(type);
        rewardAmount = SaveText.Int(amount);
        return true;
    }
}
