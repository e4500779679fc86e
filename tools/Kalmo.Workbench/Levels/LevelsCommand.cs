using System.ComponentModel;
using KALMO;
using QZ;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Builds the level file from the level source alone: every level, from the first to the credits record, is laid,
/// settled and recorded.
/// </summary>
sealed class LevelsCommand : Command<LevelsCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        Json_ClassicMapData[] built;
        try
        {
            built = LevelSources.ReadAll();
            LevelBuilder.RequireEvery(built, MapLayout.CreditsMapID);
        }
        catch (FormatException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        var path = settings.File.Length > 0 ? settings.File : LevelSources.LevelFile;
        // Each board settles on the stage of a map made of the source's own levels.
        LevelBuilder.Settle(built, new JsonClassicMap(built));
        foreach (var level in built)
            AnsiConsole.MarkupLine($"[green]{level.mapID}[/]: {level.spawnDatas.Sum(spawn => spawn.initBallDatas.Length)} balls, {level.wallDatas.Length} walls");
        File.WriteAllText(path, LevelBuilder.Write(built));
        Console.WriteLine(path);
        return 0;
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--file <PATH>"), Description("The level file to write; the game's own by default.")]
        public string File { get; init; } = "";
    }
}
