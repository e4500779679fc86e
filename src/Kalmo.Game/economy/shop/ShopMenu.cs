namespace KALMO;

/// <summary>The coin shop popup.</summary>
public sealed class ShopMenu : APopupMenu<ShopMenu>
{
    /// <summary>Turns to the items tab, on the given category.</summary>
    public void SwitchToItemCategory(int powerupProductType) { }
}
