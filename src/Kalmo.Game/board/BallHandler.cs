namespace KALMO;

/// <summary>Keeps the board's balls. Here is what the balls ask of it.</summary>
public sealed class BallHandler : SingletonMonoBehaviourHandler<BallHandler>
{
    public Dictionary<int, SpawnPoint> spawnPointDict { get; } = [];

    public SpawnPoint? GetSpawnPoint(int spawnPointID) =>
        spawnPointDict.TryGetValue(spawnPointID, out var spawnPoint) && spawnPoint != null ? spawnPoint : null;
}
