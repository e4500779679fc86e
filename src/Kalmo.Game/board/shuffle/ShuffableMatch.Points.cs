/*
 * Turns the splits from the number search into positions: for a group of balls it looks for a
 * chain of touching positions with the same number of places in each area. FindPoints builds the
 * neighbour table, then takes the splits one by one through BeginPointSearch, ChainSearch and the
 * recursive BuildChain. These routines cannot return a value, so they report through m_groupChains
 * and m_chainFound. The first split with at least one chain is written to the final lists by
 * SortedFoundNumber, and the search ends there.
 */
namespace KALMO;

public partial class ShuffableMatch
{
    /// <summary>What positions one group of a split needs: how many in each of its areas.</summary>
    public class PointNeededInfo
    {
        public Dictionary<int, int> areaPointDict { get; } = [];
        public List<int> areaIDSet { get; } = [];
        public int totalPointsNeeded { get; private set; }

        public int areaIDCount => areaIDSet.Count;

        /// <summary>
        /// Balls of areas 3, 3, 5 give areaPointDict {3: 2, 5: 1}, areaIDSet [3, 5] and a total of
        /// 3. The group must not be empty, because a single-area search reads areaIDSet[0].
        /// </summary>
        public PointNeededInfo(Ball[] group)
        {
            foreach (var ball in group)
            {
                totalPointsNeeded++;
                if (!areaPointDict.ContainsKey(ball.areaID))
                {
                    areaIDSet.Add(ball.areaID);
                    areaPointDict[ball.areaID] = 0;
                }
                areaPointDict[ball.areaID]++;
            }
        }
    }

    // Positions are the balls that stand on them now; a set of used positions is shared by the groups of one split.
    HashSet<Ball> m_ignoreMainSet = [];
    List<Ball[]?> m_groupChains = [];
    bool m_chainFound;

    void SortBallPoints()
    {
        var gathered = m_colorKeys.SelectMany(color => m_ballByColorDict[color]).Concat(m_rainbowList);
        m_balls = [.. gathered.OrderBy(ball => ball.areaID)];
        m_nearbyDict = [];
        var n = m_balls.Length;
        for (var i = 0; i < n; i++)
        {
            var near = new List<Ball>();
            for (var j = 1; j < n; j++)
            {
                // Starting after ball i and wrapping tests each other ball once and never the ball
                // itself: with n = 4 and i = 2 the order is 3, 0, 1.
                var other = m_balls[(i + j) % n];
                if (HintUtils.IsNearby(m_balls[i], other, so_touch))
                    near.Add(other);
            }
            if (near.Count > 0)
                m_nearbyDict[m_balls[i]] = near;
        }
    }

    IEnumerator FindPoints()
    {
        SortBallPoints();
        var keys = m_foundNumberDict.Keys.ToArray();
        // FindMatchBalls calls this only when a split was stored, so there is a key to draw;
        // wrapping from a random size then tries each size once.
        var searchIndex = Rng.Range(0, keys.Length);
        for (var searchTotal = 0; searchTotal < keys.Length; searchTotal++)
        {
            foreach (var multiMatch in m_foundNumberDict[keys[searchIndex]])
            {
                yield return BeginPointSearch(multiMatch);
                if (m_groupChains.Exists(chain => chain != null))
                {
                    SortedFoundNumber(multiMatch);
                    yield return null;
                    yield break;
                }
            }
            searchIndex = (searchIndex + 1) % keys.Length;
        }
        yield return null;
    }

    IEnumerator BeginPointSearch(List<Ball[]> multiMatch)
    {
        var infos = multiMatch.Select(group => new PointNeededInfo(group)).ToList();
        var allAreas = infos.SelectMany(info => info.areaIDSet).Distinct().ToList();
        var crossStarts = new List<Ball>();
        foreach (var area in allAreas)
        {
            if (!m_pointByAreaDict.TryGetValue(area, out var areaBalls))
                continue;
            foreach (var ball in areaBalls)
            {
                // A group spread over several areas needs a chain that crosses between them, so
                // its starts are limited to balls touching another area of this split.
                if (m_nearbyDict.TryGetValue(ball, out var near)
                    && near.Find(other => other.areaID != area && allAreas.Contains(other.areaID)) != null)
                    crossStarts.Add(ball);
            }
        }
        m_ignoreMainSet = [];
        m_groupChains = [];
        foreach (var info in infos)
        {
            // The slot is added before the search because BuildChain writes to the last one; a
            // failed search leaves the null, which keeps the indexes in step with multiMatch.
            m_groupChains.Add(null);
            var starts = info.areaIDCount > 1 ? [.. crossStarts]
                : m_pointByAreaDict.TryGetValue(info.areaIDSet[0], out var areaBalls) ? areaBalls : [];
            yield return ChainSearch(info, starts, info.areaIDCount > 1);
        }
    }

