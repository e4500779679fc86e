namespace KALMO;

/// <summary>The game's fixed values, and the small rules that depend only on a level number or on chance.</summary>
public static class GameData
{
    public const string MAIN_MENU = "Scene_MainMenu";
    public const string GAME_CLASSIC = "Scene_IngameClassic";

    public const string TAG_BALL = "Block";
    public const string TAG_COLLIDABLE_BG = "CollidableBG";
    public const string TAG_LINE_WALL = "LineWall";
    public const string TAG_ANCHOR_WALL = "AnchorWall";
    public const string TAG_BREAKABLE_WALL = "BreakableWall";
    public const string TAG_RESPAWN_COLLIDER = "RespawnCollider";
    public const string TAG_BOMB = "Bomb";

    public const int UNLINKABLE_WALL_LAYER_MASK = 1 << 9;
    public const float BALL_FALL_SPEED_COLLIDED = 1f;
    public const float BALL_FALL_SPEED_MULTIPLIER = 10f;
    public const float BALL_MAX_ANGULAR_SPEED = 1000f;
    public const int BALL_SET_TO_FRONT_LAYER_AMOUNT = 20;
    public const float KILL_NEARBY_SPECIALBALL_DISTANCE = 0.9f;
    public const int GET_LINK_POSSIBILITY_AMOUNT = 10;
    public const int MAX_LINK_POSSIBILITY_COUNT = 10;

    // Seconds, whatever the names suggest.
    public const float BALL_SPAWN_SPEED = 0.05f;
    public const float BALL_KILL_SPEED = 0.05f;
    public const float BALL_SHUFFLE_SPEED = 0.2f;
    public const float BOMB_SPAWN_WAIT_TIME = 0.3f;
    public const float CLASSIC_RECURSIVE_BOMBING_SPEED = 0.5f;
    public const float WINGAME_SPAWNBOMB_SPEED = 0.06f;
    public const float POWERUP_COOLDOWNTIME = 0.5f;
    public const float UPDATE_MISSIONUI_TEXTTOTAL_SPEED = 0.025f;

    // Squared speeds: settled enough to go on, still enough to lose, and a durian that may yet reach its anchor.
    public const float BALL_STOP_VALUE_THRESHOLD = 0.075f;
    public const float BALL_STOP_VALUE = 3.5e-8f;
    public const float DURIAN_STOP_VALUE = 3.5e-6f;

    // The link lengths from which each bomb is left behind.
    public const int MIN_SPAWN_BOMB_RATE = 6;
    public const int MIN_SPAWN_CROSSBOMB_RATE = 8;
    public const int MIN_SPAWN_DOUBLERADIUSBOMB_RATE = 10;
    public const int MIN_SPAWN_RAINBOMB = 12;

    public const float CIRCLE_BOMB_RADIUS = 0.85f;

    public const int SCORE_MULTIPLIER_1_COLOR = 120;
    public const int SCORE_MULTIPLIER_2_COLOR = 150;
    public const int SCORE_MULTIPLIER_3_COLOR = 180;
    public const int SCORE_MULTIPLIER_4_COLOR = 200;
    public const int MOVE_SCORE_BOOSTER = 100;
    public const int SCORE_FOR_MOVES_LEFT = 100;
    public const int EVERY_X_MOVES_SPAWN_WINBOMB = 3;

    public const int COST_CLASSICLOSECONTINUE = 100;
    public const float MISSIONUI_CHANGECOLOR_SPEED = 0.75f;
    public const int LEVEL_FORCE_AUTOCOUNT = 5;

    public const int DEFAULT_LIFE_COUNT = 10;
    public const int MAX_LIFE_COUNT = 10;
    public const int LIFE_REGEN_EVERY_X_MINUTE = 15;
    public const int INFINITE_LIFE_X_HOUR = 6;
    public const int DEFAULT_EVENT_TICKET_COUNT = 5;
    public const int MAX_EVENT_TICKET_COUNT = 5;
    public const int EVENT_TICKET_REGEN_EVERY_X_MINUTE = 15;
    public const int NOTIFICATION_X_DAYS_INACTIVE = 2;
    public const int FREE_COIN_X_TIMES_EVERY_TWO_HOUR_CYCLE = 1;
    public const int FREE_HINT_X_TIMES_EVERY_DAY = 3;
    public const int FREE_ENERGY_X_TIMES_EVERY_SIX_HOUR_CYCLE = 5;
    public const int ENERGY_POPUP_COUNT_X_TIMES_EVERY_SIX_HOUR_CYCLE = 2;
    public const int PLAY_GAME_COUNT = 7;
    public const int BUNDLE_REMINDER_PLAY_COUNT = 0;
    public const int RATE_REWARD_COIN = 200;

