/*
 * Write builds a Score of four sections, each sixteen bars long with one chord to a bar. Melodies
 * name their notes outright, while accompaniments are short figures whose digits pick notes from
 * the current chord's entry in Voicings, so changing a voicing changes the figures played over it.
 * The lengths in a bar add up to six eighths, and a note without a length takes the last one
 * given. A Player's Stem decides which recorded layer its part lands in: Core has the tunes, harp,
 * cello and bass, Menu the strings, Level the plucked strings and percussion.
 */
namespace Kalmo.Workbench;

/// <summary>Music to add up by: a slow waltz that drifts between A minor and C major and leaves room to think.</summary>
public static class LanternWaltz
{
    // Two bass notes, then four upper voices that move by step from chord to chord.
    static readonly Dictionary<string, string> Voicings = new()
    {
        ["Am"] = "A2 E2 E3 A3 C4 E4",
        ["C"] = "C3 G2 E3 G3 C4 E4",
        ["C/E"] = "E2 G2 E3 G3 C4 G4",
        ["Dm7"] = "D2 A2 F3 A3 C4 F4",
        ["Em"] = "E2 B2 E3 G3 B3 E4",
        ["Em/B"] = "B2 G2 E3 G3 B3 E4",
        ["Esus"] = "E2 B2 E3 A3 B3 E4",
        ["F"] = "F2 C3 F3 A3 C4 F4",
        ["Fmaj7"] = "F2 C3 F3 A3 C4 E4",
        ["G"] = "G2 D2 D3 G3 B3 D4",
        ["G/B"] = "B2 G2 D3 G3 B3 D4",
        ["Gsus"] = "G2 D2 D3 G3 C4 D4",
    };

    /// <summary>
    /// The third argument is the part's level relative to the music's loudness, Room is the share
    /// sent to the reverb, and Brightness is the cutoff of the part's low-pass filter in hertz.
    /// </summary>
    static readonly Player Vibes = new(Instrument.Vibraphone, Stem.Core, -1.5, Pan: 0.1, Room: 0.55) { Ring = 0.1 };
    static readonly Player Clarinet = new(Instrument.Clarinet, Stem.Core, -1, Pan: -0.1, Room: 0.55) { Brightness = 1300 };
    static readonly Player Marimba = new(Instrument.Marimba, Stem.Core, -1, Pan: 0.15, Room: 0.45) { Ring = 0.3 };
    /// <summary>
    /// Doubles the vibraphone's Theme 5.5 below it: -7 against -1.5.
    /// </summary>
    static readonly Player Celesta = new(Instrument.Celesta, Stem.Core, -7, Pan: -0.15, Room: 0.6) { Brightness = 2500 };
    static readonly Player Kalimba = new(Instrument.Kalimba, Stem.Core, -2, Pan: 0.2, Room: 0.65) { Ring = 0.4 };
    /// <summary>
    /// The same instrument as Strings below, but in Core, so it is recorded in a different layer
    /// from theirs.
    /// </summary>
    static readonly Player Cello = new(Instrument.Strings, Stem.Core, -11, Pan: 0.2, Room: 0.6) { Brightness = 1800 };
    static readonly Player Harp = new(Instrument.Harp, Stem.Core, -4, Pan: -0.35, Room: 0.5) { Ring = 0.35, Brightness = 3500 };
    static readonly Player Bass = new(Instrument.Bass, Stem.Core, -6, Room: 0.05) { Brightness = 1000 };
    static readonly Player Strings = new(Instrument.Strings, Stem.Menu, -8, Room: 0.7) { Brightness = 2400 };
    static readonly Player Pizzicato = new(Instrument.Pizzicato, Stem.Level, -9, Pan: 0.4) { Brightness = 3200 };
    static readonly Player Congas = new(Instrument.Drums, Stem.Level, -14, Room: 0.3) { Brightness = 2500 };
    /// <summary>
    /// A separate player from Congas on the same kit, which gives the shaker its own level, pan and
    /// filter.
    /// </summary>
    static readonly Player Shaker = new(Instrument.Drums, Stem.Level, -23, Pan: 0.3, Room: 0.3) { Brightness = 7000 };

    const string ThemeChords = "Am Fmaj7 C G/B Am Dm7 Esus Em F G Em Am Dm7 Fmaj7 Gsus G";

    const string Theme = """
        E5:3 B4:1 C5:2 | A4:4 C5:1 D5 | E5:3 D5:1 G5:2 | D5:6 | E5:3 B4:1 C5:2 | A5:3 G5:1 F5:2 | E5:2 D5 A4 | B4:4 r:2 |
        C5:3 G4:1 A4:2 | D5:3 A4:1 B4:2 | E5:2 G5 B5 | A5:4 E5:2 | F5:3 E5:1 D5:2 | A4:2 C5 E5 | D5:6 | r:2 ?G4 ?B4
        """;

