namespace KALMO;

/// <summary>Which tutorial the repeat question is about.</summary>
public enum ERepeatTutorialType
{
    PRESET = 0,
    IN_GAME = 1,
}
