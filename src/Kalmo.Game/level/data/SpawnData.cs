namespace KALMO;

/// <summary>A spawn point of a level and what it spawns.</summary>
public sealed class SpawnData
{
    public NumberData[] numberDatas = [];
}
