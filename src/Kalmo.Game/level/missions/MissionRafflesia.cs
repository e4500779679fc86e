/*
 * Counts a matched entry when IsBallOf recognises a BallRafflesia, for RAFFLESIA records.
 */
namespace KALMO;

/// <summary>Collects rafflesias.</summary>
public class MissionRafflesia(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallRafflesia>(matchedData);
}
