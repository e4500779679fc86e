using System.Runtime.InteropServices;

namespace Kalmo.Engine;

/// <summary>Cuts an outline into the convex pieces that the solver needs.</summary>
/// <remarks>
/// The library's own cutters refuse repeated points and outlines that cross themselves, and walls have both. This one
/// always clips the ear with the shortest cut, which takes a thin band apart rung by rung, and then joins what it can.
/// </remarks>
static class ConvexPieces
{
    const int MaxCorners = 8;
    const float WeldDistance = 0.002f;
    const float MinArea = 1e-5f;
    const float Penalty = 1000;

    /// <summary>Counter-clockwise pieces of at most eight corners.</summary>
    public static List<Vector2[]> Of(ReadOnlySpan<Vector2> outline)
    {
        List<Vector2> points = Weld(outline);
        if (Outline.SignedArea(CollectionsMarshal.AsSpan(points)) < 0)
            points.Reverse();

        return Join(points, ClipEars(points))
            .Select(piece => piece.Select(index => points[index]).ToArray())
            .Where(piece => Outline.SignedArea(piece) > MinArea)
            .ToList();
    }

    static List<Vector2> Weld(ReadOnlySpan<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Length);
        foreach (var point in outline)
            if (points.Count == 0 || Vector2.Distance(point, points[^1]) > WeldDistance)
                points.Add(point);
        if (points.Count > 1 && Vector2.Distance(points[0], points[^1]) <= WeldDistance)
            points.RemoveAt(points.Count - 1);
        return points;
    }

    static List<List<int>> ClipEars(List<Vector2> points)
    {
        var triangles = new List<List<int>>();
        List<int> ring = [.. Enumerable.Range(0, points.Count)];
        var costs = new float[points.Count];
        CostAll();

        while (ring.Count >= 3)
        {
            // Where the outline lies over itself, a cut can free an ear that is not its neighbour.
            if (costs[ring[Cheapest()]] >= Penalty)
                CostAll();
            var ear = Cheapest();
            if (float.IsPositiveInfinity(costs[ring[ear]]))
                break;

            triangles.Add([At(ring, ear - 1), ring[ear], At(ring, ear + 1)]);
            ring.RemoveAt(ear);
            costs[At(ring, ear - 1)] = EarCost(points, ring, ear - 1);
            costs[At(ring, ear)] = EarCost(points, ring, ear);
        }
        return triangles;

        void CostAll()
        {
            for (var i = 0; i < ring.Count; i++)
                costs[ring[i]] = EarCost(points, ring, i);
        }

        int Cheapest() => ring.IndexOf(ring.MinBy(index => costs[index]));
    }

    /// <summary>The length of the cut; an ear that holds a hollow corner is taken only when no clean one is left.</summary>
    static float EarCost(List<Vector2> points, List<int> ring, int place)
    {
        Vector2 a = points[At(ring, place - 1)], b = points[At(ring, place)], c = points[At(ring, place + 1)];
        if (Turn(a, b, c) <= 0)
            return float.PositiveInfinity;

        float cut = Vector2.Distance(a, c);
        for (var i = 0; i < ring.Count; i++)
        {
            var p = points[ring[i]];
            var isInside = Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0 && p != a && p != b && p != c;
            if (isInside && Turn(points[At(ring, i - 1)], p, points[At(ring, i + 1)]) <= 0)
                return cut + Penalty;
        }
        return cut;
    }

    /// <summary>Each triangle swallows the earlier pieces along its edges for as long as it stays convex.</summary>
    static List<List<int>> Join(List<Vector2> points, List<List<int>> triangles)
    {
        var owners = new Dictionary<(int From, int To), List<int>>();
        foreach (List<int> piece in triangles)
        {
            int a = piece[0], b = piece[1], c = piece[2];
            if (owners.TryGetValue((b, a), out var first))
                TrySwallow(points, piece, first, a, b);
            if (owners.TryGetValue((c, b), out var second))
                TrySwallow(points, piece, second, b, c);
            owners[(c, a)] = piece;
        }
        return triangles.FindAll(piece => piece.Count > 0);
    }

    static void TrySwallow(List<Vector2> points, List<int> piece, List<int> neighbour, int from, int to)
    {
        if (piece.Count + neighbour.Count - 2 > MaxCorners)
            return;
        int here = piece.IndexOf(from), there = neighbour.IndexOf(from);
        if (Turn(points[At(piece, here - 1)], points[from], points[At(neighbour, there + 1)]) < 0)
            return;
        if (Turn(points[At(neighbour, there - 2)], points[to], points[At(piece, here + 2)]) < 0)
            return;

        piece.InsertRange(here + 1, Enumerable.Range(there + 1, neighbour.Count - 2).Select(i => At(neighbour, i)));
        neighbour.Clear();
    }

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => Outline.Cross(b - a, c - a);

    static int At(List<int> ring, int place) => ring[(place + ring.Count) % ring.Count];
}
