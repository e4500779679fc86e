using nkast.Aether.Physics2D.Dynamics;

namespace Kalmo.Engine;

/// <summary>Dynamic bodies answer forces and bumps, kinematic ones keep their own velocity, and static ones stay.</summary>
public enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>What a body may not change. A locked body still stops others, and its transform can still be written.</summary>
[Flags]
public enum BodyLocks { None = 0, Rotation = 1, Position = 2, All = Rotation | Position }

/// <summary>Lets the simulation move an object, which turns about its own position. The world has no gravity of its own.</summary>
public sealed class PhysicsBody : Component
{
    // The solver cannot lock a position alone, so such a body is made too heavy to push and put back after each step.
    const float PinnedMass = 1e6f;

    Vector2 _force;
    Vector2 _steadyForce;
    int _knownVersion;
    bool _isWeighed;

    public BodyKind Kind { get; set => Configure(ref field, value); }
    public BodyLocks Locks { get; set => Configure(ref field, value); }
    public float Mass { get; set => Configure(ref field, value); } = 1f;

    /// <summary>With these two a pile of balls is at dead rest within a few seconds.</summary>
    public float LinearDamping { get; set => Configure(ref field, value); } = 0.5f;

    public float AngularDamping { get; set => Configure(ref field, value); } = 5f;

    /// <summary>Setting it chooses between kinematic and dynamic.</summary>
    public bool IsKinematic
    {
        get => Kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    public bool LocksRotation
    {
        get => (Locks & BodyLocks.Rotation) != 0;
        set => Locks = value ? Locks | BodyLocks.Rotation : Locks & ~BodyLocks.Rotation;
    }

    /// <summary>Units a second; a body that is switched off forgets it.</summary>
    public Vector2 Velocity
    {
        get => Native?.LinearVelocity.Engine ?? default;
        set => Native?.LinearVelocity = LocksPosition ? default : value.Native;
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin
    {
        get => Native?.AngularVelocity * Maths.RadToDeg ?? 0f;
        set => Native?.AngularVelocity = LocksRotation ? 0f : value * Maths.DegToRad;
    }

    internal Body? Native { get; private set; }

    /// <summary>The latest step's pushes and steady forces, applied or not, for a copy of the world that keeps the same rules.</summary>
    internal (Vector2 Push, Vector2 Steady) LastForces { get; private set; }

    /// <summary>Whether anything but the simulation has changed the transform since the last step.</summary>
    internal bool WasMoved => _knownVersion != transform.Version;

    bool LocksPosition => (Locks & BodyLocks.Position) != 0;
    bool IsFree => Kind == BodyKind.Dynamic && !LocksPosition;

    /// <summary>Pushes for the length of the next step, and wakes the body.</summary>
    public void AddForce(Vector2 force) => _force += force;

    /// <summary>
    /// A force that is added at every step, such as a weight. It leaves a body that has come to rest asleep: a pile held
    /// up by its weight alone would otherwise creep for ever. A body sleeps once it and all it touches have been nearly
    /// still for half a second, and wakes when it is pushed, moved or switched, or when something it touches moves or goes.
    /// </summary>
    public void AddSteadyForce(Vector2 force) => _steadyForce += force;

    public void AddImpulse(Vector2 impulse)
    {
        if (IsFree)
            Velocity += impulse / Mass;
    }

    protected override void OnEnable()
    {
        Native = Runtime.Current.Physics.Add(this);
        (_force, _steadyForce) = (default, default);
        _knownVersion = transform.Version;
        Apply();
        foreach (var collider in gameObject.Components.OfType<Collider>())
            collider.Rebuild();
    }

    protected override void OnDisable()
    {
        foreach (var collider in gameObject.Components.OfType<Collider>())
            collider.Dismantle();
        Runtime.Current.Physics.Remove(this);
        Native = null;
    }

    /// <summary>The solver works out a mass of its own whenever the body's shapes or kind change.</summary>
    internal void Reweigh() => _isWeighed = false;

    internal void BeforeStep()
    {
        var native = Native!;
        // A change of kind drops the body's contacts; placing it finds them again in time for this step.
        if (WasMoved || !_isWeighed)
            PlaceAtTransform(native);
        if (!_isWeighed)
            Weigh(native);
        var force = IsFree && (_force != default || native.Awake) ? _force + _steadyForce : default;
        LastForces = IsFree ? (_force, _steadyForce) : default;
        (_force, _steadyForce) = (default, default);
        if (force != default)
            native.ApplyForce(force.Native);
    }

    internal void AfterStep()
    {
        var native = Native!;
        if (native.BodyType != BodyType.Dynamic && Velocity == default && Spin == 0f)
            return;
        if (!LocksRotation)
            transform.Angle = MathF.IEEERemainder(native.Rotation * Maths.RadToDeg, 360f);
        if (LocksPosition)
        {
            native.LinearVelocity = default;
            PlaceAtTransform(native);
        }
        else
        {
            transform.Position2D = native.Position.Engine;
        }
        _knownVersion = transform.Version;
    }

    void PlaceAtTransform(Body native)
    {
        var (position, angle) = (transform.Position2D.Native, transform.Angle * Maths.DegToRad);
        // A body put somewhere else by hand must not hang where it is put, asleep.
        if (native.BodyType != BodyType.Static && (native.Position != position || native.Rotation != angle))
            native.Awake = true;
        native.SetTransform(position, angle);
        _knownVersion = transform.Version;
    }

    void Configure<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Apply();
    }

    void Apply()
    {
        if (Native is null)
            return;
        Native.BodyType = Kind == BodyKind.Static ? BodyType.Static
            : Kind == BodyKind.Kinematic || Locks == BodyLocks.All ? BodyType.Kinematic
            : BodyType.Dynamic;
        (Native.FixedRotation, Native.LinearDamping, Native.AngularDamping) = (LocksRotation, LinearDamping, AngularDamping);
        if (LocksPosition)
            Velocity = default;
        if (LocksRotation)
            Spin = 0f;
        // A body let go of where it was held must fall from there, not sleep on.
        if (Native.BodyType != BodyType.Static)
            Native.Awake = true;
        Reweigh();
    }

    // Every body turns like a disc that fills its collider.
    void Weigh(Body native)
    {
        _isWeighed = true;
        if (native.BodyType != BodyType.Dynamic)
            return;
        var size = Get<Collider>() is { } collider ? collider.Bounds.Size : Vector2.One;
        var radius = (size.X + size.Y) / 4;
        native.Mass = LocksPosition ? PinnedMass : Mass;
        native.Inertia = Mass * radius * radius / 2;
    }
}
