/*
 * A press shows the settings popup, then plays the button-down sound once.
 */
namespace KALMO;

/// <summary>Opens the settings popup.</summary>
public sealed class ButtonSettings : AButton
{
    public override void PressCommand()
    {
        SettingMenu.Show();
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
