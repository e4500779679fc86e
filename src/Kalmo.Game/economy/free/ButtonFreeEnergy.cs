namespace KALMO;

/// <summary>The shop's free-energy button: the offer while claims are left, else the wait for the next ones.</summary>
public sealed class ButtonFreeEnergy : AButton
{
    public override void PressCommand()
    {
        ClickSound.Play();
        if (FreeEnergyHandler.TryGetInstance(out var energy) && energy.canClaimFreeEnergy)
            FreeEnergyMenu.Show();
        else
            FreeEnergyNotAvailableMenu.Show();
    }
}
