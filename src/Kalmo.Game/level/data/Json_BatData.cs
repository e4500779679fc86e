namespace KALMO;

/// <summary>A bat as the level file stores it.</summary>
public sealed class Json_BatData : TransformData, IClone<Json_BatData>
{
    public float targetSpecialBallPercentage;
    public bool disableCollider;

    public Json_BatData() { }

    /// <summary>The record of a bat standing in the scene.</summary>
    public Json_BatData(Bat bat) : this(new BatData(bat)) { }

    public Json_BatData(Json_BatData data)
    {
        SetTransformData(data);
        (targetSpecialBallPercentage, disableCollider) = (data.targetSpecialBallPercentage, data.disableCollider);
    }

    public Json_BatData(BatData data)
    {
        SetTransformData(data);
        (targetSpecialBallPercentage, disableCollider) = (data.targetSpecialBallPercentage, data.disableCollider);
    }

    public Json_BatData CloneData() => new(this);
}
