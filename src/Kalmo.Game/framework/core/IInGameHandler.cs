namespace KALMO;

/// <summary>A level service that clears its own state when the level restarts or moves on to the next one.</summary>
public interface IInGameHandler
{
    void OnRestartLevel();

    void OnProceedToNextLevel(MapData nextLevelMapData);
}
