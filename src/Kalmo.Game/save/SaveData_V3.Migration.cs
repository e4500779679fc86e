/*
 * Builds a current save from any of the older formats, as Load asks for when there is no current
 * file. The oldest format needs its records, button-named stock and tutorial flags converted one
 * by one, while the numbered ones share MigrateNumbered, which takes their records over as they
 * are. Both paths end in FinishMigration, which brings the result up to current rules and so must
 * run after the records and stock are in place.
 */
namespace KALMO;

// Each migration starts from a new save and takes over what the older file has; any of its records may be missing.
public sealed partial class SaveData_V3
{
    public SaveData_V3(SaveData oldSaveData) : this()
    {
        playerID = oldSaveData.playerID ?? playerID;
        mapID = oldSaveData.mapID;
        hasMusic = oldSaveData.hasMusic;
        hasSound = oldSaveData.hasSound;
        coin = oldSaveData.coin;
        autoCountLeft = oldSaveData.autoCountLeft;
        lastSavedTime = oldSaveData.m_loadedTime;

        MigrateRecords(oldSaveData);
        MigrateStock(oldSaveData.remainingPowerupDict ?? []);
        MigrateTutorials(oldSaveData);
        // Derives the progress numbers from the results just migrated; the numbered formats bring
        // their own, which MigrateNumbered copies.
        RecomputeMapProgress();
        FinishMigration();
    }

    public SaveData_V3(SaveData_V0 oldSaveData) : this() => MigrateNumbered(oldSaveData);

    public SaveData_V3(SaveData_V1 oldSaveData) : this()
    {
        // The hint record and the ad flag are read here and not in MigrateNumbered because the V0
        // path does not supply them.
        watchAdGetHintData = oldSaveData.watchAdGetHintData ?? watchAdGetHintData;
        removeChangeSceneAd = oldSaveData.removeChangeSceneAd;
        MigrateNumbered(oldSaveData);
    }

    public SaveData_V3(SaveData_V2 oldSaveData) : this()
    {
        watchAdGetHintData = oldSaveData.watchAdGetHintData ?? watchAdGetHintData;
        removeChangeSceneAd = oldSaveData.removeChangeSceneAd;
        canRewardCompensation = oldSaveData.canRewardCompensation;
        MigrateNumbered(oldSaveData);
    }

    void MigrateNumbered(ANumberedSaveData old)
    {
        playerID = old.playerID ?? playerID;
        mapID = old.mapID;
        hasMusic = old.hasMusic;
        hasSound = old.hasSound;
        hasPushNotification = old.hasPushNotification;
        canRepeatTutorial = old.canRepeatTutorial;
        coin = old.coin;
        autoCountLeft = old.autoCountLeft;
        // Here and below, a null in the old file leaves the record that this() created. Lists,
        // sets and dictionaries are taken by reference, so later changes also show in the old save
        // object.
        lifeData = old.lifeData ?? lifeData;
        dailyRewardData = old.dailyRewardData ?? dailyRewardData;
        claimFreeCoinData = old.claimFreeCoinData ?? claimFreeCoinData;
        eventTicketData = old.eventTicketData ?? eventTicketData;
        classicResultDataList = old.classicResultDataList ?? classicResultDataList;
        powerupDict = old.powerupDict ?? powerupDict;
        completedTutorialSet = old.completedTutorialSet ?? completedTutorialSet;
        firstLoginOfTheDay = old.firstLoginOfTheDay;
        hasRated = old.hasRated;
        claimedStarRewardSet = old.claimedStarRewardSet ?? claimedStarRewardSet;
        previousLatestCompletedMapID = old.previousLatestCompletedMapID;
        lastUnlockedMapID = old.lastUnlockedMapID;
        lastSavedTime = old.m_lastSavedTime;
        FinishMigration();
    }

    void MigrateRecords(SaveData old)
    {
        if (old.lifeData != null)
            lifeData = new Json_LifeData(old.lifeData);
        if (old.dailyRewardData != null)
            dailyRewardData = new Json_DailyRewardData(old.dailyRewardData);
        if (old.claimFreeCoinData != null)
            claimFreeCoinData = new Json_ClaimFreeCoinData(old.claimFreeCoinData);
        // Going through AddClassicResult puts the results in level order and leaves one for each
        // level, the last one read.
        foreach (var result in old.classicResultDataList ?? [])
            AddClassicResult(new Json_ResultData(result));
    }

    void MigrateStock(Dictionary<string, int> stockByButton)
    {
        // Drops the new save's own stock, so what remains comes from the old file and from
        // FinishMigration.
        powerupDict = [];
        foreach (var (button, count) in stockByButton)
        {
            // The keys are compared exactly, case included, so the odd spelling of
            // "ButtonPowerup_Hint" must stay. An unknown button becomes NONE and is skipped.
            var powerup = button switch
            {
                "ButtonPowerUp_ColorLinker" => EPowerup.RAINBOW,
                "ButtonPowerUp_ClearColor" => EPowerup.COLORBURST,
                "ButtonPowerUp_Eraser" => EPowerup.ERASER,
                "ButtonPowerUp_Mover" => EPowerup.MOVER,
                "ButtonPowerUp_Shuffle" => EPowerup.SHUFFLE,
                "ButtonPowerup_Hint" => EPowerup.HINT,
                _ => EPowerup.NONE,
            };
            if (powerup != EPowerup.NONE)
                UpdatePowerupCount(powerup, count);
        }
    }

    void MigrateTutorials(SaveData old)
    {
        (bool Played, ECompletedTutorial Tutorial)[] flags =
        [
            (old.hasPlayedColourBombTutorial, ECompletedTutorial.COLOR_BURST),
            (old.hasPlayedEraserTutorial, ECompletedTutorial.ERASER),
            (old.hasPlayedLinkerTutorial, ECompletedTutorial.RAINBOW),
            (old.hasPlayedMoverTutorial, ECompletedTutorial.MOVER),
            (old.hasPlayedReshuffleTutorial, ECompletedTutorial.SHUFFLE),
        ];
        completedTutorialSet = [.. flags.Where(flag => flag.Played).Select(flag => flag.Tutorial)];
    }

    void FinishMigration()
    {
        // Levels count from 1, so 0 cannot be played.
        if (mapID == 0)
            mapID = 1;
        // CanSyncCloud takes a smaller maximum as a sign of data from an earlier build.
        lifeData.maxLifeCount = GameData.MAX_LIFE_COUNT;
        classicResultDataList.ForEach(result => result.UpgradeMedal());
        // TryAdd leaves an existing stock alone and otherwise adds an entry with none left.
        powerupDict.TryAdd(EPowerup.BOMB_MAKER, new PowerupData(0));
        EnsureAutoCountStock();
        hardResetedData = false;
    }
}
