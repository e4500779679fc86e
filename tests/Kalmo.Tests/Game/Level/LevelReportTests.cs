/*
 * Plays short levels in a LevelScene and reads back the analytics events they leave behind. A
 * level is ended by links, events or direct calls on its handler, and then left through its quit
 * or restart callbacks. Comparing the full list of reports catches a second report for the same
 * attempt as well as a missing one. The last test measures the play time instead.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

/// <summary>Every attempt at a level is reported once, with how it ended and where the player went.</summary>
public sealed class LevelReportTests
{
    static List<string> Reports(LevelScene level) =>
        [.. AnalyticsEvents.Of(FirebaseAnalyticHandler.EVENT_CLASSIC).Select(report => $"end={report["Win_State"]} exit={report["Exit_State"]}")];

    /// <summary>
    /// A single move with two balls cannot collect five, so the level is lost at once. The flag
    /// true makes it a loss that offers a continue. The caller owns the returned level and must
    /// dispose it.
    /// </summary>
    static LevelScene LostOnce()
    {
        var level = Start(moves: 1, ballsToCollect: 5, () => [Number(3), Number(7), Number(4), Number(6)]);
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("lost"), 10);
        level.Handler.Lose(EGameOver.NO_MORE_MOVES, true);
        return level;
    }

    [Fact]
    public void QuittingMidLevelReportsAnExitAndARestartMidLevelReportsNoLoss()
    {
        // The block disposes this level before the next one starts.
        using (var level = Start(moves: 5, ballsToCollect: 5, () => [Number(3)]))
        {
            // The callback does nothing, so the report has to come from the handler and not from
            // the way out.
            level.Handler.EvaluateQuitToMainMenuButtonCallback(_ => { });
            Assert.Equal(["end=EXIT exit=MAIN_MENU"], Reports(level));
        }
        using (var level = Start(moves: 5, ballsToCollect: 5, () => [Number(3)]))
        {
            level.Restart();
            Assert.Equal(["end=NONE exit=RESTART"], Reports(level));
        }
    }

    [Fact]
    public void ALossOfferingAContinueIsReportedOnlyWhenThePlayerGivesUp()
    {
        using var level = LostOnce();
        // Nothing is reported yet, because the player may still take the continue and play on.
        Assert.Empty(Reports(level));
        level.Handler.EvaluateQuitToMainMenuButtonCallback(_ => { });
        // A second quit must add nothing to the list.
        level.Handler.EvaluateQuitToMainMenuButtonCallback(_ => { });
        Assert.Equal(["end=LOSE exit=NONE"], Reports(level));
    }

    [Fact]
    public void TheLossAfterAContinueIsReportedOnceWhateverTheMenuLeadsTo()
    {
        using var level = LostOnce();
        EventManager.AddEvent(new EventGame_LoseContinue());
        // Emptying the moves by hand makes the evaluation below find a second loss without another
        // turn being played.
        level.Handler.moveLeft = 0;
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        level.Game.Frames(2);
        level.Handler.Lose(EGameOver.NO_MORE_MOVES, true);
        level.Handler.EvaluateQuitToMainMenuButtonCallback(_ => { });
        level.Restart();
        Assert.Equal(["end=LOSE exit=NONE"], Reports(level));
    }

    [Fact]
    public void ALossWithoutAContinueIsNotReportedAgainWhenThePlayerLeaves()
    {
        using var level = Start(moves: 5, ballsToCollect: 5, () => [Number(3)]);
        level.Handler.GameOver_NoLinkPossiblity();
        // With false there is no continue to wait for, so the loss is final and the quit below
        // must not report it again.
        level.Handler.Lose(EGameOver.NO_POSSIBLE_LINK, false);
        level.Handler.EvaluateQuitToMainMenuButtonCallback(_ => { });
        Assert.Equal(["end=LOSE exit=NONE"], Reports(level));
    }

    [Fact]
    public void AWinIsReportedWithItsStarsAndNothingAfterIt()
    {
        // Two balls are asked for and the link takes two, so the first move wins.
        using var level = Start(moves: 3, ballsToCollect: 2, () => [Number(3), Number(7)]);
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);
        // Called by hand to carry the win on to its result, which must exist before the player
        // leaves.
        level.Handler.StartSpawnWinBombs();
        level.Game.WaitUntil(() => level.Handler.m_currResult != null, 10);
        level.Handler.EvaluateQuitToMainMenuButtonCallback(_ => { });
        Assert.Equal(["end=WIN exit=NONE"], Reports(level));
        // Single fails on a second event as well as on none.
        Assert.Equal(1, (int)AnalyticsEvents.Of("Classic_Level").Single()["Three_Stars_No_Powerup"]!);
    }

    [Fact]
    public void ThePlayTimeLeavesOutPauses()
    {
        using var level = Start(moves: 5, ballsToCollect: 5, () => [Number(3)]);
        var analytics = FirebaseAnalyticHandler.GetInstance();
        // Play time may have built up while the level was starting, so only the difference is
        // judged.
        var before = analytics.playTime;
        level.Game.Seconds(1);
        EventManager.AddEvent(new EventGamePause(true));
        level.Game.Seconds(2);
        EventManager.AddEvent(new EventGamePause(false));
        level.Game.Seconds(1);
        // One second on either side of the pause makes 2; counting the pause as well would give 4.
        Assert.InRange(analytics.playTime - before, 1.9, 2.1);
    }
}
