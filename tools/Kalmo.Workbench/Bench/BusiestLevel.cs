using KALMO;

namespace Kalmo.Workbench;

/// <summary>The level that puts the most on its board: balls, walls, and the creatures and crystals among them.</summary>
public static class BusiestLevel
{
    public static int Find()
    {
        JsonClassicMap file;
        using (Playtest.Empty())
            JsonClassicMap.Load(out file);
        return file.mapDatas.MaxBy(Things)!.mapID;
    }

    /// <summary>What the level's board starts with, each ball, wall, branch, creature and crystal counted once.</summary>
    public static int Things(Json_ClassicMapData level) =>
        level.spawnDatas.Sum(spawn => spawn.initBallDatas.Length) + level.wallDatas.Length + level.brunchDatas.Length
        + level.attachDatas.Length + level.batDatas.Length + level.colorCrystalDatas.Length;
}
