/*
 * Reduces a line to the points that its mesh is built along. Straight lines take the anchors'
 * points, with GetOptimizePoints merging straight runs. Curves go through GetEvenPoints, which
 * walks the fine samples of SampleSegment and drops a point whenever the walked length reaches the
 * spacing. SegmentCount decides whether the closing segment of a loop is included.
 */
namespace QZ;

public partial class Line2D
{
    /// <summary>The anchors' points, without those that lie in the middle of a straight run.</summary>
    public Vector2[] GetPointsFromAnchors() => GetOptimizePoints([.. m_anchorList.Select(anchor => anchor.point)]);

    public Vector2[] GetOptimizePoints(Vector2[] points)
    {
        var result = new List<Vector2>(points.Take(2));
        for (var k = 2; k < points.Length; k++)
        {
            // A point that continues the run replaces the run's last point: (0, 0), (1, 0), (2,
            // 0), (2, 1) becomes (0, 0), (2, 0), (2, 1).
            if (IsParrellel(points[k] - points[k - 1], points[k - 1] - points[k - 2]))
                result[^1] = points[k];
            else
                result.Add(points[k]);
        }
        return [.. result];
    }

    /// <summary>
    /// True for opposite directions as well. The comparison is exact, so a product that rounds to
    /// just under 1 counts as a bend.
    /// </summary>
    public bool IsParrellel(Vector2 vectA, Vector2 vectB) => MathF.Abs(Vector2.Dot(vectA.Normalized, vectB.Normalized)) == 1;

    /// <summary>Points along each straight segment; the spacing starts afresh at every corner.</summary>
    public Vector2[] GetEvenLinearPoints(Vector2[] points, float spacing)
    {
        var result = new List<Vector2>(points.Take(1));
        for (var i = 1; i <= SegmentCount(points.Length); i++)
        {
            Vector2 start = points[i - 1], end = points[i % points.Length];
            // Rounded down: a segment of length 10 at spacing 4 gets points at 4 and 8, then its
            // end.
            int count = (int)(Vector2.Distance(start, end) / spacing);
            for (var j = 1; j <= count; j++)
                result.Add(start + (end - start).Normalized * spacing * j);
            result.Add(end);
        }
        return [.. result];
    }

    /// <summary>Points along the curve, evenly spaced by walked length.</summary>
    public Vector2[] GetEvenPoints(float spacing, float resolution)
    {
        if (anchorCount == 0)
            return [];
        Vector2 previous = m_anchorList[0].point;
        List<Vector2> result = [previous];
        float walked = 0;
        int segments = SegmentCount(anchorCount);
        for (var i = 1; i <= segments; i++)
        {
            Anchor2D to = m_anchorList[i % anchorCount];
            foreach (var sample in SampleSegment(m_anchorList[i - 1], to, resolution))
            {
                walked += Vector2.Distance(sample, previous);
                if (walked >= spacing)
                {
                    // Steps back from the sample by the overshoot. At spacing 1, with 0.8 walked
                    // and a sample 0.5 further on, 1.3 is walked; the point lies 0.3 before the
                    // sample and 0.3 carries over.
                    Vector2 candidate = sample + (previous - sample).Normalized * (walked - spacing);
                    // The last samples can run past the end of the line, so a point that would lie
                    // at or beyond the final anchor is left out.
                    if (i == segments && Vector2.Distance(candidate, previous) >= Vector2.Distance(to.point, previous))
                        continue;
                    result.Add(candidate);
                    walked -= spacing;
                }
                previous = sample;
            }
        }
        // An open line must end exactly on its last anchor; a loop is closed by whoever uses the
        // points.
        if (!m_loop)
            result.Add(m_anchorList[^1].point);
        return [.. result];
    }

    static IEnumerable<Vector2> SampleSegment(Anchor2D from, Anchor2D to, float resolution)
    {
        Vector2 p0 = from.point, p1 = from.tangent1, p2 = to.tangent0, p3 = to.point;
        float net = Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2) + Vector2.Distance(p2, p3);
        float divisions = MathF.Ceiling((net * 0.5f + Vector2.Distance(p0, p3)) * resolution * 10);
        // No samples when the segment has no length or the resolution is zero, which also avoids
        // dividing by zero below.
        if (divisions < 1)
            yield break;

        float t = 0;
        // The step is added before evaluating, so the last sample lies beyond t = 1: 4 divisions
        // give 0.25, 0.5, 0.75, 1 and 1.25.
        while (t <= 1)
        {
            t += 1 / divisions;
            yield return Bezier2D.EvaluateCubic(p0, p1, p2, p3, t);
        }
    }

    int SegmentCount(int pointCount) => m_loop ? pointCount : pointCount - 1;
}
