using System.Numerics;
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class ShapesTests
{
    public static TheoryData<string> Names => [.. Shapes.Names];

    // Grid step of the places a ball's centre may take, world units; a ball's radius and half a wall's width.
    const float Step = 0.05f, Reach = 0.32f + 0.08f;

    // The spawn along the top of the bowl drops its balls from this height, so walls stay below it.
    const float SpawnHeight = 1.6f;

    [Fact]
    public void The_library_holds_sixty_shapes_and_more()
    {
        Assert.True(Shapes.Names.Count() >= 60, $"{Shapes.Names.Count()} shapes");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_shape_draws_inside_the_bowl_below_its_spawn_leaves_no_chamber_shut_and_takes_just_its_numbers(string name)
    {
        var (_, numbers, fall) = Shapes.Examples.Single(shape => shape.Name == name);
        var walls = Shapes.Draw(name, numbers, dotted: false).Select(Shapes.Outline).ToArray();

        var points = walls.SelectMany(line => line).ToList();
        Assert.All(points, point => Assert.True(BoardTemplates.InBowl(point, 0.2f), $"{name} reaches out of the bowl at {point}"));
        if (fall == ShapeFall.Down)
            Assert.All(points, point => Assert.True(point.Y < SpawnHeight, $"{name} stands in its spawn's way at {point}"));

        if (fall != ShapeFall.Fixed)
            Assert.Null(ShutIn(walls, fall));
        else
            Assert.All(Shapes.Places(name, numbers), place => Assert.True(Clearance(walls, place) >= Reach && BoardTemplates.InBowl(place), $"{name}'s cell at {place} holds no ball"));

        foreach (var wrong in (float[][])[[.. numbers, 0], .. numbers.Length > 0 ? [numbers[1..]] : Array.Empty<float[]>()])
        {
            var fault = Assert.Throws<FormatException>(() => Shapes.Draw(name, wrong, dotted: false));
            Assert.Contains($"takes {numbers.Length} numbers, not {wrong.Length}", fault.Message);
        }
    }

    static float Clearance(Vector2[][] walls, Vector2 point) =>
        walls.Select(line => line.Zip(line.Skip(1)).Min(part => Distance(point, part.First, part.Second))).DefaultIfEmpty(float.MaxValue).Min();

    static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + t * along);
    }

    // A ball's reach sideways and down from its centre, which must lie in the bowl, as the level builder asks of a ball it lays.
    static readonly Vector2[] Probes = [new(0.3f, 0), new(-0.3f, 0), new(0, -0.3f), new(0.21f, -0.21f), new(-0.21f, -0.21f)];

    /// <summary>
    /// A place that a ball could be laid on but that no ball can reach from the spawn, moving anywhere a ball fits; none
    /// when every such place is open to the spawn.
    /// </summary>
    static string? ShutIn(Vector2[][] walls, ShapeFall fall)
    {
        var (columns, rows) = (90, 100);
        Vector2 At(int c, int r) => new(-2.2f + c * Step, -2.9f + r * Step);
        var clearance = new float[columns, rows];
        for (var c = 0; c < columns; c++)
            for (var r = 0; r < rows; r++)
                clearance[c, r] = Probes.All(probe => BoardTemplates.InBowl(At(c, r) + probe)) ? Clearance(walls, At(c, r)) : 0;

        bool Spawn(Vector2 point) => fall switch
        {
            ShapeFall.Up => point.Y < -2f && MathF.Abs(point.X) < 0.6f,
            ShapeFall.Left => point.X > 1.4f && MathF.Abs(point.Y) < 1.3f,
            ShapeFall.Right => point.X < -1.4f && MathF.Abs(point.Y) < 1.3f,
            _ => point.Y > 1.75f,
        };
        var reached = new bool[columns, rows];
        var queue = new Queue<(int, int)>();
        for (var c = 0; c < columns; c++)
            for (var r = 0; r < rows; r++)
                if (clearance[c, r] >= Reach && Spawn(At(c, r)))
                {
                    reached[c, r] = true;
                    queue.Enqueue((c, r));
                }
        while (queue.TryDequeue(out var cell))
        {
            foreach (var (dc, dr) in ((int, int)[])[(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)])
            {
                var (c, r) = (cell.Item1 + dc, cell.Item2 + dr);
                if (c >= 0 && c < columns && r >= 0 && r < rows && !reached[c, r] && clearance[c, r] >= Reach)
                {
                    reached[c, r] = true;
                    queue.Enqueue((c, r));
                }
            }
        }
        for (var c = 0; c < columns; c++)
            for (var r = 0; r < rows; r++)
                if (!reached[c, r] && clearance[c, r] >= Reach + Step)
                    return $"a ball at {At(c, r)} is shut in";
        return null;
    }
}
