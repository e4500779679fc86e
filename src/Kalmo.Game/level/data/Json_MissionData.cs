/*
 * Pairs a mission's type with its collect total; copying, cloning and conversion from MissionData
 * all end in the two-value constructor, so that is where a further field would have to be set.
 */
namespace KALMO;

/// <summary>A mission as the level file stores it.</summary>
public sealed class Json_MissionData : IClone<Json_MissionData>
{
    public EMissionType missionType;
    public int collectTotal;

    public Json_MissionData() { }

    public Json_MissionData(EMissionType missionType, int collectTotal) => (this.missionType, this.collectTotal) = (missionType, collectTotal);

    public Json_MissionData(Json_MissionData data) : this(data.missionType, data.collectTotal) { }

    public Json_MissionData(MissionData data) : this(data.missionType, data.collectTotal) { }

    public Json_MissionData CloneData() => new(this);
}
