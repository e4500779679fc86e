using System.Numerics;

namespace Kalmo.Workbench;

// The drawings of the shapes that take more than a line or two.
public static partial class Shapes
{
    // Kept to a thousandth, as the source writes its numbers.
    static Stroke Ledge(int side, float y) => Line(P(side * LedgeOuter, y), P(side * LedgeInner, MathF.Round(y + LedgeRise, 3)));

    /// <summary>A round-bottomed cup standing on the origin: width at the rim, height.</summary>
    static Stroke Cup(float width, float height) =>
        Curve(P(-width / 2, height), P(-width / 2 + 0.08f, 0.18f), P(0, 0), P(width / 2 - 0.08f, 0.18f), P(width / 2, height));

    /// <summary>A cup upside down, its mouth on the origin.</summary>
    static Stroke UpCup(float width, float height) =>
        Curve(P(-width / 2, 0), P(-width / 2 + 0.08f, height - 0.18f), P(0, height), P(width / 2 - 0.08f, height - 0.18f), P(width / 2, 0));

    /// <summary>A pocket on the left wall: a floor a ball and a bit long, with a lip leaning out.</summary>
    static Stroke Pocket(float y) => Line(P(-Side(y) - 0.02f, y), P(-Side(y) + 0.85f, y), P(-Side(y) + 0.97f, y + 0.42f));

    /// <summary>Whether a point lies in the bowl at least a margin from its frame.</summary>
    static bool Inside(Vector2 point, float margin) => MathF.Abs(point.X) <= Side(point.Y) - margin && point.Y >= Floor(point.X) + margin && point.Y < 2f;

    // Across and up between neighbouring pegs of a field, a triangle or a diamond: gaps a ball just passes, straight or aslant.
    const float PegPitch = 1f, PegRise = 0.78f;

    static IEnumerable<Stroke> PegField(float top, int rows) =>
        from row in Enumerable.Range(0, rows)
        let y = top - row * PegRise
        from column in Enumerable.Range(-3, 7)
        let x = column * PegPitch + (row % 2 == 1 ? PegPitch / 2 : 0)
        where MathF.Abs(x) <= Side(y) - 0.45f
        from stroke in Peg(x, y)
        select stroke;

    static IEnumerable<Stroke> PegDiamond(float x, float y, int across) =>
        from row in Enumerable.Range(1 - across, 2 * across - 1)
        let count = across - Math.Abs(row)
        from i in Enumerable.Range(0, count)
        from stroke in Peg(x + (i - (count - 1) / 2f) * PegPitch, y - row * PegRise)
        select stroke;

    // Pegs about half a ball apart, round all but the top of the ring.
    static IEnumerable<Stroke> PegRing(float x, float y, float radius)
    {
        var open = Opening(radius);
        var count = Math.Max(2, (int)MathF.Round(2 * MathF.PI * radius * (360 - 2 * open) / 360 / 0.46f));
        return Arc(x, y, radius, 90 + open, 450 - open, count).SelectMany(point => Peg(point.X, point.Y));
    }

    static IEnumerable<Stroke> PegColumn(float x, float bottom, float top, float step = 0.45f)
    {
        for (var y = Math.Max(bottom, Floor(x) + 0.2f); y <= top + 0.001f; y += step)
        {
            foreach (var stroke in Peg(x, y))
                yield return stroke;
        }
    }

    /// <summary>Steps down and to the right from the left wall, each a ball's width of tread and less than a ball of rise.</summary>
    static Stroke Stairs(float y, int steps)
    {
        List<Vector2> points = [P(-Side(y) - 0.02f, y)];
        var x = -Side(y);
        for (var i = 0; i < steps; i++)
        {
            x += 0.6f;
            points.Add(P(x, y - i * 0.4f));
            if (i < steps - 1)
                points.Add(P(x, y - (i + 1) * 0.4f));
        }
        return Line([.. points]);
    }

    static Stroke Zigzag(float y, int teeth)
    {
        List<Vector2> points = [P(-Side(y) - 0.02f, y)];
        for (var i = 0; i < teeth; i++)
            points.AddRange([P(-Side(y) + i * 0.7f + 0.35f, y - 0.28f), P(-Side(y) + (i + 1) * 0.7f, y)]);
        return Line([.. points]);
    }

