namespace KALMO;

/// <summary>
/// What every ball shares: its value, colour, area and spawn point, its own gravity, the displacement that tells when
/// the board rests, its looks, and the spawn and kill steps that the ball manager calls as it takes balls from its
/// pools and gives them back.
/// </summary>
public partial class Ball : AttachTarget
{
    public const float GravityAcceleration = 10.5f;
    public const float DimmedAlpha = 0.3f;
    public const string AnimState_BallSelected = "Anim_CommonBall_Selected";
    public const string AnimState_BallHinted = "Anim_CommonBall_Hinted";

    // Seconds after a spawn in which contacts are ignored.
    const float CollideSoundDelay = 0.2f;

    public bool isShuffleMoving;
    Routine? m_moveBlockCoroutine;
    Routine? m_ballShakingCorotine;
    Routine? m_collideSoundRoutine;
    Routine? m_waitAfterSpawnRoutine;

    public int value = 1;
    public int areaID;

    /// <summary>0 for a ball that no spawn point made.</summary>
    public int spawnPointID;

    public EColor presetColor;

    public ESound m_killSoundType { get; init; } = ESound.BLOCK_KILLED;
    public EParticle m_particleType { get; init; } = EParticle.BALL_EXPLODE;
    public bool m_onSpawnKinematic { get; init; }

    public required SpriteRenderer m_spriteRenderer { get; init; }

    /// <summary>The white face and glint over the tinted body: they fade with it but keep their own colour.</summary>
    public SpriteRenderer[] m_spriteRendererOverlays { get; init; } = [];

    public SpriteRenderer? m_spriteRendererDashes { get; init; }

    bool m_hasSetBaseColor;
    Animator? m_animator;
    PhysicsBody? m_rigidbody2D;
    Collider? m_collider2D;
    Transform? m_visual;

    Vector2 m_prevPosition;
    Vector2 m_currPosition;

    float m_currentBallAlpha = 1f;
    bool m_isAddingAlpha;
    protected Color m_currentColor = Color.White;
    protected Color m_particleColor = Color.White;
    bool m_playCollidedSound;
    bool m_isPowerupMoving;

    FmodHandler? m_audioHandlerRef;
    BallHandler? m_ballHandlerRef;
    ParticleHandler? m_particleHandlerRef;

    SpriteRenderer[]? m_childSpriteRenderers;

    public readonly Vector2[] edgePoints = new Vector2[8];

    /// <summary>Kept for magnets; nothing reads it.</summary>
    public BodyKind rigidBodyTypeBeforeMagnet { get; set; }

    /// <summary>The base colour, given back by a colour crystal when the ball leaves it.</summary>
    public EColor colorBeforeColorCrystal;

    public bool isKilled { get; private set; }

    public bool isInKillList { get; private set; }
    public bool isDimmed { get; private set; }
    public bool isDashed { get; private set; }
    public bool isMoveToFront { get; private set; }
    public bool isWithinGlass { get; private set; }
    public bool isOverlappedByGlass { get; private set; }

    public bool onSpawnKinematic => m_onSpawnKinematic;

    public virtual PhysicsBody? rigidbody2D => m_rigidbody2D;
    public virtual Collider? collider2D => m_collider2D;
    public Animator? animator => m_animator;
    public Rect bounds => m_collider2D != null ? m_collider2D.Bounds : default;

    /// <summary>The object that carries the visible sprites; the shake moves it.</summary>
    protected Transform? visual => m_visual;

    protected FmodHandler? audioHandler => m_audioHandlerRef != null ? m_audioHandlerRef
        : FmodHandler.TryGetInstance(out var found) ? m_audioHandlerRef = found : null;

    protected BallHandler? ballHandler => m_ballHandlerRef != null ? m_ballHandlerRef
        : BallHandler.TryGetInstance(out var found) ? m_ballHandlerRef = found : null;

    ParticleHandler? particleHandler => m_particleHandlerRef != null ? m_particleHandlerRef
        : ParticleHandler.TryGetInstance(out var found) ? m_particleHandlerRef = found : null;

