/*
 * Mixes one clip into the output, resampled by its pitch. Each AddTo call resumes from the
 * fractional _position and the gain that the last one left. A released voice fades to zero before
 * it reports its end.
 */
namespace Kalmo.Engine;

/// <summary>One playing of a clip.</summary>
sealed class Voice(SoundEvent sound, SoundClip clip, float pitch, float groupVolume, long startFrame)
{
    const float FadeSeconds = 0.02f;

    Ramp _gain = new(groupVolume);
    double _position;

    public SoundEvent Sound => sound;
    public SoundClip Clip => clip;
    public long StartFrame => startFrame;
    public bool IsReleased { get; set; }

    /// <summary>Returns false once the voice has ended. A clip that is not decoded yet waits at its start.</summary>
    public bool AddTo(Span<float> output, float volume)
    {
        if (clip.Samples is not { } samples)
            return !IsReleased;

        float target = IsReleased ? 0 : volume;
        for (int i = 0; i < output.Length; i += Mixer.Channels, _position += pitch)
        {
            int at = (int)_position * Mixer.Channels;
            // Blending needs this frame and the next; an empty clip, as a failed decode leaves,
            // ends here at once.
            if (at + 2 * Mixer.Channels > samples.Length)
                return false;
            // At position 10.25, frame 10 counts for 0.75 and frame 11 for 0.25.
            float between = (float)(_position - (int)_position);
            float level = _gain.Toward(target, FadeSeconds) * sound.Volume;
            for (int c = 0; c < Mixer.Channels; c++)
                output[i + c] += level * float.Lerp((float)samples[at + c], (float)samples[at + c + Mixer.Channels], between);
        }
        return !IsReleased || _gain.Value > 0;
    }
}
