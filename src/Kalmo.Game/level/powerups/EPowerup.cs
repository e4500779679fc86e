namespace KALMO;

/// <summary>The power-ups and aids a player can stock; the numbers are stored in saves.</summary>
public enum EPowerup
{
    NONE = 0,
    COLORBURST = 1,
    RAINBOW = 2,
    ERASER = 3,
    MOVER = 4,
    SHUFFLE = 5,
    HINT = 6,
    BOMB_MAKER = 7,
    AUTO_COUNT = 8,
    ALL = 255,
}
