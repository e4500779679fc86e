namespace Kalmo.Workbench;

/// <summary>The world that a playtest starts in.</summary>
public sealed record PlaytestSetup
{
    public int Seed { get; init; } = 1;
    public DateTimeOffset Date { get; init; } = new(2025, 6, 10, 12, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>The scene that each launch opens; the game's own first scene when null.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Scenes beside the game's own, or in their place when the name is the same.</summary>
    public SceneDefinition[] Scenes { get; init; } = [];

    /// <summary>Changes the host of each launch, to plug in a service or a mixer.</summary>
    public Func<Host, Host> Host { get; init; } = host => host;

    /// <summary>
    /// Runs at every launch, before its first frame and before <see cref="Prepare"/>: the place for services that must
    /// stay plugged in across restarts, since each launch sets the game's services back to its own.
    /// </summary>
    public Action<Playtest>? Launched { get; init; }

    /// <summary>Runs once, before the very first frame: the place to write a save or to expect an error.</summary>
    public Action<Playtest>? Prepare { get; init; }
}
