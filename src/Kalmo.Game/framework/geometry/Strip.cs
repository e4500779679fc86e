/*
 * Along drops repeated points, adds a quad for each segment and finishes with the two end caps.
 * From the second segment on, AddSegment first calls Join, which moves the corners shared with the
 * previous quad and, unless it mitres, fills the outer side with AddFan. Vertices and the two side
 * lists grow together, and several steps find earlier corners by their place at the end of these
 * lists, so the order of calls matters.
 */
namespace QZ;

/// <summary>A band of even width along a polyline: its triangles, and the outline that runs round them.</summary>
sealed class Strip
{
    const int SharpTurnCornerVertices = 3;
    const float SamePoint = 0.00001f;

    readonly float _radius;
    readonly float _cornerVertices;

    // Both sides grow in walking order.
    readonly List<Vector2> _left = [];
    readonly List<Vector2> _right = [];

    public List<Vector2> Vertices { get; } = [];
    public List<int> Triangles { get; } = [];

    /// <summary>Forward along the left side and back along the right.</summary>
    public Vector2[] Outline => [.. _left, .. Enumerable.Reverse(_right)];

    Strip(float width, float cornerVertices) => (_radius, _cornerVertices) = (width / 2, cornerVertices);

    /// <summary>None unless the points span some length. No corner vertices gives mitre joins.</summary>
    public static Strip? Along(Vector2[] points, bool loop, float width, float cornerVertices, int endCapVertices)
    {
        // A loop is closed by repeating its first point; its two ends then meet there, and both
        // get a cap.
        List<Vector2> path = WithoutRepeats(loop && points.Length > 0 ? [.. points, points[0]] : points);
        if (path.Count < 2)
            return null;

        var strip = new Strip(width, cornerVertices);
        for (var i = 1; i < path.Count; i++)
            strip.AddSegment(i > 1 ? path[i - 2] : null, path[i - 1], path[i]);
        strip.AddCaps(path[0], path[^1], endCapVertices);
        return strip;
    }

    public static Vector2 LeftOf(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>
    /// Compares with the last point kept, because a segment without length has no direction. A
    /// point revisited later in the path stays.
    /// </summary>
    public static List<Vector2> WithoutRepeats(Vector2[] points)
    {
        var path = new List<Vector2>(points.Length);
        foreach (var point in points)
            if (path.Count == 0 || Vector2.Distance(point, path[^1]) > SamePoint)
                path.Add(point);
        return path;
    }

    /// <summary>The points of a rounded end, counter-clockwise from (but without) the corner <paramref name="from"/>.</summary>
    public static IEnumerable<Vector2> Cap(Vector2 centre, Vector2 from, int count)
    {
        // Neither corner is included: a count of 3 gives 45, 90 and 135 degrees.
        for (var j = 1; j <= count; j++)
            yield return centre + (from - centre).Rotated(180f / (count + 1) * j);
    }

    void AddSegment(Vector2? before, Vector2 from, Vector2 to)
    {
        Vector2 offset = LeftOf((to - from).Normalized) * _radius;
        Vector2 startLeft = from + offset, startRight = from - offset;
        if (before is { } previous)
            Join(from - previous, from, to - from, ref startLeft, ref startRight);

        // Read after Join, which may have added a fan. The quad must follow the fan directly,
        // since the fan's last triangle already refers to its first vertices. Its own order is
        // start left, start right, end left, end right.
        int b = Vertices.Count;
        Triangles.AddRange([b + 2, b + 1, b, b + 2, b + 3, b + 1]);
        Vertices.AddRange([startLeft, startRight, to + offset, to - offset]);
        _left.AddRange([startLeft, to + offset]);
        _right.AddRange([startRight, to - offset]);
    }

    void Join(Vector2 incoming, Vector2 corner, Vector2 outgoing, ref Vector2 startLeft, ref Vector2 startRight)
    {
        Vector2 before = incoming.Normalized, after = outgoing.Normalized;
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(before, after), -1, 1));
        // Travelling along (1, 0) and turning to (0, -1) gives 0 * 0 - 1 * -1 = 1, a clockwise
        // turn.
        bool clockwise = before.Y * after.X - before.X * after.Y > 0;
        // How far along the segments the two edges of a side meet: a right angle with radius 0.5
        // gives tan(45°) * 0.5 = 0.5.
        float reach = MathF.Abs(MathF.Tan(angle / 2)) * _radius;

        // Towards a full reversal the mitre runs off to infinity; such a turn is rounded, and its inside left to overlap.
        bool fits = reach <= MathF.Min(incoming.Length(), outgoing.Length());
        bool mitre = fits && _cornerVertices == 0;
        Vector2 shift = after * (clockwise ? -reach : reach);
        // Vertices still ends with the previous quad here, so [^2] and [^1] are its left and right
        // end corners. They move together with the new start corners, so that both quads share one
        // point. A mitre moves both sides, a rounded join the inner one.
        if (mitre || (fits && !clockwise))
            _left[^1] = Vertices[^2] = startLeft += shift;
        if (mitre || (fits && clockwise))
            _right[^1] = Vertices[^1] = startRight -= shift;
        if (!mitre)
            AddFan(corner, LeftOf(before) * _radius, angle * Maths.RadToDeg, clockwise);
    }

    void AddFan(Vector2 corner, Vector2 leftOffset, float degrees, bool clockwise)
    {
        // The slack keeps a right angle from gaining a step through rounding.
        float density = _cornerVertices == 0 ? SharpTurnCornerVertices : _cornerVertices;
        // A right angle at density 3 takes 30 degrees a step, so 3 steps; a straight continuation
        // gives 0 and needs no fan.
        int steps = (int)MathF.Ceiling(degrees / (90 / density) - 0.0001f);
        if (steps <= 0)
            return;

        int b = Vertices.Count;
        // With a single step no fan point is added, so the triangle reaches to the corner of the
        // quad that comes next.
        Triangles.AddRange(clockwise ? [b - 2, b, b - 1] : [steps == 1 ? b + 1 : b, b - 1, b - 2]);
        for (var i = 1; i < steps; i++)
        {
            // Divided by steps - 1, so the last point reaches the full turn: 3 steps over 90
            // degrees add points at 45 and 90. A single step never enters the loop.
            float turn = degrees * i / (steps - 1);
            Vector2 point = corner + (clockwise ? leftOffset.Rotated(-turn) : (-leftOffset).Rotated(turn));
            Vertices.Add(point);
            (clockwise ? _left : _right).Add(point);
            Triangles.AddRange(clockwise ? [b + i - 1, b + i, b - 1] : [b + i, b + i - 1, b - 2]);
        }
    }

    void AddCaps(Vector2 first, Vector2 last, int count)
    {
        // Taken before the first cap adds vertices; until then the list ends with the last quad's
        // two end corners.
        int end = Vertices.Count;
        // The cap runs from the left corner round to the right, so it is reversed to lead into the
        // left side in walking order.
        _left.InsertRange(0, Enumerable.Reverse(AddCap(first, corner: 0, pivot: 1, count)));
        _right.AddRange(AddCap(last, corner: end - 1, pivot: end - 2, count));
    }

    Vector2[] AddCap(Vector2 centre, int corner, int pivot, int count)
    {
        Vector2[] points = [.. Cap(centre, Vertices[corner], count)];
        foreach (var point in points)
        {
            // A fan about the opposite corner, in which each new point becomes the start of the
            // next triangle.
            Triangles.AddRange([corner, pivot, Vertices.Count]);
            corner = Vertices.Count;
            Vertices.Add(point);
        }
        return points;
    }
}
