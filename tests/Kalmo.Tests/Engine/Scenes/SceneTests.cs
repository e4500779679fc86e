/*
 * Pins down the order of life-cycle steps as objects are added, moved between parents, switched
 * off, destroyed or left behind by a scene change. Recorders write their steps into a shared
 * journal, and a test compares the whole sequence as one string, so a missing, extra or swapped
 * step fails it. Taking the journal also empties it, so a comparison covers only what happened
 * since the last take. Actions hung on a step let a test interfere in the middle of a frame or a
 * teardown.
 */
using System.Runtime.CompilerServices;

namespace Kalmo.Tests.Engine;

public sealed class SceneTests
{
    readonly Journal _journal = new();

    [Fact]
    public void An_added_object_is_created_at_once_and_starts_before_its_first_frame()
    {
        using var game = Playtest.Empty();
        Template<StepRecorder> template =
            new(() => new SceneObject("a").Add(new StepRecorder(_journal) { RecordsEveryFrame = true }));

        template.Instantiate();
        Assert.Equal("a.create a.enable", _journal.Take());
        game.Frames(2);
        Assert.Equal("a.start a.physics a.frame a.late a.predraw a.physics a.frame a.late a.predraw", _journal.Take());
    }

    /// <summary>
    /// Under an inactive parent not even create runs. Moving the piece out brings create and enable
    /// at once, but it is parked again before a frame passes, so start stays due. The first round
    /// of the loop pays it; the second shows only enable and disable.
    /// </summary>
    [Fact]
    public void Start_waits_while_inactive_and_runs_only_once()
    {
        using var game = Playtest.Empty();
        var parked = Scene.Create("pool").Inactive();
        var piece = Scene.Add(Recorded("a"), parked.transform);
        Assert.Equal("", _journal.Take());

        piece.transform.SetParent(null);
        piece.transform.SetParent(parked.transform);
        Assert.Equal("a.create a.enable a.disable", _journal.Take());
        game.Frames(2);
        Assert.Equal("", _journal.Take());

        for (var i = 0; i < 2; i++)
        {
            parked.SetActive(true);
            game.Frames();
            parked.SetActive(false);
        }
        Assert.Equal("a.enable a.start a.disable a.enable a.disable", _journal.Take());
    }

    [Fact]
    public void A_scene_is_whole_before_its_leader_is_created_and_starts_in_the_order_set()
    {
        // Runs inside the leader's create step, when "map" has had no step of its own, and shows
        // that it can be found already.
        var findMap = () => Assert.NotNull(Scene.Find("map"));
        using var game = Playtest.InScene(() =>
        [
            Recorded("service"),
            new StepRecorder(_journal) { Leads = true, Order = -1, On = { ["create"] = findMap } }.Named("main"),
            new StepRecorder(_journal) { Order = -2 }.Named("map"),
        ]);

        // The leader is created first and the others in the order listed. Starts go by rising
        // order instead: map at -2, main at -1, service at 0.
        Assert.Equal(
            "main.create main.enable service.create service.enable map.create map.enable map.start main.start service.start",
            _journal.Take());
    }

    [Fact]
    public void A_scene_change_keeps_survivors_and_takes_along_what_the_teardown_made()
    {
        // "old" adds "litter" from its own destroy step, in the middle of the teardown. The new
        // object must be swept up before the unloaded event, or it would leak into the next scene.
        using var game = Playtest.InScene(
            () => [Recorded("old", "destroy", () => Scene.Add(Recorded("litter"))), Recorded("survivor")],
            new() { Scenes = [new("Next", () => [Recorded("new")])] });
        Scene.Find("survivor")!.KeepAcrossScenes();
        Scene.Unloaded += _ => _journal.Add("unloaded");
        Scene.Loaded += _ => _journal.Add("loaded");
        // Drops the entries of the first scene's own loading; what follows is the change alone.
        _journal.Take();

        Scene.Load("Next");
        game.Frames();

        Assert.Equal(
            "old.disable old.destroy litter.create litter.enable litter.disable litter.destroy "
            + "unloaded new.create new.enable loaded new.start",
            _journal.Take());
        Assert.Equal(["survivor", "new"], Scene.Roots.Select(root => root.name));
    }

