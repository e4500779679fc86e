/*
 * Runs a reshuffle as a routine spread over frames: it sorts the active balls into areas, joins
 * areas whose balls touch, searches them for a valid link, then moves the balls to their new
 * places. FindMatchNumbers tries candidates until the match held in m_shuffableMatch has found
 * one, and the retarget step works from that match. Targets and layers wait in dictionaries keyed
 * by the arriving ball. Shuffle adds to the area tables without emptying them, so Clear has to run
 * before the object is used for another reshuffle.
 */
namespace KALMO;

/// <summary>
/// One reshuffle of the board: the shuffable balls trade places within their areas so that a valid link appears,
/// and the layers on those places pass to the balls that arrive.
/// </summary>
public partial class ShufflerSystem
{
    readonly Component m_monoParent;
    readonly SO_Touch so_touch;
    readonly int m_lastDigit;
    Ball[] m_ignores = [];
    Ball[] m_shuffables = [];
    HashSet<Ball>[] m_shuffableNearby = [];
    Dictionary<int, BallArea> m_shuffableDict = [];
    Dictionary<Ball, AAttacher> m_retargetAttacherDict = [];
    /// <summary>
    /// SortBalls puts each area with a shuffable ball here; FindMatchNumbers then drops those in a
    /// connected group.
    /// </summary>
    List<int> m_singleAreaList = [];
    List<HashSet<int>> m_connectedAreaList = [];
    ShuffableMatch? m_shuffableMatch;
    /// <summary>
    /// World places read before any ball moves, since a position is itself a ball and its transform
    /// changes once the move starts.
    /// </summary>
    Dictionary<Ball, Vector3> m_retargetBallDict = [];
    List<Ball[]> m_shuffledCheck = [];

    /// <summary>A reshuffle of this object is under way.</summary>
    public bool isShuffling { get; private set; }

    public ShufflerSystem(Component monoParent, SO_Touch so_touch, int lastDigit)
    {
        m_monoParent = monoParent;
        this.so_touch = so_touch;
        m_lastDigit = lastDigit;
    }

    /// <summary>The areas that touch no other, once the balls are sorted.</summary>
    public IReadOnlyList<int> singleAreaList => m_singleAreaList;

    /// <summary>The groups of areas whose balls touch.</summary>
    public IReadOnlyList<IReadOnlySet<int>> connectedAreaList => m_connectedAreaList;

