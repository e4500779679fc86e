namespace KALMO;

/// <summary>One classic level as the game plays it: moves, stars, borders, missions and every object on its board.</summary>
public sealed partial class MapData
{
    // The groups under which the level's scene objects are built.
    public const string GROUP_NAME_WALLS = "Group_Walls";
    public const string GROUP_NAME_SPAWNPOINTS = "Group_SpawnPoints";
    public const string GROUP_NAME_BRANCHES = "Group_Branches";
    public const string GROUP_NAME_ATTACHERS = "Group_Attachers";
    public const string GROUP_NAME_ICEWALLS = "Group_IceWalls";
    public const string GROUP_NAME_BATS = "Group_Bats";
    public const string GROUP_NAME_COLORFILTERS = "Group_ColorCrystals";

    /// <summary>The level number, by which a level is found.</summary>
    public int mapID;
    public int moveCount;
    public StarData starData;
    public CanvasColliderData colliderData = new();

    /// <summary>In display order.</summary>
    public MissionData[] missionDatas = [];
    public WallData[] wallDatas = [];
    public SpawnData[] spawnDatas = [];
    public DurianBreakableWallData[] durianBreakableWallDatas = [];

    /// <summary>Each after the record of what it covers.</summary>
    public AttachData[] attachDatas = [];
    public BatData[] batDatas = [];
    public ColorCrystalData[] colorCrystalDatas = [];

    public MapData() : this(0, 0, new StarData(0)) { }

    public MapData(int mapID, int moveCount, StarData starData)
    {
        this.mapID = mapID;
        this.moveCount = moveCount;
        this.starData = new(starData);
    }

    public MapData(Json_ClassicMapData data) : this(data.mapID, data.moveTotal, data.starData is { } stars ? new(stars) : new StarData(0))
    {
        colliderData = data.borderData is { } border ? new(border) : new();
        missionDatas = LevelArrays.Convert(data.missionDatas, mission => new MissionData(mission));
        wallDatas = LevelArrays.Convert(data.wallDatas, wall => new WallData(wall));
        spawnDatas = LevelArrays.Convert(data.spawnDatas, spawn => new SpawnData(spawn));
        durianBreakableWallDatas = LevelArrays.Convert(data.brunchDatas, branch => new DurianBreakableWallData(branch));
        attachDatas = LevelArrays.Convert(data.attachDatas, attacher => new AttachData(attacher));
        batDatas = LevelArrays.Convert(data.batDatas, bat => new BatData(bat));
        colorCrystalDatas = LevelArrays.Convert(data.colorCrystalDatas, crystal => new ColorCrystalData(crystal));
    }

    /// <summary>The level's colours, each once, in the order the spawn records first name them.</summary>
    public EColor[] GetColorTypes() =>
        [.. spawnDatas.SelectMany(spawn => spawn.numberDatas).Select(number => number.colorType).Distinct()];

    /// <summary>The level's colour count, which scoring and the menus go by.</summary>
    public int colorTypeCount => GetColorTypes().Length;

    /// <summary>Takes another level's values. The border flags stay shared with it; the record arrays become copies.</summary>
    public void CopyFrom(MapData data)
    {
        mapID = data.mapID;
        moveCount = data.moveCount;
        starData = new(data.starData);
        colliderData = data.colliderData;
        QZ.Array.CloneNewDatas(ref data.missionDatas, ref missionDatas);
        QZ.Array.CloneNewDatas(ref data.wallDatas, ref wallDatas);
        QZ.Array.CloneNewDatas(ref data.spawnDatas, ref spawnDatas);
        QZ.Array.CloneNewDatas(ref data.durianBreakableWallDatas, ref durianBreakableWallDatas);
        QZ.Array.CloneNewDatas(ref data.attachDatas, ref attachDatas);
        QZ.Array.CloneNewDatas(ref data.batDatas, ref batDatas);
        QZ.Array.CloneNewDatas(ref data.colorCrystalDatas, ref colorCrystalDatas);
    }

    /// <summary>Empties every entry of the record arrays, which keep their length, and drops the star thresholds.</summary>
    public void Clear()
    {
        QZ.Array.ClearAndNull(missionDatas);
        QZ.Array.ClearAndNull(wallDatas);
        QZ.Array.ClearAndNull(spawnDatas);
        QZ.Array.ClearAndNull(durianBreakableWallDatas);
        QZ.Array.ClearAndNull(attachDatas);
        QZ.Array.ClearAndNull(batDatas);
        QZ.Array.ClearAndNull(colorCrystalDatas);
        starData = null!;
    }
}
