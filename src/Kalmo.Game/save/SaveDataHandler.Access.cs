/*
 * Gives the game access to the player's data by forwarding to saveDataRef, which loads the save on
 * first use and fills in missing records before any member here sees it. The rules for each value
 * live in SaveData_V3, so a change of behaviour belongs there and not in these forwards. No member
 * here calls Save, so a caller that changes something must do that itself when the change has to
 * last. Lists, sets and records are handed out as the live objects, not as copies.
 */
namespace KALMO;

public sealed partial class SaveDataHandler
{
    // These setters do not mark the data dirty: they reach the cloud with the next change that does.
    public bool hasMusic { get => saveDataRef.hasMusic; set => saveDataRef.hasMusic = value; }
    public bool hasSound { get => saveDataRef.hasSound; set => saveDataRef.hasSound = value; }
    public bool hasPushNotification { get => saveDataRef.hasPushNotification; set => saveDataRef.hasPushNotification = value; }
    public bool canRepeatTutorial { get => saveDataRef.canRepeatTutorial; set => saveDataRef.canRepeatTutorial = value; }
    public bool autoCountEnabled { get => saveDataRef.autoCountEnabled; set => saveDataRef.autoCountEnabled = value; }
    public bool checkIslandUnlock { get => saveDataRef.checkIslandUnlock; set => saveDataRef.checkIslandUnlock = value; }
    public bool firstLoginOfTheDay { get => saveDataRef.firstLoginOfTheDay; set => saveDataRef.firstLoginOfTheDay = value; }
    public bool hasRated { get => saveDataRef.hasRated; set => saveDataRef.hasRated = value; }
    public bool canRewardCompensation { get => saveDataRef.canRewardCompensation; set => saveDataRef.canRewardCompensation = value; }
    public bool removeChangeSceneAd { get => saveDataRef.removeChangeSceneAd; set => saveDataRef.removeChangeSceneAd = value; }

    public bool hasShownStopUpdateMessage
    {
        get => saveDataRef.hasShownStopUpdateMessage;
        set => saveDataRef.hasShownStopUpdateMessage = value;
    }

    public int levelsPlayedUntilBundleReminder
    {
        get => saveDataRef.levelsPlayedUntilBundleReminder;
        set => saveDataRef.levelsPlayedUntilBundleReminder = value;
    }

    /// <summary>
    /// A merge can put the cloud's week in place of this object, so read it again after a sync and
    /// do not hold on to an earlier reference.
    /// </summary>
    public DailyRewardWeekData dailyRewardWeekData
    {
        get => saveDataRef.dailyRewardWeekData;
        set => saveDataRef.dailyRewardWeekData = value;
    }

    /// <summary>
    /// Has no setter here: the ID comes from the stored or migrated save, and a merge replaces it
    /// when the cloud text brings one.
    /// </summary>
    public string playerID => saveDataRef.playerID;
    public int mapID => saveDataRef.mapID;
    public bool autoCountLeft => saveDataRef.autoCountLeft;
    public bool hasPlayedSpecialCredits => saveDataRef.hasPlayedSpecialCredits;
    /// <summary>
    /// A stored snapshot that stays put while new results come in, until
    /// SetPreviousLatestUnlockedMapID refreshes it. With a snapshot of 4 and level 5 just
    /// completed, this still gives 4 while GetLatestCompletedMapID gives 5.
    /// </summary>
    public int previousLatestCompletedMapID => saveDataRef.previousLatestCompletedMapID;
    public int lastUnlockMapID => saveDataRef.lastUnlockedMapID;
    /// <summary>
    /// Add through AddCompletedTutorial: a direct Add on this set skips both its refusal of NONE
    /// and its dirty mark.
    /// </summary>
    public HashSet<ECompletedTutorial> completedTutorialSet => saveDataRef.completedTutorialSet;
    public bool hardResetedData => saveDataRef.hardResetedData;
    public bool isDirty => saveDataRef.isDirty;
    public uint maxLifeCount => saveDataRef.maxLifeCount;
    public TimeSpan TotalPlayedTime => saveDataRef.TotalPlayedTime;

