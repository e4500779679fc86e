/*
 * Of turns a sound's id and take into one Wave. The link step goes to Link; any other id is parsed
 * as an ESound and offered to Interface, Board, Bombs, Creatures and Celebrations in turn, where
 * null means "not mine, ask the next". A recipe lays instrument notes and noises over each other
 * with +, placing a layer in time with At and setting its level with Db. Those levels matter only
 * between layers, since Recorder sets the peak of the finished effect.
 */
using QZ;
using static Kalmo.Workbench.Ingredients;
using static Kalmo.Workbench.Instrument;

namespace Kalmo.Workbench;

/// <summary>Every sound effect, dry. Whatever has a pitch is in C major, like the music.</summary>
static class Recipes
{
    /// <summary>
    /// One note per take, fifteen in all: take 0 is C4, take 7 is C5 and take 14 is C6. A sixteenth
    /// link clip would index past the end and throw.
    /// </summary>
    static readonly string[] LinkScale = "C4 D4 E4 F4 G4 A4 B4 C5 D5 E5 F5 G5 A5 B5 C6".Split(' ');
    /// <summary>
    /// Take 2, for example, picks E, which makes BLOCK_KILLED pop from E4 to E5 and BALL_LANDING
    /// drop from E4 to E3.
    /// </summary>
    static readonly string[] PopNotes = ["C", "D", "E", "G"];

    /// <summary>The recipe of a sound's clip; the take counts the clips of sounds that have several.</summary>
    public static Wave Of(string id, int take) =>
        id == SoundBanks.LinkStep ? Link(LinkScale[take]) : Of(Enum.Parse<ESound>(id), take);

    /// <summary>
    /// The note is looked up before Board sees the sound, so any sound that Interface doesn't
    /// answer is limited to takes 0 to 3, even if its recipe ignores the note. Outside Board the
    /// take has no effect, so several clips of such a sound share one recipe.
    /// </summary>
    static Wave Of(ESound sound, int take) =>
        Interface(sound) ?? Board(sound, PopNotes[take]) ?? Bombs(sound) ?? Creatures(sound) ?? Celebrations(sound)
        ?? throw new KeyNotFoundException($"{sound} has no recipe.");

    /// <summary>
    /// The marimba leads, with the kalimba 5 dB and the harp 8 dB down on the same note.
    /// </summary>
    static Wave Link(string note) => Play(Marimba, note) + Play(Kalimba, note).Db(-5) + Play(Harp, note, hold: 0.15).Db(-8);

    /// <summary>
    /// The two panel sounds mirror each other: sliding in sweeps up from 350 to 1500 with G4 C5,
    /// sliding out sweeps down from 1400 to 320 with C5 G4. Change them as a pair.
    /// </summary>
    static Wave? Interface(ESound sound) => sound switch
    {
        ESound.BUTTON_DOWN => Pop("C5", "G5", 0.07) + Play(Marimba, "G4", hold: 0.05).Db(-3),
        ESound.PANEL_SLIDE_IN => Whoosh(350, 1500, 0.32, peakAt: 0.55) + Play(Harp, "G4 C5", hold: 0.1).Db(-7).At(0.1),
        ESound.PANEL_SLIDE_OUT => Whoosh(1400, 320, 0.32, peakAt: 0.3) + Play(Harp, "C5 G4", hold: 0.1).Db(-7).At(0.04),
        ESound.LEVEL_SELECTED => Play(Marimba, "G4+E5 C5+G5", 0.08) + Pop("C4", "C5", 0.09).Db(-5),
        ESound.NO_AUTOCOUNT_MEDAL => Play(Vibraphone, "G4 C5 E5+G5", 0.08, 0.5) + Sparkle("C6").At(0.16),
        ESound.DAILYREWARD_COIN => Play(Celesta, "G5 E5 A5 G5 C6", 0.06) + Crackle(2800, 0.3, 6).Db(-14),
        ESound.DAILYREWARD_POWERUP => Play(Harp, "C4 G4 C5 D5 E5 G5", 0.045) + Play(Vibraphone, "E5+G5+C6", hold: 0.6).At(0.28),
        _ => null,
    };