    static Stroke ZigzagPost(float x, float bottom, float top)
    {
        bottom = Math.Max(bottom, Floor(x) + 0.02f);
        var count = Math.Max(1, (int)MathF.Round((top - bottom) / 0.32f));
        return Line([.. Enumerable.Range(0, count + 1).Select(i => P(x + (i % 2 == 0 ? 0 : 0.16f), bottom + (top - bottom) * i / count))]);
    }

    /// <summary>Half the angle of a ring's opening, degrees, for an opening a ball and a half wide.</summary>
    static float Opening(float radius) => MathF.Asin(Math.Min(1, 0.5f / Math.Max(radius, 0.5f))) * 180 / MathF.PI;

    static IEnumerable<Stroke> Wheel(float x, float y, float radius)
    {
        var spoke = radius * 0.7071f;
        return [Oval(x, y, radius, radius, 10), Line(P(x - spoke, y - spoke), P(x + spoke, y + spoke)), Line(P(x - spoke, y + spoke), P(x + spoke, y - spoke))];
    }

    static Stroke Star(float x, float y, float radius) =>
        Closed([.. Enumerable.Range(0, 10).Select(i => i % 2 == 0
            ? Arc(x, y, radius, 90 + i * 36, 90 + i * 36, 1)[0]
            : Arc(x, y, radius * 0.42f, 90 + i * 36, 90 + i * 36, 1)[0])]);

    static IEnumerable<Stroke> Fish(float x, float y, float length) =>
    [
        Oval(x, y, length * 0.4f, Math.Min(length * 0.18f, 0.29f), 10),
        Closed(P(x + length * 0.37f, y), P(x + length * 0.62f, y + length * 0.2f), P(x + length * 0.62f, y - length * 0.2f)),
        .. Peg(x - length * 0.24f, y + length * 0.04f),
    ];

    static IEnumerable<Stroke> Leaf(float x, float y, float length)
    {
        var along = new Vector2(MathF.Cos(0.5f), MathF.Sin(0.5f)) * length / 2;
        var across = new Vector2(-along.Y, along.X) * Math.Min(0.44f, 0.22f * length) / (length / 2);
        var (from, to) = (P(x, y) - along, P(x, y) + along);
        return [Curve(from, P(x, y) + across, to), Curve(from, P(x, y) - across, to), Line(from - along * 0.25f, to - along * 0.08f)];
    }

    static IEnumerable<Stroke> Moon(float x, float y, float radius)
    {
        var inner = MathF.Sqrt(0.01f + 0.75f) * radius;
        var horn = MathF.Atan2(0.866f, 0.1f) * 180 / MathF.PI;
        return [Curve(Arc(x, y, radius, 60, 300, 8)), Curve(Arc(x + 0.4f * radius, y, inner, horn, 360 - horn, 8))];
    }

    static IEnumerable<Stroke> Crown(float y, float width)
    {
        var half = width / 2;
        return
        [
            Closed(P(-half, y - 0.28f), P(half, y - 0.28f), P(half, y), P(-half, y)),
            .. Peg(-half / 2, y - 0.14f), .. Peg(0, y - 0.14f), .. Peg(half / 2, y - 0.14f),
            .. Both(Line(P(-half, y), P(-half - 0.18f, y + 1f))),
            Line(P(0, y), P(0, y + 0.85f)),
            .. Peg(-half - 0.18f, y + 1.14f), .. Peg(0, y + 0.99f), .. Peg(half + 0.18f, y + 1.14f),
        ];
    }

    static IEnumerable<Stroke> Boat(float keel, float width)
    {
        var half = width / 2;
        return
        [
            Curve(P(-half, keel + 0.6f), P(-half + 0.3f, keel + 0.1f), P(0, keel), P(half - 0.3f, keel + 0.1f), P(half, keel + 0.6f)),
            Line(P(0.04f, keel + 0.02f), P(0.04f, keel + 2.6f)),
            Closed(P(0.12f, keel + 1.5f), P(0.12f, keel + 2.5f), P(0.8f, keel + 1.55f)),
            Closed(P(-0.04f, keel + 2.6f), P(-0.04f, keel + 2.3f), P(-0.4f, keel + 2.45f)),
        ];
    }

