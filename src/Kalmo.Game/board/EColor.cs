namespace KALMO;

/// <summary>Ball colours as flags. POISONED is a colour of its own that shares its bits with GREEN and RAINBOW.</summary>
[Flags]
public enum EColor
{
    NONE = 0,
    RED = 1,
    BLUE = 2,
    ORANGE = 4,
    GREEN = 8,
    BASIC = 15,
    RAINBOW = 16,
    POISONED = 24,
    ALL = 31,
    COLORLESS = 32,
}
