namespace KALMO;

public partial class BallHandler
{
    // Clearing the board kills this many balls a frame after the first frame's two.
    const int ClearBallsPerFrame = 10;

    // A cleared board pops: each ball bursts with its sound, and nothing counts for the missions.
    static readonly SDestroyInfo ClearKill = new(false, true, true, false);

    readonly List<KillBatch> m_killBatchList = [];
    readonly Dictionary<Type, List<Ball>> m_killedDict = [];
    readonly Dictionary<Type, Transform> m_groupDict = [];
    SceneObject? m_killedGroup;

    /// <summary>True while a restart or the next level empties the board; a pupa sets no butterfly free then.</summary>
    public bool isClearingBoard { get; private set; }

    /// <summary>No kill job is left.</summary>
    public virtual bool KillBatchCleared => m_killBatchList.Count == 0;

    /// <summary>Drops the kill jobs that have finished.</summary>
    public void ClearKillBatchList() => m_killBatchList.RemoveAll(batch => batch.isCleared);

    /// <summary>Kills an accepted link ball by ball; each ball's place is filled right after its kill.</summary>
    public void KillMatchLinkable(List<Ball> ballList, int minSpawnBombRate, SDestroyInfo destroyInfo) =>
        KillBallSequence(ballList, minSpawnBombRate, SpawnBallWithKilledInfo, KillBatch.ESpawn.EVERY_KILL, destroyInfo);

    public void KillBallSequence(List<Ball> blockList, int minSpawnBombRate, SpawnAction? spawnAction, KillBatch.ESpawn spawnOption, SDestroyInfo info)
    {
        var batch = new KillBatch(this, blockList, minSpawnBombRate);
        batch.SetSpawnAction(spawnAction, spawnOption);
        StartBatch(batch, false, info);
    }

    /// <summary>A tapped bomb dies without its own hit rule.</summary>
    public void KillMatchTouchable(Ball ball, SDestroyInfo destroyInfo) => KillBallInstant(ball, true, destroyInfo);

    /// <summary>Kills one ball now; when it died, a replacement comes at the end of the frame.</summary>
    public void KillBallInstant(Ball ball, bool ignoreSpecialUpdate, SDestroyInfo destroyInfo)
    {
        var batch = new KillBatch(this, ball, ignoreSpecialUpdate);
        batch.SetSpawnAction(SpawnBallWithKilledInfo, KillBatch.ESpawn.NONE);
        StartBatch(batch, true, destroyInfo);
    }

    /// <summary>Kills one ball now; when it died, the callback fills its place at the end of the frame.</summary>
    public void KillBallInstant(Ball ball, SpawnAction spawnAction, SDestroyInfo info)
    {
        var batch = new KillBatch(this, ball, false);
        batch.SetSpawnAction(spawnAction, KillBatch.ESpawn.NONE);
        StartBatch(batch, true, info);
    }

    public void KillBallsInstant(List<Ball> blockList, KillBatch.ESpawn spawnOption, SDestroyInfo destroyInfo)
    {
        var batch = new KillBatch(this, blockList);
        batch.SetSpawnAction(SpawnBallWithKilledInfo, spawnOption);
        StartBatch(batch, true, destroyInfo);
    }

    void StartBatch(KillBatch batch, bool isInstantKill, SDestroyInfo info)
    {
        m_killBatchList.Add(batch);
        batch.StartKilling(isInstantKill, info);
    }

    /// <summary>Removes a ball for good and pools it; a covered ball loses its top attacher instead, unless the hit rules are skipped.</summary>
    public bool KillBall(Ball ball, bool ignoreUpdate, SDestroyInfo destroyInfo)
    {
        if (!ignoreUpdate)
        {
            var top = ball.GetTopAttacher();
            if (top != null)
            {
                ball.SetIsFlashing(false);
                var handler = attacherHandler;
                if (handler == null)
                    handler = AttacherHandler.GetInstance();
                handler.KillAttacher(top, false, destroyInfo);
                return false;
            }
            if (ball is ISpecial special)
            {
                special.UpdateOnSuccessMatch();
                if (!special.canDestroy)
                    return false;
            }
        }
        if (ball.isKilled || !m_activeSet.Remove(ball))
            return false;
        if (m_activeDict.TryGetValue(ball.areaID, out var area))
            area.Remove(ball);
        if (destroyInfo.canCollectAsMission)
        {
            EventManager.AddEvent(new EventMissionCollectSingle(new MatchedData.MatchedBallData(ball)));
            EventManager.AddEvent(new EventGame_EvaluateGameOver());
        }
        ball.Kill(destroyInfo.isKilledByBomb, destroyInfo.canPlayKillSound, destroyInfo.canSpawnKillParticle);
        Pool(ball);
        return true;
    }

    /// <summary>Every active ball dies at once, and nothing takes their places.</summary>
    public void KillAllActiveBalls()
    {
        foreach (var area in m_activeDict.Values)
            if (area.Count > 0)
                KillBallsInstant([.. area], KillBatch.ESpawn.NONE, ClearKill);
    }

    public override void OnRestartLevel() => ClearLevel();

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => ClearLevel();

    // The attempt's routines and jobs end with it; the board is then cleared over a few frames.
    void ClearLevel()
    {
        m_globalTargetList.Clear();
        StopAllRoutines();
        m_killBatchList.Clear();
        m_tempSpawnPoint.Clear();
        m_uniqueUpdateList.Clear();
        StartRoutine(ClearBoard());
    }

    IEnumerator ClearBoard()
    {
        while (!KillBatchCleared)
            yield return null;
        var balls = activeBallList;
        isClearingBoard = true;
        try
        {
            for (var i = 0; i < balls.Count; i++)
            {
                KillBall(balls[i], true, ClearKill);
                if (i % ClearBallsPerFrame == 1)
                    yield return null;
            }
        }
        finally
        {
            isClearingBoard = false;
        }
        foreach (var spawnPoint in spawnPointDict.Values)
            if (spawnPoint != null)
                spawnPoint.gameObject.Destroy();
        spawnPointDict.Clear();
    }

    void Pool(Ball ball)
    {
        var type = ball.GetType();
        ball.transform.SetParent(GetKilledGroup(type));
        if (!m_killedDict.TryGetValue(type, out var pool))
            m_killedDict[type] = pool = [];
        pool.Add(ball);
    }

    Transform GetKilledGroup(Type type)
    {
        if (m_killedGroup == null)
        {
            m_killedGroup = gameObject.AddChild(new SceneObject("Group_Killed"));
            m_killedGroup.SetActive(false);
        }
        if (!m_groupDict.TryGetValue(type, out var group))
            m_groupDict[type] = group = m_killedGroup.AddChild(new SceneObject(type.Name)).transform;
        return group;
    }
}
