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
    public static Json_ClassicMapData[] ReadAll() => ReadAll(SourceFolder);

    /// <summary>
    /// Every level of the source files in a folder, in id order; a level id written twice, in one file or in two, is
    /// refused with the files that hold it.
    /// </summary>
    public static Json_ClassicMapData[] ReadAll(string folder)
    {
        var read = Directory.GetFiles(folder, "*.levels").Order(StringComparer.Ordinal)
            .SelectMany(path =>
            {
                var name = Path.GetFileName(path);
                try { return LevelSource.Read(File.ReadAllText(path)).Select(level => (Level: level, File: name)); }
                catch (FormatException fault) { throw new FormatException($"{name}: {fault.Message}", fault); }
            })
            .ToList();
        foreach (var twice in read.GroupBy(entry => entry.Level.mapID).Where(group => group.Count() > 1))
            throw new FormatException($"Level {twice.Key} is written more than once: in {string.Join(" and ", twice.Select(entry => entry.File))}.");
        return [.. read.Select(entry => entry.Level).OrderBy(level => level.mapID)];
    }
}
