namespace KALMO;

/// <summary>The special balls a spawn point may drop; the numbers are stored in the level file.</summary>
public enum ESpecial
{
    NONE = 0,
    RAFFLESIA = 31,
    COLORBUG = 32,
    NUMBERLEAF = 33,
    ZOMBIE = 34,
    SPIDER = 35,
    WEB = 36,
    FROZEN = 37,
    DURIAN = 38,
    PUPA = 39,
    BIRD_CAGE = 40,
}
