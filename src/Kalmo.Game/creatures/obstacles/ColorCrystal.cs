namespace KALMO;

/// <summary>
/// A crystal that tints the balls within its glow with its colour of the turn and gives them their own colour back when
/// they leave; at the end of every successful move it steps on to the next colour of its cycle, and a NONE step
/// switches it off for that turn.
/// </summary>
public partial class ColorCrystal : Component, ITurnBasedEntity, IUnqiueUpdate
{
    public const string AnimState_ColorCrystal_ColorSwap = "Anim_ColorCrystal_ColorSwap";
    public const string AnimState_ColorCrystal_Idle = "Anim_ColorCrystal_Idle";
    public const string AnimParam_IsColorSwapDone = "IsColorSwapDone";

    // A ball counts as inside when more than this many of its eight rim points lie in the glow's box.
    const int OVERLAP_POINTS_THRESHOLD = 3;

    // Shared by every crystal, so that one end of turn plays each sound once however many crystals change.
    static bool _PLAYED_GLOW_SOUND;
    static bool _PLAYED_CHARGING_SOUND;
    static bool _PLAYED_CHANGE_SOUND;

    /// <summary>World units; the level record's radius, animated by the fades.</summary>
    public float m_glowRadius = 1f;

    public float m_meshTransparency = 0.5f;
    public float m_edgeTransparency = 0.2f;

    public required SO_ColorCrystalColorPart so_colorCrystalColorPart { get; init; }

    /// <summary>One colour per step; the level record's own array.</summary>
    public EColor[] m_eColorIndicators = [];

    public required SpriteRenderer m_topLeftOutlineSpriteRenderer { get; init; }
    public required SpriteRenderer m_topRightOutlineSpriteRenderer { get; init; }
    public required SpriteRenderer m_bottomLeftOutlineSpriteRenderer { get; init; }
    public required SpriteRenderer m_bottomRightOutlineSpriteRenderer { get; init; }
    public required SpriteRenderer m_topLeftColorIndicatorSpriteRenderer { get; init; }
    public required SpriteRenderer m_topMiddleColorIndicatorSpriteRenderer { get; init; }
    public required SpriteRenderer m_topRightColorIndicatorSpriteRenderer { get; init; }
    public required SpriteRenderer m_bottomLeftColorIndicatorSpriteRenderer { get; init; }
    public required SpriteRenderer m_bottomMiddleColorIndicatorSpriteRenderer { get; init; }
    public required SpriteRenderer m_bottomRightColorIndicatorSpriteRenderer { get; init; }

    /// <summary>Restarted every <see cref="m_idleTime"/> seconds.</summary>
    public SceneObject? m_idleVfxGO { get; init; }

    public float m_idleTime = 8f;

    /// <summary>Seconds of one fade.</summary>
    public float m_fadeTimer = 1f;

    bool m_isGlowUpdating;
    float m_originalGlowRadius;
    bool m_hasStarted;
    public int m_currentColorIndex { get; private set; }
    float m_currentIdleTime;
    /// <summary>The balls that came into the glow and have not left it.</summary>
    public List<Ball> m_overlappedBallList { get; } = [];
    HashSet<Type> m_ignoreSet = [];
    Routine? m_glowFadeInCO;
    Routine? m_glowFadeOutCO;
    MeshRenderer? m_instantiatedMeshRend;
    MeshRenderer? m_meshRenderer;
    Animator? m_animator;
    PolygonCollider? m_polygonCollider2D;
    bool m_completeUniqueUpdate = true;

    public EColor[] indicatorColors => m_eColorIndicators;

    public float glowRadius => m_glowRadius;

    /// <summary>The radius of the record: the glow's full size, whatever its fade has made of it this frame.</summary>
    public float originalGlowRadius => m_hasStarted ? m_originalGlowRadius : m_glowRadius;

    /// <summary>The colour the crystal gives the balls inside it this turn.</summary>
    public EColor currentColor => m_eColorIndicators[m_currentColorIndex];

    public bool isDoneSpawn => false;

    public bool completeUniqueUpdate => m_completeUniqueUpdate;

    public MeshRenderer meshRenderer => m_meshRenderer != null ? m_meshRenderer : m_meshRenderer = Require<MeshRenderer>();

    public Animator animator => m_animator != null ? m_animator : m_animator = Require<Animator>();

