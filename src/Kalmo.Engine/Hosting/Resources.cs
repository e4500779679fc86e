using System.Collections.Concurrent;
using System.Reflection;

namespace Kalmo.Engine;

/// <summary>The files packaged with the game, by their path below its Resources folder ("Art/ui/panel.svg").</summary>
public static class Resources
{
    static readonly ConcurrentDictionary<string, (Assembly Assembly, string Name)> Files = new();

    public static void Mount(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames())
            Files[name.Replace('\\', '/')] = (assembly, name);
    }

    public static bool Exists(string path) => Files.ContainsKey(path);

    /// <summary>Every file at or below a folder ("Art/"), in ordinal order.</summary>
    public static IEnumerable<string> List(string folder) =>
        Files.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static Stream Open(string path) => Files.TryGetValue(path, out var file)
        ? file.Assembly.GetManifestResourceStream(file.Name)!
        : throw new FileNotFoundException($"There is no resource \"{path}\".");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }
}
