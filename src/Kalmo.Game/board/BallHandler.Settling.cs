namespace KALMO;

public partial class BallHandler
{
    readonly List<IUnqiueUpdate> m_uniqueUpdateList = [];
    readonly Dictionary<EColor, int> m_colorCacheDict = [];
    bool isColorCacheActivated;

    /// <summary>How often a rest wait ran into its time limit since the level began, for the play reports.</summary>
    public int restWaitLimitCount { get; private set; }

    // The turn whose rest waits have already been counted as capped, so that each turn counts once.
    int m_cappedTurn = -1;

    /// <summary>The turns so far: the level's start is the first, and each end of a turn begins another.</summary>
    public int restTurnCount { get; private set; } = 1;

    /// <summary>The turns in which at least one rest wait ran into its time limit.</summary>
    public int restCappedTurnCount { get; private set; }

    /// <summary>How often a ball has touched the catch frame off the board since the level began, for the play reports.</summary>
    public int escapedBallCount { get; private set; }

    /// <summary>At the latest physics step no kill job was left and no ball moved.</summary>
    public bool ballStoppedMoving { get; private set; }

    /// <summary>The turn loop is running its end-of-turn update.</summary>
    public bool m_isEndTurnUpdating { get; private set; }

    /// <summary>The colour cache is complete and may be drawn from.</summary>
    public bool canColorBugUpdate { get; set; }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        ballStoppedMoving = false;
        if (!KillBatchCleared || m_activeDict.Count == 0)
            return;
        foreach (var area in m_activeDict.Values)
            foreach (var ball in area)
                if (!IsPinned(ball) && ball.velocity.LengthSquared() >= GameData.BALL_STOP_VALUE)
                    return;
        ballStoppedMoving = true;
    }

    /// <summary>
    /// Ends once every ball moves at most the threshold, in squared displacement per physics step; a board at rest still
    /// costs one frame. Balls killed meanwhile are skipped, and after a few seconds of game time the wait goes on anyway.
    /// </summary>
    public IEnumerator WaitForBallsStopMoving(float speedThreshold)
    {
        var deadline = Clock.Time + REST_WAIT_LIMIT;
        yield return WaitForKillBatchCleared(deadline);
        // A kill job that outlasted the limit has been counted already.
        if (!KillBatchCleared)
            yield break;
        var balls = activeBallList.ToArray();
        if (balls.Length == 0)
            yield break;
        while (true)
        {
            var moving = AnyMoving(balls, speedThreshold);
            yield return null;
            if (!moving)
                yield break;
            if (Clock.Time >= deadline)
            {
                CountRestWaitLimit();
                yield break;
            }
        }
    }

    /// <summary>
    /// Ends once no kill job is left. A job that never finishes must not hold the turn for ever: after the same few
    /// seconds of game time as the rest wait it goes on anyway, and counts as a capped wait.
    /// </summary>
    public IEnumerator WaitForKillBatchCleared() => WaitForKillBatchCleared(Clock.Time + REST_WAIT_LIMIT);

    IEnumerator WaitForKillBatchCleared(double deadline)
    {
        while (!KillBatchCleared)
        {
            if (Clock.Time >= deadline)
            {
                CountRestWaitLimit();
                yield break;
            }
            yield return null;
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
        // A creature that never reports back must not hold the turn for ever: the same safety net as the rest wait.
        var waited = 0f;
        while (true)
        {
            var complete = m_uniqueUpdateList.TrueForAll(update => update.completeUniqueUpdate);
            yield return null;
            waited += Clock.DeltaTime;
            if (complete || m_uniqueUpdateList.Count == 0 || waited >= REST_WAIT_LIMIT)
                yield break;
        }
    }

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    /// <summary>Counts the board's colours again for the colour bugs, once they can appear.</summary>
    public void EndTurnUpdate()
    {
        if (isColorCacheActivated)
            RebuildColorCache();
    }

    /// <summary>A colour of the board for a colour bug, other than its own unless it is the only one; none on a board without colours.</summary>
    public EColor GetRandomColorKeys(EColor currentColor)
    {
        if (m_colorCacheDict.Count == 0)
            return currentColor;
        if (m_colorCacheDict.Count == 1)
            return m_colorCacheDict.Keys.First();
        EColor drawn;
        do
            drawn = m_colorCacheDict.Keys.ElementAt(Rng.Range(0, m_colorCacheDict.Count));
        while (drawn == currentColor);
        return drawn;
    }

    void RebuildColorCache()
    {
        if (m_colorCacheDict.Count > 0)
        {
            canColorBugUpdate = false;
            m_colorCacheDict.Clear();
        }
        foreach (var ball in activeBallList)
        {
            var type = ball.GetType();
            // A bug wears no rainbow: drawn from the cache it would turn black.
            if (ball.colorType is EColor.NONE or EColor.RAINBOW or EColor.ALL || type == typeof(BallColorBug) || type == typeof(BirdCage))
                continue;
            m_colorCacheDict[ball.colorType] = m_colorCacheDict.GetValueOrDefault(ball.colorType) + 1;
        }
        canColorBugUpdate = true;
    }

    void ActivateColorCache(SpawnPoint[] spawnPoints)
    {
        foreach (var spawnPoint in spawnPoints)
        {
            var specials = spawnPoint.GetSpecialData(catalogue);
            if (specials != null && specials.Exists(special => catalogue.GetPrefabSpecial(special.specialType)?.Prototype is BallColorBug))
            {
                isColorCacheActivated = true;
                return;
            }
        }
    }

    void OnEndTurnUpdating(EventTurnBased_EndTurnUpdating evt)
    {
        if (evt.isUpdating && !m_isEndTurnUpdating)
            restTurnCount++;
        m_isEndTurnUpdating = evt.isUpdating;
    }

    /// <summary>Counts a ball that has left the board; the catch frame may still bring it back.</summary>
    public void CountEscape() => escapedBallCount++;

    void CountRestWaitLimit()
    {
        restWaitLimitCount++;
        if (m_cappedTurn == restTurnCount)
            return;
        m_cappedTurn = restTurnCount;
        restCappedTurnCount++;
    }

    static bool AnyMoving(Ball[] balls, float speedThreshold)
    {
        foreach (var ball in balls)
            if (!ball.isKilled && !IsPinned(ball) && ball.velocity.LengthSquared() > speedThreshold)
                return true;
        return false;
    }

    // A ball held in place but free to turn does not count; one with every lock does.
    static bool IsPinned(Ball ball) => ball.rigidbody2D != null && ball.rigidbody2D.Locks == BodyLocks.Position;
}
