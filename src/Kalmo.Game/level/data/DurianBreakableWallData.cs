namespace KALMO;

/// <summary>One branch of a level.</summary>
public class DurianBreakableWallData : TransformData, IClone<DurianBreakableWallData>
{
    /// <summary>The tiled sprite's width and height, in world units.</summary>
    public Vector2 spriteRendererTileSize;

    public DurianBreakableWallData() { }

    public DurianBreakableWallData(BreakableWall breakableWall)
    {
        spriteRendererTileSize = breakableWall.spriteRendererTileSize;
        SetTransformData(breakableWall.transform);
    }

    public DurianBreakableWallData(DurianBreakableWallData data) : base(data) => spriteRendererTileSize = data.spriteRendererTileSize;

    public DurianBreakableWallData CloneData() => new(this);
}
