namespace KALMO;

/// <summary>One kill job of the ball manager: it removes one ball or a list of balls, at once or one by one, and fills their places.</summary>
public sealed class KillBatch
{
    public enum ESpawn
    {
        NONE = 0,
        EVERY_KILL = 1,
        AFTER_KILL__ONE_BY_ONE = 2,
        AFTER_KILL__ALL_AT_ONCE = 3,
    }

    readonly BallHandler m_ballHandlerRef;
    readonly Ball? m_killBlock;
    readonly List<Ball> m_blockKillingList = [];
    readonly List<KilledInfo> m_killedBlockInfoList = [];
    readonly bool m_ignoreSpecialUpdate;
    Routine? m_killCoroutine;

    public SpawnAction? m_spawnAction { get; private set; }

    public ESpawn m_spawnOption { get; private set; }

    public bool m_isInstantKill { get; }

    /// <summary>The job is finished; the manager drops it at its next frame.</summary>
    public bool isCleared { get; private set; }

    /// <summary>A list of at least this many balls leaves a bomb where its last ball was.</summary>
    public int m_minSpawnBombRate { get; }

    /// <summary>A one-ball job; it always fills the place of a ball that died.</summary>
    public KillBatch(BallHandler blockHandler, Ball killBlock, bool ignoreUpdate)
    {
        m_ballHandlerRef = blockHandler;
        m_killBlock = killBlock;
        m_ignoreSpecialUpdate = ignoreUpdate;
        m_spawnOption = ESpawn.EVERY_KILL;
    }

    /// <summary>A job that kills its balls one after another.</summary>
    public KillBatch(BallHandler blockHandler, List<Ball> killBlockList, int minSpawnBombRate) : this(blockHandler, killBlockList, false) =>
        m_minSpawnBombRate = minSpawnBombRate;

    /// <summary>A job that kills all its balls at once.</summary>
    public KillBatch(BallHandler blockHandler, List<Ball> killBlockList) : this(blockHandler, killBlockList, true) =>
        m_spawnOption = ESpawn.NONE;

    KillBatch(BallHandler blockHandler, List<Ball> killBlockList, bool isInstantKill)
    {
        m_ballHandlerRef = blockHandler;
        m_isInstantKill = isInstantKill;
        foreach (var ball in killBlockList)
        {
            ball.SetInKillList(true);
            m_blockKillingList.Add(ball);
        }
    }

    public void SetSpawnAction(SpawnAction? spawnAction, ESpawn spawnOption) => (m_spawnAction, m_spawnOption) = (spawnAction, spawnOption);

    public void StartKilling(bool isInstantKill, SDestroyInfo info)
    {
        if (m_killBlock != null)
            m_ballHandlerRef.StartRoutine(KillSingle(m_killBlock, info));
        else if (isInstantKill)
            KillInstant(info);
        else if (m_killCoroutine is not { IsRunning: true })
            m_killCoroutine = m_ballHandlerRef.StartRoutine(KillSequence(info));
    }

    IEnumerator KillSingle(Ball ball, SDestroyInfo info)
    {
        ball.SetInKillList(false);
        // Taken before the pool can hand the ball out again.
        var killed = KilledInfo.Of(ball);
        var isBlockKilled = m_ballHandlerRef.KillBall(ball, m_ignoreSpecialUpdate, info);
        yield return Wait.EndOfFrame;
        if (isBlockKilled && m_spawnAction != null)
            m_spawnAction(killed);
        isCleared = true;
    }

    void KillInstant(SDestroyInfo info)
    {
        foreach (var ball in m_blockKillingList)
        {
            ball.SetInKillList(false);
            var killed = KilledInfo.Of(ball);
            if (m_ballHandlerRef.KillBall(ball, false, info))
                EvaluateSpawnEveryKill(killed);
        }
        EvaluateSpawnAfterKill();
    }

