/*
 * Plays one level through a link that fails and a link that counts, to check when creatures react
 * to the turn loop. Spawn puts the flower, the leaf and a plain ball at fixed places, and the test
 * reads their state once each link has played out.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The numbered creatures in a running level, acting through the turn loop.</summary>
public sealed class CreatureTurnTests
{
    static T Spawn<T>(ITemplate<T> template, float x, int number, EColor colour) where T : BallNumeric
    {
        var ball = (T)BallHandler.GetInstance().SpawnBall(0, 0, template, new(x, 1.5f, 0f), false);
        // A kinematic body isn't pulled by gravity, so the neighbour stays 0.6 from the flower.
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        ball.SetNumber(number);
        ball.SetColorType(colour);
        return ball;
    }

    [Fact]
    public void AFailedLinkLeavesTheCreaturesAloneAndAValidOneEndsOnlyOnceTheFlowerHasWithered()
    {
        using var level = LevelScene.Start(moves: 10, ballsToCollect: 50,
            () => [LevelScene.Number(2), LevelScene.Number(8), LevelScene.Number(3), LevelScene.Number(4), LevelScene.Number(4), LevelScene.Number(6)]);
        var flower = Spawn(CreatureBallTemplates.Rafflesia, -1f, 1, EColor.BLUE);
        var leaf = Spawn(CreatureBallTemplates.NumberLeaf, 1f, 5, EColor.BLUE);
        var neighbour = Spawn(BallTemplates.Numeric, -0.4f, 9, EColor.GREEN);
        Assert.True(flower.isDoneSpawn && leaf.isDoneSpawn);

        level.Link(3, 4);
        level.Game.Seconds(2);
        Assert.Equal((1, 5, false), (flower.life, leaf.currentNumber, flower.isKilled));

        // Link takes ball numbers, not positions, as the level lists only six balls. Of 10 moves 9
        // are left at the end, so the failed 3 and 4 cost none.
        level.Link(2, 8);
        level.WaitForTurn();
        Assert.True(flower.isKilled);
        Assert.Equal(EColor.POISONED, neighbour.colorType);
        Assert.Equal(9, level.Handler.moveLeft);
    }
}
