using System.ComponentModel;
using KALMO;
using QZ;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Makes the preset tutorials' boards from their recipes: each is laid in the level scene, left to settle and recorded
/// into the tutorial-board file, in place of the board of the same key. Boards without a recipe are kept as they are.
/// </summary>
sealed class BoardsCommand : Command<BoardsCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        var chosen = BoardRecipes.All.Where(recipe => settings.Only.Length == 0 || recipe.Key.ToString().Equals(settings.Only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No board is called \"{settings.Only}\"; the boards are {string.Join(", ", BoardRecipes.All.Keys)}.");
            return 1;
        }
        var path = settings.File.Length > 0 ? settings.File : DefaultFile();
        var document = File.Exists(path) ? JsonUtil.FromJson<JsonMapTutorial>(File.ReadAllText(path)) : new JsonMapTutorial();
        var boards = document.mapDatas.ToList();
        foreach (var (key, recipe) in chosen)
        {
            var board = BoardMaker.Make(recipe);
            var at = boards.FindIndex(old => old.presetTutorialType == key);
            if (at >= 0)
                boards[at] = board;
            else
                boards.Add(board);
            AnsiConsole.MarkupLine($"[green]{key}[/]: {board.initBallDatas.Length} balls, {board.wallDatas.Length} walls, {board.colorCrystalDatas.Length} crystals");
        }
        document.mapDatas = [.. boards.OrderBy(board => board.presetTutorialType)];
        File.WriteAllText(path, JsonUtil.ToJson(document, indented: true) + "\n");
        Console.WriteLine(path);
        return 0;
    }

    // The packaged file in the source tree that the command is run from.
    static string DefaultFile()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            var file = Path.Combine(folder.FullName, "src", "Kalmo.Game", "Resources", JsonMapTutorial.DIRECTORY, JsonMapTutorial.FILENAME + ".json");
            if (File.Exists(file))
                return file;
        }
        throw new FileNotFoundException("Run the command inside the game's source tree, or give the file with --file.");
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--only <BOARD>"), Description("Only the board of this key, such as BASIC.")]
        public string Only { get; init; } = "";

        [CommandOption("--file <PATH>"), Description("The tutorial-board file to write; the game's own by default.")]
        public string File { get; init; } = "";
    }
}
