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
    public const int STEPS_PER_FRAME = 20000;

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

    public ShuffableMatch(SO_Touch so_touch, Component monoParent, int lastDigit)
    {
        this.so_touch = so_touch;
        m_monoParent = monoParent;
        m_lastDigit = lastDigit;
    }

    /// <summary>The component whose routines run the search.</summary>
    public Component monoParent => m_monoParent;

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
        m_balls = [];
        m_nearbyDict = [];
        m_pointByAreaDict = [];
        m_finalNumberList = null;
        m_finalPointList = [];
    }

    // Each ball is a start once; the search waits a frame whenever the starts tried, counted n each, reach 60.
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
            RecursiveSearchMatch(start, 0, balls, n, [], [], 0);
            start = (start + 1) % n;
            loopCount += n;
            if (loopCount >= 60 || m_stepsThisFrame > STEPS_PER_FRAME)
            {
                (loopCount, m_stepsThisFrame) = (0, 0);
                yield return null;
            }
        }
    }

    bool IsUsableLayer(int layer, int ballTotal) => layer < ballTotal && layer < _MAX_BALL_SEARCH;

    // Greedy: at each ball the first branch that closes a group, at any depth, ends the other branches; a closing is
    // stored only where nothing deeper closed. A sequence never reuses a ball nor wraps past its start.
    bool RecursiveSearchMatch(int index, int totalValue, Ball[] balls, int ballTotal, List<Ball> tempMatchList,
        List<Ball[]> multiMatchList, int searchLayer)
    {
        m_stepsThisFrame++;
        var item = balls[index % ballTotal];
        tempMatchList.Add(item);
        var total = totalValue + item.value;
        var next = searchLayer + 1;
        bool found, closed;
        List<Ball[]>? closedGroups = null;
        if (tempMatchList.Count >= 2 && MissionUtils.IsLastDigitMatch(total, m_lastDigit))
        {
            closedGroups = [.. multiMatchList, [.. tempMatchList]];
            found = IsUsableLayer(next, ballTotal) && RecursiveSearchMatch(index + 1, 0, balls, ballTotal, [], closedGroups, next);
            closed = true;
        }
        else
        {
            found = IsUsableLayer(next, ballTotal)
                && RecursiveSearchMatch(index + 1, total, balls, ballTotal, tempMatchList, multiMatchList, next);
            closed = false;
        }
        for (int layer = searchLayer + 2, at = index + 2; !found && IsUsableLayer(layer, ballTotal); layer++, at++)
            found = RecursiveSearchMatch(at, total, balls, ballTotal, [.. tempMatchList], [.. multiMatchList], layer);
        if (closed && !found)
        {
            var size = closedGroups!.Sum(group => group.Length);
            if (!m_foundNumberDict.TryGetValue(size, out var list))
                m_foundNumberDict[size] = list = [];
            list.Add(closedGroups!);
        }
        tempMatchList.RemoveAt(tempMatchList.Count - 1);
        return closed || found;
    }
}
