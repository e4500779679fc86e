/*
 * Edits the anchors of a line: adding, inserting, deleting and moving them, and shaping their
 * handles. Callers pass world positions, which are converted to the line's own space before they
 * are stored. Edits of points and handles set the changed flag. With automatic tangents on, moving
 * a point recomputes the handles around it through AutoSetTangent; otherwise the handles travel
 * with the point.
 */
namespace QZ;

public partial class Line2D
{
    // The fraction of the way to its neighbour that an automatic handle reaches.
    const float HandleReach = 0.3f;

    /// <summary>
    /// Wraps an index in either direction; the second remainder handles negatives. With 4 anchors,
    /// -1 gives (-1 + 4) % 4 = 3 and 4 gives 0. The list must not be empty, or the remainder
    /// divides by zero.
    /// </summary>
    public int LoopIndex(int i) => (i % anchorCount + anchorCount) % anchorCount;

    /// <summary>
    /// Lays both handles along the averaged direction of the two neighbouring segments, each with
    /// its own segment's length times HandleReach. With the previous anchor at (-10, 0), this one
    /// at (0, 0) and the next at (20, 0), the handles land at (-3, 0) and (6, 0). At an end of an
    /// open line the missing side has length zero, so its handle sits on the point.
    /// </summary>
    public void AutoSetTangent(int i)
    {
        if (anchorCount == 0)
            return;
        i = LoopIndex(i);
        var anchor = m_anchorList[i];
        var toNext = m_loop || i < anchorCount - 1 ? AnchorAt(i + 1).point - anchor.point : Vector2.Zero;
        var fromPrevious = m_loop || i > 0 ? anchor.point - AnchorAt(i - 1).point : Vector2.Zero;
        var direction = (toNext.Normalized + fromPrevious.Normalized).Normalized;
        anchor.tangent0 = anchor.point - direction * fromPrevious.Length() * HandleReach;
        anchor.tangent1 = anchor.point + direction * toNext.Length() * HandleReach;
        changed = true;
    }

    public void AutoSetTangentAll()
    {
        // The order does not matter, as AutoSetTangent reads only points and writes only handles.
        for (var i = 0; i < anchorCount; i++)
            AutoSetTangent(i);
    }

    public void SetTangentOption(int i, ETangent tangentOp)
    {
        AnchorAt(i).SetTangentOption(tangentOp);
        if (tangentOp != ETangent.LINEAR)
            AutoSetTangent(i);
    }

    /// <summary>A copy in world space.</summary>
    public Anchor2D GetAnchor(int anchorIndex) => m_anchorList[anchorIndex].GetLocalSpaceFrom(transform);

    public Vector2 WorldToLocalPosition(Vector2 point) => transform.ToLocal(point);

    /// <summary>In the line's own space, on the segment that leaves an anchor.</summary>
    public Vector2 GetPointOnCurve(int i, float t)
    {
        var (from, to) = (AnchorAt(i), AnchorAt(i + 1));
        return Bezier3D.EvaluateCubic(from.point.WithZ(), from.tangent1.WithZ(), to.tangent0.WithZ(), to.point.WithZ(), t).XY;
    }

    /// <summary>An anchor for a place in the list, not yet put there.</summary>
    public Anchor2D CreateAnchor(int i, Vector2 worldPoint)
    {
        var local = WorldToLocalPosition(worldPoint);
        if (m_curveOption == ECurveOption.LINEAR || anchorCount == 0)
            return new(local);
        // The two handles mirror each other about the new point, at half its distance from the
        // previous anchor's tangent1: with that at (0, 0) and the point at (4, 0), they are (6, 0)
        // and (2, 0).
        var handle = (AnchorAt(i - 1).tangent1 - local) * -0.5f;
        if (m_autoTangent)
            AutoSetTangentsAround(i);
        return new(local, local + handle, local - handle);
    }

    public void AddAnchor(Vector2 worldPoint)
    {
        m_anchorList.Add(CreateAnchor(anchorCount, worldPoint));
        changed = true;
    }

    /// <summary>After the anchor at <paramref name="i"/>.</summary>
    public void InsertAnchor(int i, Vector2 worldPoint)
    {
        // An index of -1 puts the anchor at the front.
        m_anchorList.Insert(Math.Max(0, i + 1), CreateAnchor(i, worldPoint));
        changed = true;
    }

    public void InsertAnchorOnCurve(int i, float t) => InsertAnchor(i, transform.ToWorld(GetPointOnCurve(i, t)));

    public void DeleteAnchor(int i)
    {
        m_anchorList.RemoveAt(i);
        changed = true;
    }

    public void MovePoint(int i, Vector2 worldPoint)
    {
        // An index outside the list is ignored here, whereas DeleteAnchor throws.
        if (m_anchorList.ElementAtOrDefault(i) is not { } anchor)
            return;
        var local = WorldToLocalPosition(worldPoint);
        // Taken before the point is overwritten, since the handles are shifted by the same amount.
        var delta = local - anchor.point;
        anchor.point = local;
        if (m_autoTangent)
            AutoSetTangentsAround(i);
        else
            (anchor.tangent0, anchor.tangent1) = (anchor.tangent0 + delta, anchor.tangent1 + delta);
        OnMovingPoint();
        changed = true;
    }

    public void MoveTangent0(int i, Vector2 worldPoint)
    {
        if (m_anchorList.ElementAtOrDefault(i) is { } anchor)
            MoveHandle(anchor, ref anchor.tangent0, ref anchor.tangent1, worldPoint);
    }

    public void MoveTangent1(int i, Vector2 worldPoint)
    {
        if (m_anchorList.ElementAtOrDefault(i) is { } anchor)
            MoveHandle(anchor, ref anchor.tangent1, ref anchor.tangent0, worldPoint);
    }

    void MoveHandle(Anchor2D anchor, ref Vector2 moved, ref Vector2 other, Vector2 worldPoint)
    {
        // Assigned first, because the other handle is worked out from the new place of this one.
        moved = WorldToLocalPosition(worldPoint);
        other = anchor.Opposite(moved, other);
        changed = true;
    }

    /// <summary>
    /// An automatic handle depends on its own point and the two neighbouring points, so a moved
    /// point affects these three anchors.
    /// </summary>
    void AutoSetTangentsAround(int i)
    {
        AutoSetTangent(i);
        AutoSetTangent(i + 1);
        AutoSetTangent(i - 1);
    }

    Anchor2D AnchorAt(int i) => m_anchorList[LoopIndex(i)];
}