    public PolygonCollider polygonCollider2D => m_polygonCollider2D != null ? m_polygonCollider2D : m_polygonCollider2D = Require<PolygonCollider>();

    /// <summary>The glow's shading, which the colour step and the fades drive; the glow's renderer paints with it.</summary>
    public required CrystalGlowMaterial m_glowMaterial { get; init; }

    public CrystalGlowMaterial glowMaterial => m_glowMaterial;

    /// <summary>Shows the glow's rim over the balls; it goes on and off with the glow.</summary>
    public MeshRenderer? m_rimMeshRenderer { get; init; }

    SpriteRenderer[] partRenderers =>
    [
        m_topLeftOutlineSpriteRenderer, m_topRightOutlineSpriteRenderer, m_bottomLeftOutlineSpriteRenderer, m_bottomRightOutlineSpriteRenderer,
        m_topLeftColorIndicatorSpriteRenderer, m_topMiddleColorIndicatorSpriteRenderer, m_topRightColorIndicatorSpriteRenderer,
        m_bottomLeftColorIndicatorSpriteRenderer, m_bottomMiddleColorIndicatorSpriteRenderer, m_bottomRightColorIndicatorSpriteRenderer,
    ];

    public void Init(ColorCrystalData data)
    {
        data.Reposition(transform);
        (m_glowRadius, m_eColorIndicators) = (data.circleRadius, data.indicatorColors);
        m_completeUniqueUpdate = true;
        m_instantiatedMeshRend = meshRenderer;
        SetActivation(m_eColorIndicators.Length > 0 && currentColor != EColor.NONE);
        SetMeshColor();
    }

    public ColorCrystalData GenerateData(out ColorCrystalData data) => data = new(this);

    /// <summary>
    /// Lifts the pieces over the board for a tutorial, or puts them back under the balls: at their own order, since any
    /// order under the scenery's would hide them.
    /// </summary>
    public void OverrideIndicatorLayer(bool overrideLayer)
    {
        foreach (var part in partRenderers)
            part.SortingOrder = overrideLayer ? CommonData.ORDER_ID_TUTORIAL : ColorCrystalTemplates.PART_SORTING_ORDER;
    }

    /// <summary>Durians, zombies and bird cages keep their colours inside a crystal.</summary>
    public bool IsValidTarget(Type type) => !m_ignoreSet.Contains(type);

    /// <summary>How many of the ball's eight rim points lie in the box around the clipped glow, 0 to 8.</summary>
    public int NumberOfOverlappedPoints(Ball ball)
    {
        var box = polygonCollider2D.Bounds;
        var count = 0;
        foreach (var point in ball.edgePoints)
        {
            if (box.Contains(point))
                count++;
        }
        return count;
    }

    /// <summary>Recolours a ball, with the effect, and records or clears this crystal's hold on it.</summary>
    public void OverlapBallChangeProperties(Ball ball, EColor targetColor, bool addToDict)
    {
        if (targetColor == ball.colorType)
            return;
        ball.SetColorType(targetColor);
        if (TouchHandler.TryGetInstance(out var touch))
            ball.SetIsDimmed(touch.linkedList.Count > 0 && ball.colorType != touch.firstColorType);
        SpawnBallChangedColorVfx(ball);
        if (ball.IsSelected)
            EventManager.AddEvent(new EventTouch_BreakableLink());
        if (!ColorCrystalsHandler.TryGetInstance(out var crystals))
            return;
        if (addToDict)
            crystals.AddToColorCrystalDict(ball, this);
        else
            crystals.RemoveFromColorCrystalDict(ball, this);
    }

    /// <summary>The glow and the trigger go on and off together.</summary>
    public void SetActivation(bool activate)
    {
        if (m_instantiatedMeshRend == null || Get<PolygonCollider>() == null)
            return;
        m_instantiatedMeshRend.enabled = activate;
        if (m_rimMeshRenderer != null)
            m_rimMeshRenderer.enabled = activate;
        polygonCollider2D.enabled = activate;
    }

    public void SetMeshColor()
    {
        if (m_eColorIndicators.Length == 0)
            return;
        var color = so_colorCrystalColorPart.GetColorPartData(currentColor).meshColor;
        var material = glowMaterial;
        material.SetColor("_Color", color.WithAlpha(m_meshTransparency));
        material.SetColor("_EdgeColor", color.WithAlpha(m_edgeTransparency));
        material.SetFloat("_MeshTransparency", m_meshTransparency);
        material.SetFloat("_EdgeTransparency", m_edgeTransparency);
    }

