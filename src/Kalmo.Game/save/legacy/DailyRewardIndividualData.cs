namespace KALMO;

/// <summary>One reward of a <see cref="DailyRewardSetData"/>.</summary>
[Serializable]
public sealed class DailyRewardIndividualData
{
    public EReward rewardType;
    public int amount { get; private set; }

    /// <summary>The counts that the reward could be drawn from; kept as stored, as nothing reads it any more.</summary>
    public RangedInt rangeRewardCount;

    public DailyRewardIndividualData(string data) => SetFromString(data);

    public override string ToString() => SaveText.Write($"DailyRewardIndividualData {rewardType} {amount}");

    public bool SetFromString(string data)
    {
        if (!SaveText.TrySplit(data, ' ', "DailyRewardIndividualData", 2, out var values))
            return false;

        rewardType = SaveText.Value<EReward>(values[0]);
        amount = SaveText.Int(values[1]);
        return true;
    }
}
