namespace Kalmo.Workbench;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    DateTimeOffset _now = start.ToUniversalTime();
    long _ticks;

    public TimeZoneInfo Zone { get; set; } = zone;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _now;

    public override long GetTimestamp() => _ticks;

    /// <summary>Moves the date by a span. A negative one is the player setting the clock back, which timestamps ignore.</summary>
    public void Advance(TimeSpan span)
    {
        _now += span;
        _ticks += Math.Max(0, span.Ticks);
    }
}
