using System.Globalization;
using System.Text.RegularExpressions;

namespace Kalmo.Engine;

/// <summary>Turns terms into texts of the chosen language. A text names its parameters in braces: "Level {Number}".</summary>
public static partial class Localization
{
    const string DefaultCode = "en";

    /// <summary>The names of the languages on offer.</summary>
    public static IEnumerable<string> Languages => TermTable.All.Select(table => table.Name);

    /// <summary>The chosen language's name; setting it rewrites every localised text.</summary>
    public static string Language
    {
        get => Table.Name;
        set
        {
            if (TermTable.All.FirstOrDefault(table => table.Name == value) is { } chosen)
                Table = chosen;
            else
                Log.Error($"There is no language \"{value}\".");
        }
    }

    /// <summary>The chosen language's terms; what it lacks is taken from English.</summary>
    public static TermTable Table
    {
        get => Runtime.Current.Terms ?? TermTable.Of(DefaultCode);
        set
        {
            Runtime.Current.Terms = value;
            foreach (var text in Scene.FindAll<LocalizedText>())
                text.Rewrite();
        }
    }

    [GeneratedRegex(@"\{([A-Za-z]\w*)\}")]
    private static partial Regex Parameter { get; }

    public static bool Has(string term) => Find(term) is not null;

    /// <summary>A term's text. A missing term is logged as an error and stands for itself.</summary>
    public static string Get(string term)
    {
        if (Find(term) is { } text)
            return text;
        Log.Error($"There is no term \"{term}\".");
        return term;
    }

    /// <summary>A term's text with its parameters filled in: <c>Get("LEVEL", ("Number", 7))</c>.</summary>
    public static string Get(string term, params (string Name, object Value)[] parameters) =>
        Fill(Get(term), parameters.ToDictionary(
            parameter => parameter.Name, parameter => Convert.ToString(parameter.Value, CultureInfo.InvariantCulture) ?? ""));

    internal static string Fill(string text, Dictionary<string, string> parameters) =>
        Parameter.Replace(text, match => parameters.GetValueOrDefault(match.Groups[1].Value, match.Value));

    internal static bool HasOpenParameter(string text) => Parameter.IsMatch(text);

    static string? Find(string term) =>
        Table.Texts.GetValueOrDefault(term) ?? TermTable.Of(DefaultCode).Texts.GetValueOrDefault(term);
}
