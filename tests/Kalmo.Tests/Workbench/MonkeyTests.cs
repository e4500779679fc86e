/*
 * Runs the random player against the real game and tests the judges that look for faults in its
 * state. The first tests play whole runs from a seed, demand that no error came up and repeat them
 * to show that the seed fixes the outcome. The next two start a game themselves, one to reach a
 * level through the map and one to follow a creature through its stages. The last two start no
 * game: they compare an earlier and a later snapshot, built by the helpers at the end, and expect
 * either null or a message naming the fault.
 */
using KALMO;

namespace Kalmo.Tests.Workbench;

public sealed class MonkeyTests
{
    /// <summary>
    /// An odd seed starts from a new save and an even one from an advanced save, so 1 and 10 cover
    /// both.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void AMonkeyPlaysFromANewAndFromAnAdvancedSaveWithoutAFaultAndTheSameSeedPlaysTheSameWay(int seed)
    {
        var first = Monkey.Run(seed, 1.0);
        Assert.Null(first.Error);
        Assert.Equal(seed % 2 == 0, first.Advanced);
        // These lower bounds keep a run that stopped early or did next to nothing from passing
        // just because it met no error.
        Assert.True(first.GameSeconds >= 45);
        Assert.True(first.Actions > 20);
        Assert.True(first.WalksHome >= 1);
        // Compares the whole result of a second run, so any count that differs between the two
        // fails the test.
        Assert.Equal(first, Monkey.Run(seed, 1.0));
    }

