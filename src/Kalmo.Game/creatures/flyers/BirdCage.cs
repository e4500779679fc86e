namespace KALMO;

/// <summary>
/// A cage that a bird waits in behind up to four coloured lockers. It links as any colour of its lockers; each
/// successful link through it breaks the locker of the link's colour, and the last one sets the bird free.
/// </summary>
public class BirdCage : BallLinkable, ISpecial, IMultiColor
{
    // The cage's look has four lockers.
    const int LOCKER_COUNT = 4;

    // Degrees per second at which a tilted cage rights itself.
    const float RIGHTING_SPEED = 20f;

    // The bird comes out over the board's pieces.
    const float BIRD_Z = -1f;

    // The lockers lie over the cage and the balls around it, so that the colours left always show.
    const int LOCKER_ORDER = 6;
    const int LOCKER_FRONT_ORDER = LOCKER_ORDER + 20;

    public LockerData[] m_lockerDatas { get; init; } = [new(), new(), new(), new()];

    /// <summary>Degrees either way.</summary>
    public float m_clampAngleZ { get; init; } = 12f;

    public float m_vfxColorHighlight { get; init; } = 1.15f;
    public Transform? m_linkLineTransform { get; init; }
    public Transform? m_OriginTransform { get; init; }
    public ITemplate<Bird>? m_birdPrefab { get; init; }
    public SceneObject? m_lockSelectionParticle { get; init; }
    public SpriteRenderer? m_birdSpriteRenderer { get; init; }
    public Sprite? m_birdCageSelectedSprite { get; init; }
    public Sprite? m_birdCageNonSelectedSprite { get; init; }
    public SpriteRenderer? m_lockerFrameSprite { get; init; }
    public float m_lockerDimmedAlpha { get; init; } = 0.35f;

    EColor currentActivatedColor = EColor.NONE;
    int m_life = LOCKER_COUNT;
    int m_lockerCount = LOCKER_COUNT;
    bool m_isFirstLink = true;
    Vector3 m_initPos;
    bool m_isShaking;
    int m_shownChoice = -1;

    public LockerData[] lockerDatas => m_lockerDatas;

    List<EColor>? linkColours => touchHandler != null ? touchHandler.globalMultiColorList : null;

    /// <summary>The colours the cage can still be linked as; filled only from the level's locker colours.</summary>
    public List<EColor>? lockerColorList { get; private set; }

    public List<EColor> multiColorList => lockerColorList ??= [];

    public EColor selectedColor => currentActivatedColor;

    public void SetSelectedColor(EColor color) => currentActivatedColor = color;

    public int life => m_life;

    public bool canDestroy => m_life <= 0;

    public bool canSpecialUpdate { get; private set; } = true;

    public bool isDoneSpawn { get; private set; }

    public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

    public void SetIsDoneSpawn(bool isDoneSpawn) => this.isDoneSpawn = isDoneSpawn;

    public override Vector3 originPosition => m_OriginTransform != null ? m_OriginTransform.Position : transform.Position;

    public override Vector3 linkLinePosition => m_linkLineTransform != null ? m_linkLineTransform.Position : transform.Position;

    public override BodyLocks defaultRigidbodyConstraints2D => BodyLocks.Position;

    // The cage's picture keeps its own colours whatever colour the ball takes.
    protected override Color TintOf(EColor colorType) => Color.White;

    /// <summary>The lockers left; the level gives it as the starting ball's number. In play the cage adds nothing to a sum.</summary>
    public void SetLife(int life)
    {
        value = m_life = m_lockerCount = life;
        SpawnLocker();
        if (!isValidating && BallHandler.TryGetInstance(out _))
            value = 0;
    }

    /// <summary>Shows the cage's lockers; in play each takes a random colour of the board until the level gives it one.</summary>
    public void SpawnLocker()
    {
        EnableAllLockerGroups(false);
        var inPlay = !isValidating && BallHandler.TryGetInstance(out var balls);
        for (var i = 0; i < m_life && i < m_lockerDatas.Length; i++)
        {
            m_lockerDatas[i].Show(true);
            if (inPlay)
                m_lockerDatas[i].SetColor(BallHandler.GetInstance().GetRandomColorType());
        }
    }

    /// <summary>Gives the lockers their colours in order, as many as the cage has lockers.</summary>
    public void SetLockerColor(EColor[] eColors)
    {
        lockerColorList ??= [];
        for (var i = 0; i < eColors.Length && i < m_lockerCount && i < m_lockerDatas.Length; i++)
        {
            m_lockerDatas[i].SetColor(eColors[i]);
            lockerColorList.Add(eColors[i]);
        }
    }

    /// <summary>Whether the link that ends on the cage breaks its last locker: only the chosen locker and hidden ones keep the mark then.</summary>
    public bool GetLinkedCagesPossibleAllClear() => Array.TrueForAll(m_lockerDatas, locker => locker.isSelected);

    public void ActivateLockers(bool isSelected)
    {
        foreach (var locker in m_lockerDatas)
            locker.LockerSetIsSelected(isSelected);
    }

