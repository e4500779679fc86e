using System.Reflection;
using KALMO;

namespace Kalmo.Workbench;

/// <summary>The term tables are valid, and hold every term that a template shows or that code passes as a "term" argument.</summary>
/// <param name="holders">The classes whose static members lead to templates.</param>
/// <param name="code">The classes whose code is searched for terms.</param>
public sealed class TermCheck(IEnumerable<Type> holders, IEnumerable<Type> code) : IContentCheck
{
    public TermCheck() : this(GameStatics.Types, typeof(KalmoGame).Assembly.GetTypes()) { }

    public string Name => "Terms";

    public IEnumerable<string> FindFaults()
    {
        var english = TermTable.Of("en").Texts;
        SortedDictionary<string, string> placeByTerm = new(StringComparer.Ordinal);
        AssetCheck.Walk(holders, value =>
        {
            if (value is LocalizedText text)
                placeByTerm[text.Term] = text.ToString();
        });
        foreach (var literal in Literals.In(code).Where(literal => TakesTerm(literal.Parameter)))
            placeByTerm[literal.Text] = literal.Place;
        // A win's word of praise is drawn by chance from a list of terms.
        foreach (var word in WinDescriptionData._WIN_DESCIPRTION)
            placeByTerm[word] = nameof(WinDescriptionData);
        return
        [
            .. TermTable.All.SelectMany(table => table.Problems),
            .. placeByTerm.Where(use => use.Key != "" && !english.ContainsKey(use.Key))
                .Select(use => $"{use.Value}: there is no term \"{use.Key}\""),
        ];
    }

    static bool TakesTerm(ParameterInfo parameter) =>
        parameter.Member.Name == $"set_{nameof(LocalizedText.Term)}"
        || parameter is { Name: { } name, Member.Name: not nameof(Localization.Has) } && (name == "term" || name.EndsWith("Term"));
}
