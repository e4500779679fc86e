using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

/// <summary>A running level played with the finger: what a drag hands to the level flow, and what it takes for it.</summary>
public sealed class TouchLevelTests
{
    static IEnumerable<SceneObject> Row(params int[] numbers) => numbers.Select((number, i) =>
    {
        var ball = Number(number);
        ball.transform.Position = new(-1f + i * 0.7f, 0f, 0f);
        return ball;
    });

    [Theory]
    [InlineData(new[] { 3, 7 }, true)]
    [InlineData(new[] { 3, 6 }, false)]
    [InlineData(new[] { 4, 3, 3 }, true)]
    public void ADragOverBallsIsTakenWhenItsSumIsAMultipleOfTen(int[] numbers, bool taken)
    {
        using var level = Start(moves: 10, ballsToCollect: 50, () => Row(numbers));
        level.Heard.Clear();
        var balls = Scene.FindAll<BallNumeric>().OrderBy(ball => ball.transform.Position.X).ToList();
        level.Game.Press(level.Game.PointOf(balls[0].gameObject));
        foreach (var ball in balls.Skip(1))
            level.Game.MoveTo(level.Game.PointOf(ball.gameObject), 4);
        level.Game.Release();
        level.WaitForTurn();

        Assert.Equal(taken ? ["end of move", "link True"] : ["link False"], level.Heard);
        Assert.Equal(taken ? 9 : 10, level.Handler.moveLeft);
        Assert.Equal(taken ? 0 : numbers.Length, Scene.FindAll<BallNumeric>().Count);
    }
}
