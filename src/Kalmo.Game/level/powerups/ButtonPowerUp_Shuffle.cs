namespace KALMO;

/// <summary>Shuffles the whole board, as the free shuffle of a stuck board does.</summary>
public sealed class ButtonPowerUp_Shuffle : AButtonPower
{
    public override IEnumerator ActivatePowerCO() => PickTargetCO();

    protected override bool TrySelect()
    {
        if (GetTouchedBall() is not BallLinkable ball || !ball.IsLinkable)
            return false;
        m_selectedBall = ball;
        return true;
    }

    // The shuffle starts at the lift and reports its own end; it does not wait for the board to settle.
    protected override void OnLiftOnTarget()
    {
        UsePowerWithCoolDown(UseDelay);
        StartRoutine(ShuffleThenNotify());
    }

    IEnumerator ShuffleThenNotify()
    {
        PowerupEffects.Play(powerupType, Vector3.Zero);
        yield return ballHandlerRef.ShuffleBall();
        EventManager.AddEvent(new EventPowerup_UpdateState(EventPowerup_UpdateState.EPowerupState.ENDED, EPowerup.SHUFFLE));
    }

    public override void UsePower() => m_selectedBall = null;

    public override void OnPowerupStateUpdate(EventPowerup_UpdateState evt)
    {
        base.OnPowerupStateUpdate(evt);
        if (evt is { powerupState: EventPowerup_UpdateState.EPowerupState.ENDED, powerupType: EPowerup.SHUFFLE } && !m_hasTutorial)
            EventManager.AddEvent(new EventHintPossibleLinkCheck_Enable(true));
    }
}
