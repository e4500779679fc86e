namespace KALMO;

/// <summary>What a shop item is paid with. Only coin items are bought; the free life is logged as a spend of nothing.</summary>
public enum EVirtualCurrencyType
{
    COIN = 0,
    NONE = 99,
}
