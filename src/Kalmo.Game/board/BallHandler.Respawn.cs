/*
 * Chooses and places the balls that refill the board, and runs the opening fill. A kill job calls
 * SpawnBallWithKilledInfo, which passes through SpawnRandomBallAt to either the number or the
 * special branch; a special that cannot be had falls back to a number where the point has them.
 * Specials draw their number and colour from the two dictionaries, which hold what
 * RebuildNumberAndColorSets last read from the spawn points, so a change to a point's data shows
 * in those draws only after a rebuild.
 */
using System.Globalization;

namespace KALMO;

public partial class BallHandler
{
    /// <summary>
    /// Keyed by spawn point ID. The tutorial's point and points without number data have no entry
    /// here or in the colour dictionary.
    /// </summary>
    readonly Dictionary<int, HashSet<int>> m_currentNumberDict = [];
    readonly Dictionary<int, HashSet<EColor>> m_currentColorDict = [];
    /// <summary>
    /// Only whether it is empty matters: all points enter together and leave together. ClearLevel
    /// empties it too, because it stops the routine that would have done so.
    /// </summary>
    readonly List<SpawnPoint> m_tempSpawnPoint = [];

    /// <summary>No spawn point is still putting down its starting balls.</summary>
    public bool finishSpawned => m_tempSpawnPoint.Count == 0;

    /// <summary>Every number that some spawn point drops; a new set at every call.</summary>
    public HashSet<int> globalNumberSet => UnionOf(m_currentNumberDict);

    /// <summary>Every colour that some spawn point drops; a new set at every call.</summary>
    public HashSet<EColor> globalColorSet => UnionOf(m_currentColorDict);

    public int[] globalNumbers => [.. globalNumberSet];

    public EColor[] globalColors => [.. globalColorSet];

    /// <summary>
    /// The result is a copy, which lets DrawOtherThan remove from it without touching the
    /// dictionaries.
    /// </summary>
    static HashSet<T> UnionOf<T>(Dictionary<int, HashSet<T>> perSpawnPoint)
    {
        var union = new HashSet<T>();
        foreach (var set in perSpawnPoint.Values)
            union.UnionWith(set);
        return union;
    }

    /// <summary>The ordinary replacement of a killed ball: a static point refills the very place, any other sends one in.</summary>
    public Ball? SpawnBallWithKilledInfo(KilledInfo info)
    {
        var spawnPoint = GetSpawnPoint(info.spawnPointID);
        if (spawnPoint == null)
            return WarnMissingPoint(info.spawnPointID);
        return spawnPoint.staticGravity
            ? SpawnRandomBallWithKilledPosition(spawnPoint.areaID, info.spawnPointID, info.position)
            : SpawnRandomBall(spawnPoint.areaID, info.spawnPointID);
    }

    public Ball? SpawnRandomBall(int areaID, int spawnPointID) => SpawnRandomBallAt(areaID, spawnPointID, null);

    public Ball? SpawnRandomBallWithKilledPosition(int areaID, int spawnPointID, Vector3 killedPosition) =>
        SpawnRandomBallAt(areaID, spawnPointID, killedPosition);

    /// <summary>
    /// A null position lets the point choose the place. Returns null when the point is gone or has
    /// neither numbers nor specials to drop.
    /// </summary>
    Ball? SpawnRandomBallAt(int areaID, int spawnPointID, Vector3? position)
    {
        var spawnPoint = GetSpawnPoint(spawnPointID);
        if (spawnPoint == null)
            return WarnMissingPoint(spawnPointID);
        if (spawnPoint.hasNumberData)
        {
            // Matters only for a point with number data; one that has specials alone goes to the
            // last line whatever these flags say.
            var special = spawnPoint.spawnSpecialOnly || spawnPoint.isSpawnSpecial;
            return special ? SpawnRandomSpecial(areaID, spawnPointID, position)
                : SpawnRandomNumber(areaID, spawnPointID, position ?? spawnPoint.GetSpawnPosition(), true);
        }
        return spawnPoint.hasSpecialData ? SpawnRandomSpecial(areaID, spawnPointID, position) : null;
    }

    public Ball? SpawnRandomNumber(int areaID, int spawnPointID)
    {
        var spawnPoint = GetSpawnPoint(spawnPointID);
        return spawnPoint != null ? SpawnRandomNumber(areaID, spawnPointID, spawnPoint.GetSpawnPosition(), true) : WarnMissingPoint(spawnPointID);
    }

