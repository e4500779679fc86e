/*
 * Checks the circle on which waiting flyers get their points, and the flights that end on a
 * counter or off the board. The scene holds a camera and one FindTargetHandler, which the tests
 * reach through GetInstance. TestFlyer opens the inherited circling steps to the tests, and
 * Counter logs the calls it receives. The first test turns the circle by hand, while the others
 * let the game's frames do the work.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The search circle that waiting flyers share, and the flights that take a flyer off the board.</summary>
public sealed class FlyerTests : IDisposable
{
    readonly Playtest _game = Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        new SceneObject("Circle").With(new FindTargetHandler()),
    ]);

    public void Dispose() => _game.Dispose();

    sealed class TestFlyer : AMissionCollectable
    {
        public void Circle()
        {
            // The flyer is listed first, so the handler already has an entry for its transform
            // when the following starts.
            FindTargetHandler.GetInstance().AddIntoMissionCollectableList(transform);
            StartFollowPath();
        }

        /// <summary>
        /// Only the flag is cleared here; this method doesn't take the flyer off the handler's
        /// list.
        /// </summary>
        public void StopCircling() => m_isSearchingTarget = false;
    }

    sealed class Counter : Component, IMissionCollectTarget
    {
        public readonly List<string> Heard = [];

        public void AddMissionCollectable(IMissionCollectable piece)
        {
            Heard.Add("add");
            // The piece gets its batch number while it is being added. Reading 42 back in
            // CollectMissionUI shows that the number stayed with it through the flight.
            piece.SetMissionCollectBatchID(42);
        }

        public void CollectMissionUI(IMissionCollectable piece) => Heard.Add($"collect {piece.missionCollectBatchID}");

        public void SpawnSingleCollectMissionUI(MatchedData.MatchedObjectData entry) { }
    }

    static TestFlyer Flyer(string name, Vector2 at)
    {
        var flyer = new TestFlyer();
        var built = new SceneObject(name).With(flyer);
        Scene.Add(built);
        built.transform.Position = at.WithZ(-1f);
        return flyer;
    }

    /// <summary>
    /// X comes before Y in the arctangent, so the angle runs clockwise from straight up: (0, 1)
    /// gives 0, (1, 0) gives 90, and (-1, 0) gives -90, which Repeat turns into 270.
    /// </summary>
    static float AngleOf(Vector2 point) => Maths.Repeat(MathF.Atan2(point.X, point.Y) * (180f / MathF.PI), 360f);

    [Fact]
    public void TheCircleSpacesItsFlyersEvenlyAndTurnsOnceEvery240Frames()
    {
        var handler = FindTargetHandler.GetInstance();
        var one = Flyer("One", Vector2.Zero);
        handler.AddIntoMissionCollectableList(one.transform);
        // Adding the same transform again must leave one entry, or a flyer would take up two
        // places on the circle.
        handler.AddIntoMissionCollectableList(one.transform);
        Assert.Single(handler.findTargetDataList);

        handler.TurnCircle();
        Assert.Equal(1.5f, handler.findTargetDataList[0].pathPoint.Length(), 3);
        var start = AngleOf(handler.findTargetDataList[0].pathPoint);
        Assert.Equal(handler.m_rotateAngle, start, 2);
        // Each call turns the circle by 360 / 240 = 1.5 degrees, so the point comes back to where
        // it started.
        for (var frame = 0; frame < 240; frame++)
            handler.TurnCircle();
        Assert.Equal(start, AngleOf(handler.findTargetDataList[0].pathPoint), 1);

        var two = Flyer("Two", Vector2.Zero);
        var three = Flyer("Three", Vector2.Zero);
        handler.AddIntoMissionCollectableList(two.transform);
        handler.AddIntoMissionCollectableList(three.transform);
        handler.TurnCircle();
        var angles = handler.findTargetDataList.Select(data => AngleOf(data.pathPoint)).ToArray();
        // Three flyers stand 360 / 3 = 120 degrees apart. Repeat covers the step past the top:
        // from 350 to 110 is -240, which becomes 120.
        Assert.Equal(120f, Maths.Repeat(angles[1] - angles[0], 360f), 1);
        Assert.Equal(120f, Maths.Repeat(angles[2] - angles[1], 360f), 1);

        handler.RemoveIntoMissionCollectableList(two.transform);
        // Removing a flyer twice does no harm, and the ones left keep their order.
        handler.RemoveIntoMissionCollectableList(two.transform);
        Assert.Equal([one.transform, three.transform], handler.findTargetDataList.Select(data => data.transform));
    }

    [Fact]
    public void CirclingFlyersCloseOnTheirOwnPointsAndKeepThemWhenAnotherJoins()
    {
        var handler = FindTargetHandler.GetInstance();
        var first = Flyer("First", new(3f, -3f));
        first.Circle();
        _game.Seconds(3);
        var second = Flyer("Second", new(-3f, 3f));
        second.Circle();
        _game.Seconds(12);

        foreach (var (flyer, index) in new[] { (first, 0), (second, 1) })
        {
            var point = handler.findTargetDataList[index].pathPoint;
            Assert.True(Vector2.Distance(point, flyer.transform.Position2D) < 0.3f, $"{flyer.name} at {flyer.transform.Position2D}, its point {point}");
        }

        // A flyer that stops searching stays where it is.
        first.StopCircling();
        _game.Frames(2);
        var left = first.transform.Position2D;
        _game.Seconds(1);
        Assert.Equal(left, first.transform.Position2D);
        // The test never calls TurnCircle itself, so an angle other than zero shows that the
        // running frames turn the circle.
        Assert.NotEqual(0f, handler.m_rotateAngle);
    }

    [Fact]
    public void AFlyerLandsOnItsCounterOrFliesOffWhenThereIsNone()
    {
        var counter = new Counter();
        Scene.Add(new SceneObject("Counter").With(counter));
        counter.transform.Position = new Vector3(-2f, 6f, 0f);
        var landing = Flyer("Landing", Vector2.Zero);
        landing.SetMissionCollectTarget(counter);
        var leaving = Flyer("Leaving", new(1f, 0f));

        landing.StartFlying();
        leaving.StartFlying();
        // The counter hears of the piece before any frame has run, but it gets the collect call
        // only after the flight.
        Assert.Equal(["add"], counter.Heard);
        _game.Frames(30);
        Assert.True(landing.transform.Position.Y > 1f && leaving.transform.Position.Y > 1f);
        // The one on the right half turns back towards the middle as it climbs.
        Assert.InRange(leaving.transform.Position.X, -3f, 1f);
        _game.Seconds(1);
        Assert.Equal(["add", "collect 42"], counter.Heard);
        // Both flyers are gone after a second and a half, including the one that had no counter to
        // land on.
        Assert.Empty(Scene.FindAll<TestFlyer>());
    }
}
