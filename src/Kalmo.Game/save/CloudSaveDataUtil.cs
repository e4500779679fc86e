/*
 * Turns the '#'-separated fields of a cloud text into values on a SaveData_V3 that FromString has
 * just created. The two entry points, one for each header version, check the field count and then
 * read the head, the five '@' sections and the identity by position. A field of the wrong shape
 * makes a reader return false, which ends up in isIncomplete and makes MergeWith refuse the save.
 * A wrong field count or a value that does not convert throws instead, and MergeWithCloudData
 * treats that as a failed sync.
 */
namespace KALMO;

/// <summary>Fills a new save from the fields of a cloud text; a field that fails its check is logged and skipped.</summary>
public static class CloudSaveDataUtil
{
    public static void FromCloudSave_V01(SaveData_V3 saveData, string[] datas)
    {
        RequireFields(datas, 20);
        // A single & runs both readers even when the first has failed, so the later fields are
        // still read and their rejections logged; && would stop at the first bad one.
        saveData.isIncomplete = !(ReadHead(saveData, datas) & ReadSections(saveData, datas[12..17]));
        ReadIdentity(saveData, datas[17], datas[^2]);
        // A v1 text has no energy field, so the count is reset here, where v2 reads field 12.
        saveData.ResetGetEnergyCount();
    }

    public static void FromCloudSave_V02(SaveData_V3 saveData, string[] datas)
    {
        RequireFields(datas, 21);
        // The energy field at 12 pushes what follows one place up from v1: the sections take 13 to
        // 17 and the reset flag 18. The player ID stays next to last in both versions, hence ^2.
        saveData.isIncomplete = !(ReadHead(saveData, datas) & saveData.watchAdGetEnergyData.SetFromString(datas[12])
            & ReadSections(saveData, datas[13..18]));
        ReadIdentity(saveData, datas[18], datas[^2]);
    }

    static void RequireFields(string[] datas, int count)
    {
        if (datas.Length != count)
            throw new FormatException($"The cloud text has {datas.Length} fields instead of {count}.");
    }

    static bool ReadHead(SaveData_V3 save, string[] datas) =>
        ReadValue(datas[1], "mapID", "last played mapID", text => save.mapID = SaveText.Int(text))
        & ReadValue(datas[2], "coin", "coin", text => save.SetCoin(SaveData_V3.ClampCoin(SaveText.Int(text))))
        & ReadValue(datas[3], "removedChangeSceneAd", "removeChangeSceneAd", text => save.removeChangeSceneAd = bool.Parse(text))
        & ReadValue(datas[4], "canRewardCompensation", "canRewardCompensationData",
            text => save.canRewardCompensation = bool.Parse(text))
        & save.lifeData.SetFromString_v1(datas[5])
        & save.dailyRewardData.SetFromString(datas[6])
        & save.claimFreeCoinData.SetFromString(datas[7])
        & save.eventTicketData.SetFromString(datas[8])
        & save.watchAdGetHintData.SetFromString(datas[11]);

    static bool ReadSections(SaveData_V3 save, string[] sections)
    {
        // TryEntries hands back an empty array when it rejects a section, so the loops below need
        // no check of their own.
        bool isWhole = TryEntries(sections[0], "PowerupDict", "Powerup Dictionary from: ", out var entries);
        foreach (string entry in entries)
            isWhole &= ReadPowerup(save, entry);

        isWhole &= TryEntries(sections[1], "ClassicResultDatas", "Classic Result Datas from: ", out entries);
        // A result whose level is 0 or less is dropped without making the save incomplete.
        foreach (var result in entries.Select(entry => new Json_ResultData(entry)).Where(result => result.mapID > 0))
            save.AddClassicResult(result);

        isWhole &= TryEntries(sections[2], "CompletedTutorialSet", "Completed Tutorial Hashset from ", out entries);
        foreach (string entry in entries)
            save.AddCompletedTutorial(SaveText.Value<ECompletedTutorial>(entry));

        isWhole &= TryEntries(sections[3], "DailyRewardWeekData", "Daily Reward Week Data from: ", out entries);
        save.dailyRewardWeekData = new DailyRewardWeekData { dailyRewardDayDatas = [.. ReadDays(entries)] };

        isWhole &= TryEntries(sections[4], "ClaimedStarRewardSet", "Claimed Star Reward Hashset from ", out entries);
        foreach (string entry in entries)
            save.AddClaimedStarReward(SaveText.KnownValue<EStarReward>(entry));

        return isWhole;
    }

    // A merge can do without these two: it keeps the local value of whichever was not read.
    static void ReadIdentity(SaveData_V3 save, string resetFlag, string playerID)
    {
        save.lacksResetFlag = !ReadValue(resetFlag, "HardResetedData", "HardResetedData",
            text => save.hardResetedData = bool.Parse(text));
        if (!ReadValue(playerID, "playerID", "PlayerID", text => save.SetPlayerID(text)))
            save.SetPlayerID("");
    }

    static bool ReadPowerup(SaveData_V3 save, string entry)
    {
        if (entry.Split(' ') is not [var key, var count, var isUnlocked])
            return SaveText.Reject("Failed to parse powerupData from ", entry);

        var powerup = SaveText.Value<EPowerup>(key);
        save.UpdatePowerupCount(powerup, SaveText.Int(count));
        // The indexer throws for an absent key, so this has to follow UpdatePowerupCount.
        save.powerupDict[powerup].isUnlocked = bool.Parse(isUnlocked);
        return true;
    }

    static IEnumerable<DailyRewardDayData> ReadDays(string[] entries)
    {
        foreach (string entry in entries)
        {
            var day = new DailyRewardDayData();
            if (day.SetFromString(entry))
                yield return day;
        }
    }

    static bool ReadValue(string field, string tag, string label, Action<string> read)
    {
        // Exactly two pieces are accepted: "coin 250" matches the tag "coin" and passes "250" to
        // read. A missing value, an extra space or another tag is rejected, while an exception
        // thrown by read goes on to the caller.
        if (field.Split(' ') is not [var first, var value] || first != tag)
            return SaveText.Reject($"Failed To parse {label} from: ", field);

        read(value);
        return true;
    }

    static bool TryEntries(string field, string tag, string failure, out string[] entries)
    {
        entries = [];
        if (field.Split('@') is not [var first, var list] || first != tag)
            return SaveText.Reject("Failed to parse " + failure, field);

        entries = SaveText.Entries(list);
        return true;
    }
}