    /// <summary>
    /// Both names return the same list. It has to stay in ascending level order with one result for
    /// each level, which AddClassicResult sees to and GetLatestCompletedMapID depends on, so do not
    /// add to it or sort it directly.
    /// </summary>
    public List<Json_ResultData> resultList => saveDataRef.classicResultDataList;
    public List<Json_ResultData> classicResultDataList => saveDataRef.classicResultDataList;
    /// <summary>
    /// This and the four totals below walk the whole result list on each read; keep the value in a
    /// local when it is needed repeatedly.
    /// </summary>
    public int totalMedalCountToStar => saveDataRef.GetTotalMedalConvertToStar;
    public int goldMedalCount => saveDataRef.goldMedalCount;
    public int totalStarCount => saveDataRef.totalStarCount;
    public int totalLevelWith3Stars => saveDataRef.totalLevelWith3Stars;
    public int totalLevelWithoutAutocount => saveDataRef.totalLevelWithoutAutocount;

    /// <summary>
    /// ConflictResolve has already replaced records that an older file lacked. A merge updates this
    /// object in place, so its values can change under a caller that holds it.
    /// </summary>
    public Json_LifeData lifeData => saveDataRef.lifeData;
    public Json_DailyRewardData dailyRewardData => saveDataRef.dailyRewardData;
    public Json_ClaimFreeCoinData claimFreeCoinData => saveDataRef.claimFreeCoinData;
    public Json_EventTicketData eventTicketData => saveDataRef.eventTicketData;
    public Json_WatchAdGetHintData watchAdGetHintData => saveDataRef.watchAdGetHintData;
    public Json_WatchAdGetEnergyData watchAdGetEnergyData => saveDataRef.watchAdGetEnergyData;

    public void SetDirty(bool dirty) => saveDataRef.SetDirty(dirty);
    public void ToggleAutoCountPosition() => saveDataRef.ToggleAutoCountPosition();
    public void ToggleAutoCount() => saveDataRef.ToggleAutoCount();
    public void TogglePushNotification() => saveDataRef.TogglePushNotification();
    public void SetRepeatTutorial(bool repeatTutorial) => saveDataRef.SetRepeatTutorial(repeatTutorial);

    /// <summary>
    /// The save data's method returns itself for chaining, and that result is dropped here. This
    /// keeps callers on the handler's own Save, which also requests the cloud save; the one on
    /// SaveData_V3 writes just the file.
    /// </summary>
    public void SetMapToPlay(int mapID) => saveDataRef.SetMapToPlay(mapID);
    public void SetLastUnlockMapID(int mapID) => saveDataRef.SetLastUnlockedMapID(mapID);
    /// <summary>
    /// Stores the latest completed level, whatever the name says about unlocking: it copies
    /// GetLatestCompletedMapID into previousLatestCompletedMapID.
    /// </summary>
    public void SetPreviousLatestUnlockedMapID() => saveDataRef.SetPreviousLatestCompletedMapID();
    public int GetLatestCompletedMapID() => saveDataRef.GetLatestCompletedMapID();
    /// <summary>
    /// Overwrites the level's stored result even with a worse one, so a caller that wants to keep
    /// the better must compare with GetClassicResultByID first.
    /// </summary>
    public void AddClassicResult(Json_ResultData result) => saveDataRef.AddClassicResult(result);
    /// <summary>
    /// Null means the level has no result yet. Otherwise this is the stored object itself, and a
    /// change made to it does not go through AddClassicResult, which would mark the data dirty.
    /// </summary>
    public Json_ResultData? GetClassicResultByID(int mapID) => saveDataRef.GetClassicResultByID(mapID);

    public void SetLifeData(DateTime time, Timer timer, uint liveCount) => saveDataRef.SetLifeData(time, timer, liveCount);
    public void SetLifeData(uint liveCount) => saveDataRef.SetLifeData(liveCount);
    public void IncreaseMaxLifeCount(int value) => saveDataRef.IncreaseMaxLifeCount(value);
    public void SetInfiniteLifeData(Timer timer) => saveDataRef.SetInfiniteLifeData(timer);
    public void SetEventTicketData(DateTime lastClosedTime, Timer remainingTimer) =>
        saveDataRef.SetEventTicketData(lastClosedTime, remainingTimer);
    public void SetEventTicketData(DateTime lastClosedTime, Timer remainingTimer, uint ticketCount) =>
        saveDataRef.SetEventTicketData(lastClosedTime, remainingTimer, ticketCount);

