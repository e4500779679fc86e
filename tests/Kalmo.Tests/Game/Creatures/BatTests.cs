/*
 * Plays whole turns on a board of six numbered balls to check a bat's round trip: asleep at its
 * handle, flying to a target, sucking, and back. Link ends a turn and so sets the bats off, and
 * the tests then wait on actionState. BallHandler's global target list keeps bats off each other's
 * prey and must be empty once they are home.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

/// <summary>Bats over a running level: at the end of each turn they fly down, drain a ball's colour and fly back.</summary>
public sealed class BatTests
{
    /// <summary>
    /// The numbers form three pairs that sum to 10 (3 and 7, 1 and 9, 2 and 8), so there is a valid
    /// link for several turns.
    /// </summary>
    static LevelScene Board() => Start(moves: 10, ballsToCollect: 50, () => new[] { 3, 7, 1, 9, 2, 8 }.Select((number, i) =>
    {
        var ball = Number(number);
        ball.transform.Position = new(-1.6f + i * 0.64f, -1f, 0f);
        return ball;
    }));

    static Bat Hang(float x)
    {
        var bat = ObstacleTemplates.Bat.Instantiate(new Vector3(x, 2f, 0f));
        bat.SetCollider(true);
        return bat;
    }

    static List<BallNumeric> Live => [.. Scene.FindAll<BallNumeric>().Where(ball => !ball.isKilled && ball.gameObject.IsActive)];

    [Fact]
    public void AtTheEndOfEachTurnABatDrainsOneBallForGoodAndComesBackToItsHandle()
    {
        using var level = Board();
        var bat = Hang(0f);
        var handle = bat.m_batTransform!.LocalPosition;
        for (var meal = 1; meal <= 2; meal++)
        {
            // The first meal links 3 and 7, the second 3 - 2 = 1 and 7 + 2 = 9.
            level.Link(3 + (meal - 1) * -2, 7 + (meal - 1) * 2);
            level.Game.WaitUntil(() => bat.actionState == Bat.EBatActionState.IS_SUCKING, 5);
            var prey = bat.m_targetBall!;
            Assert.True(BallHandler.GetInstance().IsTargeted(prey));
            level.Game.WaitUntil(() => bat.actionState == Bat.EBatActionState.AT_HANDLE, 5);

            // Both colours must be drained, or the ball could get its old one back from
            // colorBeforeColorCrystal.
            Assert.Equal((EColor.COLORLESS, EColor.COLORLESS), (prey.colorType, prey.colorBeforeColorCrystal));
            Assert.Equal(0, BallHandler.GetInstance().globalTargetCount);
            Assert.Equal(handle, bat.m_batTransform.LocalPosition);
            Assert.Equal(Bat.EBatTurnBasedState.SLEEP, bat.m_batTurnBasedState);
            level.WaitForTurn();
        }
    }

    [Fact]
    public void TwoBatsNeverTakeTheSameBallAndColourlessBallsAreLeftAlone()
    {
        using var level = Board();
        var bats = new[] { Hang(-1f), Hang(1f) };
        foreach (var ball in Live.Skip(2))
            ball.SetColorType(EColor.COLORLESS);
        // Only two coloured balls are left after the link: one for each bat.
        level.Link(1, 9);
        level.Game.WaitUntil(() => bats.All(bat => bat.actionState == Bat.EBatActionState.IS_SUCKING), 5);
        Assert.NotSame(bats[0].m_targetBall, bats[1].m_targetBall);
        Assert.All(bats, bat => Assert.NotEqual(EColor.COLORLESS, bat.m_targetBall!.colorType));
    }

    [Fact]
    public void APreyThatThePoolHandsOutAgainInTheSameFrameIsTradedForAnother()
    {
        using var level = Board();
        var bat = Hang(0f);
        level.Link(3, 7);
        level.Game.WaitUntil(() => bat.actionState == Bat.EBatActionState.FLYING_TO_TARGET && bat.m_targetBall != null, 5);
        var prey = bat.m_targetBall!;

        // After Kill and Spawn in one frame the ball looks alive again, so isKilled alone cannot
        // tell the bat that its prey was replaced.
        prey.Kill(false, false, false);
        prey.Spawn();
        level.Game.Frames(1);
        Assert.NotSame(prey, bat.m_targetBall);
        Assert.False(BallHandler.GetInstance().IsTargeted(prey));
        level.Game.WaitUntil(() => bat.actionState == Bat.EBatActionState.AT_HANDLE, 6);
        Assert.NotEqual(EColor.COLORLESS, prey.colorType);
    }
}
