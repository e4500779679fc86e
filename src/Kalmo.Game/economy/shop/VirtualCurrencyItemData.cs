namespace KALMO;

/// <summary>One coin-priced item of the shop's table. Buttons and popups hold the table's own record and never change it.</summary>
public sealed class VirtualCurrencyItemData
{
    public EVirtualCurrencyType currencyType;
    public EVirtualCurrencyItemType itemType;

    /// <summary>The power-up shown for the item; the confirmation names the amount only for a power-up.</summary>
    public EPowerup powerupType;

    /// <summary>Units of stock a pack adds; lives, infinite life and tickets ignore it.</summary>
    public int amount;

    /// <summary>Price in coins.</summary>
    public int cost;

    /// <summary>The picture on the confirmation and limit popups.</summary>
    public required Sprite buySprite;

    /// <summary>The term of the confirmation message.</summary>
    public required string buyMessage;
}
