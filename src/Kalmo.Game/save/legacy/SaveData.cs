namespace KALMO;

/// <summary>The oldest save file, read only to be migrated.</summary>
[Serializable]
public sealed class SaveData
{
    public int mapID;
    public bool hasMusic = true;
    public bool hasSound = true;
    public List<ResultData> classicResultDataList = [];
    public int endlessBestScore;
    public int endlessBestLevel;
    public LifeData lifeData = new(GameData.DEFAULT_LIFE_COUNT);
    public DailyRewardData dailyRewardData = new();

    /// <summary>The stock, keyed by the name that each power-up's button class had.</summary>
    public Dictionary<string, int> remainingPowerupDict = new()
    {
        ["ButtonPowerUp_Rainbow"] = 0,
        ["ButtonPowerUp_ColorBurst"] = 0,
        ["ButtonPowerUp_Shuffle"] = 0,
        ["ButtonPowerUp_Mover"] = 0,
        ["ButtonPowerUp_Eraser"] = 0,
        ["ButtonPowerup_Hint"] = SaveData_V3.INITIAL_HINTS,
    };

    public List<string> m_unlockedPowerupList = [];
    public int coin = SaveData_V3.INITIAL_COINS;
    public ClaimFreeCoinData claimFreeCoinData = new(GameData.FREE_COIN_X_TIMES_EVERY_TWO_HOUR_CYCLE);
    public bool autoCountLeft = true;
    public bool hasPlayedLinkerTutorial;
    public bool hasPlayedColourBombTutorial;
    public bool hasPlayedMoverTutorial;
    public bool hasPlayedEraserTutorial;
    public bool hasPlayedReshuffleTutorial;
    public bool isDirty = true;
    public TimeSpan m_playedTime;
    public DateTime m_loadedTime = Clock.Now;
    public string playerID = SaveData_V3.NewPlayerID();

    static SaveData? _INSTANCE;

    public static string FILEPATH => GlobalData.SAVE_FOLDER + "SaveData.sav";

    /// <summary>The data read from this version's file in this run, or its defaults when the file cannot be read.</summary>
    public static SaveData GetInstance() => _INSTANCE ??= FileUtils.LoadData<SaveData>(FILEPATH) ?? new();
}
