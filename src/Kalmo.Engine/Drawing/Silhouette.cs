using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>The edge of a mesh as a path, which unlike triangles is drawn smooth.</summary>
sealed class Silhouette : IDisposable
{
    Silhouette(Mesh mesh)
    {
        Reach = mesh.Vertices.Max(vertex => vertex.XY.Length());
        using var builder = new SKPathBuilder();
        var edges = OpenEdges(mesh).GroupBy(edge => edge.From, edge => edge.To).ToDictionary(ends => ends.Key, ends => new Queue<int>(ends));
        foreach (var (start, ends) in edges)
        {
            while (ends.Count > 0)
            {
                builder.MoveTo(mesh.Vertices[start].X, mesh.Vertices[start].Y);
                for (var at = ends.Dequeue(); at != start; at = edges[at].Dequeue())
                    builder.LineTo(mesh.Vertices[at].X, mesh.Vertices[at].Y);
                builder.Close();
            }
        }
        Path = builder.Detach();
    }

    public SKPath Path { get; }

    /// <summary>From the origin to the farthest vertex.</summary>
    public float Reach { get; }

    public static Silhouette Of(Mesh mesh) => mesh.Painting as Silhouette ?? (Silhouette)(mesh.Painting = new Silhouette(mesh));

    public void Dispose() => Path.Dispose();

    // With all triangles wound alike, an edge that two of them share is walked both ways and cancels.
    static List<(int From, int To)> OpenEdges(Mesh mesh)
    {
        List<(int From, int To)> edges = [];
        for (var i = 0; i + 2 < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Triangles[i], mesh.Triangles[i + 1], mesh.Triangles[i + 2]);
            if (Outline.SignedArea([mesh.Vertices[a].XY, mesh.Vertices[b].XY, mesh.Vertices[c].XY]) < 0f)
                (b, c) = (c, b);
            foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
            {
                if (!edges.Remove((to, from)))
                    edges.Add((from, to));
            }
        }
        return edges;
    }
}
