using System.Diagnostics;

namespace Kalmo.Workbench;

/// <summary>The measured times of one kind of frame, in milliseconds.</summary>
sealed class FrameTimes
{
    readonly List<double> _samples = [];

    public int Count => _samples.Count;

    public double Mean => _samples.Average();

    public double Median => Percentile(50);

    /// <summary>The time that the given share of the frames, in percent, take at most: the nearest rank.</summary>
    public double Percentile(double percent)
    {
        var sorted = _samples.Order().ToList();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public double Max => _samples.Max();

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        _samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
