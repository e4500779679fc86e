using System.Globalization;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// One worker of <c>monkey</c>: the game lives in statics, so each worker is a process of its own. It reads
/// "seed minutes" lines on its input and answers each with a result line.
/// </summary>
sealed class MonkeyWorkerCommand : Command<MonkeyWorkerCommand.Settings>
{
    public const string Name = "monkey-worker";
    public const string ResultMark = "result ";

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        while (Console.In.ReadLine() is { } line)
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var seed)
                || !double.TryParse(parts[1], CultureInfo.InvariantCulture, out var minutes))
                continue;
            var result = Monkey.Run(seed, minutes);
            Console.Out.WriteLine(ResultMark + result.ToLine());
            Console.Out.Flush();
        }
        return 0;
    }

    public sealed class Settings : CommandSettings;
}