    static IEnumerable<Stroke> Tree(float x, float y) =>
    [
        Standing(x, y),
        .. Enumerable.Range(0, 3).Select(i => Line(P(x - 1f + 0.25f * i, y + 0.42f * i), P(x, y + 0.42f * i + 0.6f), P(x + 1f - 0.25f * i, y + 0.42f * i))),
        .. Peg(x, y + 1.62f),
    ];

    static IEnumerable<Stroke> Mushroom(float x, float y, float width)
    {
        var half = width / 2;
        return
        [
            Standing(x - 0.15f, y), Standing(x + 0.15f, y),
            Curve(P(x - half, y), P(x - half + 0.16f, y + 0.5f), P(x, y + 0.86f), P(x + half - 0.16f, y + 0.5f), P(x + half, y)),
            Curve(P(x - half, y), P(x, y + 0.14f), P(x + half, y)),
            // Spots on the cap, which also leave no room in it for a ball.
            .. Peg(x - half * 0.45f, y + 0.36f), .. Peg(x + 0.02f, y + 0.5f), .. Peg(x + half * 0.45f, y + 0.3f),
        ];
    }

    /// <summary>Three bumps, the middle one the highest, meeting in creases.</summary>
    static Stroke Cloud(float x, float y, float width)
    {
        var (side, outer) = (P(-0.28f * width, 0.12f), width * 0.2f);
        var crease = side + outer * P(MathF.Cos(0.9f), MathF.Sin(0.9f));
        var centre = P(0, 0.12f + width * 0.15f);
        var radius = Vector2.Distance(crease, centre);
        var start = MathF.Atan2(crease.Y - centre.Y, crease.X - centre.X) * 180 / MathF.PI;
        Vector2[] points =
        [
            .. Arc(side.X, side.Y, outer, 200, 0.9f * 180 / MathF.PI, 4),
            .. Arc(0, centre.Y, radius, start, 180 - start, 6).Skip(1),
            .. Arc(-side.X, side.Y, outer, 180 - 0.9f * 180 / MathF.PI, -20, 4).Skip(1),
        ];
        return Curve([.. points.Select(point => point + P(x, y))]);
    }

    static IEnumerable<Stroke> Flower(float x, float y) =>
    [
        Oval(x, y, 0.2f, 0.2f, 6),
        .. Enumerable.Range(0, 5).Select(i => Petal(x, y, 90 + i * 72)),
        Line(P(x, Floor(x) + 0.02f), P(x, y - 0.36f)),
        Curve(P(x, y - 1.1f), P(x + 0.3f, y - 1f), P(x + 0.5f, y - 0.78f)),
    ];

    static Stroke Petal(float x, float y, float angle)
    {
        var along = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
        var across = new Vector2(-along.Y, along.X);
        var centre = P(x, y) + along * 0.52f;
        return ClosedCurve([.. Enumerable.Range(0, 8).Select(i => centre
            + along * (0.22f * MathF.Cos(i * MathF.PI / 4)) + across * (0.13f * MathF.Sin(i * MathF.PI / 4)))]);
    }

    static IEnumerable<Stroke> Sun(float x, float y) =>
    [
        Oval(x, y, 0.3f, 0.3f, 8),
        .. Enumerable.Range(0, 8).Select(i => Line(Arc(x, y, 0.46f, i * 45 + 22.5f, 0, 1)[0], Arc(x, y, 0.74f, i * 45 + 22.5f, 0, 1)[0])),
    ];

    static IEnumerable<Stroke> Umbrella(float x, float y, float half) =>
    [
        Curve(Arc(x, y, half, 180, 0, 6)),
        Line(P(x, y + half + 0.16f), P(x, y - 0.9f)),
        Curve(P(x, y - 0.9f), P(x + 0.14f, y - 1.1f), P(x + 0.3f, y - 0.95f)),
    ];