    /// <summary>
    /// At and Db bind tighter than +, so they touch only the layer they follow unless brackets
    /// group several. In LINKED_CANCEL the pop alone waits 0.11 seconds, landing with the marimba's
    /// second note, D4, one step of 0.11 after F4.
    /// </summary>
    static Wave? Board(ESound sound, string note) => sound switch
    {
        ESound.BLOCK_KILLED => Pop($"{note}4", $"{note}5", 0.11) + Puff(1600, 900, 0.03).Db(-13),
        ESound.BALL_LANDING => Pop($"{note}4", $"{note}3", 0.08, overtones: 0.3) + Puff(800, 450, 0.03).Db(-11),
        ESound.LINKED_CANCEL => Play(Marimba, "F4 D4", 0.11, 0.15) + Pop("D4", "A3", 0.2).Db(-6).At(0.11),
        ESound.POWERUP_SHUFFLE => Play(Harp, "C4 G4 E4 C5 A4 E5 D5 A5 G5 E5 G5 C6", 0.06)
            + Whoosh(400, 1400, 0.45).Pan(-0.5).Db(-6) + Whoosh(1400, 500, 0.45).Pan(0.5).Db(-6).At(0.35),
        ESound.COLOR_CRYSTAL_CHARGE => Play(Vibraphone, "D5 G5 A5", 0.08) + Whistle("G4", "G5", 0.35, wobble: 0.2).Db(-10),
        ESound.COLOR_CRYSTAL_GLOW => Play(Celesta, "G5 C6 G5 C6 G5 C6", 0.06).Db(-2) + Whistle("C5", "C5", 0.7, wobble: 0.1).Db(-5),
        ESound.COLOR_CRYSTAL_CHANGECOLOR => Play(Celesta, "C6 G5 E5+A5", 0.09, 0.5) + Whoosh(2200, 800, 0.4).Db(-12),
        _ => null,
    };

    /// <summary>
    /// Fuse, Blast and Merge give the bombs a common sound, and each case adds what sets its bomb
    /// apart, so an edit to a helper is heard across the family. Blasts grow with the bomb, from
    /// 0.4 seconds for the normal one to 0.9 for the epic one, and the big and epic bombs add a
    /// second, slightly later Boom.
    /// </summary>
    static Wave? Bombs(ESound sound) => sound switch
    {
        // A win's fireworks: one takes off and one bursts for every move left, a few a second, so the burst is a bright
        // pop with glitter rather than a thump that would pile up into a rumble.
        ESound.BOMB_ACTIVATE => Pop("G4", "G5", 0.16) + Whoosh(700, 2200, 0.25).Db(-7),
        ESound.BOMB_EXPLODE => Pop("E5", "C5", 0.14, overtones: 0.2) + Crackle(1800, 0.25, 8).Db(-9) + Puff(900, 400, 0.1).Db(-8),
        ESound.BOMB_NORMAL_ACTIVATE => Fuse("C4 G4"),
        ESound.BOMB_CROSS_ACTIVATE => Fuse("D4 G4 D5"),
        ESound.BOMB_BIG_ACTIVATE => Fuse("C3+C4 G3+G4 C4+C5"),
        ESound.BOMB_COLOR_ACTIVATE => Fuse("E4 A4 C5 E5") + Sparkle("E5 A5").At(0.1),
        ESound.BOMB_EPIC_ACTIVATE => Fuse("C3+C4 G4 C5 E5 G5") + Whistle("C4", "C5", 0.4, wobble: 0.3).Db(-8),
        ESound.BOMB_NORMAL_EXPLODE => Blast(0.4, "C4+G4+C5"),
        ESound.BOMB_CROSS_EXPLODE => Blast(0.4, "G3+D4+G4+D5") + Streaks(),
        ESound.BOMB_BIG_EXPLODE => Blast(0.7, "C3+G3+E4+C5") + Boom(0.5).Db(-4).At(0.11),
        ESound.BOMB_COLOR_EXPLODE => Blast(0.45, "A3+E4+C5") + Play(Harp, "C6 A5 G5 E5 D5 C5 A4 G4", 0.045).Db(-4).At(0.06),
        ESound.BOMB_EPIC_EXPLODE => Blast(0.9, "C3+G3+E4+C5+G5") + Boom(0.6).Db(-4).At(0.14) + Streaks()
            + Sparkle("C6 G5 E5 G5 C5").At(0.25),
        ESound.BOMB_NORMAL_MERGE => Merge("E4+C5", "G4+C5+E5"),
        ESound.BOMB_CROSS_MERGE => Merge("G4+D5", "A4+D5+G5"),
        ESound.BOMB_BIG_MERGE => Merge("G3+D4", "C4+G4+E5+G5") + Boom(0.3).Db(-6).At(0.09),
        ESound.BOMB_COLOR_MERGE => Merge("A4+E5", "C5+E5+A5") + Sparkle("E5 G5 A5 C6").At(0.12),
        _ => null,
    };

