namespace KALMO;

public sealed partial class SaveData_V3
{
    static SaveData_V3? _INSTANCE;

    // While set, the save's path holds a file that could not be read and must not be written over.
    [NonSerialized] bool m_isUnreadableFileInPlace;

    public static string FILEPATH => GlobalData.SAVE_FOLDER + "SaveData_V03.sav";

    /// <summary>The running game's data: read, migrated or created on first use.</summary>
    public static SaveData_V3 GetInstance() => _INSTANCE ??= Load();

    public SaveData_V3 Save()
    {
        TrySave();
        return this;
    }

    /// <summary>Writes the file and answers whether that worked; if not, the old file is still whole.</summary>
    public bool TrySave()
    {
        if (m_isUnreadableFileInPlace && !FileUtils.MoveAside(FILEPATH))
            return false;

        m_isUnreadableFileInPlace = false;
        return FileUtils.SaveData(FILEPATH, this);
    }

    /// <summary>Fills in the records that a file from an earlier build lacks.</summary>
    public void ConflictResolve()
    {
        bool hasFilled = false;
        classicResultDataList ??= Fill(new List<Json_ResultData>());
        lifeData ??= Fill(NewLifeData());
        dailyRewardData ??= Fill(new Json_DailyRewardData());
        claimFreeCoinData ??= Fill(NewFreeCoinData());
        eventTicketData ??= Fill(NewTicketData());
        watchAdGetHintData ??= Fill(NewHintData());
        dailyRewardWeekData ??= Fill(new DailyRewardWeekData());
        claimedStarRewardSet ??= Fill(new HashSet<EStarReward>());
        completedTutorialSet ??= Fill(new HashSet<ECompletedTutorial>());
        watchAdGetEnergyData ??= Fill(NewEnergyData());
        if (hasFilled)
            Save();

        T Fill<T>(T record)
        {
            hasFilled = true;
            return record;
        }
    }

    static SaveData_V3 Load()
    {
        AtomicFile.DiscardDrafts(FILEPATH);
        if (!FileUtils.FileExists(FILEPATH))
            return MigrateOrCreate().Save();

        // Every build has written the stock, so a file without it is not a save.
        if (FileUtils.LoadData<SaveData_V3>(FILEPATH) is { powerupDict: not null } stored)
            return stored;

        // Saved at once, or the next start would take the missing file for a reason to migrate again.
        return new SaveData_V3 { m_isUnreadableFileInPlace = true }.Save();
    }

    static SaveData_V3 MigrateOrCreate() =>
        FileUtils.FileExists(SaveData_V2.FILEPATH) ? new(SaveData_V2.GetInstance())
        : FileUtils.FileExists(SaveData_V1.FILEPATH) ? new(SaveData_V1.GetInstance())
        : FileUtils.FileExists(SaveData_V0.FILEPATH) ? new(SaveData_V0.GetInstance())
        : FileUtils.FileExists(SaveData.FILEPATH) ? new(SaveData.GetInstance())
        : new();
}
