/*
 * Implements the collider tests for shapes made of corners, which subclasses supply through
 * Corners in the object's own space. Measure turns them into world corners when Bounds is out of
 * date, and the overlap and ray tests read that copy, so Bounds must be read first. The solver
 * gets convex pieces of the same outline through CreateShapes.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kalmo.Engine;

/// <summary>A collider with straight edges.</summary>
public abstract class OutlineCollider : Collider
{
    Vector2[] _world = [];

    private protected abstract ReadOnlySpan<Vector2> Corners { get; }

    internal override bool OverlapsCircle(Vector2 centre, float radius) => Outline.OverlapsCircle(_world, centre, radius);

    internal override bool OverlapsOutline(ReadOnlySpan<Vector2> outline) => Outline.Overlaps(outline, _world);

    internal override bool OverlapsShape(Collider other) => other.OverlapsOutline(_world);

    internal override float RayDistance(Vector2 origin, Vector2 direction) => Outline.RayDistance(_world, origin, direction);

    private protected override Rect Measure()
    {
        var corners = Corners;
        // Allocates only when the number of corners changes, so a moving collider reuses its
        // array.
        Array.Resize(ref _world, corners.Length);
        for (var i = 0; i < corners.Length; i++)
            _world[i] = transform.ToWorld(corners[i] + Offset);
        // Without corners there is nothing to bound, so the result is an empty rectangle at the
        // object's position.
        return _world.Length == 0 ? new(transform.Position2D, default) : Outline.Bounds(_world);
    }

    /// <summary>
    /// Applies the scale but neither position nor angle, which the solver's body carries. A
    /// mirroring scale reverses the corners' order, and ConvexPieces turns it back.
    /// </summary>
    private protected override IEnumerable<Shape> CreateShapes(Vector2 scale) =>
        ConvexPieces.Of([.. Corners.ToArray().Select(corner => (corner + Offset) * scale)])
            .Select(piece => new PolygonShape(new(piece.Select(corner => corner.Native)), 0f));
}

/// <summary>A rectangle centred on its offset.</summary>
public sealed class BoxCollider(float width = 1f, float height = 1f) : OutlineCollider
{
    readonly Vector2[] _corners = new Vector2[4];

    /// <summary>In the object's own space.</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(width, height);

    private protected override ReadOnlySpan<Vector2> Corners
    {
        get
        {
            // Refills the shared array at each read, so Size needs no cache to keep in step. The
            // offset is left out because Measure and CreateShapes add it.
            Outline.OfRect(Rect.Around(default, Size), _corners);
            return _corners;
        }
    }
}

/// <summary>Any closed outline, concave ones too; with fewer than three points it is nothing.</summary>
public sealed class PolygonCollider(params Vector2[] points) : OutlineCollider
{
    Vector2[] _points = [.. points];

    /// <summary>In the object's own space. Setting copies them, and costs nothing when they have not changed.</summary>
    public ReadOnlySpan<Vector2> Points
    {
        get => _points;
        set
        {
            if (value.SequenceEqual(_points))
                return;
            Array.Resize(ref _points, value.Length);
            value.CopyTo(_points);
            // Drops the cached bounds as well as the solver's shapes, since the transform's
            // version does not change with the points.
            Rebuild();
        }
    }

    private protected override ReadOnlySpan<Vector2> Corners => _points;
}
