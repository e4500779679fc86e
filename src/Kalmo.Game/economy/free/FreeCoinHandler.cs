namespace KALMO;

/// <summary>The free coins that a rewarded video pays: one claim, which comes back two hours after the countdown is armed.</summary>
public sealed class FreeCoinHandler : AFreeRewardHandler<FreeCoinHandler>, INotification
{
    public bool canClaimFreeCoin => remainingClaimCount > 0;

    protected override AClaimData? claimData => saveDataRef.claimFreeCoinData;

    /// <summary>Two hours after the last claim, on its day or, past midnight, on the day after today.</summary>
    public static DateTime GetNextTwoHourCycleDateTime(DateTime lastClaimTime, DateTime now)
    {
        var hour = lastClaimTime.Hour + 2;
        var (date, at) = hour < 24 ? (lastClaimTime.Date, hour) : (now.Date.AddDays(1), hour - 24);
        return date.AddHours(at).AddMinutes(lastClaimTime.Minute).AddSeconds(lastClaimTime.Second);
    }

    /// <summary>No notification is scheduled for the free coins.</summary>
    public void ProcessNotification(bool isApplicationPause) { }

    public void SetTimerToNextTwoHourCycle()
    {
        var last = saveDataRef.claimFreeCoinData.lastClaimTime;
        var span = GetNextTwoHourCycleDateTime(last, Clock.Now) - last;
        // Whole days are dropped: the count is of the two hours, however long ago the claim was.
        SetTimer(TimeSpan.FromTicks(((span.Ticks % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay));
    }

    protected override void ArmCountdown(bool afterPeriodEnd) => SetTimerToNextTwoHourCycle();

    protected override void ResetAllowance() => saveDataRef.ResetClaimFreeCoin();

    protected override void InitFromSaveData()
    {
        var last = saveDataRef.claimFreeCoinData.lastClaimTime;
        var now = Clock.Now;
        if (last == DateTime.MinValue)
        {
            SetTimerToNextTwoHourCycle();
            return;
        }
        if (last.Date == now.Date && last.Hour < 22)
        {
            if (now.TimeOfDay < last.TimeOfDay)
                return;
            if (now.Hour < last.Hour + 2)
            {
                SetTimerToNextTwoHourCycle();
                return;
            }
        }
        else if (now.Date < last.Date)
        {
            return;
        }
        else if (now.Date == last.Date)
        {
            SetTimerToNextTwoHourCycle();
            return;
        }
        ResetAndSave();
        SetTimerToNextTwoHourCycle();
    }
}
