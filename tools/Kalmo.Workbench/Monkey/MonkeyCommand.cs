using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Lets a monkey loose on the game on many seeds, a run per worker on every core, each for so many minutes of game time,
/// half from a new save and half from an advanced one. Fails when any run logged an error, lost progress, gained lives
/// that the time cannot have brought, or could not get back to the title screen, and prints the seed that repeats it.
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
        var seeds = Enumerable.Range(settings.FirstSeed, settings.Seeds).ToList();
        var results = Run(seeds, settings.Minutes);
        Report(results);
        var failed = results.Where(result => result.Error is not null).ToList();
        foreach (var result in failed)
        {
            Console.Error.WriteLine($"seed {result.Seed} ({(result.Advanced ? "advanced" : "new")} save), after {result.GameSeconds:0} s: {result.Error}");
            Console.Error.WriteLine($"  repeat it with: monkey --seeds 1 --first-seed {result.Seed} --minutes {settings.Minutes.ToString(CultureInfo.InvariantCulture)}");
        }
        return failed.Count == 0 ? 0 : 1;
    }

    static List<MonkeyResult> Run(List<int> seeds, double minutes)
    {
        var queue = new ConcurrentQueue<int>(seeds);
        var results = new ConcurrentBag<MonkeyResult>();
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        console.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(progress =>
            {
                var task = progress.AddTask($"monkeys, {minutes.ToString(CultureInfo.InvariantCulture)} min each", maxValue: seeds.Count);
                var workers = Enumerable.Range(0, Math.Min(Environment.ProcessorCount, seeds.Count))
                    .Select(_ => new Thread(() => Work(queue, minutes, result =>
                    {
                        results.Add(result);
                        task.Increment(1);
                    })))
                    .ToList();
                workers.ForEach(worker => worker.Start());
                workers.ForEach(worker => worker.Join());
            });
        return [.. results.OrderBy(result => result.Seed)];
    }

    // One worker process takes runs from the queue until it is empty; one that dies is replaced.
    static void Work(ConcurrentQueue<int> queue, double minutes, Action<MonkeyResult> done)
    {
        Process? worker = null;
        StringBuilder errors = new();
        try
        {
            while (queue.TryDequeue(out var seed))
            {
                worker ??= StartWorker(errors);
                worker.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seed} {minutes}"));
                worker.StandardInput.Flush();
                string? line;
                do
                    line = worker.StandardOutput.ReadLine();
                while (line is not null && !line.StartsWith(MonkeyWorkerCommand.ResultMark, StringComparison.Ordinal));
                if (line is null)
                {
                    worker.WaitForExit();
                    string said;
                    lock (errors)
                        said = errors.ToString().Trim();
                    done(new(seed, seed % 2 == 0, 0, 0, 0, 0, 0, 0, 0, $"The worker ended with code {worker.ExitCode}: {said}"));
                    worker.Dispose();
                    worker = null;
                    lock (errors)
                        errors.Clear();
                    continue;
                }
                done(MonkeyResult.FromLine(line[MonkeyWorkerCommand.ResultMark.Length..]));
            }
        }
        finally
        {
            if (worker is not null)
            {
                worker.StandardInput.Close();
                worker.WaitForExit();
                worker.Dispose();
            }
        }
    }

    static Process StartWorker(StringBuilder errors)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The workbench does not know its own program.");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the SDK's host, the program is the workbench's assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(MonkeyCommand).Assembly.Location);
        start.ArgumentList.Add(MonkeyWorkerCommand.Name);
        var worker = Process.Start(start) ?? throw new InvalidOperationException("A worker could not be started.");
        worker.ErrorDataReceived += (_, said) =>
        {
            if (said.Data is { } text)
                lock (errors)
                    errors.AppendLine(text);
        };
        worker.BeginErrorReadLine();
        return worker;
    }

    static void Report(List<MonkeyResult> results)
    {
        var table = new Table().Title("monkeys").RoundedBorder();
        foreach (var column in (string[])["Save", "Runs", "Game minutes", "Actions", "Restarts", "Clock jumps", "Walks home", "Levels entered", "Results won", "Failed"])
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var kind in results.GroupBy(result => result.Advanced).OrderBy(kind => kind.Key))
            table.AddRow(Row(kind.Key ? "advanced" : "new", [.. kind]));
        table.AddRow(Row("all", results));
        if (Console.IsOutputRedirected)
            AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 140);
        AnsiConsole.Write(table);
    }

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
        $"{runs.Sum(run => run.Wins)}",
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
    }
}
