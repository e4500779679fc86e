using System.Globalization;

namespace KALMO;

/// <summary>
/// The one way to the levels: a classic level by its id, all of them for the map, or a preset tutorial's board. Each
/// file is read once per run, on first use, and kept.
/// </summary>
public static class MapUtil
{
    // Where the authoring tools keep the scenes of hand-laid levels.
    public const string SCENE_DIRECTORY = "Assets/Scenes/Maps";
    public const string SCENE_NAME = "MAP_";

    static JsonClassicMap? _JSON_CLASSIC;
    static Task<JsonClassicMap?>? _JSON_CLASSIC_READING;
    static JsonMapTutorial? _JSON_TUTORIAL;

    /// <summary>
    /// The level to play, or false with none when there is no playable level of that id; what was wrong is logged, and
    /// the level flow then goes back to the menu.
    /// </summary>
    public static bool LoadMapData(int mapID, out MapData? mapData)
    {
        mapData = null;
        // A level laid out in the scene itself is played in place of the file's record, and is looked over the same way.
        var map = FindMapInScene<Map>(false);
        if (map == null)
            return LoadMapDataFromJson(mapID, out mapData);
        map.GenerateMapData(out var data);
        if (!MapDataCheck.Prepare(data))
            return false;
        mapData = data;
        return true;
    }

    public static bool LoadMapDataFromJson(int mapID, out MapData? mapData)
    {
        InitJsonClassic();
        mapData = JsonClassicConvertor.Json_To_Ingame_MapData(_JSON_CLASSIC!.GetMapDataByID(mapID));
        if (mapData is null)
        {
            Log.Error($"Load Map Error :: Cannot find map with mapID :: {mapID} in the Json Classic file.");
            return false;
        }
        if (MapDataCheck.Prepare(mapData))
            return true;

        mapData = null;
        return false;
    }

    /// <summary>Plays the levels of this document in place of the level file's, for the tools that build it; none reads the file again.</summary>
    public static void UseClassicLevels(JsonClassicMap? document) => _JSON_CLASSIC = document;

    /// <summary>Reads the level file unless it was read before; a file that cannot be read stays an empty one.</summary>
    public static void InitJsonClassic()
    {
        if (_JSON_CLASSIC is not null)
            return;
        // A reading begun early is taken when it succeeded; otherwise the file is read here, where a fault is logged.
        if (_JSON_CLASSIC_READING?.Result is { } read)
            _JSON_CLASSIC = read;
        else
            JsonClassicMap.Load(out _JSON_CLASSIC);
        _JSON_CLASSIC_READING = null;
    }

    /// <summary>
    /// Begins reading the level file on another thread, which the map behind the title needs in the first frame: the
    /// launch reads it while the window opens.
    /// </summary>
    public static void BeginReadingClassicLevels() => _JSON_CLASSIC_READING ??= Task.Run(() =>
    {
        try
        {
            return JsonClassicMap.Load(out var read) == JsonLoadResult.LOAD_SUCCESSFUL ? read : null;
        }
        catch (Exception)
        {
            // Before the game runs there is no log to tell; the reading on first use tells it.
            return null;
        }
    });

    public static bool ContainsMapData(int mapID)
    {
        InitJsonClassic();
        return _JSON_CLASSIC!.ContainsMapData(mapID);
    }

    /// <summary>Every level of the file in file order, as new records on each call.</summary>
    public static void GetClassicLevels(out MapData[] classicLevels)
    {
        InitJsonClassic();
        classicLevels = JsonClassicConvertor.Json_All_To_InGameMapData(_JSON_CLASSIC!.mapDatas);
    }

    public static void InitJsonTutorial() => JsonMapTutorial.Load(out _JSON_TUTORIAL);

    /// <summary>The board of a preset tutorial, or none, without a word, when the file has no board of that key.</summary>
    public static void LoadTutorialMapData(EPresetTutorial presetTutorial, out TutorialMapData? mapData)
    {
        if (_JSON_TUTORIAL is null)
            InitJsonTutorial();
        mapData = _JSON_TUTORIAL!.GetMapDataByType(presetTutorial);
    }

    public static bool HasTutorialMapData(EPresetTutorial presetTutorial)
    {
        if (_JSON_TUTORIAL is null)
            InitJsonTutorial();
        return _JSON_TUTORIAL!.ContainsMapData(presetTutorial);
    }

    /// <summary>The first active component of a class in the scene; a scene should hold one at most.</summary>
    public static T? FindMapInScene<T>(bool debugIfNotFound) where T : Component
    {
        var found = Scene.FindAll<T>();
        if (found.Count == 0)
        {
            if (debugIfNotFound)
                Log.Warning($"Map :: {typeof(T).Name} was not found.");
            return null;
        }
        if (found.Count > 1)
            Log.Warning($"Map :: {found.Count} {typeof(T).Name} was found in the scene. Scene should only have 1 map.");
        return found[0];
    }

    /// <summary>The first map in the scene, or none.</summary>
    public static Map? FindMapInScene() => Scene.Find<Map>();

    // The authoring side: the scenes of hand-laid levels live beside the game, never inside it.

    /// <summary>Whether the scene of a hand-laid level exists; makes the scene folder when it is missing.</summary>
    public static bool MapSceneExists(int mapID)
    {
        Directory.CreateDirectory(SCENE_DIRECTORY);
        return File.Exists($"{SCENE_DIRECTORY}/{SCENE_NAME}{mapID.ToString("0000", CultureInfo.InvariantCulture)}");
    }

    /// <summary>A new object carrying a map laid out from the level's record.</summary>
    public static Map CreateMapScene(MapData data)
    {
        var map = Scene.Create($"Map_{data.mapID.ToString("0000", CultureInfo.InvariantCulture)}").Add(new Map());
        return map.RecreateSceneFrom(data);
    }

    /// <summary>Nothing to do: the classic level scene is one and the same for every level.</summary>
    public static void AddClassicScene() { }
}
