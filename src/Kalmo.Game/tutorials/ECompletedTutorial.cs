/*
 * Gives each tutorial a fixed number, and serves as the key by which TutorialSchedule finds its
 * level. A number in use must not change, and it says nothing of play order: SNOWBALL is 112 but
 * stands on level 12.
 */
namespace KALMO;

/// <summary>The tutorials a player can complete; the numbers are stored in saves.</summary>
public enum ECompletedTutorial
{
    /// <summary>
    /// What the tables' type lookups return for a map with no entry.
    /// </summary>
    NONE = 0,
    BASIC = 1,
    AUTO_COUNT = 2,
    OBJECTIVE = 3,
    BRAIN_MEDAL = 4,
    PLUS_FIVE = 5,
    NUMERIC_OBJECTIVE = 6,
    BOMB_REMINDER_01 = 7,
    BOMB_REMINDER_02 = 8,
    BOMB_REMINDER_03 = 9,
    RAIN_BOMB = 10,
    BOMB_MERGE = 11,
    KALMO_BALL = 12,

    COLOR_BURST = 50,
    MOVER = 51,
    ERASER = 52,
    RAINBOW = 53,
    SHUFFLE = 54,
    BOMB_MAKER = 55,

    DOTTED_WALL = 100,
    COLOR_BUG = 101,
    NUMBER_LEAF = 102,
    RAFFLESIA = 103,
    DURIAN = 104,
    BREAKABLE_WALL = 105,
    SPIDER = 106,
    WEB = 107,
    ZOMBIE = 108,
    PUPA_BUTTERFLY = 109,
    BIRDCAGE_01 = 110,
    ICEWALL = 111,
    SNOWBALL = 112,
    BIRDCAGE_02 = 113,
    BAT = 114,
    COLOR_FILTER_01 = 115,
    COLOR_FILTER_02 = 116,
    COLOR_FILTER_03 = 117,

    EVENT_TIME_ATTACK_INTRO = 1000,
    EVENT_ENDLESS = 1001,
}
