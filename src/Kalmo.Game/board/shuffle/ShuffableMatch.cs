namespace KALMO;

/// <summary>
/// For one area, or for areas whose balls touch, finds an arrangement of the shuffable balls that holds a valid link:
/// a split of one colour's balls into groups with valid totals, and for each group a chain of positions to put them on.
/// </summary>
public partial class ShuffableMatch
{
    /// <summary>The longest stretch of balls, in array positions, that one number sequence may span.</summary>
    public static int _MAX_BALL_SEARCH = 15;

    /// <summary>Steps of the sequence and chain searches tried in one frame before they wait for the next.</summary>
    public const int STEPS_PER_FRAME = 4000;

    /// <summary>Splits of different shapes kept for each number of balls.</summary>
    public const int MAX_STORED_PER_SIZE = 256;

    readonly SO_Touch so_touch;
    readonly Component m_monoParent;
    readonly int m_lastDigit;
    EColor[] m_colorKeys = [];
    List<Ball> m_rainbowList = [];
    Dictionary<EColor, Ball[]> m_ballByColorDict = [];
    Dictionary<int, List<List<Ball[]>>> m_foundNumberDict = [];
    Ball[] m_balls = [];
    Dictionary<Ball, List<Ball>> m_nearbyDict = [];
    Dictionary<int, Ball[]> m_pointByAreaDict = [];
    List<Ball[]>? m_finalNumberList;
    List<Ball[]> m_finalPointList = [];
    int m_stepsThisFrame;
    bool m_sequenceFound;
    HashSet<string> m_storedShapes = [];

    public ShuffableMatch(SO_Touch so_touch, Component monoParent, int lastDigit)
    {
        this.so_touch = so_touch;
        m_monoParent = monoParent;
        m_lastDigit = lastDigit;
    }

    public bool hasFoundNumbers => m_foundNumberDict.Count > 0;

    public bool hasFoundMatch => m_finalNumberList is { Count: > 0 } && m_finalPointList.Exists(chain => chain.Length > 0);

    /// <summary>The groups of the chosen split; ball k of a group goes to position k of its chain.</summary>
    public List<Ball[]> finalNumberList => m_finalNumberList ?? [];

    /// <summary>
    /// One chain of positions for each group of <see cref="finalNumberList"/>, by the same index; empty for a group
    /// that got none, whose balls are placed like the balls of no group.
    /// </summary>
    public List<Ball[]> finalPointList => m_finalPointList;

    public void AddBalls(int areaID, EColor colorType, Ball[] balls)
    {
        m_ballByColorDict[colorType] = m_ballByColorDict.TryGetValue(colorType, out var old) ? [.. old, .. balls] : balls;
        m_pointByAreaDict[areaID] = m_pointByAreaDict.TryGetValue(areaID, out var area) ? [.. area, .. balls] : balls;
    }

    public void AddRainbows(List<Ball> rainbowList)
    {
        if (rainbowList.Count > 0)
            m_rainbowList.AddRange(rainbowList);
    }

    /// <summary>The number search, then, when it found any split, the search for positions.</summary>
    public IEnumerator FindMatchBalls()
    {
        m_colorKeys = [.. m_ballByColorDict.Keys];
        if (m_colorKeys.Length > 0)
        {
            var searchIndex = Rng.Range(0, m_colorKeys.Length);
            for (var searchCount = 0; searchCount < m_colorKeys.Length; searchCount++)
            {
                yield return SearchColor(m_ballByColorDict[m_colorKeys[searchIndex]]);
                searchIndex = (searchIndex + 1) % m_colorKeys.Length;
            }
        }
        if (m_foundNumberDict.Count == 0)
            yield break;
        yield return FindPoints();
    }

    public void Clear()
    {
        m_rainbowList = [];
        m_ballByColorDict = [];
        m_foundNumberDict = [];
        m_storedShapes = [];
        m_balls = [];
        m_nearbyDict = [];
        m_pointByAreaDict = [];
        m_finalNumberList = null;
        m_finalPointList = [];
    }

