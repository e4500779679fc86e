namespace KALMO;

/// <summary>Achievement codes; the numbers are those of the game-services account.</summary>
public enum EAchievement
{
    CLASSIC_LOSE_10_TIMES = 130,
    CLASSIC_LOSE_100_TIMES = 131,
    CLASSIC_LOSE_300_TIMES = 132,
    UNLOCKED_ALL_POWERUP = 190,
}
