/*
 * Generates a sphere mesh with normals, texture coordinates and tangents. Create clamps the
 * subdivision count, has CreateOctahedron lay out rows of vertices from the bottom pole to the top
 * and join them with bands of triangles, then pushes the vertices out to the radius. The later
 * steps work by vertex index, so they depend on the row order: four pole vertices first, four
 * last, and rings between them that start and end at +Z.
 */
namespace QZ;

/// <summary>Builds a sphere by subdividing an octahedron.</summary>
public static class OctahedronSphere
{
    const int MaxSubdivisions = 6;

    /// <summary>
    /// The order fixes the quadrants: a ring starts at +Z, passes these in turn and ends at +Z
    /// again.
    /// </summary>
    static readonly Vector3[] m_directions = [-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ];
    static readonly Vector3[] PoleTangents = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)];

    public static Mesh Create(int subdivisions, float radius)
    {
        if (subdivisions < 0)
            Log.Warning("Octahedron Sphere subdivisions increased to minimum, which is 0.");
        if (subdivisions > MaxSubdivisions)
            Log.Warning("Ortahedron Sphere subdivisions decreased to maximum, which is 6.");
        // Edges per quadrant at the equator: 0 subdivisions give 1, 6 give 64.
        int resolution = 1 << Math.Clamp(subdivisions, 0, MaxSubdivisions);

        (List<Vector3> corners, List<int> triangles) = CreateOctahedron(resolution);
        // Normalizing moves the octahedron's points onto the unit sphere, where position and
        // normal are the same vector.
        Vector3[] normals = [.. corners.Select(Vector3.Normalize)];
        return new Mesh
        {
            Name = "Octahedron Sphere",
            Vertices = [.. normals.Select(normal => normal * radius)],
            Normals = normals,
            Uv = CreateUv(normals),
            Tangents = CreateTangents(normals),
            Triangles = [.. triangles],
        };
    }

    static (List<Vector3>, List<int>) CreateOctahedron(int resolution)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        Row below = AddRow(vertices, -Vector3.UnitY, 0, resolution);
        for (int level = 1; level <= 2 * resolution; level++)
        {
            bool lower = level <= resolution;
            // Steps grow to the equator and shrink again: resolution 2 gives rows of 0, 1, 2, 1
            // and 0 steps.
            Row row = AddRow(vertices, lower ? -Vector3.UnitY : Vector3.UnitY, lower ? level : 2 * resolution - level, resolution);
            AddBand(triangles, narrow: lower ? below : row, wide: lower ? row : below, mirrored: !lower);
            below = row;
        }
        return (vertices, triangles);
    }

    /// <summary>A ring of vertices with <c>Steps</c> edges to a quadrant; a pole has none, and one vertex for each quadrant.</summary>
    readonly record struct Row(int Start, int Steps)
    {
        /// <summary>
        /// A pole counts as one step wide here, so that each quadrant finds its own pole vertex.
        /// </summary>
        public int At(int quadrant, int step) => Start + quadrant * Math.Max(Steps, 1) + step;
    }

    static Row AddRow(List<Vector3> vertices, Vector3 pole, int steps, int resolution)
    {
        var row = new Row(vertices.Count, steps);
        if (steps == 0)
        {
            vertices.AddRange([pole, pole, pole, pole]);
            return row;
        }

        float progress = (float)steps / resolution;
        // The ring's first point is added again as its last, making 4 * steps + 1 vertices. The
        // texture seam needs both, with u at 0 and at 1.
        vertices.Add(Vector3.Lerp(pole, Vector3.UnitZ, progress));
        foreach (Vector3 direction in m_directions)
        {
            Vector3 from = vertices[^1], to = Vector3.Lerp(pole, direction, progress);
            for (var i = 1; i <= steps; i++)
                vertices.Add(Vector3.Lerp(from, to, (float)i / steps));
        }
        return row;
    }

    /// <summary>
    /// Each edge of the wide row forms a triangle with a point of the narrow one, and the narrow
    /// row's edges fill the gaps: 2 wide steps and 1 narrow step give 3 triangles a quadrant. Above
    /// the equator the narrow row is on the other side, so the winding is swapped to keep the faces
    /// pointing the same way.
    /// </summary>
    static void AddBand(List<int> triangles, Row narrow, Row wide, bool mirrored)
    {
        for (int quadrant = 0; quadrant < 4; quadrant++)
        {
            for (var i = 0; i < wide.Steps; i++)
            {
                Add(narrow.At(quadrant, i), wide.At(quadrant, i), wide.At(quadrant, i + 1));
                if (i < narrow.Steps)
                    Add(narrow.At(quadrant, i), wide.At(quadrant, i + 1), narrow.At(quadrant, i + 1));
            }
        }

        void Add(int a, int b, int c) => triangles.AddRange(mirrored ? [a, c, b] : [a, b, c]);
    }

    static Vector2[] CreateUv(Vector3[] normals)
    {
        var uv = new Vector2[normals.Length];
        for (var i = 0; i < normals.Length; i++)
        {
            Vector3 v = normals[i];
            // Equal X on two successive vertices marks the start of a new row, so the vertex
            // before it closed its ring and belongs at the right edge of the texture.
            if (i > 0 && v.X == normals[i - 1].X)
                uv[i - 1].X = 1;
            // Grows from 0 at +Z through 0.25 at -X and 0.5 at -Z to 0.75 at +X.
            float u = MathF.Atan2(v.X, v.Z) / -MathF.Tau;
            uv[i] = new Vector2(u < 0 ? u + 1 : u, MathF.Asin(v.Y) / MathF.PI + 0.5f);
        }
        // Atan2 gives no useful angle at a pole, so its four vertices take the middle of their
        // quadrants: 0.125, 0.375, 0.625 and 0.875. This must follow the loop, which writes these
        // entries too.
        for (int quadrant = 0; quadrant < 4; quadrant++)
            uv[quadrant].X = uv[^(4 - quadrant)].X = 0.125f + 0.25f * quadrant;
        return uv;
    }

    static Vector4[] CreateTangents(Vector3[] normals)
    {
        var tangents = new Vector4[normals.Length];
        for (var i = 0; i < normals.Length; i++)
        {
            Vector2 outward = new Vector2(normals[i].X, normals[i].Z).Normalized;
            // The horizontal direction turned a quarter, towards growing u: at +Z it points to -X.
            tangents[i] = new Vector4(-outward.Y, 0, outward.X, -1);
        }
        // A pole has no horizontal direction, so it takes the tangent of the middle of each
        // quadrant.
        for (int quadrant = 0; quadrant < 4; quadrant++)
            tangents[quadrant] = tangents[^(4 - quadrant)] = new Vector4(Vector3.Normalize(PoleTangents[quadrant]), -1);
        return tangents;
    }
}
