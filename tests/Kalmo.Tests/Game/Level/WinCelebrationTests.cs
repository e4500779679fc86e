/*
 * Follows the celebration after a level is won, from the leftover moves to the result. The tests
 * win by linking 3 and 7, which meets the goal of two balls, wait for "won", and then call
 * StartSpawnWinBombs themselves. From there they watch moveLeft, winFireworkCount and the live
 * mascot bombs until m_currResult is set, which marks the end of the celebration.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

public sealed class WinCelebrationTests
{
    /// <summary>
    /// Leaves out killed bombs, so zero means that none is still waiting to blow.
    /// </summary>
    static int Mascots() => Scene.FindAll<BallBombNuk>().Count(bomb => !bomb.isKilled);

    // A third of the budget, plus one, of the moves left fly as fireworks while there are balls to fly to; the rest only score.
    [Theory]
    [InlineData(9, 14, 4)]
    [InlineData(3, 14, 2)]
    [InlineData(30, 14, 11)]
    [InlineData(30, 4, 4)]
    public void EachLeftoverMoveScoresAndTheFirstThirdTurnBallsIntoMascotBombsThatAllBlowBeforeTheMenu(int moves, int others, int fireworks)
    {
        // Three numbers matter here. With 9 moves, 9 / 3 + 1 gives 4 fireworks; with 30 moves it
        // gives 11, but when there are just 4 other balls the count stops at 4.
        using var level = Start(moves, ballsToCollect: 2, () => Numbers([3, 7, .. Enumerable.Repeat(1, others)]), colors: 3);
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);
        // Taken after the win and before the cue, so the difference below is what the leftover
        // moves alone add.
        var floored = level.Handler.totalScore;

        level.Handler.StartSpawnWinBombs();
        level.Game.WaitUntil(() => level.Handler.moveLeft == 0, 10);
        // The winning link used one move, so 9 moves leave 8 to score.
        Assert.Equal(floored + (moves - 1) * GameData.SCORE_MULTIPLIER_3_COLOR, level.Handler.totalScore);
        // Gives the fireworks time to land and turn their balls into bombs before these are
        // counted.
        level.Game.Seconds(0.7);
        Assert.Equal((fireworks, fireworks), (level.Handler.winFireworkCount, Mascots()));

        level.Game.WaitUntil(() => level.Handler.m_currResult != null, 20);
        Assert.Equal(0, Mascots());
        // A second cue from the banner starts nothing.
        level.Handler.StartSpawnWinBombs();
        level.Game.Seconds(1);
        Assert.Equal(fireworks, level.Handler.winFireworkCount);
    }

    [Fact]
    public void WithoutANumberedBallEveryLeftoverMoveScoresAtOnceAndNoFireworkFlies()
    {
        using var level = Start(moves: 9, ballsToCollect: 2, () => Numbers(3, 7));
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);
        // Confirms the premise: the link removed both numbered balls, so there is no target to fly
        // to.
        BallHandler.GetInstance().GetNumberListAndBombList(out var numbers, out _);
        Assert.Empty(numbers);

        level.Handler.StartSpawnWinBombs();
        // A single frame is allowed, so moves counted down over time would fail.
        level.Game.Frames(1);
        Assert.Equal((0, 0), (level.Handler.moveLeft, level.Handler.winFireworkCount));
    }

    [Fact]
    public void TheBoardsBombsBlowFirstAndTheFireworksFlyOnlyToTheBallsLeft()
    {
        using var level = Start(moves: 9, ballsToCollect: 2, () => [Bomb("bomb"), .. Numbers(3, 7, 1, 2)]);
        var bomb = Find<TestBomb>("bomb");
        // The bomb's reach is set by hand to both remaining balls. Once it blows there is no
        // target left, which is why no firework is expected.
        bomb.bombingList.AddRange([Find<BallNumeric>("Ball 1"), Find<BallNumeric>("Ball 2")]);
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);

        level.Handler.StartSpawnWinBombs();
        level.Game.WaitUntil(() => level.Handler.m_currResult != null, 20);
        Assert.Equal((0, 0), (level.Handler.winFireworkCount, Mascots()));
        Assert.True(bomb.isKilled);
    }

    [Fact]
    public void ABombThatComesDuringTheFireworksBlowsWithTheMascotsBeforeTheMenu()
    {
        using var level = Start(moves: 9, ballsToCollect: 2, () => Numbers([3, 7, .. Enumerable.Repeat(1, 14)]), colors: 3);
        level.Link(3, 7);
        level.Game.WaitUntil(() => level.Heard.Contains("won"), 10);

        level.Handler.StartSpawnWinBombs();
        // Waits for the first firework so that the new bomb arrives in the middle of the
        // celebration.
        level.Game.WaitUntil(() => level.Handler.winFireworkCount > 0, 10);
        var near = Scene.FindAll<BallNumeric>().First(ball => !ball.isKilled);
        // Borrows the area and spawn point of a live ball and puts the bomb one unit above it.
        var late = BallHandler.GetInstance().SpawnBall(near.areaID, near.spawnPointID, SO_BallPrefab.GetInstance().touchableBombCircle!,
            near.transform.Position + new System.Numerics.Vector3(0f, 1f, 0f), false);
        level.Game.WaitUntil(() => level.Handler.m_currResult != null, 20);
        Assert.True(late.isKilled);
        Assert.Equal(0, Mascots());
    }

    static IEnumerable<SceneObject> Numbers(params int[] numbers) => numbers.Select(Number);
}
