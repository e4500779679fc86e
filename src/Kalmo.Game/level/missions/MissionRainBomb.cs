/*
 * Counts a matched entry when IsBallOf recognises a BallRainBomb, for RAIN_BOMB records.
 */
namespace KALMO;

/// <summary>Blows rain bombs.</summary>
public class MissionRainBomb(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsBallOf<BallRainBomb>(matchedData);
}
