namespace KALMO;

/// <summary>A spawn point or area as the level file stores it; its starting balls are its <see cref="initBallDatas"/>.</summary>
public sealed class Json_SpawnData : TransformData, IClone<Json_SpawnData>
{
    public bool isSpawnArea;
    public Vector3 center;
    public Vector3 size;
    public float gravityAngle;
    public bool disableGravity;
    public bool staticGravity;
    public int areaID;
    public Json_InitBallData[] initBallDatas = [];
    public Json_InitBirdCageData[] initBirdCageDatas = [];
    public Json_NumberData[] numberDatas = [];
    public Json_SpecialData[] specialDatas = [];
    public bool spawnSpecialOnly;
    public bool colorBasedSpawnPoint;
    public bool numberBasedSpawnPoint;

    public Json_SpawnData() { }

    public Json_SpawnData(Json_SpawnData data)
    {
        SetTransformData(data);
        (isSpawnArea, center, size) = (data.isSpawnArea, data.center, data.size);
        (gravityAngle, disableGravity, staticGravity, areaID) = (data.gravityAngle, data.disableGravity, data.staticGravity, data.areaID);
        initBallDatas = LevelArrays.Clone(data.initBallDatas);
        initBirdCageDatas = LevelArrays.Clone(data.initBirdCageDatas);
        numberDatas = LevelArrays.Clone(data.numberDatas);
        specialDatas = LevelArrays.Clone(data.specialDatas);
        (spawnSpecialOnly, colorBasedSpawnPoint, numberBasedSpawnPoint) =
            (data.spawnSpecialOnly, data.colorBasedSpawnPoint, data.numberBasedSpawnPoint);
    }

    public Json_SpawnData(SpawnData data)
    {
        SetTransformData(data);
        (isSpawnArea, center, size) = (data.isSpawnArea, data.center, data.size);
        (gravityAngle, disableGravity, staticGravity, areaID) = (data.gravityAngle, data.disableGravity, data.staticGravity, data.areaID);
        initBallDatas = LevelArrays.Convert(data.initBlockDatas, ball => new Json_InitBallData(ball));
        initBirdCageDatas = LevelArrays.Convert(data.initBirdCageDatas, cage => new Json_InitBirdCageData(cage));
        numberDatas = LevelArrays.Convert(data.numberDatas, number => new Json_NumberData(number));
        specialDatas = LevelArrays.Convert(data.specialDatas, special => new Json_SpecialData(special));
        (spawnSpecialOnly, colorBasedSpawnPoint, numberBasedSpawnPoint) =
            (data.spawnSpecialOnly, data.colorBasedSpawnPoint, data.numberBasedSpawnPoint);
    }

    public Json_SpawnData CloneData() => new(this);
}
