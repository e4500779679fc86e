using System.Runtime.CompilerServices;

namespace Kalmo.Workbench;

public sealed partial class Playtest
{
    long _frames;

    /// <summary>The game time run so far, over all launches, in seconds.</summary>
    public double GameSeconds => _frames / (double)Clock.FramesPerSecond;

    /// <summary>Runs after each frame, as the window draws after each: a timer hangs its work here.</summary>
    public Action? AfterFrame { get; set; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // A frame is no whole number of ticks; this way sixty of them are exactly a second.
            Wall.Advance(TimeOf(_frames + 1) - TimeOf(_frames++));
            Runtime.Frame();
            AfterFrame?.Invoke();
            FailOnErrors();
        }

        static TimeSpan TimeOf(long frames) => new(frames * TimeSpan.TicksPerSecond / Clock.FramesPerSecond);
    }

    public void Seconds(double seconds) => Frames(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds and says how many it took; fails after the limit, in seconds.</summary>
    public int WaitUntil(Func<bool> condition, double limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= FramesIn(limit))
                throw new PlaytestException($"Waited {limit} s in vain for {what}");
            Frames(1);
        }
        return frames;
    }

    /// <summary>Waits for a component of a class to be on an active object.</summary>
    public T WaitFor<T>(double limit = 30) where T : Component
    {
        WaitUntil(() => Scene.Find<T>() != null, limit, typeof(T).Name);
        return Scene.Find<T>()!;
    }

    static int FramesIn(double seconds) => (int)Math.Round(seconds * Clock.FramesPerSecond);
}
