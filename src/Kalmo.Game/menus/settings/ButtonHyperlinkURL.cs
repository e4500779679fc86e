namespace KALMO;

/// <summary>Shows one outside page in the system browser, when the device is online.</summary>
public sealed class ButtonHyperlinkURL : AButton
{
    public required Uri m_url { get; init; }

    public override void PressCommand()
    {
        if (!GameServices.Current.IsReachable)
        {
            NoConnectionMenu.Show();
            return;
        }
        WebPage.Open(m_url, "");
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
