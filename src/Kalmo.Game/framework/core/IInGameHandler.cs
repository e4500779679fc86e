namespace QZ;

/// <summary>A level-scene service: it clears its own part of a level when the level restarts or the next one follows.</summary>
public interface IInGameHandler
{
    void OnRestartLevel();

    void OnProceedToNextLevel(MapData nextLevelMapData);
}