    // One start position per frame, in order from a random one.
    IEnumerator ChainSearch(PointNeededInfo info, Ball[] starts, bool multiArea)
    {
        var n = starts.Length;
        if (n == 0)
            yield break;
        var searchIndex = Rng.Range(0, n) % n;
        for (var searchTotal = 0; searchTotal < n; searchTotal++)
        {
            var start = starts[searchIndex];
            if (!m_ignoreMainSet.Contains(start) && info.areaPointDict.ContainsKey(start.areaID))
            {
                m_chainFound = false;
                m_stepsThisFrame = 0;
                // BuildChain gets a copy of the used positions, so trying and undoing steps leaves
                // the set shared by the groups alone.
                yield return BuildChain(start, [], [.. m_ignoreMainSet], info, multiArea);
                if (m_chainFound)
                    yield break;
            }
            searchIndex = (searchIndex + 1) % n;
            yield return null;
        }
    }

    // Depth first; a chain never holds more positions of an area than its group has balls from there.
    IEnumerator BuildChain(Ball position, List<Ball> chain, HashSet<Ball> used, PointNeededInfo info, bool multiArea)
    {
        if (++m_stepsThisFrame > STEPS_PER_FRAME)
        {
            m_stepsThisFrame = 0;
            yield return null;
        }
        chain.Add(position);
        used.Add(position);
        try
        {
            if (chain.Count == info.totalPointsNeeded)
            {
                if (!multiArea || info.areaPointDict.All(pair => chain.Count(ball => ball.areaID == pair.Key) == pair.Value))
                {
                    // Both results are copied here because the finally block takes each position
                    // off chain and used as the calls unwind. used also holds the positions of
                    // earlier groups, so the union only grows.
                    m_groupChains[^1] = [.. chain];
                    m_ignoreMainSet.UnionWith(used);
                    m_chainFound = true;
                }
                yield break;
            }
            if (!m_nearbyDict.TryGetValue(position, out var near))
                yield break;
            foreach (var next in near)
            {
                if (used.Contains(next) || !Fits(next))
                    continue;
                yield return BuildChain(next, chain, used, info, multiArea);
                if (m_chainFound)
                    yield break;
            }
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
            used.Remove(position);
        }

        // A group needing two positions in area 1 and one in area 2 refuses a third from area 1
        // once the chain holds two there. A single-area chain just stays in the area it started
        // in.
        bool Fits(Ball next) => multiArea
            ? info.areaPointDict.TryGetValue(next.areaID, out var needed) && chain.Count(ball => ball.areaID == next.areaID) < needed
            : next.areaID == position.areaID;
    }

    // Each chain is paired with the group it was searched for; ball k of a group goes to position k, in the same area.
    void SortedFoundNumber(List<Ball[]> multiMatch)
    {
        m_finalNumberList = [];
        m_finalPointList = [];
        for (var i = 0; i < multiMatch.Count; i++)
        {
            var chain = m_groupChains[i];
            if (chain == null)
            {
                m_finalNumberList.Add(multiMatch[i]);
                m_finalPointList.Add([]);
                continue;
            }
            var working = multiMatch[i].ToList();
            var ordered = new List<Ball>();
            foreach (var position in chain)
            {
                // Group areas 1, 2, 1 with chain areas 1, 1, 2 give the order ball 0, ball 2, ball
                // 1. The chain holds exactly the group's count in each area, so the index is never
                // -1; removing the ball keeps it from being placed twice.
                var index = working.FindIndex(ball => ball.areaID == position.areaID);
                ordered.Add(working[index]);
                working.RemoveAt(index);
            }
            m_finalNumberList.Add([.. ordered]);
            m_finalPointList.Add(chain);
        }
    }
}
