/*
 * Holds the state that is saved for a player, with its defaults, settings and play-time count.
 * Construction and HardReset both run StartNewGame, so a new save and a reset one get their
 * starting values from the same place. Field initializers run before the constructor's body, which
 * is why powerupDict is ready when StartNewGame fills it. Methods that return the object can be
 * chained, and isDirty is raised by changes and set through SetDirty.
 */
using System.Diagnostics.CodeAnalysis;

namespace KALMO;

/// <summary>The player's whole persistent state; the names of its members are the keys of the save file.</summary>
[Serializable]
public sealed partial class SaveData_V3
{
    internal const int INITIAL_COINS = 500;
    internal const int INITIAL_HINTS = 10;

    /// <summary>
    /// ANumberedSaveData builds its stock from this list too, so a power-up added here also appears
    /// in the older versions' defaults unless that constructor leaves it out.
    /// </summary>
    internal static readonly (EPowerup Powerup, int Count)[] INITIAL_STOCK =
    [
        (EPowerup.RAINBOW, 0), (EPowerup.COLORBURST, 0), (EPowerup.SHUFFLE, 0), (EPowerup.MOVER, 0), (EPowerup.ERASER, 0),
        (EPowerup.BOMB_MAKER, 0), (EPowerup.HINT, INITIAL_HINTS), (EPowerup.AUTO_COUNT, GameData.INITIAL_AUTO_COUNT_QUANTITY),
    ];

    public string playerID { get; private set; }

    /// <summary>The level chosen to play next.</summary>
    public int mapID;
    public bool hasMusic = true;
    public bool hasSound = true;
    public bool autoCountEnabled;
    public bool hasPushNotification = true;
    public bool canRepeatTutorial = true;
    public int levelsPlayedUntilBundleReminder;
    public bool hasShownStopUpdateMessage;
    public bool checkIslandUnlock;
    public int coin { get; private set; }
    public bool autoCountLeft { get; private set; }
    public bool hasPlayedSpecialCredits { get; private set; }
    public Json_LifeData lifeData { get; private set; }
    public Json_DailyRewardData dailyRewardData { get; private set; }
    public Json_ClaimFreeCoinData claimFreeCoinData { get; private set; }
    public Json_EventTicketData eventTicketData { get; private set; }

    /// <summary>Sorted by level, one result to a level.</summary>
    public List<Json_ResultData> classicResultDataList { get; private set; }
    public Json_WatchAdGetHintData watchAdGetHintData { get; private set; }
    public Json_WatchAdGetEnergyData watchAdGetEnergyData { get; set; }
    /// <summary>
    /// Never replaced by StartNewGame, which only sets the counts, so the unlocked flags outlive a
    /// reset.
    /// </summary>
    public Dictionary<EPowerup, PowerupData> powerupDict = [];
    public HashSet<ECompletedTutorial> completedTutorialSet;
    public bool firstLoginOfTheDay = true;
    public bool hasRated;
    public bool canRewardCompensation;
    public DailyRewardWeekData dailyRewardWeekData;
    public HashSet<EStarReward> claimedStarRewardSet;

    /// <summary>The latest completed level before the last win; the map animates on from it.</summary>
    public int previousLatestCompletedMapID;
    public int lastUnlockedMapID;
    public bool removeChangeSceneAd;

    /// <summary>False for migrated data, which the main menu then resets.</summary>
    public bool hardResetedData;

    /// <summary>Whether anything changed since the last successful cloud write.</summary>
    public bool isDirty { get; private set; }
    /// <summary>
    /// Complete only up to lastSavedTime; read TotalPlayedTime to bring it up to the present.
    /// </summary>
    TimeSpan m_playedTime;

    /// <summary>The moment up to which play time has been counted.</summary>
    public DateTime lastSavedTime;

    public SaveData_V3() => StartNewGame();

    /// <summary>The time played so far; reading it moves <see cref="lastSavedTime"/> up to now.</summary>
    public TimeSpan TotalPlayedTime
    {
        get
        {
            DateTime now = Clock.Now;
            // Counting from 10:00, a read at 10:05 adds five minutes. If the clock was set back to
            // 9:50, nothing is added or taken away, and counting goes on from 9:50.
            if (now > lastSavedTime)
                m_playedTime += now - lastSavedTime;
            lastSavedTime = now;
            return m_playedTime;
        }
    }

    /// <summary>
    /// Takes either value, so the same method marks a change and clears the mark.
    /// </summary>
    public SaveData_V3 SetDirty(bool dirty)
    {
        isDirty = dirty;
        return this;
    }

