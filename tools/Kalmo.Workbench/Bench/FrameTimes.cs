using System.Diagnostics;

namespace Kalmo.Workbench;

/// <summary>The measured times of one kind of frame, in milliseconds.</summary>
sealed class FrameTimes
{
    readonly List<double> _samples = [];

    public double Mean => _samples.Average();

    public double Median
    {
        get
        {
            var sorted = _samples.Order().ToList();
            var middle = sorted.Count / 2;
            return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        }
    }

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        _samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
