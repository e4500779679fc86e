/*
 * Answers, for a map number, which in-game tutorial runs there, its type and its picture. The
 * three lookups share Last, so they agree on one entry, and a missing table or map gives NONE or
 * null. The auto-count tutorial is held apart and matched by its own map.
 */
namespace KALMO;

/// <summary>Which level runs which in-game tutorial; where a map is listed twice, the later entry counts.</summary>
public sealed class SO_AnimatedTutorial : SingletonScriptableObject<SO_AnimatedTutorial>
{
    public AnimatedTutorialData[]? m_animatedTutorials { get; set; }

    public AnimatedTutorialData? m_setAutoCountTutorial { get; init; }

    public bool hasTutorials => m_animatedTutorials is { Length: > 0 };

    /// <summary>
    /// False when none is set, since a null map number equals no int.
    /// </summary>
    public bool hasSetAutoCountTutorial(int mapID) => m_setAutoCountTutorial?.mapID == mapID;

    public ITemplate<ATutorial>? GetSetAutoCountTutorial() => m_setAutoCountTutorial?.tutorial;

    public ECompletedTutorial GetTutorialTypeByMapID(int mapID) =>
        Last(mapID)?.tutorial.Prototype.completedTutorialType ?? ECompletedTutorial.NONE;

    public ITemplate<ATutorial>? GetTutorialByMapID(int mapID) => Last(mapID)?.tutorial;

    public Sprite? GetLevelSpriteByMapID(int mapID) => Last(mapID)?.mechanicSprite;

    /// <summary>
    /// OrderBy is stable, so entries of one map keep their order and Last finds the same one
    /// afterwards.
    /// </summary>
    public void SortByMapID()
    {
        if (m_animatedTutorials is not null)
            m_animatedTutorials = [.. m_animatedTutorials.OrderBy(data => data.mapID)];
    }

    AnimatedTutorialData? Last(int mapID)
    {
        AnimatedTutorialData? found = null;
        foreach (var data in m_animatedTutorials ?? [])
        {
            if (data.mapID == mapID)
                found = data;
        }
        return found;
    }

    [Authored]
    static SO_AnimatedTutorial Table() => new() { m_animatedTutorials = [.. TutorialTables.InGame] };
}
