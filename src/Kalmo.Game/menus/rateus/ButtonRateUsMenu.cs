/*
 * Plays the button-down sound, then shows the RateUsMenu popup when pressed.
 */
namespace KALMO;

/// <summary>Opens the rate-us popup.</summary>
public sealed class ButtonRateUsMenu : AButton
{
    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        RateUsMenu.Show();
    }
}
