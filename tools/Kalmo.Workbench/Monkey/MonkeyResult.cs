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

    /// <summary>Actions that began or ended on a screen that talks to the online services.</summary>
    public int OnlineActions { get; init; }

    /// <summary>Arrivals on those screens, by screen.</summary>
    public IReadOnlyDictionary<string, int> OnlineReached { get; init; } = new Dictionary<string, int>();

    /// <summary>Calls that the failing services made fail.</summary>
    public int FailuresInjected { get; init; }

    /// <summary>Those failures by service.</summary>
    public IReadOnlyDictionary<string, int> FailuresByService { get; init; } = new Dictionary<string, int>();

    public bool Equals(MonkeyResult? other) =>
        other is not null && Seed == other.Seed && Advanced == other.Advanced && GameSeconds == other.GameSeconds
        && Actions == other.Actions && Restarts == other.Restarts && ClockJumps == other.ClockJumps && WalksHome == other.WalksHome
        && LevelsEntered == other.LevelsEntered && Wins == other.Wins && Error == other.Error && CreatureLevels == other.CreatureLevels
        && MidAction == other.MidAction && OnlineActions == other.OnlineActions && FailuresInjected == other.FailuresInjected
        && MidActions.Count == other.MidActions.Count
        && MidActions.All(pair => other.MidActions.TryGetValue(pair.Key, out var count) && count == pair.Value);

    public override int GetHashCode() => HashCode.Combine(Seed, GameSeconds, Actions, MidAction);

    public string ToLine() => JsonSerializer.Serialize(this);

    public static MonkeyResult FromLine(string line) =>
        JsonSerializer.Deserialize<MonkeyResult>(line) ?? throw new FormatException($"Not a monkey result: {line}");
}
