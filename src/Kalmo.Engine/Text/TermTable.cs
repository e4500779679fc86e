using System.Collections.Concurrent;
using System.Text.Json;

namespace Kalmo.Engine;

/// <summary>The terms of one language, merged from every JSON file in its folder below Text.</summary>
public sealed class TermTable
{
    const string Folder = "Text/";
    const string NameTerm = "Language name";

    static readonly ConcurrentDictionary<string, TermTable> ByCode = new();

    readonly Dictionary<string, string> _texts = [];
    readonly List<string> _problems = [];

    /// <param name="files">Each file's name and its content, an object of terms and their texts.</param>
    public TermTable(string code, IEnumerable<(string Name, string Json)> files)
    {
        Code = code;
        foreach (var (name, json) in files)
        {
            try
            {
                Merge(name, json);
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException)
            {
                _problems.Add($"{name} is not a table of texts: {failure.Message}");
            }
        }
    }

    /// <summary>The table of every language that the game ships.</summary>
    public static IEnumerable<TermTable> All => Resources.List(Folder).Select(path => path.Split('/')[1]).Distinct().Select(Of);

    /// <summary>The name of the language's folder, such as "en".</summary>
    public string Code { get; }

    /// <summary>What the language calls itself, such as "English".</summary>
    public string Name => _texts.GetValueOrDefault(NameTerm, Code);

    public IReadOnlyDictionary<string, string> Texts => _texts;

    /// <summary>Files that could not be read, and terms that are given two different texts.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public static TermTable Of(string code) => ByCode.GetOrAdd(code, Load);

    static TermTable Load(string code) => new(code, Resources.List($"{Folder}{code}/")
        .Where(path => path.EndsWith(".json", StringComparison.Ordinal))
        .Select(path => (path, Resources.ReadText(path))));

    void Merge(string name, string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var text = entry.Value.GetString() ?? "";
            if (!_texts.TryAdd(entry.Name, text) && _texts[entry.Name] != text)
                _problems.Add($"{name} gives the term \"{entry.Name}\" a second, different text.");
        }
    }
}
