using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A spawn point or spawn area of a level, with the balls it places at the start and the balls it drops.</summary>
public sealed class SpawnData : TransformData, IClone<SpawnData>
{
    public bool isSpawnArea;

    /// <summary>The box of a spawn area, in the box object's own space.</summary>
    public Vector3 center;
    public Vector3 size;

    /// <summary>Degrees about z; 180 points straight down.</summary>
    public float gravityAngle;
    public bool disableGravity;

    /// <summary>Balls stay put and come back where they were killed.</summary>
    public bool staticGravity;
    public int areaID;
    public InitBlockData[] initBlockDatas = [];
    public InitBirdCageData[] initBirdCageDatas = [];
    public NumberData[] numberDatas = [];
    public SpecialData[] specialDatas = [];
    public bool spawnSpecialOnly;

    /// <summary>Specials and colour bugs of this point take their colours from its own number records.</summary>
    public bool colorBasedSpawnPoint;

    /// <summary>Specials and number leaves of this point take their numbers from its own number records.</summary>
    public bool numberBasedSpawnPoint;

    [JsonConstructor]
    public SpawnData() { }

    public SpawnData(SpawnData data)
    {
        SetTransformData(data);
        (isSpawnArea, center, size) = (data.isSpawnArea, data.center, data.size);
        (gravityAngle, disableGravity, staticGravity, areaID) = (data.gravityAngle, data.disableGravity, data.staticGravity, data.areaID);
        initBlockDatas = LevelArrays.Clone(data.initBlockDatas);
        initBirdCageDatas = LevelArrays.Clone(data.initBirdCageDatas);
        numberDatas = LevelArrays.Clone(data.numberDatas);
        specialDatas = LevelArrays.Clone(data.specialDatas);
        (spawnSpecialOnly, colorBasedSpawnPoint, numberBasedSpawnPoint) =
            (data.spawnSpecialOnly, data.colorBasedSpawnPoint, data.numberBasedSpawnPoint);
    }

    public SpawnData(Json_SpawnData data)
    {
        SetTransformData(data);
        (isSpawnArea, center, size) = (data.isSpawnArea, data.center, data.size);
        (gravityAngle, disableGravity, staticGravity, areaID) = (data.gravityAngle, data.disableGravity, data.staticGravity, data.areaID);
        initBlockDatas = LevelArrays.Convert(data.initBallDatas, ball => new InitBlockData(ball));
        initBirdCageDatas = LevelArrays.Convert(data.initBirdCageDatas, cage => new InitBirdCageData(cage));
        numberDatas = LevelArrays.Convert(data.numberDatas, number => new NumberData(number));
        specialDatas = LevelArrays.Convert(data.specialDatas, special => new SpecialData(special));
        (spawnSpecialOnly, colorBasedSpawnPoint, numberBasedSpawnPoint) =
            (data.spawnSpecialOnly, data.colorBasedSpawnPoint, data.numberBasedSpawnPoint);
    }

    public SpawnData CloneData() => new(this);
}
