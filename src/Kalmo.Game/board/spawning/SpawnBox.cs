namespace KALMO;

/// <summary>A spawn point that puts its balls anywhere in a box.</summary>
public sealed class SpawnBox : SpawnPoint
{
    /// <summary>In the object's own space.</summary>
    public Rect collideArea { get; set; }

    public Vector3 center => collideArea.Center.WithZ();

    public Vector3 size => new(collideArea.Width, collideArea.Height, 0f);

    public void SetCollideArea(Vector2 center, Vector2 size) => collideArea = Rect.Around(center, size);

    public void SetCollideArea(Vector3 center, Vector3 size) => SetCollideArea(center.XY, size.XY);

    /// <inheritdoc/>
    public override SpawnData GenerateSpawnData(out SpawnData data, ref Dictionary<EMissionType, MissionData> refMustClearMissionDict)
    {
        base.GenerateSpawnData(out data, ref refMustClearMissionDict);
        (data.isSpawnArea, data.center, data.size) = (true, center, size);
        return data;
    }

    /// <summary>The upright rectangle of the world that the box, turned with its object, lies in.</summary>
    public Rect bounds
    {
        get
        {
            var area = collideArea;
            var (a, b) = (transform.ToWorld(area.Min), transform.ToWorld(new Vector2(area.Right, area.Y)));
            var (c, d) = (transform.ToWorld(area.Max), transform.ToWorld(new Vector2(area.X, area.Top)));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    // Anywhere in the world rectangle round the box, so a turned box spreads its balls over its whole width.
    public override Vector3 GetSpawnPosition()
    {
        var area = bounds;
        var x = Rng.Range(area.X, area.Right);
        var y = Rng.Range(area.Y, area.Top);
        return new(x, y, 0f);
    }
}
