/*
 * Jobs hands out a deferred action for each track and sound, and recording starts when a caller
 * runs one. An effect goes from Recipes through filters, reverb and levelling to Save; a track is
 * performed once per Stem, and one shared gain is applied before each stem is saved as a layer.
 * Save converts samples to 16-bit PCM and pipes them to oggenc. Recorder holds just the folder
 * path, so jobs share no changing state through it.
 */
using System.Runtime.InteropServices;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Turns the recipes and scores into the game's Ogg files, in one room and at one loudness.</summary>
public sealed class Recorder(string resourceFolder)
{
    const double EffectRoom = 0.22, EffectRoomSeconds = 0.7, MusicRoomSeconds = 1.9;
    const float EffectCeiling = 0.85f;

    /// <summary>Every recording job, under the id of its sound or music.</summary>
    public IEnumerable<(string Id, Action Record)> Jobs()
    {
        foreach (var track in SoundBanks.Music)
            yield return (track.Id, () => Record(track));
        foreach (var sound in SoundBanks.AllSounds)
            yield return (sound.Id, () => Record(sound));
    }

    void Record(SoundEvent sound)
    {
        // A clip's position picks the recipe's take, so reordering a sound's clips changes what
        // each path gets.
        foreach (var (take, clip) in sound.Clips.Index())
        {
            var dry = Recipes.Of(sound.Id, take).HighPass(45).LowPass(6500);
            var wave = (dry + Reverb.Of(dry, EffectRoomSeconds) * EffectRoom).Trim().PeakingAt(Loudness.OfEffects);
            // This can only turn a wave down: a peak of 1.7 is halved to 0.85, while a peak of 0.5
            // gives 1.7, which is capped at 1.
            Save(wave * Math.Min(1, EffectCeiling / wave.Peak), clip.Path);
        }
    }

    void Record(MusicTrack track)
    {
        var score = track.Id == nameof(EMusic.MAIN_MENU) ? MeadowPath.Write() : LanternWaltz.Write();
        // Layers and stems are paired by position below, so a track's layers must follow the order
        // of Stem's values.
        var stems = Enum.GetValues<Stem>().Select(stem => Perform(score, stem)).ToArray();
        // The gain is measured on the menu blend and applied to each stem alike, which keeps the
        // balance between stems.
        double inMenu = Loudness.Overall(Blend(track, stems, mode: 0));
        foreach (var (layer, stem) in track.Layers.Zip(stems))
            Save(stem.Db(Loudness.OfMusic + 0.5 - inMenu), layer.Path);
    }

    /// <summary>What the mixer makes of a track's layers at one value of its parameter.</summary>
    public static Wave Blend(MusicTrack track, IEnumerable<Wave> layers, float mode) =>
        Wave.Mix(track.Layers.Zip(layers, (layer, wave) => wave * layer.VolumeAt(mode)));

    static Wave Perform(Score score, Stem stem)
    {
        Wave dry = new([]), toRoom = new([]);
        foreach (var (player, notes) in score.Notes.Where(entry => entry.Key.Stem == stem))
        {
            var part = Sampler.Play(player.Instrument, notes).HighPass(45).LowPass(player.Brightness)
                .Pan(player.Pan).Averaging(Loudness.OfMusic + player.Level);
            dry += part;
            // Each part sends its own share to one common reverb, which then runs once over the
            // sum.
            toRoom += part * player.Room;
        }
        return (dry + Reverb.Of(toRoom, MusicRoomSeconds)).Loop(score.Seconds);
    }

    void Save(Wave wave, string resource)
    {
        string path = Path.Combine(resourceFolder, resource);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Clamping first keeps a sample past full scale from overflowing the cast: 1.2 becomes
        // 32767.
        short[] pcm = Array.ConvertAll(wave.Samples, sample => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));

        // A fixed serial number keeps an unchanged sound the same file.
        Tool.Run("oggenc", MemoryMarshal.AsBytes(pcm.AsSpan()), "--quiet", "--raw", $"--raw-rate={Wave.Rate}", "--quality=4",
            "--serial=1", $"--output={path}", "-");
    }
}
