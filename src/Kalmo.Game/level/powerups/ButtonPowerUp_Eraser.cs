/*
 * Strikes either a ball or a wall, whichever TrySelect stored in m_selectedBall or m_selectedWall.
 * UsePower spends that target, clears its field and starts the wait that reports the end.
 */
namespace KALMO;

/// <summary>Removes one ball, the top layer of a covered ball, or one layer of a solid wall.</summary>
public sealed class ButtonPowerUp_Eraser : AButtonPower
{
    static readonly SDestroyInfo KillInfo = new(false, true, true, true);

    public IWall? selectedWall => m_selectedWall;

    public override void InitIgnoreSet()
    {
        base.InitIgnoreSet();
        AddIgnoreType<BirdCage>();
    }

    public override IEnumerator ActivatePowerCO() => PickTargetCO();

    protected override bool TrySelect()
    {
        var ball = GetTouchedBall();
        if (ball == null)
        {
            // A wall is looked for only when no ball is touched, so a ball takes precedence where
            // both could be hit.
            if (GetTouchedWall() is not { IsDestroyable: true } wall)
                return false;
            m_selectedWall = wall;
            return true;
        }
        if (IsMergingBomb(ball) || ball is IBomb || !IsTargetValid(ball.GetType()) || IsBlocked(ball))
            return false;
        return Select(ball);
    }

    public override void UsePower()
    {
        if (m_selectedWall != null)
        {
            // IWall alone gives no position, so the effect plays only for a wall that is a
            // Component; the layer comes off either way.
            if (m_selectedWall is Component wall)
                PowerupEffects.Play(powerupType, wall.transform.Position);
            m_selectedWall.ReduceLayer();
            m_selectedWall = null;
        }
        else if (m_selectedBall != null)
        {
            PowerupEffects.Play(powerupType, m_selectedBall.transform.Position);
            ballHandlerRef.KillBallInstant(m_selectedBall, false, KillInfo);
            m_selectedBall.SetIsDashed(false);
            m_selectedBall = null;
        }
        else
        {
            // With no target nothing was spent, so the wait for the board is not started.
            return;
        }
        StartRoutine(WaitBallStopThenNotifyPowerupEnded());
    }
}
