using System.Text.Json;

namespace Kalmo.Workbench;

/// <summary>
/// How one monkey run on one seed went: whether it started from an advanced save, the game time it ran, what it did,
/// and the first fault it found.
/// </summary>
public sealed record MonkeyResult(int Seed, bool Advanced, double GameSeconds, int Actions, int Restarts, int ClockJumps,
    int WalksHome, int LevelsEntered, int Wins, string? Error)
{
    public string ToLine() => JsonSerializer.Serialize(this);

    public static MonkeyResult FromLine(string line) =>
        JsonSerializer.Deserialize<MonkeyResult>(line) ?? throw new FormatException($"Not a monkey result: {line}");
}
