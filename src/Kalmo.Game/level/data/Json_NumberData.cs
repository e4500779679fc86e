/*
 * Keeps one colour's numerics for a spawn point and leaves drawing one of them to
 * NumberData.PickNumeric.
 */
namespace KALMO;

/// <summary>A spawn point's balls of one colour as the level file stores them.</summary>
public sealed class Json_NumberData : IClone<Json_NumberData>
{
    public bool onlySpawnSpecial;
    public EColor colorType;
    public Numeric[]? numerics;

    public Json_NumberData() { }

    /// <summary>
    /// The numerics array is shared with the source, so changing an element through one record
    /// changes the other.
    /// </summary>
    public Json_NumberData(Json_NumberData data) => (onlySpawnSpecial, colorType, numerics) = (data.onlySpawnSpecial, data.colorType, data.numerics);

    public Json_NumberData(NumberData data) => (onlySpawnSpecial, colorType, numerics) = (data.onlySpawnSpecial, data.colorType, data.numerics);

    public Numeric GetRandomNumeric() => NumberData.PickNumeric(numerics);

    public Json_NumberData CloneData() => new(this);
}
