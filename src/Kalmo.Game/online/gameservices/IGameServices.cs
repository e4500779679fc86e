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
}
