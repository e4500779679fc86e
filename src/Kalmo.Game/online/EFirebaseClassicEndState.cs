namespace KALMO;

/// <summary>How an attempt at a level ended, as reported to analytics.</summary>
public enum EFirebaseClassicEndState
{
    NONE = 0,
    WIN = 1,
    LOSE = 2,
    EXIT = 3,
}

/// <summary>Where the player went when an attempt ended.</summary>
public enum EFirebaseClassicExitState
{
    NONE = 0,
    RESTART = 1,
    MAIN_MENU = 2,
}
