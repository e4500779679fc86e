namespace KALMO;

/// <summary>
/// The game-services account that signs the player in and keeps a saved game beside the local save. Every reply
/// arrives once, in a later frame, on the main thread.
/// </summary>
public interface IGameServices
{
    /// <summary>Whether this service can be reached now; a service on this computer always can, unless it is told otherwise.</summary>
    bool IsReachable { get; }

    /// <summary>Whether the service knows a player on this device.</summary>
    bool HasLocalUser { get; }

    bool IsSignedIn { get; }

    void Authenticate(Action<bool> reply);

    /// <summary>Opens the saved game of that name, making it when there is none yet.</summary>
    void OpenSavedGame(string name, Action<ESavedGameStatus, SavedGame?> reply);

    /// <summary>The saved game's bytes; none when nothing was ever written to it.</summary>
    void ReadSavedGame(SavedGame game, Action<ESavedGameStatus, byte[]?> reply);

    void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<ESavedGameStatus, SavedGame?> reply);

    void SignOut();

    /// <summary>Sets an achievement's progress in percent; at 100 it is unlocked. No reply.</summary>
    void ReportProgress(string achievementID, double percent);

    /// <summary>Advances a counted achievement by some steps. No reply.</summary>
    void IncrementAchievement(string achievementID, int steps);

    /// <summary>The signed-in player's achievements, each with the steps made towards it.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> reply);

    /// <summary>Keeps a score on a board when it beats the player's best there. No reply.</summary>
    void ReportScore(long score, string leaderboardID);

    /// <summary>The signed-in player's best on each board that holds one.</summary>
    void LoadScores(Action<IReadOnlyDictionary<string, long>> reply);

    /// <summary>An achievement was just completed; heard in a later frame, on the main thread.</summary>
    event Action<string>? AchievementUnlocked;
}

/// <summary>How far the player is with one achievement of the account.</summary>
public sealed record AchievementProgress(string ID, int Steps, bool IsUnlocked);
