/*
 * Holds a whole level in the shape kept in the level file and builds that shape from a runtime
 * MapData. Copying runs through CopyFrom, which serves both the copy constructor and CloneData;
 * conversion runs through the MapData constructor, which wraps each runtime record in its Json
 * counterpart. A new field has to be added to both paths, or it is lost from clones or from saved
 * levels.
 */
using System.Globalization;

namespace KALMO;

/// <summary>One level as the level file stores it.</summary>
public sealed class Json_ClassicMapData : IMapData, IClone<Json_ClassicMapData>
{
    public int mapID;
    public int moveTotal;
    public Json_BorderData borderData = new();
    public Json_StarData starData = new();
    public Json_MissionData[] missionDatas = [];
    public Json_WallData[] wallDatas = [];
    public Json_SpawnData[] spawnDatas = [];
    public Json_BrunchData[] brunchDatas = [];
    public Json_AttachData[] attachDatas = [];
    public Json_BatData[] batDatas = [];
    public Json_ColorCrystalData[] colorCrystalDatas = [];

    public Json_ClassicMapData() { }

    /// <summary>
    /// Takes its own copies of the border and star records. The star record must not be null here,
    /// since its copy reads the fields at once; CopyFrom is the path that accepts a missing one.
    /// </summary>
    public Json_ClassicMapData(int mapID, int moveTotal, Json_BorderData borderData, Json_StarData starData)
    {
        this.mapID = mapID;
        this.moveTotal = moveTotal;
        this.borderData = new(borderData);
        this.starData = new(starData);
    }

    public Json_ClassicMapData(Json_ClassicMapData data) => CopyFrom(data);

    /// <summary>The level written back for the file.</summary>
    public Json_ClassicMapData(MapData data) : this(data.mapID, data.moveCount, new(data.colliderData), new(data.starData))
    {
        missionDatas = LevelArrays.Convert(data.missionDatas, mission => new Json_MissionData(mission));
        wallDatas = LevelArrays.Convert(data.wallDatas, wall => new Json_WallData(wall));
        spawnDatas = LevelArrays.Convert(data.spawnDatas, spawn => new Json_SpawnData(spawn));
        // The file's brunchDatas are the runtime's durianBreakableWallDatas; only the names differ
        // between the two sides.
        brunchDatas = LevelArrays.Convert(data.durianBreakableWallDatas, branch => new Json_BrunchData(branch));
        attachDatas = LevelArrays.Convert(data.attachDatas, attacher => new Json_AttachData(attacher));
        batDatas = LevelArrays.Convert(data.batDatas, bat => new Json_BatData(bat));
        colorCrystalDatas = LevelArrays.Convert(data.colorCrystalDatas, crystal => new Json_ColorCrystalData(crystal));
    }

    /// <summary>"ClassicMap_0007" for level 7.</summary>
    public string name => "ClassicMap_" + mapID.ToString("0000", CultureInfo.InvariantCulture);

    public void CopyFrom(Json_ClassicMapData data)
    {
        mapID = data.mapID;
        moveTotal = data.moveTotal;
        // A file may leave these out; the defaults stand in for them.
        borderData = data.borderData is { } border ? new(border) : new();
        // A level without star data gets thresholds of 100, 200 and 300 with overrideScores false.
        starData = data.starData is { } stars ? new(stars) : new();
        // Null arrays become empty and null entries are dropped, so indexes may shift: [a, null,
        // b] gives two entries, with b at 1.
        missionDatas = LevelArrays.Clone(data.missionDatas);
        wallDatas = LevelArrays.Clone(data.wallDatas);
        spawnDatas = LevelArrays.Clone(data.spawnDatas);
        brunchDatas = LevelArrays.Clone(data.brunchDatas);
        attachDatas = LevelArrays.Clone(data.attachDatas);
        batDatas = LevelArrays.Clone(data.batDatas);
        // Each crystal is a new record, but it still shares its indicatorColors array with the
        // source.
        colorCrystalDatas = LevelArrays.Clone(data.colorCrystalDatas);
    }

    public Json_ClassicMapData CloneData() => new(this);
}
