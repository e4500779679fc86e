/*
 * Counts a matched entry when IsBallOf recognises a BallColorBug, whatever its colour.
 */
namespace KALMO;

/// <summary>Collects colour bugs.</summary>
public class MissionColorBug(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallColorBug>(matchedData);
}
