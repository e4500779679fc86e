namespace KALMO;

/// <summary>Whether the shop sells freely or walks the player through a first purchase.</summary>
public enum EShopMode
{
    SHOP = 0,
    TUTORIAL = 1,
}
