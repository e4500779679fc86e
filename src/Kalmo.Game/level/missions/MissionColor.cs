/*
 * Turns the mission type into a colour once, at construction, and tests each matched entry against
 * it.
 */
namespace KALMO;

/// <summary>Collects balls of one colour, or of any basic colour.</summary>
public class MissionColor : AMission
{
    public MissionColor(MissionData missionData) : base(missionData) => colorType = MissionUtils.GetColorByMissionType(missionType);

    public EColor colorType { get; }

    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData)
    {
        if (matchedData is not MatchedData.MatchedBallData ball)
            return false;
        // BASIC works as a bit mask: NONE is refused first, then one bit outside BASIC is enough
        // to fail.
        if (colorType == EColor.BASIC)
            return ball.colorType != EColor.NONE && (ball.colorType & ~EColor.BASIC) == 0;
        return ball.colorType == colorType;
    }
}
