using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// The solid shapes of one level's board in world units, built from its records by the game's own templates: the
/// bamboo frame, the enabled walls (dotted ones stop balls too), the branches and the borders the level keeps. It answers
/// where a ball fits and whether a durian can get down to the bottom border or onto a branch.
/// </summary>
public sealed class LevelBoard
{
    // Grid step of the durians' search, in world units: well under a ball's radius, so that no gap a durian fits through is missed.
    const float STEP = 0.04f;

    // How far past the board the durians' search looks, in world units.
    static readonly Rect SearchArea = Rect.Between(new(-2.6f, -3.4f), new(2.6f, 4.6f));

    static readonly (int X, int Y)[] Steps = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    readonly List<Vector2[]> m_walls = [];
    readonly List<Vector2[]> m_borders = [];
    readonly List<Vector2[]> m_branches = [];
    Vector2[]? m_anchor;
    readonly Dictionary<Type, float> m_radii = [];
    readonly Dictionary<(int, int, float), bool> m_room = [];
    Ball? m_probe;

    public LevelBoard(MapData level)
    {
        var frame = BoardTemplates.Frame();
        Build(frame);
        m_walls.Add(World(frame.transform, frame.polyCollider2D.Points));
        foreach (var data in level.wallDatas)
        {
            var wall = ObstacleTemplates.Wall.Build();
            wall.Init(data);
            if (!wall.isWallEnabled)
                continue;
            Build(wall);
            m_walls.Add(World(wall.transform, wall.polyCollider2D.Points));
        }
        foreach (var data in level.durianBreakableWallDatas)
        {
            var branch = ObstacleTemplates.BreakableWall.Build();
            branch.Init(data);
            if (branch.Get<BoxCollider>() is { } box)
                m_branches.Add(Box(box));
        }
        var borders = BoardTemplates.Borders.Build();
        borders.Init(level.colliderData);
        foreach (var side in borders.transform.Children.Select(child => child.gameObject))
        {
            if (!side.IsActiveSelf || side.Get<BoxCollider>() is not { } box)
                continue;
            if (side.Tag == GameData.TAG_ANCHOR_WALL)
                m_anchor = Box(box);
            else
                m_borders.Add(Box(box));
        }
    }

