using System.Globalization;

namespace Kalmo.Workbench;

/// <summary>The recordings that a piece is split into: always heard, heard in the menus, heard in a level.</summary>
public enum Stem { Core, Menu, Level }

/// <summary>One player of a piece. The level is in dB against the melody, and the room is the share sent to the reverb.</summary>
public sealed record Player(Instrument Instrument, Stem Stem, double Level, double Pan = 0, double Room = 0.35)
{
    /// <summary>Seconds that a note is held past its written length.</summary>
    public double Ring { get; init; }

    /// <summary>Overtones above this frequency are rolled off.</summary>
    public double Brightness { get; init; } = 5000;
}

/// <summary>
/// A piece of music, written section by section. In a line, "E5:2" is a note two eighths long (a length holds until the
/// next is given), "r" is a rest, "+" joins notes, "|" is a bar line, and a leading "!" or "?" plays louder or softer.
/// A digit plays that note of the current chord's voicing. A line shorter than its section repeats.
/// </summary>
public sealed class Score(double beatsPerMinute, int eighthsPerBar, double swing, Dictionary<string, string> voicings)
{
    const double StrumSeconds = 0.011, LoosenessSeconds = 0.009;

    readonly Dictionary<Player, List<Note>> notes = [];
    readonly Random hand = new(1);
    int bars;

    public double Seconds => SecondsAt(bars * eighthsPerBar);
    public IReadOnlyDictionary<Player, List<Note>> Notes => notes;

    /// <summary>Appends a section at a base velocity. Its chords are one to a bar, or two joined by a comma.</summary>
    public Score Section(int velocity, string chords, params (Player Player, string Line)[] lines)
    {
        string[] harmony = chords.Split(' ');
        foreach (var (player, line) in lines)
        {
            notes.TryAdd(player, []);
            string[] written = line.Split('|');
            if (harmony.Length % written.Length != 0)
                throw new FormatException($"This line does not fit {harmony.Length} bars: {line}");
            for (int bar = 0; bar < harmony.Length; bar++)
            {
                // Each four-bar phrase leans toward its third bar.
                int phrasing = (bar % 4) switch { 1 => 2, 2 => 5, 3 => -2, _ => 0 };
                AddBar(player, written[bar % written.Length], bars + bar, harmony[bar].Split(','), velocity + phrasing);
            }
        }
        bars += harmony.Length;
        return this;
    }

    void AddBar(Player player, string text, int bar, string[] chords, int velocity)
    {
        int eighth = 0, length = 1;
        foreach (string token in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = token.TrimStart('!', '?').Split(':');
            if (fields.Length > 1)
                length = int.Parse(fields[1], CultureInfo.InvariantCulture);
            if (fields[0] != "r" && eighth < eighthsPerBar)
            {
                string[] voicing = voicings[chords[eighth * chords.Length / eighthsPerBar]].Split(' ');
                var names = fields[0].Split('+').Select(name => char.IsDigit(name[0]) ? voicing[name[0] - '0'] : name);
                int accent = token[0] switch { '!' => 12, '?' => -16, _ => 0 } + (eighth == 0 ? 4 : eighth % 2 * -5);
                Strike(player, names, bar * eighthsPerBar + eighth, length, velocity + accent);
            }
            eighth += length;
        }
        if (eighth != eighthsPerBar)
            throw new FormatException($"This bar is {eighth} eighths long, not {eighthsPerBar}: {text}");
    }

    void Strike(Player player, IEnumerable<string> names, int eighth, int length, int velocity)
    {
        double start = Math.Max(0, SecondsAt(eighth) - Anticipation(player.Instrument)) + LoosenessSeconds * hand.NextDouble();
        double end = SecondsAt(eighth + length) + player.Ring;
        foreach (string name in names)
        {
            notes[player].Add(new Note(start, end - start, Note.KeyOf(name), velocity + hand.Next(-4, 5)));
            start += StrumSeconds;
        }
    }

    /// <summary>Seconds by which an instrument that is slow to speak starts early, so that it is heard on the beat.</summary>
    static double Anticipation(Instrument instrument) => instrument switch
    {
        Instrument.Strings => 0.12,
        Instrument.Pizzicato => 0.07,
        Instrument.Flute or Instrument.Clarinet => 0.025,
        _ => 0,
    };

    double SecondsAt(int eighth) => (eighth + eighth % 2 * swing) * 30 / beatsPerMinute;
}
