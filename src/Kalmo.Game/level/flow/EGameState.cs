namespace KALMO;

/// <summary>Where a level is in its life; START_PANEL is never entered.</summary>
public enum EGameState
{
    NONE = 0,
    PRESET_TUTORIAL = 1,
    START_PANEL = 2,
    TUTORIAL = 3,
    RUN = 4,
    ENDED = 5,
}