    // The solver's reused arrays, and the prototypes read while a scene ran, once held a left scene's objects for good.
    [Fact]
    public void A_left_scene_is_held_by_neither_the_solver_nor_the_prototypes_read_in_it()
    {
        using var game = Playtest.Empty(new() { Scenes = [new("Next", () => [])] });
        Template<PhysicsBody> ball = new(() => new SceneObject("ball").With(new CircleCollider(0.3f), new PhysicsBody()).Require<PhysicsBody>());
        // Only weak references come back, so the test itself keeps neither object alive.
        var (played, prototype) = PlayTouching(ball, game);

        Scene.Load("Next");
        game.Frames(2);
        // The template is still used further down, so it is reachable during this collection; the
        // prototype can go only if the template has let go of it.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(played.IsAlive, "a ball of the left scene is held");
        Assert.False(prototype.IsAlive, "the prototype read in the left scene is held");
        // The earlier prototype is gone by now, so the template has to supply another one.
        Assert.NotNull(ball.Prototype);

        // Without this the method could be merged into its caller, whose frame might then keep the
        // balls alive through the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference Played, WeakReference Prototype) PlayTouching(Template<PhysicsBody> ball, Playtest game)
        {
            var prototype = new WeakReference(ball.Prototype);
            // Centres lie 0.5 apart and radii are 0.3, so neighbours overlap by 0.1 and the solver
            // has contacts to work on.
            var balls = Enumerable.Range(0, 3).Select(i => ball.Instantiate(new Vector3(i * 0.5f, 0, 0))).ToList();
            game.Frames(3);
            return (new(balls[0]), prototype);
        }
    }

    [Fact]
    public void Destroy_lands_at_the_end_of_the_frame_and_then_the_whole_branch_reads_as_none()
    {
        using var game = Playtest.Empty();
        var child = new StepRecorder(_journal) { RecordsEveryFrame = true };
        var parent = Scene.Add(Recorded("parent").WithChildren(child.Named("child")));
        game.Frames();
        _journal.Take();
        // Destroy is called in the frame step, yet late and predraw still run and the late step
        // still sees both as present. Disable then goes through the whole branch before the first
        // destroy. The second frame played adds nothing.
        child.On["frame"] = parent.Destroy;
        child.On["late"] = () => Assert.True(parent != null && child != null);

        game.Frames(2);

        Assert.Equal(
            "child.physics child.frame child.late child.predraw parent.disable child.disable parent.destroy child.destroy",
            _journal.Take());
        // The variables still refer to the objects; it is the engine's own comparison that makes a
        // destroyed one equal to null.
        Assert.True(parent == null && child == null && parent!.transform == null && !Entity.Exists(child));
        Assert.Null(Scene.Find<StepRecorder>());
    }

    [Fact]
    public void Find_gives_the_oldest_on_an_active_object()
    {
        using var game = Playtest.InScene(() => [Recorded("first"), Recorded("second")]);
        var first = Scene.Find("first")!;
        // Ids are positive and rise in the order of creation.
        Assert.InRange(first.InstanceId, 1, Scene.Find("second")!.InstanceId - 1);

        first.SetActive(false);
        Assert.Equal("second", Scene.Find<StepRecorder>()!.name);
        first.SetActive(true);
        // An inactive object is passed over, but a disabled component on an active object is still
        // found.
        first.Require<StepRecorder>().enabled = false;
        Assert.Equal("first", Scene.Find<StepRecorder>()!.name);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_frame_goes_on()
    {
        using var game = Playtest.Empty();
        game.ExpectError("broken step");
        Scene.Add(Recorded("a", "start", () => throw new InvalidOperationException("broken step")));
        Scene.Add(Recorded("b"));

        game.Frames();

        // The recorder writes its entry before it acts, so "a.start" appears although the action
        // throws. Create and enable entries come earlier, hence the comparison of the end only.
        Assert.EndsWith("a.start b.start", _journal.Take());
    }

    SceneObject Recorded(string name) => new StepRecorder(_journal).Named(name);

    SceneObject Recorded(string name, string step, Action action) =>
        new StepRecorder(_journal) { On = { [step] = action } }.Named(name);
}
