namespace KALMO;

/// <summary>The keys of the preset tutorial boards; the numbers are stored in the board file.</summary>
public enum EPresetTutorial
{
    NONE = 0,
    POWERUP_CLEARCOLOR = 1,
    POWERUP_ERASER = 2,
    POWERUP_SHUFFLE = 3,
    POWERUP_MOVER = 4,
    POWERUP_RAINBOW = 5,
    BASIC = 6,
    POWERUP_BOMB_MAKER = 7,
    RAIN_BOMB = 8,
    BOMB_MERGE = 9,
    KALMO_BALL = 10,
    COLOR_FILTER_01 = 11,
    COLOR_FILTER_02 = 12,
    COLOR_FILTER_03 = 13,
}
