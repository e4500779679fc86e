/*
 * Checks the recordings behind the game's sounds and music and gives one line of text for each
 * fault. FindFaults first opens each listed recording and stops there if any cannot be read,
 * because the later steps decode them without catching errors. It then tests in turn that the
 * events have recordings, that the sound clips and the music hold up as audio, and that the
 * shipped files are in use and within the budget. Clips go through OfEffect, while a track's
 * layers are mixed by OfMusic and the mixes tested by OfLoop; both paths share OfLevel.
 */
using QZ;

namespace Kalmo.Workbench;

/// <summary>What every recording must be: there, whole, unclipped, as loud as its kin, and seamless if it loops.</summary>
public sealed class SoundCheck : IContentCheck
{
    const double LoudnessTolerance = 2, ShortestMusicSeconds = 90, QuietestLayer = -45;
    const float Clipping = 0.98f;
    const long BudgetBytes = 15_000_000;
    const string Folder = "Audio/";

    public string Name => "Sounds and music";

    public IEnumerable<string> FindFaults()
    {
        var clips = SoundBanks.AllSounds.SelectMany(sound => sound.Clips).Select(clip => clip.Path).ToList();
        List<string> paths = [.. clips, .. SoundBanks.Music.SelectMany(track => track.Layers).Select(layer => layer.Path)];
        // Opened and disposed at once, only to learn whether it works. ToList runs it here, so the
        // early return sees the finished result.
        var unreadable = paths.SelectMany(path => Faults.Of(path, () => new OggReader(path).Dispose())).ToList();
        if (unreadable.Count > 0)
            return unreadable;

        var shipped = Resources.List(Folder).Where(path => path.EndsWith(".ogg", StringComparison.Ordinal));
        // Decoding is the slow part, so clips and tracks are spread over threads, and AsOrdered
        // keeps the report in the order of the banks. OfEffect, OfMusic and what they call must
        // therefore not write to shared state.
        return
        [
            .. OfCoverage(SoundBanks.AllSounds.Select(sound => sound.Id).Concat(SoundBanks.Music.Select(track => track.Id)).ToHashSet()),
            .. clips.AsParallel().AsOrdered().SelectMany(path => OfEffect(Load(path)).Select(problem => $"{path} {problem}")),
            .. SoundBanks.Music.AsParallel().AsOrdered().SelectMany(OfMusic),
            .. OfShipped(paths.ToHashSet(), shipped.Select(path => (path, SizeOf(path)))),
        ];
    }

    /// <summary>
    /// Every recording that ships counts against the budget, and one that nothing plays is named: a sound rendered anew
    /// with fewer takes leaves its old ones behind.
    /// </summary>
    public static IEnumerable<string> OfShipped(IReadOnlySet<string> played, IEnumerable<(string Path, long Bytes)> shipped)
    {
        long bytes = 0;
        foreach (var (path, size) in shipped)
        {
            bytes += size;
            if (!played.Contains(path))
                yield return $"{path} is played by no sound or music";
        }
        // Comes after the loop because the total is complete only then. A total equal to the
        // budget is reported too.
        if (bytes >= BudgetBytes)
            yield return $"the recordings take {bytes} bytes, over the budget of {BudgetBytes}";
    }

    /// <summary>The sounds and music whose event, or clip, has no recording among those given by id.</summary>
    public static IEnumerable<string> OfCoverage(IReadOnlySet<string> recorded) =>
        Enum.GetValues<ESound>().Select(sound => (Name: $"{sound}", Id: FmodHandler.GetFmodSoundGuid(sound) ?? $"{sound}"))
            .Concat(Enum.GetNames<EMusic>().Select(music => (Name: music, Id: music)))
            .Where(entry => !recorded.Contains(entry.Id))
            .Select(entry => $"{entry.Name} has no recording");

    public static IEnumerable<string> OfEffect(Wave wave)
    {
        // An effect is measured at its peak, while music is measured over its whole length, so the
        // two loudness figures cannot be compared with each other.
        foreach (string problem in OfLevel(wave, Loudness.AtPeak(wave), Loudness.OfEffects))
            yield return problem;
        // The samples of both channels alternate, so 64 samples are the last 32 frames. A single
        // one above 0.01 is enough to report the clip.
        if (wave.Samples.TakeLast(64).Any(sample => Math.Abs(sample) > 0.01))
            yield return "is cut off before it has died away";
    }

    public static IEnumerable<string> OfLoop(Wave wave)
    {
        foreach (string problem in OfLevel(wave, Loudness.Overall(wave), Loudness.OfMusic))
            yield return problem;
        if (wave.Seconds < ShortestMusicSeconds)
            yield return $"lasts only {wave.Seconds:0} s";
        if (JumpsAtJoint(wave))
            yield return "jumps at the loop's joint";
    }

    static IEnumerable<string> OfMusic(MusicTrack track)
    {
        // All layers are held decoded at once, because Blend needs them together.
        var layers = track.Layers.Select(layer => Load(layer.Path)).ToArray();
        foreach (var (layer, wave) in track.Layers.Zip(layers))
        {
            if (wave.Frames != layers[0].Frames)
                yield return $"{layer.Path} is not as long as the first layer";
            // A single layer has only this low limit to pass; the wanted loudness applies to the
            // mix, where a soft layer may be right.
            if (Loudness.Overall(wave) < QuietestLayer)
                yield return $"{layer.Path} is silent";
        }
        // Tests the mix at both ends of the track's parameter, 0 and 1, each as a loop of its own.
        // Values in between are not tested.
        for (int mode = 0; mode <= 1; mode++)
        {
            foreach (string problem in OfLoop(Recorder.Blend(track, layers, mode)))
                yield return $"{track.Id} with {track.Parameter} {mode} {problem}";
        }
    }

    static IEnumerable<string> OfLevel(Wave wave, double loudness, double wanted)
    {
        if (wave.Peak >= Clipping)
            yield return "clips";
        // The tolerance holds in both directions: for a wanted level of -20 dB, anything from -22
        // to -18 passes.
        if (Math.Abs(loudness - wanted) > LoudnessTolerance)
            yield return $"has a loudness of {loudness:0.0} dB, not {wanted}";
    }

    /// <summary>Whether the step from the last sample to the first is steeper than any in the 20 ms before it.</summary>
    static bool JumpsAtJoint(Wave wave)
    {
        // Allowance for small differences that lossy coding leaves at the joint. With a steepest
        // step of 0.05, a joint of 0.052 passes and one of 0.06 is a jump.
        const float CodecNoise = 0.003f;
        // Twice the frames, for two channels. The range throws if the wave is shorter than 20 ms.
        float[] ending = wave.Samples[^(2 * Wave.FramesIn(0.02))..];
        // Skipping two pairs each sample with the one before it in the same channel; skipping one
        // would compare left with right.
        float steepest = ending.Skip(2).Zip(ending, (after, before) => Math.Abs(after - before)).Max();
        float joint = Math.Max(Math.Abs(wave.Samples[0] - ending[^2]), Math.Abs(wave.Samples[1] - ending[^1]));
        return joint > steepest + CodecNoise;
    }

    static Wave Load(string path) => new(OggReader.ReadAll(path));

    static long SizeOf(string path)
    {
        using var stream = Resources.Open(path);
        return stream.Length;
    }
}
