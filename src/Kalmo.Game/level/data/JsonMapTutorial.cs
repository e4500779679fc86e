namespace KALMO;

/// <summary>The tutorial-board file: the boards of the preset tutorials, each under its own key.</summary>
public sealed class JsonMapTutorial : IJsonable
{
    public const string DIRECTORY = "Json";
    public const string FILENAME = "JsonMapTutorial";

    public TutorialMapData[] mapDatas = [];

    public JsonMapTutorial() { }

    public JsonMapTutorial(TutorialMapData[] mapDatas) => this.mapDatas = mapDatas;

    /// <summary>Reads the packaged file; one that cannot be read leaves an empty document, in which no board is found, and says so.</summary>
    public static JsonLoadResult Load(out JsonMapTutorial instance)
    {
        var result = JsonUtil.LoadFromResources(out JsonMapTutorial? loaded, DIRECTORY, FILENAME);
        instance = loaded ?? new();
        instance.mapDatas = LevelArrays.Convert(instance.mapDatas, board => board);
        return result;
    }

    public bool ContainsMapData(EPresetTutorial presetTutorial) => System.Array.Exists(mapDatas, board => board?.presetTutorialType == presetTutorial);

    /// <summary>The first board of that key, or none.</summary>
    public TutorialMapData? GetMapDataByType(EPresetTutorial presetTutorial) =>
        System.Array.Find(mapDatas, board => board?.presetTutorialType == presetTutorial);

    public JsonSaveResult SaveAsJson() => JsonUtil.Save(Path.Join("Assets/Resources", DIRECTORY), FILENAME + ".txt", this, true);
}
