namespace KALMO;

/// <summary>
/// A ball that can join a link. While a link is drawn it dims itself when it cannot take the link's colour, and a
/// dimmed ball is not linkable: that is half of the colour rule, the touch handler's own test the other.
/// </summary>
public class BallLinkable : Ball, ILinkable
{
    const string LoopParameter = "Loop";

    public required SpriteRenderer m_spriteRendererLinked { get; init; }
    public HintColorSet m_hintBallColorSet { get; init; } = new();

    TouchHandler? m_touchHandler;
    bool m_isPowerupShaking;

    /// <summary>The ball is part of the hint that shows.</summary>
    public bool m_isHint { get; private set; }

    protected TouchHandler? touchHandler => m_touchHandler != null ? m_touchHandler
        : TouchHandler.TryGetInstance(out var found) ? m_touchHandler = found : null;

    public virtual Color LinkedColor
    {
        get => m_spriteRendererLinked.Color;
        set => m_spriteRendererLinked.Color = value;
    }

    public virtual bool IsLinkable =>
        !IsSelected && !isKilled && !isInKillList && !isDimmed && !isDashed && isAttacherTouchable && !isWithinGlass;

    protected override void OnStart()
    {
        if (touchHandler != null)
            LinkedColor = touchHandler.GetLineColor();
        ActivateLinkedSprite(false);
    }

    public override void Reset()
    {
        base.Reset();
        if (animator != null && animator.GetBool(LoopParameter))
            animator.SetBool(LoopParameter, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_FirstLinked>(OnTouch_FirstLinked);
        EventManager.AddListener<EventTouch_ColorLinked>(OnTouch_ColorLinked);
        EventManager.AddListener<EventTouch_Up>(OnTouch_Up);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_FirstLinked>(OnTouch_FirstLinked);
        EventManager.RemoveListener<EventTouch_ColorLinked>(OnTouch_ColorLinked);
        EventManager.RemoveListener<EventTouch_Up>(OnTouch_Up);
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CheckHintState();
    }

    public virtual void ActivateLinkedSprite(bool linked) => m_spriteRendererLinked.gameObject.SetActive(linked);

    public virtual void Link()
    {
        if (!IsLinkable)
            return;
        PlayBlockSelectedAnimation(false);
        ActivateLinkedSprite(true);
        SetIsSelected(true);
    }

    public virtual void UnLink()
    {
        if (!IsSelected)
            return;
        ActivateLinkedSprite(false);
        SetIsSelected(false);
    }

    public virtual void OnLinkEnter() => Link();

    public virtual void OnLinkDown() => Link();

    public virtual void OnLinkExit() => UnLink();

    public virtual void OnLinkUp() => UnLink();

    public virtual void OnLinkContinuous() { }

    /// <summary>The loop flag is not used here.</summary>
    public virtual void PlayBlockSelectedAnimation(bool loop)
    {
        if (animator != null)
            animator.Play(AnimState_BallSelected);
    }

    public virtual void PlayBlockHintedAnimation(bool loop)
    {
        if (animator == null)
            return;
        animator.SetBool(LoopParameter, loop);
        animator.Play(AnimState_BallHinted);
    }

    public virtual void ShowHint(bool show)
    {
        m_isHint = show;
        ActivateLinkedSprite(show);
        if (!gameObject.IsActive || animator == null)
            return;
        animator.SetBool(LoopParameter, show);
        if (show)
            PlayBlockHintedAnimation(false);
    }

    public override void SetInKillList(bool isInKillList)
    {
        base.SetInKillList(isInKillList);
        if (!isInKillList && animator != null && animator.GetBool(LoopParameter))
            PlayBlockHintedAnimation(false);
    }

    public override void SetIsDimmed(bool isDimmed)
    {
        base.SetIsDimmed(isDimmed);
        m_spriteRendererLinked.Alpha = isDimmed ? DimmedAlpha : 1f;
        for (var link = m_attacher; link != null; link = link.attacher)
            link.SetIsDimmed(isDimmed);
    }

    public Color GetHintColor(EColor colorType) => colorType switch
    {
        EColor.RED => m_hintBallColorSet.RED,
        EColor.BLUE => m_hintBallColorSet.BLUE,
        EColor.ORANGE => m_hintBallColorSet.ORANGE,
        EColor.GREEN => m_hintBallColorSet.GREEN,
        EColor.POISONED => m_hintBallColorSet.POISON,
        _ => m_hintBallColorSet.DEFAULT,
    };

    public void SetHintLinkColor(Color color) => m_spriteRendererLinked.Color = color.WithAlpha(1f);

    protected override void OnBall_StopMoving(EventBall_StopMoving evt)
    {
        if (!hasAttacherTouchable)
            base.OnBall_StopMoving(evt);
    }

    protected override void OnShake(EventBallShake evt)
    {
        base.OnShake(evt);
        m_isPowerupShaking = evt.activate;
    }

    /// <summary>A link has started with a ball of the event's colour.</summary>
    protected virtual void OnTouch_FirstLinked(EventTouch_FirstLinked evt)
    {
        if (IsMultiColor(evt.ColorType, null))
            return;
        if (evt.ColorType is EColor.ALL or EColor.COLORLESS || colorType is EColor.ALL or EColor.COLORLESS)
            return;
        if (colorType != evt.ColorType)
            SetIsDimmed(true);
    }

    /// <summary>The link's colour was set, or started over with COLORLESS.</summary>
    protected virtual void OnTouch_ColorLinked(EventTouch_ColorLinked evt)
    {
        if (colorType is EColor.ALL or EColor.COLORLESS)
            return;
        if (evt.ColorType != EColor.COLORLESS)
        {
            if (colorType != evt.ColorType)
                SetIsDimmed(true);
            return;
        }
        if (evt.linked is IMultiColor || ContainMultiColor())
            SetIsDimmed(touchHandler == null || touchHandler.globalMultiColorList?.Contains(colorType) != true);
        else
            SetIsDimmed(false);
    }

    protected virtual void OnTouch_Up(EventTouch_Up evt)
    {
        if (isDimmed && !m_isPowerupShaking)
            SetIsDimmed(false);
    }

    /// <summary>Dims the ball when the link ends on a multi-colour ball whose colours leave this one out.</summary>
    protected bool IsMultiColor(EColor colorType, ILinkable? linked)
    {
        if (linked is BallNumeric && colorType == EColor.COLORLESS)
            return false;
        var touch = touchHandler;
        if (touch == null || touch.linkedList.Count == 0 || !IsLastLinkedMultiColor() || this is IMultiColor)
            return false;
        if (this.colorType == EColor.COLORLESS || touch.globalMultiColorList is not { } colours || colours.Contains(this.colorType))
            return false;
        SetIsDimmed(true);
        return true;
    }

    /// <summary>Asked only while a link is drawn.</summary>
    public bool IsLastLinkedMultiColor() => touchHandler != null && touchHandler.linkedList[^1] is IMultiColor;

    public bool ContainMultiColor()
    {
        if (touchHandler == null)
            return false;
        foreach (var linked in touchHandler.linkedList)
            if (linked is IMultiColor)
                return true;
        return false;
    }

    // While hinted, the marker shows the hint colour of the ball's colour.
    void CheckHintState()
    {
        if (!m_isHint || !IsLinkable)
            return;
        if (!isDimmed)
            SetHintLinkColor(GetHintColor(colorType));
        if (!m_spriteRendererLinked.gameObject.IsActiveSelf)
            ActivateLinkedSprite(true);
    }
}
