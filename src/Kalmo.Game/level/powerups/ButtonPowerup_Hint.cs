namespace KALMO;

/// <summary>Shows a possible link; it acts on the press and is never armed.</summary>
public sealed class ButtonPowerup_Hint : AButtonPower
{
    /// <summary>Does nothing at all, not even a sound, while no possible link can be drawn.</summary>
    public override void PressCommand()
    {
        if (!HintHandler.TryGetInstance(out var hints) || !hints.CanUseHint())
            return;
        PlayButtonSound();
        if (powerupTotal > 0)
            UsePowerWithCoolDown(UseDelay);
        else
            DisarmForShop();
    }

    public override void UsePower()
    {
        if (HintHandler.TryGetInstance(out var hints))
            hints.FindHintsUsingPowerUp();
        EventManager.AddEvent(new EventTouch_EnableTouch(true));
        NotifyPowerupEnded();
    }

    public override IEnumerator ActivatePowerCO()
    {
        yield return null;
    }

    protected override bool TrySelect() => false;
}
