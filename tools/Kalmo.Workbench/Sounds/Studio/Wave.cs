namespace Kalmo.Workbench;

/// <summary>A stretch of interleaved stereo sound; every operation gives a new one.</summary>
public sealed class Wave(float[] samples)
{
    public const int Rate = Mixer.SampleRate;

    public float[] Samples => samples;
    public int Frames => samples.Length / 2;
    public double Seconds => Frames / (double)Rate;
    public float Peak => samples.Length == 0 ? 0 : samples.Max(Math.Abs);

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of time, in order, into both channels.</summary>
    public static Wave From(double seconds, Func<double, double> signal)
    {
        var samples = new float[2 * FramesIn(seconds)];
        for (int i = 0; i < samples.Length; i += 2)
            samples[i] = samples[i + 1] = (float)signal(i / 2 / (double)Rate);
        return new Wave(samples);
    }

    public static Wave Mix(params IEnumerable<Wave> waves) => waves.Aggregate((a, b) => a + b);

    public static Wave operator +(Wave a, Wave b)
    {
        var (longer, shorter) = a.Frames >= b.Frames ? (a.Samples, b.Samples) : (b.Samples, a.Samples);
        return new Wave(longer).Map((sample, i) => i < shorter.Length ? sample + shorter[i] : sample);
    }

    public static Wave operator *(Wave wave, double gain) => wave.Map((sample, _) => sample * gain);

    public Wave Db(double decibels) => this * Math.Pow(10, decibels / 20);

    public Wave At(double seconds) => new([.. new float[2 * FramesIn(seconds)], .. samples]);

    /// <summary>From -1 (left) to 1 (right), at constant power.</summary>
    public Wave Pan(double side) => Map((sample, i) => sample * Math.Sqrt(i % 2 == 0 ? 1 - side : 1 + side));

    public Wave Repeat(int count, double gap, double dbEach = 0) =>
        Mix(Enumerable.Range(0, count).Select(i => Db(i * dbEach).At(i * gap)));

    public Wave LowPass(double hertz) => Filter(Biquad.LowPass(hertz));

    public Wave HighPass(double hertz) => Filter(Biquad.HighPass(hertz));

    public Wave Filter(Biquad filter)
    {
        Biquad[] channels = [filter, filter];
        return Map((sample, i) => channels[i % 2].Next(sample));
    }

    /// <summary>Stills what rings on after the given time, as a hand laid on the strings does.</summary>
    public Wave Damp(double seconds) => Map((sample, i) => sample * Math.Exp(-6 * Math.Max(0, i / 2.0 / Rate - seconds)));

    /// <summary>Cuts the silence from the start and the inaudible tail from the end, and fades the cut out.</summary>
    public Wave Trim()
    {
        float peak = Peak;
        int first = Math.Max(0, Array.FindIndex(samples, sample => Math.Abs(sample) > peak / 1000) / 2 - 16);
        int last = Array.FindLastIndex(samples, sample => Math.Abs(sample) > peak / 150) / 2;
        double fade = 0.6 * (last - first);
        return new Wave(samples[(2 * first)..(2 * last)]).Map((sample, i) => sample * Math.Min(1, (2 * (last - first) - i) / fade));
    }

    /// <summary>Lays whatever rings on past the loop's end over its beginning, so that the joint cannot be heard.</summary>
    public Wave Loop(double seconds)
    {
        var loop = new float[2 * FramesIn(seconds)];
        for (int i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Wave(loop);
    }

    Wave Map(Func<float, int, double> change)
    {
        var changed = new float[samples.Length];
        for (int i = 0; i < changed.Length; i++)
            changed[i] = (float)change(samples[i], i);
        return new Wave(changed);
    }
}
