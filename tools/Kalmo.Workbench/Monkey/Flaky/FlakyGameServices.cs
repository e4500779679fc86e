using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The game services with a bad connection: a sign-in refused, a saved game that fails to open, read or write, or whose
/// answer comes too late for the game's wait; achievements and scores that come slowly. The rest goes to the account.
/// </summary>
public sealed class FlakyGameServices(IGameServices inner, ServiceFaults faults) : IGameServices
{
    const string Name = "game services";

    // Frames; the game gives up on a cloud read after ten seconds.
    const int LateFrames = 12 * 60;

    public bool IsReachable => inner.IsReachable;
    public bool HasLocalUser => inner.HasLocalUser;
    public bool IsSignedIn => inner.IsSignedIn;

    public event Action<string>? AchievementUnlocked
    {
        add => inner.AchievementUnlocked += value;
        remove => inner.AchievementUnlocked -= value;
    }

    public void Authenticate(Action<bool> reply)
    {
        if (faults.Roll(Name, 2) is { } way)
            ServiceFaults.Later(way == 0 ? 1 : faults.Next(Name, 60, 8 * 60), () => reply(false));
        else
            inner.Authenticate(reply);
    }

    public void OpenSavedGame(string name, Action<ESavedGameStatus, SavedGame?> reply) =>
        SavedGameCall(reply, failed => failed(ESavedGameStatus.NETWORK_ERROR, null), answer => inner.OpenSavedGame(name, answer));

    public void ReadSavedGame(SavedGame game, Action<ESavedGameStatus, byte[]?> reply) =>
        SavedGameCall(reply, failed => failed(ESavedGameStatus.NETWORK_ERROR, null), answer => inner.ReadSavedGame(game, answer));

    public void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<ESavedGameStatus, SavedGame?> reply) =>
        SavedGameCall(reply, failed => failed(ESavedGameStatus.NETWORK_ERROR, null), answer => inner.CommitUpdate(game, update, data, answer));

    public void SignOut() => inner.SignOut();

    public void ReportProgress(string achievementID, double percent) => inner.ReportProgress(achievementID, percent);

    public void IncrementAchievement(string achievementID, int steps) => inner.IncrementAchievement(achievementID, steps);

    public void ReportScore(long score, string leaderboardID) => inner.ReportScore(score, leaderboardID);

    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> reply)
    {
        if (faults.Roll(Name, 1) is null)
            inner.LoadAchievements(reply);
        else
            inner.LoadAchievements(list => ServiceFaults.Later(faults.Next(Name, 60, 6 * 60), () => reply(list)));
    }

    public void LoadScores(Action<IReadOnlyDictionary<string, long>> reply)
    {
        if (faults.Roll(Name, 1) is null)
            inner.LoadScores(reply);
        else
            inner.LoadScores(scores => ServiceFaults.Later(faults.Next(Name, 60, 6 * 60), () => reply(scores)));
    }

    // A failure at once, or the account's own answer so late that the game has stopped waiting.
    void SavedGameCall<T>(Action<ESavedGameStatus, T> reply, Action<Action<ESavedGameStatus, T>> fail, Action<Action<ESavedGameStatus, T>> call)
    {
        switch (faults.Roll(Name, 2))
        {
            case null:
                call(reply);
                break;
            case 0:
                ServiceFaults.Later(1, () => fail(reply));
                break;
            default:
                call((status, value) => ServiceFaults.Later(LateFrames, () => reply(status, value)));
                break;
        }
    }
}
