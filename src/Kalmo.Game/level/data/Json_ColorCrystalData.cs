namespace KALMO;

/// <summary>A colour crystal as the level file stores it.</summary>
public sealed class Json_ColorCrystalData : TransformData, IClone<Json_ColorCrystalData>
{
    public float circleRadius;
    public EColor[] indicatorColors = [];

    public Json_ColorCrystalData() { }

    /// <summary>The record of a colour crystal standing in the scene.</summary>
    public Json_ColorCrystalData(ColorCrystal crystal) : this(new ColorCrystalData(crystal)) { }

    public Json_ColorCrystalData(Json_ColorCrystalData data)
    {
        SetTransformData(data);
        (circleRadius, indicatorColors) = (data.circleRadius, data.indicatorColors);
    }

    public Json_ColorCrystalData(ColorCrystalData data)
    {
        SetTransformData(data);
        (circleRadius, indicatorColors) = (data.circleRadius, data.indicatorColors);
    }

    public Json_ColorCrystalData CloneData() => new(this);
}
