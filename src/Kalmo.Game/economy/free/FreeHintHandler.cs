namespace KALMO;

/// <summary>The free hints that a rewarded video pays: three claims, back at midnight.</summary>
public sealed class FreeHintHandler : AFreeDailyRewardHandler<FreeHintHandler>
{
    public bool canClaimFreeHint => remainingClaimCount > 0;

    protected override AClaimData? claimData => saveDataRef.watchAdGetHintData;

    /// <summary>The midnight that ends a moment's day.</summary>
    public static DateTime GetMidnightDateTime(DateTime time) => time.Date.AddDays(1);

    public void SetTimerToReachMidnight() => ArmCountdown(afterPeriodEnd: false);

    protected override DateTime NextPeriodEnd(DateTime time) => GetMidnightDateTime(time);

    protected override void ResetAllowance() => saveDataRef.ResetGetHintCount();
}
