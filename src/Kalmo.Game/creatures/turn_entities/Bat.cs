using System.Collections;

namespace KALMO;

/// <summary>
/// A bat that hangs on a handle over the board. At the end of a turn it either sleeps or eats: it flies to a ball,
/// drains its colour (the ball turns colourless) and flies back, and after a meal it sleeps through the next turn.
/// </summary>
public class Bat : Component, ITurnBasedEntity
{
    public enum EBatTurnBasedState
    {
        SLEEP = 0,
        EAT = 1,
        TOTAL_STATE_COUNT = 2,
    }

    public enum EBatActionState
    {
        AT_HANDLE = 0,
        FLYING_TO_TARGET = 1,
        IS_SUCKING = 2,
        FINISH_SUCK = 3,
        FLYING_TO_HANDLE = 4,
    }

    public const string AnimState_Transtion_2 = "Anim_Bat_FlyTransition";
    public const string AnimState_Transtion_3 = "Anim_Bat_FlytoIdle";
    public const string AnimState_Sucking = "Anim_Bat_Sucking";
    public const string AnimState_Idle_1 = "Anim_Bat_Idle_01";
    public const string AnimState_Idle_4 = "Anim_Bat_Idle_02";
    public const string AnimState_Flying = "Anim_Bat_Fly";

    // World units by which the way out bows sideways and up, and the way back sideways.
    const float OUT_CURVE_SIDE = 2f;
    const float OUT_CURVE_RISE = 2f;
    const float BACK_CURVE_SIDE = 4f;

    // Degrees added to the target's angle when the bat lands on it; a bug or a leaf is met from the other side.
    const float LANDING_TURN = 40f;
    const float LANDING_TURN_FLIPPED = 220f;

    // Lerp fraction per second at which a circling bat closes on its point of the search circle.
    const float CIRCLING_CATCH_UP = 0.05f;

    static readonly Vector3 SuckColorOffset = new(0f, 0f, -0.15f);
    const float SUCK_VFX_TIME = 0.5f;
    const float SUCK_COLOR_VFX_ANGLE = -35f;

    readonly HashSet<Type> m_batIgnoreTypeSet = [typeof(BallDurian), typeof(BallZombie)];

    public BatVFXColorData[] m_batVFXColorDatas { get; init; } = [];

    /// <summary>The animated body, which is what flies; the bat's own object is the handle.</summary>
    public Transform? m_batTransform { get; init; }

    public float m_OpenWingDelay { get; init; } = 0.45f;
    public float m_CloseWingDelay { get; init; } = 0.4f;
    public float m_suckTargetColorDelay { get; init; } = 0.7f;
    public float m_FlyToTargetSpeed { get; init; } = 1.5f;
    public float m_FlyToHandleSpeed { get; init; } = 1f;

    Vector3 m_hangingPosition;
    public EBatTurnBasedState m_batTurnBasedState { get; private set; } = EBatTurnBasedState.SLEEP;
    EBatActionState m_BatActionState = EBatActionState.AT_HANDLE;
    // Held so that a target killed and handed out again by the pool within one frame counts as gone.
    BallHold m_targetHold;

    public Ball? m_targetBall => m_targetHold.ball;

    Animator? m_animator;
    Collider? m_collider2D;
    Routine? m_followPathCO;
    readonly List<Action> m_actionList = [];
    readonly float m_timerToTriggerAnimation = 7f;
    float m_currentTimerTriggerAnimation;
    bool m_isRandomable = true;

    /// <summary>The chance, 0 to 1, that the bat goes for a special ball.</summary>
    public float targetSpecialBallPercentage = 0.5f;
    public bool disableCollider;

    public bool isDoneSpawn { get; private set; } = true;

    public EBatActionState actionState => m_BatActionState;

    Transform body => m_batTransform != null ? m_batTransform : transform;

    Animator? animator => m_animator != null ? m_animator : m_animator = body.gameObject.Get<Animator>();

    static BallHandler? balls => BallHandler.TryGetInstance(out var found) ? found : null;

    public void Init(BatData data)
    {
        data.Reposition(transform);
        targetSpecialBallPercentage = data.targetSpecialBallPercentage;
        SetCollider(data.disableCollider);
    }

