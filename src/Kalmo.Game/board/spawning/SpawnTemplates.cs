namespace KALMO;

/// <summary>The spawn points as they are built: each carries its gravity on a child.</summary>
public static class SpawnTemplates
{
    public static readonly Template<SpawnPoint> Point = new(() => Build(new SpawnPoint(), "SpawnPoint"));
    public static readonly Template<SpawnBox> Box = new(() => Build(new SpawnBox(), "SpawnBox"));

    static T Build<T>(T spawnPoint, string name) where T : SpawnPoint
    {
        var root = new SceneObject(name);
        var gravity = root.AddChild("Gravity", new GravityObject());
        spawnPoint.gravityObject = gravity;
        root.Add(spawnPoint);
        gravity.SetGravityAngle(gravity.gravityAngle, false, false);
        return spawnPoint;
    }
}
