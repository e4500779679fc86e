namespace KALMO;

/// <summary>Loads level records.</summary>
public static class MapUtil
{
    static readonly List<TutorialMapData> _TUTORIAL_MAP_DATAS = [];

    /// <summary>The first tutorial board with the key, or none.</summary>
    public static bool LoadTutorialMapData(EPresetTutorial presetTutorialType, out TutorialMapData? mapData)
    {
        mapData = _TUTORIAL_MAP_DATAS.Find(data => data.presetTutorialType == presetTutorialType);
        return mapData is not null;
    }
}
