/*
 * Holds the stateless tests that the straight-edged colliders and the area queries rest on. The
 * edge walks start from the last corner, so the closing edge is covered without repeating a
 * corner. The overlap tests first ask Contains, since a shape lying wholly inside another crosses
 * no edge, and only then compare edges. Contains, RayDistance and the overlap tests treat fewer
 * than three corners as nothing.
 */
namespace Kalmo.Engine;

/// <summary>Geometric tests on a closed outline, which may be concave and may cross itself.</summary>
static class Outline
{
    /// <summary>
    /// Positive when b points counter-clockwise of a, zero when the two are parallel.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static void OfRect(Rect rect, Span<Vector2> corners) =>
        (corners[0], corners[1], corners[2], corners[3]) = (rect.Min, new(rect.Right, rect.Y), rect.Max, new(rect.X, rect.Top));

    public static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        // Needs at least one point, as an empty span throws here.
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new(min, max - min);
    }

    /// <summary>Counts windings, so that a band whose two ends overlap is solid where they do.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        if (outline.Length < 3)
            return false;
        int winding = 0;
        Vector2 a = outline[^1];
        foreach (var b in outline)
        {
            bool rises = a.Y <= point.Y;
            // Counts the edges that cross the point's height to its right, +1 rising and -1
            // falling. A corner level with the point counts as below it, so two edges that meet
            // there are not both counted for one crossing.
            if (rises != b.Y <= point.Y && rises == Cross(b - a, point - a) > 0)
                winding += rises ? 1 : -1;
            a = b;
        }
        return winding != 0;
    }

    /// <summary>The distance along a unit direction to the nearest edge, or infinity.</summary>
    public static float RayDistance(ReadOnlySpan<Vector2> outline, Vector2 origin, Vector2 direction)
    {
        float nearest = float.PositiveInfinity;
        if (outline.Length < 3)
            return nearest;
        Vector2 a = outline[^1] - origin;
        float sideA = Cross(direction, a);
        foreach (var corner in outline)
        {
            Vector2 b = corner - origin;
            float sideB = Cross(direction, b);
            // The sides differ in sign where the edge crosses the ray's line; with sides -1 and 3
            // the crossing lies a quarter of the way along. Equal sides pass the first test only
            // when both are zero, an edge along the ray, and would divide by zero; the edges that
            // meet its ends give the hit instead.
            if (sideA * sideB <= 0 && sideA != sideB)
            {
                float distance = Vector2.Dot(direction, a + (b - a) * (sideA / (sideA - sideB)));
                if (distance >= 0 && distance < nearest)
                    nearest = distance;
            }
            (a, sideA) = (b, sideB);
        }
        return nearest;
    }

    public static bool OverlapsCircle(ReadOnlySpan<Vector2> outline, Vector2 centre, float radius)
    {
        if (outline.Length < 3)
            return false;
        if (Contains(outline, centre))
            return true;
        Vector2 a = outline[^1];
        foreach (var b in outline)
        {
            Vector2 edge = b - a;
            // The floor keeps a repeated corner from dividing zero by zero; along becomes 0 and
            // the corner itself is tested.
            float along = Math.Clamp(Vector2.Dot(centre - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0, 1);
            if (Vector2.DistanceSquared(centre, a + edge * along) <= radius * radius)
                return true;
            a = b;
        }
        return false;
    }

    public static bool Overlaps(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        if (first.Length < 3 || second.Length < 3)
            return false;
        // One corner of each is enough: if no edges cross, an outline lies wholly inside the other
        // or wholly outside.
        if (Contains(first, second[0]) || Contains(second, first[0]))
            return true;
        Vector2 a = first[^1];
        foreach (var b in first)
        {
            float length = Vector2.Distance(a, b);
            // Casts the edge as a ray and accepts hits no farther than its end. A zero length has
            // no direction and is skipped.
            if (length > 0 && RayDistance(second, a, (b - a) / length) <= length)
                return true;
            a = b;
        }
        return false;
    }

    /// <summary>Positive when the outline runs counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        float doubled = 0;
        // Sums a fan of triangles from the first corner; a counter-clockwise unit square adds 1 +
        // 1 and gives 1. Fewer than three corners give 0.
        for (var i = 2; i < outline.Length; i++)
            doubled += Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);
        return doubled / 2;
    }
}
