namespace KALMO;

/// <summary>A breakable wall (a branch) as the level file stores it.</summary>
public sealed class Json_BrunchData : TransformData, IClone<Json_BrunchData>
{
    public Vector2 spriteRendererTileSize;

    public Json_BrunchData() { }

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