    /// <summary>
    /// Keeps Theme's sixteen bars, because both tunes are laid over ThemeChords.
    /// </summary>
    const string ThemeAdorned = """
        E5:2 ?E5:1 B4 C5 B4 | A4:2 ?F4:1 A4 C5 D5 | E5:2 ?C5:1 D5 G5 E5 | D5:3 ?B4:1 G4 B4 |
        E5:2 ?E5:1 B4 C5 E5 | A5:2 ?A5:1 G5 F5 D5 | E5:2 D5:1 B4 A4:2 | B4:3 ?G4:1 A4 B4 |
        C5:2 ?C5:1 G4 A4 C5 | D5:2 ?D5:1 A4 B4 D5 | E5:2 G5:1 E5 B5:2 | A5:3 G5:1 E5 C5 |
        F5:2 ?F5:1 E5 D5 C5 | A4:2 C5:1 A4 E5:2 | D5:2 C5 G4 | B4:4 r:2
        """;

    const string Lullaby = """
        C5:4 G4:2 | E5:4 D5:1 B4 | C5:2 A4 C5 | G4:5 r:1 | F4:2 A4 D5 | C5:3 B4:1 A4:2 | A4:2 G4 A4:1 C5 | B4:4 r:2 |
        C5:4 G4:2 | E5:4 G5:2 | F5:3 E5:1 C5:2 | E5:4 C5:2 | D5:2 F5 A4 | B4:3 C5:1 D5:2 | C5:6 | r:6
        """;

    const string Fireflies = """
        r:2 A4:1 C5 E5:2 | G5:2 E5:4 | r:2 G4:1 C5 D5:2 | E5:6 | r:2 A4:1 C5 E5:2 | A5:2 G5 E5 | C5:6 | r:6 |
        r:2 A4:1 D5 E5:2 | F5:2 D5:4 | r:2 B4:1 E5 G5:2 | B4:6 | r:2 C5:1 E5 A5:2 | G5:2 E5 C5 | B4:4 A4:2 | G4:2 ?B4 ?D5
        """;

    /// <summary>
    /// Digits count from 0 through a voicing: 0 and 1 are the bass notes, 2 to 5 the upper voices.
    /// Over Am, Rolling's first bar is therefore E3 A3 C4 E4 C4 A3.
    /// </summary>
    const string Rolling = "2:1 3 4 5 4 3 | 2:1 3 4 5:3", Rocking = "2:2 3+4:2 5:1 ?4", Sustained = "3+4+5:6";
    /// <summary>
    /// The opening rest leaves the first two eighths to the bass, and the pairs answer on the third
    /// and fifth.
    /// </summary>
    const string Waltz = "r:2 3+4 ?3+4 | r:2 3+4 r";
    const string Shake = $"r:2 {Drum.Shaker}:1 ?{Drum.Shaker} {Drum.Shaker}:2";
    const string Heartbeat = $"{Drum.Low}:4 ?{Drum.Muted}:2 | {Drum.Low}:3 ?{Drum.High}:1 ?{Drum.High}:2";

    /// <summary>
    /// Figures last one or two bars and melodies sixteen, so they all come out even with a
    /// section's sixteen chords. Keep that when changing a chord list or a tune.
    /// </summary>
    public static Score Write() => new Score(beatsPerMinute: 104, eighthsPerBar: 6, swing: 0.05, Voicings)
        .Section(68, ThemeChords,
            (Vibes, Theme), (Celesta, Theme), (Harp, Rolling), (Bass, "0:6"),
            (Strings, Sustained),
            (Shaker, Shake), (Pizzicato, "r:2 ?3+4 r"))
        .Section(72, "C Em/B F C Dm7 Am F G C Em/B F C/E Dm7 G C G/B",
            (Clarinet, Lullaby), (Harp, Rocking), (Bass, "0:6 | 0:4 ?1:2"),
            (Strings, Sustained),
            (Shaker, Shake), (Congas, Heartbeat), (Pizzicato, Waltz))
        .Section(74, ThemeChords,
            (Marimba, ThemeAdorned), (Harp, "2+3+4+5:6 | 2:2 4 5"), (Cello, "4:6"), (Bass, "0:4 ?1:2"),
            (Strings, "3+5:6"),
            (Shaker, Shake), (Congas, Heartbeat), (Pizzicato, Waltz))
        .Section(64, "Fmaj7 Fmaj7 C/E C/E Fmaj7 Fmaj7 Am Am Dm7 Dm7 Em Em Fmaj7 Fmaj7 Esus Em",
            (Kalimba, Fireflies), (Harp, Rolling), (Cello, "3:6"), (Bass, "0:6 | ?1:6"),
            (Strings, "4+5:6"),
            (Congas, $"{Drum.Low}:6 | r:4 ?{Drum.High}:2"), (Pizzicato, "r:6 | r:2 ?4 ?5"));
}
