/*
 * Write joins six sections of eight bars into one Score, with eight eighths to a bar. Each entry
 * in a chord list fills one bar, and two names joined by a comma share it. Tunes name their notes,
 * while accompaniment digits index the six notes of the current voicing, counted from 0. Question
 * and Answer start from the same Opening, and the Answer returns in the fifth section on
 * vibraphone and celesta. Each section has parts in all three stems, so no recorded layer falls
 * silent for a whole section.
 */
namespace Kalmo.Workbench;

/// <summary>The main theme: a stroll in C major, with a marimba tune over a falling bass and a flute that answers it.</summary>
public static class MeadowPath
{
    // Two bass notes, then four upper voices that move by step from chord to chord.
    static readonly Dictionary<string, string> Voicings = new()
    {
        ["C"] = "C2 G2 G3 C4 E4 G4",
        ["C/E"] = "E2 G2 G3 C4 E4 G4",
        ["C/G"] = "G2 G2 G3 C4 E4 G4",
        ["C3"] = "C3 G2 G3 C4 E4 G4",
        ["C7"] = "C2 C2 G3 Bb3 E4 G4",
        ["Dm7"] = "D2 A2 A3 C4 F4 A4",
        ["Em"] = "E2 B2 G3 B3 E4 G4",
        ["Em/B"] = "B2 G2 G3 B3 E4 G4",
        ["F"] = "F2 C3 A3 C4 F4 A4",
        ["Fmaj7"] = "F2 C3 A3 C4 E4 A4",
        ["Fm6"] = "F2 C3 Ab3 C4 D4 F4",
        ["G"] = "G2 D2 G3 B3 D4 G4",
        ["G7"] = "G2 G2 G3 B3 D4 F4",
        ["Gsus"] = "G2 D2 G3 C4 D4 G4",
        ["Gm7"] = "G2 G2 G3 Bb3 D4 F4",
        ["Am7"] = "A2 E2 A3 C4 E4 G4",
    };

    /// <summary>
    /// Players that leave out Room, Pan, Ring or Brightness take the defaults of Player.
    /// </summary>
    static readonly Player Marimba = new(Instrument.Marimba, Stem.Core, 0, Pan: 0.1) { Ring = 0.3 };
    static readonly Player Flute = new(Instrument.Flute, Stem.Core, -1, Pan: -0.1, Room: 0.55) { Brightness = 2200 };
    static readonly Player Vibes = new(Instrument.Vibraphone, Stem.Core, -2, Pan: 0.1, Room: 0.5) { Ring = 0.1 };
    /// <summary>
    /// Doubles the vibraphone's Answer from 5 below it: -7 against -2.
    /// </summary>
    static readonly Player Celesta = new(Instrument.Celesta, Stem.Core, -7, Pan: -0.15, Room: 0.6) { Brightness = 2500 };
    static readonly Player Kalimba = new(Instrument.Kalimba, Stem.Core, -2, Pan: 0.15, Room: 0.55) { Ring = 0.4 };
    static readonly Player Guitar = new(Instrument.Guitar, Stem.Core, -5, Pan: -0.35) { Ring = 0.12, Brightness = 3500 };
    static readonly Player Bass = new(Instrument.Bass, Stem.Core, -5, Room: 0.05) { Brightness = 1200 };
    static readonly Player Strings = new(Instrument.Strings, Stem.Menu, -9, Room: 0.7) { Brightness = 2400 };
    static readonly Player Clarinet = new(Instrument.Clarinet, Stem.Menu, -8, Pan: 0.35, Room: 0.5) { Brightness = 1400 };
    static readonly Player Harp = new(Instrument.Harp, Stem.Menu, -9, Pan: 0.45, Room: 0.6) { Ring = 0.5 };
    static readonly Player Pizzicato = new(Instrument.Pizzicato, Stem.Level, -9, Pan: 0.4) { Brightness = 3500 };
    static readonly Player Congas = new(Instrument.Drums, Stem.Level, -12, Pan: -0.1, Room: 0.2) { Brightness = 3000 };
    /// <summary>
    /// Set 9 below the congas, which play on the same kit through their own player.
    /// </summary>
    static readonly Player Shaker = new(Instrument.Drums, Stem.Level, -21, Pan: 0.3, Room: 0.2) { Brightness = 7000 };

