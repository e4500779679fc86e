/*
 * Carries a wall's shape, flags and placement between the level file, the scene and copies of
 * itself; each copying constructor fills the inherited transform first, then the flags, then the
 * anchors.
 */
using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>One wall line of a level, its anchors in the wall's own coordinates.</summary>
public sealed class WallData : TransformData, IClone<WallData>
{
    public ECurveOption curveOption;
    public bool loop;
    public bool isDotted;
    public bool isWallEnabled;
    /// <summary>
    /// Starts empty, so a record read from JSON without anchors holds a zero-length array, not
    /// null.
    /// </summary>
    public Anchor2D[] anchors = [];

    [JsonConstructor]
    public WallData() { }

    /// <summary>The record of a wall standing in the scene.</summary>
    public WallData(Wall wall)
    {
        // Keeps only the rotation about z: a wall turned by 90 degrees is stored as (0, 0, 90).
        SetTransformData(wall.transform);
        (curveOption, loop, isDotted, isWallEnabled) = (wall.curveOption, wall.loop, wall.isDotted, wall.isWallEnabled);
        // Builds a new array, so anchors later added to or removed from the wall's list don't
        // change this record.
        anchors = [.. wall.anchorList.Select(anchor => anchor.CloneData())];
    }

    public WallData(WallData data)
    {
        SetTransformData(data);
        (curveOption, loop, isDotted, isWallEnabled) = (data.curveOption, data.loop, data.isDotted, data.isWallEnabled);
        QZ.Array.CloneNewDatas(ref data.anchors, ref anchors);
    }

    public WallData(Json_WallData data)
    {
        SetTransformData(data);
        (curveOption, loop, isDotted, isWallEnabled) = (data.curveOption, data.loop, data.isDotted, data.isWallEnabled);
        anchors = LevelArrays.Convert(data.anchors, anchor => anchor.CloneData());
    }

    public WallData CloneData() => new(this);
}
