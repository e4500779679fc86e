/*
 * Rebuilds its list of level numbers whenever it is enabled; levelID follows the selected row by
 * parsing its text.
 */
using System.Globalization;

namespace KALMO;

/// <summary>The levels of the test popup, from the first of its range to the last.</summary>
public sealed class DropdownSetTestLevels : ADropdown
{
    List<string>? m_testLevelListString;

    public int m_startTestLevel { get; init; } = 1;
    public int m_endTestLevel { get; init; } = 1;

    public int levelID { get; private set; }

    public override void OnValueChanged(int index)
    {
        dropdown.Value = index;
        // With a start of 1, index 4 holds the text 5, so levelID becomes 5.
        levelID = int.Parse(dropdown.Options[dropdown.Value], CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_testLevelListString ??= [];
        for (var level = m_startTestLevel; level <= m_endTestLevel; level++)
            m_testLevelListString.Add(level.ToString(CultureInfo.InvariantCulture));
        dropdown.Options = m_testLevelListString;
        dropdown.Value = 0;
        // A start above the end gives an empty list and a levelID of 0.
        levelID = m_testLevelListString.Count > 0 ? int.Parse(m_testLevelListString[0], CultureInfo.InvariantCulture) : 0;
    }

    protected override void OnDisable()
    {
        // The list object is reused, so without this the next OnEnable would append the range
        // again.
        m_testLevelListString?.Clear();
        base.OnDisable();
    }
}
