namespace KALMO;

/// <summary>The templates of the board's balls and spawn points.</summary>
public class SO_BallPrefab : SingletonScriptableObject<SO_BallPrefab>
{
    public required ITemplate<SpawnPoint> spawnPoint { get; init; }
}
