/*
 * Keeps achievement steps and best leaderboard scores in two JSON files in the backup folder. Each
 * table is read at its first use and then lives in memory; changes go to that copy, and one posted
 * flush writes both files. Both ways of reporting progress end in Advance, which also announces an
 * unlock. Replies and unlock events leave through Answer, so stalling holds them back too. Signed
 * out or offline, reports are dropped and loads answer with empty collections.
 */
using System.Text.Json;

namespace KALMO;

public sealed partial class LocalGameServices
{
    Dictionary<string, long>? m_steps;
    Dictionary<string, long>? m_scores;
    bool m_isFlushPosted;

    public event Action<string>? AchievementUnlocked;

    static string ACHIEVEMENTS_PATH => FOLDER + "Achievements.json";

    static string SCORES_PATH => FOLDER + "Boards.json";

    public void ReportProgress(string achievementID, double percent)
    {
        if (AchievementInfo.Of(achievementID) is not { } info || !CanRecord())
            return;
        // The percentage is a total, so only its difference from the stored steps is added; a
        // lower report gives a negative difference, which Advance ignores. Rounding down keeps 99
        // percent of a target of 10 at 9 steps, still locked.
        var steps = (long)Math.Floor(info.Target * Math.Clamp(percent, 0, 100) / 100);
        Advance(info, steps - StepsOf(info.ID));
    }

    public void IncrementAchievement(string achievementID, int steps)
    {
        if (AchievementInfo.Of(achievementID) is { } info && steps > 0 && CanRecord())
            Advance(info, steps);
    }

    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> reply)
    {
        // Built before the reply is queued, so a held reply tells the steps as they were at the
        // request.
        var progress = CanRecord()
            ? AchievementInfo.ALL.Select(info => new AchievementProgress(info.ID, (int)Math.Min(StepsOf(info.ID), info.Target), StepsOf(info.ID) >= info.Target)).ToList()
            : [];
        Answer(() => reply(progress));
    }

    public void ReportScore(long score, string leaderboardID)
    {
        if (leaderboardID.Length == 0 || !CanRecord())
            return;
        var scores = m_scores ??= ReadTable(SCORES_PATH);
        // An equal score causes no write. A board's first score is stored whatever its value, even
        // zero.
        if (scores.TryGetValue(leaderboardID, out var best) && best >= score)
            return;
        scores[leaderboardID] = score;
        PostFlush();
    }

    public void LoadScores(Action<IReadOnlyDictionary<string, long>> reply)
    {
        // A copy, so later reports do not change what the caller holds.
        IReadOnlyDictionary<string, long> scores = CanRecord() ? new Dictionary<string, long>(m_scores ??= ReadTable(SCORES_PATH)) : new Dictionary<string, long>();
        Answer(() => reply(scores));
    }

    bool CanRecord() => StatusOfAccess() == ESavedGameStatus.SUCCESS;

    long StepsOf(string id) => (m_steps ??= ReadTable(ACHIEVEMENTS_PATH)).GetValueOrDefault(id);

    void Advance(AchievementInfo info, long steps)
    {
        if (steps <= 0)
            return;
        // This call also loads m_steps, which the assignment below relies on. With a target of 10
        // and 8 stored, 5 steps store 10 and unlock; a further call finds nothing to change and
        // announces nothing.
        var before = StepsOf(info.ID);
        // Past the target nothing more is kept, so a finished achievement stays finished and its file stays small.
        var after = Math.Min(info.Target, before + steps);
        if (after == before)
            return;
        m_steps![info.ID] = after;
        PostFlush();
        if (before < info.Target && after >= info.Target)
            Answer(() => AchievementUnlocked?.Invoke(info.ID));
    }

    // Many steps may come in one frame, as when a board clears; the files are written once after it.
    void PostFlush()
    {
        if (m_isFlushPosted)
            return;
        m_isFlushPosted = true;
        App.Post(() =>
        {
            // Cleared before the writes, so a change made from here on posts a flush of its own.
            m_isFlushPosted = false;
            WriteTable(ACHIEVEMENTS_PATH, m_steps);
            WriteTable(SCORES_PATH, m_scores);
        });
    }

    static Dictionary<string, long> ReadTable(string path)
    {
        try
        {
            // A file that holds a JSON null gives an empty table as well.
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllBytes(path)) ?? [] : [];
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error) || error is JsonException)
        {
            Log.Warning($"The game-services record {Path.GetFileName(path)} could not be read, so it starts afresh: {error.Message}");
            return [];
        }
    }

    static void WriteTable(string path, Dictionary<string, long>? table)
    {
        // A table that was never read has no changes, and its file must stay as it is.
        if (table is null)
            return;
        try
        {
            // The whole table is written, so after a failed write the next flush brings the file
            // up to date.
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(table));
        }
        catch (Exception error) when (AtomicFile.IsStorageError(error))
        {
            Log.Warning($"The game-services record {Path.GetFileName(path)} could not be written: {error.Message}");
        }
    }
}
