namespace QZ;

/// <summary>A range of whole numbers that includes both ends.</summary>
[Serializable]
public struct RangedInt(int minValue, int maxValue)
{
    public int minValue = minValue;
    public int maxValue = maxValue;

    public readonly int RandomValue() => Rng.Range(minValue, maxValue + 1);
}

/// <summary>States the limits within which a range field may be authored.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute : Attribute
{
    public MinMaxRangeAttribute(float min, float max) => (Min, Max) = (min, max);

    public MinMaxRangeAttribute(int min, int max) => (this.min, this.max) = (min, max);

    public float Min { get; }
    public float Max { get; }
    public int min { get; }
    public int max { get; }
}
