namespace KALMO;

/// <summary>
/// A spider on a web. Every second end of turn with a neighbour in reach it shoots a web line onto that ball, jumps along
/// it and lands on a web there: a new one, or the one already there with a layer more. Each hit costs it a life with a
/// white flash; at the last it curls up and drops.
/// </summary>
public partial class Spider : AAttacherSpawner, ISpecial, IUnqiueUpdate, ILinkKillable, IInfector
{
    public const string AnimState_Jump = "Anim_Spider_Jump";
    public const string AnimState_Walk = "Anim_Spider_Walk";
    public const string AnimParam_ReachTarget = "ReachTarget";
    public const string AnimParam_StopWalking = "StopWalking";
    public const string AnimParam_IsLastStage = "IsLastStage";

    // Depth of the web line, in front of the board's pieces.
    const float LineDepth = -1f;

    // The web line's share of the way covered per second.
    const float ShootSpeed = 5f;

    // Seconds of the white flash of a hit, as its fading rate.
    const float FlashFadeSpeed = 5f;

    // A hit by its own death: counted for the missions.
    static readonly SDestroyInfo DeathInfo = new(false, true, true, true);

    /// <summary>Reach of its search and of its wall ray, compared with a squared distance.</summary>
    public float m_range { get; init; } = 1f;

    /// <summary>Ends of turn with a target before it jumps.</summary>
    public int m_movesToInfect { get; init; } = 2;

    /// <summary>Seconds of the jump.</summary>
    public float m_travelTime { get; init; } = 0.1f;

    public required LineRenderer m_shootWebLineRenderer { get; init; }
    public required Sprite m_spriteDeadSpider { get; init; }
    public required Sprite m_spriteNormalLeg { get; init; }
    public required Sprite m_spriteWoundedLeg { get; init; }

    /// <summary>The eight legs, clockwise from the front left.</summary>
    public required SpriteRenderer[] m_spriteRendererLegs { get; init; }

    public required Animator m_animatorSpider { get; init; }

    /// <summary>A white likeness of the body over it, shown for a flash.</summary>
    public SpriteRenderer? m_spriteRendererFlash { get; init; }

    /// <summary>Degrees off the target's bearing at which it walks round.</summary>
    public float m_angleTolerance { get; init; } = 1f;

    public float m_rotationSpeed { get; init; } = 2f;

    /// <summary>The ball it aims at, or none.</summary>
    public AttachTarget? m_nextTarget { get; private set; }

    BallHold m_nextHold;
    /// <summary>Ends of turn with a target left before the jump.</summary>
    public int m_currentMove { get; private set; }

    AttachTarget? m_middleman;
    float m_targetRotation;
    Routine? m_currentGoToTargetCO;
    bool m_movingToTarget;
    bool m_isDying;
    readonly InfectorHandlers m_handlers = new();

    public bool canDestroy { get; private set; }
    public bool canSpecialUpdate { get; private set; } = true;
    public bool isDoneSpawn { get; private set; }
    public bool completeUniqueUpdate { get; private set; } = true;
    public List<AttachTarget> nearbyTargetList { get; set; } = [];
    public bool hasNearbyValidLinkedBall { get; private set; }

    /// <summary>From the web shot to the landing.</summary>
    public bool isMovingToTarget => m_movingToTarget;

    public bool canSetNearbyTargetList => m_currentMove <= 2 && m_nextTarget == null;

    protected override void InitIgnoreSet()
    {
        AddIgnoreType<IBomb>();
        AddIgnoreType<BallRainbow>();
        AddIgnoreType<Frozen>();
        AddIgnoreType<BirdCage>();
    }

    /// <summary>A hit costs a life; a spider already falling to its death takes no more, so that it stays dead and falls once.</summary>
    public void UpdateOnSuccessMatch()
    {
        if (!m_isDying)
            StartRoutine(SpiderReduceLife());
    }

    public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

    public void SetIsDoneSpawn(bool isDoneSpawn) => this.isDoneSpawn = isDoneSpawn;

    public void SetHasNearbyValidLinkedBall(bool hasNearbyValidLinkedBall) => this.hasNearbyValidLinkedBall = hasNearbyValidLinkedBall;

    public void SetNearbyBallList()
    {
        if (canSpecialUpdate)
            nearbyTargetList = GetTargetable();
    }

    /// <summary>
    /// Keeps a target that is still good (alive, not held by the finger, not in a bomb's reach) and takes the given one
    /// otherwise. A claim it does not take is let go at once, and so is the claim on a target it gives up, so that no
    /// ball stays claimed by nobody.
    /// </summary>
    public void SetTarget(AttachTarget? target)
    {
        if (m_nextTarget != null && !IsTargetGone() && m_nextTarget is not Ball { IsSelected: true } and not Ball { isInKillList: true })
        {
            if (target != null && !ReferenceEquals(target, m_nextTarget))
                Release(target);
            return;
        }
        if (m_nextTarget != null && !ReferenceEquals(target, m_nextTarget))
            Release(m_nextTarget);
        SetNextTarget(target);
    }

    public void AimTarget()
    {
        if (!SpecialTurns.ActsThisTurn(this, isDoneSpawn))
            return;
        if (!canDestroy && m_life > 0)
            ReduceCurrentMove();
    }

