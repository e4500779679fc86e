namespace KALMO;

/// <summary>The language that a language button applies, by the name the language gives itself.</summary>
public sealed class SetLanguage : Component
{
    public required string m_language { get; init; }

    /// <summary>The language's terms when the game does not ship them, as a test gives them; otherwise none.</summary>
    public TermTable? m_table { get; init; }

    public bool IsCurrent => Localization.Table.Name == m_language;

    public void ApplyLanguage()
    {
        if (m_table != null)
            Localization.Table = m_table;
        else
            Localization.Language = m_language;
    }
}
