using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A breakable wall (a branch) of a level.</summary>
public sealed class DurianBreakableWallData : TransformData, IClone<DurianBreakableWallData>
{
    /// <summary>Width and height of the tiled sprite, world units.</summary>
    public Vector2 spriteRendererTileSize;

    [JsonConstructor]
    public DurianBreakableWallData() { }

    /// <summary>The record of a branch standing in the scene.</summary>
    public DurianBreakableWallData(BreakableWall breakableWall)
    {
        SetTransformData(breakableWall.transform);
        spriteRendererTileSize = breakableWall.spriteRendererTileSize;
    }

    public DurianBreakableWallData(DurianBreakableWallData data)
    {
        SetTransformData(data);
        spriteRendererTileSize = data.spriteRendererTileSize;
    }

    public DurianBreakableWallData(Json_BrunchData data)
    {
        SetTransformData(data);
        spriteRendererTileSize = data.spriteRendererTileSize;
    }

    public DurianBreakableWallData CloneData() => new(this);
}
