using System.ComponentModel;
using KALMO;
using QZ;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Builds the level file from the level source: every level of the source is laid, settled and recorded in place of the
/// file's level of the same id; levels the source does not hold yet are kept as they are.
/// </summary>
sealed class LevelsCommand : Command<LevelsCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        Json_ClassicMapData[] built;
        try
        {
            built = LevelSources.ReadAll();
        }
        catch (FormatException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        var path = settings.File.Length > 0 ? settings.File : LevelSources.LevelFile;
        var file = JsonUtil.FromJson<JsonClassicMap>(File.ReadAllText(LevelSources.LevelFile));
        LevelBuilder.Settle(built, file);
        foreach (var level in built)
            AnsiConsole.MarkupLine($"[green]{level.mapID}[/]: {level.spawnDatas.Sum(spawn => spawn.initBallDatas.Length)} balls, {level.wallDatas.Length} walls");
        File.WriteAllText(path, LevelBuilder.Write(LevelBuilder.Merge(file.mapDatas, built)));
        Console.WriteLine(path);
        return 0;
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--file <PATH>"), Description("The level file to write; the game's own by default.")]
        public string File { get; init; } = "";
    }
}
