/*
 * Loads an older level document, lets its levels be edited in a working list and writes them back.
 * Load fills only mapDatas, so RefreshDatas must copy it into the list before editing or saving,
 * since SaveAsJson replaces mapDatas with the list. Edits and lookups by index use the list, while
 * lookups by id search mapDatas and find an added level only after a save. Both hold the same
 * MapData objects, so renumbering shows in both at once.
 */
namespace KALMO;

/// <summary>
/// An older level document with a working list that the tools edit; every edit renumbers the levels 1, 2, 3... in
/// list order. Only the list is changed until <see cref="SaveAsJson"/> writes it.
/// </summary>
public sealed class JsonMapClassic : IJsonable
{
    public const string DIRECTORY = "Json";
    public const string FILENAME = "JsonMapClassic";

    public MapData[]? mapDatas;

    List<MapData>? m_tempDataList = [];

    public int mapDataCount => m_tempDataList?.Count ?? 0;

    public static JsonLoadResult Load(out JsonMapClassic instance)
    {
        var result = JsonUtil.LoadFromResources(out JsonMapClassic? loaded, DIRECTORY, FILENAME);
        instance = loaded ?? new();
        return result;
    }

    public JsonSaveResult SaveAsJson()
    {
        mapDatas = [.. m_tempDataList ?? []];
        return JsonUtil.Save(Path.Join("Assets/Resources", DIRECTORY), FILENAME + ".txt", this, true);
    }

    public void Clear()
    {
        m_tempDataList?.Clear();
        m_tempDataList = null;
        QZ.Array.ClearAndNull(mapDatas);
        mapDatas = null;
    }

    /// <summary>Makes the stored levels the working list.</summary>
    public void RefreshDatas() => m_tempDataList = [.. mapDatas ?? []];

    public void AddMapData(MapData data)
    {
        (m_tempDataList ??= []).Add(data);
        RefreshAllMapID();
    }

    /// <summary>
    /// An index outside 0 to count - 1 inserts nothing: with three levels, index 3 is refused, and
    /// appending takes AddMapData.
    /// </summary>
    public void InsertMapData(int index, MapData data)
    {
        if (index >= 0 && index < mapDataCount)
            m_tempDataList!.Insert(index, data);
        RefreshAllMapID();
    }

    public void RemoveMapData(int index, bool clearData)
    {
        if (index >= 0 && index < mapDataCount)
        {
            // Clears the level object itself, which mapDatas may still hold.
            if (clearData)
                m_tempDataList![index].Clear();
            m_tempDataList!.RemoveAt(index);
        }
        RefreshAllMapID();
    }

    public void ReplaceMapData(int index, MapData data)
    {
        if (index < 0 || index >= mapDataCount)
            return;
        m_tempDataList![index] = data;
        RefreshAllMapID();
    }

    /// <summary>
    /// Takes out every level with this id and, unlike the edits by index, leaves the other ids as
    /// they are until RefreshAllMapID runs.
    /// </summary>
    public void RemoveDataFromList(int mapID) => m_tempDataList?.RemoveAll(level => level.mapID == mapID);

    public MapData? GetMapData(int index) => index >= 0 && index < mapDataCount ? m_tempDataList![index] : null;

    public MapData? GetMapDataByID(int mapID) => mapDatas?.FirstOrDefault(level => level.mapID == mapID);

    /// <summary>As the level file does: trusts the ascending order.</summary>
    public bool ContainsMapData(int mapID) => LevelArrays.ContainsAscending(mapDatas ?? [], level => level.mapID, mapID);

    public void RefreshAllMapID()
    {
        for (var i = 0; i < mapDataCount; i++)
            m_tempDataList![i].mapID = i + 1;
    }
}
