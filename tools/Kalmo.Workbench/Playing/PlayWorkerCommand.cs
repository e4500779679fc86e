using System.ComponentModel;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// One worker of <c>play</c>: the game lives in statics, so each worker is a process of its own. It reads "level seed"
/// lines on its input and answers each with a result line.
/// </summary>
sealed class PlayWorkerCommand : Command<PlayWorkerCommand.Settings>
{
    public const string Name = "play-worker";
    public const string ResultMark = "result ";

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        while (Console.In.ReadLine() is { } line)
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !int.TryParse(parts[0], out var level) || !int.TryParse(parts[1], out var seed))
                continue;
            var result = PlayBot.Play(level, seed, settings.Player, settings.HintEvery);
            Console.Out.WriteLine(ResultMark + result.ToLine());
            Console.Out.Flush();
        }
        return 0;
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--player <KIND>"), Description("casual or skilled.")]
        public PlayerKind Player { get; init; } = PlayerKind.Casual;

        [CommandOption("--hint-every <N>"), Description("Asks for a hint before every Nth move; 0 asks for none.")]
        public int HintEvery { get; init; } = PlayBot.DefaultHintEvery;
    }
}
