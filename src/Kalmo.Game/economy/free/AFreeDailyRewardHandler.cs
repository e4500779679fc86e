namespace KALMO;

/// <summary>
/// A free reward whose periods end at fixed moments of the local clock. It resets on the first start on a later date,
/// and while the game runs at each moment, counted from the moment just passed so that a countdown that ends a hair
/// early cannot end the same period twice.
/// </summary>
public abstract class AFreeDailyRewardHandler<T> : AFreeRewardHandler<T> where T : AFreeDailyRewardHandler<T>
{
    // The end of the period being counted down to, in the local clock.
    DateTime m_periodEnd = DateTime.MinValue;

    /// <summary>The end of the period that a moment of the local clock lies in.</summary>
    protected abstract DateTime NextPeriodEnd(DateTime time);

    protected override void ArmCountdown(bool afterPeriodEnd)
    {
        var now = Clock.Now;
        var from = afterPeriodEnd && m_periodEnd != DateTime.MinValue ? m_periodEnd : now;
        m_periodEnd = NextPeriodEnd(from);
        if (m_periodEnd <= now)
            m_periodEnd = NextPeriodEnd(now);
        SetTimer(Until(m_periodEnd));
    }

    /// <summary>A period that ended while the game was away gives the allowance back, as its countdown would have.</summary>
    protected override void OnResume()
    {
        if (m_periodEnd != DateTime.MinValue && Clock.Now >= m_periodEnd)
            ResetAndSave();
        base.OnResume();
    }

    protected override void InitFromSaveData()
    {
        var last = claimData!.lastClaimTime;
        var now = Clock.Now;
        if (last == DateTime.MinValue)
        {
            ArmCountdown(afterPeriodEnd: false);
            return;
        }
        if (last.Date == now.Date)
        {
            if (now.TimeOfDay >= last.TimeOfDay)
                ArmCountdown(afterPeriodEnd: false);
            return;
        }
        if (now.Date < last.Date)
            return;
        ResetAndSave();
        ArmCountdown(afterPeriodEnd: false);
    }
}
