namespace KALMO;

/// <summary>The shop's free-hint button: the offer while claims are left today, else the word that they are used up.</summary>
public sealed class ButtonShopHintWatchAd : AButton
{
    public override void PressCommand()
    {
        ClickSound.Play();
        if (FreeHintHandler.TryGetInstance(out var hints) && hints.canClaimFreeHint)
            FreeHintMenu.Show();
        else
            FreeHintNotAvailableMenu.Show();
    }
}