    /// <summary>
    /// Opposite events are written as reversals: NUK_APPEAR whistles from C5 to C6 and
    /// NUK_DISAPPEAR from C6 to C5, with the sparkle's notes turned round too. In COLOR_BUG_CLEAR
    /// the brackets make At(0.09) delay the pop and the kalimba together, after the whistle has
    /// begun.
    /// </summary>
    static Wave? Creatures(ESound sound) => sound switch
    {
        ESound.BAT_FLY => Whoosh(700, 280, 0.1, peakAt: 0.25).Repeat(5, 0.11, -1.5) + Whistle("A5", "C6", 0.07).Db(-9),
        ESound.BAT_DRAIN => Whistle("C4", "A4", 0.13, overtones: 0.3).Repeat(3, 0.14, -1) + Whoosh(500, 1500, 0.45).Db(-10),
        ESound.BIRD_FLY => Whoosh(1500, 800, 0.07).Repeat(7, 0.07, -1.2) + Whistle("G5", "C6", 0.12).Db(-4).At(0.05),
        ESound.BIRD_FREE => Whistle("G5", "C6", 0.08).Repeat(2, 0.11) + Whistle("E6", "C6", 0.22, wobble: 0.6).Db(-2).At(0.24),
        ESound.BRANCH_BREAKING => Play(Woodblock, "G4 C4", 0.05, 0.1) + Crackle(1400, 0.22, 7).Db(-2) + Pop("G3", "C3", 0.14).Db(-4),
        ESound.BUTTERFLY_SPAWN => Play(Harp, "E5 G5 A5 C6", 0.06) + Whoosh(1700, 1200, 0.06).Repeat(5, 0.08, -2).Db(-12),
        ESound.COLOR_BUG_CHANGE => Whistle("E5", "A5", 0.2, wobble: 0.9) + Play(Kalimba, "E5 A5", 0.09).Db(-2),
        ESound.COLOR_BUG_CLEAR => Whistle("A5", "E5", 0.1, wobble: 1).Db(-3)
            + (Pop("A4", "A5", 0.1) + Play(Kalimba, "A4+E5")).At(0.09),
        ESound.NUMBER_LEAF_CHANGE => Whoosh(1000, 2200, 0.13) + Play(Kalimba, "D5", hold: 0.1).At(0.07),
        ESound.NUMBER_LEAF_CLEAR => Crackle(2100, 0.28, 12).Db(-3) + Play(Kalimba, "G4 D5 G5", 0.05),
        ESound.SPIDER_MOVE_START => Play(Guitar, "A3 C4 B3 D4", 0.055, 0.08) + Whistle("D4", "D5", 0.2).Db(-6).At(0.2),
        ESound.SPIDER_MOVE_LAND => Pop("A4", "A3", 0.13) + Play(Guitar, "A3", hold: 0.1).Db(-2),
        ESound.SPIDER_CLEAR => Play(Guitar, "E4+A4", hold: 0.1) + Whistle("A5", "A4", 0.42, wobble: 0.4).Db(-3).At(0.03),
        ESound.ZOMBIE_SPREAD => Play(Bassoon, "E3 F3 D3", 0.12, 0.18).Db(-2) + Pop("A3", "E4", 0.09).Repeat(4, 0.1, -2),
        ESound.ZOMBIE_CLEAR => Whistle("E4", "E3", 0.24, wobble: 1.5, overtones: 0.5) + Puff(1300, 300, 0.2).Db(-3)
            + Pop("E4", "E5", 0.1).At(0.18),
        ESound.RAFFLESIA_CLEAR => Puff(900, 300, 0.45) + Pop("D3", "A3", 0.18, overtones: 0.4)
            + Play(Kalimba, "A4 F4 D4").Db(-5).At(0.08),
        ESound.NUK_APPEAR => Whistle("C5", "C6", 0.24, wobble: 0.2) + Sparkle("E5 G5 C6").Db(4).At(0.1),
        ESound.NUK_DISAPPEAR => Whistle("C6", "C5", 0.24, wobble: 0.2) + Sparkle("G5 E5 C5").Db(4).At(0.06),
        ESound.NUK_SPAWN => Whistle("C4", "G4", 0.22, wobble: 1.6, overtones: 0.3) + Play(Marimba, "G5 E5", 0.1).At(0.16),
        ESound.NUK_CLEAR => Whistle("G4", "E5", 0.13, overtones: 0.3) + Whistle("C5", "G5", 0.3, 0.4, overtones: 0.3).At(0.14)
            + Play(Marimba, "C5 E5 G5 E5+C6").Db(-2),
        _ => null,
    };

