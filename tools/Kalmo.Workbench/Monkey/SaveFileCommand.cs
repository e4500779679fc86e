using System.ComponentModel;
using System.Globalization;
using KALMO;
using QZ;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Prints what a save file holds, one line: the coins, then each kept result as level:score:stars:medal; "none" when
/// there is no file. Fails with one line when the game could not read it. With <c>--advanced</c> it first writes the save
/// of a player some way into the game (the monkey's, from the seed given) in the file's place.
/// </summary>
sealed class SaveFileCommand : Command<SaveFileCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        if (settings.Advanced is { } seed)
            WriteAdvanced(settings.Path, seed);
        if (!File.Exists(settings.Path))
        {
            Console.WriteLine("none");
            return 0;
        }
        if (Read(settings.Path) is not { } save)
        {
            Console.WriteLine($"{settings.Path} cannot be read");
            return 1;
        }
        var results = save.classicResultDataList.OrderBy(result => result.mapID)
            .Select(result => string.Create(CultureInfo.InvariantCulture,
                $"{result.mapID}:{result.totalScore}:{(int)result.starResult}:{(int)result.medalResult}"));
        Console.WriteLine(string.Join(' ', [$"coins {save.coin.ToString(CultureInfo.InvariantCulture)}", .. results]));
        return 0;
    }

    // Read as the game reads it at start-up, in a game of its own so that the reading can log.
    static SaveData_V3? Read(string path)
    {
        SaveData_V3? save = null;
        try
        {
            using var game = Playtest.Empty();
            save = FileUtils.LoadData<SaveData_V3>(path) is { powerupDict: not null } stored ? stored : null;
        }
        catch (PlaytestException)
        {
            // The reading logged why it failed, and the answer is none.
        }
        return save;
    }

    static void WriteAdvanced(string path, int seed)
    {
        using var game = Playtest.Empty(new() { Seed = seed, Prepare = _ => Monkey.AdvancedSave(new Random(seed)) });
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        File.Copy(SaveData_V3.FILEPATH, path, overwrite: true);
    }

    public sealed class Settings : CommandSettings
    {
        [CommandArgument(0, "<PATH>"), Description("The save file.")]
        public string Path { get; init; } = "";

        [CommandOption("--advanced <SEED>"), Description("First writes an advanced player's save, from the seed, in its place.")]
        public int? Advanced { get; init; }
    }
}