    public Ball? SpawnRandomNumber(int areaID, int spawnPointID, Vector3 position, bool addForce)
    {
        var spawnPoint = GetSpawnPoint(spawnPointID);
        if (spawnPoint == null || !spawnPoint.hasNumberData)
            return null;
        // Colour and number come from the same entry, so an ordinary ball shows only pairs that
        // the point lists. Specials draw the two separately.
        var data = spawnPoint.GetRandomNumberData();
        return SpawnNumeric(areaID, spawnPointID, data.GetRandomNumeric().number, data.colorType, position, addForce);
    }

    public Ball? SpawnRandomNumberWithKilledPosition(int areaID, int spawnPointID, Vector3 killedPosition) =>
        SpawnRandomNumber(areaID, spawnPointID, killedPosition, true);

    public Ball? SpawnRandomSpecial(int areaID, int spawnPointID) => SpawnRandomSpecial(areaID, spawnPointID, (Vector3?)null);

    /// <summary>
    /// The cast selects the private overload that takes a nullable position; without it this method
    /// would call itself without end.
    /// </summary>
    public Ball? SpawnRandomSpecial(int areaID, int spawnPointID, Vector3 position) => SpawnRandomSpecial(areaID, spawnPointID, (Vector3?)position);

    public Ball? SpawnRandomSpecialWithKilledPosition(int areaID, int spawnPointID, Vector3 killedPosition) =>
        SpawnRandomSpecial(areaID, spawnPointID, (Vector3?)killedPosition);

    // The colour is drawn first. With every special at its cap, a point with numbers drops a number instead, at the
    // killed place when there is one, so that a static point's board keeps no hole.
    Ball? SpawnRandomSpecial(int areaID, int spawnPointID, Vector3? position)
    {
        var spawnPoint = GetSpawnPoint(spawnPointID);
        if (spawnPoint == null)
            return WarnMissingPoint(spawnPointID);
        // A colour-based point draws among its own colours, any other among those of all points in
        // the dictionary.
        var color = spawnPoint.colorBasedSpawnPoint ? GetRandomColorType(spawnPointID) : GetRandomColorType();
        var special = spawnPoint.GetRandomSpecialData(catalogue);
        if (special == null)
            return spawnPoint.hasNumberData ? SpawnRandomNumber(areaID, spawnPointID, position ?? spawnPoint.GetSpawnPosition(), true) : null;
        var template = catalogue.GetPrefabSpecial(special.specialType);
        if (template == null)
            return null;
        var at = position ?? spawnPoint.GetSpawnPosition();
        // A linkable special needs a number as well as a colour, so it has its own way of being
        // made.
        if (template.Prototype is ILinkable)
            return SpawnSpecialNumber(template, areaID, spawnPointID, DrawNumberFor(spawnPoint), color, at);
        return SpawnSpecialTemplate(areaID, spawnPointID, template, at, color);
    }

    /// <summary>A special of the given template with a number and colour drawn as the point draws them.</summary>
    public Ball? SpawnSpecialBall(int areaID, int spawnPointID, ITemplate<Ball> prefab, Vector3 spawnPos)
    {
        var spawnPoint = GetSpawnPoint(spawnPointID);
        // A merged bomb needs no draw from its point, so it is made even where the point is gone.
        if (spawnPoint == null)
            return prefab.Prototype is ILinkable ? WarnMissingPoint(spawnPointID) : SpawnSpecialTemplate(areaID, spawnPointID, prefab, spawnPos, EColor.NONE);
        var number = DrawNumberFor(spawnPoint);
        var color = spawnPoint.colorBasedSpawnPoint ? GetRandomColorType(spawnPointID) : GetRandomColorType();
        return prefab.Prototype is ILinkable ? SpawnSpecialNumber(prefab, areaID, spawnPointID, number, color, spawnPos)
            : SpawnSpecialTemplate(areaID, spawnPointID, prefab, spawnPos, color);
    }

    /// <summary>
    /// Only a pupa takes the colour; for other templates the drawn colour is dropped.
    /// </summary>
    Ball SpawnSpecialTemplate(int areaID, int spawnPointID, ITemplate<Ball> template, Vector3 position, EColor color) =>
        template.Prototype is BallPupa ? SpawnSpecialColorWithoutNumeric(template, areaID, spawnPointID, color, position)
            : SpawnBall(areaID, spawnPointID, template, position, true);

    /// <summary>
    /// The -1 is the number to ignore, and so also the result when the point has no numbers. The
    /// draw over all points gives 0 when there are none.
    /// </summary>
    int DrawNumberFor(SpawnPoint spawnPoint) => spawnPoint.numberBasedSpawnPoint ? GetRandomNumber(-1, spawnPoint.ID) : GetRandomNumber();

    public int GetRandomNumber()
    {
        var numbers = globalNumbers;
        return numbers.Length == 0 ? 0 : numbers[Rng.Range(0, numbers.Length)];
    }

