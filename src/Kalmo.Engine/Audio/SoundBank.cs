/*
 * Names a set of audio definitions that SoundBankLoader passes to Audio; a list left unset is
 * empty, not null.
 */
namespace Kalmo.Engine;

/// <summary>Audio definitions that are loaded together.</summary>
public sealed record SoundBank(string Name)
{
    public IReadOnlyList<string> Groups { get; init; } = [];
    public IReadOnlyList<string> Parameters { get; init; } = [];
    public IReadOnlyList<SoundEvent> Sounds { get; init; } = [];
    public IReadOnlyList<MusicTrack> Music { get; init; } = [];
}
