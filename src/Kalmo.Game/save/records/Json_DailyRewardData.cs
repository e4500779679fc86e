/*
 * Stores the daily reward state as comma-separated text and merges two copies by claim time. The
 * later claim wins as a whole, so the flag, time and day always come from the same copy.
 */
namespace KALMO;

/// <summary>Where the player stands in the week of daily rewards.</summary>
[Serializable]
public sealed class Json_DailyRewardData
{
    public bool dailyRewardReady = true;
    public DateTime lastClaimedTime;

    /// <summary>The next day to claim, from 0 to 6.</summary>
    public int day;

    public Json_DailyRewardData() { }

    /// <summary>
    /// The day is not taken from the old record, so it starts at 0.
    /// </summary>
    public Json_DailyRewardData(DailyRewardData oldData) =>
        (dailyRewardReady, lastClaimedTime) = (oldData.dailyRewardReady, oldData.lastClaimedTime);

    public override string ToString() => SaveText.Write($"DailyRewardData,{dailyRewardReady},{lastClaimedTime},{day}");

    public bool SetFromString(string data)
    {
        if (!SaveText.TrySplit(data, ',', "DailyRewardData", 3, out var values))
            return false;

        dailyRewardReady = bool.Parse(values[0]);
        lastClaimedTime = SaveText.Date(values[1]);
        // Keeps the day within the week: a saved -1 becomes 0, and 9 becomes 6.
        day = Math.Clamp(SaveText.Int(values[2]), 0, DailyRewardWeekData.DAYS - 1);
        return true;
    }

    public bool MergeWith(Json_DailyRewardData other)
    {
        // On equal times this copy stays and no change is reported.
        if (other.lastClaimedTime <= lastClaimedTime)
            return false;

        (lastClaimedTime, dailyRewardReady, day) = (other.lastClaimedTime, other.dailyRewardReady, other.day);
        return true;
    }
}
