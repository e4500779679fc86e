namespace Kalmo.Engine;

/// <summary>Plays loose clips, outside any bank, and knows by the game's clock when one has ended.</summary>
public sealed class SoundSource : Component
{
    double _endsAt;

    public required string Group { get; init; }
    public float Volume { get; init; } = 1;

    public bool IsPlaying => Clock.RealTime < _endsAt;

    public void Play(SoundClip clip)
    {
        _endsAt = Clock.RealTime + clip.Length;
        Audio.Play(new SoundEvent(clip.Name, Group, [clip]) { Volume = Volume });
    }
}
