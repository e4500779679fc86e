namespace KALMO;

/// <summary>Counts pupae that died and set a butterfly free.</summary>
public class MissionButterfly(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallPupa>(matchedData);
}
