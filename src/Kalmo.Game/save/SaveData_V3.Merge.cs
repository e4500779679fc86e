/*
 * Combines a save read from the cloud with the local one, field by field, each with its own rule.
 * MergeWith refuses an incomplete copy before touching anything, then settles coins and stock,
 * rewards and level results in that order, and finally marks the data dirty and writes it.
 */
namespace KALMO;

public sealed partial class SaveData_V3
{
    const int BOMB_MAKERS_WITH_RAINBOW = 3;

    /// <summary>Merges the cloud's copy into this and saves; a copy that was not read whole is refused and changes nothing.</summary>
    public bool MergeWith(SaveData_V3 cloud)
    {
        if (cloud.isIncomplete)
            return false;

        if (!string.IsNullOrEmpty(cloud.playerID))
            playerID = cloud.playerID;
        // The larger time is taken and not the sum, so merging the same copy twice adds nothing.
        if (cloud.m_playedTime > m_playedTime)
            m_playedTime = cloud.m_playedTime;
        // Has to come before MergeProgress, which adds the cloud's results to the local list and
        // would spoil this comparison. With 10 local results against 12, the cloud's coins and
        // counts win; on a tie the local ones stay.
        if (classicResultDataList.Count < cloud.classicResultDataList.Count)
            TakeCoinsAndStock(cloud);
        EnsureAutoCountStock();

        removeChangeSceneAd |= cloud.removeChangeSceneAd;
        // False on either side wins, the opposite of the line above.
        canRewardCompensation &= cloud.canRewardCompensation;
        if (!cloud.lacksResetFlag)
            hardResetedData = cloud.hardResetedData;

        MergeRewards(cloud);
        MergeProgress(cloud);
        SetDirty(true).Save();
        return true;
    }

    void TakeCoinsAndStock(SaveData_V3 cloud)
    {
        mapID = cloud.mapID;
        coin = cloud.coin;
        foreach (var (powerup, stock) in cloud.powerupDict)
        {
            UpdatePowerupCount(powerup, stock.remainingCount);
            if (stock.isUnlocked)
                UnlockPowerup(powerup);
        }

        // Acts as a floor: 1 bomb maker becomes 3, while 5 stay 5.
        if (cloud.IsPowerupUnlocked(EPowerup.RAINBOW))
            UpdatePowerupCount(EPowerup.BOMB_MAKER, Math.Max(GetPowerupCount(EPowerup.BOMB_MAKER), BOMB_MAKERS_WITH_RAINBOW));
    }

    void MergeRewards(SaveData_V3 cloud)
    {
        lifeData.MergeWith(cloud.lifeData);
        claimFreeCoinData.MergeWith(cloud.claimFreeCoinData);
        dailyRewardData.MergeWith(cloud.dailyRewardData);
        eventTicketData.MergeWith(cloud.eventTicketData);
        watchAdGetHintData.MergeWith(cloud.watchAdGetHintData);
        watchAdGetEnergyData.MergeWith(cloud.watchAdGetEnergyData);

        if (cloud.dailyRewardWeekData.dailyRewardDayDatas.Length <= DailyRewardWeekData.DAYS)
            dailyRewardWeekData = cloud.dailyRewardWeekData;
        if (claimedStarRewardSet.Count < cloud.claimedStarRewardSet.Count)
            claimedStarRewardSet.UnionWith(cloud.claimedStarRewardSet);
    }

    void MergeProgress(SaveData_V3 cloud)
    {
        completedTutorialSet.UnionWith(cloud.completedTutorialSet);
        foreach (var result in cloud.classicResultDataList)
        {
            if (GetClassicResultByID(result.mapID) is { } local)
                local.MergeWith(result);
            else
                AddClassicResult(result);
        }
        RecomputeMapProgress();
    }
}
