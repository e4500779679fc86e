namespace KALMO;

/// <summary>Collects balls that showed one number when they were killed, whatever their colour.</summary>
public class MissionNumeric : AMission
{
    public MissionNumeric(MissionData missionData) : base(missionData) => number = MissionUtils.GetNumericNumber(missionType);

    /// <summary>0 for the mission that collects balls showing 0.</summary>
    public int number { get; }

    public override bool isMissionCollectable(MatchedData.MatchedObjectData? matchedData) =>
        matchedData is MatchedData.MatchedBallData { matchNumber: { } shown } && shown.number == number;
}
