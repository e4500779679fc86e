/*
 * Checks which analytics events reach the kept file and with which parameters. Start puts a
 * FirebaseAnalyticHandler into an empty game, on an AnalyticsFile of the test's choosing when one
 * is given. The tests let frames pass so that the handler can get ready, call its Log methods, and
 * read the result back through AnalyticsEvents.
 */
using Kalmo.Workbench;
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class AnalyticsTests
{
    static (Playtest Game, FirebaseAnalyticHandler Handler) Start(AnalyticsFile? file = null)
    {
        var game = Playtest.Empty();
        // The file has to be in use before the handler enters the scene, or the handler could
        // start on another one.
        if (file is not null)
            Analytics.Use(file);
        var handler = new FirebaseAnalyticHandler();
        Scene.Add(new SceneObject("Analytics").With(handler));
        return (game, handler);
    }

    [Fact]
    public void EventsBeforeTheAnalyticsAreReadyOrWhileTheyAreOffAreDropped()
    {
        var file = new AnalyticsFile { IsStalled = true };
        var (game, handler) = Start(file);
        using var _ = game;
        game.Frames(2);
        handler.LogRateUsButton(true);
        file.IsStalled = false;
        game.Frames(1);
        handler.LogRateUsButton(false);
        handler.LogCreditsQuestion(true, false);
        // The switch is static, so it is turned on again below; left off, it would drop the later
        // events of this test too.
        GameData.ENABLE_FIREBASE_ANALYTIC = false;
        handler.LogAdRewards(EAdReward.COIN_4X);
        GameData.ENABLE_FIREBASE_ANALYTIC = true;
        handler.LogAdRewards(EAdReward.COIN_2X);
        handler.LogSpendVirtualCurrency(EVirtualCurrencyType.NONE, EVirtualCurrencyItemType.FREE_ENERGY);
        handler.LogEnergyUsedUp();

        var kept = AnalyticsEvents.Kept();
        Assert.Equal(["rate_us_clicked", "credits_question", "ad_reward_get", "in_game_spend_virtual_currency", "energy_finished"],
            kept.Select(entry => entry.Name));
        // The value 0 belongs to the second call, the one with false, so the first one was dropped
        // during the stall and not delivered late.
        Assert.Equal(0, (int)kept[0].Parameters["Rate_Us"]!);
        Assert.Equal((1, 0), ((int)kept[1].Parameters["question_1"]!, (int)kept[1].Parameters["question_2"]!));
        Assert.Equal(3, (int)kept[2].Parameters["Ad_Reward_Type"]!);
        Assert.Equal((99, 52), ((int)kept[3].Parameters["Virtual_Currency_Type"]!, (int)kept[3].Parameters["Item_Type"]!));
        Assert.Equal(["TIme"], kept[4].Parameters.Select(parameter => parameter.Key));
    }

    [Fact]
    public void AnalyticsThatAreNotAvailableKeepNothingForTheScene()
    {
        var (game, handler) = Start(new AnalyticsFile { Status = 2 });
        using var _ = game;
        game.Frames(2);
        Assert.False(handler.m_hasInit);
        handler.LogRateUsButton(true);
        Assert.Empty(AnalyticsEvents.Kept());
    }

    [Fact]
    public void TheLevelEventHasItsSeventeenParametersAndLeavesTheHintAndRainbowOutOfTheNoPowerupWin()
    {
        var (game, handler) = Start();
        using var _ = game;
        game.Frames(2);
        handler.InitClassic(null!);
        handler.StartStopwatch();
        handler.UpdateUsedPowerupDict(EPowerup.HINT);
        handler.UpdateUsedPowerupDict(EPowerup.RAINBOW);
        handler.UpdateUsedPowerupDict(EPowerup.HINT);
        game.Seconds(2);
        handler.LogClassicGameInfo(7, 3, true, false, true, EFirebaseClassicEndState.WIN, EFirebaseClassicExitState.NONE, 1, true);
        handler.InitClassic(null!);
        handler.UpdateUsedPowerupDict(EPowerup.SHUFFLE);
        handler.LogClassicGameInfo(7, 0, false, true, false, EFirebaseClassicEndState.WIN, EFirebaseClassicExitState.NONE, 0, true);
        handler.UpdateUsedPowerupDict(EPowerup.ERASER);
        // The restart clears the eraser counted just before, which is why the third report has 0
        // under E.
        handler.OnRestartLevel();
        handler.LogClassicGameInfo(7, 0, false, false, false, EFirebaseClassicEndState.NONE, EFirebaseClassicExitState.RESTART, 0, false);

        var reports = AnalyticsEvents.Of("Classic_Level").ToList();
        Assert.Equal(
            ["Player_ID", "Level_ID", "First_Time", "Win_State", "Exit_State", "Played_Time", "Moves_Left", "Used_AutoCount",
             "Continue_With_Extra_Moves", "C", "E", "M", "B", "S", "H", "No_Possible_Link", "Three_Stars_No_Powerup"],
            reports[0].Select(parameter => parameter.Key));
        // Two hints and a rainbow were used, H counts 2, and the win still stands as one without
        // power-ups; in the second report a single shuffle is enough to make that 0.
        Assert.Equal(("WIN", 2, 1, 1), ((string?)reports[0]["Win_State"], (int)reports[0]["H"]!, (int)reports[0]["Three_Stars_No_Powerup"]!, (int)reports[0]["First_Time"]!));
        Assert.InRange((double)reports[0]["Played_Time"]!, 1.95, 2.05);
        Assert.Equal((1, 0), ((int)reports[1]["S"]!, (int)reports[1]["Three_Stars_No_Powerup"]!));
        Assert.Equal((0, "RESTART"), ((int)reports[2]["E"]!, (string?)reports[2]["Exit_State"]));
    }

    [Fact]
    public void TheFileNeverGrowsPastItsCapAndKeepsTheNewestEvents()
    {
        var file = new AnalyticsFile { MostBytes = 4096 };
        var (game, handler) = Start(file);
        using var _ = game;
        game.Frames(2);
        // Far more than fits: 4096 bytes over 300 events would leave about 13 bytes each, less
        // than a line needs with its event name and keys.
        for (var i = 0; i < 300; i++)
            handler.LogAdRewards((EAdReward)(i % 5));
        handler.LogRateUsButton(true);
        Assert.InRange(new FileInfo(AnalyticsFile.PATH).Length, 1, 4096);
        // Kept parses each line as JSON, so a line cut in half by the trimming would fail here.
        var kept = AnalyticsEvents.Kept();
        Assert.True(kept.Count > 10);
        Assert.Equal("rate_us_clicked", kept[^1].Name);
    }
}
