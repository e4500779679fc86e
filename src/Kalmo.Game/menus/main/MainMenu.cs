namespace KALMO;

/// <summary>The title screen: the logo, Nuk, the play button and the side buttons.</summary>
public sealed partial class MainMenu : AMenu<MainMenu>
{
}
