/*
 * Each factory turns a corner frequency into six coefficients, and Next runs one sample through
 * them. Samples must arrive in order, because two state values carry the past forward. Next
 * changes the struct itself, so a copy goes on with its own separate state, and each channel needs
 * its own filter.
 */
namespace Kalmo.Workbench;

/// <summary>A second-order filter for one channel.</summary>
public struct Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
{
    double first, second;

    public static Biquad LowPass(double hertz)
    {
        var (cos, alpha) = Corner(hertz);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double hertz)
    {
        var (cos, alpha) = Corner(hertz);
        return new((1 + cos) / 2, -1 - cos, (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighShelf(double hertz, double decibels)
    {
        var (cos, alpha) = Corner(hertz);
        // The gain far above the corner is a squared, hence 40 and not 20: at 12 dB a is about 2
        // and highs grow about fourfold, while the lowest frequencies stay unchanged.
        double a = Math.Pow(10, decibels / 40), slope = 2 * Math.Sqrt(a) * alpha;
        double upper = a + 1 + (a - 1) * cos, lower = a + 1 - (a - 1) * cos;
        return new(a * (upper + slope), -2 * a * (a - 1 + (a + 1) * cos), a * (upper - slope),
            lower + slope, 2 * (a - 1 - (a + 1) * cos), lower - slope);
    }

    public double Next(double input)
    {
        // The tiny offset keeps a dying tail out of the subnormal range, where arithmetic crawls.
        double output = (b0 * input + first) / a0 + 1e-20;
        // Must run before the next line, because it needs the second state left by the previous
        // sample.
        first = b1 * input - a1 * output + second;
        second = b2 * input - a2 * output;
        return output;
    }

    static (double Cos, double Alpha) Corner(double hertz)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Wave.Rate);
        // Dividing by the root of 2 gives a Butterworth response: flat, without a bump, and 3 dB
        // down at the corner of the low-pass and high-pass.
        return (cos, sin / Math.Sqrt(2));
    }
}
