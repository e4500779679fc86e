namespace KALMO;

/// <summary>A level service that the game handler resets on a restart and on the way to the next level.</summary>
public interface IInGameHandler
{
    void OnRestartLevel();

    void OnProceedToNextLevel(MapData nextLevelMapData);
}

/// <summary>The base of the level scene's singleton services.</summary>
public abstract class AInGameHandler<T> : SingletonMonoBehaviourHandler<T>, IInGameHandler where T : AInGameHandler<T>
{
    public abstract void OnRestartLevel();

    public abstract void OnProceedToNextLevel(MapData nextLevelMapData);
}
