/*
 * Stores a day's rewards as a tagged text, with each reward written and read by
 * DailyRewardIndividualData.
 */
namespace KALMO;

/// <summary>The rewards of one day, as save versions 0 and 1 kept them.</summary>
[Serializable]
public sealed class DailyRewardSetData
{
    public DailyRewardIndividualData[] dailyRewardIndividualDatas = [];

    public DailyRewardSetData() { }

    public DailyRewardSetData(string data) => SetFromString(data);

    /// <summary>
    /// Rewards A and B give "DailyRewardSetData/A!B!". An empty array leaves just the tag and
    /// slash, which reads back as no rewards because Entries drops empty pieces.
    /// </summary>
    public override string ToString() => "DailyRewardSetData/" + SaveText.WriteEach(dailyRewardIndividualDatas, '!');

    public bool SetFromString(string data)
    {
        if (!SaveText.TrySplit(data, '/', "DailyRewardSetData", 1, out var values))
            return false;

        dailyRewardIndividualDatas = [.. SaveText.Entries(values[0], '!').Select(entry => new DailyRewardIndividualData(entry))];
        return true;
    }
}

/// <summary>A group of daily-reward sets.</summary>
[Serializable]
public sealed class DailyRewardCardSetData
{
    public DailyRewardSetData[] rewardSetDatas = [];
}
