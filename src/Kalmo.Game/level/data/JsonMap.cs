namespace KALMO;

/// <summary>An older level document that stores the game's own level records; only the tools read it, to make the level file.</summary>
public sealed class JsonMap : IJsonable
{
    public const string DIRECTORY = "Json";
    public const string FILENAME = "JsonMapClassic";

    public MapData[]? mapDatas;

    public JsonMap() { }

    public JsonMap(MapData[] mapDatas) => this.mapDatas = mapDatas;

    /// <summary>Always 0: this document keeps no working list.</summary>
    public int mapDataCount => 0;

    /// <summary>Reads the packaged document; one that cannot be read leaves an empty document and says so.</summary>
    public static JsonLoadResult Load(out JsonMap instance)
    {
        var result = JsonUtil.LoadFromResources(out JsonMap? loaded, DIRECTORY, FILENAME);
        instance = loaded ?? new();
        return result;
    }

    public JsonSaveResult SaveAsJson() => JsonUtil.Save(Path.Join("Assets/Resources", DIRECTORY), FILENAME + ".txt", this, true);

    public void Clear()
    {
        QZ.Array.ClearAndNull(mapDatas);
        mapDatas = null;
    }
}