    public void SetCollider(bool disable)
    {
        disableCollider = disable;
        if (m_collider2D == null)
            m_collider2D = Get<Collider>();
        if (m_collider2D != null)
            m_collider2D.enabled = !disable;
    }

    public BatData GenerateData(out BatData data) => data = new(this);

    protected override void OnCreate() => m_hangingPosition = body.LocalPosition;

    protected override void OnStart()
    {
        var handler = balls;
        m_isRandomable = handler == null || handler.spawnPointDict.Count == 0 || handler.spawnPointDict.Values.Any(point => !point.spawnSpecialOnly);
    }

    protected override void OnEnable()
    {
        var handler = TurnBasedHandler.TryGetInstance(out var found) ? found : null;
        if (handler != null)
            handler.AddTurnBasedEntity(this);
    }

    protected override void OnDisable()
    {
        if (TurnBasedHandler.TryGetInstance(out var handler))
            handler.RemoveTurnBasedEntity(this);
        if (FindTargetHandler.TryGetInstance(out var circle))
            circle.RemoveIntoMissionCollectableList(transform);
        m_followPathCO = null;
        SetTarget(null);
    }

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    public void EndTurnUpdate()
    {
        if (isDoneSpawn && m_followPathCO == null)
            AdvanceTurnState();
        else
            isDoneSpawn = true;
    }

    /// <summary>Sets the turn state; nothing in the game calls it.</summary>
    public void ChangeState(EBatTurnBasedState state) => m_batTurnBasedState = state;

    void AdvanceTurnState()
    {
        m_currentTimerTriggerAnimation = 0f;
        var next = m_BatActionState == EBatActionState.AT_HANDLE ? (int)m_batTurnBasedState + 1 : 1;
        m_batTurnBasedState = (EBatTurnBasedState)(next % (int)EBatTurnBasedState.TOTAL_STATE_COUNT);
        if (m_batTurnBasedState == EBatTurnBasedState.EAT)
        {
            m_actionList.Add(Eat);
            var first = m_actionList[0];
            m_actionList.RemoveAt(0);
            first();
        }
        else
            Play(AnimState_Idle_1);
    }

    void Play(string state)
    {
        var found = animator;
        if (found != null)
            found.Play(state);
    }

    /// <summary>The ball list the bat eats from this time: normal balls, or the special ones by chance.</summary>
    public List<Ball> ChooseList()
    {
        List<Ball> normal = [];
        List<Ball> special = [];
        var handler = balls;
        if (handler != null)
        {
            foreach (var ball in handler.activeBallList)
            {
                if (ball is IBomb || IsIgnored(handler, ball))
                    continue;
                (ball is ISpecial ? special : normal).Add(ball);
            }
        }
        var r = Rng.Range(0f, 1f);
        if (!m_isRandomable)
            return normal.Count > 0 ? normal : special;
        if (r <= targetSpecialBallPercentage)
            return special.Count > 0 ? special : normal;
        return normal;
    }

    bool IsIgnored(BallHandler handler, Ball ball) =>
        ball.colorType == EColor.COLORLESS || handler.IsTargeted(ball) || m_batIgnoreTypeSet.Contains(ball.GetType());

    void Pick(List<Ball> list) => SetTarget(list[Rng.Range(0, 1000) % list.Count]);

    void SetTarget(Ball? ball)
    {
        var handler = balls;
        if (m_targetBall != null && handler != null)
            handler.RemoveFromGlobalTargetList(m_targetBall);
        m_targetHold = new BallHold(ball);
        if (ball == null)
            return;
        if (handler != null)
            handler.AddToGlobalTargetList(ball);
    }

    bool isTargetGone => m_targetHold.isGone;

    void Eat()
    {
        if (!TakeNewTarget())
            return;
        if (isTargetGone)
            StartSearchCircle();
        else
            StartRoutine(FlyToTarget());
    }

