namespace KALMO;

/// <summary>What a daily or star reward grants; numbered differently from <see cref="EPowerup"/>, so never cast.</summary>
public enum EReward
{
    IN_GAME_CURRENCY = 0,
    POWERUP_COLORBURST = 1,
    POWERUP_ERASER = 2,
    POWERUP_MOVER = 3,
    POWERUP_BOMB_MAKER = 4,
    POWERUP_SHUFFLE = 5,
    POWERUP_HINT = 6,
    POWERUP = 7,
    POWERUP_RAINBOW = 8,
}
