namespace KALMO;

/// <summary>Save version 2, which added the bomb maker and the week of daily rewards.</summary>
[Serializable]
public sealed class SaveData_V2() : ANumberedSaveData(hasBombMaker: true)
{
    public bool autoCountEnabled = true;
    public bool autoNextLevel = true;
    public Json_EndlessData endlessData = new();
    public Json_WatchAdGetHintData watchAdGetHintData = new(GameData.FREE_HINT_X_TIMES_EVERY_DAY);
    public bool canRewardCompensation = true;
    public DailyRewardWeekData dailyRewardWeekData = new();
    public bool removeChangeSceneAd;

    static SaveData_V2? _INSTANCE;

    public static string FILEPATH => GlobalData.SAVE_FOLDER + "SaveData_V02.sav";

    /// <summary>The data read from this version's file in this run, or its defaults when the file cannot be read.</summary>
    public static SaveData_V2 GetInstance() => _INSTANCE ??= FileUtils.LoadData<SaveData_V2>(FILEPATH) ?? new();
}
