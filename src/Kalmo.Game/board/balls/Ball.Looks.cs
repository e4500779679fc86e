namespace KALMO;

public partial class Ball
{
    public bool IsSelected { get; private set; }

    public EColor colorType { get; private set; }

    public bool isTutorialDeactivated { get; private set; }

    /// <summary>The ball's tint as last set; dimming and undimming start from it.</summary>
    public Color currentColor => m_currentColor;

    /// <summary>The alpha of the flashing cycle, 1 when not flashing.</summary>
    protected float currentBallAlpha => m_currentBallAlpha;

    public Color dashesColor
    {
        get => m_spriteRendererDashes != null ? m_spriteRendererDashes.Color : Color.White;
        set
        {
            if (m_spriteRendererDashes != null)
                m_spriteRendererDashes.Color = value;
        }
    }

    public virtual void SetColorType(EColor colorType)
    {
        if (!m_hasSetBaseColor)
            (colorBeforeColorCrystal, m_hasSetBaseColor) = (colorType, true);
        this.colorType = colorType;
        if (colorType == EColor.NONE)
            return;
        var color = TintOf(colorType);
        m_currentColor = color;
        dashesColor = color;
        PaintSprite(color);
        m_particleColor = color;
    }

    /// <summary>For a ball that paints itself: the first colour since its last kill becomes its base colour.</summary>
    protected void RecordBaseColor(EColor colorType)
    {
        if (!m_hasSetBaseColor)
            (colorBeforeColorCrystal, m_hasSetBaseColor) = (colorType, true);
    }

    /// <summary>For a ball that paints itself: stores the colour and nothing else.</summary>
    protected void StoreColorType(EColor colorType) => this.colorType = colorType;

    /// <summary>The theme's colour of a ball colour, black for one that it lacks.</summary>
    protected virtual Color TintOf(EColor colorType) => ThemeData.GetBlockColor(colorType);

    public void SetPresetColorType(EColor colorType)
    {
        presetColor = colorType;
        SetColorType(colorType);
    }

    /// <summary>Lets a creature that sets the base colour itself mark it as recorded, or have the next colour recorded.</summary>
    public void SetHasSetBaseColor(bool hasSetBaseColor) => m_hasSetBaseColor = hasSetBaseColor;

    public void ResetColor() => PaintSprite(m_currentColor);

    public void SetCurrentSpriteColor(Color color)
    {
        PaintSprite(color);
        m_currentColor = color;
    }

    public void SetCurrentSprite(Sprite sprite) => m_spriteRenderer.Sprite = sprite;

    public virtual void SetIsDimmed(bool isDimmed)
    {
        this.isDimmed = isDimmed;
        PaintSprite(isDimmed ? m_currentColor.WithAlpha(DimmedAlpha) : m_currentColor);
    }

    public virtual void SetIsSelected(bool isSelected) => IsSelected = isSelected;

    /// <summary>False, and nothing shown, while the ball is inactive.</summary>
    public bool SetIsDashed(bool isDashed)
    {
        this.isDashed = isDashed;
        return SetIsDashedRainBomb(isDashed);
    }

    /// <summary>Shows the dashes without marking the ball, as a bomb does for the balls in its blast.</summary>
    public bool SetIsDashedRainBomb(bool isDashed) => ShowDashes(m_spriteRendererDashes, isDashed);

    public virtual void SetInKillList(bool isInKillList)
    {
        this.isInKillList = isInKillList;
        SetIsDashed(isInKillList);
    }

    /// <summary>Raises the sprites by a fixed number of sorting orders, or lowers them; repeated calls never stack.</summary>
    public virtual void SetToFront(bool moveToFront)
    {
        m_childSpriteRenderers ??= ChildSpriteRenderers(m_visual);
        if (MoveSortingOrders(m_childSpriteRenderers, moveToFront, isMoveToFront))
            isMoveToFront = moveToFront;
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        base.SetIsFlashing(isFlashing);
        for (var link = m_attacher; link != null; link = link.attacher)
            link.SetIsFlashing(isFlashing);
        if (isFlashing)
            return;
        m_currentBallAlpha = 1f;
        PaintSprite(m_spriteRenderer.Color.WithAlpha(1f));
    }

    public override void UpdateFlashing()
    {
        m_currentBallAlpha = NextFlashAlpha(m_currentBallAlpha, ref m_isAddingAlpha);
        PaintSprite(m_spriteRenderer.Color.WithAlpha(m_currentBallAlpha));
    }

    public void SetIsTutorialDeactivated(bool isTutorialDeactivated) => this.isTutorialDeactivated = isTutorialDeactivated;

    public void SetIsWithinGlass(bool isWithinGlass) => this.isWithinGlass = isWithinGlass;

    public void SetIsOverlappedByGlass(bool isOverlappedByGlass) => this.isOverlappedByGlass = isOverlappedByGlass;

    // The white overlays follow the body's alpha but not its tint.
    void PaintSprite(Color color)
    {
        m_spriteRenderer.Color = color;
        foreach (var overlay in m_spriteRendererOverlays)
            overlay.Alpha = color.A;
    }
}
