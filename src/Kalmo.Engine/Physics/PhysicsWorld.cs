using nkast.Aether.Physics2D.Dynamics;

namespace Kalmo.Engine;

/// <summary>The simulation of one run.</summary>
sealed class PhysicsWorld
{
    // Units a second. While all bodies are slower none can cross a wall in one step, and the costly sweep is skipped.
    const float SweptSpeed = 1f;

    readonly List<PhysicsBody> _bodies = [];
    readonly TriggerTracker _triggers = new();
    World _world;
    ContactTracker _contacts;
    // Whether the solver has stepped since the world was last made afresh.
    bool _solved;

    public PhysicsWorld() => (_world, _contacts) = Create();

    /// <summary>The bytes that the physics library has allocated in its steps on this thread, for a benchmark to set aside.</summary>
    [ThreadStatic]
    public static long LibraryAllocations;

    /// <summary>Those that are switched on, oldest first.</summary>
    public List<Collider> Colliders { get; } = [];

    public Body Add(PhysicsBody body)
    {
        _bodies.Add(body);
        return _world.CreateBody(body.transform.Position2D.Native, body.transform.Angle * Maths.DegToRad);
    }

    public void Remove(PhysicsBody body)
    {
        _bodies.Remove(body);
        _world.Remove(body.Native);
    }

    public void Step(float seconds)
    {
        if (_bodies.Count > 0)
            Simulate(seconds);
        _contacts.Deliver();
        _triggers.Deliver(Colliders);
        if (_solved && _world.BodyList.Count == 0)
            Renew();
    }

    // The solver keeps the bodies, contacts and tree nodes of its last step in arrays that it reuses and never empties,
    // so an emptied world, as a scene leaves it, would hold that scene's objects until the next scene's step overwrote
    // them. A new world holds nothing.
    void Renew()
    {
        (_world, _contacts) = Create();
        _solved = false;
    }

    static (World World, ContactTracker Contacts) Create()
    {
        var world = new World(default(Vector2).Native);
        return (world, new(world.ContactManager));
    }

    public Action CreateBareStep()
    {
        var copy = new World(_world.Gravity);
        List<(Body Body, Vector2 Push, Vector2 Steady)> pushed = [];
        foreach (var original in _world.BodyList)
        {
            var body = original.DeepClone(copy);
            if (body.BodyType != BodyType.Dynamic)
                continue;
            (body.Mass, body.Inertia) = (original.Mass, original.Inertia);
            var (push, steady) = _bodies.Find(owner => owner.Native == original)!.LastForces;
            pushed.Add((body, push, steady));
        }
        // The same rule as a real step: a weight leaves a sleeping body asleep, a push wakes it.
        return () =>
        {
            foreach (var (body, push, steady) in pushed)
            {
                if (push != default || body.Awake)
                    body.ApplyForce((push + steady).Native);
            }
            Solve(copy, Clock.Step);
        };
    }

    public (int Bodies, int Contacts) Workload()
    {
        var bodies = 0;
        foreach (var body in _world.BodyList)
        {
            if (body.BodyType == BodyType.Dynamic && body.Awake)
                bodies++;
        }
        var contacts = 0;
        foreach (var contact in _world.ContactList)
        {
            if (contact.Enabled && contact.IsTouching && (IsMoving(contact.FixtureA.Body) || IsMoving(contact.FixtureB.Body)))
                contacts++;
        }
        return (bodies, contacts);

        static bool IsMoving(Body body) => body.BodyType == BodyType.Dynamic && body.Awake;
    }

    void Simulate(float seconds)
    {
        foreach (var collider in Colliders)
            collider.Synchronise(_world);
        foreach (var body in _bodies)
            body.BeforeStep();
        Solve(_world, seconds);
        _solved = true;
        foreach (var body in _bodies)
            body.AfterStep();
    }

    static void Solve(World world, float seconds)
    {
        var fastest = 0f;
        foreach (var body in world.BodyList)
            fastest = MathF.Max(fastest, body.LinearVelocity.LengthSquared());
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = fastest >= SweptSpeed * SweptSpeed;

        // Twice the library's usual iterations, or a deep pile keeps creeping.
        var iterations = new SolverIterations
        {
            VelocityIterations = 16,
            PositionIterations = 6,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
        };
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(seconds, ref iterations);
        world.ClearForces();
        LibraryAllocations += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