    IEnumerator FlyToTarget()
    {
        m_BatActionState = EBatActionState.FLYING_TO_TARGET;
        PlaySound(ESound.BAT_FLY);
        var current = animator;
        if (current == null || !(current.IsIn(AnimState_Flying) || current.IsIn(AnimState_Transtion_2)))
        {
            Play(AnimState_Transtion_2);
            yield return Wait.Seconds(m_OpenWingDelay);
        }
        var start = body.Position;
        var x = InRightHalf(m_targetBall != null ? m_targetBall.transform.Position : start) ? start.X + OUT_CURVE_SIDE : start.X - OUT_CURVE_SIDE;
        // The control point is kept near the top middle, so the bat swoops down from above the board.
        var control = new Vector3(Math.Clamp(x, 0.1f, 0.2f), Math.Clamp(start.Y + OUT_CURVE_RISE, 0.2f, 0.7f), start.Z);
        var t = 0f;
        var end = m_targetBall != null ? m_targetBall.transform.Position.XY.WithZ(start.Z) : start;
        while (t < 1f)
        {
            t += Clock.DeltaTime * m_FlyToTargetSpeed;
            if (m_targetBall != null)
                end = m_targetBall.transform.Position.XY.WithZ(start.Z);
            var before = body.Position;
            var now = VectorUtil.LerpQuadraticBezierMovement(Maths.Clamp01(t), start, control, end);
            body.Position = now;
            Face(before - now, Maths.Clamp01(t + 0.1f), 0f);
            yield return null;
        }
        var turn = m_targetBall is BallColorBug or BallNumberLeaf ? LANDING_TURN_FLIPPED : LANDING_TURN;
        body.LocalAngle = (m_targetBall != null ? m_targetBall.transform.LocalAngle : 0f) + turn;
        Play(AnimState_Sucking);
        m_BatActionState = EBatActionState.IS_SUCKING;
        PlaySound(ESound.BAT_DRAIN);
        yield return Wait.Seconds(m_suckTargetColorDelay);
        m_BatActionState = EBatActionState.FINISH_SUCK;
        SetTarget(null);
        Play(AnimState_Flying);
        yield return FlyToHandle();
    }

    IEnumerator FlyToHandle()
    {
        m_BatActionState = EBatActionState.FLYING_TO_HANDLE;
        var h = transform.Position;
        var x = InRightHalf(body.Position) ? h.X + BACK_CURVE_SIDE : h.X - BACK_CURVE_SIDE;
        // The curve is worked out in the handle's own space, the control point's numbers taken as a local place.
        var control = new Vector3(Math.Clamp(x, 0.1f, 0.2f), Math.Clamp(h.Y, 0.2f, 0.7f), h.Z);
        var start = body.LocalPosition;
        var t = 0f;
        while (t < 1f)
        {
            if (t >= 0.9f)
                t = 1f;
            t += Clock.DeltaTime * m_FlyToHandleSpeed;
            var before = body.LocalPosition;
            var now = VectorUtil.LerpQuadraticBezierMovement(Maths.Clamp01(t), start, control, m_hangingPosition);
            body.LocalPosition = now;
            Face(before - now, Maths.Clamp01(t + 0.1f), transform.LocalAngle);
            yield return null;
        }
        body.LocalAngle = 0f;
        Play(AnimState_Transtion_3);
        yield return Wait.Seconds(m_CloseWingDelay);
        m_BatActionState = EBatActionState.AT_HANDLE;
        AdvanceTurnState();
    }

    // The bat's feet lead: it faces away from the way it came.
    void Face(Vector3 away, float blend, float extra)
    {
        if (away.X == 0f && away.Y == 0f)
            return;
        var target = MathF.Atan2(away.Y, away.X) * (180f / MathF.PI) - 90f + extra;
        body.Angle = AMissionCollectable.LerpAngle(body.Angle, target, blend);
    }

    static bool InRightHalf(Vector3 position)
    {
        var camera = Camera.Main;
        return camera != null && camera.WorldToViewport(position.XY).X > 0.5f;
    }

