namespace KALMO;

/// <summary>A crystal that tints the balls within its glow.</summary>
public class ColorCrystal : Component
{
    /// <summary>World units.</summary>
    public float m_glowRadius = 1f;

    /// <summary>One colour per step; the level record's own array.</summary>
    public EColor[] m_eColorIndicators = [];

    public void Init(ColorCrystalData data)
    {
        data.Reposition(transform);
        (m_glowRadius, m_eColorIndicators) = (data.circleRadius, data.indicatorColors);
    }

    public ColorCrystalData GenerateData(out ColorCrystalData data) => data = new(this);
}
