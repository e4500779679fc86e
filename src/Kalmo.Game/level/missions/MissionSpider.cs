/*
 * Counts matched Spider objects; MissionListener can also add this mission during play.
 */
namespace KALMO;

/// <summary>Clears spiders.</summary>
public class MissionSpider(MissionData missionData) : AMission(missionData)
{
    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) => IsObjectOf<Spider>(matchedData);
}
