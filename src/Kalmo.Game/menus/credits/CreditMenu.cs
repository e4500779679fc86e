namespace KALMO;

/// <summary>The credits panel: who made the game, by their roles, and thanks to the player.</summary>
public sealed class CreditMenu : ASimpleMenu<CreditMenu>
{
}
