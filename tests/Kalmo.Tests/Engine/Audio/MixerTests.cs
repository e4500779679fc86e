/*
 * Plays sounds and music through a mixer without a sound device and compares the mixed samples
 * with the decoded recordings. A test gives the mixer its orders, then Listen decodes and mixes
 * the next stretch of time and returns it as a wave. Listening moves the mixer forward, so the
 * lengths of earlier calls decide which part of the music is expected. The mixer is new for each
 * test, while the sound banks are shared and only read.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Engine;

public sealed class MixerTests
{
    /// <summary>
    /// Listen takes slices of just this size, so its lengths must come to whole blocks, or the last
    /// slice would run past the array.
    /// </summary>
    const int DeviceSamples = 441 * Mixer.Channels;

    static readonly MusicTrack Theme = SoundBanks.Music[0];

    readonly Mixer _mixer = new();

    public MixerTests() => Resources.Mount(typeof(KalmoGame).Assembly);

    [Fact]
    public void SoundsOverlapAndEnd()
    {
        var (win, button) = (Sound("CLASSIC_VICTORY"), Sound("BUTTON_DOWN"));
        _mixer.Play(win);
        _mixer.Play(button);
        AssertSame(Recording(win) + Recording(button), Listen(0.2));
        Listen(3);
        Assert.Equal(0, Listen(0.1).Peak);
    }

    [Fact]
    public void TheLinkToneClimbsWithTheLinkAndStaysAtTheTop()
    {
        // Seven more balls raise the tone by an octave: 1 gives C4, 8 gives C5 and 15 gives C6.
        // From there it stays, as 40 shows.
        int[] counts = [1, 2, 3, 5, 8, 15, 40];
        string[] notes = ["C4", "D4", "E4", "G4", "C5", "C6", "C6"];
        foreach (var (count, note) in counts.Zip(notes))
        {
            _mixer.Play(Sound(SoundBanks.LinkStep), count);
            var tone = Listen(0.15);
            Assert.Equal(Note.KeyOf(note), Enumerable.Range(55, 36).MaxBy(key => Strength(tone, key)));
            // Lets the tone die away, so that it does not mix into the next measurement.
            Listen(1.5);
        }
    }

    [Fact]
    public void FiftyLandingsStayQuietAndEverythingAtOnceDoesNotClip()
    {
        // The query is lazy: the fifty landings are played, one per hundredth of a second, only
        // when the wave below is built. Enumerating it again would play them again.
        var hail = Enumerable.Range(0, 50).SelectMany(_ =>
        {
            _mixer.Play(Sound("BALL_LANDING"));
            return Listen(0.01).Samples;
        });
        Assert.InRange(Loudness.AtPeak(new Wave([.. hail])), -35, Loudness.OfEffects - 9);

        foreach (var sound in SoundBanks.Sounds)
            _mixer.Play(sound with { Volume = 3 });
        Assert.InRange(Listen(0.5).Peak, 0.7f, 0.98f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void MutedMusicKeepsItsPlaceInTheLayersOfItsMode(float mode)
    {
        _mixer.SetParameter(Theme.Parameter, mode);
        _mixer.SetVolume(Theme.Group, 0);
        _mixer.PlayMusic(Theme);
        Assert.Equal(0, Listen(1).Peak);
        _mixer.SetVolume(Theme.Group, 1);
        Listen(0.1);
        // One muted second and 0.1 for the volume to come up put the music at 1.1, not at its
        // beginning.
        AssertSame(Excerpt(mode, from: 1.1), Listen(0.2));
    }

    [Fact]
    public void MusicFollowsItsParameterWaitsWhilePausedAndFadesOut()
    {
        _mixer.PlayMusic(Theme);
        Listen(0.1);
        _mixer.SetParameter(Theme.Parameter, 1);
        // Leaves the change of layers time to finish; the music then stands at 0.1 + 2.5 = 2.6
        // seconds.
        Listen(2.5);
        AssertSame(Excerpt(1, from: 2.6), Listen(0.2));

        _mixer.IsPaused = true;
        Listen(0.1);
        // Stopped while paused, the music must keep its fade for later: it is still heard after
        // the pause ends and is silent 0.9 seconds on.
        _mixer.StopMusic();
        Assert.Equal(0, Listen(2).Peak);
        _mixer.IsPaused = false;
        Listen(0.3);
        Assert.True(Listen(0.6).Peak > 0.01);
        Assert.Equal(0, Listen(0.5).Peak);
    }

    [Fact]
    public void MusicLoopsToTheSample()
    {
        string path = Sound("BUTTON_DOWN").Clips[0].Path;
        _mixer.PlayMusic(Theme with { Layers = [new(path, 1, 1)] });
        float[] once = OggReader.ReadAll(path);
        // Ten copies end to end are the model, so one sample lost or added at a seam would shift
        // what follows.
        AssertSame(new Wave([.. Enumerable.Repeat(once, 10).SelectMany(samples => samples)]), Listen(2));
    }

    [Fact]
    public void ABrokenRecordingIsReportedOnceAndTheRestPlaysOn()
    {
        _mixer.PlayMusic(Theme with { Layers = [new("nowhere.ogg", 1, 1)] });
        _mixer.Play(new SoundEvent("broken", "", [new SoundClip("broken", "nowhere.ogg")]));
        _mixer.Play(Sound("BUTTON_DOWN"));
        // Two requests name the missing recording, so two calls throw. Listen decodes again
        // afterwards and would fail if either were reported a third time.
        Assert.Throws<FileNotFoundException>(() => _mixer.DecodeAhead());
        Assert.Throws<FileNotFoundException>(() => _mixer.DecodeAhead());
        AssertSame(Recording(Sound("BUTTON_DOWN")), Listen(0.2));
    }

    static SoundEvent Sound(string id) => SoundBanks.Sounds.Single(sound => sound.Id == id);

    static Wave Recording(SoundEvent sound) => new Wave(OggReader.ReadAll(sound.Clips[0].Path)) * sound.Volume;

    /// <summary>
    /// Reads the layers from their start, cuts off what lies before the wanted time and blends the
    /// second that remains.
    /// </summary>
    static Wave Excerpt(float mode, double from) => Recorder.Blend(Theme, Theme.Layers.Select(layer =>
    {
        using var ogg = new OggReader(layer.Path);
        var samples = new float[2 * Wave.FramesIn(from + 1)];
        ogg.Read(samples);
        return new Wave(samples[(2 * Wave.FramesIn(from))..]);
    }), mode);

    /// <summary>
    /// Measures one pitch in the left channel by turning the samples against a wave of that
    /// frequency. Key 69 is 440 Hz, so key 60 is about 261.6 Hz. The sum grows with length, so
    /// compare only keys of the same wave.
    /// </summary>
    static double Strength(Wave wave, int key)
    {
        double turn = Math.Tau * 440 * Math.Pow(2, (key - 69) / 12.0) / Wave.Rate;
        return Enumerable.Range(0, wave.Frames)
            .Aggregate(Complex.Zero, (sum, i) => sum + Complex.FromPolarCoordinates(wave.Samples[2 * i], turn * i)).Magnitude;
    }

    /// <summary>
    /// Zip stops at the shorter wave, so a longer model is fine.
    /// </summary>
    static void AssertSame(Wave expected, Wave heard) =>
        Assert.InRange(heard.Samples.Zip(expected.Samples, (a, b) => Math.Abs(a - b)).Max(), 0, 0.002f);

    Wave Listen(double seconds)
    {
        var samples = new float[2 * Wave.FramesIn(seconds)];
        for (int at = 0; at < samples.Length; at += DeviceSamples)
        {
            // Decoding is finished before each block is mixed, so the result does not depend on
            // timing.
            while (_mixer.DecodeAhead())
            {
            }
            _mixer.Mix(samples.AsSpan(at, DeviceSamples));
        }
        return new Wave(samples);
    }
}
