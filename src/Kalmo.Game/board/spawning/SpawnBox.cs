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

    public override Vector3 GetSpawnPosition()
    {
        var local = new Vector2(Rng.Range(collideArea.X, collideArea.Right), Rng.Range(collideArea.Y, collideArea.Top));
        return transform.ToWorld(local).WithZ(0f);
    }
}
