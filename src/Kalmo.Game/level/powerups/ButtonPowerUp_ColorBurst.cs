/*
 * Clears a whole colour in two steps that share m_clearBallList. TrySelect fills the list and
 * dashes its balls, then either UsePower kills them or CancelSelection takes the dashes off; both
 * drop the list afterwards.
 */
namespace KALMO;

/// <summary>Clears every free ball of the touched ball's colour at once.</summary>
public sealed class ButtonPowerUp_ColorBurst : AButtonPower
{
    static readonly SDestroyInfo KillInfo = new(false, true, true, true);

    List<Ball>? m_clearBallList;

    public IReadOnlyList<Ball> clearBallList => m_clearBallList ?? [];

    public override void InitIgnoreSet()
    {
        base.InitIgnoreSet();
        AddIgnoreType<BirdCage>();
    }

    public override IEnumerator ActivatePowerCO() => PickTargetCO();

    protected override bool TrySelect()
    {
        var ball = GetTouchedBall();
        // The type pattern also rejects null, so a touch on no ball ends here and ball is not null
        // below.
        if (ball is not (BallLinkable or BallPupa) || !IsTargetValid(ball.GetType()) || ball.isAttached)
            return false;
        m_selectedBall = ball;
        // The targets are fixed here, at selection; UsePower kills this list and does not search
        // the board again.
        m_clearBallList = ballHandlerRef.GetSameColorNormalBallList(ball.colorType, m_ignoreSet);
        foreach (var same in m_clearBallList)
            same.SetIsDashed(true);
        return true;
    }

    public override void UsePower()
    {
        if (m_selectedBall != null)
            PowerupEffects.Play(powerupType, m_selectedBall.transform.Position);
        if (m_clearBallList != null)
            ballHandlerRef.KillBallsInstant(m_clearBallList, KillBatch.ESpawn.AFTER_KILL__ONE_BY_ONE, KillInfo);
        m_clearBallList = null;
        if (m_selectedBall != null)
            m_selectedBall.SetIsDashed(false);
        m_selectedBall = null;
        StartRoutine(WaitBallStopThenNotifyPowerupEnded());
    }

    protected override void CancelSelection()
    {
        // Must run before the list is dropped, or the balls would stay dashed with nothing left to
        // find them by.
        foreach (var same in clearBallList)
            same.SetIsDashed(false);
        m_clearBallList = null;
        base.CancelSelection();
    }
}
