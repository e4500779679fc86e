namespace KALMO;

/// <summary>One mission of a level: what to collect, and how many.</summary>
public class MissionData : IClone<MissionData>
{
    public EMissionType missionType;
    public int collectTotal;

    public MissionData(EMissionType missionType, int collectTotal) => (this.missionType, this.collectTotal) = (missionType, collectTotal);

    public MissionData(MissionData data) : this(data.missionType, data.collectTotal) { }

    public MissionData CloneData() => new(this);
}
