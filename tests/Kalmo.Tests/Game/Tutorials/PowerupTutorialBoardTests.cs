using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The boards of the power-up tutorials, each as the board file holds it and as it lies once it has settled.</summary>
public sealed class PowerupTutorialBoardTests
{
    // Rows from the bottom of the bowl up; a ball is its colour's letter and its number.
    static readonly (EPresetTutorial Board, ECompletedTutorial Tutorial, string[] Rows)[] Layouts =
    [
        // The only 5 stands among six reds that make ten.
        (EPresetTutorial.POWERUP_ERASER, ECompletedTutorial.ERASER, ["O9 R1 R2 G8", "G7 R3 B5 R1 O6", "B8 R2 R1 G9 B7", "O8 G6 B9 O7"]),
        // A red 3 and a red 7 at opposite ends of the board.
        (EPresetTutorial.POWERUP_SHUFFLE, ECompletedTutorial.SHUFFLE, ["R3 B4 G5 O2", "B6 G1 O8 G2 B1", "O3 B9 G7 O6 R7", "G4 O5 B2 G9"]),
        // The red 7 comes first, its red 3 is across the board, and no other two of a colour make ten.
        (EPresetTutorial.POWERUP_MOVER, ECompletedTutorial.MOVER, ["R7 B1 G2 O4", "B2 G6 O5 B4 G1", "O8 B5 R1 R3"]),
        // The first ball, and a 10 to make the second bomb of.
        (EPresetTutorial.POWERUP_BOMB_MAKER, ECompletedTutorial.BOMB_MAKER, ["G4 B10 O3 R6", "R2 G7 B5 O1 G9", "O6 B8 R3 G2"]),
        // Four colours, the reds the most.
        (EPresetTutorial.POWERUP_CLEARCOLOR, ECompletedTutorial.COLOR_BURST, ["R2 B5 G7 O1", "B3 R8 O6 G4 R5", "G9 O2 R4 B7 R1", "O3 B6 R9 G8"]),
    ];

    // The box inside the bowl's frame that the balls must rest in, in world units.
    const float BOX_HALF_WIDTH = 2.1f, BOX_BOTTOM = -2.9f, BOX_TOP = 2.0f;

    /// <summary>Lays every power-up board anew and writes it into the board file.</summary>
    [RecordingFact]
    public void LayTheBoardsAnew() => TutorialBoardRecorder.Write([.. Layouts.Select(layout =>
        TutorialBoardRecorder.Settle(TutorialBoardRecorder.Layout(layout.Board, layout.Rows), TutorialSchedule.LevelOf(layout.Tutorial)!.Value))]);

    [Theory]
    [InlineData(EPresetTutorial.POWERUP_ERASER)]
    [InlineData(EPresetTutorial.POWERUP_SHUFFLE)]
    [InlineData(EPresetTutorial.POWERUP_MOVER)]
    [InlineData(EPresetTutorial.POWERUP_BOMB_MAKER)]
    [InlineData(EPresetTutorial.POWERUP_CLEARCOLOR)]
    public void ABoardComesToRestInsideTheBowlBehindFourBordersWithItsBallsBlockedAndHoldsWhatItsTutorialNeeds(EPresetTutorial key)
    {
        var entry = TutorialTables.Preset.Single(data => data.presetTutorialType == key);
        MapUtil.LoadTutorialMapData(key, out var board);
        Assert.NotNull(board);
        using var game = Playtest.Start();
        game.PlayFromMenu(entry.mapID);
        game.WaitUntil(() => Scene.Find<APowerupTutorial>() != null, 15);
        var balls = BallHandler.GetInstance();
        game.Seconds(2);
        game.WaitUntil(() => balls.activeBallList.All(ball => ball.rigidbody2D!.Velocity.LengthSquared() < 1e-3f), 5);

        Assert.Equal(board.initBallDatas.Length, balls.activeBallList.Count);
        Assert.True(entry.tutorial.Prototype.deactiveBalls);
        Assert.All(balls.activeBallList, ball => Assert.True(ball.isTutorialDeactivated, $"{ball.name} is free"));
        var borders = Scene.Find<CanvasCollider>()!;
        Assert.All(new[] { borders.m_left, borders.m_right, borders.m_top, borders.m_bottom }, border => Assert.True(border!.IsActiveSelf));
        Assert.All(balls.activeBallList, ball =>
        {
            var at = ball.transform.Position2D;
            Assert.True(Math.Abs(at.X) < BOX_HALF_WIDTH && at.Y > BOX_BOTTOM && at.Y < BOX_TOP, $"{ball.name} rests at {at}");
        });
        var numbered = balls.activeBallList.OfType<BallNumeric>().ToList();
        switch (key)
        {
            case EPresetTutorial.POWERUP_ERASER:
                var five = Assert.Single(numbered, ball => ball.currentNumber == 5);
                balls.KillBallInstant(five, false, new(false, true, true, true));
                game.Seconds(2);
                Assert.Equal(6, Links(game, 10, 6).Count);
                break;
            case EPresetTutorial.POWERUP_SHUFFLE:
                var reds = numbered.Where(ball => ball.colorType == EColor.RED).ToList();
                Assert.True(reds.Count >= 2 && reds.Sum(ball => ball.currentNumber) % 10 == 0);
                Assert.All(reds, red => Assert.DoesNotContain(reds, other => other != red && InReach(red, other)));
                break;
            case EPresetTutorial.POWERUP_MOVER:
                var seven = (BallNumeric)balls.activeBallList[0];
                Assert.Equal(7, seven.currentNumber);
                var three = Assert.Single(numbered, ball => ball.currentNumber == 3 && ball.colorType == seven.colorType);
                Assert.False(InReach(seven, three));
                Assert.Empty(Links(game, 10, 2));
                break;
            case EPresetTutorial.POWERUP_BOMB_MAKER:
                Assert.IsType<BallNumeric>(balls.activeBallList[0]);
                Assert.Contains(numbered.Skip(1), ball => ball.currentNumber == 10);
                break;
            case EPresetTutorial.POWERUP_CLEARCOLOR:
                Assert.True(numbered.Count == balls.activeBallList.Count && numbered.Select(ball => ball.colorType).Distinct().Count() >= 3);
                break;
        }
    }

    // The game's own hint search, as the tutorials ask it.
    static List<Ball> Links(Playtest game, int sum, int count)
    {
        var hints = HintHandler.GetInstance();
        hints.Reset();
        hints.FindHints(1, false, false, sum, count);
        game.WaitUntil(() => !hints.isSearchingHint, 5);
        return hints.hintBallList.Count >= 2 ? [.. hints.hintBallList] : [];
    }

    static bool InReach(Ball a, Ball b) =>
        (MathUtil.CalculateLinkPosition(a, b) - MathUtil.CalculateLinkPosition(b, a)).LengthSquared() <= TouchHandler.GetInstance().GetLinkableDistance();
}

/// <summary>A test that runs only when asked to, with KALMO_RECORD_BOARDS set, since it rewrites a file of the game.</summary>
sealed class RecordingFactAttribute : FactAttribute
{
    public RecordingFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("KALMO_RECORD_BOARDS") is null)
            Skip = "Lays the boards anew only when KALMO_RECORD_BOARDS is set.";
    }
}
