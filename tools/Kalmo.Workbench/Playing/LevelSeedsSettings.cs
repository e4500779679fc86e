using System.Globalization;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// The levels and seeds that a command lets bots play, read and checked the same way for every such command. Each
/// command declares the three options itself, with help written for what it does with them.
/// </summary>
public abstract class LevelSeedsSettings : CommandSettings
{
    /// <summary>"A-B" or "A", each a level number from 1.</summary>
    public abstract string Levels { get; init; }

    /// <summary>How many seeds each level is played on.</summary>
    public abstract int Seeds { get; init; }

    public abstract int FirstSeed { get; init; }

    /// <summary>The levels of <see cref="Levels"/>; false, after saying so on the error stream, when it is no range.</summary>
    public bool TryLevels(out List<int> levels)
    {
        if (TryParseLevels(Levels, out levels))
            return true;
        Console.Error.WriteLine($"\"{Levels}\" is no range of levels; write it as 1-10, or as one level.");
        return false;
    }

    /// <summary>False, after saying so on the error stream, when there is no seed to play on.</summary>
    public bool HasSeeds()
    {
        if (Seeds >= 1)
            return true;
        Console.Error.WriteLine("--seeds must be at least 1.");
        return false;
    }

    /// <summary>Each level on each seed, all the seeds of a level together.</summary>
    public List<(int Level, int Seed)> Jobs(List<int> levels) =>
        [.. levels.SelectMany(level => Enumerable.Range(FirstSeed, Seeds).Select(seed => (level, seed)))];

    static bool TryParseLevels(string text, out List<int> levels)
    {
        levels = [];
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[^1], CultureInfo.InvariantCulture, out var last) || first < 1 || last < first)
            return false;
        levels = [.. Enumerable.Range(first, last - first + 1)];
        return true;
    }
}
