/*
 * Checks how routines are started, resumed and stopped by the component that owns them. A test
 * builds a body from a list of steps, hands it to the owner, advances the game by whole frames and
 * compares the words the body wrote into the journal. What comes before the first wait runs inside
 * the start call; the rest runs only as frames are played. The test framework builds a new
 * instance for each case, so game, owner and journal start afresh.
 */
using System.Collections;

namespace Kalmo.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();
    readonly Journal _journal = new();
    /// <summary>
    /// Writes into a journal of its own, so that its create, enable and start entries don't mix
    /// with the words of the routines under test.
    /// </summary>
    readonly StepRecorder _owner = new(new Journal());

    public RoutineTests() => Scene.Add(_owner.Named("owner"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Runs_to_its_first_wait_at_once_and_resumes_after_the_frame_steps()
    {
        Scene.Add(new StepRecorder(_journal) { RecordsEveryFrame = true }.Named("a"));
        // Plays out the create, enable and start entries and one full frame, so that what is read
        // below belongs to a single later frame.
        _game.Frames();
        _journal.Take();

        _owner.StartRoutine(Steps("begun", null, "resumed", Wait.EndOfFrame, "drawn"));
        Assert.Equal("begun", _journal.Take());
        _game.Frames();
        Assert.Equal("a.physics a.frame resumed a.late a.predraw drawn", _journal.Take());
    }

    [Fact]
    public void One_that_is_started_in_a_frame_step_waits_for_the_next_frame()
    {
        // The owner has had no frame yet, so its start step falls in the first one played below.
        // The null wait begun there must not count that same frame as passed.
        _owner.On["start"] = () => _owner.StartRoutine(Steps(null, "resumed"));

        _game.Frames();
        Assert.Equal("", _journal.Take());
        _game.Frames();
        Assert.Equal("resumed", _journal.Take());
    }

    /// <summary>
    /// The counts follow from 60 frames a second: 0.1 s takes 6 frames, or 12 at half speed. A wait
    /// of zero still costs one frame. The same wait object is yielded twice, so the total doubles
    /// only if nothing is left over from its first use.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(0.05f, 1f, 3)]
    [InlineData(0.1f, 0.5f, 12)]
    [InlineData(0f, 1f, 1)]
    public void A_wait_in_seconds_follows_the_time_scale_and_can_be_reused(float seconds, float scale, int frames)
    {
        Clock.Scale = scale;
        var wait = Wait.Seconds(seconds);
        var routine = _owner.StartRoutine(Steps(wait, wait));

        Assert.Equal(2 * frames, _game.WaitUntil(() => !routine.IsRunning));
    }

    [Fact]
    public void With_time_stopped_only_scaled_waits_stand_still()
    {
        Clock.Scale = 0f;
        var isOpen = false;
        _owner.StartRoutine(Steps(Wait.Seconds(0.1f), "scaled"));
        _owner.StartRoutine(Steps(null, Wait.RealSeconds(0.5f), "real", Wait.Until(() => isOpen), "opened"));

        _game.Seconds(1);
        Assert.Equal("real", _journal.Take());
        isOpen = true;
        _game.Frames();
        Assert.Equal("opened", _journal.Take());
    }

    [Fact]
    public void Nesting_costs_no_frame()
    {
        // Only the two nulls cost a frame: one before "c", one after "d". Finished bodies,
        // finished routines and conditions already true are passed in the same frame, so "a b", "c
        // d" and "e" come out in three goes.
        _owner.StartRoutine(Steps(
            Steps("a"), Started(Steps("b")), Wait.Until(() => true), Started(Steps(null, "c")), Steps("d", null), "e"));

        Assert.Equal("a b", _journal.Take());
        _game.Frames();
        Assert.Equal("c d", _journal.Take());
        _game.Frames();
        Assert.Equal("e", _journal.Take());
    }

    [Theory]
    [InlineData("stop", "")]
    [InlineData("stop all", "")]
    [InlineData("deactivate and reactivate", "")]
    [InlineData("disable the component", "inner outer")]
    public void Stopping_takes_nested_routines_along(string how, string expected)
    {
        // Three levels: the outer body waits for a nested body, which waits for a routine started
        // separately on the same owner.
        var routine = _owner.StartRoutine(Steps(Steps(Started(Steps(null, "inner"))), "outer"));
        switch (how)
        {
            case "stop": _owner.StopRoutine(routine); break;
            case "stop all": _owner.StopAllRoutines(); break;
            case "disable the component": _owner.enabled = false; break;
            default: _owner.gameObject.Inactive().SetActive(true); break;
        }

        _game.Frames(3);

        Assert.Equal(expected, _journal.Take());
    }

    [Fact]
    public void One_that_deactivates_its_own_object_goes_no_further_than_its_next_wait()
    {
        // An iterator can't be interrupted between two yields, so "same step" is still written;
        // the null after it is never resumed.
        _owner.StartRoutine(Steps(null, () => _owner.gameObject.SetActive(false), "same step", null, "later"));

        _game.Frames(3);

        Assert.Equal("same step", _journal.Take());
    }

    [Fact]
    public void A_failure_is_logged_and_ends_only_that_routine()
    {
        _game.ExpectError("broken routine");
        // The failing routine is started first, so "other" shows that the failure doesn't keep a
        // later one from its turn.
        _owner.StartRoutine(Steps(null, new Action(() => throw new InvalidOperationException("broken routine")), "failed"));
        _owner.StartRoutine(Steps(null, "other"));

        _game.Frames(2);

        Assert.Equal("other", _journal.Take());
    }

    /// <summary>
    /// Puts off the start until the step is reached; started directly, the inner routine would
    /// already run while the arguments were being built.
    /// </summary>
    Func<Routine> Started(IEnumerator body) => () => _owner.StartRoutine(body);

    /// <summary>A routine that writes down each text, runs each action and waits for anything else.</summary>
    IEnumerator Steps(params object?[] steps)
    {
        foreach (var step in steps)
        {
            // Text and actions go straight on to the next step. A null matches none of the types
            // and is yielded, which waits one frame.
            if (step is string entry)
                _journal.Add(entry);
            else if (step is Action action)
                action();
            else
                yield return step is Func<Routine> start ? start() : step;
        }
    }
}