    /// <summary>The current colour on top, the next three round the base, for the colour at the given index.</summary>
    public void SetSpriteColor()
    {
        if (m_eColorIndicators.Length == 0)
            return;
        var now = PartOf(m_currentColorIndex);
        (m_topLeftOutlineSpriteRenderer.Color, m_topRightOutlineSpriteRenderer.Color) = (now.topLeftOutlineColor, now.topRightOutlineColor);
        m_topLeftColorIndicatorSpriteRenderer.Color = now.topLeftColorIndicatorColor;
        m_topMiddleColorIndicatorSpriteRenderer.Color = now.topMiddleColorIndicatorColor;
        m_topRightColorIndicatorSpriteRenderer.Color = now.topRightColorIndicatorColor;
        var next = PartOf(m_currentColorIndex + 1);
        (m_bottomLeftOutlineSpriteRenderer.Color, m_bottomLeftColorIndicatorSpriteRenderer.Color) = (next.bottomLeftOutlineColor, next.bottomLeftColorIndicatorColor);
        m_bottomMiddleColorIndicatorSpriteRenderer.Color = PartOf(m_currentColorIndex + 2).bottomMiddleColorIndicatorColor;
        var last = PartOf(m_currentColorIndex + 3);
        (m_bottomRightOutlineSpriteRenderer.Color, m_bottomRightColorIndicatorSpriteRenderer.Color) = (last.bottomRightOutlineColor, last.bottomRightColorIndicatorColor);
    }

    /// <summary>Starts the swap; the end of turn waits for its last event.</summary>
    public void PlayAnimation()
    {
        m_completeUniqueUpdate = false;
        animator.Play(AnimState_ColorCrystal_ColorSwap, 0f);
    }

    /// <summary>The first event of the swap: the charge, and the glow fading out.</summary>
    public void SpawnVfxAnimationEvent()
    {
        if (!_PLAYED_CHARGING_SOUND)
        {
            PlayChargingSound();
            _PLAYED_CHARGING_SOUND = true;
        }
        var effect = ParticleHandler.TryGetInstance(out var particles) ? particles.SpawnParticle(EParticle.COLOR_CRYSTAL_CHANGE_COLOR, transform.Position) : null;
        StopFades();
        m_glowFadeOutCO = StartRoutine(ColorCrystalFadeOutCO());
        if (effect != null && m_eColorIndicators.Length > 0)
            effect.SetColor(PartOf(m_currentColorIndex + 1).vfxColor);
    }

    /// <summary>Moves one group of pieces to the layout of the next colour; phase 5 is the last.</summary>
    public void SwapColorAnimationEvent(int phase)
    {
        if (m_eColorIndicators.Length == 0)
            return;
        var next = m_currentColorIndex + 1;
        switch (phase)
        {
            case 0:
                var last = PartOf(next + 3);
                (m_bottomRightOutlineSpriteRenderer.Color, m_bottomRightColorIndicatorSpriteRenderer.Color) = (last.bottomRightOutlineColor, last.bottomRightColorIndicatorColor);
                if (!_PLAYED_CHANGE_SOUND)
                {
                    PlayChangeColorSound();
                    _PLAYED_CHANGE_SOUND = true;
                }
                break;
            case 1:
                m_bottomMiddleColorIndicatorSpriteRenderer.Color = PartOf(next + 2).bottomMiddleColorIndicatorColor;
                break;
            case 2:
                var after = PartOf(next + 1);
                (m_bottomLeftOutlineSpriteRenderer.Color, m_bottomLeftColorIndicatorSpriteRenderer.Color) = (after.bottomLeftOutlineColor, after.bottomLeftColorIndicatorColor);
                break;
            case 3:
                var left = PartOf(next);
                (m_topLeftOutlineSpriteRenderer.Color, m_topLeftColorIndicatorSpriteRenderer.Color) = (left.topLeftOutlineColor, left.topLeftColorIndicatorColor);
                break;
            case 4:
                m_topMiddleColorIndicatorSpriteRenderer.Color = PartOf(next).topMiddleColorIndicatorColor;
                break;
            case 5:
                var right = PartOf(next);
                (m_topRightOutlineSpriteRenderer.Color, m_topRightColorIndicatorSpriteRenderer.Color) = (right.topRightOutlineColor, right.topRightColorIndicatorColor);
                animator.SetBool(AnimParam_IsColorSwapDone, true);
                break;
        }
    }

