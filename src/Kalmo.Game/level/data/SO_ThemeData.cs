namespace KALMO;

/// <summary>The level themes: by a level's id, the colours of its screen.</summary>
public sealed class SO_ThemeData : SingletonScriptableObject<SO_ThemeData>
{
    public Color m_defaultMissionTextColor = Palette.Ink;
    public ThemeData[] m_themeDatas = [];

    /// <summary>Gives every label the mission text colour of the level.</summary>
    public void SetMissionTextColor(int mapID, Label[] missionTexts)
    {
        var color = m_defaultMissionTextColor;
        if (Find(mapID) is { } theme)
            color = theme.missionTextColor;
        else
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Classic Theme Data is not found for MapID {0}", mapID));
        foreach (var text in missionTexts)
            text.Color = color;
    }

    ThemeData? Find(int mapID) => Array.Find(m_themeDatas, theme => theme.mapIDRange.minValue <= mapID && mapID <= theme.mapIDRange.maxValue);

    [Authored]
    static SO_ThemeData Themes() => new()
    {
        m_themeDatas = [new() { mapIDRange = new(1, 360), missionTextColor = Palette.Ink }],
    };

    /// <summary>One theme and the levels it covers.</summary>
    public sealed class ThemeData
    {
        public RangedInt mapIDRange;
        public Color missionTextColor = Palette.Ink;
    }
}
