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

}
