/*
 * Execute checks the output folder, picks the Recorder jobs whose id matches, and runs them in
 * parallel. Each job prints its id, or its first fault if it has one. The exit code is 0 only if
 * all the chosen jobs ran without a fault.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>Renders the scores and recipes into the game's recordings.</summary>
sealed class SoundsCommand : Command<SoundsCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        if (!Directory.Exists(settings.Folder))
            return Fail($"There is no folder {settings.Folder}: run this from the repository's root, or give --out.");
        // The default empty text is contained in any id, so without --only all jobs run. Listing
        // them records nothing yet, since each holds an action still to be called.
        var jobs = new Recorder(settings.Folder).Jobs()
            .Where(job => job.Id.Contains(settings.Only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (jobs.Count == 0)
            return Fail($"No sound's id contains \"{settings.Only}\".");

        // One job at a time to each worker, or the long pieces of music would queue behind each other.
        var queue = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        // Count does the recording as well as the counting: its predicate runs each job and is
        // true for a failed one. Lines print as jobs finish, not in list order.
        int failed = queue.AsParallel().Count(job =>
        {
            // The action is passed on uncalled, so that Faults can run it and report what went
            // wrong.
            var fault = Faults.Of(job.Id, job.Record).FirstOrDefault();
            Console.WriteLine(fault ?? job.Id);
            return fault is not null;
        });
        Console.WriteLine($"{jobs.Count - failed} of {jobs.Count} recorded");
        return failed == 0 ? 0 : 1;
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--out <DIR>"), Description("The folder that gets the Audio folder; the game's resources by default.")]
        public string Folder { get; init; } = "src/Kalmo.Game/Resources";

        [CommandOption("--only <ID>"), Description("Only the sounds and music whose id contains this.")]
        public string Only { get; init; } = "";
    }
}
