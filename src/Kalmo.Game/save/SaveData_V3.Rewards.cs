/*
 * Changes the lives, event tickets, daily rewards and free claims held in the save's records. The
 * methods work on the records in memory and leave the writing to their caller, except
 * IncreaseMaxLifeCount, which calls Save itself. Claims of coins, hints and energy all go through
 * Claim and Refill, which need only the common AClaimData part of a record.
 */
namespace KALMO;

public sealed partial class SaveData_V3
{
    public uint maxLifeCount => lifeData.maxLifeCount;

    /// <summary>Keeps the caller's timer itself, so that a running countdown is saved as it stands.</summary>
    public void SetLifeData(DateTime time, Timer timer, uint liveCount)
    {
        lifeData.lastClosedTime = time;
        lifeData.remainingRegenTimer = timer;
        SetLifeData(liveCount);
    }

    public void SetLifeData(uint liveCount)
    {
        lifeData.remainingLiveCount = liveCount;
        isDirty = true;
    }

    public void IncreaseMaxLifeCount(int value)
    {
        // A uint plus an int is computed as a long, so a negative result shows as one instead of
        // wrapping: a maximum of 5 with -7 gives -2 and is refused.
        if (maxLifeCount + value is > GameData.MAX_LIFE_COUNT or < 0)
            return;

        lifeData.maxLifeCount = (uint)(maxLifeCount + value);
        // The lives in hand move by the same amount but stop at zero: with 1 life left and a value
        // of -3, the sum of -2 becomes 0.
        SetLifeData((uint)Math.Max(lifeData.remainingLiveCount + value, 0));
        Save();
    }

    public void SetInfiniteLifeData(Timer timer)
    {
        lifeData.remainingInfiniteTimer = timer;
        isDirty = true;
    }

    public void SetEventTicketData(DateTime lastClosedTime, Timer remainingTimer)
    {
        eventTicketData.lastClosedTime = lastClosedTime;
        eventTicketData.remainingRegenTimer = remainingTimer;
        isDirty = true;
    }

    public void SetEventTicketData(DateTime lastClosedTime, Timer remainingTimer, uint ticketCount)
    {
        eventTicketData.remainingTicketCount = ticketCount;
        SetEventTicketData(lastClosedTime, remainingTimer);
    }

    public SaveData_V3 SetDailyRewardIsReady(bool isReady)
    {
        dailyRewardData.dailyRewardReady = isReady;
        return SetDirty(true);
    }

    public void SetLastClaimedDailyRewardDateTime(DateTime lastClaimed)
    {
        dailyRewardData.lastClaimedTime = lastClaimed;
        isDirty = true;
    }

    /// <summary>Moves on a day; after the last one the week is emptied so that a new one is drawn.</summary>
    public SaveData_V3 SetDailyRewardClaimDayToNextDay()
    {
        // Days count from 0, so the step from DAYS - 1 reaches DAYS and wraps to 0.
        if (++dailyRewardData.day >= DailyRewardWeekData.DAYS)
        {
            dailyRewardData.day = 0;
            dailyRewardWeekData = new();
        }
        return SetDirty(true);
    }

    public void SetDailyRewardWeekData(DailyRewardWeekData dailyRewardWeekData)
    {
        // The parameter hides the property of the same name; without "this" it would be assigned
        // to itself.
        this.dailyRewardWeekData = dailyRewardWeekData;
        isDirty = true;
    }

    public void ReduceFreeCoinClaimCount() => Claim(claimFreeCoinData);

    public void ResetClaimFreeCoin() => Refill(claimFreeCoinData, GameData.FREE_COIN_X_TIMES_EVERY_TWO_HOUR_CYCLE);

    public void InitWatchAdGetHintData() => watchAdGetHintData = NewHintData();

    public void ReduceGetHintCount() => Claim(watchAdGetHintData);

    public void ResetGetHintCount() => Refill(watchAdGetHintData, GameData.FREE_HINT_X_TIMES_EVERY_DAY);

    public void InitWatchAdGetEnergyData() => watchAdGetEnergyData = NewEnergyData();

    public void ReduceGetEnergyCount() => Claim(watchAdGetEnergyData);

    /// <summary>
    /// Popups have their own count, so showing one uses up no claim and leaves the last claim time
    /// alone.
    /// </summary>
    public void ReduceEnergyPopupCount()
    {
        if (watchAdGetEnergyData.remainingPopupCount <= 0)
            return;

        watchAdGetEnergyData.remainingPopupCount--;
        isDirty = true;
    }

    public void ResetGetEnergyCount()
    {
        Refill(watchAdGetEnergyData, GameData.FREE_ENERGY_X_TIMES_EVERY_SIX_HOUR_CYCLE);
        watchAdGetEnergyData.remainingPopupCount = GameData.ENERGY_POPUP_COUNT_X_TIMES_EVERY_SIX_HOUR_CYCLE;
    }

    /// <summary>
    /// With nothing left, the claim time stays too; AClaimData.MergeWith compares that time to
    /// decide which copy's claims to keep.
    /// </summary>
    void Claim(AClaimData claims)
    {
        if (claims.remainingClaimCount <= 0)
            return;

        claims.remainingClaimCount--;
        claims.lastClaimTime = Clock.Now;
        isDirty = true;
    }

    /// <summary>
    /// Sets the count outright, so unused claims do not add up, and leaves lastClaimTime as it was.
    /// </summary>
    void Refill(AClaimData claims, int claimCount)
    {
        claims.remainingClaimCount = claimCount;
        isDirty = true;
    }
}