    /// <summary>Runs one reshuffle over the active balls by area; a second call while one runs ends at once.</summary>
    public IEnumerator Shuffle(Dictionary<int, List<Ball>> activeDict)
    {
        if (isShuffling)
            yield break;
        EventManager.AddEvent(new EventBall_Shuffle(EventBall_Shuffle.ShuffleState.SHUFFLE_BEGIN));
        isShuffling = true;
        SortBalls(activeDict);
        SortNearbyBalls();
        yield return FindMatchNumbers();
        // The pattern also fails on null, as when no candidate was ever tried. Nothing has been
        // moved or dimmed yet, so the run ends with the no-link event in place of SHUFFLE_ENDED.
        if (m_shuffableMatch is not { hasFoundMatch: true })
        {
            isShuffling = false;
            EventManager.AddEvent(new EventGameOver_ShuffleNoPossibleLinkFound());
            yield break;
        }
        yield return RetargetBallsPosition(m_shuffableMatch);
        // Balls that stay put are dimmed only for the move; ShuffleBallsBackIntoGame undims them
        // at its end.
        foreach (var ball in m_ignores)
            ball.SetIsDimmed(true);
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.POWERUP_SHUFFLE);
        yield return ShuffleBallsBackIntoGame();
        m_retargetBallDict.Clear();
        isShuffling = false;
        EventManager.AddEvent(new EventBall_Shuffle(EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED));
        yield return null;
    }

    public void Clear()
    {
        m_retargetBallDict = [];
        m_connectedAreaList = [];
        m_singleAreaList = [];
        m_retargetAttacherDict = [];
        foreach (var area in m_shuffableDict.Values)
            area.Clear();
        m_shuffableDict = [];
        m_ignores = [];
        // The cleared match is still referenced, but its number list is null, so hasFoundMatch
        // reads false.
        m_shuffableMatch?.Clear();
    }

    // A bird cage itself stays put, though a kind of cage built on it would take part.
    static bool TakesPart(Ball ball) =>
        ball is ILinkable linkable && (linkable.IsLinkable || ball.IsSelected || ball.isDimmed) && ball.GetType() != typeof(BirdCage);

    void SortBalls(Dictionary<int, List<Ball>> activeDict)
    {
        var ignores = new List<Ball>();
        var shuffables = new List<Ball>();
        foreach (var balls in activeDict.Values)
        {
            foreach (var ball in balls)
            {
                if (!TakesPart(ball))
                {
                    ignores.Add(ball);
                    continue;
                }
                shuffables.Add(ball);
                if (!m_singleAreaList.Contains(ball.areaID))
                    m_singleAreaList.Add(ball.areaID);
                if (!m_shuffableDict.TryGetValue(ball.areaID, out var area))
                    m_shuffableDict[ball.areaID] = area = new BallArea(ball.areaID);
                area.Add(ball);
            }
        }
        (m_ignores, m_shuffables) = ([.. ignores], [.. shuffables]);
        // The colour arrays are made only after the last Add, because TryCandidate reads them and
        // not the working lists.
        foreach (var area in m_shuffableDict.Values)
            area.CompleteBallSort();
    }

    void SortNearbyBalls()
    {
        var n = m_shuffables.Length;
        m_shuffableNearby = new HashSet<Ball>[n];
        for (var i = 0; i < n; i++)
        {
            m_shuffableNearby[i] = [];
            // Starts with the ball's own area, so a ball of area 1 touching areas 2 and 3 gives
            // {1, 2, 3}, while one touching only its own area gives a set of one, which joins
            // nothing.
            var areas = new HashSet<int> { m_shuffables[i].areaID };
            for (var j = 1; j < n; j++)
            {
                var other = m_shuffables[(i + j) % n];
                if (!HintUtils.IsNearby(m_shuffables[i], other, so_touch))
                    continue;
                m_shuffableNearby[i].Add(other);
                areas.Add(other.areaID);
            }
            EvaluateConnectedAreas(areas);
        }
    }

    // Only one stored group is widened per set, so two groups that a later set bridges stay apart.
    void EvaluateConnectedAreas(HashSet<int> areas)
    {
        if (areas.Count <= 1)
            return;
        foreach (var group in m_connectedAreaList)
        {
            // With {1, 2} stored, another {1, 2} changes nothing, {2, 3} widens it to {1, 2, 3},
            // and {4, 5} becomes a group of its own.
            if (group.IsSupersetOf(areas))
                return;
            if (group.Overlaps(areas))
            {
                group.UnionWith(areas);
                return;
            }
        }
        m_connectedAreaList.Add([.. areas]);
    }

    IEnumerator FindMatchNumbers()
    {
        // Counting down keeps the indexes still to be visited valid when RemoveAt closes the gap.
        for (var i = m_singleAreaList.Count - 1; i >= 0; i--)
        {
            if (m_connectedAreaList.Exists(group => group.Contains(m_singleAreaList[i])))
                m_singleAreaList.RemoveAt(i);
        }
        var singleFirst = Rng.Range(0, 10000) % 2 == 0;
        yield return singleFirst ? TrySingleAreas() : TryConnectedAreas();
        // The other kind is tried only when the first gave no match or had no candidate at all.
        if (m_shuffableMatch is not { hasFoundMatch: true })
            yield return singleFirst ? TryConnectedAreas() : TrySingleAreas();
    }

    IEnumerator TrySingleAreas()
    {
        foreach (var area in m_singleAreaList)
        {
            yield return TryCandidate([area]);
            if (m_shuffableMatch is { hasFoundMatch: true })
                yield break;
        }
    }

    IEnumerator TryConnectedAreas()
    {
        foreach (var group in m_connectedAreaList)
        {
            yield return TryCandidate(group);
            if (m_shuffableMatch is { hasFoundMatch: true })
                yield break;
        }
    }

    IEnumerator TryCandidate(IEnumerable<int> areas)
    {
        m_shuffableMatch?.Clear();
        // Each candidate gets a fresh match, so the colours and positions of a failed one cannot
        // mix in; the one that succeeds stays in the field, because the callers stop there.
        m_shuffableMatch = new ShuffableMatch(so_touch, m_monoParent, m_lastDigit);
        foreach (var areaID in areas)
        {
            if (!m_shuffableDict.TryGetValue(areaID, out var area))
                continue;
            foreach (var (color, balls) in area.colorBallDict)
                m_shuffableMatch.AddBalls(areaID, color, balls);
        }
        yield return m_shuffableMatch.FindMatchBalls();
    }
}
