using QZ;

namespace KALMO;

/// <summary>
/// The glow: a fan round the crystal's centre, cut short wherever a ray from the centre would leave it across a wall, a
/// branch or the glow of another switched-on crystal. Its rim is also the trigger's outline.
/// </summary>
public partial class ColorCrystal
{
    public enum EOrientation { COLINEAR = 0, CLOCKWISE = 1, ANTI_CLOCKWISE = 2 }

    /// <summary>Rim vertices of the glow.</summary>
    public int m_subdivision = 3;

    Vector3[] m_vertices = [];
    Vector2[] m_uv = [];
    int[] m_triangles = [];
    Mesh? m_mesh;
    readonly List<Vector2> m_pathList = [];
    Vector2[] m_path = [];

    /// <summary>The glow's vertices in world units round the crystal's position: the rim in order, the centre last.</summary>
    public ReadOnlySpan<Vector3> vertices => m_vertices;

    public Mesh mesh => m_mesh ??= new Mesh();

    /// <summary>The square round the unclipped glow.</summary>
    public Rect bounds => Rect.Around(transform.Position2D, new Vector2(2f * m_glowRadius));

    /// <summary>Lays out the full circle and its fan, and gives them to the renderer and the trigger.</summary>
    public void BuildGlowMesh()
    {
        m_vertices = new Vector3[m_subdivision + 1];
        m_uv = new Vector2[m_subdivision + 1];
        UpdateVertices();
        UpdateTriangles();
        meshRenderer.enabled = m_vertices.Length >= 2;
        if (m_mesh == null)
            m_mesh = new Mesh { Name = "Crystal_Glow" };
        else
            m_mesh.Clear();
        (m_mesh.Vertices, m_mesh.Triangles, m_mesh.Uv) = (m_vertices, m_triangles, m_uv);
        meshRenderer.Mesh = m_mesh;
        if (m_rimMeshRenderer != null)
            m_rimMeshRenderer.Mesh = m_mesh;
        RebuildCollider();
    }

    /// <summary>The unclipped circle at the current radius, clockwise from +x.</summary>
    public void UpdateVertices()
    {
        for (var i = 0; i < m_subdivision; i++)
        {
            var angle = -i * 6.2831855f / m_subdivision;
            var (sin, cos) = MathF.SinCos(angle);
            m_vertices[i] = new(cos * m_glowRadius, sin * m_glowRadius, 0f);
            m_uv[i] = new(m_vertices[i].X, m_vertices[i].Y);
        }
        m_vertices[^1] = Vector3.Zero;
    }

    /// <summary>One triangle per rim edge, all meeting at the centre.</summary>
    public void UpdateTriangles()
    {
        var count = m_vertices.Length;
        if (count <= 1)
            return;
        m_triangles = new int[3 * (count - 1)];
        for (var j = 0; j < count - 1; j++)
            (m_triangles[3 * j], m_triangles[3 * j + 1], m_triangles[3 * j + 2]) = (j, j + 1, count - 1);
        (m_triangles[^3], m_triangles[^2], m_triangles[^1]) = (count - 2, 0, count - 1);
    }

    public void RebuildCollider()
    {
        if (m_vertices.Length < 2)
        {
            polygonCollider2D.enabled = false;
            return;
        }
        polygonCollider2D.enabled = true;
        m_pathList.Clear();
        for (var i = 0; i < m_vertices.Length - 1; i++)
            m_pathList.Add(new(m_vertices[i].X, m_vertices[i].Y));
        SetPath();
    }

    /// <summary>Copies the mesh's rim into the trigger's outline, leaving the trigger on or off as it is.</summary>
    public void UpdateCollider()
    {
        m_pathList.Clear();
        var rim = mesh.Vertices;
        for (var i = 0; i < m_subdivision && i < rim.Length; i++)
            m_pathList.Add(new(rim[i].X, rim[i].Y));
        SetPath();
    }

    /// <summary>One frame of the clipped glow: the circle, cut by walls, branches and crystals in turn.</summary>
    public void UpdateGlowVertices()
    {
        UpdateVertices();
        UpdateGlowVerticesByCollider(GetWallMeshDatas());
        UpdateGlowVerticesByCollider(GetBreakableWallMeshDatas());
        UpdateGlowVerticesByCrystal(GetAllColorCrystals());
        mesh.Vertices = m_vertices;
        UpdateCollider();
    }

