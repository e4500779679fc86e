namespace KALMO;

/// <summary>Finds the level to play.</summary>
public static class MapUtil
{
    /// <summary>The level of the scene's map component when there is one; false, logged, when the level is found nowhere.</summary>
    public static bool LoadMapData(int mapID, out MapData mapData)
    {
        var map = Scene.Find<Map>();
        if (map != null)
        {
            mapData = map.mapData;
            return true;
        }
        Log.Error($"MapUtil: no level {mapID} to load.");
        mapData = new();
        return false;
    }
}
