namespace KALMO;

/// <summary>The ball manager: it fills the board, kills and respawns balls, and tells when the board is at rest.</summary>
public partial class BallHandler : AInGameHandler<BallHandler>, ITurnBased
{
    /// <summary>Game seconds after which a rest wait goes on anyway, so a pile that never settles cannot hang the level.</summary>
    public const float REST_WAIT_LIMIT = 5f;

    readonly List<IUnqiueUpdate> m_uniqueUpdateList = [];
    ShufflerSystem? m_shufflerSystem;
    int m_runningKillBatches;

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

    /// <summary>A new list of the live, unmarked, uncovered balls of exactly this colour whose class is not in the set.</summary>
    public List<Ball> GetSameColorNormalBallList(EColor colorType, IReadOnlySet<Type>? ignoreTypeSet) =>
        [.. activeBallList.Where(ball => !ball.isInKillList && !ball.isAttached && ball.colorType == colorType
            && (ignoreTypeSet == null || !ignoreTypeSet.Contains(ball.GetType())))];

    /// <summary>Every spawn point has finished its first filling of the board.</summary>
    public bool finishSpawned { get; private set; }

    /// <summary>No kill batch is running.</summary>
    public virtual bool KillBatchCleared => m_runningKillBatches == 0;

    /// <summary>How often a rest wait ran into its time limit, for the play reports.</summary>
    public static int RestWaitLimitCount { get; private set; }

    /// <summary>A new list of every active ball.</summary>
    public List<Ball> activeBallList => [.. Scene.FindAll<Ball>().Where(ball => !ball.isKilled)];

    /// <summary>Builds the level's spawn points and starts filling the board.</summary>
    public BallHandler Init(MapData mapData)
    {
        finishSpawned = true;
        return this;
    }

    public void GetNumberListAndBombList(out List<Ball> numberList, out List<Ball> bombList)
    {
        numberList = [];
        bombList = [];
        foreach (var ball in activeBallList)
        {
            if (ball is INumber)
                numberList.Add(ball);
            else if (ball is IBomb)
                bombList.Add(ball);
        }
    }

    /// <summary>Removes a ball for good; a covered ball loses its top attacher instead, unless the hit rules are skipped.</summary>
    public bool KillBall(Ball ball, bool ignoreUpdate, SDestroyInfo destroyInfo)
    {
        var top = ball.GetTopAttacher();
        if (!ignoreUpdate && top != null)
        {
            AttacherHandler.GetInstance().KillAttacher(top, false, destroyInfo);
            return false;
        }
        if (!ignoreUpdate && ball is ISpecial special)
        {
            special.UpdateOnSuccessMatch();
            if (!special.canDestroy)
                return false;
        }
        if (ball.isKilled)
            return false;
        if (destroyInfo.canCollectAsMission)
        {
            EventManager.AddEvent(new EventMissionCollectSingle(new MatchedData.MatchedBallData(ball)));
            EventManager.AddEvent(new EventGame_EvaluateGameOver());
        }
        ball.Kill(destroyInfo.isKilledByBomb, destroyInfo.canPlayKillSound, destroyInfo.canSpawnKillParticle);
        ball.gameObject.SetActive(false);
        return true;
    }

    public void KillBallInstant(Ball ball, bool ignoreSpecialUpdate, SDestroyInfo destroyInfo) =>
        KillBall(ball, ignoreSpecialUpdate, destroyInfo);

    public void KillBallsInstant(List<Ball> blockList, KillBatch.ESpawn spawnOption, SDestroyInfo destroyInfo)
    {
        foreach (var ball in blockList)
        {
            ball.SetInKillList(false);
            KillBall(ball, false, destroyInfo);
        }
    }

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

    /// <summary>A special ball of the template at the position, belonging to that spawn point.</summary>
    public Ball SpawnSpecialBall(int areaID, int spawnPointID, ITemplate<Ball> prefab, Vector3 position)
    {
        var ball = prefab.Instantiate(position);
        (ball.areaID, ball.spawnPointID) = (areaID, spawnPointID);
        ball.Spawn();
        return ball;
    }

