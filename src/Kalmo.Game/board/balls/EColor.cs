namespace KALMO;

/// <summary>
/// The colours of balls. POISONED is a colour of its own that happens to equal GREEN | RAINBOW, so compare colours
/// exactly; only the BASIC test uses the flags.
/// </summary>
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
    BASIC = RED | BLUE | ORANGE | GREEN,
    ALL = BASIC | RAINBOW,
}
