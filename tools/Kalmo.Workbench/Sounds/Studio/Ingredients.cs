namespace Kalmo.Workbench;

/// <summary>What effects are made of. All are equally loud, so a recipe's decibels say how they are balanced.</summary>
public static class Ingredients
{
    /// <summary>Notes ("C5"), chords ("C5+E5") and rests ("-") at even steps, growing a little; each rings for the hold.</summary>
    public static Wave Play(Instrument instrument, string notes, double step = 0.07, double hold = 0.3)
    {
        string[] steps = notes.Split(' ');
        bool isWind = instrument is Instrument.Flute or Instrument.Clarinet or Instrument.Bassoon;
        var played = steps.SelectMany((chord, i) => chord.Split('+').Where(name => name != "-").Select(name =>
        {
            double length = isWind && i + 1 < steps.Length ? step : hold;
            return new Note(i * step, length, Note.KeyOf(name), 66 + 18 * (i + 1) / steps.Length);
        }));
        return Even(Sampler.Play(instrument, played).Damp((steps.Length - 1) * step + hold).Trim());
    }

    /// <summary>A struck tone that bends from one note to another as it dies.</summary>
    public static Wave Pop(string from, string to, double seconds, double overtones = 0.1) =>
        Tone(from, to, seconds, overtones, wobble: 0, along => Struck(along, seconds));

    /// <summary>A blown tone that slides from one note to another, wobbling by so many semitones.</summary>
    public static Wave Whistle(string from, string to, double seconds, double wobble = 0, double overtones = 0.08) =>
        Tone(from, to, seconds, overtones, wobble, along => Swell(along, peakAt: 0.3));

    /// <summary>A burst of noise whose colour moves between two frequencies.</summary>
    public static Wave Puff(double fromHertz, double toHertz, double seconds) =>
        Noise(fromHertz, toHertz, seconds, along => Struck(along, seconds));

    /// <summary>Moving air, loudest at the given share of its length.</summary>
    public static Wave Whoosh(double fromHertz, double toHertz, double seconds, double peakAt = 0.4) =>
        Noise(fromHertz, toHertz, seconds, along => Swell(along, peakAt));

    /// <summary>Tiny bursts at uneven times: leaves, twigs, a fuse.</summary>
    public static Wave Crackle(double hertz, double seconds, int count)
    {
        var random = new Random(count);
        return Even(Wave.Mix(Enumerable.Range(0, count).Select(i =>
        {
            double colour = hertz * (0.7 + 0.6 * random.NextDouble());
            double time = (i + 0.8 * random.NextDouble()) * seconds / count;
            return Puff(colour, 0.8 * colour, 0.05).Db(-5 * random.NextDouble() - 8.0 * i / count).At(time);
        })));
    }

    /// <summary>A round thump, with overtones that carry it on small speakers.</summary>
    public static Wave Boom(double seconds) =>
        Even(Pop("G3", "C2", seconds, overtones: 0.45) + Puff(1100, 130, 1.3 * seconds).Db(-3));

    static Wave Tone(string from, string to, double seconds, double overtones, double wobble, Func<double, double> envelope)
    {
        const double WobbleHertz = 13;
        double start = Note.HertzOf(from), end = Note.HertzOf(to), phase = 0;
        return Even(Wave.From(seconds, time =>
        {
            double along = time / seconds, bent = 1 - Math.Pow(1 - along, 3);
            double vibrato = Math.Pow(2, wobble / 12 * Math.Sin(Math.Tau * WobbleHertz * time));
            phase += Math.Tau * start * Math.Pow(end / start, bent) * vibrato / Wave.Rate;
            return envelope(along) * (Math.Sin(phase) + overtones * (Math.Sin(2 * phase) + Math.Sin(3 * phase) / 2));
        }));
    }

    static Wave Noise(double fromHertz, double toHertz, double seconds, Func<double, double> envelope)
    {
        const double Damping = 0.7;
        var random = new Random((int)fromHertz);
        double low = 0, band = 0;
        return Even(Wave.From(seconds, time =>
        {
            double hertz = fromHertz * Math.Pow(toHertz / fromHertz, time / seconds);
            double tuning = 2 * Math.Sin(Math.PI * hertz / Wave.Rate);
            low += tuning * band;
            band += tuning * (2 * random.NextDouble() - 1 - low - Damping * band);
            return band * envelope(time / seconds);
        }).LowPass(2 * Math.Max(fromHertz, toHertz)));
    }

    static double Struck(double along, double seconds) => Math.Min(1, along * seconds / 0.004) * Math.Pow(1 - along, 3);

    static double Swell(double along, double peakAt) =>
        Math.Pow(Math.Sin(Math.PI / 2 * (along < peakAt ? along / peakAt : (1 - along) / (1 - peakAt))), 2);

    static Wave Even(Wave wave) => wave.PeakingAt(Loudness.OfEffects);
}