    public void EnableAllLockerGroups(bool enable)
    {
        foreach (var locker in m_lockerDatas)
            locker.Show(enable);
    }

    /// <summary>The frame hides while the cage is linked, so the chosen locker stands out.</summary>
    public void SetLockerFrameColor(bool activate)
    {
        if (m_lockerFrameSprite != null)
            m_lockerFrameSprite.Alpha = activate ? 0f : 1f;
    }

    public void PlayIdleAnimation()
    {
        foreach (var locker in m_lockerDatas)
            if (locker.exists)
                locker.Play(LockerData.Anim_Idle);
        ShowSelection(false);
        m_shownChoice = -1;
    }

    /// <summary>Whether the link may still take a colour of the cage's lockers.</summary>
    public bool ContainsGlobalListColor() =>
        linkColours is { } colours && lockerColorList is { } own && own.Exists(colours.Contains);

    /// <summary>Breaks the locker of the link's colour; the last one sets the bird free.</summary>
    public void UpdateOnSuccessMatch()
    {
        SetIsFlashing(false);
        for (var i = 0; i < m_lockerCount && i < m_lockerDatas.Length; i++)
        {
            var locker = m_lockerDatas[i];
            if (!locker.exists || locker.lockerColor != currentActivatedColor)
                continue;
            locker.lockerGroup!.SetActive(false);
            if (ParticleHandler.TryGetInstance(out var particles))
            {
                var tint = ThemeData.GetBlockColor(currentActivatedColor);
                var bright = new Color(tint.R * m_vfxColorHighlight, tint.G * m_vfxColorHighlight, tint.B * m_vfxColorHighlight, tint.A * m_vfxColorHighlight);
                particles.SpawnParticle(EParticle.BIRD_LOCK_BREAK, locker.lockerGroup.transform.Position, bright);
            }
            m_life--;
            break;
        }
        var last = lockerColorList?.LastIndexOf(currentActivatedColor) ?? -1;
        if (last >= 0)
            lockerColorList!.RemoveAt(last);
        if (m_life <= 0)
            ReleaseBird();
        currentActivatedColor = EColor.NONE;
    }

    void ShowSelection(bool show)
    {
        if (m_lockSelectionParticle != null)
            m_lockSelectionParticle.SetActive(show);
    }

    void ReleaseBird()
    {
        if (m_birdPrefab == null)
            return;
        var at = transform.Position;
        var bird = m_birdPrefab.Instantiate(new Vector3(at.X, at.Y, BIRD_Z));
        bird.Init(new MatchedData.MatchedBallData(this));
    }

    public override void Reset()
    {
        base.Reset();
        ShowSelection(false);
        SetColorType(presetColor);
        m_initPos = transform.LocalPosition;
        canSpecialUpdate = true;
        foreach (var locker in m_lockerDatas)
            locker.isSelected = true;
        m_shownChoice = -1;
    }

    /// <summary>Shows a placed cage as built: its number is its locker count, and that many lockers show.</summary>
    public override void OnValidate()
    {
        base.OnValidate();
        m_life = value;
        lockerColorList ??= [];
        for (var i = 0; i < m_lockerDatas.Length; i++)
        {
            var locker = m_lockerDatas[i];
            if (i < m_life)
                locker.currentColor = locker.lockerColor;
            locker.Show(i < m_life);
        }
    }

    // A cage laid out in the scene shows its locker count as its number; in play it adds nothing to a sum.
    protected override void OnStart()
    {
        base.OnStart();
        value = 0;
    }

    protected override void OnDisable()
    {
        lockerColorList?.Clear();
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateVisualIndicator();
        UpdateLockerChoice();
    }

    void UpdateVisualIndicator()
    {
        if (isDimmed)
        {
            foreach (var locker in m_lockerDatas)
                if (locker.spriteRendererColor != null)
                    locker.spriteRendererColor.Alpha = m_lockerDimmedAlpha;
            return;
        }
        m_isFirstLink = touchHandler == null || touchHandler.linkedList.Count < 2;
        foreach (var locker in m_lockerDatas)
        {
            locker.LockerLightUpVisual(locker.isSelected);
            if (m_isFirstLink)
                locker.isSelected = true;
        }
    }

