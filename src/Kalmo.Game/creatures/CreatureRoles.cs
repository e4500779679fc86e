namespace KALMO;

/// <summary>A ball or attacher with a hit rule of its own: a kill first hits it, and removes it only once it can go.</summary>
public interface ISpecial
{
    bool canDestroy { get; }
    void UpdateOnSuccessMatch();
    void SetIsDoneSpawn(bool isDoneSpawn);
}

/// <summary>A bomb, whether tapped or rained.</summary>
public interface IBomb
{
    SceneObject gameObject { get; }
    void PlayBlockSelectedAnimation(bool loop);
}
