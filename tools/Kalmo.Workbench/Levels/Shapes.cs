using System.Numerics;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Which way a board shape means its balls to fall, and so where its spawn stands.</summary>
public enum ShapeFall
{
    /// <summary>Gravity straight down, the spawn along the top of the bowl.</summary>
    Down,

    /// <summary>Gravity straight up, the spawn low in the bowl; the shape closes the bowl with a lid.</summary>
    Up,

    /// <summary>Gravity to the left, the spawn standing tall on the right; the shape closes the bowl with a lid.</summary>
    Left,

    /// <summary>Gravity to the right, the spawn standing tall on the left; the shape closes the bowl with a lid.</summary>
    Right,

    /// <summary>Balls that stay where they are put, one to a cell, and come back where they were taken.</summary>
    Fixed,
}

/// <summary>
/// The named board shapes that a level's <c>board</c> line draws from. Each takes a few numbers, world units, and gives
/// its wall lines; a board joins several shapes with <c>;</c>, and <c>dotted</c> before a shape lets links pass its walls.
/// Heights run from the bowl's floor at -2.88 to its rim at 2.01, and its widest at 2.12 either side of the middle; a
/// ball is 0.64 across, so a gap of 0.8 between wall lines lets it through and one under 0.64 holds it.
/// </summary>
public static partial class Shapes
{
    // Where the side ledges meet the bowl's walls, and how far in and up they reach.
    const float LedgeOuter = 1.93f, LedgeInner = 1.45f, LedgeRise = 0.45f;

    // The height of the lid that closes the bowl for balls that rise or fall sideways, just under the rim.
    const float LidHeight = 1.93f;

    // The bowl's right half from its rim down to the bottom of its floor, as the frame draws it.
    static readonly Vector2[] RightSide = [new(2.06f, 2.01f), new(2.12f, -0.03f), new(1.72f, -1.96f), new(1.16f, -2.59f), new(0f, -2.88f)];

    /// <summary>
    /// One shape: which way its balls fall, numbers that show it well (as many as it takes), its drawing, and for a fixed
    /// grid the places of its cells.
    /// </summary>
    sealed record Entry(ShapeFall Fall, float[] Example, Func<float[], IEnumerable<Stroke>> Draw, Func<float[], IEnumerable<Vector2>>? Places = null);

    /// <summary>One wall line: its points, whether it is a smooth curve through them, whether it closes, and whether it is always dotted.</summary>
    readonly record struct Stroke(Vector2[] Points, bool Curved = false, bool Loop = false, bool Dotted = false);

    public static IEnumerable<string> Names => Library.Keys;

    /// <summary>Every shape with numbers that show it, and the way its balls fall.</summary>
    public static IEnumerable<(string Name, float[] Numbers, ShapeFall Fall)> Examples =>
        Library.Select(entry => (entry.Key, entry.Value.Example.ToArray(), entry.Value.Fall));

    /// <summary>The walls of one shape, or a <see cref="FormatException"/> naming what is wrong.</summary>
    public static IEnumerable<Json_WallData> Draw(string name, float[] numbers, bool dotted)
    {
        if (!Library.TryGetValue(name, out var shape))
            throw new FormatException($"There is no board shape \"{name}\".");
        if (numbers.Length != shape.Example.Length)
            throw new FormatException($"The shape \"{name}\" takes {shape.Example.Length} numbers, not {numbers.Length}.");
        return [.. shape.Draw(numbers).Select(stroke => Record(stroke, dotted))];
    }

    /// <summary>The middle of every cell of a fixed grid, where its balls stand; none for a shape whose balls fall.</summary>
    public static Vector2[] Places(string name, float[] numbers)
    {
        Draw(name, numbers, false);
        return Library[name].Places is { } places ? [.. places(numbers).Select(Round)] : [];
    }

    /// <summary>
    /// The line a wall's collider follows, as points close enough together to stand for it: a tenth of the way between
    /// anchors, round a curve and back to the start of a closed wall.
    /// </summary>
    public static Vector2[] Outline(Json_WallData wall)
    {
        var anchors = wall.anchors;
        if (anchors.Length == 0)
            return [];
        var segments = wall.loop ? anchors.Length : anchors.Length - 1;
        List<Vector2> line = [anchors[0].point];
        for (var i = 0; i < segments; i++)
        {
            var (from, to) = (anchors[i], anchors[(i + 1) % anchors.Length]);
            for (var t = 1; t <= 10; t++)
                line.Add(wall.curveOption == ECurveOption.BEZIER
                    ? Bezier2D.EvaluateCubic(from.point, from.tangent1, to.tangent0, to.point, t / 10f)
                    : Vector2.Lerp(from.point, to.point, t / 10f));
        }
        return [.. line.Select(point => point + wall.position.XY)];
    }

