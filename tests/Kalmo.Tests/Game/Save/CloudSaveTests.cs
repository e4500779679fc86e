/*
 * Checks the text form of a save and the merging of a cloud copy into the local save. Text is one
 * complete save as it is written out, and most tests replace a part of it and hand the result to
 * Merge, which encodes it as UTF-8 for MergeWithCloudData. They then read the outcome from Save,
 * sometimes after a restart to see what reached the file. A merge that answers false has to leave
 * memory and file as they were, while one that answers true may still skip or clamp single values.
 */
using System.Globalization;
using System.Text;
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class CloudSaveTests : SaveTest
{
    /// <summary>
    /// Kept apart from Text so that TheFirstLayoutHasNoFreeLives can cut out exactly this record.
    /// The last two numbers are the remaining claims and the remaining popups.
    /// </summary>
    const string Energy = "#WatchAdGetEnergyData,06/09/2025 18:00:00,2,1";

    /// <summary>
    /// ToString has to give this back character for character, so the order of the fields, the
    /// order inside PowerupDict and the trailing commas all matter. A PowerupDict entry is a
    /// number, a stock and whether it is unlocked.
    /// </summary>
    const string Text = "KALMO_v2#mapID 2#coin 1234#removedChangeSceneAd True#canRewardCompensation False"
        + "#LifeData!7!10!06/09/2025 21:30:05!Hour@0,Minute@5,Second@10!Hour@1,Minute@0,Second@0"
        + "#DailyRewardData,False,06/09/2025 08:00:00,3#ClaimFreeCoinData,06/09/2025 09:00:00,0"
        + "#EventTicketData!4!06/09/2025 21:30:05!Hour@0,Minute@1,Second@2###WatchAdGetHintData,06/09/2025 10:00:00,1" + Energy
        + "#PowerupDict@2 1 True,1 0 False,5 0 False,4 0 False,3 4 False,7 20 False,6 9 True,8 10 False,"
        + "#ClassicResultDatas@ResultData 1 1000 STAR_ONE GOLD,ResultData 2 700 STAR_THREE NONE,#CompletedTutorialSet@52,1,"
        + "#DailyRewardWeekData@DailyRewardDayData POWERUP_HINT 2,#ClaimedStarRewardSet@1,2,"
        + "#HardResetedData True#playerID cloud#90000.5";

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void TheTextReadsBackTheSameInEveryCulture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma and dates with dots, and Turkish has its own casing of the
        // letter i, so reading or writing by the current culture would show up here.
        CultureInfo.CurrentCulture = new(culture);
        try
        {
            var data = SaveData_V3.FromString(Text);
            // The month comes first: 06/09/2025 is 9 June, not 6 September.
            Assert.Equal(new DateTime(2025, 6, 9, 21, 30, 5), data.lifeData.lastClosedTime);
            Assert.Equal(Text, data.ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ANewSaveWritesEachFieldInItsPlace()
    {
        // Both values are taken before the clock moves, because the free coin record carries the
        // time at which the save was created.
        var (id, now) = (Save.playerID, Clock.Now.ToString(CultureInfo.InvariantCulture));
        // The 90 seconds come out as the 90000 milliseconds of play time at the end of the
        // expected text.
        Run.Wall.Advance(TimeSpan.FromSeconds(90));
        const string Never = "01/01/0001 00:00:00", Zero = "Hour@0,Minute@0,Second@0";

        Assert.Equal($"KALMO_v2#mapID 1#coin 500#removedChangeSceneAd False#canRewardCompensation False"
            + $"#LifeData!10!10!{Never}!{Zero}!{Zero}#DailyRewardData,True,{Never},0#ClaimFreeCoinData,{now},1"
            + $"#EventTicketData!5!{Never}!{Zero}###WatchAdGetHintData,{Never},3#WatchAdGetEnergyData,{Never},5,2"
            + "#PowerupDict@2 0 False,1 0 False,5 0 False,4 0 False,3 0 False,7 0 False,6 10 False,8 10 False,"
            + $"#ClassicResultDatas@#CompletedTutorialSet@#DailyRewardWeekData@#ClaimedStarRewardSet@#HardResetedData True#playerID {id}#90000",
            Save.ToString());
    }

    [Fact]
    public void TheFirstLayoutHasNoFreeLives()
    {
        // A version 1 text has no energy record, so the test removes it along with changing the
        // version. The record then gets its starting values, 5 claims and 2 popups, and the save
        // is written back as version 2.
        var data = SaveData_V3.FromString(Text.Replace("_v2", "_v1").Replace(Energy, ""));

        Assert.Equal(Text.Replace(Energy, "#WatchAdGetEnergyData,01/01/0001 00:00:00,5,2"), data.ToString());
    }

    [Fact]
    public void ACopyThatIsFurtherOnGivesCoinsAndStockAndEachResultKeepsItsBest()
    {
        // With only level 1 won here, the cloud copy with levels 1 and 2 is further on. Level 1
        // then takes 1000 points from the cloud and keeps its two stars from this result.
        Save.AddClassicResult(Result(1, 900, 2));
        Save.AddCompletedTutorial(ECompletedTutorial.BAT);

        Assert.True(Merge(Text));
        // The restart makes the checks below read what the merge wrote to the file, not what it
        // left in memory.
        Run.KillAndRestart();

        Assert.Equal(("cloud", 1234, 2, 3), (Save.playerID, Save.GetCoin(), Save.previousLatestCompletedMapID, Save.lastUnlockMapID));
        Assert.Equal("ResultData 1 1000 STAR_TWO GOLD", Save.GetClassicResultByID(1)!.ToString());
        Assert.Equal((20, true), (Save.GetPowerupCount(EPowerup.BOMB_MAKER), Save.IsPowerupUnlocked(EPowerup.RAINBOW)));
        // The tutorials are joined: two from the cloud and the local BAT make 3.
        // HasClaimedStarReward answers a count, not a yes or no.
        Assert.Equal((3, 2, 7u), (Save.completedTutorialSet.Count, Save.HasClaimedStarReward(), Save.lifeData.remainingLiveCount));
        // The local free coin is the later one, and reminders are never taken from the cloud.
        Assert.Equal((1, 2, 2),
            (Save.claimFreeCoinData.remainingClaimCount, Save.watchAdGetEnergyData.remainingClaimCount, Save.watchAdGetEnergyData.remainingPopupCount));
    }

    [Fact]
    public void ACopyThatIsNoFurtherOnLeavesCoinsAndStockAndLaterRecords()
    {
        // Level 2 is also where the cloud copy ends, and a tie counts as no further on, so the
        // coins and the stock stay local.
        Veteran(levels: 2).Save();

        Assert.True(Merge(Text));

        Assert.Equal((12345, 0), (Save.GetCoin(), Save.GetPowerupCount(EPowerup.BOMB_MAKER)));
        Assert.Equal((1, 2), (Save.dailyRewardData.day, Save.lifeData.remainingInfiniteTimer.hour));
    }

    [Fact]
    public void StrayValuesAreClampedSkippedOrLeftLocal()
    {
        Run.ExpectError("Failed to parse ResultData from: ResultData 9 1");
        Run.ExpectError("Failed To parse ");
        var id = Save.playerID;

        // Coins come down to 999999, day 44 to 6, and a stock of 1 comes up to 3. The short result
        // is skipped while its neighbours are read, and the two renamed keys and the huge play
        // time leave the local values standing.
        Assert.True(Merge(Text.Replace("coin 1234", "coin 5000000").Replace(":00,3#", ":00,44#").Replace("7 20 False", "7 1 False")
            .Replace("Datas@", "Datas@ResultData 9 1,").Replace("HardReseted", "HardRe?").Replace("playerID", "?").Replace("90000.5", "1e300")));

        Assert.Equal((999999, 6, 3), (Save.GetCoin(), Save.dailyRewardData.day, Save.GetPowerupCount(EPowerup.BOMB_MAKER)));
        Assert.Equal((2, 2), (Save.resultList.Count, Save.GetLatestCompletedMapID()));
        Assert.Equal((true, id, TimeSpan.Zero), (Save.hardResetedData, Save.playerID, Save.TotalPlayedTime));
    }

    // A week of more than seven days is not taken, and star rewards only come from a copy that has claimed more of them.
    [Theory]
    [InlineData(8, new[] { 1, 2, 3 }, "4,5,", 2, 3)]
    [InlineData(7, new[] { 1, 2, 3 }, "1,4,5,6,", 7, 6)]
    [InlineData(0, new int[0], "4,5,", 0, 2)]
    public void TheWeekAndTheStarRewardsAreTakenOnlyWithinTheirLimits(int cloudDays, int[] localStars, string cloudStars, int days, int stars)
    {
        // The local week has two days. Eight cloud days are refused and leave 2, while seven or
        // none replace it.
        Save.SetDailyRewardWeekData(new() { dailyRewardDayDatas = [new(EReward.IN_GAME_CURRENCY, 50), new(EReward.POWERUP_HINT, 2)] });
        foreach (var star in localStars)
            Save.AddClaimedStarReward((EStarReward)star);
        var week = string.Concat(Enumerable.Repeat("DailyRewardDayData POWERUP_MOVER 1,", cloudDays));

        Assert.True(Merge(Text.Replace("@DailyRewardDayData POWERUP_HINT 2,", "@" + week).Replace("RewardSet@1,2,", "RewardSet@" + cloudStars)));
        // Star rewards are joined once the cloud has more: 1,2,3 with 1,4,5,6 gives 6, but 4,5
        // against three local ones leaves 3.
        Assert.Equal((days, stars), (Save.dailyRewardWeekData.dailyRewardDayDatas.Length, Save.HasClaimedStarReward()));
    }

    /// <summary>
    /// One broken part is enough to refuse the whole text. The 99 matters because enum parsing
    /// accepts any number, so the value itself has to be checked as well.
    /// </summary>
    [Theory]
    [InlineData("KALMO_v2", "something else")]
    [InlineData("KALMO_v2", "KALMO_v3")]
    [InlineData("#playerID cloud", "")]
    [InlineData("coin 1234", "coin lots")]
    [InlineData("coin 1234", "cion 1234")]
    [InlineData("STAR_ONE", "99")]
    [InlineData("PowerupDict", "PowerDict")]
    [InlineData("7 20 False", "7 20")]
    [InlineData("Minute@5", "Minute5")]
    [InlineData("HardResetedData True", "HardResetedData Tr")]
    public void AForeignNewerOrMalformedTextIsAFailedSync(string part, string replacement)
    {
        Run.ExpectError("");
        Save.SetDirty(false);
        // The bytes are turned into hex because a tuple compares arrays by reference, not by
        // content. The false is the dirty flag that must still be unset afterwards.
        var before = (Save.ToString(), false, Convert.ToHexString(File.ReadAllBytes(SaveData_V3.FILEPATH)));

        Assert.False(Merge(Text.Replace(part, replacement)));
        Assert.Equal(before, (Save.ToString(), Save.isDirty, Convert.ToHexString(File.ReadAllBytes(SaveData_V3.FILEPATH))));
    }

    [Fact]
    public void NoMutatedTextCostsProgressOrSpoilsTheSave()
    {
        Run.ExpectError("");
        Veteran().Save();
        // The fixed seed repeats the same mutations in each run, so a failure can be reproduced.
        var (random, original) = (new Random(2), Encoding.UTF8.GetBytes(Text));
        // These are mostly the separators and digits of the layout, so that many mutations hit its
        // structure. 0xFF can't occur in valid UTF-8.
        byte[] alphabet = [.. "#@,! -.019eTN"u8, 0, 0xFF];
        for (var i = 0; i < 2000; i++)
        {
            var before = Save.ToString();
            // Accepted merges pile up in the same Save over the rounds, so only a refused one can
            // be compared exactly. For the others the limits below must hold.
            if (!Save.MergeWithCloudData(Mutate(original, random, alphabet)))
                Assert.Equal(before, Save.ToString());

            Assert.True(Save.hardResetedData && Save.GetLatestCompletedMapID() >= 5 && Save.goldMedalCount >= 5);
            Assert.InRange(Save.dailyRewardData.day, 0, 6);
        }

        Run.KillAndRestart();
        // Coins come only from a copy that is further on, so the veteran's amount has to outlast
        // all the rounds.
        Assert.Equal(12345, Save.GetCoin());
        Assert.True(Save.MergeWithCloudData(Save.ToBytes()));
    }

    static bool Merge(string text) => Save.MergeWithCloudData(Encoding.UTF8.GetBytes(text));
}
