/*
 * Renders notes to a stereo wave by writing a one-track MIDI file, running FluidSynth on it and
 * reading back the raw float samples. Keystrokes turns notes into presses and releases, which
 * MidiFile sorts by time and encodes with the delays between them. Both files live in a temporary
 * folder that is deleted even when rendering fails.
 */
using System.Runtime.InteropServices;

namespace Kalmo.Workbench;

/// <summary>Plays notes on sampled instruments, dry, through FluidSynth and its General MIDI sound font.</summary>
public static class Sampler
{
    const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    const int TailMilliseconds = 2500;
    const byte NoteOn = 0x90, ProgramChange = 0xC0, DrumChannel = 9;

    public static Wave Play(Instrument instrument, IEnumerable<Note> notes)
    {
        if (!File.Exists(SoundFont))
            throw new FileNotFoundException($"{SoundFont} is missing: {Tool.InstallHint}");

        var folder = Directory.CreateTempSubdirectory("kalmo-sampler-");
        try
        {
            string midi = Path.Combine(folder.FullName, "notes.mid"), raw = Path.Combine(folder.FullName, "sound.raw");
            File.WriteAllBytes(midi, MidiFile(instrument, notes));
            // Reverb and chorus are switched off to keep the sound dry; raw float output can be
            // reinterpreted as samples without parsing a header.
            Tool.Run("fluidsynth", [], "-niq", "-R0", "-C0", $"-r{Wave.Rate}", "-o", "synth.dynamic-sample-loading=1",
                "-o", "synth.lock-memory=0", "-Traw", "-Ofloat", "-F", raw, SoundFont, midi);
            return new Wave(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(raw)).ToArray());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static byte[] MidiFile(Instrument instrument, IEnumerable<Note> notes)
    {
        byte channel = instrument == Instrument.Drums ? DrumChannel : (byte)0;
        // Drums is -1, which is no valid program byte, so it is raised to 0.
        List<byte> track = [0, (byte)(ProgramChange | channel), (byte)Math.Max(0, (int)instrument)];
        int now = 0;
        // Within one millisecond, velocity 0 sorts first, so a release precedes a new press of the
        // same key.
        foreach (var (time, key, velocity) in Keystrokes(notes).OrderBy(stroke => (stroke.Time, stroke.Velocity)))
        {
            track.AddRange([.. Delay(time - now), (byte)(NoteOn | channel), (byte)key, (byte)velocity]);
            now = time;
        }
        // The end-of-track event waits so that the last notes can ring out.
        track.AddRange([.. Delay(TailMilliseconds), 0xFF, 0x2F, 0]);

        // 500 ticks to the beat at the default tempo make a tick one millisecond.
        return [.. "MThd"u8, .. BigEndian(6), 0, 0, 0, 1, 500 / 256, 500 % 256, .. "MTrk"u8, .. BigEndian(track.Count), .. track];
    }

    /// <summary>Presses and releases (velocity 0). A key is let go before it is struck again, lest that note be cut.</summary>
    static IEnumerable<(int Time, int Key, int Velocity)> Keystrokes(IEnumerable<Note> notes)
    {
        foreach (var sameKey in notes.GroupBy(note => note.Key))
        {
            // Going from last to first, next is the start of the following press. Notes at 0 s and
            // 0.2 s, each 0.3 s long, release at 0.2 s and 0.5 s.
            double next = double.MaxValue;
            foreach (var note in sameKey.OrderByDescending(note => note.Start))
            {
                yield return ((int)(1000 * note.Start), note.Key, note.Velocity);
                yield return ((int)(1000 * Math.Min(next, note.Start + note.Length)), note.Key, 0);
                next = note.Start;
            }
        }
    }

    /// <summary>
    /// Seven bits to a byte, with the high bit set on all but the last: 2500 becomes 0x80, 0x93,
    /// 0x44. Three bytes reach 2,097,151 ticks.
    /// </summary>
    static byte[] Delay(int ticks) => [(byte)(0x80 | ticks >> 14), (byte)(0x80 | ticks >> 7), (byte)(ticks & 0x7F)];

    static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
