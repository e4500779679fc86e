namespace KALMO;

/// <summary>What each shop item is, for the purchase and for the limit popups' messages.</summary>
public static class VirtualCurrencyItemUtil
{
    /// <summary>The power-up a pack adds; none for every item that is not a pack.</summary>
    public static EPowerup GetPowerupType(EVirtualCurrencyItemType itemType) => itemType switch
    {
        EVirtualCurrencyItemType.SHUFFLE_PACK_1 or EVirtualCurrencyItemType.SHUFFLE_PACK_2 => EPowerup.SHUFFLE,
        EVirtualCurrencyItemType.RAINBOW_PACK_1 or EVirtualCurrencyItemType.RAINBOW_PACK_2 => EPowerup.RAINBOW,
        EVirtualCurrencyItemType.ERASER_PACK_1 or EVirtualCurrencyItemType.ERASER_PACK_2 => EPowerup.ERASER,
        EVirtualCurrencyItemType.MOVER_PACK_1 or EVirtualCurrencyItemType.MOVER_PACK_2 => EPowerup.MOVER,
        EVirtualCurrencyItemType.COLORBURST_PACK_1 or EVirtualCurrencyItemType.COLORBURST_PACK_2 => EPowerup.COLORBURST,
        EVirtualCurrencyItemType.HINT_PACK_1 or EVirtualCurrencyItemType.HINT_PACK_2 => EPowerup.HINT,
        EVirtualCurrencyItemType.BOMB_MAKER_PACK_1 or EVirtualCurrencyItemType.BOMB_MAKER_PACK_2 => EPowerup.BOMB_MAKER,
        _ => EPowerup.NONE,
    };

    /// <summary>The item's name in the limit popups' messages; empty for the items that are no pack and no energy.</summary>
    public static string GetVirtualCurrencyItemString(EVirtualCurrencyItemType itemType) => itemType switch
    {
        EVirtualCurrencyItemType.SHUFFLE_PACK_1 or EVirtualCurrencyItemType.SHUFFLE_PACK_2 => "SHUFFLE",
        EVirtualCurrencyItemType.RAINBOW_PACK_1 or EVirtualCurrencyItemType.RAINBOW_PACK_2 => "RAINBOW",
        EVirtualCurrencyItemType.ERASER_PACK_1 or EVirtualCurrencyItemType.ERASER_PACK_2 => "ERASER",
        EVirtualCurrencyItemType.MOVER_PACK_1 or EVirtualCurrencyItemType.MOVER_PACK_2 => "MOVER",
        EVirtualCurrencyItemType.COLORBURST_PACK_1 or EVirtualCurrencyItemType.COLORBURST_PACK_2 => "COLORBURST",
        EVirtualCurrencyItemType.FULL_ENERGY => "LIFE",
        EVirtualCurrencyItemType.INFINITE_ENERGY => "INFINITE LIFE",
        EVirtualCurrencyItemType.HINT_PACK_1 or EVirtualCurrencyItemType.HINT_PACK_2 => "HINTS",
        EVirtualCurrencyItemType.BOMB_MAKER_PACK_1 or EVirtualCurrencyItemType.BOMB_MAKER_PACK_2 => "BOMB MAKER",
        _ => "",
    };

    /// <summary>Whether the item adds power-up stock, which a purchase can cap.</summary>
    public static bool IsPack(EVirtualCurrencyItemType itemType) => GetPowerupType(itemType) != EPowerup.NONE;
}
