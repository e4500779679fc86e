using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A colour crystal of a level and the colours it cycles through.</summary>
public sealed class ColorCrystalData : TransformData, IClone<ColorCrystalData>
{
    /// <summary>The glow circle's radius, world units.</summary>
    public float circleRadius;

    /// <summary>One colour per step; shared by copies.</summary>
    public EColor[] indicatorColors = [];

    // For documents that store this record as it is.
    [JsonConstructor]
    ColorCrystalData() { }

    public ColorCrystalData(ColorCrystalData data)
    {
        SetTransformData(data);
        (circleRadius, indicatorColors) = (data.circleRadius, data.indicatorColors);
    }

    public ColorCrystalData(ColorCrystal crystal)
    {
        SetTransformData(crystal.transform);
        (circleRadius, indicatorColors) = (crystal.originalGlowRadius, crystal.m_eColorIndicators);
    }

    public ColorCrystalData(Json_ColorCrystalData data)
    {
        SetTransformData(data);
        (circleRadius, indicatorColors) = (data.circleRadius, data.indicatorColors ?? []);
    }

    public ColorCrystalData CloneData() => new(this);
}
