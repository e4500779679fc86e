namespace KALMO;

/// <summary>A breakable wall (a branch) as the level file stores it.</summary>
public sealed class Json_BrunchData : TransformData, IClone<Json_BrunchData>
{
    public Vector2 spriteRendererTileSize;

    public Json_BrunchData() { }

    /// <summary>The record of a breakable wall standing in the scene.</summary>
    public Json_BrunchData(BreakableWall breakableWall) : this(new DurianBreakableWallData(breakableWall)) { }

    public Json_BrunchData(Json_BrunchData data)
    {
        SetTransformData(data);
        spriteRendererTileSize = data.spriteRendererTileSize;
    }

    public Json_BrunchData(DurianBreakableWallData data)
    {
        SetTransformData(data);
        spriteRendererTileSize = data.spriteRendererTileSize;
    }

    public Json_BrunchData CloneData() => new(this);
}