    /// <summary>The last event of the swap: the crystal takes its next colour and its glow grows back.</summary>
    public void UpdateColorAnimationEvent()
    {
        if (m_eColorIndicators.Length == 0)
        {
            m_completeUniqueUpdate = true;
            return;
        }
        m_currentColorIndex = (m_currentColorIndex + 1) % m_eColorIndicators.Length;
        SetActivation(currentColor != EColor.NONE);
        SetMeshColor();
        StopFades();
        m_glowFadeInCO = StartRoutine(ColorCrystalFadeInCO());
        animator.SetBool(AnimParam_IsColorSwapDone, false);
        m_completeUniqueUpdate = true;
    }

    public void PlayChargingSound() => PlaySound(ESound.COLOR_CRYSTAL_CHARGE);

    public void PlayChangeColorSound() => PlaySound(ESound.COLOR_CRYSTAL_CHANGECOLOR);

    public void PlayGlowSound() => PlaySound(ESound.COLOR_CRYSTAL_GLOW);

    public Color GetColorTheme(EColor color) => ThemeData.GetBlockColor(color);

    public void SpawnBallChangedColorVfx(Ball ball)
    {
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(EParticle.COLOR_CRYSTAL_AFFECT_BALL, ball.transform, 0f).SetColor(GetColorTheme(ball.colorType));
    }

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    /// <summary>A crystal of two or more colours steps on to the next one.</summary>
    public void EndTurnUpdate()
    {
        if (m_eColorIndicators.Length <= 1)
            return;
        _PLAYED_GLOW_SOUND = _PLAYED_CHARGING_SOUND = _PLAYED_CHANGE_SOUND = false;
        PlayAnimation();
    }

    /// <summary>The glow grows from nothing to its full radius, and its colour comes in over the whole fade.</summary>
    public IEnumerator ColorCrystalFadeInCO()
    {
        m_isGlowUpdating = true;
        var (time, radius, speed) = (0f, 0.5f, 0.5f);
        if (m_eColorIndicators.Length > 0 && currentColor != EColor.NONE && !_PLAYED_GLOW_SOUND)
        {
            PlayGlowSound();
            _PLAYED_GLOW_SOUND = true;
        }
        while (time < m_fadeTimer)
        {
            time += Clock.DeltaTime;
            radius += Clock.DeltaTime * speed;
            speed += 0.2f;
            Fade(time, radius, toFull: true);
            yield return null;
        }
        m_isGlowUpdating = false;
    }

    public IEnumerator ColorCrystalFadeOutCO()
    {
        m_isGlowUpdating = true;
        var (time, radius, speed) = (0f, 0.5f, 0.5f);
        while (time < m_fadeTimer)
        {
            time += Clock.DeltaTime;
            radius += Clock.DeltaTime * speed;
            speed += 0.2f;
            Fade(time, radius, toFull: false);
            yield return null;
        }
        m_isGlowUpdating = false;
    }

    void Fade(float time, float radius, bool toFull)
    {
        var (share, grown) = (time / m_fadeTimer, radius / m_fadeTimer);
        if (!toFull)
            (share, grown) = (1f - Maths.Clamp01(share), 1f - Maths.Clamp01(grown));
        var material = glowMaterial;
        material.SetFloat("_Transparency", Maths.Lerp(0f, m_meshTransparency, share));
        material.SetFloat("_EdgeTransparency", Maths.Lerp(0f, m_edgeTransparency, share));
        m_glowRadius = Maths.Lerp(0f, m_originalGlowRadius, grown);
    }

    protected override void OnCreate()
    {
        BuildGlowMesh();
        m_ignoreSet = [typeof(BallDurian), typeof(BallZombie), typeof(BirdCage)];
        if (m_idleVfxGO != null)
            m_idleVfxGO.SetActive(false);
        var trigger = polygonCollider2D;
        trigger.TriggerEntered += OnTriggerEnter2D;
        trigger.TriggerStayed += OnTriggerStay2D;
        trigger.TriggerExited += OnTriggerExit2D;
    }

