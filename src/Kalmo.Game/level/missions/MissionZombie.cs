/*
 * Counts a matched entry when IsBallOf recognises a BallZombie, for ZOMBIE records.
 */
namespace KALMO;

/// <summary>Collects zombies.</summary>
public class MissionZombie(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallZombie>(matchedData);
}
