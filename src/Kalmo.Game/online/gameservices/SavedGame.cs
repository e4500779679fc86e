namespace KALMO;

/// <summary>An opened saved game, as the game services describe it.</summary>
public sealed record SavedGame(string Name, string Description, TimeSpan PlayedTime);

/// <summary>What a write changes of a saved game's description.</summary>
public sealed record SavedGameUpdate(TimeSpan PlayedTime, string Description);

/// <summary>How a request to the game services ended.</summary>
public enum ESavedGameStatus
{
    SUCCESS = 0,
    NOT_SIGNED_IN = 1,
    NETWORK_ERROR = 2,
    STORAGE_ERROR = 3,
    BAD_NAME = 4,
}
