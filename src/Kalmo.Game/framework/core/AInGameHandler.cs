namespace QZ;

/// <summary>The base of the level scene's services; the level handler walks them on a restart and on the next level.</summary>
public abstract class AInGameHandler<T> : SingletonMonoBehaviourHandler<T>, IInGameHandler where T : AInGameHandler<T>
{
    public abstract void OnRestartLevel();

    public abstract void OnProceedToNextLevel(MapData nextLevelMapData);
}
