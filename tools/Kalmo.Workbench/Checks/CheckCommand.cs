/*
 * Runs the content checks whose names contain the given text, one after another, and exits with 0
 * only if at least one ran and none found a fault. Execute selects and counts them, while Passes
 * runs one and prints its result.
 */
using System.ComponentModel;
using System.Diagnostics;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>Runs every content check and lists the faults.</summary>
sealed class CheckCommand : Command<CheckCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        var checks = Plugins.All<IContentCheck>()
            .Where(check => check.Name.Contains(settings.Only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // Without this, a mistyped name would run nothing and still exit with 0.
        if (checks.Count == 0)
        {
            Console.Error.WriteLine($"No check's name contains \"{settings.Only}\".");
            return 1;
        }
        var failed = checks.Count(check => !Passes(check));
        Console.WriteLine($"check: {checks.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static bool Passes(IContentCheck check)
    {
        var watch = Stopwatch.StartNew();
        List<string> faults = [];
        GameStatics.Reset();
        // A lazy FindFaults runs only while enumerated, so that happens inside the attempt: faults
        // listed before an exception stay, and the exception adds one more.
        faults.AddRange(Faults.Of("The check itself failed", () => faults.AddRange(check.FindFaults())));
        var verdict = faults.Count == 0 ? "[green]ok  [/]" : "[red]FAIL[/]";
        AnsiConsole.MarkupLine($"{verdict} {check.Name.EscapeMarkup()} [grey]({watch.Elapsed.TotalSeconds:0.0} s)[/]");
        // Not written as markup, which would take the brackets in "spawnDatas[0]" for a tag.
        faults.ForEach(fault => Console.WriteLine($"     {fault}"));
        return faults.Count == 0;
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--only <NAME>"), Description("Only the checks whose name contains this.")]
        public string Only { get; init; } = "";
    }
}
