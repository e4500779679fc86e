using System.Globalization;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// One worker of <c>monkey</c>, a process of its own (see <see cref="WorkerPool"/>). It reads
/// "seed minutes" lines on its input, with "flaky" after them for failing services, and answers each with a result line.
/// </summary>
sealed class MonkeyWorkerCommand : Command<MonkeyWorkerCommand.Settings>
{
    public const string Name = "monkey-worker";
    public const string Flaky = "flaky";

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation) => WorkerPool.Serve(line =>
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length is < 2 or > 3 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var seed)
            || !double.TryParse(parts[1], CultureInfo.InvariantCulture, out var minutes) || parts.Length == 3 && parts[2] != Flaky
            ? null
            : Monkey.Run(seed, minutes, flaky: parts.Length == 3).ToLine();
    });

    public sealed class Settings : CommandSettings;
}
