namespace Kalmo.Engine;

/// <summary>A sound effect and the limits that keep a crowd of it pleasant.</summary>
public sealed record SoundEvent(string Id, string Group, IReadOnlyList<SoundClip> Clips)
{
    public float Volume { get; init; } = 1;

    /// <summary>The most that one playing is detuned, up or down, in semitones.</summary>
    public float PitchSpread { get; init; }

    /// <summary>One voice more than this fades the oldest out.</summary>
    public int MaxVoices { get; init; } = 3;

    /// <summary>Seconds after a start during which further starts are dropped.</summary>
    public float MinGap { get; init; } = 0.04f;

    /// <summary>The parameter whose value, counted from 1, picks the clip. Without one, a clip is picked at random.</summary>
    public string? Parameter { get; init; }

    /// <summary>Whether the music steps back while this sounds.</summary>
    public bool DucksMusic { get; init; }
}
