namespace KALMO;

/// <summary>What is kept of a ball at its kill, before the pool hands it out again.</summary>
public readonly record struct KilledInfo(int spawnPointID, Type blockType, Vector3 position, float eulerAngle, int areaID)
{
    /// <summary>The record of a ball as it stands now.</summary>
    public static KilledInfo Of(Ball ball) =>
        new(ball.spawnPointID, ball.GetType(), ball.transform.Position, ball.transform.Angle, ball.areaID);
}

/// <summary>Spawns what takes a killed ball's place, in place of the ordinary refill.</summary>
public delegate Ball? SpawnAction(KilledInfo info);
