namespace KALMO;

/// <summary>Save version 0.</summary>
[Serializable]
public sealed class SaveData_V0() : ANumberedSaveData(hasBombMaker: false)
{
    public DailyRewardSetData[] dailyRewardSetDatas = [];

    static SaveData_V0? _INSTANCE;

    public static string FILEPATH => GlobalData.SAVE_FOLDER + "SaveData_V00.sav";

    /// <summary>The data read from this version's file in this run, or its defaults when the file cannot be read.</summary>
    public static SaveData_V0 GetInstance() => _INSTANCE ??= FileUtils.LoadData<SaveData_V0>(FILEPATH) ?? new();
}
