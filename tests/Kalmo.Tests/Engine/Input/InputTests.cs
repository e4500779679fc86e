/*
 * Feeds raw pointer, key and wheel events into the runtime's queue and checks what the game reads
 * from Input in the frames that follow. Events wait in the queue until a frame takes them, so a
 * test queues first, then runs frames and reads. The playtest starts with an empty scene and is
 * disposed after each test.
 */
namespace Kalmo.Tests.Engine;

public sealed class InputTests : IDisposable
{
    static readonly Vector2 Middle = Screen.Size / 2;

    readonly Playtest _game = Playtest.Empty();

    InputQueue Queue => _game.Runtime.Input;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Clicks_within_one_frame_are_dealt_out_a_phase_to_a_frame()
    {
        for (var i = 0; i < 2; i++)
        {
            Queue.Press(Middle);
            Queue.Release(Middle);
        }

        // Four events queued at once need four frames, so a quick double click loses no phase; the
        // fifth frame has no touch.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, null], Phases(5));
    }

    [Fact]
    public void Moves_within_a_frame_add_up_and_a_release_outside_arrives()
    {
        _game.Press(new(10, 10));
        Queue.Move(new(20, 10));
        Queue.Move(new(30, 50));
        _game.Frames();
        // The two moves become one, with the whole way from the press as its delta: (30, 50) -
        // (10, 10) = (20, 40).
        Assert.Equal(new Touch(TouchPhase.Moved, new(30, 50), new(20, 40)), Input.Touch);

        _game.Frames();
        Assert.Equal(new Touch(TouchPhase.Stationary, new(30, 50), Vector2.Zero), Input.Touch);

        Queue.Release(new(-70, 50));
        _game.Frames();
        Assert.Equal(new Touch(TouchPhase.Ended, new(-70, 50), new(-100, 0)), Input.Touch);
    }

    [Fact]
    public void A_pause_cancels_the_finger()
    {
        _game.Press(Middle);
        _game.PauseFor(TimeSpan.FromSeconds(1));
        // The finger was already cancelled by the pause, so this late release must not appear as
        // an Ended phase.
        Queue.Release(Middle);

        Assert.Equal([TouchPhase.Cancelled, null], Phases(2));
    }

    [Fact]
    public void Escape_and_typing_last_one_whole_frame_for_every_reader()
    {
        var journal = new Journal();
        var read = () => journal.Add($"{Input.BackPressed}:{Input.Typed}");
        // The recorder gets a throwaway journal, so that only the readings reach the one compared
        // below. Two readings a frame make the four expected, one frame being run by Escape
        // itself.
        Scene.Add(new StepRecorder(new()) { On = { ["frame"] = read, ["late"] = read } }.Named("reader"));

        Queue.Type("a");
        Queue.Type("b");
        _game.Escape();
        _game.Frames();

        Assert.Equal("True:ab True:ab False: False:", journal.Take());
    }

    [Fact]
    public void The_wheel_moves_the_scroller_beneath_it_and_is_never_a_touch()
    {
        var content = UiRect.At(0, 0, 400, 4000);
        var clicks = 0;
        Scene.Add(new SceneObject("Canvas", UiRect.Fill()).With(new Canvas(), new Raycaster()).WithChildren(
            new SceneObject("List", UiRect.At(0, 0, 400, 400)).With(new Image(), new Mask(), new ScrollView { Content = content })
                .WithChildren(new SceneObject("Row", content).With(new Image(), new Button(() => clicks++)))));
        _game.Frames();

        // This corner lies outside the list, so its content must stay where it is.
        _game.TurnWheel(new(10, 10), -1);
        _game.Seconds(1);
        Assert.Equal(0, content.AnchoredPosition.Y);

        _game.TurnWheel(Middle, -1);
        // The row under the pointer is a button, so a wheel turned into a touch would show here or
        // as a click.
        Assert.All(Phases(120), phase => Assert.Null(phase));
        Assert.InRange(content.AnchoredPosition.Y, 130, 170);
        Assert.Equal((0, false), (clicks, Scene.Find<ScrollView>()!.IsDragging));
    }

    /// <summary>
    /// Runs the frames one by one and notes the phase after each, with null where there is no
    /// touch.
    /// </summary>
    List<TouchPhase?> Phases(int frames)
    {
        List<TouchPhase?> phases = [];
        for (var i = 0; i < frames; i++)
        {
            _game.Frames();
            phases.Add(Input.Touch?.Phase);
        }
        return phases;
    }
}
