namespace KALMO;

/// <summary>One object left the board and may count for missions.</summary>
public class EventMissionCollectSingle(MatchedData.MatchedObjectData matchedObjectData) : Event
{
    public MatchedData.MatchedObjectData matchedObjectData { get; } = matchedObjectData;
}

/// <summary>A mission's total grew during play.</summary>
public class EventMissionAddTotal(EMissionType missionType, int addAmount) : Event
{
    public EMissionType missionType { get; } = missionType;
    public int addAmount { get; } = addAmount;
}

/// <summary>A mission counted what a kill collected; the counters send their icons flying.</summary>
public class EventMissionNotifyUI(AMission mission, MatchedData collectMatchedData) : Event
{
    public AMission Mission { get; } = mission;
    public MatchedData CollectMatchedData { get; } = collectMatchedData;
}

/// <summary>The level's state changed.</summary>
public class EventGameState_Update(EGameState gameState) : Event
{
    public EGameState gameState { get; } = gameState;
}
