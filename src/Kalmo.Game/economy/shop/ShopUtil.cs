namespace KALMO;

/// <summary>What the shop sells for each thing the game stocks.</summary>
public static class ShopUtil
{
    public static EProductType GetPowerupProductType(EPowerup powerupType) => powerupType switch
    {
        EPowerup.COLORBURST => EProductType.COLORBURST,
        EPowerup.RAINBOW => EProductType.RAINBOW,
        EPowerup.MOVER => EProductType.MOVER,
        EPowerup.ERASER => EProductType.ERASER,
        EPowerup.SHUFFLE => EProductType.SHUFFLE,
        EPowerup.HINT => EProductType.HINT,
        EPowerup.BOMB_MAKER => EProductType.BOMBMAKER,
        _ => EProductType.NONE,
    };
}
