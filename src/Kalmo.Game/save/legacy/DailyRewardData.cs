/*
 * Keeps whether a daily reward is ready and when one was last claimed, converts both to and from
 * one comma-separated text, and merges two copies by the later claim.
 */
namespace KALMO;

/// <summary>The daily reward of the oldest save file, from before rewards came in weeks.</summary>
[Serializable]
public sealed class DailyRewardData
{
    public bool dailyRewardReady = true;
    public DateTime lastClaimedTime;

    public override string ToString() => SaveText.Write($"DailyRewardData,{dailyRewardReady},{lastClaimedTime}");

    public bool SetFromString(string data)
    {
        if (!SaveText.TrySplit(data, ',', "DailyRewardData", 2, out var values))
            return false;

        dailyRewardReady = bool.Parse(values[0]);
        lastClaimedTime = SaveText.Date(values[1]);
        return true;
    }

    public bool MergeWith(DailyRewardData other)
    {
        // On equal times this copy stays, even if the ready flags differ.
        if (other.lastClaimedTime <= lastClaimedTime)
            return false;

        (lastClaimedTime, dailyRewardReady) = (other.lastClaimedTime, other.dailyRewardReady);
        return true;
    }
}
