namespace KALMO;

/// <summary>A shop item, which decides what a purchase grants; grouped in tens, the packs of one power-up in one ten.</summary>
public enum EVirtualCurrencyItemType
{
    SHUFFLE_PACK_1 = 0,
    SHUFFLE_PACK_2 = 1,
    RAINBOW_PACK_1 = 10,
    RAINBOW_PACK_2 = 11,
    ERASER_PACK_1 = 20,
    ERASER_PACK_2 = 21,
    MOVER_PACK_1 = 30,
    MOVER_PACK_2 = 31,
    COLORBURST_PACK_1 = 40,
    COLORBURST_PACK_2 = 41,
    FULL_ENERGY = 50,
    INFINITE_ENERGY = 51,

    // Grants nothing in the shop; it names the free life for a video in the analytics.
    FREE_ENERGY = 52,
    FULL_EVENT_TICKET = 60,
    HINT_PACK_1 = 70,
    HINT_PACK_2 = 71,
    BOMB_MAKER_PACK_1 = 80,
    BOMB_MAKER_PACK_2 = 81,
}