    static IEnumerable<Stroke> House(float x, float y, float width)
    {
        var half = width / 2;
        return
        [
            Line(P(x - half - 0.22f, y - 0.1f), P(x, y + 0.75f), P(x + half + 0.22f, y - 0.1f)),
            Line(P(x - half, y), P(x - half, Floor(x - half) + 0.95f)),
            Line(P(x + half, y), P(x + half, Floor(x + half) + 0.02f)),
            Closed(P(x + 0.12f, y - 0.2f), P(x + 0.42f, y - 0.2f), P(x + 0.42f, y - 0.5f), P(x + 0.12f, y - 0.5f)),
        ];
    }

    static IEnumerable<Stroke> Kite(float x, float y) =>
    [
        Closed(P(x, y + 0.6f), P(x + 0.42f, y + 0.1f), P(x, y - 0.5f), P(x - 0.42f, y + 0.1f)),
        Line(P(x, y + 0.6f), P(x, y - 0.5f)),
        Line(P(x - 0.42f, y + 0.1f), P(x + 0.42f, y + 0.1f)),
        Curve(P(x, y - 0.5f), P(x - 0.25f, y - 0.85f), P(x + 0.05f, y - 1.2f), P(x - 0.2f, y - 1.6f)),
    ];

    /// <summary>Shelves from the right wall, spread from the floor to the lid.</summary>
    static IEnumerable<Stroke> Lanes(int count) =>
        Spread(-2.1f, LidHeight, count).Select(y => Line(P(Side(y) + 0.02f, y), P(Side(y) - 1.3f, y)));

    static IEnumerable<Stroke> Lattice(float size, float top)
    {
        var dotted = new List<Stroke>();
        for (var x = size / 2; x < Side(top); x += size)
        {
            foreach (var side in (float[])[-x, x])
                dotted.Add(new Stroke([P(side, Floor(side) + 0.02f), P(side, top)], Dotted: true));
        }
        for (var y = top; y > Floor(0) + 0.3f; y -= size)
            dotted.Add(new Stroke([P(-Side(y) - 0.02f, y), P(Side(y) + 0.02f, y)], Dotted: true));
        return dotted;
    }

    /// <summary>The corners of a square grid centred across the bowl, below a height, that lie in the bowl.</summary>
    static IEnumerable<Vector2> GridPoints(float spacing, float top) =>
        from row in Enumerable.Range(0, 12)
        from column in Enumerable.Range(-6, 13)
        let point = P(column * spacing, top - row * spacing)
        where Inside(point, 0.1f)
        select point;

    /// <summary>The cells of a square grid a ball fits in whole: shifted by half a spacing across, or not.</summary>
    static IEnumerable<Vector2> GridPlaces(float spacing, float top, float shift) =>
        from row in Enumerable.Range(0, 12)
        from column in Enumerable.Range(-6, 13)
        let point = P((column + shift) * spacing, top - (row + 0.5f) * spacing)
        where Inside(point, 0.4f)
        select point;

    static IEnumerable<Stroke> Plus(Vector2 at, float arm) =>
        [Line(at - P(arm, 0), at + P(arm, 0)), Line(at - P(0, arm), at + P(0, arm))];

    /// <summary>The middles of hexagons in rows, each row offset half a hexagon, that lie in the bowl whole.</summary>
    static IEnumerable<Vector2> HexCentres(float spacing, float top) =>
        from row in Enumerable.Range(0, 12)
        from column in Enumerable.Range(-6, 13)
        let point = P(column * spacing + (row % 2 == 1 ? spacing / 2 : 0), top - spacing / 2 - row * spacing * 0.866f)
        where Hexagon(point, spacing).Points.All(corner => Inside(corner, 0.06f))
        select point;

    static Stroke Hexagon(Vector2 at, float spacing) =>
        new([.. Enumerable.Range(0, 6).Select(i => Arc(at.X, at.Y, spacing / 2 / 0.866f - 0.04f, 30 + i * 60, 0, 1)[0])], Loop: true, Dotted: true);
}
