/*
 * Draws the line as separate polygons at even steps, all merged into one mesh, and gives the
 * collider a continuous outline instead. The linear and Bezier builders each sample the path for
 * the dots, then derive the band from the same path. Both read the line's shared width, spacing
 * and loop settings, and replace the mesh and the collider's points on each call.
 */
namespace QZ;

// A dotted line looks broken, but its collider is one unbroken band.
public partial class Line2D
{
    const int BandCornerVertices = 4;

    public void BuildDottedLinearMesh()
    {
        var points = GetPointsFromAnchors();
        BuildDots(GetEvenLinearPoints(points, MathF.Max(spacing * dottedDistance, 0.001f)));
        polyCollider2D.Points = DottedLinearCollidePoints(points);
    }

    public void BuildDottedBezierMesh()
    {
        var distance = MathF.Max(spacing * dottedDistance, MIN_SPACING);
        BuildDots(GetEvenPoints(distance, resolution));
        // The band is sampled at about a third of the dot spacing, so that it follows the curve
        // between dots; the floor is applied again because the factor could take the step below
        // it.
        polyCollider2D.Points = DottedBezierCollidePoint(GetEvenPoints(MathF.Max(distance * 0.35f, MIN_SPACING), resolution));
    }

    /// <summary>The corners of one dot, a whole number of degrees apart.</summary>
    public Vector2[] GenerateDottedVertices(float radius, int polycount) =>
        [.. Enumerable.Range(0, polycount).Select(i => -Maths.Direction(360 / polycount * i) * radius)];

    public Mesh GenerateDottedMesh(Vector2[] dottedVertices, Vector2[] points)
    {
        var corners = dottedVertices.Length;
        List<int> triangles = [];
        for (var first = 0; first < corners * points.Length; first += corners)
        {
            // Fans each dot from its first corner, so 5 corners give 3 triangles: (0, 2, 1), (0,
            // 3, 2) and (0, 4, 3), and the next dot starts at index 5. Vertices and UVs must stay
            // grouped by point for these indices to hold.
            for (var j = 2; j < corners; j++)
                triangles.AddRange([first, first + j, first + j - 1]);
        }
        var vertices = points.SelectMany(_ => dottedVertices, (point, corner) => point + corner);
        var dots = NewMesh("dotted_mesh", vertices, triangles, points, dotted: true);
        dots.Uv = [.. points.SelectMany(_ => dottedVertices, (_, corner) => corner.Normalized)];
        return dots;
    }

    public Vector2[]? DottedLinearCollidePoints(Vector2[] points) =>
        Strip.Along(points, m_loop, width, BandCornerVertices, endCapVertices)?.Outline;

    /// <summary>The band around closely spaced points, each pushed out along its own normal.</summary>
    public Vector2[]? DottedBezierCollidePoint(Vector2[] points)
    {
        var path = Strip.WithoutRepeats(points);
        if (path.Count < 2)
            return null;
        List<Vector2> left = [], right = [];
        for (var i = 0; i < path.Count; i++)
        {
            var forward = i < path.Count - 1 ? path[i + 1] - path[i] : default;
            var backward = i > 0 ? path[i] - path[i - 1] : default;
            // Normalizing both directions first keeps a long segment from outweighing a short one.
            // The offset stays half the width even at a bend, so the band narrows there.
            var offset = Strip.LeftOf((forward.Normalized + backward.Normalized).Normalized) * (width / 2);
            left.Add(path[i] + offset);
            right.Add(path[i] - offset);
        }
        if (!m_loop)
        {
            // The outline runs up the left side and back down the right. The start cap is
            // therefore reversed to finish at the first left point, and the end cap is appended to
            // the right side, which the final reversal places straight after the last left point.
            left.InsertRange(0, Strip.Cap(path[0], left[0], endCapVertices).Reverse());
            right.AddRange(Strip.Cap(path[^1], right[^1], endCapVertices));
        }
        return [.. left, .. Enumerable.Reverse(right)];
    }

    /// <summary>
    /// With fewer than two anchors there is no line, so the mesh is cleared.
    /// </summary>
    void BuildDots(Vector2[] points) =>
        m_mesh = anchorCount < 2 ? null : GenerateDottedMesh(GenerateDottedVertices(width / 2, dottedVertCount), points);
}
