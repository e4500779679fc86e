namespace KALMO;

/// <summary>The creatures and obstacles that a spawn point can make or a level can place; numbered apart from the mission kinds.</summary>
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
