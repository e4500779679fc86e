namespace KALMO;

public partial class HintHandler
{
    /// <summary>
    /// Files the visible selectable balls by colour; a plain colourless ball belongs to every colour, and so does a
    /// rainbow ball, which links with every colour.
    /// </summary>
    public void SortBallsByColor()
    {
        m_bombList.Clear();
        m_ballByColorDict.Clear();
        m_pointByColorDict.Clear();
        if (ballHandlerRef == null)
            return;
        var colorless = new List<Ball>();
        foreach (var ball in ballHandlerRef.activeDict.Values.SelectMany(area => area))
        {
            if (!ball.IsViewableOnCamera())
                continue;
            if (ball is IBomb bomb)
            {
                m_bombList.Add(bomb);
                continue;
            }
            if (!IsCounted(ball))
                continue;
            if (ball is BallRainbow)
                colorless.Add(ball);
            else if (ball.colorType != EColor.COLORLESS)
                ListOf(ball.colorType).Add(ball);
            else if (ball is IMultiColor multiColor)
            {
                foreach (var color in multiColor.multiColorList.Distinct())
                    ListOf(color).Add(ball);
            }
            else
                colorless.Add(ball);
        }
        if (m_ballByColorDict.Count == 0)
        {
            if (colorless.Count >= 2)
                m_ballByColorDict[EColor.COLORLESS] = [.. colorless.Distinct()];
        }
        else
        {
            foreach (var list in m_ballByColorDict.Values)
                list.AddRange(colorless);
        }
        foreach (var (color, list) in m_ballByColorDict)
            m_pointByColorDict[color] = [.. list.Select(ball => ball.transform.Position2D)];
    }

    /// <summary>The balls of one colour group, in the order the searches see them; empty for a colour with no group.</summary>
    public IReadOnlyList<Ball> GetColorGroup(EColor colorType) =>
        m_ballByColorDict.TryGetValue(colorType, out var list) ? list : [];

    List<Ball> ListOf(EColor colorType)
    {
        if (!m_ballByColorDict.TryGetValue(colorType, out var list))
            m_ballByColorDict[colorType] = list = [];
        return list;
    }

    // A ball the player could take into a link now, or one that a running link has dimmed or selected; never one marked
    // to go, such as a freed bird's prey, which is selected too.
    static bool IsCounted(Ball ball) =>
        ball is ILinkable linkable && !ball.isInKillList && (linkable.IsLinkable || ball.IsSelected || ball.isDimmed);

    // World units that a shown hint keeps between its way and the other balls, when it can: balls shift a little, under
    // the finger too, and a way that grazes a ball would be blocked as soon as it is shown or drawn.
    const float HintClearance = 0.03f;

    HintColorGroup MakeGroup(EColor colorType, int numberOfHint, bool getShortestHint, float clearance = 0f, bool unclaimedOnly = false)
    {
        var balls = m_ballByColorDict[colorType];
        var points = m_pointByColorDict[colorType];
        if (unclaimedOnly && ballHandlerRef != null && balls.Exists(IsClaimed))
        {
            var kept = Enumerable.Range(0, balls.Count).Where(i => !IsClaimed(balls[i])).ToArray();
            return new(so_touch, colorType, [.. kept.Select(i => balls[i])], [.. kept.Select(i => points[i])], lastDigit, numberOfHint, getShortestHint, clearance);
        }
        return new(so_touch, colorType, [.. balls], points, lastDigit, numberOfHint, getShortestHint, clearance);
    }

    // A ball that a creature has picked for itself: it may be eaten, covered or drained while the player still reaches for it.
    bool IsClaimed(Ball ball) => ballHandlerRef != null && ballHandlerRef.IsTargeted(ball);

    // Searches that one hint makes at most while the balls keep moving under it; a board that is still settling comes to
    // rest well within these.
    const int HintSearchesOnAMovingBoard = 8;

