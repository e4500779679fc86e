namespace KALMO;

public partial class ShufflerSystem
{
    // Ball k of a group goes to position k of its chain; every other ball to a free position of its own area.
    IEnumerator RetargetBallsPosition(ShuffableMatch match)
    {
        var numberGroups = match.finalNumberList;
        var chains = match.finalPointList;
        var matched = chains.SelectMany(chain => chain).ToHashSet();
        var unmatched = new Dictionary<int, List<Ball>>();
        foreach (var ball in m_shuffables)
        {
            if (matched.Contains(ball))
                continue;
            if (!unmatched.TryGetValue(ball.areaID, out var list))
                unmatched[ball.areaID] = list = [];
            list.Add(ball);
        }
        m_shuffledCheck = [.. numberGroups.Select(group => group.ToArray())];
        var remaining = m_shuffables.ToList();
        var counters = new Dictionary<int, int>();
        for (var g = 0; g < numberGroups.Count; g++)
        {
            for (var i = 0; i < numberGroups[g].Length; i++)
            {
                var ball = numberGroups[g][i];
                var hasChain = g < chains.Count && chains[g].Length > 0;
                RecordTarget(ball, hasChain ? chains[g][i] : NextUnmatched(ball));
                remaining.Remove(ball);
            }
        }
        while (remaining.Count > 0)
        {
            var ball = remaining[Rng.Range(0, remaining.Count)];
            RecordTarget(ball, NextUnmatched(ball));
            remaining.Remove(ball);
        }
        yield return null;

        // Each chain is paired with its own group, so an area has as many free positions as balls sent to them.
        Ball NextUnmatched(Ball ball)
        {
            if (!unmatched.TryGetValue(ball.areaID, out var list) || list.Count == 0)
                return ball;
            var k = counters.GetValueOrDefault(ball.areaID);
            counters[ball.areaID] = k + 1;
            return list[k % list.Count];
        }
    }

    // Layers stay on their positions and pass to the ball that arrives there.
    void RecordTarget(Ball ball, Ball position)
    {
        m_retargetBallDict[ball] = position.transform.Position;
        var layer = position.attacher;
        if (layer == null)
            return;
        layer.Detach();
        m_retargetAttacherDict[ball] = layer;
    }

    IEnumerator ShuffleBallsBackIntoGame()
    {
        var kinds = new Dictionary<Ball, BodyKind>();
        foreach (var ball in m_shuffables)
        {
            ball.MoveToPosition(m_retargetBallDict[ball], GameData.BALL_SHUFFLE_SPEED);
            var body = ball.rigidbody2D;
            if (m_retargetAttacherDict.ContainsKey(ball) && body != null)
            {
                kinds[ball] = body.Kind;
                body.Kind = BodyKind.Kinematic;
            }
        }
        var waited = 0f;
        while (waited < BallHandler.REST_WAIT_LIMIT && Array.Exists(m_shuffables, ball => ball.isShuffleMoving))
        {
            yield return null;
            waited += Clock.DeltaTime;
        }
        foreach (var (ball, layer) in m_retargetAttacherDict)
        {
            // The body takes back the kind it had, which in play is dynamic.
            var body = ball.rigidbody2D;
            if (body != null && kinds.TryGetValue(ball, out var kind))
                body.Kind = kind;
            layer.AttachToTarget(ball, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        }
        m_retargetAttacherDict.Clear();
        foreach (var ball in m_ignores)
            ball.SetIsDimmed(false);
    }
}