    /// <summary>
    /// Layers are lined up by counting steps, where a dash takes a step without a note. In
    /// CLASSIC_LOSE the harp's second chord is on step 3, so it lands at 3 * 0.24 = 0.72 seconds,
    /// together with the clarinet's last note, A4.
    /// </summary>
    static Wave? Celebrations(ESound sound) => sound switch
    {
        ESound.CLASSIC_VICTORY => Fanfare(),
        ESound.CLASSIC_LOSE => Play(Clarinet, "E5 D5 C5 A4", 0.24, 0.8).LowPass(1300)
            + Play(Harp, "F3+A3+D4 - - A2+E3+A3+C4", 0.24, 1.2).Db(-2),
        ESound.CLASSIC_VICTORY_STAR_1 => Star("G4 C5+E5", "C5"),
        ESound.CLASSIC_VICTORY_STAR_2 => Star("C5 E5+G5", "E5 G5"),
        ESound.CLASSIC_VICTORY_STAR_3 => Star("E5 C5+G5+C6", "E5 G5 C6 E6") + Play(Harp, "C3+G3+E4", hold: 0.9).Db(-5).At(0.06),
        ESound.CLASSIC_VICTORY_STAR_SECONDARY => Pop("C4", "C3", 0.16, overtones: 0.4) + Puff(1200, 500, 0.12).Db(-7),
        ESound.CLASSIC_VICTORY_SCORE => Play(Marimba, "C4 E4 D4 G4 E4 A4 G4 C5 A4 D5 C5 E5 D5 G5 E5 A5 G5 C6", 0.06, 0.06),
        ESound.BANNER_DELIGHTFUL => Play(Harp, "G3 C4 D4 E4 G4 A4 C5 D5 E5", 0.035).Db(-2)
            + (Play(Vibraphone, "C5+E5+G5", hold: 0.7) + Sparkle("G5 C6")).At(0.32),
        _ => null,
    };

    /// <summary>The main theme's first notes, turned upward into a cadence.</summary>
    static Wave Fanfare()
    {
        // Shared by the tune, the guitar and the final chord's delay, so the tempo can change
        // without pulling them apart.
        const double Step = 0.11;
        // Counting dashes, the closing C6 is on step 12, and the guitar changes chord on steps 0,
        // 4, 8 and 12.
        const string Tune = "E5 - G5 E5 F5 - A5 F5 G5 A5 B5 - C6";
        // The harp roll and strings enter at 12 * 0.11 = 1.32 seconds, right on the tune's last
        // note. If the tune gains or loses a step, the 12 and the guitar's dashes must change with
        // it.
        return Play(Marimba, Tune, Step, 0.5) + Play(Celesta, Tune, Step, 0.25).Db(-9)
            + Play(Guitar, "C3+G3+E4 - - - F3+A3+C4 - - - G2+B3+D4 - - - C3+G3+E4", Step).Db(-4)
            + (Play(Harp, "C3 G3 C4 E4 G4 C5 E5 G5", 0.04, 1).Db(-3) + Play(Strings, "C4+G4+E5", hold: 0.8).Db(-8)).At(12 * Step);
    }

    /// <summary>
    /// Callers' own Db adds to this one: the Db(4) in NUK_APPEAR leaves its sparkle 4 dB down.
    /// </summary>
    static Wave Sparkle(string notes) => Play(Celesta, notes, 0.055).Db(-8);

    /// <summary>
    /// The call's notes come 0.055 seconds apart, so the epic bomb's five steps start their last
    /// note at 0.22, while the crackle burns from the start.
    /// </summary>
    static Wave Fuse(string call) => Play(Marimba, call, 0.055, 0.15) + Crackle(2400, 0.35, 14).Db(-11);

    /// <summary>
    /// The length drives both the boom and the crackle. The crackle starts 0.08 late, so a
    /// 0.4-second blast crackles until about 0.48.
    /// </summary>
    static Wave Blast(double seconds, string chord) =>
        Boom(seconds) + Play(Marimba, chord).Db(-5) + Crackle(1300, seconds, 9).Db(-14).At(0.08);

    /// <summary>
    /// Two sweeps on opposite sides, the second 0.05 seconds behind; the outer brackets bring both
    /// down by 8 dB.
    /// </summary>
    static Wave Streaks() => (Whoosh(2000, 500, 0.4, 0.15).Pan(-0.7) + Whoosh(1800, 450, 0.4, 0.15).Pan(0.7).At(0.05)).Db(-8);

    /// <summary>
    /// The space between the two makes them separate steps: the meeting notes sound at 0 and the
    /// chord at 0.09. A meeting of two steps would push the chord back.
    /// </summary>
    static Wave Merge(string meeting, string chord) =>
        Play(Vibraphone, $"{meeting} {chord}", 0.09, 0.35) + Pop("C4", "C5", 0.14).Db(-2);

    /// <summary>
    /// A chime has two steps, so its second note falls at 0.06 and the glitter follows at 0.1.
    /// </summary>
    static Wave Star(string chime, string glitter) =>
        Play(Vibraphone, chime, 0.06, 0.5) + Play(Marimba, chime, 0.06).Db(-3) + Sparkle(glitter).At(0.1);
}
