using System.Diagnostics;

namespace Kalmo.Desktop;

/// <summary>Hands out sixty frames a second, whatever the monitor's rate.</summary>
sealed class FramePacer
{
    const int MostFramesAtOnce = 4;
    static readonly long Step = Stopwatch.Frequency / 60;

    long _nextFrame = Stopwatch.GetTimestamp();

    /// <summary>Sleeps until a frame is due and says how many are. Time lost beyond a few frames is let go.</summary>
    public int WaitForFrames()
    {
        long now;
        while ((now = Stopwatch.GetTimestamp()) < _nextFrame)
            Thread.Sleep(Math.Max(1, (int)Stopwatch.GetElapsedTime(now, _nextFrame).TotalMilliseconds));
        var due = 1 + ((now - _nextFrame) / Step);
        _nextFrame += due * Step;
        return (int)Math.Min(due, MostFramesAtOnce);
    }

    /// <summary>Forgets the time spent paused.</summary>
    public void Restart() => _nextFrame = Stopwatch.GetTimestamp();
}
