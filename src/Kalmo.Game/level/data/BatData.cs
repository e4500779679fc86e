using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A bat of a level.</summary>
public sealed class BatData : TransformData, IClone<BatData>
{
    /// <summary>The chance, 0 to 1, that the bat goes for a special ball.</summary>
    public float targetSpecialBallPercentage;
    public bool disableCollider;

    // For documents that store this record as it is.
    [JsonConstructor]
    BatData() { }

    public BatData(BatData data)
    {
        SetTransformData(data);
        (targetSpecialBallPercentage, disableCollider) = (data.targetSpecialBallPercentage, data.disableCollider);
    }

    public BatData(Bat bat)
    {
        SetTransformData(bat.transform);
        (targetSpecialBallPercentage, disableCollider) = (bat.targetSpecialBallPercentage, bat.disableCollider);
    }

    public BatData(Json_BatData data)
    {
        SetTransformData(data);
        (targetSpecialBallPercentage, disableCollider) = (data.targetSpecialBallPercentage, data.disableCollider);
    }

    public BatData CloneData() => new(this);
}