    public SaveData_V3 SetPlayerID(string playerID)
    {
        this.playerID = playerID;
        return SetDirty(true);
    }

    public SaveData_V3 SetRepeatTutorial(bool repeatTutorial)
    {
        canRepeatTutorial = repeatTutorial;
        return this;
    }

    public SaveData_V3 ToggleAutoCountPosition()
    {
        autoCountLeft = !autoCountLeft;
        return this;
    }

    public SaveData_V3 ToggleAutoCount()
    {
        autoCountEnabled = !autoCountEnabled;
        return this;
    }

    public SaveData_V3 TogglePushNotification()
    {
        hasPushNotification = !hasPushNotification;
        return this;
    }

    public SaveData_V3 SetHasPlayedSpecialCredits()
    {
        hasPlayedSpecialCredits = !hasPlayedSpecialCredits;
        return this;
    }

    /// <summary>Starts the game afresh, keeping the settings, the play time and the unlocked power-up buttons.</summary>
    public void HardReset()
    {
        // The new state has to be complete before Save is called. The player gets a new ID here as
        // well.
        StartNewGame();
        Save();
    }

    /// <summary>
    /// Shapes 16 bytes drawn from Rng as a Guid, which gives 32 hexadecimal digits in five groups
    /// joined by hyphens.
    /// </summary>
    internal static string NewPlayerID() => new Guid([.. Enumerable.Range(0, 16).Select(_ => (byte)Rng.Range(0, 256))]).ToString();

    /// <summary>
    /// The compiler does not look inside a called method to see what the constructor has set, so
    /// these attributes vouch for the members. A new non-nullable member without an initializer
    /// must be assigned below and named here. A member that is not assigned below, such as hasMusic
    /// or hasRated, keeps its value through HardReset.
    /// </summary>
    [MemberNotNull(nameof(playerID), nameof(classicResultDataList), nameof(lifeData), nameof(dailyRewardData))]
    [MemberNotNull(nameof(claimFreeCoinData), nameof(eventTicketData), nameof(watchAdGetHintData), nameof(watchAdGetEnergyData))]
    [MemberNotNull(nameof(dailyRewardWeekData), nameof(claimedStarRewardSet), nameof(completedTutorialSet))]
    void StartNewGame()
    {
        playerID = NewPlayerID();
        coin = INITIAL_COINS;
        mapID = previousLatestCompletedMapID = lastUnlockedMapID = 1;
        levelsPlayedUntilBundleReminder = 0;
        // autoCountEnabled has no initializer of its own, so it is this line that turns it on for
        // a new game. hardResetedData is true because fresh data needs no reset by the main menu.
        autoCountLeft = autoCountEnabled = hardResetedData = isDirty = true;
        hasPlayedSpecialCredits = checkIslandUnlock = hasShownStopUpdateMessage = canRewardCompensation = false;
        // Without a starting moment, the first read of TotalPlayedTime would count from the year
        // 1.
        lastSavedTime = Clock.Now;

        classicResultDataList = [];
        lifeData = NewLifeData();
        dailyRewardData = new();
        claimFreeCoinData = NewFreeCoinData();
        eventTicketData = NewTicketData();
        watchAdGetHintData = NewHintData();
        watchAdGetEnergyData = NewEnergyData();
        dailyRewardWeekData = new();
        claimedStarRewardSet = [];
        completedTutorialSet = [];
        // On construction this adds the entries; on a reset it puts the counts of these power-ups
        // back, for example 10 hints.
        foreach (var (powerup, count) in INITIAL_STOCK)
            UpdatePowerupCount(powerup, count);
    }

    /// <summary>
    /// This and the next factories keep the starting allowances in one place; the hint and energy
    /// ones also serve the Init methods.
    /// </summary>
    static Json_LifeData NewLifeData() => new(GameData.DEFAULT_LIFE_COUNT);

    static Json_EventTicketData NewTicketData() => new(GameData.DEFAULT_EVENT_TICKET_COUNT);

    static Json_ClaimFreeCoinData NewFreeCoinData() => new(GameData.FREE_COIN_X_TIMES_EVERY_TWO_HOUR_CYCLE);

    static Json_WatchAdGetHintData NewHintData() => new(GameData.FREE_HINT_X_TIMES_EVERY_DAY);

    static Json_WatchAdGetEnergyData NewEnergyData() =>
        new(GameData.FREE_ENERGY_X_TIMES_EVERY_SIX_HOUR_CYCLE, GameData.ENERGY_POPUP_COUNT_X_TIMES_EVERY_SIX_HOUR_CYCLE);
}
