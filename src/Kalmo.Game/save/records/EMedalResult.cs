namespace KALMO;

/// <summary>The medal for a level won without auto-count; only older saves hold bronze and silver.</summary>
public enum EMedalResult
{
    NONE = 0,
    BRONZE = 1,
    SILVER = 2,
    GOLD = 3,
}