    [Fact]
    public void AMonkeyBehindFailingServicesReachesTheOnlineScreensWithoutAFaultAndTheSameSeedFailsTheSameCalls()
    {
        var first = Monkey.Run(3, 1.5, flaky: true);
        Assert.Null(first.Error);
        // Without a failure injected and an online action taken, the missing error would prove
        // nothing about failing services.
        Assert.True(first.FailuresInjected > 0);
        Assert.True(first.OnlineActions > 0);
        Assert.Equal(first, Monkey.Run(3, 1.5, flaky: true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMonkeyFindsACreatureLevelOnTheMapAndEntersItAsAPlayerDoes(int creatureLevel)
    {
        // Assigned inside the preparation below and read after the start, so the search and the
        // final check use the same level.
        var level = 0;
        using var game = Playtest.Start(new()
        {
            Prepare = _ =>
            {
                // The map opens some way past the level, which the monkey then has to scroll back to.
                level = Monkey.CreatureLevels()[creatureLevel];
                // Forty levels won with one star are saved before the menu is used, which is what
                // moves the map on.
                var save = SaveDataHandler.GetInstance();
                for (var won = 1; won <= 40; won++)
                    save.AddClassicResult(new Json_ResultData(won, 1000, EStarResult.STAR_ONE, EMedalResult.NONE));
                save.Save();
            },
        });
        MenuScreens.WaitForTitle(game, 30);
        Assert.True(MenuScreens.TrySeekLevel(game, level, 12));
        // The scene's name alone is not enough: the handler must exist too, because the next line
        // reads the level from it.
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() != null, 8);
        Assert.Equal(level, ClassicGameHandler.GetInstance()!.mapID);
    }

    [Fact]
    public void TheWatchSeesAPupaHitThenItsButterflyHatchingAndFlyingAndThenNothing()
    {
        using var game = Playtest.Start();
        var level = game.PlayFromMenu(225);
        game.PlayThroughTutorial();
        var watch = new CreatureWatch();
        game.Seconds(3);
        // The watch must report nothing while the creatures are at rest, or the stages collected
        // below could not be put down to the hits.
        Assert.Empty(watch.Look());

        var pupa = Scene.FindAll<BallPupa>().First(found => found.gameObject.IsActive && !found.isKilled);
        List<string> seen = [];
        for (var hit = 0; hit < BallPupa.LastLayer; hit++)
        {
            // Each hit is followed by two frames and a look, so that the watch sees the pupa
            // between hits and not only after the last one.
            BallHandler.GetInstance().KillBallInstant(pupa, false, new(false, true, true, true));
            game.Frames(2);
            seen.AddRange(watch.Look().Select(action => action.What));
        }
        game.WaitUntil(() =>
        {
            // The condition also collects, so stages that pass while waiting are recorded at each
            // check until no butterfly is left.
            seen.AddRange(watch.Look().Select(action => action.What));
            return Scene.FindAll<Butterfly>().Count == 0;
        }, 5);
        // One stage may be seen in several looks; Distinct folds the repeats and keeps the order
        // in which the stages first appeared.
        Assert.Equal(["pupa hit", "butterfly hatching", "butterfly flying"], seen.Distinct());
        game.Seconds(1);
        Assert.Empty(watch.Look());
    }

    /// <summary>
    /// Sixteen minutes allow two new lives but not three, while one minute with thirty still owed
    /// allows three. A purchase excuses a jump in the count, yet the case with 61 seconds is a
    /// fault even with one.
    /// </summary>
    public static TheoryData<string, Lives, Lives, double, bool, string?> LivesCases => new()
    {
        { "a life per wait, and the wait that ran", Of(3), Of(5), 16, false, null },
        { "more than the time brings", Of(3), Of(6), 16, false, "the lives went from 3 to 6" },
        { "a clock set back brings none", Of(3), Of(4), 0, false, "the lives went from 3 to 4" },
        { "the time that the save still owes", Of(3) with { Owed = TimeSpan.FromMinutes(30) }, Of(6), 1, false, null },
        { "a purchase fills the lives", Of(3), Of(10), 0, true, null },
        { "infinite life runs down", Of(3, infinite: (2, 0, 0)), Of(3, infinite: (1, 59, 0)), 1, false, null },
        { "infinite life that grew", Of(3, infinite: (2, 0, 0)), Of(3, infinite: (2, 0, 1)), 1, false, "infinite life grew" },
        { "seconds past 59", Of(3), Of(3, regen: (0, 4, 61)), 1, true, "shows 0:04:61" },
        { "minutes below 0", Of(3), Of(3, infinite: (1, -1, 0)), 1, false, "shows 1:-01:00" },
    };

    [Theory]
    [MemberData(nameof(LivesCases))]
    public void LivesAreJudgedByTheTimeThatHasRunAndThePurchasesThatMayHaveBeenMade(string what, Lives earlier, Lives now, double minutes, bool bought, string? fault)
    {
        // The later snapshot judges itself against the earlier one; null means no fault.
        var found = now.Fault(earlier, TimeSpan.FromMinutes(minutes), bought);
        if (fault is null)
            Assert.True(found is null, $"{what}: {found}");
        else
            Assert.True(found?.Contains(fault, StringComparison.Ordinal) == true, $"{what}: {found}");
    }

    [Fact]
    public void ALostOrLowerResultASmallerPurseAndSavedLivesThatKeptTheirOldInstantAreFaults()
    {
        var stamp = new DateTime(2025, 6, 10, 12, 0, 0);
        // The baseline for the comparisons below. Each faulty snapshot is put only to the check it
        // is meant to fail, so the empty result lists in the purse and lives cases do not matter.
        var earlier = Holding([(1, EStarResult.STAR_TWO), (2, EStarResult.STAR_ONE)], 500, 3, ("5 A", stamp));
        // A better result, a new level, more coins and a count saved with its own instant lose nothing.
        var later = Holding([(1, EStarResult.STAR_THREE), (2, EStarResult.STAR_ONE), (3, EStarResult.STAR_ONE)], 600, 3, ("4 B", stamp.AddMinutes(1)));
        Assert.Null(later.LostResult(earlier));
        Assert.Null(later.LostPurse(earlier));
        Assert.Null(later.StaleLives(earlier));
        Assert.Contains("level 2 is gone", Holding([(1, EStarResult.STAR_TWO)], 500, 3, ("5 A", stamp)).LostResult(earlier));
        Assert.Contains("level 1 fell", Holding([(1, EStarResult.STAR_ONE), (2, EStarResult.STAR_ONE)], 500, 3, ("5 A", stamp)).LostResult(earlier));
        Assert.Contains("coins", Holding([], 499, 3, ("5 A", stamp)).LostPurse(earlier));
        Assert.Contains("HINT", Holding([], 500, 2, ("5 A", stamp)).LostPurse(earlier));
        // The saved text changed from "5 A" to "4 B" while its instant stayed the same, which is
        // the fault; the later snapshot above changed both.
        Assert.Contains("kept the instant", Holding([], 500, 3, ("4 B", stamp)).StaleLives(earlier));
    }

    /// <summary>
    /// Score, medal and lives are fixed so that only the stars, purse and saved lives can differ. A
    /// level may appear once, since ToDictionary throws on a duplicate key.
    /// </summary>
    static Holdings Holding((int Level, EStarResult Stars)[] results, int coins, int hints, (string, DateTime) saved) =>
        new(results.ToDictionary(result => result.Level, result => new KeptResult(result.Stars, EMedalResult.NONE, 1000)), coins,
            new Dictionary<EPowerup, int> { [EPowerup.HINT] = hints }, Of(5))
        { Saved = saved };

    /// <summary>
    /// Left out, the regeneration time is 0:07:30 and infinite life is zero, so a case names only
    /// the clock it tests.
    /// </summary>
    static Lives Of(int count, (int, int, int)? regen = null, (int, int, int)? infinite = null) =>
        new(count, 10, regen ?? (0, 7, 30), infinite ?? (0, 0, 0));
}
