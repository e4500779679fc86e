using System.Collections.Concurrent;

namespace Kalmo.Engine;

/// <summary>One run of a game from launch to quit; the host drives it frame by frame. A process has one at a time.</summary>
public sealed class Runtime
{
    /// <summary>The wall clock moves this far between two frames only when the machine has slept.</summary>
    static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    readonly ConcurrentQueue<Action> _posted = new();
    DateTimeOffset? _lastFrameAt;

    public Runtime(Host host, params SceneDefinition[] scenes)
    {
        Current = this;
        NativeHeap.KeepLargeBlocksApart();
        Host = host;
        Wall = host.Time;
        Dice = new(host.Seed);
        CosmeticDice = new(~host.Seed);
        Stage = new(scenes);
    }

    public static Runtime Current { get; private set; } = null!;

    public Host Host { get; }
    public InputQueue Input { get; } = new();
    public Renderer Renderer { get; } = new();
    public NoticeBoard Notices { get; } = new();
    public bool IsPaused { get; private set; }
    public bool WantsToQuit { get; internal set; }
    public bool HasQuit { get; private set; }

    internal Stage Stage { get; }
    internal PhysicsWorld Physics { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal AnimatorScheduler Animators { get; } = new();
    internal AudioState Audio { get; } = new();
    internal PointerDispatcher Pointer { get; } = new();
    internal TermTable? Terms { get; set; }
    internal Dice Dice { get; }
    internal Dice CosmeticDice { get; }
    internal TimeProvider Wall { get; private set; }
    internal long FrameCount { get; private set; }
    internal double GameTime { get; private set; }
    internal float DeltaTime { get; private set; } = Clock.Step;
    internal float TimeScale { get; set; } = 1f;

    /// <summary>Runs one frame, and draws it when given somewhere to draw.</summary>
    public void Frame(Painter? painter = null)
    {
        if (IsPaused || HasQuit)
            return;
        NoticeSleep();
        AdvanceClock();
        Input.NextFrame();
        RunPosted();
        Stage.FinishLoads();
        Stage.RunStarts();
        if (DeltaTime > 0f)
        {
            Stage.Run(Step.Physics);
            Physics.Step(DeltaTime);
        }
        Pointer.Dispatch();
        Stage.RunStarts();
        Stage.Run(Step.Frame);
        Routines.Resume();
        Animators.Tick();
        Stage.RunStarts();
        Stage.Run(Step.Late);
        Stage.Run(Step.PreDraw);
        Ui.Settle();
        if (painter is not null)
            Renderer.Draw(painter);
        Routines.ResumeAtFrameEnd();
        Stage.FinishDestroys();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public void SetFocus(bool hasFocus) => Stage.Tell(hasFocus ? Step.GainFocus : Step.LoseFocus);

    /// <summary>Ends the run: quit, disable and destroy on everything.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        Resume();
        HasQuit = true;
        Stage.Tell(Step.Quit);
        Stage.TearDown(_ => true);
    }

    internal void Post(Action work) => _posted.Enqueue(work);

    void SetPaused(bool paused)
    {
        if (paused == IsPaused || HasQuit)
            return;
        IsPaused = paused;
        _lastFrameAt = null;
        Host.Mixer?.IsPaused = paused;
        Stage.Tell(paused ? Step.Pause : Step.Resume);
        if (paused)
            Input.Cancel();
    }

    // The pause is told late, so the clock is set back for it: whoever notes the time then finds the sleep on resuming.
    void NoticeSleep()
    {
        var now = Host.Time.GetUtcNow();
        if (_lastFrameAt is { } before && now - before > SleepGap)
        {
            Wall = new StoppedClock(before, Host.Time.LocalTimeZone);
            Pause();
            Wall = Host.Time;
            Resume();
        }
        _lastFrameAt = now;
    }

    void AdvanceClock()
    {
        FrameCount++;
        DeltaTime = Clock.Step * TimeScale;
        GameTime += TimeScale / (double)Clock.FramesPerSecond;
    }

    void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
            Log.Guard(work);
    }
}
