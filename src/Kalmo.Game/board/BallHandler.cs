namespace KALMO;

/// <summary>The ball manager: it spawns, kills and settles the balls of the level.</summary>
public class BallHandler : AInGameHandler<BallHandler>
{
    /// <summary>No kill batch is running, so the board's fixed parts may be taken down.</summary>
    public virtual bool KillBatchCleared => true;

    public override void OnRestartLevel() { }

    public override void OnProceedToNextLevel(MapData nextLevelMapData) { }
}
