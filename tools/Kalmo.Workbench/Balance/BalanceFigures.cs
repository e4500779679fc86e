using System.Globalization;

namespace Kalmo.Workbench;

/// <summary>One figure of the campaign's balance: what it should be, what the plays gave, and whether that holds; a figure
/// whose levels or seeds were not played is not measured.</summary>
public sealed record BalanceFigure(string Name, string Target, string Measured, bool? Passed);

/// <summary>A stretch of levels with a target for the casual player's mean win rate over it.</summary>
public sealed record BalanceStretch(string Name, int FirstLevel, int LastLevel, double Target);

/// <summary>
/// Measures the campaign's balance from a casual and a skilled player's plays of the same levels on the same seeds,
/// played without power-ups and without continues.
/// </summary>
public static class BalanceFigures
{
    /// <summary>The tries of which the casual player keeps its best result on each level, on the way through the gates.</summary>
    public const int Tries = 5;

    // The casual player's mean win rate on the first and on the last stretch; those between lie on the straight line, and
    // a stretch keeps within this many points of its own.
    const double FirstStretchTarget = 0.85, LastStretchTarget = 0.50, StretchTolerance = 0.10;

    // The first levels teach, and almost every casual play of them is won.
    const int EasyLevels = 10;
    const double EasyWinRate = 0.90;

    const double SkilledWinRate = 0.5;
    const int CasualWinsAtLeast = 2;
    const double ThreeStarShareAtMost = 0.5;
    const double RestCapShareUnder = 0.01;
    const double NoLinkLossShareUnder = 0.02;

    /// <summary>The stretches with their targets, falling evenly from the first to the last.</summary>
    public static List<BalanceStretch> Stretches(IReadOnlyList<(string Name, int FirstLevel, int LastLevel)> stretches) =>
        [.. stretches.Select((stretch, i) => new BalanceStretch(stretch.Name, stretch.FirstLevel, stretch.LastLevel,
            stretches.Count == 1 ? FirstStretchTarget : FirstStretchTarget + (LastStretchTarget - FirstStretchTarget) * i / (stretches.Count - 1)))];

    /// <summary>The casual win rate that a level is tuned towards: that of its first levels, or its stretch's mean.</summary>
    public static double CasualTarget(int level, IReadOnlyList<BalanceStretch> stretches) =>
        level <= EasyLevels ? Math.Max(EasyWinRate, stretches.Count > 0 ? stretches[0].Target : 0) + 0.05
            : stretches.FirstOrDefault(stretch => level >= stretch.FirstLevel && level <= stretch.LastLevel)?.Target ?? LastStretchTarget;

