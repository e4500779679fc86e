/*
 * Answers sign-in and saved-game requests from local files. Each request settles its status and
 * does its file work at once, then queues the reply, so stalling delays the answer and not the
 * work. The signed-in flag is read from the profile file at construction and stored again at each
 * sign-in or sign-out. Achievements and scores use the same access check and the same reply queue.
 */
using System.Text.RegularExpressions;

namespace KALMO;

/// <summary>
/// The game services of this computer: a profile that stays signed in from run to run, and each saved game as a
/// file of its own in the backup folder, replaced in one step. A saved game without a file holds nothing, which is
/// not the same as holding no bytes. Tests can make it go offline, fail a step, or hold its replies back.
/// </summary>
public sealed partial class LocalGameServices : IGameServices
{
    const string SIGNED_IN = "signed-in";
    const string SIGNED_OUT = "signed-out";

    readonly HeldReplies m_replies = new();
    bool m_isSignedIn;

    /// <summary>
    /// Only the exact signed-in text counts; a missing, unreadable or different profile starts
    /// signed out.
    /// </summary>
    public LocalGameServices() => m_isSignedIn = ReadProfile() == SIGNED_IN;

    /// <summary>
    /// Each use makes sure that the folder exists, so the paths built on it need no check of their
    /// own.
    /// </summary>
    public static string FOLDER => GlobalData.EnsureDirectoryExists(GlobalData.SAVE_FOLDER + "Backup/");

    static string PROFILE_PATH => FOLDER + "Profile.txt";

    public bool IsOffline { get; set; }
    public bool RefusesSignIn { get; set; }
    public bool FailsOpening { get; set; }
    public bool FailsReading { get; set; }
    public bool FailsWriting { get; set; }

    /// <summary>While set, replies wait; clearing it lets them all arrive in the next frame.</summary>
    public bool IsStalled { get => m_replies.IsStalled; set => m_replies.IsStalled = value; }

    public bool IsReachable => !IsOffline;

    public bool HasLocalUser => true;

    public bool IsSignedIn => m_isSignedIn;

    /// <summary>
    /// The name becomes part of a file path, so path separators, dots and an empty name are
    /// refused.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex SavedGameName { get; }

    public static string PathOf(string name) => FOLDER + name + ".sav";

    public void Authenticate(Action<bool> reply)
    {
        // A refused sign-in also signs out whoever was signed in, and that is stored. Being
        // offline is not looked at here, so a sign-in can succeed while later requests end in
        // NETWORK_ERROR.
        bool signedIn = !RefusesSignIn;
        SetSignedIn(signedIn);
        Answer(() => reply(signedIn));
    }

    public void OpenSavedGame(string name, Action<ESavedGameStatus, SavedGame?> reply)
    {
        // The order decides which failure is told: a bad name comes before a forced opening
        // failure, and that before the access check. With FailsOpening set, a signed-out caller
        // gets STORAGE_ERROR, not NOT_SIGNED_IN.
        var status = !SavedGameName.IsMatch(name) ? ESavedGameStatus.BAD_NAME
            : FailsOpening ? ESavedGameStatus.STORAGE_ERROR
            : StatusOfAccess();
        // Opening touches no file, so a game that was never written opens as well, and the
        // description and played time start blank each time.
        var game = status == ESavedGameStatus.SUCCESS ? new SavedGame(name, "", TimeSpan.Zero) : null;
        Answer(() => reply(status, game));
    }

    public void ReadSavedGame(SavedGame game, Action<ESavedGameStatus, byte[]?> reply)
    {
        var (status, data) = (StatusOfAccess(), (byte[]?)null);
        // Here access comes first: offline with FailsReading set still gives NETWORK_ERROR.
        if (status == ESavedGameStatus.SUCCESS)
            (status, data) = FailsReading ? (ESavedGameStatus.STORAGE_ERROR, null) : Read(PathOf(game.Name));
        Answer(() => reply(status, data));
    }

    public void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<ESavedGameStatus, SavedGame?> reply)
    {
        var status = StatusOfAccess();
        if (status == ESavedGameStatus.SUCCESS)
            status = FailsWriting ? ESavedGameStatus.STORAGE_ERROR : Write(PathOf(game.Name), data);
        // The new description and played time live only in this returned record; the file receives
        // nothing but the data.
        var updated = status == ESavedGameStatus.SUCCESS ? game with { Description = update.Description, PlayedTime = update.PlayedTime } : null;
        Answer(() => reply(status, updated));
    }

    public void SignOut() => SetSignedIn(false);

    /// <summary>
    /// Being signed out hides being offline: when both hold, the answer is NOT_SIGNED_IN.
    /// </summary>
    ESavedGameStatus StatusOfAccess() =>
        !m_isSignedIn ? ESavedGameStatus.NOT_SIGNED_IN : IsOffline ? ESavedGameStatus.NETWORK_ERROR : ESavedGameStatus.SUCCESS;

    void Answer(Action reply) => m_replies.Send(reply);

    void SetSignedIn(bool signedIn)
    {
        // Set before the file is written, so a storage error does not undo the change in memory.
        m_isSignedIn = signedIn;
        try
        {
            AtomicFile.Write(PROFILE_PATH, System.Text.Encoding.UTF8.GetBytes(signedIn ? SIGNED_IN : SIGNED_OUT));
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error))
        {
            // The profile then lasts for this run only.
            Log.Warning($"The game-services profile could not be stored: {error.Message}");
        }
    }

    static string? ReadProfile()
    {
        try
        {
            // Trimming lets a profile that ends in a line break still match.
            return File.Exists(PROFILE_PATH) ? File.ReadAllText(PROFILE_PATH).Trim() : null;
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error))
        {
            Log.Warning($"The game-services profile could not be read: {error.Message}");
            return null;
        }
    }

    static (ESavedGameStatus, byte[]?) Read(string path)
    {
        try
        {
            // A missing file is a success with null data, which the sync takes as nothing to
            // merge; an empty file gives a zero-length array, which does go to the merge.
            return (ESavedGameStatus.SUCCESS, File.Exists(path) ? File.ReadAllBytes(path) : null);
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error))
        {
            Log.Warning($"The backup could not be read: {error.Message}");
            return (ESavedGameStatus.STORAGE_ERROR, null);
        }
    }

    static ESavedGameStatus Write(string path, byte[] data)
    {
        try
        {
            // Inside the same try, so a storage error here ends the request as STORAGE_ERROR
            // before the new data is written.
            AtomicFile.DiscardDrafts(path);
            AtomicFile.Write(path, data);
            return ESavedGameStatus.SUCCESS;
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error))
        {
            Log.Warning($"The backup could not be written: {error.Message}");
            return ESavedGameStatus.STORAGE_ERROR;
        }
    }
}