    public int GetRandomNumber(int ignoreNumber) => DrawOtherThan(globalNumberSet, ignoreNumber);

    public int GetRandomNumber(int ignoreNumber, int spawnPointID)
    {
        if (!m_currentNumberDict.TryGetValue(spawnPointID, out var numbers))
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "SpawnPoint::{0} does not exist in Number Dictionary", spawnPointID));
        // The set is copied because DrawOtherThan removes from what it gets; otherwise the point
        // would lose that number until the next rebuild. An unknown point gives an empty set, and
        // so the ignored number back.
        return DrawOtherThan(numbers != null ? [.. numbers] : [], ignoreNumber);
    }

    public EColor GetRandomColorType()
    {
        var colors = globalColors;
        return colors.Length == 0 ? EColor.NONE : colors[Rng.Range(0, colors.Length)];
    }

    public EColor GetRandomColorType(int spawnPointID)
    {
        if (!m_currentColorDict.TryGetValue(spawnPointID, out var colors) || colors.Count == 0)
            return EColor.NONE;
        return colors.ElementAt(Rng.Range(0, colors.Count));
    }

    /// <summary>A colour of the point other than the ignored one, and other than the current one while another is left.</summary>
    public EColor GetRandomColorType(EColor currentColor, EColor ignoreColorType, int spawnPointID)
    {
        if (!m_currentColorDict.TryGetValue(spawnPointID, out var set))
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "SpawnPoint::{0} does not exist in Color Dictionary", spawnPointID));
        var colors = set != null ? set.Where(color => color != ignoreColorType).ToList() : [];
        if (colors.Count == 0)
            return ignoreColorType;
        // Must come before the loop, which would never end if the single colour left were the
        // current one. With two or more, the set's colours differ, so one other than the current
        // is there to be drawn. From A, B and C with B ignored and A current, the result is C;
        // from A and B it is A again.
        if (colors.Count == 1)
            return colors[0];
        EColor drawn;
        do
            drawn = colors[Rng.Range(0, colors.Count)];
        while (drawn == currentColor);
        return drawn;
    }

    /// <summary>
    /// Changes the set it is given, so callers pass one of their own. From 2, 4 and 8 with 4
    /// ignored it gives 2 or 8; from 4 alone it gives 4 back.
    /// </summary>
    static int DrawOtherThan(HashSet<int> numbers, int ignoreNumber)
    {
        numbers.Remove(ignoreNumber);
        return numbers.Count == 0 ? ignoreNumber : numbers.ElementAt(Rng.Range(0, numbers.Count));
    }

    Ball? WarnMissingPoint(int spawnPointID)
    {
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "SpawnPointID does not exist :: {0}", spawnPointID));
        return null;
    }

    void RebuildNumberAndColorSets()
    {
        m_currentNumberDict.Clear();
        m_currentColorDict.Clear();
        foreach (var (id, spawnPoint) in spawnPointDict)
        {
            // Skipping the tutorial's point keeps its numbers and colours out of the draws over
            // all points.
            if (id == m_tutorialSpawnPointID || spawnPoint == null)
                continue;
            foreach (var data in spawnPoint.GetAllNumberDatas())
            {
                // Entries are made inside the loop over the data, so a point without any gets
                // none. Data without numerics still adds its colour.
                if (!m_currentColorDict.TryGetValue(id, out var colors))
                    m_currentColorDict[id] = colors = [];
                if (!m_currentNumberDict.TryGetValue(id, out var numbers))
                    m_currentNumberDict[id] = numbers = [];
                colors.Add(data.colorType);
                foreach (var numeric in data.numerics ?? [])
                    numbers.Add(numeric.number);
            }
        }
    }

    // The points fill the board one after another; the balls stay frozen until every point is done.
    IEnumerator SpawnInitBalls(SpawnPoint[] spawnPoints, SpawnData[] spawnDatas, AttachData[] attachDatas)
    {
        // With no points the routine ends here, and the event at the end is not sent.
        if (spawnPoints.Length == 0)
            yield break;
        m_tempSpawnPoint.AddRange(spawnPoints);
        // Points and data are paired by index, and the shorter array ends the loop; a point beyond
        // the data gets no starting balls. Each point's fill is yielded before the next one
        // begins.
        for (var i = 0; i < spawnPoints.Length && i < spawnDatas.Length; i++)
            yield return spawnPoints[i].RecreateInitBalls(spawnDatas[i].initBlockDatas ?? [], spawnDatas[i].initBirdCageDatas ?? [], attachDatas);
        yield return Wait.EndOfFrame;
        // Emptied before the event is added, so that whoever handles it finds finishSpawned true.
        m_tempSpawnPoint.Clear();
        EventManager.AddEvent(new EventBall_WaitFinishSpawnBall());
    }
}
