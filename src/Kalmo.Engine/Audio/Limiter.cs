namespace Kalmo.Engine;

/// <summary>Turns a loud moment down and rounds off what still gets through, so that the mix never clips.</summary>
sealed class Limiter
{
    const float Threshold = 0.75f, Ceiling = 0.97f;

    // Shares of the way to the wanted gain per sample frame: about 1 ms down and 200 ms back up.
    const float Attack = 1000f / Mixer.SampleRate, Release = 5f / Mixer.SampleRate;

    float _gain = 1;

    public void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i += Mixer.Channels)
        {
            float peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            float wanted = peak > Threshold ? Threshold / peak : 1;
            _gain += (wanted - _gain) * (wanted < _gain ? Attack : Release);
            samples[i] = RoundOff(samples[i] * _gain);
            samples[i + 1] = RoundOff(samples[i + 1] * _gain);
        }
    }

    static float RoundOff(float sample)
    {
        const float Knee = Ceiling - Threshold;
        float excess = Math.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + Knee * MathF.Tanh(excess / Knee), sample);
    }
}
