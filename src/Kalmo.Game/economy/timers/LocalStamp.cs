namespace KALMO;

/// <summary>Moments that the save data keeps on the local clock, measured in real time.</summary>
public static class LocalStamp
{
    /// <summary>
    /// The real time from a moment of the local clock until now. Where the clocks change in between, the clocks' own
    /// difference is an hour off; a moment the change skipped or repeated is read with the winter offset.
    /// </summary>
    public static TimeSpan Since(DateTime local)
    {
        var zone = Clock.Wall.LocalTimeZone;
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        var utcTicks = local.Ticks - zone.GetUtcOffset(local).Ticks;
        // A stamp at the very ends of the calendar has no instant; its difference on the clock is all there is.
        if (utcTicks < DateTime.MinValue.Ticks || utcTicks > DateTime.MaxValue.Ticks)
            return Clock.Now - local;
        return Clock.UtcNow - new DateTime(utcTicks, DateTimeKind.Utc);
    }
}