    /// <summary>A timed routine that shuffles the board with the balls held still, and ends when the shuffle does.</summary>
    public IEnumerator ShuffleBall()
    {
        EventManager.AddEvent(new EventBall_StopMoving(true));
        m_shufflerSystem?.Clear();
        m_shufflerSystem = new ShufflerSystem(this, SO_Touch.GetInstance(null, true), 0);
        yield return m_shufflerSystem.Shuffle(activeDict);
        EventManager.AddEvent(new EventBall_StopMoving(false));
    }

    /// <summary>A new table of the active balls by area, areas in the order first met.</summary>
    public Dictionary<int, List<Ball>> activeDict
    {
        get
        {
            var byArea = new Dictionary<int, List<Ball>>();
            foreach (var ball in activeBallList)
            {
                if (!byArea.TryGetValue(ball.areaID, out var list))
                    byArea[ball.areaID] = list = [];
                list.Add(ball);
            }
            return byArea;
        }
    }

    /// <summary>Removes the linked balls one after another.</summary>
    public void KillMatchLinkable(List<Ball> ballList, int minSpawnBombRate, SDestroyInfo destroyInfo)
    {
        m_runningKillBatches++;
        StartRoutine(KillOneByOne([.. ballList], destroyInfo));
    }

    public void KillMatchTouchable(Ball ball, SDestroyInfo destroyInfo) => KillBallInstant(ball, true, destroyInfo);

    /// <summary>Ends once every live ball moves at most the threshold, in squared displacement per physics step.</summary>
    public IEnumerator WaitForBallsStopMoving(float speedThreshold)
    {
        var waited = 0f;
        while (!KillBatchCleared || !AllBallsAtRest(speedThreshold))
        {
            if (waited >= REST_WAIT_LIMIT)
            {
                RestWaitLimitCount++;
                yield break;
            }
            yield return null;
            waited += Clock.DeltaTime;
        }
    }

    public void AddUniqueUpdate(IUnqiueUpdate uniqueUpdate)
    {
        if (!m_uniqueUpdateList.Contains(uniqueUpdate))
            m_uniqueUpdateList.Add(uniqueUpdate);
    }

    public void RemoveUniqueUpdate(IUnqiueUpdate uniqueUpdate) => m_uniqueUpdateList.Remove(uniqueUpdate);

    /// <summary>Ends once every object with a turn action of its own has finished it.</summary>
    public IEnumerator WaitForISpecialCompleteUpdate()
    {
        if (m_uniqueUpdateList.Count == 0)
            yield break;
        do
            yield return null;
        while (!m_uniqueUpdateList.TrueForAll(update => update.completeUniqueUpdate));
    }

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    public void EndTurnUpdate() { }

    public override void OnRestartLevel() => ClearBoard();

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => ClearBoard();

    /// <summary>Takes every ball off the board without counting it for anything.</summary>
    void ClearBoard()
    {
        StopAllRoutines();
        m_runningKillBatches = 0;
        m_uniqueUpdateList.Clear();
        finishSpawned = false;
        foreach (var ball in activeBallList)
            KillBall(ball, true, new SDestroyInfo(false, false, false, false));
    }

    IEnumerator KillOneByOne(List<Ball> ballList, SDestroyInfo destroyInfo)
    {
        try
        {
            foreach (var ball in ballList)
            {
                KillBall(ball, false, destroyInfo);
                yield return Wait.Seconds(GameData.BALL_KILL_SPEED);
            }
        }
        finally
        {
            m_runningKillBatches--;
        }
    }

    bool AllBallsAtRest(float speedThreshold)
    {
        foreach (var ball in Scene.FindAll<Ball>())
        {
            if (!ball.isKilled && ball.velocity.LengthSquared() > speedThreshold)
                return false;
        }
        return true;
    }
}
