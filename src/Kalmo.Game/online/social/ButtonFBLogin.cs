namespace KALMO;

/// <summary>Logs the player in, or out when someone is logged in or the button is the logout one.</summary>
public sealed class ButtonFBLogin : AButton
{
    public enum EfbButtonAction
    {
        LOGIN = 0,
        LOGOUT = 1,
    }

    public EfbButtonAction m_eFbButtonAction { get; init; }

    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        if (!SocialNetwork.Current.IsReachable)
        {
            NoConnectionMenu.Show();
            return;
        }
        // The logout shows its popup itself, once the menus it closes have gone.
        if (FBHandler.isLoggedIn || m_eFbButtonAction == EfbButtonAction.LOGOUT)
            FBHandler.GetInstance(true).Logout();
        else
            FBHandler.GetInstance(true).Login();
    }
}
