/*
 * Generates a disc mesh around a centre vertex, with the rim laid out in 2D and then mapped onto
 * the plane that the chosen axis faces. Create limits the subdivision, and OnPlane turns each rim
 * direction into a 3D one.
 */
namespace QZ;

public enum EUpAxis { X, Y, Z, NEGATIVE_X, NEGATIVE_Y, NEGATIVE_Z, CAMERA }

/// <summary>Builds a flat disc as a fan of triangles.</summary>
public static class Circle
{
    public const int MAX_SUBDIVISION = 30;
    public const string NAME = "Circle";

    /// <param name="subdivision">Triangles to a quadrant.</param>
    public static Mesh Create(int subdivision, float radius, EUpAxis upAxis, bool doubleSided)
    {
        if (subdivision < 0)
            Log.Warning("Circle subdivisions increased to minimum, which is 0.");
        if (subdivision > MAX_SUBDIVISION)
            Log.Warning($"Circle subdivisions decreased to maximum, which is {MAX_SUBDIVISION}.");
        // The warnings above change nothing; the limit is applied here. Subdivision 2 gives 8 rim
        // vertices 45 degrees apart, while 0 gives a lone centre vertex and no triangles.
        int rim = 4 * Math.Clamp(subdivision, 0, MAX_SUBDIVISION);

        var vertices = new Vector3[rim + 1];
        var uv = new Vector2[rim + 1];
        var triangles = new List<int>();
        for (var k = 1; k <= rim; k++)
        {
            uv[k] = Maths.Direction(360f / rim * (k - 1));
            vertices[k] = OnPlane(upAxis, uv[k]) * radius;
            // Wraps the last triangle back to rim vertex 1, as index 0 is the centre: with 8 rim
            // vertices, 3 leads to 4 and 8 to 1.
            int next = k % rim + 1;
            triangles.AddRange([0, k, next]);
            if (doubleSided)
                triangles.AddRange([0, next, k]);
        }
        return new Mesh { Name = NAME, Vertices = vertices, Uv = uv, Triangles = [.. triangles] };
    }

    /// <summary>
    /// A negative axis mirrors one coordinate, which reverses the winding and so turns the face
    /// round. CAMERA falls through to the same plane as Z.
    /// </summary>
    static Vector3 OnPlane(EUpAxis upAxis, Vector2 v) => upAxis switch
    {
        EUpAxis.X => new Vector3(0, v.X, v.Y),
        EUpAxis.NEGATIVE_X => new Vector3(0, v.X, -v.Y),
        EUpAxis.Y => new Vector3(v.X, 0, v.Y),
        EUpAxis.NEGATIVE_Y => new Vector3(v.X, 0, -v.Y),
        EUpAxis.NEGATIVE_Z => new Vector3(v.X, -v.Y, 0),
        _ => new Vector3(v.X, v.Y, 0),
    };
}
