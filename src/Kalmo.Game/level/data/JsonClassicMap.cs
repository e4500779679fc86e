namespace KALMO;

/// <summary>The level file: every classic level, in ascending <c>mapID</c> order.</summary>
public sealed class JsonClassicMap : IJsonable
{
    public const string DIRECTORY = "Json";
    public const string FILENAME = "JsonClassicMap_00";

    public Json_ClassicMapData[] mapDatas = [];

    public JsonClassicMap() { }

    public JsonClassicMap(Json_ClassicMapData[] mapDatas) => this.mapDatas = LevelArrays.Clone(mapDatas);

    /// <summary>
    /// Reads the packaged level file. A file that cannot be read leaves an empty document, in which no level is found,
    /// and says so in the result.
    /// </summary>
    public static JsonLoadResult Load(out JsonClassicMap instance) => Load(FILENAME, out instance);

    /// <summary>Reads a packaged level file of another name from the same folder.</summary>
    public static JsonLoadResult Load(string filename, out JsonClassicMap instance)
    {
        var result = JsonUtil.LoadFromResources(out JsonClassicMap? loaded, DIRECTORY, filename);
        instance = loaded ?? new();

        // A file may hold null where a level belongs; it holds no level there.
        instance.mapDatas = LevelArrays.Convert(instance.mapDatas, level => level);
        return result;
    }

    public Json_ClassicMapData? GetMapDataByID(int mapID) => System.Array.Find(mapDatas, level => level?.mapID == mapID);

    /// <summary>Trusts the ascending order: gives up at the first level past the id.</summary>
    public bool ContainsMapData(int mapID) => LevelArrays.ContainsAscending(mapDatas, level => level.mapID, mapID);

    /// <summary>
    /// The packaged file's text: compact, one level to a line, so that a changed level changes only its own line.
    /// </summary>
    public string ToText() => "{\"mapDatas\":[\n" + string.Join(",\n", mapDatas.Select(level => JsonUtil.ToJson(level))) + "\n]}\n";

    public JsonSaveResult SaveAsJson() => JsonUtil.Save(Path.Join("Assets/Resources", DIRECTORY), FILENAME + ".txt", this, true);
}