    void UpdateLockerChoice()
    {
        var linked = IsSelected;
        if (!isDimmed)
            SetLockerFrameColor(linked);
        if (!linked || m_isFirstLink)
            return;
        foreach (var locker in m_lockerDatas)
            locker.isSelected = true;
        var linkColor = touchHandler != null ? touchHandler.firstColorType : EColor.NONE;
        var chosen = -1;
        for (var i = 0; i < m_lockerDatas.Length; i++)
        {
            var locker = m_lockerDatas[i];
            if (!locker.exists)
                continue;
            if (chosen < 0 && locker.lockerColor == linkColor)
                chosen = i;
            else
                locker.isSelected = false;
        }
        if (chosen < 0 || linkColor == EColor.NONE)
        {
            // No locker breaks: none keeps the mark, so the link is not taken for one that sets the bird free.
            foreach (var locker in m_lockerDatas)
                if (locker.exists)
                    locker.isSelected = false;
            currentActivatedColor = EColor.NONE;
            ShowSelection(false);
            m_shownChoice = -1;
            return;
        }
        currentActivatedColor = linkColor;
        if (m_shownChoice == chosen)
            return;
        m_shownChoice = chosen;
        var group = m_lockerDatas[chosen].lockerGroup!;
        m_lockerDatas[chosen].Play(LockerData.Anim_Selected);
        if (m_lockSelectionParticle != null)
        {
            m_lockSelectionParticle.transform.Position = group.transform.Position.XY.WithZ(m_lockSelectionParticle.transform.Position.Z);
            m_lockSelectionParticle.SetActive(true);
        }
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        var body = rigidbody2D;
        if (body != null && !body.IsKinematic)
        {
            transform.LocalPosition = m_initPos;
            transform.LocalAngle = Maths.MoveTowards(AMissionCollectable.LerpAngle(0f, transform.LocalAngle, 1f), 0f, RIGHTING_SPEED * Clock.DeltaTime);
        }
        var angle = Maths.Repeat(transform.LocalAngle, 360f);
        if (angle > m_clampAngleZ && angle < 180f)
            transform.LocalAngle = m_clampAngleZ;
        else if (angle > 180f && angle < 360f - m_clampAngleZ)
            transform.LocalAngle = -m_clampAngleZ;
    }

    protected override void OnBall_SetKinematic(EventBall_EnableKinematic evt)
    {
        base.OnBall_SetKinematic(evt);
        m_initPos = transform.LocalPosition;
    }

    protected override void OnBall_StopMoving(EventBall_StopMoving evt) { }

    /// <summary>A cage is never frozen.</summary>
    public override void Freeze(bool isFreezed, bool force) { }

    public override void ActivateLinkedSprite(bool linked)
    {
        base.ActivateLinkedSprite(linked);
        var sprite = linked ? m_birdCageSelectedSprite : m_birdCageNonSelectedSprite;
        if (sprite != null)
            SetCurrentSprite(sprite);
    }

    public override void SetIsSelected(bool isSelected)
    {
        base.SetIsSelected(isSelected);
        if (!isSelected)
            foreach (var locker in m_lockerDatas)
                locker.isSelected = true;
    }

    public override void SetIsDimmed(bool isDimmed)
    {
        base.SetIsDimmed(isDimmed);
        var alpha = isDimmed ? DimmedAlpha : 1f;
        if (m_birdSpriteRenderer != null)
            m_birdSpriteRenderer.Alpha = alpha;
        if (m_lockerFrameSprite != null)
            m_lockerFrameSprite.Alpha = alpha;
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        base.SetIsFlashing(isFlashing);
        if (!isFlashing && m_birdSpriteRenderer != null)
            m_birdSpriteRenderer.Alpha = currentBallAlpha;
    }

    public override void UpdateFlashing()
    {
        base.UpdateFlashing();
        if (m_birdSpriteRenderer != null)
            m_birdSpriteRenderer.Alpha = currentBallAlpha;
    }

    public override void SetToFront(bool moveToFront)
    {
        base.SetToFront(moveToFront);
        foreach (var locker in m_lockerDatas)
            if (locker.spriteRendererColor != null)
                locker.spriteRendererColor.SortingOrder = moveToFront ? LOCKER_FRONT_ORDER : LOCKER_ORDER;
    }

    public override void OnLinkExit()
    {
        base.OnLinkExit();
        PlayIdleAnimation();
    }

    protected override void OnShake(EventBallShake evt)
    {
        base.OnShake(evt);
        m_isShaking = evt.activate;
        SetIsDimmed(m_isShaking);
    }

    protected override void OnTouch_FirstLinked(EventTouch_FirstLinked evt)
    {
        base.OnTouch_FirstLinked(evt);
        currentActivatedColor = EColor.NONE;
        var own = multiColorList;
        if (evt.ColorType == EColor.COLORLESS)
        {
            if (linkColours is { Count: > 0 } colours && !colours.Exists(own.Contains))
                SetIsDimmed(true);
        }
        else if (evt.ColorType != EColor.ALL && evt.linkedList is [not BirdCage, ..] && !own.Contains(evt.ColorType))
            SetIsDimmed(true);
    }

    protected override void OnTouch_ColorLinked(EventTouch_ColorLinked evt)
    {
        base.OnTouch_ColorLinked(evt);
        if (IsSelected)
            return;
        // A link of colourless balls alone has no colours yet, and may still take any of the cage's.
        SetIsDimmed(linkColours is { Count: > 0 } colours && !colours.Exists(multiColorList.Contains));
    }

    protected override void OnTouch_Up(EventTouch_Up evt)
    {
        base.OnTouch_Up(evt);
        PlayIdleAnimation();
    }
}
