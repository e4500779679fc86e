/*
 * Counts a matched entry when IsBallOf recognises a BallTouchableBombCircle; MissionUtils builds
 * it for BOMB records.
 */
namespace KALMO;

/// <summary>Blows circle bombs.</summary>
public class MissionTouchableBombCircle(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallTouchableBombCircle>(matchedData);
}
