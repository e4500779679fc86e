namespace QZ;

/// <summary>How an anchor's two handles are tied to each other.</summary>
public enum ETangent { BREAK, CONNECT_SYMMETRICAL, CONNECT_ASYMMETRICAL, LINEAR }

/// <summary>A point of a line with its incoming and outgoing Bezier handles, which are positions, not offsets.</summary>
public class Anchor2D(Vector2 point, Vector2 tangent0, Vector2 tangent1) : IClone<Anchor2D>
{
    public Vector2 point = point;
    public Vector2 tangent0 = tangent0;
    public Vector2 tangent1 = tangent1;

    // Editing state: neither stored nor copied.
    ETangent m_tangentOption = ETangent.CONNECT_SYMMETRICAL;

    public Anchor2D() : this(Vector2.Zero) { }

    public Anchor2D(Vector2 point) : this(point, point, point) { }

    public Anchor2D(Anchor2D anchor) : this(anchor.point, anchor.tangent0, anchor.tangent1) { }

    [System.Text.Json.Serialization.JsonIgnore]
    public ETangent tangentOption => m_tangentOption;

    public static Anchor2D operator +(Anchor2D lhs, Anchor2D rhs) =>
        new(lhs.point + rhs.point, lhs.tangent0 + rhs.tangent0, lhs.tangent1 + rhs.tangent1);

    public static Anchor2D operator -(Anchor2D lhs, Anchor2D rhs) =>
        new(lhs.point - rhs.point, lhs.tangent0 - rhs.tangent0, lhs.tangent1 - rhs.tangent1);

    public Anchor2D CloneData() => new(this);

    /// <summary>This anchor carried from a transform's own space into the world.</summary>
    public Anchor2D GetLocalSpaceFrom(Transform transform) =>
        new(transform.ToWorld(point), transform.ToWorld(tangent0), transform.ToWorld(tangent1));

    public void SetTangentOption(ETangent tangentOp)
    {
        m_tangentOption = tangentOp;
        if (tangentOp == ETangent.LINEAR)
            Straighten();
        else
            tangent1 = Opposite(tangent0, tangent1);
    }

    internal void Straighten() => tangent0 = tangent1 = point;

    /// <summary>Where one handle belongs once the other has moved.</summary>
    internal Vector2 Opposite(Vector2 moved, Vector2 other) => m_tangentOption switch
    {
        ETangent.BREAK => other,
        ETangent.CONNECT_SYMMETRICAL => 2 * point - moved,
        _ => point + (point - moved).Normalized * Vector2.Distance(other, point),
    };
}
