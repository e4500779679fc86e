namespace KALMO;

/// <summary>Where new balls come from, and the gravity that they take.</summary>
public class SpawnPoint : Component
{
    public int spawnPointID { get; set; }

    public GravityObject? gravityObject { get; set; }

    public bool staticGravity => gravityObject != null && gravityObject.staticGravity;

    /// <summary>Makes this a tutorial point: no number or special data, gravity straight down.</summary>
    public SpawnPoint Init(SO_BallPrefab so_ballPrefab) => this;

    /// <summary>The place of a ball that has left the board.</summary>
    public virtual Vector3 GetSpawnPosition() => transform.Position;
}
