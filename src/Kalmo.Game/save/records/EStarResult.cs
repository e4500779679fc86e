namespace KALMO;

/// <summary>The stars earned in a level.</summary>
public enum EStarResult
{
    NONE = 0,
    STAR_ONE = 1,
    STAR_TWO = 2,
    STAR_THREE = 3,
}