    IEnumerator KillSequence(SDestroyInfo info)
    {
        var killCount = m_blockKillingList.Count;
        var isSpawnBombRate = killCount >= m_minSpawnBombRate;
        // The bomb's place, taken before the waits: the last ball may be gone and handed out again by its turn.
        var lastPlace = killCount > 0 ? KilledInfo.Of(m_blockKillingList[^1]) : default;
        var lastIsCage = killCount > 0 && m_blockKillingList[^1] is BirdCage;
        while (m_blockKillingList.Count > 0)
        {
            var blockCount = m_blockKillingList.Count;
            var block = m_blockKillingList[0];
            // Killed by something else while waiting its turn, the ball may already be back from the pool as a new
            // one, which has lost its place in the list: that one is not this job's to kill, but the link's bomb is
            // still left where it lay, unless it was a cage, which leaves one only when this link breaks it.
            if (!block.isInKillList)
            {
                m_blockKillingList.RemoveAt(0);
                if (blockCount == 1 && isSpawnBombRate && !lastIsCage)
                    LeaveBombAt(lastPlace, killCount);
                continue;
            }
            var isOccupied = block.isAttached;
            block.SetInKillList(false);
            var killed = KilledInfo.Of(block);
            var isBlockKilled = m_ballHandlerRef.KillBall(block, false, info);
            m_blockKillingList.RemoveAt(0);
            if (blockCount != 1 || !isSpawnBombRate)
            {
                yield return Wait.Seconds(GameData.BALL_KILL_SPEED);
                if (!isOccupied && isBlockKilled)
                    EvaluateSpawnEveryKill(killed);
                continue;
            }
            LeaveBomb(block, killed, isBlockKilled, killCount, info);
        }
        EvaluateSpawnAfterKill();
    }

    // The last ball of a long link becomes its bomb; whatever still covered it now covers the bomb.
    void LeaveBomb(Ball block, KilledInfo killed, bool isBlockKilled, int killCount, SDestroyInfo info)
    {
        AAttacher? attacher = null;
        if (block is BirdCage)
        {
            if (!isBlockKilled)
                return;
        }
        else
        {
            attacher = block.attacher;
            m_ballHandlerRef.KillBall(block, true, info);
        }
        var bomb = LeaveBombAt(killed, killCount);
        if (attacher != null && bomb != null)
        {
            attacher.ClearAttachments();
            attacher.AttachToTarget(bomb, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        }
    }

    Ball? LeaveBombAt(KilledInfo place, int killCount)
    {
        var bomb = m_ballHandlerRef.SpawnTouchableBomb(place.areaID, place.spawnPointID, place.position, killCount);
        // The balls of the link merge into the bomb; a merge of bombs sounds the kind that it makes.
        if (bomb != null && FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BOMB_NORMAL_MERGE);
        return bomb;
    }

    void EvaluateSpawnEveryKill(KilledInfo killed)
    {
        if (m_spawnAction == null)
            return;
        if (m_spawnOption == ESpawn.EVERY_KILL)
            m_spawnAction(killed);
        else
            m_killedBlockInfoList.Add(killed);
    }

    void EvaluateSpawnAfterKill()
    {
        if (m_spawnAction != null && m_spawnOption == ESpawn.AFTER_KILL__ALL_AT_ONCE)
        {
            foreach (var killed in m_killedBlockInfoList)
                m_spawnAction(killed);
            Clear();
        }
        else if (m_spawnAction != null && m_spawnOption == ESpawn.AFTER_KILL__ONE_BY_ONE)
            m_ballHandlerRef.StartRoutine(SpawnOneByOne(m_spawnAction));
        else
            Clear();
    }

    IEnumerator SpawnOneByOne(SpawnAction spawnAction)
    {
        foreach (var killed in m_killedBlockInfoList)
        {
            spawnAction(killed);
            yield return Wait.Seconds(GameData.BALL_KILL_SPEED);
        }
        Clear();
    }

    void Clear()
    {
        m_killedBlockInfoList.Clear();
        m_blockKillingList.Clear();
        isCleared = true;
    }
}
