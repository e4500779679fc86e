/*
 * Streams layered music through a ring of interleaved samples with one writer and one reader.
 * Refill decodes and blends whole blocks, then advances _written; AddTo mixes what is ready into
 * the output, then advances _played. Each counter is published only after the samples it covers
 * are written or read, which lets the two threads share the ring without a lock.
 */
namespace Kalmo.Engine;

/// <summary>One playing of a track: the decoding thread blends its layers into a ring, and the device's thread drains it.</summary>
sealed class MusicStream(MusicTrack track, float groupVolume) : IDisposable
{
    const int BlockSamples = 2048 * Mixer.Channels;
    const int RingSamples = 16 * BlockSamples;
    const float BlendSeconds = 1.5f, FadeOutSeconds = 0.8f, SwitchSeconds = 0.05f;

    readonly float[] _ring = new float[RingSamples];
    readonly float[] _block = new float[BlockSamples];
    readonly OggReader?[] _readers = new OggReader?[track.Layers.Count];
    Ramp[]? _layerGains;
    Ramp _fade = new(1), _gain = new(groupVolume);
    /// <summary>
    /// Running totals of samples, not frames; their difference is what waits in the ring, and the
    /// remainder by RingSamples is the place in it.
    /// </summary>
    long _written, _played;

    public MusicTrack Track => track;
    public bool IsStopping { get; set; }
    public bool HasEnded => IsStopping && _fade.Value <= 0;

    public void Refill(float parameter)
    {
        // The first call starts each gain at its target, so only later parameter changes glide.
        _layerGains ??= [.. track.Layers.Select(layer => new Ramp(layer.VolumeAt(parameter)))];
        // Blocks go in whole, and the ring holds exactly 16, so a block's span never wraps.
        while (_written - Volatile.Read(ref _played) <= RingSamples - BlockSamples)
        {
            var blend = _ring.AsSpan((int)(_written % RingSamples), BlockSamples);
            blend.Clear();
            for (int layer = 0; layer < _readers.Length; layer++)
            {
                ReadLooping(layer);
                AddBlock(blend, ref _layerGains[layer], track.Layers[layer].VolumeAt(parameter));
            }
            Volatile.Write(ref _written, _written + BlockSamples);
        }
    }

    public void AddTo(Span<float> output, float volume, ReadOnlySpan<float> ducking)
    {
        int ready = (int)Math.Min(output.Length, Volatile.Read(ref _written) - _played);
        for (int i = 0; i < output.Length; i += Mixer.Channels)
        {
            // The ramps advance even where no samples are ready, so a stopping stream still
            // reaches HasEnded when the ring runs dry.
            float level = _fade.Toward(IsStopping ? 0 : 1, FadeOutSeconds) * _gain.Toward(volume, SwitchSeconds);
            if (i >= ready)
                continue;
            for (int c = 0; c < Mixer.Channels; c++)
                output[i + c] += level * ducking[i / Mixer.Channels] * _ring[(_played + i + c) % RingSamples];
        }
        Volatile.Write(ref _played, _played + ready);
    }

    public void Dispose()
    {
        foreach (var reader in _readers)
            reader?.Dispose();
    }

    void ReadLooping(int layer)
    {
        // A missing reader counts as 0 samples, so the first start and the loop share one path:
        // with 1000 samples left, the reopened recording continues at index 1000.
        int filled = _readers[layer]?.Read(_block) ?? 0;
        if (filled == _block.Length)
            return;
        _readers[layer]?.Dispose();
        var fromTheTop = _readers[layer] = new OggReader(track.Layers[layer].Path);
        fromTheTop.Read(_block.AsSpan(filled));
    }

    void AddBlock(Span<float> blend, ref Ramp layerGain, float target)
    {
        for (int i = 0; i < blend.Length; i += Mixer.Channels)
        {
            float level = layerGain.Toward(target, BlendSeconds);
            for (int c = 0; c < Mixer.Channels; c++)
                blend[i + c] += level * _block[i + c];
        }
    }
}