    // Each ball is a start once; the search waits a frame whenever the starts tried, counted n each, reach 60, and
    // inside one start whenever the steps of this frame run out.
    IEnumerator SearchColor(Ball[] balls)
    {
        var n = balls.Length;
        if (n == 0)
            yield break;
        var start = Rng.Range(0, n);
        var loopCount = 0;
        m_stepsThisFrame = 0;
        for (var searchTotal = 0; searchTotal < n; searchTotal++)
        {
            yield return RecursiveSearchMatch(start, 0, balls, n, [], [], 0);
            start = (start + 1) % n;
            loopCount += n;
            if (loopCount >= 60)
            {
                (loopCount, m_stepsThisFrame) = (0, 0);
                yield return null;
            }
        }
    }

    bool IsUsableLayer(int layer, int ballTotal) => layer < ballTotal && layer < _MAX_BALL_SEARCH;

    // Greedy: at each ball the first branch that closes a group, at any depth, ends the other branches; a closing is
    // stored only where nothing deeper closed. A sequence never reuses a ball nor wraps past its start. The answer of
    // each step is left in m_sequenceFound, as a routine cannot return one.
    IEnumerator RecursiveSearchMatch(int index, int totalValue, Ball[] balls, int ballTotal, List<Ball> tempMatchList,
        List<Ball[]> multiMatchList, int searchLayer)
    {
        if (++m_stepsThisFrame > STEPS_PER_FRAME)
        {
            m_stepsThisFrame = 0;
            yield return null;
        }
        var item = balls[index % ballTotal];
        tempMatchList.Add(item);
        var total = totalValue + item.value;
        var next = searchLayer + 1;
        var found = false;
        bool closed;
        List<Ball[]>? closedGroups = null;
        if (tempMatchList.Count >= 2 && MissionUtils.IsLastDigitMatch(total, m_lastDigit))
        {
            closedGroups = [.. multiMatchList, [.. tempMatchList]];
            if (IsUsableLayer(next, ballTotal))
            {
                yield return RecursiveSearchMatch(index + 1, 0, balls, ballTotal, [], closedGroups, next);
                found = m_sequenceFound;
            }
            closed = true;
        }
        else
        {
            if (IsUsableLayer(next, ballTotal))
            {
                yield return RecursiveSearchMatch(index + 1, total, balls, ballTotal, tempMatchList, multiMatchList, next);
                found = m_sequenceFound;
            }
            closed = false;
        }
        for (int layer = searchLayer + 2, at = index + 2; !found && IsUsableLayer(layer, ballTotal); layer++, at++)
        {
            yield return RecursiveSearchMatch(at, total, balls, ballTotal, [.. tempMatchList], [.. multiMatchList], layer);
            found = m_sequenceFound;
        }
        if (closed && !found)
            Store(closedGroups!);
        tempMatchList.RemoveAt(tempMatchList.Count - 1);
        m_sequenceFound = closed || found;
    }

    // A crowded colour can close thousands of splits that differ only in which balls they take. The search for
    // positions sees only how many balls each group takes from each area, so a split that repeats that shape of an
    // earlier one is not kept; the number kept of one size is capped as well.
    void Store(List<Ball[]> closedGroups)
    {
        var shape = string.Join("|", closedGroups.Select(group =>
            string.Join(",", group.GroupBy(ball => ball.areaID).OrderBy(area => area.Key).Select(area => $"{area.Key}:{area.Count()}"))));
        if (!m_storedShapes.Add(shape))
            return;
        var size = closedGroups.Sum(group => group.Length);
        if (!m_foundNumberDict.TryGetValue(size, out var list))
            m_foundNumberDict[size] = list = [];
        if (list.Count < MAX_STORED_PER_SIZE)
            list.Add(closedGroups);
    }
}
