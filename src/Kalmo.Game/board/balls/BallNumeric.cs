namespace KALMO;

/// <summary>The numbered ball that fills the board; its numbers make the sum that accepts a link. A ten is drawn highlighted.</summary>
public class BallNumeric : BallLinkable, INumber
{
    const int HighlightedNumber = 10;
    const float HighlightGain = 1.3f;

    // How dark the tone of the ball is in which its number is inked.
    const float InkTone = 0.42f;

    /// <summary>The colour of the dashes on a ball of one colour.</summary>
    public sealed record NumericBallDashColorData(EColor colorType, Color dashColor);

    public NumericBallDashColorData[] m_numericBallDashColorDatas { get; init; } = [];
    public required SpriteRenderer m_spriteNumber { get; init; }
    public required SO_NumberSprite so_numberSprite { get; init; }
    public required Sprite[] m_defaultSprites { get; init; }
    public required Sprite[] m_poisonSprites { get; init; }

    /// <summary>The paler motif on the ball's face that tells its colour apart from the tint.</summary>
    public SpriteRenderer? m_spriteRendererFace { get; init; }

    /// <summary>Lays a dark tone of the ball over its number, so that every colour's digits are its own; it fades with the body.</summary>
    public SpriteRenderer? m_spriteNumberInk { get; init; }

    int m_currentNumber;

    public virtual int currentNumber
    {
        get => m_currentNumber;
        set
        {
            this.value = m_currentNumber = value;
            m_spriteNumber.Sprite = so_numberSprite.GetNumericSprite(value);
            m_spriteNumber.Color = value == HighlightedNumber ? Highlight : Color.White;
            if (m_spriteNumberInk != null)
                m_spriteNumberInk.Sprite = BallArt.NumberInkOf(value);
        }
    }

    Color Highlight => currentColor * HighlightGain;

    public virtual void SetNumber(int number) => currentNumber = number;

    public override void SetColorType(EColor colorType)
    {
        base.SetColorType(colorType);
        SetSpriteNumberColor(colorType);
        SpritesChange();
        if (GetDashColorData(colorType) is { } dash)
            dashesColor = dash.dashColor;
        if (!isValidating && touchHandler != null && touchHandler.firstColorType != EColor.NONE)
            SetIsDimmed(touchHandler.firstColorType != colorType);
    }

    public void SetSpriteNumberColor(EColor colorType)
    {
        // NONE keeps the tint, as it does for every ball, rather than turning the ball black at its next dimming.
        if (colorType != EColor.NONE)
            m_currentColor = ThemeData.GetBlockColor(colorType);
        m_spriteNumber.Color = m_currentNumber == HighlightedNumber ? Highlight
            : isDimmed ? Color.White.WithAlpha(DimmedAlpha)
            : Color.White;
        if (m_spriteNumberInk != null)
            m_spriteNumberInk.Color = (currentColor * InkTone).WithAlpha(m_spriteNumberInk.Color.A);
    }

    public virtual void SpritesChange()
    {
        var sprites = colorType == EColor.POISONED ? m_poisonSprites : m_defaultSprites;
        if (sprites is [var sprite, ..])
            SetCurrentSprite(sprite);
        if (m_spriteRendererFace != null)
            m_spriteRendererFace.Sprite = BallArt.FaceOf(colorType);
    }

    public NumericBallDashColorData? GetDashColorData(EColor colorType) =>
        Array.Find(m_numericBallDashColorDatas, data => data.colorType == colorType);

    public override void Link()
    {
        if (IsLinkable && m_currentNumber == HighlightedNumber)
            m_spriteNumber.Color = Color.White;
        base.Link();
    }

    public override void UnLink()
    {
        if (IsSelected && m_currentNumber == HighlightedNumber)
            m_spriteNumber.Color = Highlight;
        base.UnLink();
    }

    public override void SetIsDimmed(bool isDimmed)
    {
        base.SetIsDimmed(isDimmed);
        m_spriteNumber.Alpha = isDimmed ? DimmedAlpha : 1f;
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        base.SetIsFlashing(isFlashing);
        if (!isFlashing)
            m_spriteNumber.Alpha = currentBallAlpha;
    }

    public override void UpdateFlashing()
    {
        base.UpdateFlashing();
        m_spriteNumber.Alpha = currentBallAlpha;
    }
}
