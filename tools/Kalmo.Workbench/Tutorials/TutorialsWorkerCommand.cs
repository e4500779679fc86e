using System.ComponentModel;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// One worker of <c>tutorials</c>, a process of its own (see <see cref="WorkerPool"/>). It reads a job line on its input
/// and answers each with a result line.
/// </summary>
sealed class TutorialsWorkerCommand : Command<TutorialsWorkerCommand.Settings>
{
    public const string Name = "tutorials-worker";

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation) => WorkerPool.Serve(line =>
        TutorialJob.FromLine(line) is { } job ? TutorialRuns.Run(job, settings.Limit).ToLine() : null);

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--limit <SECONDS>"), Description("Game seconds that a tutorial may take.")]
        public double Limit { get; init; } = TutorialRuns.DefaultLimit;
    }
}
