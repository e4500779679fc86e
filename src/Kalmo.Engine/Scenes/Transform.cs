/*
 * Computes world places lazily from local ones. A change to a local value or to the parent marks
 * the transform and its descendants stale, and the next world reading recomputes it, bringing its
 * ancestors up to date on the way. SetParent and Detach keep three things in step: the parent
 * link, the parent's child list and the stage's list of roots.
 */
namespace Kalmo.Engine;

/// <summary>
/// An object's place in the tree and in the plane. Angles are degrees counter-clockwise. Depth (z) only adds up from
/// parent to child; the smaller is nearer.
/// </summary>
public class Transform : Entity
{
    readonly List<Transform> _children = [];
    Vector3 _localPosition;
    Matrix3x2 _toWorld;
    float _worldZ;
    /// <summary>
    /// While this is true, _toWorld and _worldZ are out of date. Descendants of a stale transform
    /// are stale too, because a child's update first updates its parent.
    /// </summary>
    bool _isStale = true;

    public SceneObject gameObject { get; internal set; } = null!;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public float LocalAngle { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get
        {
            Update();
            return new(_toWorld.M31, _toWorld.M32, _worldZ);
        }
        // Undoes the parent's move, turn and scale in the plane, but only subtracts its depth:
        // world z 5 under a parent at 2 gives local z 3.
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value.XY).WithZ(value.Z - Parent.Position.Z);
    }

    /// <summary>The world position in the plane; setting it keeps the depth.</summary>
    public Vector2 Position2D
    {
        get => ToWorldMatrix.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value).WithZ(LocalPosition.Z);
    }

    public float Angle
    {
        get => LocalAngle + (Parent?.Angle ?? 0f);
        set => LocalAngle = value - (Parent?.Angle ?? 0f);
    }

    public Vector2 Scale => LocalScale.XY * (Parent?.Scale ?? Vector2.One);

    public Vector2 Right => Maths.Direction(Angle);

    public Vector2 Up => Maths.Direction(Angle + 90f);

    public Matrix3x2 ToWorldMatrix
    {
        get
        {
            Update();
            return _toWorld;
        }
    }

    /// <summary>Differs from an earlier reading whenever the world place may have changed since.</summary>
    public int Version
    {
        get
        {
            // Changes are counted here and not when they are made, so several between two readings
            // raise the number by one.
            Update();
            return field;
        }
        private set;
    }

    /// <summary>The place among the parent's children; later UI siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            // The count is taken after the removal: of three siblings two remain, so int.MaxValue
            // is clamped to 2, the last place.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetScale(float uniform) => LocalScale = new(uniform);

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, ToWorldMatrix);

    public Vector2 ToLocal(Vector2 world) => ToLocalDirection(world - Position2D);

    /// <summary>
    /// Leaves out the translation, which ToLocal subtracts beforehand. A matrix with no inverse, as
    /// when a scale is 0, gives zero.
    /// </summary>
    public Vector2 ToLocalDirection(Vector2 world) =>
        Matrix3x2.Invert(ToWorldMatrix, out var inverse) ? Vector2.TransformNormal(world, inverse) : Vector2.Zero;

    /// <summary>
    /// A transform counts as within itself, so SetParent also refuses to make it its own parent.
    /// </summary>
    public bool IsWithin(Transform ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>Moves the object under another, or to the scene's root. Any enable or disable steps run at once.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{gameObject}\" cannot be placed inside itself.");
        // Both this and home must be read before Detach, which cuts the link to the parent and
        // clears a root's Home.
        var (position, angle, scale) = keepWorldPlace ? (Position, Angle, Scale) : default;
        var home = Root.gameObject.Home;
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        // A null home means that the tree was outside the scene, and then it stays outside.
        if (parent is null && home is not null)
            Runtime.Current.Stage.AddRoot(gameObject, home);
        // Must come before Restore: a UiRect turns a position into an offset from its anchors,
        // which depend on the new parent's rectangle.
        OnParentResized();
        Invalidate();
        if (keepWorldPlace)
            Restore(position, angle, scale);
        // Comes last, so that steps run by it see the new parent and place.
        gameObject.RefreshActivity();
    }

    internal void Detach()
    {
        if (gameObject.Home is not null)
            Runtime.Current.Stage.RemoveRoot(gameObject);
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal virtual void OnParentResized() { }

    private protected void Invalidate()
    {
        // Stopping here is sound because the descendants are already stale, and it makes repeated
        // changes cheap.
        if (_isStale)
            return;
        _isStale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    Transform Root => Parent?.Root ?? this;

    void Restore(Vector3 position, float angle, Vector2 scale)
    {
        Position = position;
        Angle = angle;
        var inherited = Parent?.Scale ?? Vector2.One;
        // World scale 6 under an inherited 2 becomes local 3. An inherited 0 cannot be divided
        // out, so the local scale is left as it was.
        if (inherited.X != 0f && inherited.Y != 0f)
            LocalScale = (scale / inherited).WithZ(LocalScale.Z);
    }

    void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    void Update()
    {
        if (!_isStale)
            return;
        _isStale = false;
        Version++;
        var (position, scale) = (LocalPosition, LocalScale);
        var turn = LocalAngle == 0f ? Vector2.UnitX : Maths.Direction(LocalAngle);
        // Scales, then turns, then moves. At 90 degrees with scale (2, 1) the rows are (0, 2) and
        // (-1, 0), so local (1, 0) lands at (0, 2) from the position.
        _toWorld = new(turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, position.X, position.Y);
        _worldZ = position.Z;
        if (Parent is null)
            return;
        // Reading ToWorldMatrix updates the parent, which is why its _worldZ can be read directly
        // on the next line, but not before.
        _toWorld *= Parent.ToWorldMatrix;
        _worldZ += Parent._worldZ;
    }
}
