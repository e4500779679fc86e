namespace KALMO;

/// <summary>One mission of a level as the level file holds it.</summary>
public sealed class MissionData
{
    public EMissionType missionType;
    public int collectTotal;

    public MissionData() { }

    public MissionData(EMissionType missionType, int collectTotal) => (this.missionType, this.collectTotal) = (missionType, collectTotal);

    public MissionData(MissionData other) : this(other.missionType, other.collectTotal) { }
}
