using System.Collections;

namespace KALMO;

/// <summary>
/// A bird freed from its cage. It picks something that serves an unfinished mission, flies to it and eats it for the
/// player, then counts itself for its own mission. While it is about, the level can be neither won nor lost.
/// </summary>
public class Bird : AMissionCollectable, IGameOverAffector
{
    // Seconds that a bird with nothing to eat lets pass, once the level is out of moves, before the level is judged.
    const float LAST_MOVE_WAIT = 3f;

    // The rise out of the cage: world units, and fraction per second.
    const float RISE_HEIGHT = 1f;
    const float RISE_SPEED = 2.5f;

    // World units by which the way to the prey bows out, away from the side of the screen the bird is on.
    const float CURVE_REACH = 2f;

    static readonly SDestroyInfo _EATEN = new(false, true, true, true);

    public static readonly IReadOnlySet<EMissionType> IgnoreMissionTypeSet = new HashSet<EMissionType> { EMissionType.BIRD_CAGE, EMissionType.BREAKABLEWALL };

    public SceneObject? m_trailGO { get; init; }

    List<AMission> m_incompleteMissionList = [];
    Ball? m_chosenBall;
    public AAttacher? m_chosenAttacher { get; private set; }

    // The target's pool round when it was chosen: one killed and handed out again within a frame is gone all the same.
    int m_chosenSpawnCount;

    MatchedData.MatchedObjectData? m_birdCageMatchedData;
    MissionUI? m_missionUI;
    Routine? m_searchCO;
    /// <summary>The out-of-moves wait is running.</summary>
    public bool m_lastMoveTrigger { get; private set; }
    readonly float m_lastMoveTimeToFindTarget = LAST_MOVE_WAIT;

    public float currentTime { get; set; }

    public bool completeUniqueUpdate { get; private set; } = true;

    public Ball? chosenBall => m_chosenBall;

    static BallHandler? balls => BallHandler.TryGetInstance(out var found) ? found : null;

    static ClassicGameHandler? game => ClassicGameHandler.GetInstance();

    /// <summary>Called once by the cage that set the bird free; the cage's data is not used.</summary>
    public Bird Init(MatchedData.MatchedBallData? birdCageMatchedData)
    {
        m_birdCageMatchedData = new MatchedData.MatchedObjectData(this);
        HoldGameOver(true);
        if (FindTargetHandler.TryGetInstance(out var circle))
            circle.AddBird(this);
        var handler = game;
        var panel = handler != null ? handler.m_panelClassic : null;
        m_missionUI = panel != null ? panel.GetMissionUIByType(EMissionType.BIRD_CAGE) : null;
        SetMissionCollectTarget(m_missionUI);
        ChooseTarget();
        ShowTrail(true);
        if (hasTarget)
            StartRoutine(Rise());
        return this;
    }

    bool hasTarget => m_chosenBall != null || m_chosenAttacher != null;

    /// <summary>Stops whatever the bird was doing, lets go of all it held, and sends it off the screen.</summary>
    public void ResetBird()
    {
        StopAllRoutines();
        (m_followPathCO, m_searchCO) = (null, null);
        LetGo();
        StartRoutine(FlySomewhere());
    }

    static void Release(AttachTarget target)
    {
        var handler = balls;
        if (handler != null)
            handler.RemoveFromGlobalTargetList(target);
    }

    static void Claim(AttachTarget target)
    {
        var handler = balls;
        if (handler != null)
            handler.AddToGlobalTargetList(target);
    }

    void ShowTrail(bool show)
    {
        if (m_trailGO != null)
            m_trailGO.SetActive(show);
    }

    void HoldGameOver(bool hold)
    {
        if (hold)
            ClassicGameHandler.AddGameOverAffector(this);
        else
            ClassicGameHandler.RemoveGameOverAffector(this);
    }

    // A bird that goes, however it goes, holds back no verdict and keeps no prey.
    void LetGo()
    {
        HoldGameOver(false);
        ClearTarget();
        m_isSearchingTarget = false;
        if (FindTargetHandler.TryGetInstance(out var circle))
            circle.RemoveIntoMissionCollectableList(transform);
        m_lastMoveTrigger = false;
    }

    protected override void OnDisable()
    {
        LetGo();
        if (FindTargetHandler.TryGetInstance(out var circle))
            circle.RemoveBird(this);
        base.OnDisable();
    }

    void ClearTarget()
    {
        if (m_chosenBall != null)
        {
            if (!m_chosenBall.isKilled && m_chosenBall.spawnCount == m_chosenSpawnCount)
            {
                m_chosenBall.SetIsSelected(false);
                m_chosenBall.SetInKillList(false);
            }
            Release(m_chosenBall);
        }
        if (IsHeld(m_chosenAttacher))
            Release(m_chosenAttacher!);
        (m_chosenBall, m_chosenAttacher) = (null, null);
    }

    // Still held, though it may have been destroyed since and read as none: its claim must be let go all the same.
    static bool IsHeld(AttachTarget? target) => !ReferenceEquals(target, null);

