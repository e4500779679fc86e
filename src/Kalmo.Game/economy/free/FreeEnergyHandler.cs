namespace KALMO;

/// <summary>The free lives that a rewarded video pays: five claims and two reminders, back at 00:00, 06:00, 12:00 and 18:00.</summary>
public sealed class FreeEnergyHandler : AFreeDailyRewardHandler<FreeEnergyHandler>
{
    public bool canClaimFreeEnergy => remainingClaimCount > 0;

    protected override AClaimData? claimData => saveDataRef.watchAdGetEnergyData;

    /// <summary>The next of 06:00, 12:00, 18:00 and the next midnight after a moment.</summary>
    public static DateTime GetNextCycleTime(DateTime time) => time.Date.AddHours(time.Hour switch
    {
        < 6 => 6,
        < 12 => 12,
        < 18 => 18,
        _ => 24,
    });

    public void SetTimerToReachNextCycle() => ArmCountdown(afterPeriodEnd: false);

    protected override DateTime NextPeriodEnd(DateTime time) => GetNextCycleTime(time);

    protected override void ResetAllowance() => saveDataRef.ResetGetEnergyCount();

    protected override void InitFromSaveData()
    {
        // Saves of older versions have no record of free lives.
        if (saveDataRef.watchAdGetEnergyData is null)
            saveDataRef.SetEnergyData();
        base.InitFromSaveData();
    }
}
