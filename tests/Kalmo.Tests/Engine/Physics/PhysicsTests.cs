/*
 * Tests the physics world with balls, walls and triggers in a running game: piles that settle and
 * sleep, contacts and triggers, ray and overlap queries, and memory use. The helpers put colliders
 * straight into the scene, and Run then steps the runtime that the constructor made. Queries need
 * no frame in between and see objects where they were last put. Balls are pulled down by a small
 * component of their own. Whatever the runtime logs is collected and makes the test fail when it
 * is disposed.
 */
namespace Kalmo.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    const float Radius = 0.32f;
    const int BallLayer = 8;

    // A cup with thin walls, as one concave outline.
    static readonly Vector2[] Cup =
        [new(-2.2f, 9), new(-2.2f, -3), new(2.2f, -3), new(2.2f, 9), new(2.1f, 9), new(2.1f, -2.9f), new(-2.1f, -2.9f), new(-2.1f, 9)];

    readonly List<string> _logged = [];
    readonly List<string> _heard = [];
    readonly Runtime _runtime;

    public PhysicsTests() => _runtime = new(new Host { DataFolder = "", Seed = 1, Log = (_, message) => _logged.Add(message) });

    public void Dispose()
    {
        // Quitting comes before the check, so that messages from the shutdown count as well.
        _runtime.Quit();
        Assert.Empty(_logged);
    }

    [Fact]
    public void APileComesToRestAndNoBallEscapes()
    {
        var balls = Pile();
        Assert.InRange(FramesToRest(balls), 30, 600);
        for (var move = 0; move < 10; move++)
        {
            // Takes four balls by height, a little further up the pile each time: move 2 takes
            // those ranked 6 to 9 from the bottom. The list is fixed before any of them is moved.
            foreach (var ball in balls.OrderBy(ball => ball.transform.Position.Y).Skip(move * 3).Take(4).ToList())
                Respawn(ball, new(Rng.Range(-1.7f, 1.7f), Rng.Range(5f, 8f)));
            Assert.InRange(FramesToRest(balls), 10, 600);
        }
        // The inner walls stand at 2.1 and the floor at -2.9. With a radius of 0.32 a centre can
        // reach 1.78 sideways and -2.58 down, so the rectangle leaves 0.02 to spare.
        Assert.All(balls, ball => Assert.True(new Rect(-1.8f, -2.6f, 3.6f, 7f).Contains(ball.transform.Position2D)));
    }

    // A pile that only its weight holds down must not creep, or a link seen on a still board moves under the finger.
    [Fact]
    public void APileAtRestStaysPutAndWakesWhenABallGoesOrIsMoved()
    {
        var balls = Pile();
        FramesToRest(balls);
        // FramesToRest still lets balls drift by a hair, while the comparison below is exact, so
        // the pile gets another second to fall still.
        Run(60);
        var before = balls.ConvertAll(ball => ball.transform.Position2D);
        Run(300);
        Assert.Equal(before, balls.ConvertAll(ball => ball.transform.Position2D));

        var lowest = balls.MinBy(ball => ball.transform.Position.Y)!;
        // The ball nearest to the lowest among those more than a radius higher, so one that leans
        // on it.
        var above = balls.Where(ball => ball.transform.Position.Y > lowest.transform.Position.Y + Radius).MinBy(ball => Vector2.Distance(ball.transform.Position2D, lowest.transform.Position2D))!;
        var (aboveAt, highest) = (above.transform.Position.Y, balls.MaxBy(ball => ball.transform.Position.Y)!);
        lowest.gameObject.SetActive(false);
        // Moved by its position alone, with no push, so the move itself has to wake it.
        highest.transform.Position2D = new(0, 6);
        Run(120);
        Assert.True(above.transform.Position.Y < aboveAt - 0.1f, "a ball stayed up once the ball under it had gone");
        Assert.True(highest.transform.Position.Y < 5, "a ball put somewhere else hung there asleep");
    }

    [Fact]
    public void AFastBallDoesNotPassAThinWall()
    {
        Place("Wall", new BoxCollider(4f, 0.05f), 0, 0);
        var ball = Ball(0, 3);
        ball.AddImpulse(new(0, -100));
        Run(30);
        // The ball must rest on top of the wall: its radius of 0.32 and half the wall's thickness,
        // 0.025.
        Assert.Equal(Radius + 0.025f, ball.transform.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(BodyKind.Dynamic, BodyLocks.All, false)]
    [InlineData(BodyKind.Dynamic, BodyLocks.Position, true)]
    [InlineData(BodyKind.Kinematic, BodyLocks.None, false)]
    [InlineData(BodyKind.Static, BodyLocks.None, false)]
    public void AHeldBodyStopsOthersAndFallsOnceFreed(BodyKind kind, BodyLocks locks, bool turns)
    {
        // The falling ball starts 0.2 to the side, so it strikes off centre, rolls away to the
        // right and turns the held one if only its position is locked.
        var (held, falling) = (Ball(0, 0), Ball(0.2f, 1));
        (held.Kind, held.Locks) = (kind, locks);
        held.AddImpulse(new(0, -10));
        Run(40);
        Assert.Equal((Vector2.Zero, turns), (held.transform.Position2D, held.transform.Angle != 0f));
        Assert.True(falling.transform.Position.X > 2 * Radius);

        (held.Kind, held.Locks) = (BodyKind.Dynamic, BodyLocks.None);
        Run(30);
        // The range fits half a second of falling from rest, so the push given while the body was
        // held must not be stored up.
        Assert.InRange(held.transform.Position.Y, -2.2f, -1.9f);
    }

    [Fact]
    public void AContactBeginsOnceOverManyPiecesAndItsListenerMaySwitchThingsOff()
    {
        // 41 points from 210 to 330 degrees, 3 apart. The outer arc and the reversed inner one
        // close into a single curved bowl, 0.1 thick.
        Vector2[] arc = [.. Enumerable.Range(0, 41).Select(i => Maths.Direction(210 + i * 3))];
        Place("Bowl", new PolygonCollider([.. arc.Select(p => p * 2.1f), .. arc.Reverse().Select(p => p * 2f)]), 0, 0);
        var ball = Ball(-0.5f, -1.58f);
        var stays = 0;
        ball.Require<Collider>().ContactBegan += other => _heard.Add(other.name);
        // Switches the ball off from inside its own callback at the 60th stay. The run lasts 80
        // frames, so a count of exactly 60 shows that nothing was heard afterwards.
        ball.Require<Collider>().ContactStayed += _ => ball.gameObject.SetActive(++stays < 60);
        Run(80);
        Assert.Equal(["Bowl"], _heard);
        Assert.Equal(60, stays);

        // Switched on again, the ball makes a new contact, which begins once more.
        ball.gameObject.SetActive(true);
        Run(10);
        Assert.Equal(["Bowl", "Bowl"], _heard);
    }

    [Fact]
    public void ATriggerHearsOfBodiesWhileItsOutlineChangesAndWhenEitherIsSwitchedOff()
    {
        var glow = Place("Glow", new PolygonCollider(new(-1, -1), new(1, -1), new(0, 1)) { IsTrigger = true }, 0, 0);
        glow.TriggerEntered += _ => _heard.Add("enter");
        glow.TriggerStayed += _ => _heard.Add("stay");
        glow.TriggerExited += _ => _heard.Add("exit");
        // This wall lies within the trigger but has no body, so it must add nothing to what is
        // heard.
        Place("Wall", new BoxCollider(0.1f, 0.1f), 0, 0.8f);
        var ball = Ball(0, 0);
        // The first frame brings "enter". Then the new outline gives "stay", switching off "exit",
        // switching on "enter", the respawn "exit" and "enter", and the move out of the outline
        // the last "exit".
        Action[] changes =
        [
            () => glow.Points = [new(-2, -2), new(2, -2), new(0, 2)],
            () => glow.enabled = false,
            () => glow.enabled = true,
            () => Respawn(ball, default),
            () => ball.transform.Position2D = new(1.8f, 1.8f),
        ];
        Run(1);
        foreach (var change in changes)
        {
            change();
            Run(1);
        }
        Assert.Equal(["enter", "stay", "exit", "enter", "exit", "enter", "exit"], _heard);
    }

    [Fact]
    public void RaysReportWhatTheyStartInFirstAndEachColliderOnce()
    {
        Place("Cup", new PolygonCollider(Cup), 5, 0);
        Ball(2, 0).name = "Far";
        Ball(0.3f, 0).name = "Overlapping";
        // Made far away and then moved with no frame in between, so the queries must already find
        // it at its new place.
        var start = Ball(9, 9);
        start.transform.Position2D = default;
        List<RayHit> hits = [];

        Physics.RaycastAll(default, new(3, 0), 20, hits);
        Assert.Equal(["Ball", "Overlapping", "Far", "Cup"], hits.Select(hit => hit.Collider.name));
        // The ray starts inside two balls, hence two zeros. Far is met at 2 - 0.32 = 1.68 and the
        // cup at 5 - 2.2 = 2.8, once although the ray crosses both its walls. The direction is 3
        // long, yet distances are in world units.
        Assert.Equal([0f, 0f, 1.68f, 2.8f], hits.Select(hit => MathF.Round(hit.Distance, 3)));
        // The mask leaves out the balls, and the reach of 2.7 ends just short of the cup.
        Assert.Null(Physics.Raycast(default, Vector2.UnitX, 2.7f, ~(1 << BallLayer)));
        // With no direction only the start counts. It lies in both balls, 0.1 from the centre of
        // this one and 0.2 from the other.
        Assert.Equal("Overlapping", Physics.Raycast(new(0.2f, 0), default, 2147483648f)?.Collider.name);
        Assert.Equal("Cup", Physics.Pick(new(5, -2.95f))?.name);
        // The hollow of the cup is not part of it, though its walls stand on both sides.
        Assert.Null(Physics.Pick(new(5, 0)));
    }

    [Fact]
    public void OverlapsFollowTheShapeTheMaskAndTheBuffer()
    {
        // Scaled and turned, the branch runs from about (-1.41, -1.41) to (1.41, 1.41), so it
        // covers (1.2, 1.2) but stays clear of (-1, 1).
        var branch = Place("Branch", new BoxCollider(1f, 0.1f), 0, 0);
        (branch.transform.Angle, branch.transform.LocalScale) = (45f, new(4, 1, 1));
        Ball(1, -1);
        Ball(2, -1);
        var found = new Collider?[2];

        Assert.Same(branch, Physics.OverlapCircle(new(1.2f, 1.2f), 0.01f));
        Assert.Null(Physics.OverlapCircle(new(-1, 1), 0.5f));
        // The nearer ball begins 1.41 - 0.32 = 1.09 from the middle, within 1.2, and the other at
        // 1.92. The mask leaves out the branch.
        Assert.Equal(1, Physics.OverlapCircle(default, 1.2f, found, 1 << BallLayer));
        // The area reaches into the square round the first ball but not into its circle: the
        // nearest corner is 0.35 from the centre.
        Assert.Equal(0, Physics.OverlapArea(Rect.Between(new(1.25f, -0.75f), new(1.4f, 0)), found));
        Assert.Equal(1, Physics.OverlapArea(Rect.Between(new(-5, 0), new(5, 0.1f)), found));
        // Three colliders lie inside, but the count stops at the buffer's two places.
        Assert.Equal(2, Physics.OverlapArea(Rect.Around(default, new(9)), found));
    }

    [Fact]
    public void AQuietFrameAndItsQueriesAllocateNoMoreThanTheBareStep()
    {
        FramesToRest(Pile());
        // The list and the buffer are made once, outside the measured frames, so that they do not
        // count.
        var (bareStep, hits, found) = (Physics.CreateBareStep(), new List<RayHit>(), new Collider?[25]);
        var floor = Allocated(bareStep);
        Assert.InRange(Allocated(() =>
        {
            _runtime.Frame();
            Physics.Pick(default);
            Physics.RaycastAll(default, Vector2.One, 5, hits);
            Physics.OverlapArea(new(-3, 0, 6, 1), found);
        }), 0, floor + 256);

        static long Allocated(Action frame)
        {
            long before = 0;
            // Thirty frames warm up uncounted; the counter is read at frame 0 and the result is
            // the average of the sixty that follow.
            for (var i = -30; i < 60; i++)
            {
                before = i == 0 ? GC.GetAllocatedBytesForCurrentThread() : before;
                frame();
            }
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 60;
        }
    }

    static T Place<T>(string name, T collider, float x, float y) where T : Collider
    {
        Scene.Add(new SceneObject(name, new() { LocalPosition = new(x, y, 0) }).With(collider));
        return collider;
    }

    static PhysicsBody Ball(float x, float y)
    {
        var ball = Place("Ball", new CircleCollider(Radius), x, y).gameObject;
        ball.Layer = BallLayer;
        return ball.With(new PhysicsBody(), new Weight()).Require<PhysicsBody>();
    }

    static List<PhysicsBody> Pile()
    {
        Place("Cup", new PolygonCollider(Cup), 0, 0);
        // Ten rows of five. Even with the random shift, neighbours stay at least 0.8 - 0.14 = 0.66
        // apart, more than two radii, so no two start overlapping.
        return [.. Enumerable.Range(0, 50).Select(i => Ball(i % 5 * 0.8f - 1.6f + Rng.Range(-0.07f, 0.07f), i / 5 * 0.7f))];
    }

    /// <summary>
    /// Switches the ball off and on before placing it, as a reused ball would be, then throws it
    /// down.
    /// </summary>
    static void Respawn(PhysicsBody ball, Vector2 at)
    {
        ball.gameObject.SetActive(false);
        ball.gameObject.SetActive(true);
        ball.transform.Position2D = at;
        ball.AddImpulse(new(0, -10));
    }

    /// <summary>
    /// Counts the frames until no ball moves more than about 0.0002 in one. A pile that never
    /// settles gives int.MaxValue, which fails the callers' range checks.
    /// </summary>
    int FramesToRest(List<PhysicsBody> balls)
    {
        for (var frames = 1; frames < 1000; frames++)
        {
            var before = balls.ConvertAll(ball => ball.transform.Position2D);
            Run(1);
            if (balls.Zip(before).All(pair => Vector2.DistanceSquared(pair.First.transform.Position2D, pair.Second) < 3.5e-8f))
                return frames;
        }
        return int.MaxValue;
    }

    void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            _runtime.Frame();
    }

    /// <summary>
    /// Pulls its body down anew at each physics step, with a force that grows with the length of
    /// the step.
    /// </summary>
    sealed class Weight : Component
    {
        protected override void OnPhysicsStep() => Require<PhysicsBody>().AddSteadyForce(new(0, -10.5f * Clock.Step * 100));
    }
}