    /// <summary>Picks the prey for one unfinished mission, attacher missions first; it circles when there is none.</summary>
    public void ChooseTarget()
    {
        var level = game;
        if (level != null && level.missionListener is { } listener)
            m_incompleteMissionList = listener.GetIncompleteMissions();
        var missions = m_incompleteMissionList.Where(mission => !IgnoreMissionTypeSet.Contains(mission.missionType)).ToList();
        if (missions.Count == 0)
        {
            ChooseAnyTarget();
            return;
        }
        var attacherMissions = missions.Where(mission => MissionUtils.IsAttacherMission(mission.missionType)).ToList();
        var ballMissions = missions.Where(mission => !MissionUtils.IsAttacherMission(mission.missionType)).ToList();
        ClearTarget();
        var handler = balls;
        if (attacherMissions.Count > 0)
        {
            var mission = attacherMissions[Pick(attacherMissions.Count)];
            var candidates = AttacherHandler.TryGetInstance(out var attachers) ? attachers.GetRandomAttacherByMissionType(mission.missionType) : [];
            if (TakeFirstFree(candidates, attacher => handler != null && handler.IsTargeted(attacher), Choose))
                return;
        }
        else
        {
            var mission = ballMissions[Pick(ballMissions.Count)];
            var candidates = (handler != null ? handler.GetRandomBallByMissionType(mission.missionType) : null) ?? [];
            if (TakeFirstFree(candidates, ball => handler!.IsTargeted(ball) || ball.IsSelected || ball.isInKillList, Choose))
                return;
        }
        FoundNothing();
    }

    void ChooseAnyTarget()
    {
        var handler = balls;
        if (AttacherHandler.TryGetInstance(out var attachers) && attachers.activeAttacherList is { Count: > 0 } active
            && TakeFirstFree(active, attacher => handler != null && handler.IsTargeted(attacher), Choose))
            return;
        if (handler == null || handler.activeBallList.Count == 0)
        {
            FoundNothing();
            return;
        }
        List<Ball> candidates = [.. handler.activeBallList];
        if (TakeFirstFree(candidates, ball => ball is IBomb or BirdCage || handler.IsTargeted(ball) || ball.IsSelected || ball.isInKillList || ball.isKilled, Choose))
            return;
        FoundNothing();
    }

    // Draws candidates at random, dropping those the rule refuses, until one is taken; false when none was.
    static bool TakeFirstFree<T>(List<T> candidates, Func<T, bool> refused, Action<T> take)
    {
        while (candidates.Count > 0)
        {
            var index = Pick(candidates.Count);
            var candidate = candidates[index];
            if (refused(candidate))
            {
                candidates.RemoveAt(index);
                continue;
            }
            take(candidate);
            return true;
        }
        return false;
    }

    static int Pick(int count) => Rng.Range(0, 1000) % count;

    void Choose(AAttacher attacher)
    {
        m_chosenAttacher = attacher;
        m_chosenSpawnCount = attacher.spawnCount;
        StopSearching();
        Claim(attacher);
    }

    void Choose(Ball ball)
    {
        m_chosenBall = ball;
        m_chosenSpawnCount = ball.spawnCount;
        // Marked as about to go, so that no link takes it from under the bird.
        ball.SetIsSelected(true);
        ball.SetInKillList(true);
        StopSearching();
        Claim(ball);
    }

    // With nothing to eat and no moves left, the level is judged after a while; the bird searches on meanwhile.
    void FoundNothing()
    {
        var level = game;
        if (level != null && level.moveLeft <= 0 && !m_lastMoveTrigger)
        {
            m_lastMoveTrigger = true;
            currentTime = 0f;
        }
        if (m_followPathCO == null)
            StartCircling();
    }

    void StopSearching()
    {
        m_isSearchingTarget = false;
        if (FindTargetHandler.TryGetInstance(out var circle))
            circle.RemoveIntoMissionCollectableList(transform);
        StopRoutine(m_followPathCO);
        m_followPathCO = null;
    }

    void StartCircling()
    {
        if (FindTargetHandler.TryGetInstance(out var circle))
        {
            circle.AddIntoMissionCollectableList(transform);
            StartFollowPath();
        }
        StopRoutine(m_searchCO);
        m_searchCO = StartRoutine(Search());
    }

    IEnumerator Search()
    {
        while (!hasTarget)
        {
            yield return null;
            if (!hasTarget)
                ChooseTarget();
        }
        StopSearching();
        m_searchCO = null;
        yield return EatFlight();
    }

