using KALMO;

namespace Kalmo.Workbench;

// Levels that look alike: a board is known by the shapes that its source draws it from, which the level file no longer
// names, so these rules read the shapes from the source and the rest of each level from the file.
public sealed partial class LevelCheck
{
    /// <summary>The shapes of every level of the level source, by level id.</summary>
    public static Dictionary<int, string[]> SourceShapes() =>
        Directory.GetFiles(LevelSources.SourceFolder, "*.levels").Order(StringComparer.Ordinal)
            .SelectMany(path => LevelSource.ShapeNames(File.ReadAllText(path)))
            .GroupBy(level => level.Key)
            .ToDictionary(level => level.Key, level => level.Last().Value);

    /// <summary>
    /// A line for each level whose board has the shape of the level just before it, and for each level that has the
    /// shape, the missions and the creatures of an earlier one. A shape is the set of shape names of a level's board;
    /// a level whose source draws it from none has no shape to compare and is left out.
    /// </summary>
    public static IEnumerable<string> FindLookalikes(IReadOnlyDictionary<int, string[]> shapes, IReadOnlyList<MapData> levels)
    {
        var shaped = levels.Where(level => shapes.TryGetValue(level.mapID, out var names) && names.Length > 0)
            .Select(level => (Level: level, Shape: ShapeOf(shapes[level.mapID]))).OrderBy(entry => entry.Level.mapID).ToList();
        foreach (var (before, after) in shaped.Zip(shaped.Skip(1)).Where(pair => pair.Second.Level.mapID == pair.First.Level.mapID + 1))
        {
            if (before.Shape == after.Shape)
                yield return $"Level {after.Level.mapID}: has the board shape of level {before.Level.mapID} ({after.Shape}); neighbours are drawn from different shapes";
        }
        var first = new Dictionary<string, int>();
        foreach (var (level, shape) in shaped)
        {
            var missions = string.Join(", ", level.missionDatas.Select(mission => $"{mission.missionType} {mission.collectTotal}").Order(StringComparer.Ordinal));
            var creatures = string.Join(", ", CampaignMechanics.All.Where(mechanic => mechanic.IsOn(level)).Select(mechanic => mechanic.Name));
            var likeness = $"the board shape ({shape}), the missions ({missions}) and the creatures ({(creatures.Length > 0 ? creatures : "none")})";
            if (!first.TryAdd(likeness, level.mapID))
                yield return $"Level {level.mapID}: has {likeness} of level {first[likeness]}";
        }
    }

    static string ShapeOf(string[] names) => string.Join(" ", names.Distinct().Order(StringComparer.Ordinal));
}
