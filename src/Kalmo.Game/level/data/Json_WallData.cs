namespace KALMO;

/// <summary>A wall line as the level file stores it; an anchor's tangent mode is not stored.</summary>
public sealed class Json_WallData : TransformData, IClone<Json_WallData>
{
    public ECurveOption curveOption;
    public bool loop;
    public bool isDotted;
    public bool isWallEnabled;
    public Anchor2D[] anchors = [];

    public Json_WallData() { }

    /// <summary>The record of a wall standing in the scene.</summary>
    public Json_WallData(Wall wall) : this(new WallData(wall)) { }

    public Json_WallData(Json_WallData data)
    {
        SetTransformData(data);
        (curveOption, loop, isDotted, isWallEnabled) = (data.curveOption, data.loop, data.isDotted, data.isWallEnabled);
        anchors = LevelArrays.Clone(data.anchors);
    }

    public Json_WallData(WallData data)
    {
        SetTransformData(data);
        (curveOption, loop, isDotted, isWallEnabled) = (data.curveOption, data.loop, data.isDotted, data.isWallEnabled);
        anchors = LevelArrays.Clone(data.anchors);
    }

    public Json_WallData CloneData() => new(this);
}
