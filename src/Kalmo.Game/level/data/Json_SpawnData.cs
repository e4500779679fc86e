/*
 * Adds the ball, cage, number and special lists to the settings inherited from ASpawnRecord. Both
 * copying constructors take those settings through CopySettings first, then rebuild each list, so
 * null lists end up empty and null entries vanish.
 */
using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A spawn point or area as the level file stores it; its starting balls are its <see cref="initBallDatas"/>.</summary>
public sealed class Json_SpawnData : ASpawnRecord, IClone<Json_SpawnData>
{
    /// <summary>
    /// Members with no order count as 0, so inherited ones without their own order are written
    /// before these four lists.
    /// </summary>
    [JsonPropertyOrder(1)]
    public Json_InitBallData[] initBallDatas = [];
    [JsonPropertyOrder(2)]
    public Json_InitBirdCageData[] initBirdCageDatas = [];
    [JsonPropertyOrder(3)]
    public Json_NumberData[] numberDatas = [];
    [JsonPropertyOrder(4)]
    public Json_SpecialData[] specialDatas = [];

    public Json_SpawnData() { }

    public Json_SpawnData(Json_SpawnData data)
    {
        CopySettings(data);
        initBallDatas = LevelArrays.Clone(data.initBallDatas);
        initBirdCageDatas = LevelArrays.Clone(data.initBirdCageDatas);
        // The number records are new, but each still shares its numerics array with the source
        // record.
        numberDatas = LevelArrays.Clone(data.numberDatas);
        specialDatas = LevelArrays.Clone(data.specialDatas);
    }

    public Json_SpawnData(SpawnData data)
    {
        CopySettings(data);
        // The runtime's initBlockDatas become initBallDatas in the file.
        initBallDatas = LevelArrays.Convert(data.initBlockDatas, ball => new Json_InitBallData(ball));
        initBirdCageDatas = LevelArrays.Convert(data.initBirdCageDatas, cage => new Json_InitBirdCageData(cage));
        numberDatas = LevelArrays.Convert(data.numberDatas, number => new Json_NumberData(number));
        specialDatas = LevelArrays.Convert(data.specialDatas, special => new Json_SpecialData(special));
    }

    public Json_SpawnData CloneData() => new(this);
}
