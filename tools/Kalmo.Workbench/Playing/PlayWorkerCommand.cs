using System.ComponentModel;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// One worker of <c>play</c>, a process of its own (see <see cref="WorkerPool"/>). It reads "level seed"
/// lines on its input and answers each with a result line.
/// </summary>
sealed class PlayWorkerCommand : Command<PlayWorkerCommand.Settings>
{
    public const string Name = "play-worker";
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation) => WorkerPool.Serve(line =>
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length != 2 || !int.TryParse(parts[0], out var level) || !int.TryParse(parts[1], out var seed)
            ? null
            : PlayBot.Play(level, seed, settings.Player, settings.HintEvery).ToLine();
    });

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--player <KIND>"), Description("casual or skilled.")]
        public PlayerKind Player { get; init; } = PlayerKind.Casual;

        [CommandOption("--hint-every <N>"), Description("Asks for a hint before every Nth move; 0 asks for none.")]
        public int HintEvery { get; init; } = PlayBot.DefaultHintEvery;
    }
}