    protected override void OnCreate()
    {
        m_animator = Get<Animator>();
        m_rigidbody2D = Get<PhysicsBody>();
        m_collider2D = Get<Collider>();
        m_visual = transform.Children.Count > 0 ? transform.Children[0] : null;
        if (m_collider2D != null)
            m_collider2D.ContactBegan += OnCollisionEnter;
        m_currentColor = m_spriteRenderer.Color;
        m_prevPosition = m_currPosition = transform.Position2D;
    }

    /// <summary>Makes a new or pooled ball ready; the manager has placed it and sets its body afterwards.</summary>
    public virtual void Spawn()
    {
        spawnCount++;
        Reset();
        ForgetMotion();
        UpdatePositionForVelocity();
        SetIsTutorialDeactivated(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
        StopRoutine(m_collideSoundRoutine);
        m_collideSoundRoutine = StartRoutine(CollideSoundDelayCO());
    }

    /// <summary>Shows a placed ball's number and colour, as building a level does.</summary>
    public override void OnValidate()
    {
        base.OnValidate();
        isValidating = true;
        try
        {
            if (this is INumber number)
                number.SetNumber(value);
            SetColorType(presetColor);
        }
        finally
        {
            isValidating = false;
        }
    }

    /// <summary>True while a placed ball is being shown as built, outside play: no link may dim it then.</summary>
    protected bool isValidating { get; private set; }

    public override void Reset()
    {
        SetIsDimmed(false);
        SetIsSelected(false);
        SetIsDashed(false);
        SetIsFlashing(false);
        SetToFront(false);
        isKilled = false;
        isInKillList = false;
        ResetColor();
    }

    public virtual void Kill(bool isKilledByBomb, bool playKilledSound, bool spawnParticle)
    {
        m_hasSetBaseColor = false;
        if (!isKilledByBomb && playKilledSound)
            PlayKillSound();
        if (spawnParticle)
            SpawnKillParticle();
        if (isMoveToFront)
            SetToFront(false);
        if (m_attacher != null)
            m_attacher.ClearAttachments();
        isKilled = true;
        StopAllRoutines();
        (m_collideSoundRoutine, m_moveBlockCoroutine, m_ballShakingCorotine, m_waitAfterSpawnRoutine) = (null, null, null, null);
        // A shake stopped here would leave the picture off the ball's middle when the pool hands it out again.
        if (m_visual != null)
            m_visual.LocalPosition = Vector3.Zero;
        // A shuffle move that dies with the ball would otherwise hold the flag for ever.
        isShuffleMoving = false;
    }

    public virtual void PlayKillSound()
    {
        if (audioHandler != null)
            audioHandler.PlaySoundOnce(m_killSoundType);
    }

    public virtual void SpawnKillParticle()
    {
        if (particleHandler != null)
            particleHandler.SpawnParticle(m_particleType, transform.Position, m_particleColor);
    }

    public void WaitAfterSpawn(float waitTime)
    {
        StopRoutine(m_waitAfterSpawnRoutine);
        m_waitAfterSpawnRoutine = StartRoutine(WaitAfterSpawnCO(waitTime));
    }

    public IEnumerator WaitAfterSpawnCO(float waitTime)
    {
        yield return null;
        if (m_rigidbody2D != null)
            (m_rigidbody2D.IsKinematic, m_rigidbody2D.LocksRotation) = (true, true);
        yield return Wait.Seconds(waitTime);
        if (m_rigidbody2D != null)
            (m_rigidbody2D.IsKinematic, m_rigidbody2D.LocksRotation) = (false, false);
        m_waitAfterSpawnRoutine = null;
    }

    // A pooled ball comes back still, without gravity and with a free dynamic body; the manager sets all three anew.
    void ForgetMotion()
    {
        gravityDirection = Vector2.Zero;
        if (m_rigidbody2D == null)
            return;
        (m_rigidbody2D.Kind, m_rigidbody2D.Locks) = (BodyKind.Dynamic, BodyLocks.None);
        (m_rigidbody2D.Velocity, m_rigidbody2D.Spin) = (Vector2.Zero, 0f);
    }

    IEnumerator CollideSoundDelayCO()
    {
        m_playCollidedSound = false;
        yield return Wait.Seconds(CollideSoundDelay);
        m_playCollidedSound = true;
        m_collideSoundRoutine = null;
    }
}