    IEnumerator Rise()
    {
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(EParticle.BIRD_CAGE_DIE, transform.Position, Color.White);
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BIRD_FREE);
        var from = transform.Position;
        var t = 0f;
        while (t < 1f)
        {
            t += Clock.DeltaTime * RISE_SPEED;
            transform.Position = Maths.Lerp(from, from + new Vector3(0f, RISE_HEIGHT, 0f), t);
            yield return null;
        }
        yield return EatFlight();
    }

    Vector3 targetPosition => m_chosenBall != null ? m_chosenBall.transform.Position
        : m_chosenAttacher != null ? m_chosenAttacher.transform.Position : Vector3.Zero;

    IEnumerator EatFlight()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BIRD_FLY);
        var t = 0f;
        var start = transform.Position;
        var end = targetPosition;
        var camera = Camera.Main;
        var inRightHalf = camera != null && camera.WorldToViewport(start.XY).X > 0.5f;
        var control = new Vector3(start.X + (inRightHalf ? -CURVE_REACH : CURVE_REACH), start.Y + CURVE_REACH, start.Z);
        while (t < 1f)
        {
            t += Clock.DeltaTime * m_flySpeed;
            if (hasTarget)
                end = targetPosition.XY.WithZ(start.Z);
            var ahead = VectorUtil.LerpQuadraticBezierMovement(MathF.Min(t + 0.01f, 1f), start, control, end);
            var position = VectorUtil.LerpQuadraticBezierMovement(Maths.Clamp01(t), start, control, end);
            transform.Position = position;
            TurnTowards(ahead - position, Maths.Clamp01(t + 0.1f));
            yield return null;
        }
        yield return Arrive();
    }

    IEnumerator Arrive()
    {
        HoldGameOver(false);
        if (FindTargetHandler.TryGetInstance(out var circle))
            circle.RemoveBird(this);
        var at = hasTarget ? targetPosition : Vector3.Zero;
        if (m_chosenBall is IBomb bomb)
        {
            bomb.SetBombActivated(true);
            yield return null;
        }
        Eat();
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(EParticle.BIRD_IMPACT, transform.Position, Color.White);
        ShowTrail(false);
        if (hasMission && m_birdCageMatchedData != null)
        {
            EventManager.AddEvent(new EventMissionCollectSingle(m_birdCageMatchedData));
            EventManager.AddEvent(new EventGame_EvaluateGameOver());
            m_birdCageMatchedData.position = at;
            m_targetMissionUIInGame!.SpawnSingleCollectMissionUI(m_birdCageMatchedData);
        }
        if (m_lastMoveTrigger)
            foreach (var bird in Scene.FindAll<Bird>())
                bird.currentTime = 0f;
        gameObject.Destroy();
    }

    void Eat()
    {
        var handler = balls;
        if (m_chosenAttacher != null)
        {
            var stacked = m_chosenAttacher.GetTopAttacher();
            var top = stacked != null ? stacked : m_chosenAttacher;
            if (AttacherHandler.TryGetInstance(out var attachers))
                attachers.KillAttacher(top, true, _EATEN);
            Release(m_chosenAttacher);
        }
        else if (m_chosenBall is IBomb bomb)
            EventManager.AddEvent(new EventTouch_MatchTouchable((Ball)bomb, false));
        else if (m_chosenBall != null && handler != null)
        {
            List<AAttacher> chain = [];
            for (var link = m_chosenBall.attacher; link != null; link = link.attacher)
                chain.Add(link);
            handler.KillBallInstant(m_chosenBall, true, _EATEN);
            if (AttacherHandler.TryGetInstance(out var attachers))
                foreach (var attacher in chain)
                    attachers.KillAttacher(attacher, true, _EATEN);
        }
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        if (m_chosenBall != null)
            Release(m_chosenBall);
        (m_chosenBall, m_chosenAttacher) = (null, null);
    }

    protected override void OnFrame()
    {
        CheckTarget();
        WaitOnLastMove();
    }

    // Prey that something else took, or that the pool handed out anew, is given up for a new search.
    void CheckTarget()
    {
        // A spider's web is not pooled when it dies but destroyed, so it reads as none from the next frame on.
        var gone = m_chosenBall != null ? m_chosenBall.isKilled || m_chosenBall.spawnCount != m_chosenSpawnCount
            : IsHeld(m_chosenAttacher) && (m_chosenAttacher == null || m_chosenAttacher.isKilled || m_chosenAttacher.spawnCount != m_chosenSpawnCount);
        if (!gone)
            return;
        if (m_chosenBall != null)
            Release(m_chosenBall);
        if (IsHeld(m_chosenAttacher))
            Release(m_chosenAttacher!);
        (m_chosenBall, m_chosenAttacher) = (null, null);
        StopAllRoutines();
        (m_followPathCO, m_searchCO) = (null, null);
        StartCircling();
    }

    void WaitOnLastMove()
    {
        if (!m_lastMoveTrigger || currentTime >= m_lastMoveTimeToFindTarget)
            return;
        currentTime += Clock.DeltaTime;
        if (currentTime < m_lastMoveTimeToFindTarget)
            return;
        HoldGameOver(false);
        m_lastMoveTrigger = false;
        var handler = game;
        if (handler != null)
        {
            handler.EvaluateGameOver();
            if (handler.usedContinue)
                ResetBird();
        }
    }
}
