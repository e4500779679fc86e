namespace KALMO;

/// <summary>The island areas of the world map, from the bottom.</summary>
public enum EIsland
{
    NONE = 0,
    AREA_01 = 1,
    AREA_02 = 2,
    AREA_03 = 3,
    AREA_04 = 4,
    AREA_05 = 5,
    AREA_06 = 6,
}
