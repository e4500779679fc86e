namespace KALMO;

/// <summary>Ball colours as bit flags; poisoned shares its bits with green and rainbow, so colours are compared exactly.</summary>
[Flags]
public enum EColor
{
    NONE = 0,
    RED = 1,
    BLUE = 2,
    ORANGE = 4,
    GREEN = 8,
    RAINBOW = 16,
    POISONED = 24,
    COLORLESS = 32,
    BASIC = 15,
    ALL = 31,
}
