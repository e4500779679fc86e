namespace KALMO;

/// <summary>Where the balls of one part of the board come from.</summary>
public class SpawnPoint : Component
{
    /// <summary>Makes this a tutorial point: no number or special data, gravity straight down.</summary>
    public SpawnPoint Init(SO_BallPrefab so_ballPrefab) => this;
}
