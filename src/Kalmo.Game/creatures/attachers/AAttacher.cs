namespace KALMO;

/// <summary>
/// Something that lies on a ball or on another attacher and covers it (a spider, a web, a frozen layer): its life in
/// layers, its looks while the board is aimed at, and how it lies on and leaves what it covers.
/// </summary>
public abstract class AAttacher : AttachTarget
{
    /// <summary>The depth between the two of a snapped pair, the upper one nearer.</summary>
    public const float ZPositionGap = 0.2f;

    static readonly Color DashesColor = new HexColor(77, 108, 165, 255).ToColor();

    /// <summary>While this is the top of a stack, the ball under the stack stays touchable and linkable.</summary>
    public bool m_isTouchable { get; init; }

    /// <summary>Holds its ball in place: an unforced unfreeze of a ball with this anywhere on its stack is refused.</summary>
    public bool m_canFreezeTarget { get; init; }

    public bool m_followTargetRotate { get; init; }

    /// <summary>The most layers it carries.</summary>
    public int m_maxLife { get; init; } = 1;

    /// <summary>The outline shown while the attacher is marked to be hit.</summary>
    public SpriteRenderer? m_spriteRendererDashes { get; init; }

    public SpriteRenderer? m_spriteRenderer { get; init; }

    public ESound m_killSoundType { get; init; } = ESound.BLOCK_KILLED;

    protected int m_life = 1;
    protected Color m_currentColor = Color.White;
    protected float m_dimmedAlpha = 0.3f;
    protected float m_currentAttacherAlpha = 1f;
    protected float m_resetAlpha = 1f;
    bool m_isAddingAlpha;

    BallHandler? m_ballHandlerRef;
    AttacherHandler? m_attacherHandlerRef;
    ParticleHandler? m_particleHandlerRef;
    FmodHandler? m_audioHandlerRef;

    SpriteRenderer[]? m_childSpriteRenderers;
    HashSet<Type>? m_ignoreSet;

    /// <summary>A power-up is armed over the board; touch releases leave the looks alone until it ends.</summary>
    public bool isPowerupActivate { get; private set; }

    public bool isMoveToFront { get; private set; }

    /// <summary>The object directly beneath.</summary>
    public AttachTarget? target { get; protected set; }

    public bool hasTarget => target != null;

    public int life => m_life;

    public bool isKilled { get; private set; }

    /// <summary>An armed bomb's area holds it.</summary>
    public bool isInKillList { get; private set; }

    /// <summary>Placed during play (a spider's web): destroyed, not pooled, when killed, and gone when the level restarts.</summary>
    public bool killWhenGameReplay { get; private set; }

    public bool isDashed { get; private set; }

    /// <summary>Greyed out by a tutorial.</summary>
    public bool isDeactivated { get; private set; }

    /// <summary>Whether the ball beneath the stack can still be linked: the top attacher of the stack decides.</summary>
    public virtual bool isTouchable
    {
        get
        {
            var top = GetTopAttacher(this);
            return top != null ? top.m_isTouchable : m_isTouchable;
        }
    }

    /// <summary>This attacher's own touchable flag, whatever lies above it.</summary>
    public virtual bool isSelfTouchable => m_isTouchable;

    public virtual bool canFreezeTarget => m_canFreezeTarget;

    public SpriteRenderer? spriteRenderer => m_spriteRenderer;

    public Color dashesColor
    {
        get => m_spriteRendererDashes != null ? m_spriteRendererDashes.Color : Color.White;
        set
        {
            if (m_spriteRendererDashes != null)
                m_spriteRendererDashes.Color = value;
        }
    }

    /// <summary>The classes this attacher may not lie on, built on first use.</summary>
    public HashSet<Type> ignoreSet
    {
        get
        {
            if (m_ignoreSet == null)
            {
                m_ignoreSet = [];
                InitIgnoreSet();
            }
            return m_ignoreSet;
        }
    }

    protected BallHandler? ballHandler => m_ballHandlerRef != null ? m_ballHandlerRef
        : BallHandler.TryGetInstance(out var found) ? m_ballHandlerRef = found : null;

