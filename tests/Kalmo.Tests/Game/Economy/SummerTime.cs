namespace Kalmo.Tests.Game;

/// <summary>A made-up zone with summer time, for the countdowns that must count real time when the clock is moved.</summary>
static class SummerTime
{
    /// <summary>
    /// One hour east of UTC, two in summer: the clock goes on an hour on the last Sunday of March, at
    /// <paramref name="forwardAt"/> o'clock, and back on the last Sunday of October, at <paramref name="backAt"/>.
    /// </summary>
    public static TimeZoneInfo Zone(string name = "Summer", int forwardAt = 2, int backAt = 3) =>
        TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(1), name, "Winter", "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, forwardAt, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, backAt, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);
}
