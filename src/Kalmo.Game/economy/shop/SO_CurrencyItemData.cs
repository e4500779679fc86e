namespace KALMO;

/// <summary>The coin shop's items: what each costs, how much it adds, its picture and its confirmation message.</summary>
public sealed class SO_CurrencyItemData : ModelData
{
    public required VirtualCurrencyItemData[] m_virtualCurrencyItemDatas { get; init; }

    /// <summary>The table the scenes' main handlers hand the shop.</summary>
    public static SO_CurrencyItemData GetInstance() => MD_Util.FindModel<SO_CurrencyItemData>()!;

    /// <summary>The first item, in table order, of that currency and kind.</summary>
    public VirtualCurrencyItemData? GetItemData(EVirtualCurrencyType currencyType, EVirtualCurrencyItemType itemType)
    {
        foreach (var item in m_virtualCurrencyItemDatas)
        {
            if (item.currencyType == currencyType && item.itemType == itemType)
                return item;
        }
        return null;
    }

    // A player starts with 500 coins and a continue costs 100. A single power-up costs about half a continue, a pack of
    // five saves a fifth, and the first pack of each power-up holds one, which is what its tutorial buys.
    [Authored]
    static SO_CurrencyItemData CurrencyItemData() => new()
    {
        m_virtualCurrencyItemDatas =
        [
            Pack(EVirtualCurrencyItemType.ERASER_PACK_1, EPowerup.ERASER, 1, 50, Art.PowerEraser, "Buy eraser pack"),
            Pack(EVirtualCurrencyItemType.ERASER_PACK_2, EPowerup.ERASER, 5, 200, Art.PowerEraser, "Buy eraser pack"),
            Pack(EVirtualCurrencyItemType.SHUFFLE_PACK_1, EPowerup.SHUFFLE, 1, 40, Art.PowerShuffle, "Buy shuffle pack"),
            Pack(EVirtualCurrencyItemType.SHUFFLE_PACK_2, EPowerup.SHUFFLE, 5, 160, Art.PowerShuffle, "Buy shuffle pack"),
            Pack(EVirtualCurrencyItemType.MOVER_PACK_1, EPowerup.MOVER, 1, 50, Art.PowerMover, "Buy mover pack"),
            Pack(EVirtualCurrencyItemType.MOVER_PACK_2, EPowerup.MOVER, 5, 200, Art.PowerMover, "Buy mover pack"),
            Pack(EVirtualCurrencyItemType.BOMB_MAKER_PACK_1, EPowerup.BOMB_MAKER, 1, 70, Art.PowerBombMaker, "Buy bomb maker pack"),
            Pack(EVirtualCurrencyItemType.BOMB_MAKER_PACK_2, EPowerup.BOMB_MAKER, 5, 280, Art.PowerBombMaker, "Buy bomb maker pack"),
            Pack(EVirtualCurrencyItemType.COLORBURST_PACK_1, EPowerup.COLORBURST, 1, 80, Art.PowerColourBurst, "Buy colour burst pack"),
            Pack(EVirtualCurrencyItemType.COLORBURST_PACK_2, EPowerup.COLORBURST, 5, 320, Art.PowerColourBurst, "Buy colour burst pack"),
            Pack(EVirtualCurrencyItemType.RAINBOW_PACK_1, EPowerup.RAINBOW, 1, 70, Art.PowerRainbow, "Buy rainbow pack"),
            Pack(EVirtualCurrencyItemType.RAINBOW_PACK_2, EPowerup.RAINBOW, 5, 280, Art.PowerRainbow, "Buy rainbow pack"),
            Pack(EVirtualCurrencyItemType.HINT_PACK_1, EPowerup.HINT, 3, 30, Art.PowerHint, "Buy hint pack"),
            Pack(EVirtualCurrencyItemType.HINT_PACK_2, EPowerup.HINT, 10, 80, Art.PowerHint, "Buy hint pack"),
            Pack(EVirtualCurrencyItemType.FULL_ENERGY, EPowerup.NONE, 1, 120, Art.Energy, "Buy full energy"),
            Pack(EVirtualCurrencyItemType.INFINITE_ENERGY, EPowerup.NONE, 1, 300, Art.EnergyInfinite, "Buy infinite energy"),
            Pack(EVirtualCurrencyItemType.FULL_EVENT_TICKET, EPowerup.NONE, 1, 50, Art.Ticket, "Buy full tickets"),
        ],
    };

    static VirtualCurrencyItemData Pack(EVirtualCurrencyItemType itemType, EPowerup powerup, int amount, int cost, Sprite picture, string messageTerm) =>
        new()
        {
            currencyType = EVirtualCurrencyType.COIN,
            itemType = itemType,
            powerupType = powerup,
            amount = amount,
            cost = cost,
            buySprite = picture,
            buyMessage = messageTerm,
        };
}