    protected AttacherHandler? attacherHandler => m_attacherHandlerRef != null ? m_attacherHandlerRef
        : AttacherHandler.TryGetInstance(out var found) ? m_attacherHandlerRef = found : null;

    protected ParticleHandler? particleHandler => m_particleHandlerRef != null ? m_particleHandlerRef
        : ParticleHandler.TryGetInstance(out var found) ? m_particleHandlerRef = found : null;

    protected FmodHandler? audioHandler => m_audioHandlerRef != null ? m_audioHandlerRef
        : FmodHandler.TryGetInstance(out var found) ? m_audioHandlerRef = found : null;

    /// <summary>Adds the classes that this kind may not lie on, with <see cref="AddIgnoreType{T}"/>.</summary>
    protected abstract void InitIgnoreSet();

    protected void AddIgnoreType<T>() => ignoreSet.Add(typeof(T));

    /// <summary>False when the target's exact class, or that of the attacher already on it, is one this may not lie on.</summary>
    public virtual bool IsTargetValid(AttachTarget target) =>
        !ignoreSet.Contains(target.GetType()) && (target.attacher == null || !ignoreSet.Contains(target.attacher.GetType()));

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_spriteRenderer != null)
            m_currentColor = m_spriteRenderer.Color;
        dashesColor = DashesColor;
    }

    // Attachers enable after the level's services, so on a touch release the link-kill listener runs before theirs.
    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_Up>(OnTouchUp);
        EventManager.AddListener<EventBallShake>(OnShake);
    }

    // A pooled attacher rests with one life and lies on nothing.
    protected override void OnDisable()
    {
        m_life = 1;
        ClearAttachments();
        EventManager.RemoveListener<EventTouch_Up>(OnTouchUp);
        EventManager.RemoveListener<EventBallShake>(OnShake);
        base.OnDisable();
    }

    // Rides on its target as the ball falls and rolls, keeping its own depth.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (target == null)
            return;
        // Written only on a change, so that a resting stack marks nothing to redraw.
        var (at, own) = (target.transform.Position, transform.Position);
        if (at.X != own.X || at.Y != own.Y)
            transform.Position = new(at.X, at.Y, own.Z);
        if (m_followTargetRotate && transform.LocalAngle != target.transform.LocalAngle)
            transform.LocalAngle = target.transform.LocalAngle;
    }

    public virtual void OnTouchUp(EventTouch_Up evt)
    {
        if (!isPowerupActivate)
            SetIsDimmed(false);
    }

    public virtual void OnShake(EventBallShake evt)
    {
        if (!evt.activate)
        {
            isPowerupActivate = false;
            SetIsDimmed(false);
            return;
        }
        if (evt.powerupType == EPowerup.ERASER)
            return;
        if (evt.powerupType == EPowerup.BOMB_MAKER)
            SetIsDimmed(true);
        isPowerupActivate = true;
    }

    /// <summary>Lies on the target and places the pair as asked.</summary>
    public virtual void AttachToTarget(AttachTarget target, ESnapOption snapOption)
    {
        this.target = target;
        target.SetAttacher(this);
        if (snapOption == ESnapOption.SNAP_TO_TARGET)
        {
            var at = target.transform.Position;
            transform.Position = new(at.X, at.Y, at.Z - ZPositionGap);
        }
        else if (snapOption == ESnapOption.SNAP_TO_ATTACHER)
        {
            var at = transform.Position;
            target.transform.Position = new(at.X, at.Y, at.Z - ZPositionGap);
        }
    }

    /// <summary>Leaves the object beneath; a ball is let go unless something else on its stack still holds it.</summary>
    public virtual void Detach()
    {
        if (target == null)
            return;
        if (target.attacher == this)
            target.SetAttacher(null);
        if (target is Ball ball)
            ball.Freeze(false, false);
        target = null;
    }

    /// <summary>Leaves the object beneath and lets go of the attacher above, which stays where it is.</summary>
    public virtual void ClearAttachments()
    {
        Detach();
        if (attacher == null)
            return;
        if (attacher.target == this)
            attacher.target = null;
        SetAttacher(null);
    }

    /// <summary>Keeps the main sprite's tint and sets its alpha.</summary>
    public virtual void SetIsDimmed(bool isDimmed) => SetAlpha(isDimmed ? m_dimmedAlpha : m_currentAttacherAlpha);

    public virtual void Kill(bool isKilledByBomb)
    {
        if (!isKilledByBomb)
        {
            var audio = audioHandler;
            if (audio != null)
                audio.PlaySoundOnce(m_killSoundType);
        }
        if (m_childSpriteRenderers is { Length: > 0 } renderers && renderers[0].SortingOrder >= GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT)
            SetToFront(false);
        isKilled = true;
    }

    public void Spawn()
    {
        spawnCount++;
        Reset();
    }

    public override void Reset()
    {
        base.Reset();
        ClearAttachments();
        SetIsDimmed(false);
        SetIsDashed(false);
        SetIsFlashing(false);
        SetToFront(false);
        isKilled = false;
        isInKillList = false;
    }

    public virtual void SetInKillList(bool isKilling)
    {
        isInKillList = isKilling;
        SetIsDashed(isKilling);
    }

    /// <summary>A dashed attacher is shown at full alpha, one that is not is dimmed; false, dashes untouched, while inactive.</summary>
    public virtual bool SetIsDashed(bool activate)
    {
        isDashed = activate;
        SetIsDimmed(!activate);
        return ShowDashes(m_spriteRendererDashes, activate);
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        base.SetIsFlashing(isFlashing);
        if (isFlashing)
            return;
        m_currentAttacherAlpha = m_resetAlpha;
        SetAlpha(m_currentAttacherAlpha);
    }

    public override void UpdateFlashing()
    {
        m_currentAttacherAlpha = NextFlashAlpha(m_currentAttacherAlpha, ref m_isAddingAlpha);
        SetAlpha(m_currentAttacherAlpha);
    }

    /// <summary>Greys the attacher out for a tutorial, or gives back its colour.</summary>
    public virtual void SetIsDeactivated(bool isDeactivated)
    {
        this.isDeactivated = isDeactivated;
        if (m_spriteRenderer != null)
            m_spriteRenderer.Color = isDeactivated ? ThemeData.GetDeactivatedColor() : m_currentColor;
    }

    /// <summary>Raises the sprites by a fixed number of sorting orders, or lowers them; repeated calls never stack.</summary>
    public void SetToFront(bool moveToFront)
    {
        m_childSpriteRenderers ??= ChildSpriteRenderers(transform.Children.Count > 0 ? transform.Children[0] : null);
        if (MoveSortingOrders(m_childSpriteRenderers, moveToFront, isMoveToFront))
            isMoveToFront = moveToFront;
    }

    public void SetKillWhenGameReplay(bool killWhenGameReplay) => this.killWhenGameReplay = killWhenGameReplay;

    /// <summary>Clears what it lies on and takes the given life as it is.</summary>
    public virtual AAttacher Init(int life)
    {
        ClearAttachments();
        m_life = life;
        return this;
    }

    /// <summary>No bound: callers that must stay within the most layers ask <see cref="HasMaxLife"/> first.</summary>
    public virtual void AddLife() => m_life++;

    /// <summary>No bound: a second hit on an attacher that already died takes it below 0.</summary>
    public virtual void ReduceLife() => m_life--;

    public virtual void SetLife(int life) => m_life = Math.Max(0, life);

    public virtual bool HasMaxLife() => m_life >= m_maxLife;

    public void SetCurrentSprite(Sprite sprite)
    {
        if (m_spriteRenderer != null)
            m_spriteRenderer.Sprite = sprite;
    }

    /// <summary>The level record of this attacher, by which a level file places it again.</summary>
    public AttachData GenerateData(out AttachData data) => data = new(this);

    void SetAlpha(float alpha)
    {
        if (m_spriteRenderer != null)
            m_spriteRenderer.Color = m_spriteRenderer.Color.WithAlpha(alpha);
    }
}
