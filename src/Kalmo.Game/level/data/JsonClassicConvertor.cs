namespace KALMO;

/// <summary>Turns the level file's records into the levels the game plays, and back.</summary>
public static class JsonClassicConvertor
{
    public static MapData? Json_To_Ingame_MapData(Json_ClassicMapData? data) => data is null ? null : new MapData(data);

    public static MapData[] Json_All_To_InGameMapData(Json_ClassicMapData[] datas) => System.Array.ConvertAll(datas, data => new MapData(data));

    public static Json_ClassicMapData ConvertToLatestMapData(MapData data) => new(data);

    /// <summary>An older document's levels as a level file.</summary>
    public static JsonClassicMap ConvertToLatestJson(JsonMap jsonMap) =>
        new(System.Array.ConvertAll(jsonMap.mapDatas ?? [], ConvertToLatestMapData));
}
