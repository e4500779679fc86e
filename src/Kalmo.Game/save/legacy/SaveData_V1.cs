namespace KALMO;

/// <summary>Save version 1, which added the endless mode and free hints.</summary>
[Serializable]
public sealed class SaveData_V1() : ANumberedSaveData(hasBombMaker: false)
{
    public Json_EndlessData endlessData = new();
    public Json_WatchAdGetHintData watchAdGetHintData = new(GameData.FREE_HINT_X_TIMES_EVERY_DAY);
    public DailyRewardSetData[] dailyRewardSetDatas = [];
    public bool removeChangeSceneAd;

    static SaveData_V1? _INSTANCE;

    public static string FILEPATH => GlobalData.SAVE_FOLDER + "SaveData_V01.sav";

    /// <summary>The data read from this version's file in this run, or its defaults when the file cannot be read.</summary>
    public static SaveData_V1 GetInstance() => _INSTANCE ??= FileUtils.LoadData<SaveData_V1>(FILEPATH) ?? new();
}
