using System.Globalization;
using KALMO;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// The whole game as one player goes through it, from an empty data folder and through the window's own input: every
/// level and tutorial, plays again for stars at the cloud gates, waits for lives, rewards, restarts and the end credits.
/// With a gate given it stops once that gate is open and the level past it is won.
/// </summary>
sealed class JourneyCommand : Command<JourneyCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        if (settings.ThroughGate is < 1 or > 6)
        {
            Console.Error.WriteLine($"--through-gate takes a gate from 1 to {MapLayout.Gates.Length}.");
            return 2;
        }
        try
        {
            var summary = Journey.Travel(settings.Seed, settings.ThroughGate, Console.WriteLine);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"The journey is whole{(settings.ThroughGate is { } gate ? $" through gate {gate}" : ", credits included")}: "
                + $"{summary.Won} levels won, {summary.Tutorials} tutorials, {summary.Lost} plays lost, {summary.Replays} plays again for stars, {summary.Stars} stars, "
                + $"{summary.Gates} gates opened, {summary.EnergyWaits} waits for lives, {summary.Restarts} restarts, "
                + $"{summary.Rewards} rewards claimed ({summary.DailyRewards} daily, {summary.StarRewards} star chests), {summary.Achievements} achievements; "
                + $"game time {summary.GameTime:d\\.hh\\:mm\\:ss}, wall time {summary.WallTime:hh\\:mm\\:ss}."));
            return 0;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine($"The journey broke off: {failure.Message}");
            return 1;
        }
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--seed <S>"), System.ComponentModel.Description("The seed of the game and of the player.")]
        public int Seed { get; init; } = 1;

        [CommandOption("--through-gate <G>"), System.ComponentModel.Description("Stops once this cloud gate (1 to 6) is open and the level past it won; the whole game and its credits when left out.")]
        public int? ThroughGate { get; init; }
    }
}
