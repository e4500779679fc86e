namespace KALMO;

/// <summary>One wall line of a level, its anchors in the wall's own space.</summary>
public class WallData : TransformData, IClone<WallData>
{
    public ECurveOption curveOption;
    public bool loop;
    public bool isDotted;
    public bool isWallEnabled;
    public Anchor2D[]? anchors;

    public WallData() { }

    public WallData(Wall wall)
    {
        SetTransformData(wall.transform);
        (curveOption, loop, isDotted, isWallEnabled) = (wall.curveOption, wall.loop, wall.isDotted, wall.isWallEnabled);
        anchors = [.. wall.anchorList.Select(anchor => anchor.CloneData())];
    }

    public WallData(WallData data) : base(data)
    {
        (curveOption, loop, isDotted, isWallEnabled) = (data.curveOption, data.loop, data.isDotted, data.isWallEnabled);
        anchors = data.anchors is null ? null : [.. data.anchors.Select(anchor => anchor.CloneData())];
    }

    public WallData CloneData() => new(this);
}
