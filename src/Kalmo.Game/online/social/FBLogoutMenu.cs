namespace KALMO;

/// <summary>Says that the player has logged out, and that the friends' boards wait for the next login.</summary>
public sealed class FBLogoutMenu : APopupMenu<FBLogoutMenu>
{
}
