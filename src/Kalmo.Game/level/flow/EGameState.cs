namespace KALMO;

/// <summary>The phase of a level.</summary>
public enum EGameState
{
    NONE = 0,
    PRESET_TUTORIAL = 1,
    START_PANEL = 2,
    TUTORIAL = 3,
    RUN = 4,
    ENDED = 5,
}
