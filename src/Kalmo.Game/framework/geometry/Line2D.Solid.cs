/*
 * Builds the solid mesh and gives the collider a matching outline. Both builders choose their
 * points and pass them to BuildSolidMesh, which has TriangulateLineMesh shape them through Strip.
 * The remaining methods fill caller-owned arrays or empty a mesh.
 */
namespace QZ;

public partial class Line2D
{
    public void BuildSolidLinearMesh() => BuildSolidMesh(GetPointsFromAnchors(), cornerVertices);

    /// <summary>
    /// Zero corner vertices asks for mitres, as a finely sampled curve bends little at each point.
    /// </summary>
    public void BuildSolidBezierMesh() => BuildSolidMesh(GetEvenPoints(spacing, resolution), 0);

    /// <summary>The strip along some points and the outline around it; neither when the points span no length.</summary>
    public Mesh? TriangulateLineMesh(Vector2[] points, float cornerVertices, out Vector2[]? collidePoints)
    {
        var strip = Strip.Along(points, m_loop, width, cornerVertices, endCapVertices);
        collidePoints = strip?.Outline;
        return strip is null ? null : NewMesh("solid_mesh", strip.Vertices, strip.Triangles, points, dotted: false);
    }

    public void EvaluateUVCoordinate(Vector2[] uv, int vertIndex, int pointCount)
    {
        var along = (float)vertIndex / pointCount;
        (uv[vertIndex], uv[vertIndex + 1]) = (new(0, along), new(1, along));
    }

    /// <summary>Writes a quad in both windings.</summary>
    public void AddTriangles(int[] triangles, int trisIndex, int vertIndex)
    {
        foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 2, 1, 3, 0, 2, 1, 1, 2, 3])
            triangles[trisIndex++] = vertIndex + corner;
    }

    public void TriangulateSpineMesh(ref Mesh? mesh, Vector2[] points)
    {
        if (points.Length <= 1)
            return;
        mesh ??= new();
        (mesh.Vertices, mesh.Triangles) = ([], []);
    }

    void BuildSolidMesh(Vector2[] points, int corners)
    {
        m_mesh = TriangulateLineMesh(points, corners, out var outline);
        // A null outline is passed on too, so the collider does not keep the old shape.
        polyCollider2D.Points = outline;
    }
}
