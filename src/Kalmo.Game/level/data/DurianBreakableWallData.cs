using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A breakable wall (a branch) of a level.</summary>
public sealed class DurianBreakableWallData : TransformData, IClone<DurianBreakableWallData>
{
    /// <summary>Width and height of the tiled sprite, world units.</summary>
    public Vector2 spriteRendererTileSize;

    // For documents that store this record as it is.
    [JsonConstructor]
    DurianBreakableWallData() { }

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
