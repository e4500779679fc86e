namespace KALMO;

/// <summary>One mission of a level attempt: how many it wants, how many it has, and which collected objects it counts.</summary>
public abstract class AMission(MissionData missionData)
{
    public EMissionType missionType { get; set; } = missionData.missionType;
    public int missionTotal { get; set; } = missionData.collectTotal;
    public int currentCollected { get; set; }

    // Equality, so that a mission whose total grows after it was done counts again.
    public bool hasAccomplished => missionTotal == currentCollected;

    public int remainingToCollect => missionTotal - currentCollected;

    public abstract bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData);

    public void Collect(MatchedData matchedData)
    {
        if (hasAccomplished)
            return;
        var accepted = new MatchedData();
        foreach (var entry in matchedData.matchedObjectDataList)
        {
            if (entry != null && isMissionCollectable(entry))
                accepted.matchedObjectDataList.Add(entry);
        }
        UpdateTotal(accepted, true);
    }

    public void CollectBySingle(MatchedData.MatchedObjectData matchedObjectData, bool notifyUI)
    {
        if (hasAccomplished || !isMissionCollectable(matchedObjectData))
            return;
        var single = new MatchedData();
        single.matchedObjectDataList.Add(matchedObjectData);
        UpdateTotal(single, notifyUI);
    }

    /// <summary>Counts the entries up to the total; the display hears of them only when the count rose.</summary>
    public void UpdateTotal(MatchedData matchedData, bool notifyUI)
    {
        var count = matchedData.matchedObjectDataList.Count;
        if (count == 0)
            return;
        var before = currentCollected;
        currentCollected = Math.Min(before + count, missionTotal);
        if (currentCollected > before && notifyUI)
            NotifyUI(matchedData);
    }

    public void NotifyUI(MatchedData matchedData) => EventManager.AddEvent(new EventMissionNotifyUI(this, matchedData));

    public void AddTotal(EMissionType missionType, int addAmount)
    {
        if (missionType == this.missionType)
            missionTotal += addAmount;
    }

    /// <summary>A killed ball of exactly this class.</summary>
    protected static bool IsBallOf<T>(MatchedData.MatchedObjectData? matchedData) where T : Ball =>
        matchedData is MatchedData.MatchedBallData && matchedData.type == typeof(T);

    /// <summary>Any object of exactly this class.</summary>
    protected static bool IsObjectOf<T>(MatchedData.MatchedObjectData? matchedData) => matchedData?.type == typeof(T);
}
