/*
 * Turns the command's options into a list of consecutive seeds, sends a line of text for each seed
 * to a worker through the pool, and prints what comes back. Execute checks the options, Run
 * gathers one list of results sorted by seed, and Report prints the totals from that list. The
 * runs that carry an error are then listed on the error stream and decide the exit code. Nothing
 * is kept between the steps but that list.
 */
using System.ComponentModel;
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Lets a monkey loose on the game on many seeds, a run per worker on every core, each for so many minutes of game time,
/// half from a new save and half from an advanced one. Fails when any run logged an error, lost progress, gained lives
/// that the time cannot have brought, or could not get back to the title screen, and prints the seed that repeats it.
/// With <c>--flaky</c> the online services fail at random, from each run's seed.
/// </summary>
sealed class MonkeyCommand : Command<MonkeyCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        if (settings.Seeds < 1)
        {
            Console.Error.WriteLine("--seeds must be at least 1.");
            return 1;
        }
        if (settings.Minutes <= 0)
        {
            Console.Error.WriteLine("--minutes must be more than 0.");
            return 1;
        }
        // With --first-seed 5 and --seeds 3 this gives 5, 6 and 7. Range throws on a negative
        // count, which the check above rules out.
        var seeds = Enumerable.Range(settings.FirstSeed, settings.Seeds).ToList();
        var results = Run(seeds, settings.Minutes, settings.Flaky);
        Report(results);
        var failed = results.Where(result => result.Error is not null).ToList();
        foreach (var result in failed)
        {
            Console.Error.WriteLine($"seed {result.Seed} ({(result.Advanced ? "advanced" : "new")} save), after {result.GameSeconds:0} s: {result.Error}");
            // The command must carry everything that shapes the run, so --flaky is added when it
            // was on. The invariant culture keeps 2.5 from being printed as "2,5" on some
            // machines.
            Console.Error.WriteLine($"  repeat it with: monkey --seeds 1 --first-seed {result.Seed} --minutes {settings.Minutes.ToString(CultureInfo.InvariantCulture)}{(settings.Flaky ? " --flaky" : "")}");
        }
        return failed.Count == 0 ? 0 : 1;
    }

    static List<MonkeyResult> Run(List<int> seeds, double minutes, bool flaky)
    {
        var title = $"monkeys, {minutes.ToString(CultureInfo.InvariantCulture)} min each{(flaky ? ", services failing" : "")}";
        // A worker reads its seed, its minutes and an optional flaky word from one line, such as
        // "7 2.5". The last lambda builds a result from a seed and an error alone: its counts are
        // zero, and the save kind is worked out from the seed, even meaning advanced. Its tallies
        // are not passed in, yet Report walks them for failed runs too, so they must never be
        // null.
        var results = WorkerPool.Run(seeds, title, [MonkeyWorkerCommand.Name],
            seed => string.Create(CultureInfo.InvariantCulture, $"{seed} {minutes}{(flaky ? $" {MonkeyWorkerCommand.Flaky}" : "")}"),
            MonkeyResult.FromLine,
            (seed, error) => new MonkeyResult(seed, seed % 2 == 0, 0, 0, 0, 0, 0, 0, 0, error));
        return [.. results.OrderBy(result => result.Seed)];
    }

    static void Report(List<MonkeyResult> results)
    {
        var table = new Table().Title("monkeys").RoundedBorder();
        // These headings pair with the cells of Row by position, so a column added here needs its
        // cell at the same place there.
        foreach (var column in (string[])["Save", "Runs", "Game minutes", "Actions", "Restarts", "Clock jumps", "Walks home", "Levels entered", "Creature levels", "Mid-action", "Results won", "Online actions", "Failures injected", "Failed"])
            table.AddColumn(new TableColumn(column).RightAligned());
        // False sorts before true, so new saves come first. A kind without runs gets no row.
        foreach (var kind in results.GroupBy(result => result.Advanced).OrderBy(kind => kind.Key))
            table.AddRow(Row(kind.Key ? "advanced" : "new", [.. kind]));
        table.AddRow(Row("all", results));
        // Redirected output is given at least 170 columns, so that the wide table is not wrapped
        // or cut to a narrow default.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 170);
        AnsiConsole.Write(table);
        ReportMidAction(results);
        Console.WriteLine($"online screens reached: {Tally(results.SelectMany(result => result.OnlineReached))}");
        if (results.Any(result => result.FailuresInjected > 0))
            Console.WriteLine($"failures injected by service: {Tally(results.SelectMany(result => result.FailuresByService))}");
    }

    /// <summary>
    /// Adds up the counts of equal keys over the runs: "a" 2 and "b" 1 from one run with "a" 3 from
    /// another give "a 5, b 1".
    /// </summary>
    static string Tally(IEnumerable<KeyValuePair<string, int>> counts) => string.Join(", ",
        counts.GroupBy(pair => pair.Key).OrderBy(group => group.Key, StringComparer.Ordinal).Select(group => $"{group.Key} {group.Sum(pair => pair.Value)}"));

    // What the creatures were doing when the monkey's actions came, against what the monkey did; the power-ups spent
    // then are told by kind below.
    static void ReportMidAction(List<MonkeyResult> results)
    {
        // A key reads "what|how". It is split at the first bar only, so later bars stay in the
        // second part, and a key without a bar counts as "other".
        var entries = results.SelectMany(result => result.MidActions)
            .Select(pair => (Parts: pair.Key.Split('|', 2), Count: pair.Value))
            .Select(entry => (What: entry.Parts[0], How: entry.Parts.Length > 1 ? entry.Parts[1] : "other", entry.Count)).ToList();
        if (entries.Count == 0)
            return;
        // Several ways of acting can fall into one column, so their counts are summed per creature
        // and column.
        var counts = entries.GroupBy(entry => (entry.What, Column: Column(entry.How))).ToDictionary(group => group.Key, group => group.Sum(entry => entry.Count));
        var table = new Table().Title("actions on creatures in mid-action").RoundedBorder();
        table.AddColumn("Creature");
        foreach (var column in MidActionColumns)
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var what in entries.Select(entry => entry.What).Distinct().Order(StringComparer.Ordinal))
            table.AddRow([what, .. MidActionColumns.Select(column => counts.TryGetValue((what, column), out var count) ? $"{count}" : "-")]);
        AnsiConsole.Write(table);
        var spent = entries.Where(entry => entry.How.StartsWith(SpentPrefix, StringComparison.Ordinal))
            .GroupBy(entry => entry.How[SpentPrefix.Length..]).OrderBy(group => group.Key, StringComparer.Ordinal)
            .Select(group => $"{group.Key} {group.Sum(entry => entry.Count)}");
        Console.WriteLine($"power-ups spent on creatures in mid-action: {string.Join(", ", spent)}");
    }

    /// <summary>
    /// These are both the headings and the values that Column returns; a text that differs between
    /// the two would leave its counts out of the table.
    /// </summary>
    static readonly string[] MidActionColumns = ["restart", "map", "game closed", "game killed", "power-up spent", "power-up not spent", "could not", "other"];

    const string SpentPrefix = "spent ";

    /// <summary>
    /// "not spent x" does not begin with "spent ", so the two prefixes cannot be confused. A text
    /// that is no column name falls to "could not", so each entry lands in a column.
    /// </summary>
    static string Column(string how) =>
        how.StartsWith(SpentPrefix, StringComparison.Ordinal) ? "power-up spent"
        : how.StartsWith("not spent ", StringComparison.Ordinal) ? "power-up not spent"
        : MidActionColumns.Contains(how) ? how : "could not";

    /// <summary>
    /// Cells are totals over the given runs, not averages: runs of 90 and 60 game seconds show as
    /// 2.5 minutes.
    /// </summary>
    static string[] Row(string name, List<MonkeyResult> runs) =>
    [
        name,
        $"{runs.Count}",
        $"{runs.Sum(run => run.GameSeconds) / 60:0.0}",
        $"{runs.Sum(run => run.Actions)}",
        $"{runs.Sum(run => run.Restarts)}",
        $"{runs.Sum(run => run.ClockJumps)}",
        $"{runs.Sum(run => run.WalksHome)}",
        $"{runs.Sum(run => run.LevelsEntered)}",
        $"{runs.Sum(run => run.CreatureLevels)}",
        $"{runs.Sum(run => run.MidAction)}",
        $"{runs.Sum(run => run.Wins)}",
        $"{runs.Sum(run => run.OnlineActions)}",
        $"{runs.Sum(run => run.FailuresInjected)}",
        $"{runs.Count(run => run.Error is not null)}",
    ];

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--seeds <N>", isRequired: true), Description("How many runs, each on a seed of its own.")]
        public int Seeds { get; init; }

        [CommandOption("--minutes <M>", isRequired: true), Description("The minutes of game time that each run lasts.")]
        public double Minutes { get; init; }

        [CommandOption("--first-seed <S>"), Description("The first seed; the others follow it.")]
        public int FirstSeed { get; init; } = 1;

        [CommandOption("--flaky"), Description("Puts every online service behind one that fails about a third of its calls, from the run's seed.")]
        public bool Flaky { get; init; }
    }
}
