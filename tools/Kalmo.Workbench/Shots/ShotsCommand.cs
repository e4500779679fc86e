using System.ComponentModel;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// Writes a PNG of every shot, and a contact sheet of them. The pages of all levels' starting boards take a minute, so
/// they come only when <c>--only</c> names them.
/// </summary>
sealed class ShotsCommand : Command<ShotsCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        var shots = Shot.All.Where(shot => Named(shot.Name, settings.Only)).ToList();
        var pages = settings.Only == "" ? [] : LevelSheet.All().Where(page => Named(page.Name, settings.Only)).ToList();
        if (shots.Count + pages.Count == 0)
        {
            Console.Error.WriteLine($"No shot's name contains \"{settings.Only}\".");
            return 1;
        }
        Directory.CreateDirectory(settings.Folder);
        List<string> files = [];
        foreach (var shot in shots)
        {
            var file = Path.Combine(settings.Folder, shot.Name + ".png");
            var fault = Faults.Of(shot.Name, () => File.WriteAllBytes(file, shot.Take())).FirstOrDefault();
            if (fault is null)
                files.Add(file);
            Console.WriteLine(fault ?? file);
        }
        if (files.Count > 0)
            ContactSheet.Write(files, Path.Combine(settings.Folder, "contact-sheet.png"));
        var taken = files.Count;
        var remarked = 0;
        foreach (var page in pages)
        {
            var file = Path.Combine(settings.Folder, page.Name + ".png");
            List<string> remarks = [];
            var fault = Faults.Of(page.Name, () => remarks = page.Write(file)).FirstOrDefault();
            remarks.ForEach(Console.WriteLine);
            remarked += remarks.Count;
            taken += fault is null ? 1 : 0;
            Console.WriteLine(fault ?? file);
        }
        var all = shots.Count + pages.Count;
        AnsiConsole.MarkupLine($"[{(taken == all ? "green" : "red")}]{taken} of {all} shots taken[/]");
        // A remark on a page of boards names a broken board: the pictures are there, and the run still fails.
        if (remarked > 0)
            AnsiConsole.MarkupLine($"[red]{remarked} boards remarked on[/]");
        return taken == all && remarked == 0 ? 0 : 1;
    }

    static bool Named(string name, string only) => name.Contains(only, StringComparison.OrdinalIgnoreCase);

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--out <DIR>", isRequired: true), Description("The folder for the pictures.")]
        public string Folder { get; init; } = "";

        [CommandOption("--only <NAME>"), Description("Only the shots whose name contains this; \"levels\" for the pages of every level's starting board.")]
        public string Only { get; init; } = "";
    }
}
