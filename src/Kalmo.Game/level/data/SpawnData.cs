using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>A spawn point or spawn area of a level, with the balls it places at the start and the balls it drops.</summary>
public sealed class SpawnData : ASpawnRecord, IClone<SpawnData>
{
    [JsonPropertyOrder(1)]
    public InitBlockData[] initBlockDatas = [];
    [JsonPropertyOrder(2)]
    public InitBirdCageData[] initBirdCageDatas = [];
    [JsonPropertyOrder(3)]
    public NumberData[] numberDatas = [];
    [JsonPropertyOrder(4)]
    public SpecialData[] specialDatas = [];

    [JsonConstructor]
    public SpawnData() { }

    /// <summary>The record of a spawn point standing in the scene, with the balls under it.</summary>
    public SpawnData(SpawnPoint spawnPoint) => GenerateSpawnData(spawnPoint);

    public SpawnData(SpawnData data)
    {
        CopySettings(data);
        initBlockDatas = LevelArrays.Clone(data.initBlockDatas);
        initBirdCageDatas = LevelArrays.Clone(data.initBirdCageDatas);
        numberDatas = LevelArrays.Clone(data.numberDatas);
        specialDatas = LevelArrays.Clone(data.specialDatas);
    }

    public SpawnData(Json_SpawnData data)
    {
        CopySettings(data);
        initBlockDatas = LevelArrays.Convert(data.initBallDatas, ball => new InitBlockData(ball));
        initBirdCageDatas = LevelArrays.Convert(data.initBirdCageDatas, cage => new InitBirdCageData(cage));
        numberDatas = LevelArrays.Convert(data.numberDatas, number => new NumberData(number));
        specialDatas = LevelArrays.Convert(data.specialDatas, special => new SpecialData(special));
    }

    /// <summary>Reads the point's place, area, gravity and switches, its starting balls and copies of its number and special data.</summary>
    public void GenerateSpawnData(SpawnPoint spawnPoint)
    {
        CaptureSettings(spawnPoint);
        GenerateInitBallDatas(spawnPoint);
        numberDatas = LevelArrays.Clone(spawnPoint.GetAllNumberDatas());
        specialDatas = LevelArrays.Clone(spawnPoint.GetAllSpecialDatas());
    }

    /// <summary>One record per active ball under the point, in scene order, and the locker colours of each bird cage among them.</summary>
    public void GenerateInitBallDatas(SpawnPoint spawnPoint)
    {
        var balls = spawnPoint.GetInitBalls();
        initBlockDatas = [.. balls.Select(ball => new InitBlockData(ball))];
        initBirdCageDatas = [.. balls.Where(ball => ball.GetType() == typeof(BirdCage)).Select(ball => new InitBirdCageData(ball))];
    }

    public SpawnData CloneData() => new(this);
}
