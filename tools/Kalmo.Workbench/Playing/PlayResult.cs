using System.Text.Json;

namespace Kalmo.Workbench;

/// <summary>
/// How one play of one level on one seed went. Turns count the level's start and each end of a turn; capped turns are
/// those in which a rest wait ran out of time. Misses are links that the bot drew and the game did not take. Of the hints
/// that the bot asked for, those seen showed, those drawable passed its own rules of the finger, and those taken were
/// drawn and taken by the game as moves. The score is the one that the win menu shows, its bonus included, 0 for a loss; escapes count the
/// touches of the catch frame off the board; a loss for no link is one that even the free shuffle could not save.
/// </summary>
public sealed record PlayResult(int Level, int Seed, bool Won, int MovesLeft, int Stars, int Moves, int Turns, int CappedTurns,
    int Misses, int HintsSeen, int HintsDrawable, int HintsTaken, int Reshuffles, double GameSeconds, string? Error,
    int Score = 0, int Bonus = 0, int Escapes = 0, bool NoLinkLoss = false)
{
    /// <summary>The result of a play that never reported, with what went wrong.</summary>
    public static PlayResult Failed(int level, int seed, string error) => new(level, seed, false, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, error);

    public string ToLine() => JsonSerializer.Serialize(this);

    public static PlayResult FromLine(string line) =>
        JsonSerializer.Deserialize<PlayResult>(line) ?? throw new FormatException($"Not a play result: {line}");
}