    protected override void OnEnable()
    {
        TurnBasedHandler.GetInstance(true).AddTurnBasedEntity(this);
        if (BallHandler.TryGetInstance(out var balls))
            balls.AddUniqueUpdate(this);
        UpdateCollider();
    }

    protected override void OnStart()
    {
        (m_originalGlowRadius, m_hasStarted) = (m_glowRadius, true);
        m_glowRadius = 0f;
        SetSpriteColor();
        m_glowFadeInCO = StartRoutine(ColorCrystalFadeInCO());
    }

    protected override void OnFrame()
    {
        if (m_isGlowUpdating)
            UpdateGlowVertices();
        m_currentIdleTime += Clock.DeltaTime;
        if (m_currentIdleTime >= m_idleTime)
        {
            if (m_idleVfxGO != null)
            {
                m_idleVfxGO.SetActive(false);
                m_idleVfxGO.SetActive(true);
            }
            m_currentIdleTime = 0f;
        }
    }

    protected override void OnDisable()
    {
        if (TurnBasedHandler.TryGetInstance(out var turns))
            turns.RemoveTurnBasedEntity(this);
        if (BallHandler.TryGetInstance(out var balls))
            balls.RemoveUniqueUpdate(this);
    }

    protected override void OnDestroy()
    {
        m_overlappedBallList.Clear();
        (m_triangles, m_eColorIndicators, m_vertices) = ([], [], []);
    }

    void OnTriggerEnter2D(Collider other)
    {
        var ball = other.Get<Ball>();
        if (ball == null || !IsValidTarget(ball.GetType()) || ball is IBomb)
            return;
        if (ball.colorType != currentColor && NumberOfOverlappedPoints(ball) > OVERLAP_POINTS_THRESHOLD)
            ball.SetColorType(currentColor);
        if (!m_overlappedBallList.Contains(ball))
            m_overlappedBallList.Add(ball);
    }

    void OnTriggerStay2D(Collider other)
    {
        var ball = other.Get<Ball>();
        if (ball == null || !IsValidTarget(ball.GetType()) || ball is IMultiColor || !m_overlappedBallList.Contains(ball))
            return;
        var covered = NumberOfOverlappedPoints(ball);
        if (ColorCrystalsHandler.TryGetInstance(out var crystals) && !crystals.IsColorCrystalAffectedCurrent(ball, this))
        {
            var holder = crystals.ballAffectColorCrystalDict[ball]!;
            var held = holder.NumberOfOverlappedPoints(ball);
            if (held > OVERLAP_POINTS_THRESHOLD)
            {
                if (held < covered)
                    OverlapBallChangeProperties(ball, currentColor, true);
                return;
            }
        }
        if (covered > OVERLAP_POINTS_THRESHOLD)
            OverlapBallChangeProperties(ball, currentColor, true);
        else
            OverlapBallChangeProperties(ball, ball.colorBeforeColorCrystal, false);
    }

    void OnTriggerExit2D(Collider other)
    {
        var ball = other.Get<Ball>();
        if (ball == null || !m_overlappedBallList.Contains(ball) || !IsValidTarget(ball.GetType()) || ball is IBomb)
            return;
        if (!ball.isKilled && ball.colorType != ball.colorBeforeColorCrystal)
            ball.SetColorType(ball.colorBeforeColorCrystal);
        m_overlappedBallList.Remove(ball);
        if (ColorCrystalsHandler.TryGetInstance(out var crystals))
            crystals.RemoveFromColorCrystalDict(ball, this);
    }

    // A new fade stops the other kind too: a fade-out that ends after the fade-in has begun would otherwise stop the
    // glow's reshaping and leave the glow and its trigger at whatever size they had then, until the next swap.
    void StopFades()
    {
        StopRoutine(m_glowFadeInCO);
        StopRoutine(m_glowFadeOutCO);
        (m_glowFadeInCO, m_glowFadeOutCO) = (null, null);
    }

    SColorCrystalPartData PartOf(int index) =>
        so_colorCrystalColorPart.GetColorPartData(m_eColorIndicators[(index % m_eColorIndicators.Length + m_eColorIndicators.Length) % m_eColorIndicators.Length]);

    static void PlaySound(ESound sound)
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(sound);
    }
}
