namespace KALMO;

/// <summary>The kinds of things the shop sells; the power-ups' numbers are their item categories.</summary>
public enum EProductType
{
    NONE = 0,
    COLORBURST = 4,
    RAINBOW = 5,
    MOVER = 6,
    ERASER = 7,
    SHUFFLE = 8,
    HINT = 9,
    BOMBMAKER = 10,
}