    static Json_WallData Record(Stroke stroke, bool dotted)
    {
        var points = stroke.Points.Select(Round).ToArray();
        return new Json_WallData
        {
            localScale = Vector3.One,
            curveOption = stroke.Curved ? ECurveOption.BEZIER : ECurveOption.LINEAR,
            loop = stroke.Loop,
            isDotted = dotted || stroke.Dotted,
            isWallEnabled = true,
            anchors = [.. points.Select((point, i) => stroke.Curved ? Smooth(points, i, stroke.Loop) : new Anchor2D(point))],
        };
    }

    // The fraction of the way to its neighbour that a curve's handle reaches, as the wall editor sets them.
    const float HandleReach = 0.3f;

    // A walled curve keeps the handles of its record, so they are set here as the editor would: along the line from
    // the anchor before to the anchor after, a share of each neighbour's distance long.
    static Anchor2D Smooth(Vector2[] points, int i, bool loop)
    {
        var n = points.Length;
        var point = points[i];
        var toNext = loop || i < n - 1 ? points[(i + 1) % n] - point : Vector2.Zero;
        var fromPrevious = loop || i > 0 ? point - points[(i - 1 + n) % n] : Vector2.Zero;
        var direction = Unit(Unit(toNext) + Unit(fromPrevious));
        return new(point, Round(point - direction * fromPrevious.Length() * HandleReach), Round(point + direction * toNext.Length() * HandleReach));
    }

    static Vector2 Unit(Vector2 v) => v.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(v);

    // Kept to a thousandth, as the source writes its numbers.
    static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    static Vector2 P(float x, float y) => new(x, y);

    static Stroke Line(params Vector2[] points) => new(points);

    static Stroke Curve(params Vector2[] points) => new(points, Curved: true);

    static Stroke Closed(params Vector2[] points) => new(points, Loop: true);

    static Stroke ClosedCurve(params Vector2[] points) => new(points, Curved: true, Loop: true);

    /// <summary>The same stroke with left and right swapped.</summary>
    static Stroke Mirror(Stroke stroke) => stroke with { Points = [.. stroke.Points.Select(point => new Vector2(-point.X, point.Y))] };

    /// <summary>A stroke and its mirror image.</summary>
    static IEnumerable<Stroke> Both(Stroke stroke) => [stroke, Mirror(stroke)];

    static IEnumerable<Stroke> Both(IEnumerable<Stroke> strokes) => strokes.SelectMany(Both);

    static IEnumerable<Stroke> Moved(float x, float y, IEnumerable<Stroke> strokes) =>
        strokes.Select(stroke => stroke with { Points = [.. stroke.Points.Select(point => point + new Vector2(x, y))] });

    /// <summary>A stud a ball can rest against: two of the shortest walls crossed, which draw as one round knob about 0.26 across.</summary>
    static IEnumerable<Stroke> Peg(float x, float y) => [Line(P(x - 0.05f, y), P(x + 0.05f, y)), Line(P(x, y - 0.05f), P(x, y + 0.05f))];

    /// <summary>Points on a circle from one angle to another, degrees counter-clockwise from the right.</summary>
    static Vector2[] Arc(float x, float y, float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => from + (to - from) * i / steps)
            .Select(angle => new Vector2(x + radius * MathF.Cos(angle * MathF.PI / 180), y + radius * MathF.Sin(angle * MathF.PI / 180)))];

    /// <summary>A closed round of points, sized separately across and up.</summary>
    static Stroke Oval(float x, float y, float halfWidth, float halfHeight, int points = 8) =>
        ClosedCurve([.. Enumerable.Range(0, points).Select(i => new Vector2(
            x + halfWidth * MathF.Cos(i * 2 * MathF.PI / points), y + halfHeight * MathF.Sin(i * 2 * MathF.PI / points)))]);

    /// <summary>The bowl's half width at a height.</summary>
    static float Side(float y)
    {
        if (y >= RightSide[0].Y)
            return RightSide[0].X;
        for (var i = 1; i < RightSide.Length; i++)
        {
            var (a, b) = (RightSide[i - 1], RightSide[i]);
            if (y >= b.Y)
                return a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
        }
        return 0;
    }

    /// <summary>The height of the bowl's floor below a point across it.</summary>
    static float Floor(float x)
    {
        x = MathF.Abs(x);
        for (var i = RightSide.Length - 1; i > 1; i--)
        {
            var (a, b) = (RightSide[i], RightSide[i - 1]);
            if (x <= b.X)
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return RightSide[1].Y;
    }

    /// <summary>An upright wall from the floor to a height.</summary>
    static Stroke Standing(float x, float top) => Line(P(x, Floor(x) + 0.02f), P(x, top));

    /// <summary>Evenly spread places across a span, none at its ends.</summary>
    static IEnumerable<float> Spread(float from, float to, int count) =>
        Enumerable.Range(1, count).Select(i => from + (to - from) * i / (count + 1));

    static int Count(float number) => Math.Max(1, (int)MathF.Round(number));

    /// <summary>The lid across the top of the bowl that keeps rising and sideways balls in.</summary>
    static Stroke Lid => Line(P(-Side(LidHeight) - 0.02f, LidHeight), P(Side(LidHeight) + 0.02f, LidHeight));
}
