namespace KALMO;

/// <summary>
/// Where the straight line between two balls leaves each of them, so that a link measures the gap between outlines
/// rather than between centres.
/// </summary>
public sealed class MathUtil
{
    MathUtil() { }

    /// <summary>The point of the last ball's outline on the line from its origin toward the next ball's origin.</summary>
    public static Vector2 CalculateLinkPosition(Ball? lastBall, Ball nextBall)
    {
        if (lastBall == null)
            return default;
        var origin = lastBall.originPosition.XY;
        var toward = nextBall.originPosition.XY;
        switch (lastBall.collider2D)
        {
            case CircleCollider circle:
                return origin == toward ? origin : origin + (toward - origin).Normalized * circle.Radius;
            case PolygonCollider polygon:
                return PolygonExit(lastBall.transform, polygon.Points, origin, toward);
            default:
                return origin;
        }
    }

    // The first edge, closing edge last, that the segment between the origins meets; (0, 0) when none does.
    static Vector2 PolygonExit(Transform transform, ReadOnlySpan<Vector2> points, Vector2 origin, Vector2 toward)
    {
        var exit = Vector2.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var from = transform.ToWorld(points[i]);
            var to = transform.ToWorld(points[(i + 1) % points.Length]);
            if (LineIntersection(origin, toward, from, to, out exit))
                return exit;
        }
        return exit;
    }

    /// <summary>Whether the segment p1-p2 meets the segment p3-p4, end points included; parallel segments never meet.</summary>
    public static bool LineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var (ax, ay) = (p2.X - p1.X, p2.Y - p1.Y);
        var (bx, by) = (p3.X - p4.X, p3.Y - p4.Y);
        if (!BoxesOverlap(p1.X, p2.X, p3.X, p4.X, ax, bx) || !BoxesOverlap(p1.Y, p2.Y, p3.Y, p4.Y, ay, by))
            return false;

        var (cx, cy) = (p1.X - p3.X, p1.Y - p3.Y);
        var d = by * cx - bx * cy;
        var f = ay * bx - ax * by;
        var e = ax * cy - ay * cx;
        if (f > 0f ? d < 0f || d > f || e < 0f || e > f : d > 0f || d < f || e > 0f || e < f)
            return false;
        if (f == 0f)
            return false;
        intersection = new(p1.X + ax * d / f, p1.Y + ay * d / f);
        return true;
    }

    // One axis of the bounding-box test: the first segment spans a1-a2, the second b1-b2.
    static bool BoxesOverlap(float a1, float a2, float b1, float b2, float along, float across)
    {
        var (lo, hi) = along < 0f ? (a2, a1) : (a1, a2);
        return across > 0f ? !(hi < b2 || b1 < lo) : !(hi < b1 || b2 < lo);
    }
}
