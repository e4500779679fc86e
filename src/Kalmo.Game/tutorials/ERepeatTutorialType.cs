namespace KALMO;

/// <summary>Which tutorial the player is asked whether to play again.</summary>
public enum ERepeatTutorialType
{
    PRESET = 0,
    IN_GAME = 1,
}
