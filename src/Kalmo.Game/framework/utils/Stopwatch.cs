/*
 * Wraps the system stopwatch, running from construction, to log elapsed time behind a prefix.
 */
namespace QZ;

/// <summary>Measures real time from its creation and logs it.</summary>
public sealed class Stopwatch
{
    readonly System.Diagnostics.Stopwatch m_stopwatch = System.Diagnostics.Stopwatch.StartNew();

    public void Restart() => m_stopwatch.Restart();

    public void Stop() => m_stopwatch.Stop();

    /// <summary>
    /// Leaves the clock as it is, so a running one can log several intermediate times.
    /// </summary>
    public void PrintTime(string prefix) => Log.Info(prefix + m_stopwatch.Elapsed);

    public void StopAndPrint(string prefix)
    {
        Stop();
        PrintTime(prefix);
    }
}
