namespace Kalmo.Workbench;

/// <summary>How loud a sound seems, in dB below full scale, weighted like the ear (about LUFS).</summary>
public static class Loudness
{
    public const double OfEffects = -14, OfMusic = -23;

    /// <summary>The loudest tenth of a second: the measure of an effect.</summary>
    public static double AtPeak(Wave wave) => Decibels(Powers(wave, 0.1).Max());

    /// <summary>The average while it sounds, rests left out: the measure of music.</summary>
    public static double Overall(Wave wave)
    {
        double[] powers = Powers(wave, 0.4);
        double gate = powers.Average() / 10;
        return Decibels(powers.Where(power => power >= gate).Average());
    }

    public static Wave PeakingAt(this Wave wave, double loudness) => wave.Db(loudness - AtPeak(wave));

    public static Wave Averaging(this Wave wave, double loudness) => wave.Db(loudness - Overall(wave));

    static double[] Powers(Wave wave, double windowSeconds)
    {
        const int HopsPerWindow = 10;
        int hopFrames = Wave.FramesIn(windowSeconds / HopsPerWindow);
        float[] weighted = wave.HighPass(60).Filter(Biquad.HighShelf(1500, 4)).Samples;
        var energies = new double[wave.Frames / hopFrames + 1];
        for (int i = 0; i < weighted.Length; i++)
            energies[i / 2 / hopFrames] += weighted[i] * weighted[i];
        return [.. energies.Select((_, hop) => energies.Skip(hop).Take(HopsPerWindow).Sum() / (hopFrames * HopsPerWindow))];
    }

    static double Decibels(double power) => 10 * Math.Log10(power + 1e-12) - 0.7;
}
