using KALMO;

namespace Kalmo.Workbench;

/// <summary>Where the level source and the level file live in the repository, and the levels the source holds.</summary>
public static class LevelSources
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder != null && !File.Exists(Path.Join(folder.FullName, "Kalmo.slnx")))
                folder = folder.Parent;
            return folder?.FullName ?? throw new DirectoryNotFoundException("The workbench runs from inside the repository.");
        }
    }

    public static string SourceFolder => Path.Join(Root, "tools", "Kalmo.Workbench", "Levels", "Source");

    public static string LevelFile => Path.Join(Root, "src", "Kalmo.Game", "Resources", JsonClassicMap.DIRECTORY, JsonClassicMap.FILENAME + ".json");

    /// <summary>Every level of every stretch's source, in id order.</summary>
    public static Json_ClassicMapData[] ReadAll() =>
    [
        .. Directory.GetFiles(SourceFolder, "*.levels").Order(StringComparer.Ordinal)
            .SelectMany(path =>
            {
                try { return LevelSource.Read(File.ReadAllText(path)); }
                catch (FormatException fault) { throw new FormatException($"{Path.GetFileName(path)}: {fault.Message}", fault); }
            })
            .OrderBy(level => level.mapID),
    ];
}
