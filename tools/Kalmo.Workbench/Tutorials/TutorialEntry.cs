using KALMO;

namespace Kalmo.Workbench;

/// <summary>One entry of the game's tutorial tables: the tutorial, the level it opens on, and whether it is a preset one.</summary>
public sealed record TutorialEntry(ECompletedTutorial Tutorial, int Level, bool Preset)
{
    public string Table => Preset ? "preset" : "in-game";

    /// <summary>Every entry of both tables of the running game, preset first, each in the table's order.</summary>
    public static List<TutorialEntry> InTables()
    {
        var preset = (SO_PresetAnimatedTutorials.GetInstance()?.m_animatedTutorials ?? [])
            .Select(data => new TutorialEntry(data.tutorial.Prototype.completedTutorialType, data.mapID, true));
        var inGame = (SO_AnimatedTutorial.GetInstance()?.m_animatedTutorials ?? [])
            .Select(data => new TutorialEntry(data.tutorial.Prototype.completedTutorialType, data.mapID, false));
        return [.. preset, .. inGame];
    }
}
