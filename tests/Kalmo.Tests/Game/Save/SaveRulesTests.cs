/*
 * Checks the rules for changing and merging save data: ranges of coins, stock and lives, the order
 * of results, the best of two runs, reward days, play time and the hard reset. Tests on Save start
 * from a new save with 500 coins and use a restart where the change must also reach the file. The
 * merge tests mostly build single records and call MergeWith on them directly; its answer says
 * whether a change was made.
 */
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class SaveRulesTests : SaveTest
{
    [Fact]
    public void CoinsAndStockStayInTheirRanges()
    {
        Assert.False(Save.UseCoin(501));
        Assert.True(Save.UseCoin(500));
        // The balance is 0 by now, yet spending nothing is still refused.
        Assert.False(Save.UseCoin(0));
        Save.AddCoin(5);
        // 5 plus int.MaxValue does not fit in an int, so the cap of 999,999 has to hold without
        // the sum wrapping to a negative number.
        Save.AddCoin(int.MaxValue);
        Assert.Equal("999,999", Save.GetCoinAsString());
        Save.ReduceCoin(2_000_000);
        Assert.Equal(0, Save.GetCoin());

        Save.AddPowerup(EPowerup.HINT, 95);
        Save.DeductPowerup(EPowerup.AUTO_COUNT, 11);
        // 10 hints plus 95 stop at 99, and 10 auto counts less 11 stop at 0. ALL has no stock of
        // its own, which is answered with -1.
        Assert.Equal([99, 0, -1], new[] { EPowerup.HINT, EPowerup.AUTO_COUNT, EPowerup.ALL }.Select(Save.GetPowerupCount));
    }

    // A change that would pass ten lives, or take the maximum below zero, is refused; one that is made is saved.
    [Theory]
    [InlineData(9u, 1, 6u, 10u)]
    [InlineData(10u, 1, 5u, 10u)]
    [InlineData(3u, -5, 5u, 3u)]
    [InlineData(3u, -2, 3u, 1u)]
    public void TheMostLivesGrowUpToTen(uint most, int change, uint lives, uint mostAfter)
    {
        (Save.lifeData.remainingLiveCount, Save.lifeData.maxLifeCount) = (5, most);
        // Writes the starting values, so that a refused change still finds them after the restart.
        Save.Save();

        // The change goes to both numbers: with 5 lives and a maximum of 3, -2 gives 3 lives and a
        // maximum of 1. Refused changes leave both alone.
        Save.IncreaseMaxLifeCount(change);
        Run.KillAndRestart();

        Assert.Equal((lives, mostAfter), (Save.lifeData.remainingLiveCount, Save.maxLifeCount));
    }

    /// <summary>
    /// Winning 4, 1 and 2 leaves a gap at 3, so progress is 2. Winning 2 and 3 without level 1
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 2 }, 3)]
    [InlineData(new[] { 4, 1, 2 }, 2)]
    [InlineData(new[] { 2, 3 }, 0)]
    public void ResultsStaySortedAndProgressEndsAtTheFirstGap(int[] won, int latest)
    {
        foreach (var level in won)
            Save.AddClassicResult(Result(level));

        // Distinct is needed because winning a level again updates its entry and does not add a
        // second one.
        Assert.Equal(won.Distinct().Order(), Save.resultList.Select(result => result.mapID));
        Assert.Equal(latest, Save.GetLatestCompletedMapID());
    }

    [Fact]
    public void TheBestResultTakesEachValueFromTheBetterRun()
    {
        var now = new Json_ResultData(3, 600, new StarData(moveTotal: 20), hasAutoCount: false);

        Assert.Equal("ResultData 3 700 STAR_THREE GOLD", now.GenerateBestResult(Result(3, 700, 3)).ToString());
        // GenerateBestResult answers a new result, and the one it is called on must stay as it
        // was.
        Assert.Equal("ResultData 3 600 STAR_ONE GOLD", now.ToString());
    }

    // A local result of 900 points and two stars against the cloud's; an older bronze or silver counts as a gold.
    [Theory]
    [InlineData(EMedalResult.NONE, 1000, 1, EMedalResult.GOLD, "1000 STAR_TWO GOLD", true)]
    [InlineData(EMedalResult.NONE, 800, 1, EMedalResult.SILVER, "900 STAR_TWO GOLD", true)]
    [InlineData(EMedalResult.NONE, 800, 1, EMedalResult.NONE, "900 STAR_TWO NONE", false)]
    [InlineData(EMedalResult.GOLD, 700, 1, EMedalResult.NONE, "900 STAR_TWO GOLD", false)]
    [InlineData(EMedalResult.GOLD, 800, 3, EMedalResult.BRONZE, "900 STAR_THREE GOLD", true)]
    [InlineData(EMedalResult.GOLD, 800, 1, EMedalResult.SILVER, "900 STAR_TWO GOLD", true)]
    public void AResultMergeKeepsTheBestOfBoth(EMedalResult local, int score, int stars, EMedalResult medal, string merged, bool changed)
    {
        var result = Result(4, 900, 2, local);

        // The tuple is evaluated from left to right, so ToString shows the state after the merge.
        // The answer can be true although the text is unchanged, as for a local gold against a
        // silver with fewer points and stars.
        Assert.Equal((changed, "ResultData 4 " + merged), (result.MergeWith(Result(4, score, stars, medal)), result.ToString()));
    }

    [Fact]
    public void EachTimerOfALifeTextIsReadOnItsOwn()
    {
        Run.ExpectError("Failed to parse Minute Data from: Minute5");
        var lives = new Json_LifeData(10);

        Assert.False(lives.SetFromString_v1("LifeData!7!10!06/09/2025 21:30:05!Hour@0,Minute5,Second@10!Hour@1,Minute@0,Second@0"));
        // The answer is false for the broken minute, but the lives, the second of the same timer
        // and the whole other timer have still been taken over.
        Assert.Equal((7u, 10, 1), (lives.remainingLiveCount, lives.remainingRegenTimer.second, lives.remainingInfiniteTimer.hour));
    }

    [Fact]
    public void TheRewardWeekIsEmptiedAfterItsSeventhDay()
    {
        var data = Veteran();
        // The veteran starts on day 1, so five steps lead to day 6, the last one. The sixth step
        // goes back to day 0 and empties the week.
        for (var day = 1; day < 6; day++)
            data.SetDailyRewardClaimDayToNextDay();
        Assert.NotEmpty(data.dailyRewardWeekData.dailyRewardDayDatas);

        data.SetDailyRewardClaimDayToNextDay();
        Assert.Equal((0, 0), (data.dailyRewardData.day, data.dailyRewardWeekData.dailyRewardDayDatas.Length));
    }

    [Fact]
    public void PlayTimeIsCountedOnceAndNeverBackwards()
    {
        // Reading the property is what counts the time since the previous read, so this read sets
        // the starting point.
        _ = Save.TotalPlayedTime;
        Run.Wall.Advance(TimeSpan.FromMinutes(3));
        _ = Save.TotalPlayedTime;
        Run.Wall.Advance(TimeSpan.FromHours(-1));

        // This third read may neither add the three minutes again nor take off the hour by which
        // the clock went back.
        Assert.Equal(TimeSpan.FromMinutes(3), Save.TotalPlayedTime);
    }

    [Fact]
    public void AHardResetKeepsOnlySettingsAndUnlockedButtons()
    {
        Veteran().Save();
        var oldID = Save.playerID;
        // Not saved here, so the setting survives the restart only because HardResetData writes
        // the file.
        Save.hasMusic = false;

        Save.HardResetData();
        Run.KillAndRestart();

        Assert.Equal((500, 0, 10u, 0), (Save.GetCoin(), Save.resultList.Count, Save.lifeData.remainingLiveCount, Save.HasClaimedStarReward()));
        // The eraser loses its stock but stays unlocked.
        Assert.Equal((0, true, false), (Save.GetPowerupCount(EPowerup.ERASER), Save.IsPowerupUnlocked(EPowerup.ERASER), Save.hasMusic));
        Assert.NotEqual(oldID, Save.playerID);
    }

    [Fact]
    public void ARecordTakesTheOtherCopyOnlyWhenThatIsStrictlyLater()
    {
        var at = new DateTime(2025, 6, 9, 12, 0, 0);
        var lives = new Json_LifeData(7) { maxLifeCount = 5, lastClosedTime = at };
        var coins = new Json_ClaimFreeCoinData(1) { lastClaimTime = at };
        var tickets = new Json_EventTicketData(2) { lastClosedTime = at };

        // Equal times keep the local copy, but a maximum other than ten is still mended.
        Assert.Equal((true, false, false), (lives.MergeWith(new(3) { lastClosedTime = at }),
            coins.MergeWith(new Json_ClaimFreeCoinData(0) { lastClaimTime = at }), tickets.MergeWith(new(4) { lastClosedTime = at })));
        Assert.Equal((7u, 10u, 1, 2u), (lives.remainingLiveCount, lives.maxLifeCount, coins.remainingClaimCount, tickets.remainingTicketCount));

        // One second is enough for the other copy to win. It wins even where it holds less: 3
        // lives replace 7, and 0 free coins replace 1.
        var later = at.AddSeconds(1);
        Assert.Equal((true, true, true), (lives.MergeWith(new(3) { lastClosedTime = later }),
            coins.MergeWith(new Json_ClaimFreeCoinData(0) { lastClaimTime = later }), tickets.MergeWith(new(4) { lastClosedTime = later })));
        Assert.Equal((3u, 0, 4u), (lives.remainingLiveCount, coins.remainingClaimCount, tickets.remainingTicketCount));
    }

    [Fact]
    public void RetiredRecordsReadWriteAndMerge()
    {
        const string Set = "DailyRewardSetData/DailyRewardIndividualData POWERUP_HINT 2!DailyRewardIndividualData IN_GAME_CURRENCY 50!";
        Assert.Equal(Set, new DailyRewardSetData(Set).ToString());

        var (mine, other) = (new Json_TimeAttackData(), new Json_TimeAttackData());
        mine.SetFromString("TimeAttackData/5/100/1,");
        other.SetFromString("TimeAttackData/9/50/CLEAR_ALL_STAGES,1,");
        // The first merge adds the missing entry to the set, so the second finds nothing new and
        // answers false.
        Assert.Equal((true, false), (mine.MergeWith(other), mine.MergeWith(other)));
        // The record keeps its own 5 and 100 against 9 and 50. CLEAR_ALL_STAGES is read by name
        // but written as its number, 10.
        Assert.Equal("TimeAttackData/5/100/1,10,", mine.ToString());

        var result = new ResultData(7, 1500, new StarData(1000, 2000, 3000, true), hasAutoCount: false);
        Assert.True(result.isBronzeMedal);
        Assert.True(result.MergeWith(new ResultData("ResultData 7 800 2 2")));
        // The points stay at 1500, while two stars and the silver come from the other result. Here
        // a silver stays a silver, unlike in Json_ResultData, where it becomes a gold.
        Assert.Equal("ResultData 7 1500 STAR_TWO SILVER", result.ToString());
    }
}