    public void SetDailyRewardIsReady(bool isReady) => saveDataRef.SetDailyRewardIsReady(isReady);
    public void SetLastClaimedDailyRewardDateTime(DateTime lastClaimed) => saveDataRef.SetLastClaimedDailyRewardDateTime(lastClaimed);
    public void SetDailyRewardClaimDayToNextDay() => saveDataRef.SetDailyRewardClaimDayToNextDay();
    public void SetDailyRewardWeekData(DailyRewardWeekData week) => saveDataRef.SetDailyRewardWeekData(week);

    public void ReduceFreeCoinClaimCount() => saveDataRef.ReduceFreeCoinClaimCount();
    public void ResetClaimFreeCoin() => saveDataRef.ResetClaimFreeCoin();
    public void ReduceGetHintCount() => saveDataRef.ReduceGetHintCount();
    public void ResetGetHintCount() => saveDataRef.ResetGetHintCount();
    public void ReduceGetEnergyCount() => saveDataRef.ReduceGetEnergyCount();
    public void ReduceEnergyPopupCount() => saveDataRef.ReduceEnergyPopupCount();
    public void ResetGetEnergyCount() => saveDataRef.ResetGetEnergyCount();
    /// <summary>
    /// Takes no data, despite its name: it runs the save's own initialisation of the energy record.
    /// </summary>
    public void SetEnergyData() => saveDataRef.InitWatchAdGetEnergyData();

    /// <summary>
    /// The value is the new total and not a difference, as the merge shows by passing the cloud's
    /// remaining count; AddPowerup and DeductPowerup take an amount.
    /// </summary>
    public void UpdatePowerupCount(EPowerup powerupType, int value) => saveDataRef.UpdatePowerupCount(powerupType, value);
    public void AddPowerup(EPowerup powerupType, int amount) => saveDataRef.AddPowerup(powerupType, amount);
    public void DeductPowerup(EPowerup powerupType, int amount) => saveDataRef.DeductPowerup(powerupType, amount);
    public int GetPowerupCount(EPowerup powerupType) => saveDataRef.GetPowerupCount(powerupType);
    public bool HasPowerup(EPowerup powerup) => saveDataRef.HasPowerup(powerup);
    public bool IsPowerupUnlocked(EPowerup powerupType) => saveDataRef.IsPowerupUnlocked(powerupType);
    public void UnlockPowerup(EPowerup powerupType) => saveDataRef.UnlockPowerup(powerupType);
    public bool IsAllPowerupUnlocked() => saveDataRef.IsAllPowerupUnlocked();

    public int GetCoin() => saveDataRef.coin;
    public string GetCoinAsString() => saveDataRef.GetCoinAsString();
    public void AddCoin(int value) => saveDataRef.AddCoin(value);
    public void ReduceCoin(int value) => saveDataRef.ReduceCoin(value);
    /// <summary>
    /// Use this where the outcome of a payment matters, since ReduceCoin returns nothing.
    /// </summary>
    public bool UseCoin(int value) => saveDataRef.UseCoin(value);
    public bool HasEnoughCoin(int value) => saveDataRef.HasEnoughCoin(value);

    public bool IsTutorialCompleted(ECompletedTutorial tutorial) => saveDataRef.IsTutorialCompleted(tutorial);
    /// <summary>
    /// False covers two cases, NONE and a tutorial that was already in the set; true means it was
    /// new and the data is now dirty. AddClaimedStarReward answers in the same way.
    /// </summary>
    public bool AddCompletedTutorial(ECompletedTutorial tutorial) => saveDataRef.AddCompletedTutorial(tutorial);
    public bool AddClaimedStarReward(EStarReward starReward) => saveDataRef.AddClaimedStarReward(starReward);
    public bool HasClaimedStarReward(EStarReward starReward) => saveDataRef.HasClaimedStarReward(starReward);

    /// <summary>How many star rewards have been claimed.</summary>
    public int HasClaimedStarReward() => saveDataRef.claimedStarRewardSet.Count;
}
