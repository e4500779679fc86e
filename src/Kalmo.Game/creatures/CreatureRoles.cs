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

    /// <summary>Armed: touched, or armed by a chain, a bird or the win.</summary>
    bool isBombActivated { get; }

    /// <summary>The balls the bomb will destroy, in the order they were marked.</summary>
    List<Ball> bombingList { get; }

    /// <summary>The attachers the bomb will destroy.</summary>
    List<AAttacher> attacherList { get; }

    void SetBombActivated(bool activate);

    bool SetIsDashed(bool activate);

    void AddCollidedBall(Ball ball);

    void RemoveCollidedBall(Ball ball);

    void AddCollidedAttacher(AAttacher attacher);

    void RemoveCollidedAttacher(AAttacher attacher);

    void PlayBlockSelectedAnimation(bool loop);

    /// <summary>A timed routine that shows what the bomb would destroy, while the player is idle.</summary>
    IEnumerator StartIdleBombColliderCO();

    /// <summary>Ends the idle preview and takes its marks away.</summary>
    void ResetIdleCollider();
}
