using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The bats of the bat level as it is played, through a restart that rebuilds them.</summary>
public sealed class BatLevelTests
{
    const int BatLevel = 150;

    [Fact]
    public void TheBatsOfTheLevelDrainABallAgainAfterARestartInMidFlightThatLeavesNothingClaimed()
    {
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        // The bats are watched at play, past the level's tutorial, finished before, which is not played again.
        var save = SaveDataHandler.GetInstance();
        save.AddCompletedTutorial(SO_AnimatedTutorial.GetInstance().GetTutorialTypeByMapID(BatLevel));
        save.canRepeatTutorial = false;
        save.Save();
        var level = game.PlayFromMenu(BatLevel);
        game.PlayThroughTutorial();
        for (var round = 0; round < 2; round++)
        {
            var bats = Scene.FindAll<Bat>();
            Assert.Equal(2, bats.Count);
            Link(level);
            game.WaitUntil(() => bats.Any(bat => bat.actionState == Bat.EBatActionState.IS_SUCKING), 8);
            var bat = bats.First(bat => bat.actionState == Bat.EBatActionState.IS_SUCKING);
            var prey = bat.m_targetBall!;
            game.WaitUntil(() => bat.actionState == Bat.EBatActionState.AT_HANDLE, 5);
            Assert.Equal(EColor.COLORLESS, prey.colorType);
            if (round == 1)
                break;

            // The bats are off again at the next turn's end, and the level restarts under them.
            game.WaitUntil(() => TouchHandler.GetInstance().TouchEnabled, 10);
            Link(level);
            game.WaitUntil(() => bats.Any(bat => bat.actionState == Bat.EBatActionState.FLYING_TO_TARGET && bat.m_targetBall != null), 8);
            level.EvaluateRestartButtonCallback(restart => restart());
            game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
            game.Seconds(0.5);
            game.TapButton("Play");
            game.PlayThroughTutorial();
            Assert.All(bats, old => Assert.True(old.gameObject.IsDestroyed));
            Assert.Equal(0, BallHandler.GetInstance().globalTargetCount);
        }
    }

    // Two numbered balls of the board whose sum ends in 0, released as one link.
    static void Link(ClassicGameHandler level)
    {
        var balls = BallHandler.GetInstance();
        var numbered = balls.activeBallList.OfType<BallNumeric>().Where(ball => !ball.isInKillList && !balls.IsTargeted(ball)).ToList();
        var pair = numbered.SelectMany(a => numbered.Where(b => b != a && (a.currentNumber + b.currentNumber) % 10 == level.LastDigit
            && a.currentNumber + b.currentNumber >= 10).Select(b => (a, b))).First();
        EventManager.AddEvent(new EventTouch_MatchLinkable([pair.a, pair.b], false));
    }
}
