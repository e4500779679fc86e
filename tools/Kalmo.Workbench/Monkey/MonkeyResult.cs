using System.Text.Json;

namespace Kalmo.Workbench;

/// <summary>
/// How one monkey run on one seed went: whether it started from an advanced save, the game time it ran, what it did,
/// and the first fault it found.
/// </summary>
public sealed record MonkeyResult(int Seed, bool Advanced, double GameSeconds, int Actions, int Restarts, int ClockJumps,
    int WalksHome, int LevelsEntered, int Wins, string? Error)
{
    /// <summary>Levels entered that bring in the creatures.</summary>
    public int CreatureLevels { get; init; }

    /// <summary>Actions that came while a creature was in the middle of its action.</summary>
    public int MidAction { get; init; }

    /// <summary>Those actions by "what the creature did|what the monkey did", each counted once for each kind it hit.</summary>
    public IReadOnlyDictionary<string, int> MidActions { get; init; } = new Dictionary<string, int>();

    public bool Equals(MonkeyResult? other) =>
        other is not null && Seed == other.Seed && Advanced == other.Advanced && GameSeconds == other.GameSeconds
        && Actions == other.Actions && Restarts == other.Restarts && ClockJumps == other.ClockJumps && WalksHome == other.WalksHome
        && LevelsEntered == other.LevelsEntered && Wins == other.Wins && Error == other.Error && CreatureLevels == other.CreatureLevels
        && MidAction == other.MidAction && MidActions.Count == other.MidActions.Count
        && MidActions.All(pair => other.MidActions.TryGetValue(pair.Key, out var count) && count == pair.Value);

    public override int GetHashCode() => HashCode.Combine(Seed, GameSeconds, Actions, MidAction);

    public string ToLine() => JsonSerializer.Serialize(this);

    public static MonkeyResult FromLine(string line) =>
        JsonSerializer.Deserialize<MonkeyResult>(line) ?? throw new FormatException($"Not a monkey result: {line}");
}