    /// <summary>The radius of a ball of that class as its template builds it.</summary>
    public float RadiusOf(Type? type)
    {
        if (type is null)
            return BallTemplates.Radius;
        if (!m_radii.TryGetValue(type, out var radius))
        {
            var ball = SO_BallPrefab.GetInstance().GetPrefabBallByType(type)?.Prototype;
            var collider = ball?.Get<CircleCollider>();
            var scale = ball?.transform.Scale ?? Vector2.One;
            m_radii[type] = radius = collider is null ? BallTemplates.Radius : collider.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
        return radius;
    }

    /// <summary>The game's own test of whether a ball is on the visible board, which decides what the hints and the win's fireworks see.</summary>
    public bool IsInView(Vector2 at)
    {
        m_probe ??= SO_BallPrefab.GetInstance().GetPrefabBallByType(typeof(BallNumeric))!.Build();
        m_probe.transform.Position = at.WithZ();
        return m_probe.IsViewableOnCamera();
    }

    /// <summary>Whether a ball of this radius at this place lies in the frame, a wall or a branch, by more than <paramref name="give"/>.</summary>
    public bool Overlaps(Vector2 centre, float radius, float give = 0f)
    {
        var reach = MathF.Max(radius - give, 0f);
        return m_walls.Concat(m_branches).Any(outline => OverlapsCircle(outline, centre, reach));
    }

    /// <summary>Whether a ball of this radius let go somewhere in the area would lie in the frame, a wall or a branch.</summary>
    public bool Overlaps(Rect area, float radius)
    {
        Vector2[] corners = [area.Min, new(area.Right, area.Y), area.Max, new(area.X, area.Top)];
        return m_walls.Concat(m_branches).Any(outline => outline.Length >= 3 && DistanceBetween(outline, corners) <= radius);
    }

    /// <summary>
    /// Whether a durian let go at this place, falling along <paramref name="gravity"/>, can come to the bottom border or a
    /// branch: it may fall, roll and be pushed sideways, but never climb against its gravity.
    /// </summary>
    public bool HasWayDown(Vector2 start, Vector2 gravity, float radius)
    {
        var first = Cell(start);
        HashSet<(int, int)> seen = [first];
        // Deepest first, so that a plain fall is followed straight down.
        Stack<(int X, int Y)> open = new([first]);
        var steps = Steps.OrderBy(step => Vector2.Dot(new(step.X, step.Y), gravity)).ToList();
        while (open.TryPop(out var cell))
        {
            if (Touches(Centre(cell), radius))
                return true;
            foreach (var (dx, dy) in steps)
            {
                var next = (cell.X + dx, cell.Y + dy);
                if (Vector2.Dot(new(dx, dy), gravity) >= -1e-4f && seen.Add(next) && IsRoomFor(next, radius))
                    open.Push(next);
            }
        }
        return false;
    }

    bool IsRoomFor((int X, int Y) cell, float radius)
    {
        if (!m_room.TryGetValue((cell.X, cell.Y, radius), out var room))
        {
            var place = Centre(cell);
            // A durian squeezes through a gap as wide as itself, as the physics lets it.
            m_room[(cell.X, cell.Y, radius)] = room = SearchArea.Contains(place) && !m_walls.Concat(m_borders).Any(outline => OverlapsCircle(outline, place, radius * 0.95f));
        }
        return room;
    }

    // A durian is taken where it touches the bottom border or a branch.
    bool Touches(Vector2 at, float radius) =>
        (m_anchor is { } anchor && OverlapsCircle(anchor, at, radius)) || m_branches.Any(outline => OverlapsCircle(outline, at, radius));

    static (int X, int Y) Cell(Vector2 at) => ((int)MathF.Round(at.X / STEP), (int)MathF.Round(at.Y / STEP));

    static Vector2 Centre((int X, int Y) cell) => new(cell.X * STEP, cell.Y * STEP);

    // The line's collider, as drawing it would lay it, without drawing.
    static void Build(Line2D line)
    {
        switch (line.meshOption, line.curveOption)
        {
            case (EMeshOption.SOLID, ECurveOption.LINEAR): line.BuildSolidLinearMesh(); break;
            case (EMeshOption.SOLID, _): line.BuildSolidBezierMesh(); break;
            case (EMeshOption.DOTTED, ECurveOption.LINEAR): line.BuildDottedLinearMesh(); break;
            case (EMeshOption.DOTTED, _): line.BuildDottedBezierMesh(); break;
        }
    }

    static Vector2[] World(Transform transform, ReadOnlySpan<Vector2> points)
    {
        var world = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            world[i] = transform.ToWorld(points[i]);
        return world;
    }

    static Vector2[] Box(BoxCollider box)
    {
        var area = Rect.Around(box.Offset, box.Size);
        return World(box.transform, [area.Min, new(area.Right, area.Y), area.Max, new(area.X, area.Top)]);
    }

    static bool OverlapsCircle(Vector2[] outline, Vector2 centre, float radius)
    {
        if (outline.Length < 3)
            return false;
        if (Contains(outline, centre))
            return true;
        for (var i = 0; i < outline.Length; i++)
        {
            if (ToSegment(centre, outline[i], outline[(i + 1) % outline.Length]) <= radius)
                return true;
        }
        return false;
    }

    static bool Contains(Vector2[] outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The gap between two filled outlines, 0 where they meet.</summary>
    static float DistanceBetween(Vector2[] first, Vector2[] second)
    {
        if (Contains(first, second[0]) || Contains(second, first[0]))
            return 0f;
        var nearest = float.MaxValue;
        for (var i = 0; i < first.Length; i++)
        {
            var (a, b) = (first[i], first[(i + 1) % first.Length]);
            for (var j = 0; j < second.Length; j++)
            {
                var (c, d) = (second[j], second[(j + 1) % second.Length]);
                if (Cross(b - a, c - a) * Cross(b - a, d - a) < 0 && Cross(d - c, a - c) * Cross(d - c, b - c) < 0)
                    return 0f;
                nearest = MathF.Min(nearest, MathF.Min(MathF.Min(ToSegment(a, c, d), ToSegment(b, c, d)), MathF.Min(ToSegment(c, a, b), ToSegment(d, a, b))));
            }
        }
        return nearest;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / MathF.Max(along.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(point, a + along * t);
    }
}