    static void PlaySound(ESound sound)
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(sound);
    }

    /// <summary>The splash of the bite, in the colour of the ball being drained.</summary>
    public void SpawnSuckVFX()
    {
        if (m_targetBall == null || !ParticleHandler.TryGetInstance(out var particles))
            return;
        var color = Color.Hex(0x2B1F5C);
        foreach (var entry in m_batVFXColorDatas)
        {
            if (entry.colorType == m_targetBall.colorType)
            {
                color = entry.suckVFXColor;
                break;
            }
        }
        particles.SpawnParticle(EParticle.BAT_SUCKING, body, Vector3.Zero, SUCK_VFX_TIME).SetColor(color);
    }

    /// <summary>Draws the colour out of the ball: from now on it is colourless, and that is its base colour too.</summary>
    public void SpawnSuckColorVFX()
    {
        var target = m_targetBall;
        if (target == null)
            return;
        if (ParticleHandler.TryGetInstance(out var particles))
        {
            var drain = particles.SpawnParticle(EParticle.BAT_SUCKING_COLOR, target.transform, SuckColorOffset, 0f);
            drain.SetColor(ThemeData.GetBlockColor(target.colorType));
            drain.transform.LocalAngle = SUCK_COLOR_VFX_ANGLE + body.LocalAngle;
        }
        target.SetHasSetBaseColor(false);
        target.SetColorType(EColor.COLORLESS);
        target.SetIsDimmed(false);
    }

    protected override void OnFrame()
    {
        Retarget();
        RideTarget();
        SleepingIdle();
    }

    // A ball taken from under the bat is traded for another, when there is one.
    void Retarget()
    {
        if (m_batTurnBasedState != EBatTurnBasedState.EAT
            || m_BatActionState is not (EBatActionState.FLYING_TO_TARGET or EBatActionState.IS_SUCKING) || !isTargetGone)
            return;
        if (TakeNewTarget())
            StartRoutine(FlyToTarget());
    }

    /// <summary>Picks from the chosen list and stops whatever the bat was doing; false, and nothing stopped, when the list is empty.</summary>
    bool TakeNewTarget()
    {
        var list = ChooseList();
        if (list.Count == 0)
            return false;
        Pick(list);
        StopAllRoutines();
        m_followPathCO = null;
        return true;
    }

    void RideTarget()
    {
        if (m_BatActionState == EBatActionState.IS_SUCKING && m_targetBall != null)
            body.Position = m_targetBall.transform.Position.XY.WithZ(body.Position.Z);
    }

    void SleepingIdle()
    {
        if (m_batTurnBasedState != EBatTurnBasedState.SLEEP)
            return;
        m_currentTimerTriggerAnimation += Clock.DeltaTime;
        if (m_currentTimerTriggerAnimation < m_timerToTriggerAnimation)
            return;
        Play(AnimState_Idle_4);
        m_currentTimerTriggerAnimation = 0f;
    }

    // The eat turn picked a ball that no longer exists: the bat waits on the search circle until it finds one.
    void StartSearchCircle()
    {
        m_followPathCO = StartRoutine(Circle());
        StartRoutine(Find());
    }

    IEnumerator Circle()
    {
        Play(AnimState_Transtion_2);
        yield return Wait.Seconds(m_OpenWingDelay);
        if (!FindTargetHandler.TryGetInstance(out var circle))
            yield break;
        circle.AddIntoMissionCollectableList(transform);
        var lerp = 0f;
        while (isTargetGone)
        {
            lerp = MathF.Min(lerp + Clock.DeltaTime * CIRCLING_CATCH_UP, 1f);
            var entry = circle.findTargetDataList.Find(data => data.transform == transform);
            if (entry != null)
            {
                var before = body.Position;
                var now = Maths.Lerp(before, entry.pathPoint.WithZ(before.Z), lerp);
                body.Position = now;
                var away = before - now;
                if (away.X != 0f || away.Y != 0f)
                    body.Angle = MathF.Atan2(away.Y, away.X) * (180f / MathF.PI) - 90f;
            }
            yield return null;
        }
    }

    IEnumerator Find()
    {
        var found = false;
        while (isTargetGone)
        {
            var list = ChooseList();
            if (list.Count == 0)
                break;
            Pick(list);
            found = !isTargetGone;
            yield return null;
        }
        if (FindTargetHandler.TryGetInstance(out var circle))
            circle.RemoveIntoMissionCollectableList(transform);
        StopRoutine(m_followPathCO);
        m_followPathCO = null;
        StartRoutine(found || !isTargetGone ? FlyToTarget() : FlyToHandle());
    }
}

/// <summary>The colour of the bite's splash for a ball colour.</summary>
public sealed record BatVFXColorData(EColor colorType, Color suckVFXColor);