    /// <summary>Every figure, in the order of the list that they come from.</summary>
    public static List<BalanceFigure> Measure(IReadOnlyList<PlayResult> casual, IReadOnlyList<PlayResult> skilled,
        IReadOnlyList<BalanceStretch> stretches, IReadOnlyList<(int RequiredStars, int LastLevel)> gates)
    {
        var casualLevels = ByLevel(casual);
        var skilledLevels = ByLevel(skilled);
        List<BalanceFigure> figures = [];

        figures.Add(EveryLevel($"Skilled wins each level in at least {Percent(SkilledWinRate)} of its runs", $">= {Percent(SkilledWinRate)}",
            skilledLevels, plays => WinRate(plays) >= SkilledWinRate, plays => Percent(WinRate(plays))));
        figures.Add(EveryLevel("Skilled earns three stars on each level at least once", ">= 1 run",
            skilledLevels, plays => plays.Any(play => play.Stars == 3), plays => $"{plays.Count(play => play.Stars == 3)} runs"));
        figures.Add(EveryLevel($"Casual wins each of levels 1-{EasyLevels} in at least {Percent(EasyWinRate)} of its runs", $">= {Percent(EasyWinRate)}",
            casualLevels.Where(level => level.Key <= EasyLevels).ToDictionary(), plays => WinRate(plays) >= EasyWinRate, plays => Percent(WinRate(plays))));
        figures.Add(EveryLevel($"Casual wins each level at least {CasualWinsAtLeast} times", $">= {CasualWinsAtLeast} wins",
            casualLevels, plays => plays.Count(play => play.Won) >= CasualWinsAtLeast, plays => $"{plays.Count(play => play.Won)} wins"));

        foreach (var stretch in stretches)
        {
            // Only a stretch played whole is held to its target; a part of one is shown for what it is.
            var rates = casualLevels.Where(level => level.Key >= stretch.FirstLevel && level.Key <= stretch.LastLevel)
                .Select(level => WinRate(level.Value)).ToList();
            var whole = rates.Count == stretch.LastLevel - stretch.FirstLevel + 1;
            figures.Add(new($"Casual mean win rate, {stretch.Name} ({stretch.FirstLevel}-{stretch.LastLevel})",
                $"about {Percent(stretch.Target)} ({Percent(stretch.Target - StretchTolerance)}-{Percent(stretch.Target + StretchTolerance)})",
                rates.Count == 0 ? "not played" : whole ? Percent(rates.Average()) : $"{Percent(rates.Average())} over {rates.Count} of its levels",
                whole ? Math.Abs(rates.Average() - stretch.Target) <= StretchTolerance + 1e-9 : null));
        }

        var players = BestOfTries(casual);
        foreach (var (required, last) in gates)
        {
            var measured = players.Count > 0 && Enumerable.Range(1, last).All(casualLevels.ContainsKey);
            var sums = measured ? players.Select(best => Enumerable.Range(1, last).Sum(level => best.GetValueOrDefault(level))).ToList() : [];
            figures.Add(new($"Casual's best of {Tries} tries passes the {required}-star gate (levels 1-{last})", $">= {required} stars",
                measured ? $"lowest {sums.Min()}, highest {sums.Max()} of {sums.Count} players" : players.Count == 0 ? $"fewer than {Tries} seeds" : "levels not all played",
                measured ? sums.Min() >= required : null));
        }

        var wins = casual.Where(play => play.Won).ToList();
        var threeStars = wins.Count(play => play.Stars == 3);
        figures.Add(new("Casual wins that earn three stars", $"<= {Percent(ThreeStarShareAtMost)}",
            $"{Share(threeStars, wins.Count)} ({threeStars} of {wins.Count})", wins.Count == 0 ? null : threeStars <= ThreeStarShareAtMost * wins.Count));

        List<PlayResult> all = [.. casual, .. skilled];
        var errors = all.Count(play => play.Error is not null && !PlayBot.IsStall(play.Error));
        var hangs = all.Count(play => PlayBot.IsStall(play.Error));
        var escaped = all.Where(play => play.Escapes > 0).ToList();
        figures.Add(new("Errors", "0", $"{errors}", errors == 0));
        figures.Add(new("Hangs", "0", $"{hangs}", hangs == 0));
        figures.Add(new("Escaped balls", "0", $"{escaped.Sum(play => play.Escapes)} in {escaped.Count} runs", escaped.Count == 0));
        var turns = all.Sum(play => play.Turns);
        var capped = all.Sum(play => play.CappedTurns);
        figures.Add(new("Turns in which the rest cap fired", $"< {Percent(RestCapShareUnder)}", $"{Share(capped, turns)} ({capped} of {turns})",
            turns == 0 ? null : capped < RestCapShareUnder * turns));
        var noLink = all.Count(play => play.NoLinkLoss);
        figures.Add(new("Runs lost for want of a possible link", $"< {Percent(NoLinkLossShareUnder)}", $"{Share(noLink, all.Count)} ({noLink} of {all.Count})",
            all.Count == 0 ? null : noLink < NoLinkLossShareUnder * all.Count));
        return figures;
    }

    /// <summary>
    /// The best stars on each level of every player who gets <see cref="Tries"/> tries: the seeds in order, taken in runs of
    /// that many; seeds left over make no player.
    /// </summary>
    public static List<Dictionary<int, int>> BestOfTries(IReadOnlyList<PlayResult> plays)
    {
        var seeds = plays.Select(play => play.Seed).Distinct().Order().ToList();
        return [.. seeds.Chunk(Tries).Where(chunk => chunk.Length == Tries).Select(chunk => plays.Where(play => chunk.Contains(play.Seed))
            .GroupBy(play => play.Level).ToDictionary(level => level.Key, level => level.Max(play => play.Won ? play.Stars : 0)))];
    }

    public static double WinRate(IReadOnlyCollection<PlayResult> plays) => plays.Count == 0 ? 0 : plays.Count(play => play.Won) / (double)plays.Count;

    static Dictionary<int, List<PlayResult>> ByLevel(IReadOnlyList<PlayResult> plays) =>
        plays.GroupBy(play => play.Level).ToDictionary(level => level.Key, level => level.ToList());

    // A figure that must hold on every level played; the measure names the worst few levels that miss it.
    static BalanceFigure EveryLevel(string name, string target, Dictionary<int, List<PlayResult>> levels,
        Func<List<PlayResult>, bool> holds, Func<List<PlayResult>, string> show)
    {
        if (levels.Count == 0)
            return new(name, target, "not played", null);
        var missed = levels.Where(level => !holds(level.Value)).OrderBy(level => level.Key).ToList();
        var measured = missed.Count == 0 ? $"all {levels.Count} levels"
            : $"{missed.Count} of {levels.Count} levels miss: " + string.Join(", ", missed.Take(8).Select(level => $"{level.Key} ({show(level.Value)})"))
                + (missed.Count > 8 ? ", ..." : "");
        return new(name, target, measured, missed.Count == 0);
    }

    public static string Percent(double share) => share.ToString("0%", CultureInfo.InvariantCulture);

    static string Share(int part, int whole) => whole == 0 ? "-" : (part / (double)whole).ToString("0.0%", CultureInfo.InvariantCulture);
}
