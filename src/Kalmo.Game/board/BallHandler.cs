namespace KALMO;

/// <summary>The ball manager of a level: it finds, kills, spawns and shuffles the balls.</summary>
public class BallHandler : SingletonMonoBehaviourHandler<BallHandler>
{
    SO_BallPrefab? m_ballPrefab;

    /// <summary>Keeps the first table it is given.</summary>
    public SO_BallPrefab? ballPrefab
    {
        get => m_ballPrefab;
        set => m_ballPrefab ??= value;
    }

    /// <summary>A new list of every active ball on the board.</summary>
    public virtual List<Ball> activeBallList => [.. Scene.FindAll<Ball>().Where(ball => ball.gameObject.IsActive && !ball.isKilled)];

    /// <summary>A new list of the active, unmarked, uncovered balls of exactly this colour whose class is not in the set.</summary>
    public virtual List<Ball> GetSameColorNormalBallList(EColor colorType, IReadOnlySet<Type>? ignoreTypeSet) =>
        [.. activeBallList.Where(ball => !ball.isInKillList && !ball.isAttached && ball.colorType == colorType
            && (ignoreTypeSet is null || !ignoreTypeSet.Contains(ball.GetType())))];

    /// <summary>Kills one ball at once; a ball that died is refilled from its spawn point at the end of the frame.</summary>
    public virtual void KillBallInstant(Ball ball, bool ignoreSpecialUpdate, SDestroyInfo info) { }

    /// <summary>Kills one ball at once; at the end of the frame the callback takes the place of the refill, when the ball died.</summary>
    public virtual void KillBallInstant(Ball ball, SpawnAction spawnAction, SDestroyInfo info) { }

    /// <summary>Kills the balls in one batch and refills their places as the option says.</summary>
    public virtual void KillBallsInstant(List<Ball> blockList, KillBatch.ESpawn spawnOption, SDestroyInfo info) { }

    /// <summary>A ball of the template's class and the given colour at the position, under that spawn point.</summary>
    public virtual Ball? SpawnBall(int areaID, int spawnPointID, Ball prefab, EColor colorType, Vector3 position) => null;

    /// <summary>The bomb that a link of killCount balls leaves, spawned at the position.</summary>
    public virtual Ball? SpawnTouchableBomb(int areaID, int spawnPointID, Vector3 position, int killCount) => null;

    /// <summary>A timed routine that shuffles the board and ends when the shuffle does.</summary>
    public virtual IEnumerator ShuffleBall()
    {
        yield break;
    }

    /// <summary>A timed routine that ends once no kill is pending and every free ball moves at most this squared distance per step.</summary>
    public virtual IEnumerator WaitForBallsStopMoving(float speedThreshold)
    {
        yield break;
    }
}
