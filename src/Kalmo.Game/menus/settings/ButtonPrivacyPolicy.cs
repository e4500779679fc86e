namespace KALMO;

/// <summary>Shows the privacy policy in the system browser.</summary>
public sealed class ButtonPrivacyPolicy : AButton
{
    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        WebPage.Open(SettingsFile.Current.privacyPolicyURL, "This copy of KALMO has no address for its privacy policy.");
    }
}
