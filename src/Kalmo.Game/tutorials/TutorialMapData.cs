namespace KALMO;

/// <summary>The board of one preset tutorial: balls at fixed places, and the walls, branches and colour crystals around them.</summary>
public sealed class TutorialMapData
{
    public EPresetTutorial presetTutorialType;

    /// <summary>In spawn order.</summary>
    public TutorialInitBallData[] initBallDatas = [];
    public WallData[] wallDatas = [];
    public DurianBreakableWallData[] breakableWalls = [];
    public ColorCrystalData[] colorCrystalDatas = [];

    public TutorialMapData() { }

    public TutorialMapData(EPresetTutorial presetTutorialType) => this.presetTutorialType = presetTutorialType;

    public void CopyFrom(TutorialMapData data)
    {
        presetTutorialType = data.presetTutorialType;
        initBallDatas = LevelArrays.Clone(data.initBallDatas);
        wallDatas = LevelArrays.Clone(data.wallDatas);
        breakableWalls = LevelArrays.Clone(data.breakableWalls);
        colorCrystalDatas = LevelArrays.Clone(data.colorCrystalDatas);
    }

    /// <summary>Lays the board's balls from the tutorial's spawn point, each with its preset colour and number.</summary>
    public void RecreateInGameBalls(SO_BallPrefab so_ballPrefab, MD_PuzzlePrefab so_puzzlePrefab, SpawnPoint spawnPoint)
    {
        var ballHandler = BallHandler.GetInstance();
        foreach (var data in initBallDatas)
        {
            if (data.ballType is not { } type || so_ballPrefab.GetPrefabBallByType(type) is not { } template)
                continue;
            var ball = ballHandler.SpawnBall(data.areaID, spawnPoint.spawnPointID, template, data.presetColor, data.position);
            if (data.ballValue >= 0)
            {
                if (ball is INumber number)
                    number.SetNumber(data.ballValue);
                else
                    ball.value = data.ballValue;
            }
        }
    }
}
