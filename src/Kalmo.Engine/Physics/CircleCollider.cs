/*
 * Keeps a circle's centre and radius in world units and answers overlap and ray tests from them.
 * Measure refreshes both when Bounds is read after a move or a reshape, so a caller reads Bounds
 * before it runs a test. CreateShapes gives the solver a matching circle.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kalmo.Engine;

/// <summary>A round collider; under an uneven scale it takes the larger factor.</summary>
public sealed class CircleCollider(float radius = 0.5f) : Collider
{
    Vector2 _worldCentre;
    float _worldRadius;

    /// <summary>In the object's own space.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = radius;

    internal override bool OverlapsCircle(Vector2 centre, float radius) =>
        Vector2.DistanceSquared(centre, _worldCentre) <= (radius + _worldRadius) * (radius + _worldRadius);

    internal override bool OverlapsOutline(ReadOnlySpan<Vector2> outline) => Outline.OverlapsCircle(outline, _worldCentre, _worldRadius);

    internal override bool OverlapsShape(Collider other) => other.OverlapsCircle(_worldCentre, _worldRadius);

    internal override float RayDistance(Vector2 origin, Vector2 direction)
    {
        var along = Vector2.Dot(_worldCentre - origin, direction);
        var aside = Outline.Cross(_worldCentre - origin, direction);
        // By Pythagoras, with the centre at (5, 3) from the origin, radius 5 and direction (1, 0),
        // along is 5, aside is -3 and the half chord is 4, so the ray enters at 1. A negative
        // square means that the line misses.
        var halfChordSquared = _worldRadius * _worldRadius - aside * aside;
        return along < 0f || halfChordSquared < 0f ? float.PositiveInfinity : along - MathF.Sqrt(halfChordSquared);
    }

    private protected override Rect Measure()
    {
        (_worldCentre, _worldRadius) = (transform.ToWorld(Offset), ScaledRadius(transform.Scale));
        return Rect.Around(_worldCentre, new(2 * _worldRadius));
    }

    private protected override IEnumerable<Shape> CreateShapes(Vector2 scale) =>
        [new CircleShape(ScaledRadius(scale), 0f) { Position = (Offset * scale).Native }];

    /// <summary>
    /// Abs keeps the radius positive under a mirroring scale: 0.5 at (-3, 2) gives 1.5.
    /// </summary>
    float ScaledRadius(Vector2 scale) => Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
