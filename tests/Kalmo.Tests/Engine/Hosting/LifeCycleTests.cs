/*
 * Checks the order in which a running game tells its components about pausing, sleeping, waking
 * and quitting. Recorders write the steps they receive into one journal, and Take hands over what
 * has gathered and empties it, so a test takes once to drop the start-up steps. The wall clock is
 * moved by hand, which makes hours of sleep instant.
 */
namespace Kalmo.Tests.Engine;

public sealed class LifeCycleTests
{
    readonly Journal _journal = new();

    [Fact]
    public void Pause_and_resume_alternate_with_no_frame_between_them()
    {
        using var game = Playtest.InScene(() => [new StepRecorder(_journal) { RecordsEveryFrame = true }.Named("a")]);
        game.Resume();
        Assert.DoesNotContain("resume", _journal.Take());

        game.Pause();
        game.Pause();
        // Ten paused seconds must add no step, and the doubled calls no second word.
        game.Seconds(10);
        game.Resume();
        game.Resume();
        game.Frames();

        Assert.Equal("a.pause a.resume a.physics a.frame a.late a.predraw", _journal.Take());
    }

    [Fact]
    public void Sleep_is_a_pause_at_the_last_frame_and_a_resume_on_waking()
    {
        List<DateTime> times = [];
        var note = () => times.Add(Clock.Now);
        var sleeper = new StepRecorder(_journal) { On = { ["pause"] = note, ["resume"] = note } };
        using var game = Playtest.InScene(() => [sleeper.Named("a")]);
        _journal.Take();

        game.Wall.Advance(TimeSpan.FromSeconds(1));
        game.Frames();
        var fellAsleep = Clock.Now;
        game.Wall.Advance(TimeSpan.FromHours(3));
        game.Frames();

        Assert.Equal("a.pause a.resume", _journal.Take());
        // The pause is stamped with the last frame before the gap, the resume with the frame after
        // it.
        Assert.Equal([fellAsleep, Clock.Now], times);
    }

    [Fact]
    public void Quitting_resumes_first_and_then_ends_everything_survivors_too()
    {
        using var game = Playtest.InScene(() => [new StepRecorder(_journal).Named("a"), new StepRecorder(_journal).Named("b")]);
        // An object kept across scenes must still be ended by quitting.
        Scene.Find("b")!.KeepAcrossScenes();
        game.Pause();
        _journal.Take();

        game.Quit();
        game.Quit();

        Assert.Equal("a.resume b.resume a.quit b.quit a.disable b.disable a.destroy b.destroy", _journal.Take());
    }
}
