namespace Kalmo.Engine;

/// <summary>A short recording, decoded once and only when there is a mixer to play it.</summary>
public sealed class SoundClip(string name, string path)
{
    volatile Half[]? _samples;
    float? _length;

    public string Name => name;
    public string Path => path;

    /// <summary>In seconds.</summary>
    public float Length => _length ??= ReadLength();

    /// <summary>Interleaved stereo; none until the clip is decoded.</summary>
    internal Half[]? Samples => _samples;

    internal void Decode()
    {
        try
        {
            _samples ??= Array.ConvertAll(OggReader.ReadAll(path), sample => (Half)sample);
        }
        finally
        {
            // A broken recording is reported once and silent from then on.
            _samples ??= [];
        }
    }

    float ReadLength()
    {
        using var ogg = new OggReader(path);
        return ogg.Frames / (float)Mixer.SampleRate;
    }
}
