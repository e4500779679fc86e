/*
 * Counts a matched entry when IsObjectOf recognises a Frozen, so plain balls don't count.
 */
namespace KALMO;

/// <summary>Clears frozen shells.</summary>
public class MissionFrozen(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsObjectOf<Frozen>(matchedData);
}
