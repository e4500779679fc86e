/*
 * Counts a matched entry when IsObjectOf recognises a BreakableWall; MissionUtils builds it for
 * BREAKABLEWALL records.
 */
namespace KALMO;

/// <summary>Breaks branches.</summary>
public class MissionBreakableWall(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsObjectOf<BreakableWall>(matchedData);
}
