using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Kalmo.Engine;

/// <summary>
/// A shape that bodies bump into and queries find. It moves with the <see cref="PhysicsBody"/> on its own object, and
/// without one it is a fixed obstacle that follows its transform. Its events are raised after the physics step.
/// </summary>
public abstract class Collider : Component
{
    const float Friction = 0.4f;

    readonly List<Fixture> _fixtures = [];
    Body? _anchor;
    Vector2 _builtScale;
    Rect _bounds;
    int _measuredVersion = -1;
    int _placedVersion = -1;
    bool _isBuilt;

    /// <summary>Once for each collider that this one meets, however many pieces touch.</summary>
    public event Action<Collider>? ContactBegan;

    /// <summary>At every later step while the two touch.</summary>
    public event Action<Collider>? ContactStayed;

    /// <summary>Raised on a trigger when the collider of a body comes to overlap it.</summary>
    public event Action<Collider>? TriggerEntered;

    public event Action<Collider>? TriggerStayed;

    /// <summary>Also raised, at the next step, when either side is switched off; never about something destroyed.</summary>
    public event Action<Collider>? TriggerExited;

    /// <summary>A trigger stops nothing, but queries find it.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>The shape's place in the object's own space.</summary>
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>The upright rectangle of the world that the shape lies in.</summary>
    public Rect Bounds
    {
        get
        {
            if (_measuredVersion != transform.Version)
                (_bounds, _measuredVersion) = (Measure(), transform.Version);
            return _bounds;
        }
    }

    public PhysicsBody? Body { get; private set; }

    /// <summary>Counts the times it was switched on, which tells a pooled object from its earlier self.</summary>
    internal int Life { get; private set; }

    internal bool WatchesStays => ContactStayed is not null;
    internal bool WatchesTrigger => IsTrigger && (TriggerEntered is not null || TriggerStayed is not null || TriggerExited is not null);

    public bool Contains(Vector2 point) => Bounds.Contains(point) && OverlapsCircle(point, 0f);

    protected override void OnEnable()
    {
        Life++;
        Rebuild();
        Runtime.Current.Physics.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        Runtime.Current.Physics.Colliders.Remove(this);
        Dismantle();
    }

    // These four read the shape's world place, which reading Bounds brings up to date.
    internal abstract bool OverlapsCircle(Vector2 centre, float radius);

    internal abstract bool OverlapsOutline(ReadOnlySpan<Vector2> outline);

    internal abstract bool OverlapsShape(Collider other);

    /// <summary>From a point outside, along a unit direction; infinity for a miss.</summary>
    internal abstract float RayDistance(Vector2 origin, Vector2 direction);

    internal void Raise(ContactEvent kind, Collider other)
    {
        try
        {
            var listeners = kind switch
            {
                ContactEvent.Began => ContactBegan,
                ContactEvent.Stayed => ContactStayed,
                ContactEvent.Entered => TriggerEntered,
                ContactEvent.StayedInside => TriggerStayed,
                _ => TriggerExited,
            };
            listeners?.Invoke(other);
        }
        catch (Exception failure)
        {
            Log.Failure(failure, this);
        }
    }

    /// <summary>Has the solver's copy of the shape made afresh before the next step.</summary>
    internal void Rebuild() => (_isBuilt, _measuredVersion) = (false, -1);

    /// <summary>Tells the solver whatever has changed since the last step.</summary>
    internal void Synchronise(World world)
    {
        if (_isBuilt && (Body == null ? _placedVersion == transform.Version : !Body.WasMoved))
            return;
        _placedVersion = transform.Version;
        if (!_isBuilt || transform.Scale != _builtScale)
            Build(world);
        else
            _anchor?.SetTransform(transform.Position2D.Native, transform.Angle * Maths.DegToRad);
    }

    internal void Dismantle()
    {
        if (_anchor is not null)
            _anchor.World.Remove(_anchor);
        else
            _fixtures.ForEach(fixture => fixture.Body.Remove(fixture));
        _fixtures.Clear();
        Body?.Reweigh();
        (_anchor, Body, _isBuilt) = (null, null, false);
    }

    /// <summary>Places the shape in the world and gives its bounds.</summary>
    private protected abstract Rect Measure();

    private protected abstract IEnumerable<Shape> CreateShapes(Vector2 scale);

    private protected void Reshape<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Rebuild();
    }

    void Build(World world)
    {
        Dismantle();
        (_isBuilt, _builtScale) = (true, transform.Scale);
        Body = Get<PhysicsBody>() is { IsRunning: true } body ? body : null;
        if (IsTrigger)
            return;
        var carrier = Body?.Native ?? (_anchor = world.CreateBody(transform.Position2D.Native, transform.Angle * Maths.DegToRad));
        foreach (var shape in CreateShapes(_builtScale))
        {
            _fixtures.Add(new(shape) { Friction = Friction, Tag = this });
            carrier.Add(_fixtures[^1]);
        }
        Body?.Reweigh();
    }
}

enum ContactEvent { Began, Stayed, Entered, StayedInside, Exited }
