/*
 * Holds a mission's kind and target count, and has its constructors all pass through one that sets
 * both values, so a clone shares nothing with its source.
 */
using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>One mission of a level: collect so many of something.</summary>
public sealed class MissionData : IClone<MissionData>
{
    public EMissionType missionType;
    public int collectTotal;

    /// <summary>
    /// System.Text.Json matches these parameters to the fields by name, so rename both together.
    /// </summary>
    [JsonConstructor]
    public MissionData(EMissionType missionType, int collectTotal)
    {
        this.missionType = missionType;
        this.collectTotal = collectTotal;
    }

    public MissionData(MissionData data) : this(data.missionType, data.collectTotal) { }

    public MissionData(Json_MissionData data) : this(data.missionType, data.collectTotal) { }

    public MissionData CloneData() => new(this);
}