    /// <summary>
    /// Three bars that start both Question and Answer, so an edit here changes both tunes. It ends
    /// without a bar mark because each of them adds its own.
    /// </summary>
    const string Opening = "E5:2 G5:1 E5 D5 C5:2 D5:1 | E5:3 B4:1 G4:2 r:1 B4 | C5:2 E5:1 C5 B4 A4:2 B4:1";

    /// <summary>
    /// A length holds until the next one is given: bar four, C5:3 G4 r:1 G4, counts 3+3+1+1 = 8.
    /// </summary>
    const string Question = $"""
        {Opening} | C5:3 G4 r:1 G4 |
        A4:1 C5 F5:2 E5:1 F5 A5:2 | G5:3 E5:1 C5:2 D5:1 E5 | F5:2 E5:1 D5:2 A4:1 C5:2 | D5:4 r:2 B4:1 D5
        """;

    /// <summary>
    /// Bar four follows the two chords Gm7,C7: D5 and Bb4 fill its first four eighths, and C5 E5 G5
    /// the rest. The Ab5 in bar six belongs to the Fm6 beneath it, so these bars depend on
    /// AnswerChords.
    /// </summary>
    const string Answer = $"""
        {Opening} | D5:3 Bb4:1 C5 E5 G5:2 |
        !A5:3 G5:1 F5 E5 F5:2 | Ab5:3 G5:1 F5:2 D5 | E5:2 G5:1 E5 D5:2 B4:1 D5 | C5:6 r:2
        """;

    const string Song = """
        r:2 A4:1 C5 E5:3 D5:1 | D5:3 B4:1 D5:2 G5 | G5:3 E5:1 D5:2 B4 | C5:3 D5:1 E5:4 |
        r:2 A4:1 D5 F5:3 E5:1 | D5:3 E5:1 F5:2 G5 | E5:6 D5:1 C5 | G4:4 r
        """;

    const string SongSoaring = """
        r:2 C5:1 F5 A5:3 G5:1 | G5:3 D5:1 G5:2 A5 | B5:3 G5:1 E5:2 G5 | A5:3 G5:1 E5:3 r:1 |
        F5:3 E5:1 D5:2 F5 | G5:3 E5:1 B4:2 E5 | A5:3 G5:1 F5:2 E5 | D5:6 r:2
        """;

    const string Clearing = """
        E5:1 A4 C5 E5:3 r:2 | B4:1 E4 G4 B4:3 r:2 | C5:1 F4 A4 C5:2 D5:1 E5 F5 | E5:4 r |
        E5:1 A4 C5 A5:3 G5:2 | G5:1 B4 E5 G5:3 E5:2 | F5:2 D5 A4 C5 | C5:4 B4:2 ?G4:1 ?D5
        """;

    /// <summary>
    /// Where a bar has two chords, the line moves at the half: F4 then E4 over Gm7,C7, and G4 then
    /// F4 over C/G,G7, each a note of its chord.
    /// </summary>
    const string Countermelody = "G4:8 | G4:4 E4 | E4:6 r:2 | F4:4 E4 | F4:4 A4 | Ab4:6 r:2 | G4:4 F4 | E4:6 r:2";
    /// <summary>
    /// Speaks where Song holds still: in bar four the marimba enters on the fifth eighth, just as
    /// the flute starts its long E5, and in bar eight it enters on the flute's rest.
    /// </summary>
    const string Echoes = "r:8 | r:8 | r:8 | r:4 A4:1 C5 E5 G5 | r:8 | r:8 | r:2 G4:1 C5 E5 G5:3 | r:4 E5:1 D5 C5 G4";

