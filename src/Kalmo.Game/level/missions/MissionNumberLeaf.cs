/*
 * Counts a matched entry when IsBallOf recognises a BallNumberLeaf; the number shown plays no
 * part.
 */
namespace KALMO;

/// <summary>Collects number leaves.</summary>
public class MissionNumberLeaf(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallNumberLeaf>(matchedData);
}
