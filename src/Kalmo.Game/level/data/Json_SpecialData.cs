/*
 * Stores a special ball's type and count limit; cloning and conversion from SpecialData each list
 * the fields separately, so a field added to only one would be silently lost in the other.
 */
namespace KALMO;

/// <summary>A spawn point's special ball as the level file stores it.</summary>
public sealed class Json_SpecialData : IClone<Json_SpecialData>
{
    public ESpecial specialType;
    public int maxCount;
    public bool maxCountGlobalCheck;

    public Json_SpecialData() { }

    public Json_SpecialData(Json_SpecialData data) =>
        (specialType, maxCount, maxCountGlobalCheck) = (data.specialType, data.maxCount, data.maxCountGlobalCheck);

    public Json_SpecialData(SpecialData data) =>
        (specialType, maxCount, maxCountGlobalCheck) = (data.specialType, data.maxCount, data.maxCountGlobalCheck);

    public Json_SpecialData CloneData() => new(this);
}
