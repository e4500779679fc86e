using NVorbis;

namespace Kalmo.Engine;

/// <summary>Decodes a recording among the resources into interleaved stereo samples.</summary>
public sealed class OggReader : IDisposable
{
    readonly VorbisReader _reader;

    public OggReader(string path)
    {
        _reader = new VorbisReader(Resources.Open(path), closeOnDispose: true) { ClipSamples = false };
        if (_reader.Channels == Mixer.Channels && _reader.SampleRate == Mixer.SampleRate)
            return;
        _reader.Dispose();
        throw new InvalidDataException($"{path} is not stereo at {Mixer.SampleRate} Hz.");
    }

    public long Frames => _reader.TotalSamples;

    public static float[] ReadAll(string path)
    {
        using var ogg = new OggReader(path);
        var samples = new float[ogg.Frames * Mixer.Channels];
        ogg.Read(samples);
        return samples;
    }

    /// <summary>Returns the number of samples read, which falls short only at the recording's end.</summary>
    public int Read(Span<float> samples)
    {
        int filled = 0;
        while (filled < samples.Length && _reader.ReadSamples(samples[filled..]) is > 0 and var count)
            filled += count;
        return filled;
    }

    public void Dispose() => _reader.Dispose();
}
