/*
 * Convolves a sound with a synthetic stereo room response by way of the frequency domain. The
 * response is made from two independent noise channels; it and the sound are zero-padded to one
 * power-of-two size, transformed, multiplied and transformed back. The result holds only the wet
 * signal, without the dry sound. The noise seeds are fixed, so the same input gives the same room
 * on each run.
 */
namespace Kalmo.Workbench;

/// <summary>A warm room: convolution with noise that darkens as it dies away.</summary>
public static class Reverb
{
    const double FirstEchoSeconds = 0.018;

    /// <summary>The room's answer alone, which takes the given time to fall by 60 dB.</summary>
    public static Wave Of(Wave dry, double seconds)
    {
        var response = Response(seconds);
        // A full convolution is one frame shorter than this sum, so the tail cannot wrap round
        // onto the start.
        int frames = dry.Frames + response.Frames;
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)frames);

        // One transform serves both channels: left is the real part and right the imaginary one.
        var sound = Spectrum(dry, size, (left, right) => (left + right) / 2);
        var room = Spectrum(response, size, (left, right) => new Complex(left, right));
        // Conjugating before a forward transform gives the conjugate of the inverse, hence the
        // division by size and the minus sign on the right channel below.
        for (int i = 0; i < size; i++)
            sound[i] = Complex.Conjugate(sound[i] * room[i]) / size;
        Transform(sound);

        var wet = new float[2 * frames];
        for (int i = 0; i < frames; i++)
            (wet[2 * i], wet[2 * i + 1]) = ((float)sound[i].Real, (float)-sound[i].Imaginary);
        return new Wave(wet);
    }

    static Wave Response(double seconds)
    {
        var response = (Side(seconds, seed: 1).Pan(-1) + Side(seconds, seed: 2).Pan(1)).HighPass(220).At(FirstEchoSeconds);
        // Scales the average energy per channel to 1/5, about 7 dB down, whatever the reverb time.
        return response * (1 / Math.Sqrt(response.Samples.Sum(sample => sample * sample) / 2 * 5));
    }

    static Wave Side(double seconds, int seed)
    {
        var random = new Random(seed);
        double smoothed = 0;
        return Wave.From(seconds, time =>
        {
            // A one-pole low-pass whose coefficient shrinks with time; it carries state, so it
            // relies on Wave.From sampling in order.
            smoothed += (2 * random.NextDouble() - 1 - smoothed) * double.Lerp(0.45, 0.1, time / seconds);
            return smoothed * Math.Min(1, time / 0.02) * Math.Pow(1000, -time / seconds);
        });
    }

    static Complex[] Spectrum(Wave wave, int size, Func<float, float, Complex> pack)
    {
        var values = new Complex[size];
        for (int i = 0; i < wave.Frames; i++)
            values[i] = pack(wave.Samples[2 * i], wave.Samples[2 * i + 1]);
        Transform(values);
        return values;
    }

    /// <summary>The fast Fourier transform, in place.</summary>
    static void Transform(Complex[] values)
    {
        // Bit-reversal order, counted from the top bit down: for 8 values, i = 1, 2, 3 gives 4, 2,
        // 6. Swapping only when i is smaller exchanges a pair once.
        for (int i = 1, mirrored = 0; i < values.Length; i++)
        {
            int bit = values.Length / 2;
            for (; (mirrored & bit) != 0; bit /= 2)
                mirrored ^= bit;
            mirrored ^= bit;
            if (i < mirrored)
                (values[i], values[mirrored]) = (values[mirrored], values[i]);
        }
        for (int half = 1; half < values.Length; half *= 2)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.PI / half);
            for (int start = 0; start < values.Length; start += 2 * half)
            {
                var twiddle = Complex.One;
                for (int i = start; i < start + half; i++, twiddle *= turn)
                {
                    var odd = values[i + half] * twiddle;
                    (values[i], values[i + half]) = (values[i] + odd, values[i] - odd);
                }
            }
        }
    }
}
