namespace KALMO;

/// <summary>What a shop category button stands for; the power-ups' numbers are their item categories.</summary>
public enum EProductType
{
    NONE = 0,
    LIFE = 1,
    TICKET = 3,
    COLORBURST = 4,
    RAINBOW = 5,
    MOVER = 6,
    ERASER = 7,
    SHUFFLE = 8,
    HINT = 9,
    BOMBMAKER = 10,
}
