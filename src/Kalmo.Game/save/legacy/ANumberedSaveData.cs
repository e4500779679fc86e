/*
 * Gives the older save versions their common fields and starting values, so that a version's class
 * declares only what it adds. The initializers supply the defaults, and the constructor fills the
 * power-up stock from the current version's list, minus what the older versions lacked.
 */
namespace KALMO;

/// <summary>What save versions 0, 1 and 2 have in common; they are read only to be migrated.</summary>
[Serializable]
public abstract class ANumberedSaveData
{
    /// <summary>
    /// Drawn anew for each object, so two default saves do not share an ID.
    /// </summary>
    public string playerID = SaveData_V3.NewPlayerID();
    public int mapID = 1;
    public bool hasMusic = true;
    public bool hasSound = true;
    public bool hasPushNotification = true;
    public bool canRepeatTutorial = true;
    public int coin = SaveData_V3.INITIAL_COINS;
    public bool autoCountLeft = true;
    public Json_LifeData lifeData = new(GameData.DEFAULT_LIFE_COUNT);
    public Json_DailyRewardData dailyRewardData = new();
    public Json_ClaimFreeCoinData claimFreeCoinData = new(GameData.FREE_COIN_X_TIMES_EVERY_TWO_HOUR_CYCLE);
    public Json_EventTicketData eventTicketData = new(GameData.DEFAULT_EVENT_TICKET_COUNT);
    public List<Json_ResultData> classicResultDataList = [];
    public Json_TimeAttackData timeAttackData = new();
    public Dictionary<EPowerup, PowerupData> powerupDict = [];
    public HashSet<ECompletedTutorial> completedTutorialSet = [];
    public bool firstLoginOfTheDay = true;
    public bool hasRated;
    public bool eventReminder = true;
    public HashSet<EStarReward> claimedStarRewardSet = [];
    public int previousLatestCompletedMapID = 1;
    public int lastUnlockedMapID = 1;
    public bool isDirty = true;
    public TimeSpan m_playedTime;
    public DateTime m_lastSavedTime = Clock.Now;

    protected ANumberedSaveData(bool hasBombMaker)
    {
        foreach (var (powerup, count) in SaveData_V3.INITIAL_STOCK)
        {
            // Auto-count is left out in each case. Of the eight entries in the list, seven remain
            // with the bomb maker and six without it.
            if (powerup != EPowerup.AUTO_COUNT && (powerup != EPowerup.BOMB_MAKER || hasBombMaker))
                powerupDict[powerup] = new PowerupData(count);
        }
    }
}
