namespace KALMO;

/// <summary>The shop's tabs. No tab answers <see cref="HINT"/>.</summary>
public enum EShopType
{
    NONE = 0,
    ITEM = 1,
    ENERGY = 2,
    HINT = 4,
}
