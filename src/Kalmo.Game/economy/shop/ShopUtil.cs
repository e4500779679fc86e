/*
 * Maps shop products to power-ups and back through two stateless switches. They mirror each other
 * over seven pairs, so a pair added to one must be added to the other for a round trip to return
 * its start.
 */
namespace KALMO;

/// <summary>What the shop sells for each thing the game stocks, and the reverse: the power-up of a shop category.</summary>
public static class ShopUtil
{
    /// <summary>
    /// Covers RAINBOW and HINT, which ShopTutorial.ConvertProductToPowerup turns into NONE; an
    /// unlisted product gives NONE instead of throwing.
    /// </summary>
    public static EPowerup GetPowerupType(EProductType productType) => productType switch
    {
        EProductType.COLORBURST => EPowerup.COLORBURST,
        EProductType.RAINBOW => EPowerup.RAINBOW,
        EProductType.MOVER => EPowerup.MOVER,
        EProductType.ERASER => EPowerup.ERASER,
        EProductType.SHUFFLE => EPowerup.SHUFFLE,
        EProductType.HINT => EPowerup.HINT,
        EProductType.BOMBMAKER => EPowerup.BOMB_MAKER,
        _ => EPowerup.NONE,
    };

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
