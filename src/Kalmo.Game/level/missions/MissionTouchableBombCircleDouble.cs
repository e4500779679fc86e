/*
 * Counts a matched entry when IsBallOf recognises a BallTouchableBombCircleDouble; MissionUtils
 * builds it for BIG_BOMB records.
 */
namespace KALMO;

/// <summary>Blows double circle bombs.</summary>
public class MissionTouchableBombCircleDouble(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallTouchableBombCircleDouble>(matchedData);
}
