namespace KALMO;

/// <summary>Which level opens with which preset tutorial and board; where a map is listed twice, the first entry runs.</summary>
public sealed class SO_PresetAnimatedTutorials : SingletonScriptableObject<SO_PresetAnimatedTutorials>
{
    public PresetAnimatedTutorialData[]? m_animatedTutorials { get; set; }

    public bool hasTutorials => m_animatedTutorials is { Length: > 0 };

    public bool hasTutorialWithMapID(int mapID) => First(mapID) is not null;

    public ECompletedTutorial GetTutorialTypeByMapID(int mapID) =>
        First(mapID)?.tutorial.Prototype.completedTutorialType ?? ECompletedTutorial.NONE;

    public ITemplate<APresetTutorial>? GetTutorialByMapID(int mapID, out EPresetTutorial presetTutorial)
    {
        var data = First(mapID);
        presetTutorial = data?.presetTutorialType ?? EPresetTutorial.NONE;
        return data?.tutorial;
    }

    /// <summary>Unlike the tutorial itself, the picture comes from the last entry of the map.</summary>
    public Sprite? GetLevelSpriteByMapID(int mapID)
    {
        Sprite? sprite = null;
        foreach (var data in m_animatedTutorials ?? [])
        {
            if (data.mapID == mapID)
                sprite = data.mechanicSprite;
        }
        return sprite;
    }

    public void SortByMapID()
    {
        if (m_animatedTutorials is not null)
            m_animatedTutorials = [.. m_animatedTutorials.OrderBy(data => data.mapID)];
    }

    PresetAnimatedTutorialData? First(int mapID)
    {
        foreach (var data in m_animatedTutorials ?? [])
        {
            if (data.mapID == mapID)
                return data;
        }
        return null;
    }

    [Authored]
    static SO_PresetAnimatedTutorials Table() => new() { m_animatedTutorials = [.. TutorialTables.Preset] };
}
