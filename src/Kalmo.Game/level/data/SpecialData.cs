namespace KALMO;

/// <summary>A special ball a spawn point may drop while fewer than <see cref="maxCount"/> of its class are alive.</summary>
public sealed class SpecialData : IClone<SpecialData>
{
    public ESpecial specialType;
    public int maxCount;

    /// <summary>Counts the balls over the whole board rather than among the point's own.</summary>
    public bool maxCountGlobalCheck;

    public SpecialData() { }

    public SpecialData(SpecialData data) => (specialType, maxCount, maxCountGlobalCheck) = (data.specialType, data.maxCount, data.maxCountGlobalCheck);

    public SpecialData(Json_SpecialData data) => (specialType, maxCount, maxCountGlobalCheck) = (data.specialType, data.maxCount, data.maxCountGlobalCheck);

    public SpecialData CloneData() => new(this);
}
