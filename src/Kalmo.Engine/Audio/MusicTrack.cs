namespace Kalmo.Engine;

/// <summary>Looping music in layers of one length, blended by a global parameter that runs from 0 to 1.</summary>
public sealed record MusicTrack(string Id, string Group, string Parameter, IReadOnlyList<MusicLayer> Layers);

/// <summary>One recording of a track, with its volume at either end of the track's parameter.</summary>
public sealed record MusicLayer(string Path, float VolumeAtZero, float VolumeAtOne)
{
    public float VolumeAt(float parameter) => float.Lerp(VolumeAtZero, VolumeAtOne, Math.Clamp(parameter, 0, 1));
}
