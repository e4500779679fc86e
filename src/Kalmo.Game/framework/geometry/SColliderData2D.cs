namespace QZ;

/// <summary>A snapshot of a collider, for code that works on the outlines of walls.</summary>
public readonly struct SColliderData2D
{
    public readonly Vector2 position;
    public readonly Vector2 localScale;
    public readonly Rect bounds;

    /// <summary>Times <see cref="localScale"/> plus <see cref="position"/> gives the outline in the world.</summary>
    public readonly Vector2[] points;

    public SColliderData2D(PolygonCollider collider) : this(collider, collider.Points.ToArray()) { }

    /// <summary>The corners run clockwise from the upper left, and are turned with the object.</summary>
    public SColliderData2D(BoxCollider collider)
        : this(collider, [Corner(collider, -1, 1), Corner(collider, 1, 1), Corner(collider, 1, -1), Corner(collider, -1, -1)]) { }

    SColliderData2D(Collider collider, Vector2[] outline) =>
        (position, localScale, bounds, points) = (collider.transform.Position2D, collider.transform.LocalScale.XY, collider.Bounds, outline);

    static Vector2 Corner(BoxCollider box, float x, float y) => (box.Offset + box.Size / 2 * new Vector2(x, y)).Rotated(box.transform.Angle);
}
