namespace KALMO;

/// <summary>A ball or attacher with a hit rule of its own: a kill first hits it, and removes it only once it can go.</summary>
public interface ISpecial
{
    bool canDestroy { get; }
    void UpdateOnSuccessMatch();
    void SetIsDoneSpawn(bool isDoneSpawn);
}

/// <summary>A bomb, whether tapped or rained: it blows up the balls and attachers in its blast area.</summary>
public interface IBomb
{
    SceneObject gameObject { get; }

    /// <summary>The balls that the blast area holds now.</summary>
    List<Ball> bombingList { get; }

    /// <summary>The attachers that the blast area holds now.</summary>
    List<AAttacher> attacherList { get; }

    void PlayBlockSelectedAnimation(bool loop);

    void SetBombActivated(bool activate);

    bool SetIsDashed(bool activate);
}
