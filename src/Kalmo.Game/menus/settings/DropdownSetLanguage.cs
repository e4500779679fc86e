namespace KALMO;

/// <summary>The list of languages; English is the one the game ships.</summary>
public sealed class DropdownSetLanguage : ADropdown
{
    readonly List<string> m_languageList = [];

    public string m_currentLanguage { get; init; } = "English";

    public override void OnValueChanged(int index)
    {
        dropdown.Value = index;
        Localization.Language = dropdown.Options[dropdown.Value];
    }

    protected override void OnCreate()
    {
        m_languageList.Clear();
        m_languageList.Add("English");
        dropdown.Options = m_languageList;
        // Chosen before the listener is bound: this is a showing, not a choice.
        dropdown.Value = Math.Max(0, m_languageList.IndexOf(m_currentLanguage));
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        m_languageList.Clear();
        base.OnDestroy();
    }
}
