namespace KALMO;

/// <summary>The base of every ball on the board.</summary>
public class Ball : AttachTarget
{
    /// <summary>The number that links add up, and the ball's worth in score.</summary>
    public int value;

    EColor m_colorType;

    public virtual EColor colorType => m_colorType;

    public virtual void SetColorType(EColor colorType) => m_colorType = colorType;
}
