namespace KALMO;

/// <summary>
/// The balls of one colour, which of them are near which, and a search over frames for chains of them that make a valid link.
/// </summary>
public class HintColorGroup
{
    /// <summary>Chain steps tried in one frame before the search waits for the next.</summary>
    public const int STEPS_PER_FRAME = 4000;

    readonly int m_numberOfHintsNeeded;
    readonly bool m_getShortestHint;
    readonly EColor m_colorType;
    readonly int m_lastDigit;
    readonly SO_Touch so_touch;
    readonly float m_clearance;
    Ball[] m_balls;
    Vector2[] m_points;
    List<int>[] m_nearestPoints;
    List<int[]> m_hintSetList = [];
    List<Ball> m_hintBalls = [];

    int m_totalHintFound;
    int m_stepsThisFrame;

    public HintColorGroup(SO_Touch so_touch, EColor colorType, Ball[] sameColorBalls, Vector2[] sameColorPoints,
        int lastDigit, int numberOfHint, bool getShortestHint, float clearance = 0f)
    {
        m_clearance = clearance;
        this.so_touch = so_touch;
        m_colorType = colorType;
        m_balls = sameColorBalls;
        m_points = sameColorPoints;
        m_lastDigit = lastDigit;
        m_numberOfHintsNeeded = numberOfHint;
        m_getShortestHint = getShortestHint;
        m_nearestPoints = new List<int>[m_balls.Length];
        for (var i = 0; i < m_balls.Length; i++)
            m_nearestPoints[i] = [];
        FillNearestPoints();
    }

    public bool hasHint => m_hintSetList.Count > 0;

    public int hintCount => m_hintSetList.Count;

    /// <summary>One stored chain at random, appended to the list that is returned; empty when none was found.</summary>
    public List<Ball> hintBallList
    {
        get
        {
            if (!hasHint)
                return m_hintBalls;
            foreach (var index in m_hintSetList[Rng.Range(0, hintCount)])
                m_hintBalls.Add(m_balls[index]);
            return m_hintBalls;
        }
    }

    /// <summary>
    /// Tries each ball as the start of a chain, one start per frame, until enough chains are stored.
    /// A matching number or ball count of -1 accepts any.
    /// </summary>
    public IEnumerator FindHint(int matchingNumber, int desiredBallCount)
    {
        var ballTotal = m_points.Length;
        if (ballTotal < 2)
            yield break;
        var searchIndex = Rng.Range(0, ballTotal);
        var inChain = new bool[m_balls.Length];
        var chain = new List<int>(m_balls.Length);
        m_totalHintFound = 0;
        for (var searchTotal = 0; searchTotal < ballTotal && m_totalHintFound < m_numberOfHintsNeeded; searchTotal++)
        {
            m_stepsThisFrame = 0;
            yield return Search(searchIndex, 0, chain, inChain, matchingNumber, desiredBallCount);
            searchIndex = (searchIndex + 1) % ballTotal;
            yield return null;
        }
    }

    public void Clear()
    {
        m_hintSetList = [];
        m_hintBalls = [];
        m_nearestPoints = [];
        m_points = [];
        m_balls = [];
    }

    public void PrintAllBalls() =>
        Log.Info($"++++++ {m_colorType} Balls :: {{ {string.Concat(m_balls.Select((ball, i) => $"{i}:{ball.value} ."))} }} ++++++");

    public void PrintNearbyBalls()
    {
        for (var i = 0; i < m_nearestPoints.Length; i++)
            Log.Info($"{m_colorType} {i} :: [ {string.Concat(m_nearestPoints[i].Select(k => $"{k} . "))}]");
    }

    public void PrintAllHints()
    {
        foreach (var set in m_hintSetList)
            Log.Info($"{m_colorType} :: [ {string.Concat(set.Select(k => $"{k} ."))} ]");
    }

    // Neighbours of ball i are listed from ball i + 1 on, wrapping round; a ball is never its own neighbour.
    void FillNearestPoints()
    {
        var n = m_balls.Length;
        for (var i = 0; i < n; i++)
        {
            for (var j = 1; j < n; j++)
            {
                var k = (i + j) % n;
                if (HintUtils.IsNearby(m_balls[i], m_balls[k], so_touch, m_clearance))
                    m_nearestPoints[i].Add(k);
            }
        }
    }

    bool enoughFound => m_totalHintFound >= m_numberOfHintsNeeded;

    // Depth first from one ball. The chain is taken back on every return, so a sibling is tried on the chain as it was.
    IEnumerator Search(int index, int total, List<int> chain, bool[] inChain, int matchingNumber, int desiredBallCount)
    {
        if (++m_stepsThisFrame > STEPS_PER_FRAME)
        {
            m_stepsThisFrame = 0;
            yield return null;
        }
        chain.Add(index);
        inChain[index] = true;
        total += m_balls[index].value;
        try
        {
            var stored = false;
            if (chain.Count >= 2 && MissionUtils.IsLastDigitMatch(total, m_lastDigit))
            {
                if ((matchingNumber == -1 || matchingNumber == total) && (desiredBallCount == -1 || desiredBallCount == chain.Count)
                    && !IsStored(chain))
                {
                    m_hintSetList.Add([.. chain]);
                    m_totalHintFound++;
                    stored = true;
                }
                if (enoughFound || (stored && m_getShortestHint))
                    yield break;
            }
            // A chain already past the wanted total or size can never come back to it.
            if ((matchingNumber != -1 && total > matchingNumber) || (desiredBallCount != -1 && chain.Count >= desiredBallCount))
                yield break;
            foreach (var next in m_nearestPoints[index])
            {
                if (inChain[next])
                    continue;
                yield return Search(next, total, chain, inChain, matchingNumber, desiredBallCount);
                if (enoughFound)
                    yield break;
            }
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
            inChain[index] = false;
        }
    }

    bool IsStored(List<int> chain)
    {
        foreach (var set in m_hintSetList)
        {
            if (set.Length == chain.Count && chain.TrueForAll(index => Array.IndexOf(set, index) >= 0))
                return true;
        }
        return false;
    }
}
