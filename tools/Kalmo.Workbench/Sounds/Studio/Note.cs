namespace Kalmo.Workbench;

/// <summary>A MIDI key held for a time, in seconds, at a velocity from 1 to 127.</summary>
public readonly record struct Note(double Start, double Length, int Key, int Velocity)
{
    /// <summary>Reads a name such as C4 (middle C), F#5 or Bb3.</summary>
    public static int KeyOf(string name)
    {
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 12 * (name[^1] - '0' + 1) + "C.D.EF.G.A.B".IndexOf(name[0]) + accidental;
    }

    public static double HertzOf(string name) => 440 * Math.Pow(2, (KeyOf(name) - 69) / 12.0);
}

/// <summary>The General MIDI programs that we play.</summary>
public enum Instrument
{
    Drums = -1,
    Celesta = 8,
    Vibraphone = 11,
    Marimba = 12,
    Guitar = 24,
    Bass = 32,
    Pizzicato = 45,
    Harp = 46,
    Strings = 49,
    Bassoon = 70,
    Clarinet = 71,
    Flute = 73,
    Kalimba = 108,
    Woodblock = 115,
}
