/*
 * A press plays the button sound if a sound handler exists, then shows CreditMenu.
 */
namespace KALMO;

/// <summary>Opens the credits panel.</summary>
public sealed class ButtonCreditMenu : AButton
{
    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var fmod))
            fmod.PlaySoundOnce(ESound.BUTTON_DOWN);
        CreditMenu.Show();
    }
}
