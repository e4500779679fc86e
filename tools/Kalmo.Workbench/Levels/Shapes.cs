using System.Numerics;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// The named board shapes that a level's <c>board</c> line draws from. Each takes a few numbers, world units, and gives
/// its wall lines; a board joins several shapes with <c>;</c>, and <c>dotted</c> before a shape lets links pass its walls.
/// </summary>
public static class Shapes
{
    // Where the side ledges meet the bowl's walls, and how far in and up they reach.
    const float LedgeOuter = 1.93f, LedgeInner = 1.45f, LedgeRise = 0.45f;

    static readonly Dictionary<string, (int Arity, Func<float[], Vector2[][]> Draw)> Library = new()
    {
        // The bare bowl: no walls of its own.
        ["open"] = (0, _ => []),
        // A straight wall between two points: x0 y0 x1 y1.
        ["wall"] = (4, a => [[new(a[0], a[1]), new(a[2], a[3])]]),
        // An upright post: x, bottom, top.
        ["post"] = (3, a => [[new(a[0], a[1]), new(a[0], a[2])]]),
        // A shelf on each side, rising inwards from height y.
        ["ledges"] = (1, a => [Ledge(-1, a[0]), Ledge(1, a[0])]),
        ["ledge-left"] = (1, a => [Ledge(-1, a[0])]),
        ["ledge-right"] = (1, a => [Ledge(1, a[0])]),
        // A pair of posts set symmetrically: half the gap, bottom, top.
        ["gate"] = (3, a => [[new(-a[0], a[1]), new(-a[0], a[2])], [new(a[0], a[1]), new(a[0], a[2])]]),
    };

    public static IEnumerable<string> Names => Library.Keys;

    // Kept to a thousandth, as the source writes its numbers.
    static Vector2[] Ledge(int side, float y) => [new(side * LedgeOuter, y), new(side * LedgeInner, MathF.Round(y + LedgeRise, 3))];

    /// <summary>The walls of one shape, or a <see cref="FormatException"/> naming what is wrong.</summary>
    public static IEnumerable<Json_WallData> Draw(string name, float[] numbers, bool dotted)
    {
        if (!Library.TryGetValue(name, out var shape))
            throw new FormatException($"There is no board shape \"{name}\".");
        if (numbers.Length != shape.Arity)
            throw new FormatException($"The shape \"{name}\" takes {shape.Arity} numbers, not {numbers.Length}.");
        return shape.Draw(numbers).Select(points => new Json_WallData
        {
            localScale = Vector3.One,
            isDotted = dotted,
            isWallEnabled = true,
            anchors = [.. points.Select(point => new Anchor2D(point))],
        });
    }
}
