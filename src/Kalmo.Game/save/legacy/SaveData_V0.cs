namespace KALMO;

/// <summary>Save version 0.</summary>
[Serializable]
public sealed class SaveData_V0() : ANumberedSaveData(hasBombMaker: false)
{
    public DailyRewardSetData[] dailyRewardSetDatas = [];

    public static string FILEPATH => GlobalData.SAVE_FOLDER + "SaveData_V00.sav";

    public static SaveData_V0 GetInstance() => FileUtils.LoadData<SaveData_V0>(FILEPATH) ?? new();
}