    // How far the map scrolls while each island is locked, in world units.
    public const float AREA_01_MIN_LOCKED_AREA = -32f;
    public const float AREA_02_MIN_LOCKED_AREA = -78f;
    public const float AREA_03_MIN_LOCKED_AREA = -123f;
    public const float AREA_04_MIN_LOCKED_AREA = -168f;
    public const float AREA_05_MIN_LOCKED_AREA = -224f;
    public const float AREA_06_MIN_LOCKED_AREA = -250f;

    public const int AREA_01_REQUIRED_STARS = 80;
    public const int AREA_02_REQUIRED_STARS = 195;
    public const int AREA_03_REQUIRED_STARS = 290;
    public const int AREA_04_REQUIRED_STARS = 400;
    public const int AREA_05_REQUIRED_STARS = 540;
    public const int AREA_06_REQUIRED_STARS = 600;
    public const int TOTAL_REQUIRED_STARS = 600;

    public const float NUK_TRANSITION_SPEED = 2.5f;

    // Fields, so that the code behind a switch is not reported as unreachable.
    public static readonly bool ENABLE_LEVEL_LOCKING = true;
    public static readonly bool ENABLE_LIFE = true;
    public static readonly bool ENABLE_EVENT_TICKET = true;
    public static readonly bool ENABLE_POWERUP_LOCKING = true;
    public static readonly bool ENABLE_ISLAND_LOCKING = true;

    // Values a build may tune before the first screen opens; the static constructor gives their defaults.
    /// <summary>The auto-count stock of a new save.</summary>
    public static int INITIAL_AUTO_COUNT_QUANTITY;

    /// <summary>Analytics calls are made only while this is on.</summary>
    public static bool ENABLE_FIREBASE_ANALYTIC;

    /// <summary>The coin balance is clamped to this.</summary>
    public static int MAXIMUM_COIN_HOLD;

    /// <summary>A cap on the levels that the map shows; 0 (or less) shows them all.</summary>
    public static int MAXIMUM_SHOW_LEVELS;

    static GameData()
    {
        INITIAL_AUTO_COUNT_QUANTITY = 10;
        ENABLE_FIREBASE_ANALYTIC = true;
        MAXIMUM_COIN_HOLD = 999999;
        MAXIMUM_SHOW_LEVELS = 0;
    }

    /// <summary>The score of one move left over at a win.</summary>
    public static int ScoreMultiplier(int ingameColorCount) => ingameColorCount switch
    {
        <= 0 => SCORE_FOR_MOVES_LEFT,
        1 => SCORE_MULTIPLIER_1_COLOR,
        2 => SCORE_MULTIPLIER_2_COLOR,
        3 => SCORE_MULTIPLIER_3_COLOR,
        _ => SCORE_MULTIPLIER_4_COLOR,
    };

    /// <summary>The level from which a power-up is available.</summary>
    public static int POWERUP_GETMAPIDTOUNLOCKED(EPowerup powerupType) => powerupType switch
    {
        EPowerup.ERASER => 17,
        EPowerup.SHUFFLE => 27,
        EPowerup.MOVER => 31,
        EPowerup.RAINBOW or EPowerup.BOMB_MAKER => 41,
        EPowerup.COLORBURST => 48,
        _ => 0,
    };

    public static float RollDice() => Rng.Range(0f, 1f);

    /// <summary>The coins for one rewarded video: 15 to 35, mostly at the low end.</summary>
    public static int GetRandomWatchAdCoin()
    {
        _ = RollDice();
        return RollDice() switch
        {
            <= 0.6f => Rng.Range(15, 24),
            <= 0.9f => Rng.Range(24, 31),
            _ => Rng.Range(31, 36),
        };
    }

    public static bool SKIP_SET_AUTOCOUNT(int mapID) => mapID < 3;

    public static bool SHOW_LAST_DIGIT_BUBBLE_HINT(int mapID) => mapID < 4;
}
