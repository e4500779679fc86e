namespace KALMO;

/// <summary>A ball or attacher with a hit rule of its own: a kill first hits it, and removes it only once it can go.</summary>
public interface ISpecial
{
    bool canDestroy { get; }

    /// <summary>False while a frozen layer lies anywhere above it; turn rules skip it then.</summary>
    bool canSpecialUpdate { get; }

    /// <summary>Takes one hit; the caller reads <see cref="canDestroy"/> right after.</summary>
    void UpdateOnSuccessMatch();

    void SetCanSpecialUpdate(bool canSpecialUpdate);

    /// <summary>Set when it spawns outside the end of a turn, so that the end of turn after its creation passes it by.</summary>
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
