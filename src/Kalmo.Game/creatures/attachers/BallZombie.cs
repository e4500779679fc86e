namespace KALMO;

/// <summary>
/// A ball that spreads. It cannot be linked; every second end of turn it turns angry and then spits at a neighbouring
/// ball, which dies with its covers and comes back as a zombie. A link that passes next to it, or any other kill, ends it.
/// </summary>
public partial class BallZombie : Ball, ISpecial, IUnqiueUpdate, ILinkKillable, IInfector
{
    /// <summary>Classes a zombie never infects: an interface here stands for every class that takes it.</summary>
    public static readonly IReadOnlySet<Type> ZombieIgnoreTypeSet = new HashSet<Type>
    {
        typeof(IBomb), typeof(BallZombie), typeof(BallRainbow), typeof(BallDurian), typeof(BirdCage), typeof(BallPupa),
    };

    const string LoopParameter = "Loop";

    // World units from its middle at which the spit sets off, and seconds of its flight.
    const float ProjectileStart = 0.24f;
    const float ProjectileFlight = 0.4f;

    // The covers of its target go with their mission counts; the target itself, now a zombie, counts for nothing.
    static readonly SDestroyInfo CoverKill = new(false, true, true, true);
    static readonly SDestroyInfo TargetKill = new(false, false, true, false);

    public required Sprite m_normalZombieSprite { get; init; }
    public required Sprite m_angryZombieSprite { get; init; }

    /// <summary>Search range, compared with a squared distance.</summary>
    public float m_range { get; init; } = 1f;

    /// <summary>Ends of turn from calm to infection.</summary>
    public int m_movesToInfect { get; init; } = 2;

    /// <summary>Shown while angry.</summary>
    public SceneObject? m_beforeSpreadVFX { get; init; }

    ITemplate<Ball>? m_zombiePrefab;
    int m_remainingMovesToInfect;
    BallHold m_selectedHold;
    bool m_canAddMission;
    readonly InfectorHandlers m_handlers = new();

    public List<AttachTarget> nearbyTargetList { get; set; } = [];
    public bool canSpecialUpdate { get; private set; } = true;
    public bool isDoneSpawn { get; private set; }
    public bool completeUniqueUpdate { get; private set; } = true;
    public bool hasNearbyValidLinkedBall { get; private set; }

    /// <summary>Any kill removes a zombie at once.</summary>
    public bool canDestroy => true;

    public Ball? selectedBall => m_selectedHold.ball;

    public bool canSetNearbyTargetList => m_remainingMovesToInfect < 2;

    /// <summary>Kept within 0 .. the moves to infect; below 2 it looks angry, at 1 it warns, and at 0 it tries to infect.</summary>
    public int remainingMovesToInfect
    {
        get => m_remainingMovesToInfect;
        set
        {
            m_remainingMovesToInfect = Math.Clamp(value, 0, m_movesToInfect);
            m_spriteRenderer.Sprite = m_remainingMovesToInfect < 2 ? m_angryZombieSprite : m_normalZombieSprite;
            if (m_remainingMovesToInfect == 1)
                ActivateInfectionIndicator(true);
            else if (m_remainingMovesToInfect == 0)
                InfectNearbyBlock();
        }
    }

    public void UpdateOnSuccessMatch() { }

    public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

    public void SetIsDoneSpawn(bool isDoneSpawn) => this.isDoneSpawn = isDoneSpawn;

    public void SetHasNearbyValidLinkedBall(bool hasNearbyValidLinkedBall) => this.hasNearbyValidLinkedBall = hasNearbyValidLinkedBall;

    public void SetNearbyBallList()
    {
        if (canSpecialUpdate)
            nearbyTargetList = GetInfectableBalls();
    }

    /// <summary>Takes the drawn ball; a different ball it held before is let go, so that no claim outlives its use.</summary>
    public void SetTarget(AttachTarget? target)
    {
        if (m_selectedHold.ball != null && !ReferenceEquals(m_selectedHold.ball, target))
            ReleaseSelected();
        m_selectedHold = new BallHold(target as Ball);
    }

    public void AimTarget()
    {
        if (!SpecialTurns.ActsThisTurn(this, isDoneSpawn))
            return;
        remainingMovesToInfect--;
    }

    /// <summary>Uncovered neighbours, or ones under a cover that lets them be linked, that nothing claims and it may infect.</summary>
    public List<AttachTarget> GetInfectableBalls()
    {
        var found = new List<AttachTarget>();
        var balls = ballHandler;
        if (balls == null)
            return found;
        foreach (var ball in balls.GetNearbyBalls(this, m_range, false))
        {
            if (balls.IsTargeted(ball))
                continue;
            var top = ball.GetTopAttacher();
            if (top != null && !top.isSelfTouchable)
                continue;
            if (!IsIgnored(ball.GetType()))
                found.Add(ball);
        }
        return found;
    }

    static bool IsIgnored(Type type) =>
        ZombieIgnoreTypeSet.Contains(type) || type.BaseType != null && ZombieIgnoreTypeSet.Contains(type.BaseType)
        || type.GetInterfaces().Any(ZombieIgnoreTypeSet.Contains);

    public override void Kill(bool isKilledByBomb, bool playKilledSound, bool spawnParticle)
    {
        base.Kill(isKilledByBomb, playKilledSound, false);
        ShowBeforeSpread(false);
        var particles = ParticleHandler.TryGetInstance(out var found) ? found : null;
        if (particles != null)
            particles.SpawnParticle(EParticle.ZOMBIE_DEATH, transform.Position);
        ReleaseSelected();
    }

    public override void Reset()
    {
        base.Reset();
        m_remainingMovesToInfect = m_movesToInfect;
        m_spriteRenderer.Sprite = m_normalZombieSprite;
        ShowBeforeSpread(false);
        if (animator != null)
            animator.SetBool(LoopParameter, false);
        isDoneSpawn = false;
        m_selectedHold = default;
        var game = ClassicGameHandler.GetInstance();
        m_canAddMission = game != null && game.HasMission(EMissionType.ZOMBIE);
        canSpecialUpdate = true;
        completeUniqueUpdate = true;
        nearbyTargetList = [];
    }

    protected override void OnStart()
    {
        base.OnStart();
        var catalogue = ballHandler != null ? ballHandler.ballPrefab : null;
        m_zombiePrefab = catalogue?.GetPrefabBall<BallZombie>() ?? AttacherTemplates.Zombie;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_handlers.Add(this);
    }

    protected override void OnDisable()
    {
        m_handlers.Remove(this);
        // A pooled zombie's spit must not land from the pool; the turn it held goes on.
        StopAllRoutines();
        completeUniqueUpdate = true;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_selectedHold = default;
        base.OnDestroy();
    }
}
