using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The level that gives the physics most to do. Of the levels that start with the most balls free to fall, each is
/// opened at rest, shaken as the bench shakes it, and left to settle; the one whose solver meets the most dynamic bodies
/// awake and touching contacts among them, summed over the steps of the settling, is the busiest. Levels whose pile never
/// comes to rest have no quiet board to time, and are passed over.
/// </summary>
public static class BusiestLevel
{
    const int Candidates = 8;
    const int SettleSteps = 120;

    /// <summary>The busiest level and its measure, in bodies and contacts met over the settling steps.</summary>
    public readonly record struct Choice(int Level, int FreeBalls, long Work, int Tried);

    public static Choice Find()
    {
        JsonClassicMap file;
        using (Playtest.Empty())
            JsonClassicMap.Load(out file);
        Choice? best = null;
        var tried = 0;
        foreach (var level in file.mapDatas.OrderByDescending(FreeBalls).ThenBy(level => level.mapID).Take(Candidates))
        {
            tried++;
            if (Work(level.mapID) is { } work && (best is null || work > best.Value.Work))
                best = new(level.mapID, FreeBalls(level), work, 0);
        }
        return best is { } found ? found with { Tried = tried }
            : throw new PlaytestException($"None of the {tried} levels with the most free balls came to rest.");
    }

    /// <summary>The balls that the level's board starts with outside spawn areas that hold their balls in place.</summary>
    public static int FreeBalls(Json_ClassicMapData level) =>
        level.spawnDatas.Where(spawn => !spawn.staticGravity).Sum(spawn => spawn.initBallDatas.Length);

    static long? Work(int levelID)
    {
        try
        {
            using var level = LevelAtRest.Open(levelID);
            LevelAtRest.Shake(new Random(1));
            long work = 0;
            for (var step = 0; step < SettleSteps; step++)
            {
                level.Frames(1);
                var (bodies, contacts) = Physics.Workload();
                work += bodies + contacts;
            }
            return work;
        }
        catch (PlaytestException)
        {
            return null;
        }
    }
}
