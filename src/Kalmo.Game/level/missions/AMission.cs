namespace KALMO;

/// <summary>One mission of a level attempt and how far it has got.</summary>
public abstract class AMission(MissionData data)
{
    public EMissionType missionType { get; set; } = data.missionType;
    public int missionTotal { get; set; } = data.collectTotal;
    public int currentCollected { get; set; }

    public bool hasAccomplished => missionTotal == currentCollected;

    public int remainingToCollect => missionTotal - currentCollected;

    public abstract bool isMissionCollectable(MatchedData.MatchedObjectData data);
}
