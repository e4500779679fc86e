using System.ComponentModel;
using Spectre.Console;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>Writes a PNG of every shot, and a contact sheet of them.</summary>
sealed class ShotsCommand : Command<ShotsCommand.Settings>
{
    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        var shots = Shot.All.Where(shot => shot.Name.Contains(settings.Only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (shots.Count == 0)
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
        AnsiConsole.MarkupLine($"[{(files.Count == shots.Count ? "green" : "red")}]{files.Count} of {shots.Count} shots taken[/]");
        return files.Count == shots.Count ? 0 : 1;
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--out <DIR>", isRequired: true), Description("The folder for the pictures.")]
        public string Folder { get; init; } = "";

        [CommandOption("--only <NAME>"), Description("Only the shots whose name contains this.")]
        public string Only { get; init; } = "";
    }
}
