namespace KALMO;

/// <summary>Tells which power-up a button class stands for.</summary>
public static class PowerupUtil
{
    /// <summary>Matches the exact class; a subclass of a button stands for nothing.</summary>
    public static EPowerup GetPowerupType(Type type) =>
        type == typeof(ButtonPowerUp_ColorBurst) ? EPowerup.COLORBURST
        : type == typeof(ButtonPowerUp_Rainbow) ? EPowerup.RAINBOW
        : type == typeof(ButtonPowerUp_Eraser) ? EPowerup.ERASER
        : type == typeof(ButtonPowerUp_Mover) ? EPowerup.MOVER
        : type == typeof(ButtonPowerUp_Shuffle) ? EPowerup.SHUFFLE
        : type == typeof(ButtonPowerup_Hint) ? EPowerup.HINT
        : type == typeof(ButtonPowerUp_BombMaker) ? EPowerup.BOMB_MAKER
        : EPowerup.NONE;
}
