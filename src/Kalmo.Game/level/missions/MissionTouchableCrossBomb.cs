/*
 * Counts a matched entry when IsBallOf recognises a BallTouchableBombCross; MissionUtils builds it
 * for CROSS_BOMB records.
 */
namespace KALMO;

/// <summary>Blows cross bombs.</summary>
public class MissionTouchableCrossBomb(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallTouchableBombCross>(matchedData);
}
