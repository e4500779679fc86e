/*
 * Turns the line's anchors and settings into a mesh and submits that mesh for drawing. OnPreDraw
 * leads through DrawMesh to Draw, which compares the present settings and anchor values with those
 * of the last build and calls Rebuild when they differ. Rebuild picks one of four builders by dot
 * mode and curve option, then records what it built from. CleanMesh drops that record along with
 * the mesh, so the next Draw builds again.
 */
namespace QZ;

public partial class Line2D
{
    readonly List<(Vector2, Vector2, Vector2)> _builtAnchors = [];
    Settings? _builtWith;
    Mesh? m_mesh;

    /// <summary>Of the last build; its vertices are the line's points plus the object's position, neither turned nor scaled.</summary>
    public Mesh? mesh => m_mesh;

    /// <summary>Brings the mesh and the collider's outline up to date, and shows the mesh in this frame.</summary>
    public void DrawMesh()
    {
        if (meshOption == EMeshOption.SOLID)
            DrawSolidMesh();
        else if (meshOption == EMeshOption.DOTTED)
            DrawDottedMesh();
    }

    public void DrawSolidMesh() => Draw(dotted: false);

    public void DrawDottedMesh() => Draw(dotted: true);

    public void CleanMesh()
    {
        m_mesh?.Clear();
        (m_mesh, _builtWith) = (null, null);
    }

    protected override void OnEnable() => changed = true;

    protected override void OnDisable() => CleanMesh();

    protected override void OnPreDraw() => DrawMesh();

    void Draw(bool dotted)
    {
        // Anchors and settings are open fields, so a change is found by comparing them with those of the last build.
        var settings = new Settings(dotted, m_curveOption, m_loop, width, resolution, cornerVertices, endCapVertices,
            spacing, dottedVertCount, dottedDistance, transform.Position2D);
        // A null _builtWith differs from any settings, so the first draw and a draw after
        // CleanMesh both rebuild. A solid line too short for a mesh still records its settings and
        // is not retried every frame.
        if (settings != _builtWith || HaveAnchorsChanged())
            Rebuild(settings);
        changed = false;
        if (material is not null)
            m_mesh?.Submit(gameObject, material, sortingOrder);
    }

    bool HaveAnchorsChanged()
    {
        var same = _builtAnchors.Count == anchorCount;
        // Equal counts are a precondition of the loop, which keeps the index inside both lists.
        for (var i = 0; same && i < anchorCount; i++)
            same = _builtAnchors[i] == ValueOf(m_anchorList[i]);
        return !same;
    }

    void Rebuild(Settings settings)
    {
        // Must come before the new settings are stored, because it resets _builtWith.
        CleanMesh();
        switch (settings.Dotted, m_curveOption)
        {
            case (false, ECurveOption.LINEAR): BuildSolidLinearMesh(); break;
            case (false, _): BuildSolidBezierMesh(); break;
            case (true, ECurveOption.LINEAR): BuildDottedLinearMesh(); break;
            case (true, _): BuildDottedBezierMesh(); break;
        }
        _builtWith = settings;
        _builtAnchors.Clear();
        _builtAnchors.AddRange(m_anchorList.Select(ValueOf));
    }

    /// <summary>
    /// The object's position is baked into the vertices and the spine, which is why Settings
    /// carries it: a moved object needs a new mesh.
    /// </summary>
    Mesh NewMesh(string meshName, IEnumerable<Vector2> vertices, List<int> triangles, Vector2[] spine, bool dotted) => new()
    {
        Name = meshName,
        Vertices = [.. vertices.Select(vertex => (vertex + transform.Position2D).WithZ())],
        Triangles = [.. triangles],
        Spine = new([.. spine.Select(point => point + transform.Position2D)], width, m_loop, dotted),
    };

    static (Vector2, Vector2, Vector2) ValueOf(Anchor2D anchor) => (anchor.point, anchor.tangent0, anchor.tangent1);

    readonly record struct Settings(bool Dotted, ECurveOption Curve, bool Loop, float Width, float Resolution, int CornerVertices,
        int EndCapVertices, float Spacing, int DotCorners, float DotDistance, Vector2 Position);
}
