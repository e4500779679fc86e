namespace KALMO;

/// <summary>Achievement codes; the numbers are those of the game-services account.</summary>
public enum EAchievement
{
    UNLOCKED_ALL_POWERUP = 190,
}
