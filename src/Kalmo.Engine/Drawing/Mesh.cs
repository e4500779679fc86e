namespace Kalmo.Engine;

/// <summary>The line that a mesh was built around: its middle, or the centres of its dots.</summary>
public sealed record MeshSpine(Vector2[] Points, float Width, bool IsClosed, bool IsDotted);

/// <summary>Triangles in the plane. After changing an array's elements, assign it again.</summary>
public sealed class Mesh
{
    IDisposable? _painting;

    public string Name { get; set; } = "";
    public Vector3[] Vertices { get; set => Change(ref field, value); } = [];

    /// <summary>Three vertex indices for each; both windings are drawn.</summary>
    public int[] Triangles { get; set => Change(ref field, value); } = [];

    public Vector2[] Uv { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector4[] Tangents { get; set; } = [];

    /// <summary>What a <see cref="LineMaterial"/> paints along.</summary>
    public MeshSpine? Spine { get; set => Change(ref field, value); }

    /// <summary>What a material has prepared for drawing this mesh; any change throws it away.</summary>
    internal IDisposable? Painting
    {
        get => _painting;
        set
        {
            _painting?.Dispose();
            _painting = value;
        }
    }

    /// <summary>Empties the mesh and frees what drawing it took.</summary>
    public void Clear() => (Vertices, Triangles, Uv, Normals, Tangents, Spine) = ([], [], [], [], [], null);

    /// <summary>From the pre-draw step: draws the mesh in this frame only, in world space, on an object's layer and at its depth.</summary>
    public void Submit(SceneObject source, Material material, int sortingOrder = 0)
    {
        var submission = SubmittedMesh.Spare(source);
        (submission.Mesh, submission.Material, submission.SortingOrder, submission.Frame) = (this, material, sortingOrder, Clock.Frame);
    }

    void Change<T>(ref T stored, T value) => (stored, Painting) = (value, null);
}
