namespace KALMO;

/// <summary>Counts freed birds that reached their prey.</summary>
public class MissionBirdCage(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsObjectOf<Bird>(matchedData);
}
