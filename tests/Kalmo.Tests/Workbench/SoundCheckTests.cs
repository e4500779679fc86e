/*
 * Feeds SoundCheck synthetic waves, sets of names and file sizes, and compares the faults it
 * reports. The tests mostly start from input that passes and then spoil one property, so that the
 * reported fault can be tied to that change. Hum supplies a steady tone already at the music's
 * loudness.
 */
using Kalmo.Workbench;
using QZ;

namespace Kalmo.Tests.Workbench;

public sealed class SoundCheckTests
{
    [Fact]
    public void FaultyEffectsAreNamed()
    {
        var pop = Ingredients.Pop("C4", "C5", 0.2);
        Assert.Empty(SoundCheck.OfEffect(pop));
        Assert.Contains("loudness", Assert.Single(SoundCheck.OfEffect(pop * 0)));
        Assert.Contains("clips", SoundCheck.OfEffect(pop * 5));
        // The hum has no fade, so it stops while still at full swing.
        Assert.Contains("cut off", Assert.Single(SoundCheck.OfEffect(Hum(0.2).PeakingAt(Loudness.OfEffects))));
    }

    [Fact]
    public void FaultyLoopsAreNamed()
    {
        Assert.Equal(["lasts only 2 s"], SoundCheck.OfLoop(Hum(2)));
        // At 200 Hz, 2 s holds 400 whole cycles and the end meets the start; 2.001 s adds a fifth
        // of a cycle, which leaves a step at the joint.
        Assert.Contains("jumps at the loop's joint", SoundCheck.OfLoop(Hum(2.001)));
        Assert.Contains("loudness", Assert.Single(SoundCheck.OfLoop(Hum(90).Db(-5))));
        Assert.Contains("clips", SoundCheck.OfLoop(Hum(90).Db(25)));
    }

    [Fact]
    public void AnIdWithoutARecordingIsNamedAndOneThatSharesAnEventIsNot()
    {
        // CLASSIC_WIN is left out yet not reported, since CLASSIC_VICTORY's recording covers it;
        // without that one, both are named below.
        string[] all = [.. Enum.GetNames<ESound>().Except(["CLASSIC_WIN"]), .. Enum.GetNames<EMusic>()];
        Assert.Empty(SoundCheck.OfCoverage(all.ToHashSet()));
        Assert.Equal(["BUTTON_DOWN has no recording", "BRAINIAC has no recording"],
            SoundCheck.OfCoverage(all.Except(["BUTTON_DOWN", "BRAINIAC"]).ToHashSet()));
        Assert.Equal(["CLASSIC_WIN has no recording", "CLASSIC_VICTORY has no recording"],
            SoundCheck.OfCoverage(all.Except(["CLASSIC_VICTORY"]).ToHashSet()));
    }

    [Fact]
    public void EveryShippedRecordingCountsAgainstTheBudgetAndALeftoverIsNamed()
    {
        HashSet<string> played = ["Audio/music/theme.ogg"];
        Assert.Empty(SoundCheck.OfShipped(played, [("Audio/music/theme.ogg", 14_000_000)]));
        // The unplayed file still counts: 14,000,000 + 1,000,000 equals the budget, and reaching
        // it is already reported.
        Assert.Equal(["Audio/effects/pop-5.ogg is played by no sound or music", "the recordings take 15000000 bytes, over the budget of 15000000"],
            SoundCheck.OfShipped(played, [("Audio/music/theme.ogg", 14_000_000), ("Audio/effects/pop-5.ogg", 1_000_000)]));
    }

    [Fact]
    public void TheScoresHaveWholeBarsAndAShortBarIsRefused()
    {
        Assert.All([MeadowPath.Write(), LanternWaltz.Write()], score => Assert.True(score.Seconds >= 90));
        var waltz = new Score(100, eighthsPerBar: 6, swing: 0, new() { ["C"] = "C3" });
        Assert.Throws<FormatException>(() => waltz.Section(70, "C", (new Player(Instrument.Harp, Stem.Core, 0), "C4:2 E4")));
    }

    static Wave Hum(double seconds) => Wave.From(seconds, time => Math.Sin(Math.Tau * 200 * time)).Averaging(Loudness.OfMusic);
}
