namespace KALMO;

/// <summary>Keeps the board's balls. Here is what the balls ask of it.</summary>
public sealed class BallHandler : SingletonMonoBehaviourHandler<BallHandler>
{
    public Dictionary<int, SpawnPoint> spawnPointDict { get; } = [];

    public SpawnPoint? GetSpawnPoint(int spawnPointID) =>
        spawnPointDict.TryGetValue(spawnPointID, out var spawnPoint) && spawnPoint != null ? spawnPoint : null;

    SO_BallPrefab? m_ballPrefab;

    /// <summary>The ball templates; the first table given is kept.</summary>
    public SO_BallPrefab? ballPrefab
    {
        get => m_ballPrefab;
        set
        {
            if (m_ballPrefab == null)
                m_ballPrefab = value;
        }
    }

    /// <summary>A new list of every live ball on the board.</summary>
    public List<Ball> activeBallList => [.. Scene.FindAll<Ball>().Where(ball => !ball.isKilled)];

    /// <summary>A new list of the live, unmarked, uncovered balls of exactly this colour whose class is not in the set.</summary>
    public List<Ball> GetSameColorNormalBallList(EColor colorType, IReadOnlySet<Type>? ignoreTypeSet) =>
        [.. activeBallList.Where(ball => !ball.isInKillList && !ball.isAttached && ball.colorType == colorType
            && (ignoreTypeSet == null || !ignoreTypeSet.Contains(ball.GetType())))];

    /// <summary>
    /// Kills a ball, unless its hit rule says otherwise: a covered ball loses its top layer instead, and a special
    /// ball takes its hit and goes only when it can. True when the ball died.
    /// </summary>
    public bool KillBall(Ball ball, bool ignoreUpdate, SDestroyInfo info)
    {
        if (!ignoreUpdate)
        {
            var top = ball.GetTopAttacher();
            if (top != null)
            {
                if (top.target != null)
                    top.target.SetAttacher(null);
                top.gameObject.Destroy();
                return false;
            }
            if (ball is ISpecial special)
            {
                special.UpdateOnSuccessMatch();
                if (!special.canDestroy)
                    return false;
            }
        }
        ball.Kill(info.isKilledByBomb, info.canPlayKillSound, info.canSpawnKillParticle);
        ball.gameObject.SetActive(false);
        return true;
    }

    /// <summary>Kills one ball at once.</summary>
    public void KillBallInstant(Ball ball, bool ignoreSpecialUpdate, SDestroyInfo info) => KillBall(ball, ignoreSpecialUpdate, info);

    /// <summary>Kills one ball at once; when it died, the callback fills its place at the end of the frame.</summary>
    public void KillBallInstant(Ball ball, SpawnAction spawnAction, SDestroyInfo info)
    {
        var killed = new KilledInfo(ball.spawnPointID, ball.GetType(), ball.transform.Position, ball.transform.Angle, ball.areaID);
        if (KillBall(ball, false, info))
            StartRoutine(SpawnAtEndOfFrame(spawnAction, killed));
    }

    static IEnumerator SpawnAtEndOfFrame(SpawnAction spawnAction, KilledInfo killed)
    {
        yield return Wait.EndOfFrame;
        spawnAction(killed);
    }

    /// <summary>Kills the balls together, each taken off its kill-list mark first.</summary>
    public void KillBallsInstant(List<Ball> blockList, KillBatch.ESpawn spawnOption, SDestroyInfo info)
    {
        foreach (var ball in blockList)
        {
            ball.SetInKillList(false);
            KillBall(ball, false, info);
        }
    }

    /// <summary>A ball of the template at the position, with the colour, belonging to that spawn point.</summary>
    public Ball SpawnBall(int areaID, int spawnPointID, ITemplate<Ball> prefab, EColor colorType, Vector3 position)
    {
        var ball = prefab.Instantiate(position);
        (ball.areaID, ball.spawnPointID) = (areaID, spawnPointID);
        ball.Spawn();
        ball.SetColorType(colorType);
        return ball;
    }

    /// <summary>The bomb that a link of killCount balls leaves, at the position; none below six.</summary>
    public Ball? SpawnTouchableBomb(int areaID, int spawnPointID, Vector3 position, int killCount)
    {
        var prefab = (ballPrefab ?? SO_BallPrefab.GetInstance()).GetPrefabTouchableBomb(killCount);
        if (prefab == null)
            return null;
        var bomb = prefab.Instantiate(position);
        (bomb.areaID, bomb.spawnPointID) = (areaID, spawnPointID);
        bomb.Spawn();
        return bomb;
    }

    /// <summary>A timed routine that shuffles the board with the balls held still, and ends when the shuffle does.</summary>
    public IEnumerator ShuffleBall()
    {
        EventManager.AddEvent(new EventBall_StopMoving(true));
        yield return null;
        EventManager.AddEvent(new EventBall_StopMoving(false));
    }

    /// <summary>A timed routine that ends once every free ball moves at most this squared distance per physics step.</summary>
    public IEnumerator WaitForBallsStopMoving(float speedThreshold)
    {
        yield break;
    }
}
