/*
 * Counts matched Web objects; MissionListener can also add this mission during play.
 */
namespace KALMO;

/// <summary>Clears webs.</summary>
public class MissionWeb(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsObjectOf<Web>(matchedData);
}
