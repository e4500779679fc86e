namespace Kalmo.Engine;

/// <summary>A wall clock that always shows one moment.</summary>
sealed class StoppedClock(DateTimeOffset moment, TimeZoneInfo zone) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => moment;
}
