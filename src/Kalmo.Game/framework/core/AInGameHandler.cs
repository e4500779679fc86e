namespace KALMO;

/// <summary>The base of the level scene's singleton services; each answers a restart and the switch to the next level.</summary>
public abstract class AInGameHandler<T> : SingletonMonoBehaviourHandler<T>, IInGameHandler where T : AInGameHandler<T>
{
    public virtual void OnRestartLevel() { }

    public virtual void OnProceedToNextLevel(MapData nextLevelMapData) { }
}