    public void ReduceCurrentMove()
    {
        if (m_life <= 0 || m_nextTarget == null)
            return;
        m_currentMove--;
        if (m_currentMove <= 0)
            InitMoveToTarget();
    }

    public void InitMoveToTarget()
    {
        if (m_nextTarget == null || m_currentMove > 0)
            return;
        // A bird on its way to this spider keeps it where it is.
        if (ballHandler != null && ballHandler.IsTargeted(this))
            return;
        m_movingToTarget = true;
        completeUniqueUpdate = false;
        StartRoutine(ShootWeb());
    }

    public void StartGoToTarget()
    {
        StopRoutine(m_currentGoToTargetCO);
        m_currentGoToTargetCO = StartRoutine(GoToTarget());
    }

    /// <summary>A new web of one layer on the target, which raises the web mission's total by one.</summary>
    public override AttachTarget SpawnMiddleMan(AttachTarget target, ESnapOption snapOption)
    {
        var at = snapOption == ESnapOption.SNAP_TO_ATTACHER ? transform.Position : target.transform.Position;
        var handler = attacherHandler != null ? attacherHandler : AttacherHandler.GetInstance();
        var web = handler.SpawnAttacher(m_prefab, 1, at, true);
        web.AttachToTarget(target, snapOption);
        EventManager.AddEvent(new EventMissionAddTotal(EMissionType.WEB, 1));
        return web;
    }

    /// <summary>A spider lies only on webs: the one given, the one on the object given, or the one it has just spun.</summary>
    public override void AttachToTarget(AttachTarget target, ESnapOption snapOption)
    {
        AttachTarget? web = target.GetType() == m_prefab.Type ? target
            : target.attacher != null && target.attacher.GetType() == m_prefab.Type ? target.attacher
            : m_middleman;
        m_middleman = null;
        // Laid straight on a ball, it spins itself a web there first.
        if (web == null)
            web = SpawnMiddleMan(target, ESnapOption.SNAP_TO_TARGET);
        base.AttachToTarget(web, snapOption);
    }

    public override void ClearAttachments()
    {
        base.ClearAttachments();
        SetNextTarget(null);
    }

    // Its death played its sound.
    public override void Kill(bool isKilledByBomb) => base.Kill(true);

    public override void ReduceLife()
    {
        base.ReduceLife();
        var particles = particleHandler;
        if (particles != null)
            particles.SpawnParticle(EParticle.SPIDER_DEATH, transform.Position);
    }

    public override void SetIsDimmed(bool isDimmed)
    {
        if (m_movingToTarget)
            return;
        base.SetIsDimmed(isDimmed);
        TintLegs(isDimmed ? m_dimmedAlpha : m_currentAttacherAlpha);
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        if (m_movingToTarget)
            return;
        base.SetIsFlashing(isFlashing);
        if (!isFlashing)
            TintLegs(m_resetAlpha);
    }

    public override void UpdateFlashing()
    {
        base.UpdateFlashing();
        TintLegs(m_currentAttacherAlpha);
    }

    // A spider taken off the board mid-jump is no longer moving, so that the base reset may undim it and stop its flash.
    public override void Reset()
    {
        m_movingToTarget = false;
        m_currentGoToTargetCO = null;
        base.Reset();
        canDestroy = false;
        m_isDying = false;
        isDoneSpawn = false;
        SetNextTarget(null);
        m_currentMove = m_movesToInfect;
        ShowLine(false);
        transform.LocalAngle = 0f;
        canSpecialUpdate = true;
        completeUniqueUpdate = true;
        nearbyTargetList = [];
        SetFlash(0f);
        m_animatorSpider.SetBool(AnimParam_IsLastStage, false);
        m_animatorSpider.SetBool(AnimParam_ReachTarget, true);
        m_animatorSpider.SetBool(AnimParam_StopWalking, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_handlers.Add(this);
    }

    protected override void OnDisable()
    {
        // A spider that leaves the board mid-turn lets go of the ball it aimed at.
        if (m_nextTarget != null)
            Release(m_nextTarget);
        StopAllRoutines();
        m_currentGoToTargetCO = null;
        m_handlers.Remove(this);
        base.OnDisable();
    }

    // While it jumps it is on no web's back, so it does not ride one.
    protected override void OnFrame()
    {
        if (m_currentGoToTargetCO == null)
            base.OnFrame();
        else if (isFlashing)
            UpdateFlashing();
        if (canDestroy)
            return;
        CheckTarget();
        Turn();
    }

    /// <summary>The look of a life: the body of its sprite set, and legs wounded as it weakens; dead, its dead body.</summary>
    public override void UpdateSpriteLayer()
    {
        base.UpdateSpriteLayer();
        var wounded = m_life switch
        {
            2 => (true, false, true, false, false),
            1 or 0 => (false, true, true, true, true),
            _ => (false, false, false, false, false),
        };
        SetLeg(0, wounded.Item1);
        SetLeg(1, wounded.Item2);
        SetLeg(2, wounded.Item3);
        SetLeg(4, wounded.Item4);
        SetLeg(7, wounded.Item5);
        if (m_life == 0)
            SetCurrentSprite(m_spriteDeadSpider);
    }
}
