/*
 * Turns the tutorial tables into jobs, hands them to worker processes, and judges the results
 * together. The work goes in two rounds, and their order matters: the plays come first, because
 * the number of steps they report decides how many cut-short jobs are made. Results of both rounds
 * are then joined, so that the wallet of each run can be held against a plain play of the same
 * tutorial. The table goes to standard output with the notes, the faults go to standard error, and
 * the exit code follows from the faults alone.
 */
using System.ComponentModel;
using System.Globalization;
using KALMO;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Lets a bot play every tutorial of the game's tables, a game per worker on every core, following only what each shows:
/// on each seed to its end and twice more for the repeat question, then cut short at each of its steps by a pause, a
/// restart and a trip to the map. Fails when any tutorial stuck, or left the save wrong, or when runs of one tutorial end
/// with different coins or power-up stock.
/// </summary>
sealed class TutorialsCommand : Command<TutorialsCommand.Settings>
{
    /// <summary>
    /// The position in this array feeds the choice of seed in CutShortJobs, so changing the order
    /// or the length changes which seed meets which cut.
    /// </summary>
    static readonly TutorialRunKind[] CutsShort = [TutorialRunKind.Pause, TutorialRunKind.Restart, TutorialRunKind.Quit];

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        // Zero seeds would give no plays, hence no steps to cut and no faults, and the command
        // would succeed with nothing tested; a negative count would make Enumerable.Range throw.
        if (settings.Seeds < 1)
        {
            Console.Error.WriteLine("--seeds must be at least 1.");
            return 1;
        }
        if (settings.Limit <= 0)
        {
            Console.Error.WriteLine("--limit must be more than 0 seconds.");
            return 1;
        }
        List<TutorialEntry> entries;
        // The tables are read from a running game, so one is opened just for this; InTables
        // returns a filled list, which outlives the game's disposal.
        using (Playtest.Empty())
            entries = TutorialEntry.InTables();
        if (entries.Count == 0)
        {
            // Not a pass: there is nothing to play yet.
            Console.WriteLine("no tutorials");
            return 0;
        }
        if (settings.Only is { } only)
        {
            var names = only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // One unknown name stops the whole command before any job starts, so a typing mistake
            // can't quietly shrink the run.
            var unknown = names.Where(name => !entries.Any(entry => Matches(entry, name))).ToList();
            if (unknown.Count > 0)
            {
                Console.Error.WriteLine($"No tutorial in the tables is called {string.Join(", ", unknown)}; these are: {string.Join(", ", entries.Select(entry => entry.Tutorial))}.");
                return 1;
            }
            // Filtering the entries, rather than looking up each name, keeps the tables' order and
            // keeps every entry of a tutorial that is listed for several levels or in both tables.
            entries = [.. entries.Where(entry => names.Any(name => Matches(entry, name)))];
        }
        var seeds = Enumerable.Range(settings.FirstSeed, settings.Seeds).ToList();
        var plays = Run([.. entries.SelectMany(entry => seeds.Select(seed => new TutorialJob(entry, seed, TutorialRunKind.Play)))], "tutorials played", settings.Limit);
        List<TutorialResult> cuts = settings.PlaysOnly ? [] : Run(CutShortJobs(entries, plays, seeds), "tutorials cut short", settings.Limit);
        var results = plays.Concat(cuts).ToList();
        var faults = Faults(results);
        Report(entries, results, faults);
        foreach (var (result, fault) in faults)
            Console.Error.WriteLine($"{Describe(result)}: {fault}");
        foreach (var result in results.Where(result => result.Note is not null))
            Console.WriteLine($"{Describe(result)}: {result.Note}");
        return faults.Count == 0 ? 0 : 1;
    }

    static bool Matches(TutorialEntry entry, string name) =>
        string.Equals(entry.Tutorial.ToString(), name, StringComparison.OrdinalIgnoreCase);

    // One run for each step and each way of cutting it short; the seeds take turns, so that all are met in the steps.
    static List<TutorialJob> CutShortJobs(List<TutorialEntry> entries, List<TutorialResult> plays, List<int> seeds)
    {
        List<TutorialJob> jobs = [];
        foreach (var entry in entries)
        {
            // The highest count wins, since a play that stuck may have seen fewer steps than one
            // that finished. A play that failed before its game was up reports 0, so an entry with
            // only such plays gets no cuts.
            var steps = plays.Where(play => Same(play, entry)).Select(play => play.Steps).DefaultIfEmpty(0).Max();
            for (var step = 0; step < steps; step++)
            {
                // With 20 seeds from 1, step 0 takes seeds 1, 2 and 3, and step 1 takes 4, 5 and
                // 6; at step 6 the indexes are 18, 19 and 20, and the last wraps round to seed 1.
                for (var kind = 0; kind < CutsShort.Length; kind++)
                    jobs.Add(new TutorialJob(entry, seeds[(step * CutsShort.Length + kind) % seeds.Count], CutsShort[kind], step));
            }
        }
        return jobs;
    }

    /// <summary>
    /// The tutorial's name alone is not enough as a key, because it may stand in both tables or at
    /// several levels.
    /// </summary>
    static bool Same(TutorialResult result, TutorialEntry entry) =>
        (result.Tutorial, result.Level, result.Preset) == (entry.Tutorial, entry.Level, entry.Preset);

    /// <summary>
    /// The limit is written in the invariant culture, so 2.5 never reaches the worker as "2,5". A
    /// job that the pool reports as an error becomes a failed result and so counts as a fault.
    /// Sorting makes the report independent of the order in which workers finish.
    /// </summary>
    static List<TutorialResult> Run(List<TutorialJob> jobs, string title, double limit) => jobs.Count == 0 ? [] :
    [
        .. WorkerPool.Run(jobs, title, [TutorialsWorkerCommand.Name, "--limit", limit.ToString(CultureInfo.InvariantCulture)],
                job => job.ToLine(), TutorialResult.FromLine, (job, error) => TutorialResult.Failed(job, error))
            .OrderBy(result => result.Preset ? 0 : 1).ThenBy(result => result.Level).ThenBy(result => result.Kind).ThenBy(result => result.Step).ThenBy(result => result.Seed),
    ];

    // A run's own fault, or a wallet at the end unlike that of the tutorial's first play: a gift lost, kept or given twice.
    static List<(TutorialResult Result, string Fault)> Faults(List<TutorialResult> results)
    {
        List<(TutorialResult, string)> faults = [];
        foreach (var tutorial in results.GroupBy(result => (result.Tutorial, result.Level, result.Preset)))
        {
            // The finished play on the lowest seed is the measure for its group. When no play
            // finished there is none, and wallets go uncompared; the stuck plays are faults
            // already.
            var plain = tutorial.Where(result => result is { Kind: TutorialRunKind.Play, Finished: true }).MinBy(result => result.Seed);
            foreach (var result in tutorial)
            {
                // A run's own fault comes first and hides any wallet difference, so each result
                // adds one fault at most.
                if (result.Fault is { } fault)
                    faults.Add((result, fault));
                else if (plain is not null && result.Wallet != plain.Wallet)
                    faults.Add((result, $"It ends with {result.Wallet}, where a plain play on seed {plain.Seed} ends with {plain.Wallet}."));
            }
        }
        return faults;
    }

    static string Describe(TutorialResult result) =>
        $"{result.Tutorial} ({(result.Preset ? "preset" : "in-game")}, level {result.Level}), seed {result.Seed}, "
        + (result.Kind == TutorialRunKind.Play ? "played" : $"{result.Kind.ToString().ToLowerInvariant()} at step {result.Step}");

    static void Report(List<TutorialEntry> entries, List<TutorialResult> results, List<(TutorialResult Result, string Fault)> faults)
    {
        var table = new Table().Title("tutorials").RoundedBorder();
        foreach (var column in (string[])["Tutorial", "Table", "Level", "Steps", "Played", "Cut short", "Game s", "Links", "Reversed", "Taps", "Nexts", "Free moves", "Faults"])
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var entry in entries)
        {
            // Steps, links, taps and the like cover plays and cuts together, while the game
            // seconds are averaged over the plays only, stuck ones included.
            var own = results.Where(result => Same(result, entry)).ToList();
            var plays = own.Where(result => result.Kind == TutorialRunKind.Play).ToList();
            var cuts = own.Where(result => result.Kind != TutorialRunKind.Play).ToList();
            table.AddRow(
                entry.Tutorial.ToString(), entry.Table, $"{entry.Level}",
                $"{own.Select(result => result.Steps).DefaultIfEmpty(0).Max()}",
                $"{plays.Count(result => result.Finished)}/{plays.Count}",
                $"{cuts.Count(result => result.Finished)}/{cuts.Count}",
                plays.Count == 0 ? "-" : $"{plays.Average(result => result.GameSeconds):0}",
                $"{own.Sum(result => result.Links)}",
                $"{own.Sum(result => result.Reversed)}",
                $"{own.Sum(result => result.Taps)}",
                $"{own.Sum(result => result.Nexts)}",
                $"{own.Sum(result => result.FreeMoves)}",
                $"{faults.Count(fault => Same(fault.Result, entry))}");
        }
        // Redirected output has no real window to measure, and a narrow default would squeeze the
        // columns; a wider profile is left as it is.
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 140);
        AnsiConsole.Write(table);
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--seeds <N>"), Description("How many seeds to play each tutorial on; the runs cut short take them in turn.")]
        public int Seeds { get; init; } = 20;

        [CommandOption("--first-seed <S>"), Description("The first seed; the others follow it.")]
        public int FirstSeed { get; init; } = 1;

        [CommandOption("--only <NAMES>"), Description("Only these tutorials, by their names, as BASIC,ERASER.")]
        public string? Only { get; init; }

        /// <summary>
        /// Handed on to the workers, where each stretch that the bot follows gets it anew, so a run
        /// that plays the tutorial twice may last longer in all.
        /// </summary>
        [CommandOption("--limit <SECONDS>"), Description("Game seconds that a tutorial may take, from entering its level.")]
        public double Limit { get; init; } = TutorialRuns.DefaultLimit;

        [CommandOption("--plays-only"), Description("Plays each tutorial through, without cutting any short.")]
        public bool PlaysOnly { get; init; }
    }
}
