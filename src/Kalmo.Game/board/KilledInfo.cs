namespace KALMO;

/// <summary>What is kept of a ball at its kill, before the pool hands it out again.</summary>
public readonly record struct KilledInfo(int spawnPointID, Type blockType, Vector3 position, float eulerAngle, int areaID);

/// <summary>Spawns what takes a killed ball's place, in place of the ordinary refill.</summary>
public delegate Ball? SpawnAction(KilledInfo info);
