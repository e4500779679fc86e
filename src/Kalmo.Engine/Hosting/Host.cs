namespace Kalmo.Engine;

/// <summary>Everything that a run takes from the world outside, so that one game runs in a window and headless.</summary>
public sealed record Host
{
    public required string DataFolder { get; init; }
    public required int Seed { get; init; }
    public required Action<LogLevel, string> Log { get; init; }
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The mixer that a sound device drains; without one the run is silent.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Shows a web address to the player; false when that is not possible.</summary>
    public Func<Uri, bool> OpenLink { get; init; } = _ => false;
}