    /// <summary>Shortens every ray that crosses an outline edge to the crossing; true when any was shortened.</summary>
    public bool UpdateGlowVerticesByCollider(SColliderData2D[] colliderDatas)
    {
        var (centre, radius, square) = (transform.Position2D, m_glowRadius, bounds);
        var shortened = false;
        foreach (var data in colliderDatas)
        {
            var points = data.points;
            if (points is null || points.Length == 0 || !data.bounds.Overlaps(square))
                continue;
            for (var j = 0; j < m_vertices.Length; j++)
            {
                var end = centre + Direction(j) * radius;
                for (var k = 1; k <= points.Length; k++)
                {
                    var from = points[k - 1] * data.localScale + data.position;
                    var to = points[k % points.Length] * data.localScale + data.position;
                    shortened |= IsIntersect(centre, end, from, to, out var crossing) && Shorten(j, crossing - centre);
                }
            }
        }
        return shortened;
    }

    /// <summary>Cuts this glow along the line where it meets each overlapping switched-on crystal's glow.</summary>
    public bool UpdateGlowVerticesByCrystal(ColorCrystal[] colorCrystals)
    {
        var (centre, radius) = (transform.Position2D, m_glowRadius);
        var shortened = false;
        foreach (var other in colorCrystals)
        {
            if (other == this || other == null || other.gameObject == null || !other.polygonCollider2D.enabled)
                continue;
            var apart = centre - other.transform.Position2D;
            var distance = apart.Length();
            if (distance >= radius + other.m_glowRadius)
                continue;
            var normal = distance > 0f ? apart / distance : Vector2.Zero;
            var middle = centre - normal * (radius - (radius + other.m_glowRadius - distance) / 2f);
            var along = new Vector2(3f * radius * normal.Y, -3f * radius * normal.X);
            for (var j = 0; j < m_vertices.Length; j++)
                shortened |= IsIntersect(centre, centre + Direction(j) * radius, middle + along, middle - along, out var crossing) && Shorten(j, crossing - centre);
        }
        return shortened;
    }

    /// <summary>Whether two segments cross, and where; parallel and collinear ones never do.</summary>
    public bool IsIntersect(Vector2 pointA1, Vector2 pointA2, Vector2 pointB1, Vector2 pointB2, out Vector2 intersectPoint)
    {
        var o1 = GetOrientation(pointB1, pointB2, pointA1);
        var o2 = GetOrientation(pointB1, pointB2, pointA2);
        var o3 = GetOrientation(pointA1, pointA2, pointB1);
        var o4 = GetOrientation(pointA1, pointA2, pointB2);
        if (o1 == o2 || o3 == o4)
        {
            intersectPoint = Vector2.Zero;
            return false;
        }
        var along = (pointA1 - pointB1).Orient(pointA2 - pointA1) / (pointB2 - pointB1).Orient(pointA2 - pointA1);
        intersectPoint = pointB1 + along * (pointB2 - pointB1);
        return true;
    }

    /// <summary>Which way the path from A1 through A2 turns to reach B.</summary>
    public EOrientation GetOrientation(Vector2 pointA1, Vector2 pointA2, Vector2 pointB)
    {
        var turn = (pointA2 - pointA1).Orient(pointB - pointA2);
        return turn == 0f ? EOrientation.COLINEAR : turn < 0f ? EOrientation.CLOCKWISE : EOrientation.ANTI_CLOCKWISE;
    }

    public SColliderData2D[] GetWallMeshDatas() =>
        PuzzleHandler.TryGetInstance(out var board) && board.walls is { } walls
            ? [.. walls.Where(wall => wall != null && wall.gameObject != null).Select(wall => wall.colliderData)]
            : [];

    public SColliderData2D[] GetBreakableWallMeshDatas() => PuzzleHandler.TryGetInstance(out var board) ? board.breakableWallCollideDatas : [];

    public ColorCrystal[] GetAllColorCrystals() =>
        PuzzleHandler.TryGetInstance(out var board) && board.colorCrystals is { } crystals ? crystals : [];

    Vector2 Direction(int vertex)
    {
        var point = new Vector2(m_vertices[vertex].X, m_vertices[vertex].Y);
        return point == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(point);
    }

    bool Shorten(int vertex, Vector2 reach)
    {
        if (reach.Length() >= new Vector2(m_vertices[vertex].X, m_vertices[vertex].Y).Length())
            return false;
        m_vertices[vertex] = new(reach.X, reach.Y, 0f);
        return true;
    }

    void SetPath()
    {
        if (m_path.Length != m_pathList.Count)
            m_path = new Vector2[m_pathList.Count];
        m_pathList.CopyTo(m_path);
        polygonCollider2D.Points = m_path;
    }
}
