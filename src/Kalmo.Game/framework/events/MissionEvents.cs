namespace KALMO;

/// <summary>One object left the board and may count for missions.</summary>
public class EventMissionCollectSingle(MatchedData.MatchedObjectData matchedObjectData) : Event
{
    public MatchedData.MatchedObjectData matchedObjectData { get; } = matchedObjectData;
}

/// <summary>A batch of collected objects; nothing posts it, as missions advance one object at a time.</summary>
public class EventMissionCollected(MatchedData matchedData) : Event
{
    public MatchedData MatchedData { get; } = matchedData;
}

/// <summary>A mission's total grows during play: a new web, a new zombie.</summary>
public class EventMissionAddTotal(EMissionType missionType, int addAmount) : Event
{
    public EMissionType missionType { get; } = missionType;
    public int addAmount { get; } = addAmount;
}

/// <summary>A mission counted these entries; its counter flies one icon for each.</summary>
public class EventMissionNotifyUI(AMission mission, MatchedData collectMatchedData) : Event
{
    public AMission Mission { get; } = mission;
    public MatchedData CollectMatchedData { get; } = collectMatchedData;
}
