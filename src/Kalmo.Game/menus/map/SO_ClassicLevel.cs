namespace KALMO;

/// <summary>The island table of the world map: one entry per island area, from the bottom.</summary>
public sealed class SO_ClassicLevel : SingletonScriptableObject<SO_ClassicLevel>
{
    public ClassicLevelAreaData[] classicLevelAreaDatas { get; init; } = [];

    /// <summary>Every page template of every area.</summary>
    public int GetTotalIslandCount()
    {
        var total = 0;
        foreach (var area in classicLevelAreaDatas)
            total += area.levelSelectionPagePrefabs.Length;
        return total;
    }

    [Authored]
    static SO_ClassicLevel Table() => new() { classicLevelAreaDatas = MapTemplates.Areas() };
}

/// <summary>One island area: its pages from the bottom up, and its sea.</summary>
public sealed record ClassicLevelAreaData(string areaName, ITemplate<LevelSelectionPageGO>[] levelSelectionPagePrefabs, ITemplate<Component>? m_seaGO);
