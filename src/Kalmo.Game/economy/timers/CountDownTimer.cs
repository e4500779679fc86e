using System.Globalization;

namespace KALMO;

/// <summary>
/// Counts a <see cref="Timer"/> down to zero a second at a time. It knows nothing of what it counts: its owner sets
/// the time, starts the count, polls <see cref="isCountDownFinished"/> and takes off the time spent away.
/// </summary>
public sealed class CountDownTimer : Component
{
    // A hair under a frame, so that a second made of sixty frames is never one frame late.
    const double Tolerance = 1e-6;

    readonly Wait m_oneSecond;
    Timer m_timer = new();
    Routine? m_routine;

    // Seconds of frames at which the next tick is due. Each tick moves it on by exactly one second from the last,
    // not from the frame that noticed it, so the count keeps to the clock however the frames fall.
    double m_nextTickAt;

    public CountDownTimer() => m_oneSecond = Wait.Until(IsTickDue);

    public int Hour { get => m_timer.hour; set => m_timer.hour = value; }

    public int Minute { get => m_timer.minute; set => m_timer.minute = value; }

    public int Second { get => m_timer.second; set => m_timer.second = value; }

    public bool isCountDownFinished => !m_timer.hasValue;

    /// <summary>Counts the given object itself from now on, not a copy.</summary>
    public void SetTimer(Timer timer) => m_timer = timer;

    public void SetTimer(int hour, int minute, int second) => (m_timer.hour, m_timer.minute, m_timer.second) = (hour, minute, second);

    public void SetHour(int hour) => m_timer.hour = hour;

    public void SetMinute(int minute) => m_timer.minute = minute;

    public void SetSecond(int second) => m_timer.second = second;

    /// <summary>Sets the time to 0:00:00; a running count goes on and ends at its next tick.</summary>
    public void Clear() => SetTimer(0, 0, 0);

    /// <summary>
    /// Takes time spent away off a running count, down to 0:00:00 at most. A finished count stays finished and a span
    /// below zero, a clock set back, changes nothing: neither may hand out time.
    /// </summary>
    public void ReduceTimer(TimeSpan span)
    {
        if (isCountDownFinished || span <= TimeSpan.Zero)
            return;

        var left = new TimeSpan(m_timer.hour, m_timer.minute, m_timer.second) - span;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        SetTimer((int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>Counts minutes and seconds; the hour is never read or changed.</summary>
    public void RunMinuteCountDownTimer() => Run(MinuteCountDown());

    /// <summary>Counts hours, minutes and seconds.</summary>
    public void RunHourCountDownTimer() => Run(HourCountDown());

    /// <summary>The time left as "01: 04: 09", or "04: 09" without the hours.</summary>
    public string GetAsString(bool includeHour)
    {
        var (hour, minute, second) = (m_timer.hour, m_timer.minute, m_timer.second);
        return includeHour
            ? string.Create(CultureInfo.InvariantCulture, $"{hour:00}: {minute:00}: {second:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{minute:00}: {second:00}");
    }

    void Run(IEnumerator countDown)
    {
        // A count started again while it runs keeps the second it is in, so that a restart, as the next life's wait
        // starts the frame after the last one ran out, neither adds nor drops a part of a second.
        bool keepSecond = m_routine is { IsRunning: true } && m_nextTickAt > Clock.RealTime;
        StopRoutine(m_routine);
        m_nextTickAt = keepSecond ? m_nextTickAt - 1.0 : Clock.RealTime;
        m_routine = StartRoutine(countDown);
    }

    bool IsTickDue() => Clock.RealTime >= m_nextTickAt - Tolerance;

    IEnumerator MinuteCountDown()
    {
        while (m_timer.minute >= 0)
        {
            yield return NextSecond();
            if (--m_timer.second < 0)
                (m_timer.second, m_timer.minute) = (59, m_timer.minute - 1);
        }
        (m_timer.minute, m_timer.second) = (0, 0);
        m_routine = null;
    }

    IEnumerator HourCountDown()
    {
        while (m_timer.hour >= 0)
        {
            yield return NextSecond();
            if (--m_timer.second < 0)
                (m_timer.second, m_timer.minute) = (59, m_timer.minute - 1);
            if (m_timer.minute < 0)
                (m_timer.minute, m_timer.hour) = (59, m_timer.hour - 1);
        }
        Clear();
        m_routine = null;
    }

    Wait NextSecond()
    {
        m_nextTickAt += 1.0;
        return m_oneSecond;
    }
}
