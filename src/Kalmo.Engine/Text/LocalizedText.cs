using System.Globalization;

namespace Kalmo.Engine;

/// <summary>Keeps the label or text renderer of its object showing a term, with its parameters, in the chosen language.</summary>
public sealed class LocalizedText(string term = "") : Component
{
    readonly Dictionary<string, string> _parameters = [];
    TermTable? _writtenFrom;

    /// <summary>An empty term leaves the text alone.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            Rewrite();
        }
    } = term;

    /// <summary>Shows the text in capitals, as a caption does, whatever case the language writes the term in.</summary>
    public bool Capitals
    {
        get;
        set
        {
            field = value;
            Rewrite();
        }
    }

    public LocalizedText SetParameter(string parameter, string value)
    {
        if (_parameters.GetValueOrDefault(parameter) != value)
        {
            _parameters[parameter] = value;
            Rewrite();
        }
        return this;
    }

    public LocalizedText SetParameter(string parameter, long value) =>
        SetParameter(parameter, value.ToString(CultureInfo.InvariantCulture));

    internal void Rewrite()
    {
        _writtenFrom = null;
        if (!IsCreated || !enabled || Term.Length == 0)
            return;
        _writtenFrom = Localization.Table;
        var text = Localization.Fill(Localization.Get(Term), _parameters);
        Require<IText>().Text = Capitals ? text.ToUpperInvariant() : text;
    }

    protected override void OnEnable()
    {
        if (_writtenFrom != Localization.Table)
            Rewrite();
    }
}
