namespace KALMO;

/// <summary>A branch across the board: a durian or the eraser breaks it with one hit, and levels may ask for it to be broken.</summary>
public class BreakableWall : Component, IWall
{
    public static readonly string AnimState_BreakableWall_Hinted = "Anim_BreakableWall_Hinted";
    public static readonly string AnimState_BreakableWall_Idle = "Anim_BreakableWall_Idle";

    // How far the branch trembles while the eraser is aimed, in world units.
    const float SHAKE_REACH = 0.015f;

    // The break effect spans one unit of branch at this scale.
    const float EFFECT_SCALE_PER_WIDTH = 0.125f;

    public SpriteRenderer? m_spriteRendererWall;
    public Animator? m_breakableWallAnimator;
    public WallSpriteData[] m_wallSpriteDatas = [];

    /// <summary>The cut ends, laid over the ends of the tiled bark; not part of the collider.</summary>
    public SpriteRenderer? m_spriteRendererLeftEnd;
    public SpriteRenderer? m_spriteRendererRightEnd;

    Vector3 m_originalTransform;
    ParticleHandler? m_particleHandlerRef;
    BoxCollider? m_boxCollider2D;
    Routine? m_wallShakingCorotine;
    bool m_isBroken;

    public Vector2 spriteRendererTileSize
    {
        get
        {
            var wall = spriteRendererWall;
            return wall.Size ?? wall.Sprite?.WorldSize ?? Vector2.Zero;
        }
    }

    public Rect bounds => boxCollider2D.Bounds;

    public SColliderData2D colliderData => new(boxCollider2D);

    public virtual bool IsDestroyable => true;

    SpriteRenderer spriteRendererWall => m_spriteRendererWall != null ? m_spriteRendererWall : m_spriteRendererWall = Require<SpriteRenderer>();

    BoxCollider boxCollider2D => m_boxCollider2D != null ? m_boxCollider2D : m_boxCollider2D = Require<BoxCollider>();

    public void Init(DurianBreakableWallData data)
    {
        data.Reposition(transform);
        var size = data.spriteRendererTileSize;
        var wall = spriteRendererWall;
        (wall.Fit, wall.Size) = (SpriteFit.Tile, size);
        // The bark is drawn for any thickness: one tile is always exactly as tall as the branch.
        if (wall.Sprite is { } bark && size.Y > 0f)
            wall.Sprite = bark with { PixelsPerUnit = bark.Size.Y / size.Y };
        PlaceEnd(m_spriteRendererLeftEnd, size, -1f);
        PlaceEnd(m_spriteRendererRightEnd, size, 1f);
        boxCollider2D.Size = new(size.X, size.Y * transform.LocalScale.Y);
    }

    public DurianBreakableWallData GenerateData(out DurianBreakableWallData data) => data = new(this);

    /// <summary>Breaks the branch; a second hit before it is gone counts for nothing.</summary>
    public virtual void ReduceLayer()
    {
        if (m_isBroken)
            return;
        m_isBroken = true;
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BRANCH_BREAKING);
        SpawnBreakEffect();
        EventManager.AddEvent(new EventMissionCollectSingle(new MatchedData.MatchedObjectData(this)));
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        gameObject.Destroy();
    }

    public virtual void OnShake(EventBallShake evt)
    {
        StopShaking();
        if (!evt.activate || evt.powerupType != EPowerup.ERASER)
            return;
        m_originalTransform = transform.Position;
        m_wallShakingCorotine = StartRoutine(ShakingFeedback());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventBallShake>(OnShake);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventBallShake>(OnShake);
        base.OnDisable();
    }

    IEnumerator ShakingFeedback()
    {
        var rest = transform.Position2D;
        while (true)
        {
            transform.Position = (rest + Rng.Cosmetic.InsideUnitCircle() * SHAKE_REACH).WithZ();
            yield return null;
        }
    }

    // Only a shake that runs has moved the branch; a stray end must not send it to a rest place it never had.
    void StopShaking()
    {
        if (m_wallShakingCorotine is null)
            return;
        StopRoutine(m_wallShakingCorotine);
        m_wallShakingCorotine = null;
        transform.Position = m_originalTransform;
    }

    void SpawnBreakEffect()
    {
        if (m_particleHandlerRef == null && !ParticleHandler.TryGetInstance(out m_particleHandlerRef))
            return;
        var effect = m_particleHandlerRef.SpawnParticle(EParticle.BRANCH_LAYER1, transform.Position);
        if (effect == null)
            return;
        var scale = effect.transform.LocalScale;
        effect.transform.LocalScale = new(spriteRendererTileSize.X * EFFECT_SCALE_PER_WIDTH, scale.Y, scale.Z);
        effect.transform.Angle = transform.Angle;
    }

    static void PlaceEnd(SpriteRenderer? end, Vector2 size, float side)
    {
        if (end == null || end.Sprite is not { } cut)
            return;
        var height = size.Y;
        var width = cut.Size.X / cut.Size.Y * height;
        (end.Size, end.FlipX) = (new(width, height), side < 0f);
        // The cut face is centred on the branch's end, and hides where the bark's tiles stop.
        end.transform.LocalPosition = new(side * size.X / 2f, 0f, 0f);
    }

    /// <summary>A look for a branch with so many hits left.</summary>
    public class WallSpriteData
    {
        public int lifeCount;
        public Sprite? sprite;
    }
}