    /// <summary>
    /// C3 is the name of a voicing here, not a note: the C chord with its first bass note at C3
    /// instead of C2.
    /// </summary>
    const string AnswerChords = "C3 Em/B Am7 Gm7,C7 F Fm6 C/G,G7 C";
    /// <summary>
    /// Held strikes again on the fifth eighth, so a bar with two chords sounds both: over Gsus,G it
    /// goes from G3 C4 D4 to G3 B3 D4.
    /// </summary>
    const string Strum = "2:2 3+4+5:1 ?2 ?3 3+4+5:2 ?3:1", Picking = "2:1 3 4 5 ?2 4 3 4", Held = "2+3+4:4 2+3+4";
    /// <summary>
    /// TwoFeel plays bass note 0, then note 1 in the second half. C7 lists C2 in both places, so
    /// Gm7,C7 gives G2 and then C2, the new chord's root.
    /// </summary>
    const string Sustained = "2+3+4:8", TwoFeel = "0:3 ?0:1 1:3 r:1", Offbeats = "r:2 3+4:1 r:3 3+4:1 ?5";
    const string Shake =
        $"{Drum.Shaker}:1 ?{Drum.Shaker} !{Drum.Shaker} ?{Drum.Shaker} {Drum.Shaker} ?{Drum.Shaker} !{Drum.Shaker}:2";
    const string Groove =
        $"{Drum.Low}:2 ?{Drum.Muted}:4 {Drum.High}:1 ?{Drum.High} | {Drum.Low}:2 ?{Drum.Muted}:3 ?{Drum.Low}:1 {Drum.High}:2";

    /// <summary>
    /// Three bars of Sustained and one of Held make a four-bar figure, which puts Held in bars four
    /// and eight of a section.
    /// </summary>
    public static Score Write() => new Score(beatsPerMinute: 100, eighthsPerBar: 8, swing: 0.16, Voicings)
        .Section(72, "C3 Em/B Am7 C/G F C/E Dm7 Gsus,G",
            (Marimba, Question), (Guitar, Strum), (Bass, TwoFeel),
            (Strings, "?2+4:8"),
            (Shaker, Shake), (Congas, Groove))
        .Section(76, AnswerChords,
            (Marimba, Answer), (Guitar, Strum), (Bass, TwoFeel),
            (Clarinet, Countermelody), (Strings, $"?{Sustained} | ?{Sustained} | ?{Sustained} | {Held}"),
            (Shaker, Shake), (Congas, Groove), (Pizzicato, "r:2 3+4 r 3+4"))
        .Section(70, "Fmaj7 G Em Am7 Dm7 G7 C C/E",
            (Flute, Song), (Marimba, Echoes), (Guitar, Picking), (Bass, "0:6 ?1:2"),
            (Strings, Sustained),
            (Shaker, Shake), (Pizzicato, Offbeats))
        .Section(76, "F G Em Am7 Dm7 Em Fmaj7 Gsus,G",
            (Flute, SongSoaring), (Guitar, Picking), (Bass, TwoFeel),
            (Strings, $"{Sustained} | {Sustained} | {Sustained} | {Held}"), (Harp, "2+3+4+5:8"),
            (Shaker, Shake), (Congas, Groove), (Pizzicato, Offbeats))
        .Section(74, AnswerChords,
            (Vibes, Answer), (Celesta, Answer), (Guitar, Strum), (Bass, TwoFeel),
            (Clarinet, Countermelody), (Harp, "r:4 2:1 3 4 5"),
            (Shaker, Shake), (Congas, Groove), (Pizzicato, "r:2 3+4 r 3+4"))
        .Section(66, "Am7 Em F C Am7 Em Dm7 Gsus,G",
            (Kalimba, Clearing), (Guitar, "2+3+4:4 ?3+4+5"), (Bass, "0:8"),
            (Strings, "2+4:8"), (Harp, "r:5 ?3:1 ?4 ?5"),
            (Congas, $"{Drum.Low}:6 ?{Drum.High}:2"), (Pizzicato, "r:4 2:2 4"));
}
