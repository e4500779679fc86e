/*
 * Counts a matched entry when IsBallOf recognises a BallDurian; MissionUtils builds it for DURIAN
 * records.
 */
namespace KALMO;

/// <summary>Brings durians to their anchors.</summary>
public class MissionAnchor(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallDurian>(matchedData);
}
