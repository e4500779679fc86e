/*
 * Plays short rows of balls by pressing the first one, moving over the others and letting go, then
 * checks what the level flow reported and which balls remain. Both tests start a level with a
 * scene-building callback, clear the record of events, drag from left to right and wait for the
 * turn to finish. A sum that is a multiple of ten takes the balls, and rainbow balls count as zero
 * in it.
 */
using System.Globalization;
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

/// <summary>A running level played with the finger: what a drag hands to the level flow, and what it takes for it.</summary>
public sealed class TouchLevelTests
{
    /// <summary>
    /// Lays the balls out left to right, 0.7 apart from x = -1, so three balls stand at -1, -0.3
    /// and 0.4.
    /// </summary>
    static IEnumerable<SceneObject> Row(params int[] numbers) => numbers.Select((number, i) =>
    {
        var ball = Number(number);
        ball.transform.Position = new(-1f + i * 0.7f, 0f, 0f);
        return ball;
    });

    /// <summary>
    /// The sums are 10, 9 and 10. The last row also shows that a link may hold more than two balls.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, true)]
    [InlineData(new[] { 3, 6 }, false)]
    [InlineData(new[] { 4, 3, 3 }, true)]
    public void ADragOverBallsIsTakenWhenItsSumIsAMultipleOfTen(int[] numbers, bool taken)
    {
        using var level = Start(moves: 10, ballsToCollect: 50, () => Row(numbers));
        // Drops what was heard while the level started, since the assertion compares the whole
        // list.
        level.Heard.Clear();
        // Sorting by x makes the drag follow the row, whatever order the search returns.
        var balls = Scene.FindAll<BallNumeric>().OrderBy(ball => ball.transform.Position.X).ToList();
        level.Game.Press(level.Game.PointOf(balls[0].gameObject));
        foreach (var ball in balls.Skip(1))
            level.Game.MoveTo(level.Game.PointOf(ball.gameObject), 4);
        level.Game.Release();
        level.WaitForTurn();

        // A refused link reports just its failure and costs no move; a taken one also ends the
        // move.
        Assert.Equal(taken ? ["end of move", "link True"] : ["link False"], level.Heard);
        Assert.Equal(taken ? 9 : 10, level.Handler.moveLeft);
        Assert.Equal(taken ? 0 : numbers.Length, Scene.FindAll<BallNumeric>().Count);
    }

    // "R" is a rainbow ball; it shows no number and adds nothing to the sum.
    [Theory]
    [InlineData(EColor.RED, "3 R 7", true)]
    [InlineData(EColor.BLUE, "3 R 7", true)]
    [InlineData(EColor.ORANGE, "R 3 7", true)]
    [InlineData(EColor.GREEN, "3 7 R", true)]
    [InlineData(EColor.RED, "R R 4 6", true)]
    [InlineData(EColor.RED, "9 R", false)]
    public void ARainbowBallLinksWithEveryColourAndAddsNothingToTheSum(EColor colour, string row, bool taken)
    {
        using var level = Start(moves: 10, ballsToCollect: 50, () => row.Split(' ').Select((item, i) =>
        {
            var ball = item == "R" ? Rainbow() : Number(int.Parse(item, CultureInfo.InvariantCulture));
            // The numbered balls all get the colour under test, so the rainbow ball is the one odd
            // colour in the row.
            ball.Get<Ball>()!.SetColorType(item == "R" ? EColor.RAINBOW : colour);
            ball.transform.Position = new(-1f + i * 0.7f, 0f, 0f);
            return ball;
        }));
        level.Heard.Clear();
        var balls = Scene.FindAll<Ball>().OrderBy(ball => ball.transform.Position.X).ToList();
        level.Game.Press(level.Game.PointOf(balls[0].gameObject));
        foreach (var ball in balls.Skip(1))
            level.Game.MoveTo(level.Game.PointOf(ball.gameObject), 4);
        // Checked while the finger is still down: even "9 R" links in full, and it is the sum of 9
        // on release that refuses it.
        Assert.Equal(balls.Count, TouchHandler.GetInstance().linkedList.Count);
        Assert.DoesNotContain(balls, ball => ball.isDimmed);
        level.Game.Release();
        level.WaitForTurn();

        Assert.Equal(taken ? ["end of move", "link True"] : ["link False"], level.Heard);
        Assert.Equal(taken ? 0 : balls.Count, Scene.FindAll<Ball>().Count);
    }

    static SceneObject Rainbow()
    {
        var ball = BallTemplates.Rainbow.Build();
        // Kinematic, so that gravity and contacts do not move the ball out of the row before the
        // drag.
        ball.gameObject.Require<PhysicsBody>().Kind = BodyKind.Kinematic;
        return ball.gameObject;
    }
}