    // A search runs over frames on the board as it was sorted, so the balls may move while it runs: a chain that can no
    // longer be made once it is found is never shown, since it would go at once, and the moved board is searched again.
    IEnumerator HintSearch(int numberOfHintNeeded, bool getShortestHint, int matchingNumber, int desiredBallCount)
    {
        for (var search = 1; ; search++)
        {
            yield return SearchEachColour(numberOfHintNeeded, getShortestHint, matchingNumber, desiredBallCount);
            if (hintBallList.Count == 0 || IsValidHint(hintBallList))
                break;
            hintBallList.Clear();
            if (search == HintSearchesOnAMovingBoard)
                break;
            SortBallsByColor();
        }
        // No colour makes a link, but a visible bomb is always a move.
        if (m_bombList.Count > 0 && hintBallList.Count == 0)
            hintBallList.Add((Ball)m_bombList[Rng.Range(0, m_bombList.Count)]);
        isSearchingHint = false;
    }

    IEnumerator SearchEachColour(int numberOfHintNeeded, bool getShortestHint, int matchingNumber, int desiredBallCount)
    {
        var colors = m_ballByColorDict.Keys.ToArray();
        // A hint with room around its way is shown first; only a board without one shows a way that grazes a ball. A hint
        // leaves out the balls that creatures have picked, unless the board has no other.
        var anyClaimed = m_ballByColorDict.Values.Any(balls => balls.Exists(IsClaimed));
        (float Clearance, bool UnclaimedOnly)[] passes = anyClaimed
            ? [(HintClearance, true), (0f, true), (HintClearance, false), (0f, false)]
            : [(HintClearance, false), (0f, false)];
        foreach (var (clearance, unclaimedOnly) in passes)
        {
            if (colors.Length == 0)
                break;
            var searchIndex = Rng.Range(0, colors.Length);
            for (var searchCount = 0; searchCount < colors.Length; searchCount++)
            {
                var group = MakeGroup(colors[searchIndex], numberOfHintNeeded, getShortestHint, clearance, unclaimedOnly);
                yield return group.FindHint(matchingNumber, desiredBallCount);
                if (group.hasHint && hintBallList.Count == 0)
                {
                    hintBallList = [.. group.hintBallList];
                    yield break;
                }
                searchIndex = (searchIndex + 1) % colors.Length;
            }
        }
    }

    /// <summary>Fills the possible-link list with a bomb, or with one chain of one colour; leaves it empty when there is none.</summary>
    IEnumerator PossibleLinkSearch()
    {
        m_possibleList = [];
        // A visible bomb can always be tapped, even on a board with no colour at all.
        if (m_bombList.Count > 0)
        {
            m_possibleList.Add((Ball)m_bombList[0]);
            yield break;
        }
        var colors = m_ballByColorDict.Keys.ToArray();
        if (colors.Length == 0)
            yield break;
        var searchIndex = Rng.Range(0, colors.Length);
        for (var searchCount = 0; searchCount < colors.Length; searchCount++)
        {
            var group = MakeGroup(colors[searchIndex], 1, true);
            yield return group.FindHint(-1, -1);
            if (group.hasHint)
            {
                m_possibleList = [.. group.hintBallList];
                yield break;
            }
            searchIndex = (searchIndex + 1) % colors.Length;
            yield return null;
        }
    }

    // Asks for a shuffle only after two searches in a row found nothing, the second on the board sorted again once it was at rest.
    IEnumerator PossibleLinkLoop()
    {
        var balls = ballHandlerRef != null ? ballHandlerRef : BallHandler.GetInstance();
        yield return balls.WaitForISpecialCompleteUpdate();
        yield return balls.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE);
        SortBallsByColor();
        yield return PossibleLinkSearch();
        while (true)
        {
            while (IsValidHint(m_possibleList))
                yield return null;
            yield return balls.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE);
            SortBallsByColor();
            yield return PossibleLinkSearch();
            if (m_possibleList.Count > 0)
            {
                yield return null;
                continue;
            }
            EventManager.AddEvent(new EventGameOver_NoPossibleLink_TryShuffle(balls.ShuffleBall));
            isSearchingPossibleLink = false;
            m_findPossibleRoutine = null;
            yield break;
        }
    }
}
