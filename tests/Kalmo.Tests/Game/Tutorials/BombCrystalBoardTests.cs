using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>The boards of the bomb and crystal tutorials, as the file holds them and as they come to rest in their levels.</summary>
public sealed class BombCrystalBoardTests
{
    /// <summary>Lays the boards anew into the sources' board file when KALMO_LAY_TUTORIAL_BOARDS is set; otherwise does nothing.</summary>
    [Fact]
    public void LayTheBoardsWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("KALMO_LAY_TUTORIAL_BOARDS") is not "1")
            return;
        TutorialBoardLayer.WriteIntoBoardFile(TutorialBoardLayer.LayAll());
    }

    public static TheoryData<EPresetTutorial> Boards =>
    [
        EPresetTutorial.BOMB_MERGE, EPresetTutorial.RAIN_BOMB, EPresetTutorial.KALMO_BALL,
        EPresetTutorial.COLOR_FILTER_01, EPresetTutorial.COLOR_FILTER_02, EPresetTutorial.COLOR_FILTER_03,
    ];

    // World units: the balls' radius.
    const float Radius = 0.32f;

    [Theory]
    [MemberData(nameof(Boards))]
    public void EachBoardComesToRestInsideItsBordersUnderTheBubbleAndHoldsWhatItsTutorialNeeds(EPresetTutorial key)
    {
        MapUtil.LoadTutorialMapData(key, out var record);
        Assert.NotNull(record);
        using var game = Playtest.Start();
        var entry = SO_PresetAnimatedTutorials.GetInstance().m_animatedTutorials!.Single(data => data.presetTutorialType == key);
        game.PlayFromMenu(entry.mapID);
        var tutorial = game.WaitFor<APresetTutorial>(10);
        // Every board but the free one blocks its balls, so that only what the tutorial shows can be played.
        Assert.Equal(key != EPresetTutorial.KALMO_BALL, tutorial.deactiveBalls);
        Assert.Equal(key != EPresetTutorial.KALMO_BALL, ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
        var player = new ShownPlayer(game, false);
        // The hanging balls are let go by the first page, the hidden ones shown by it.
        if (key is EPresetTutorial.COLOR_FILTER_01 or EPresetTutorial.KALMO_BALL)
            player.Play(stop: () => player.Actions.Count == 1);
        game.Seconds(4);

        var borders = Scene.Find<CanvasCollider>()!;
        Assert.All(new[] { borders.m_left, borders.m_right, borders.m_top, borders.m_bottom }, border => Assert.True(border!.IsActiveSelf));
        var bubble = ((UiRect)Scene.FindAll<Image>().Single(image => image.name == "SpeechBubble").transform).WorldRect;
        var balls = BallHandler.GetInstance().activeBallList;
        Assert.Equal(record.initBallDatas.Length, balls.Count);
        // Inside the bowl that the board's frame draws, and under the bubble.
        Assert.All(balls, ball =>
        {
            var at = ball.transform.Position2D;
            Assert.True(new[] { Vector2.Zero, new(-Radius, 0f), new(Radius, 0f), new(0f, -Radius) }.All(rim => BoardTemplates.InBowl(at + rim * 0.9f)), $"{ball.name} at {at}");
            Assert.True(at.Y + Radius < bubble.Min.Y, $"{ball.name} at {at} under the bubble");
        });
        var numbers = balls.OfType<BallNumeric>().ToList();
        var crystals = Scene.FindAll<ColorCrystal>();
        switch (key)
        {
            case EPresetTutorial.BOMB_MERGE:
                Assert.IsType<BallTouchableBombCircle>(Assert.Single(balls, ball => ball is IBomb));
                Assert.Equal(6, numbers.Count);
                Assert.All(numbers, ball => Assert.Equal((10, numbers[0].colorType), (ball.currentNumber, ball.colorType)));
                break;
            case EPresetTutorial.RAIN_BOMB:
                Assert.Single(balls, ball => ball is BallRainBomb);
                Assert.Equal(balls.Count - 1, numbers.Count);
                break;
            case EPresetTutorial.KALMO_BALL:
                Assert.Equal(balls.Count, numbers.Count);
                Assert.All(numbers.GroupBy(ball => ball.colorType), colour => Assert.True(colour.Count() < 12, $"{colour.Key} has {colour.Count()}"));
                Assert.Contains(numbers, a => numbers.Any(b => a != b && a.colorType == b.colorType && (a.currentNumber + b.currentNumber) % 10 == 0
                    && Vector2.Distance(a.transform.Position2D, b.transform.Position2D) < 0.72f));
                break;
            case EPresetTutorial.COLOR_FILTER_01:
                var glow = Assert.Single(crystals);
                Assert.All(record.initBallDatas, data => Assert.NotEqual(glow.currentColor, data.presetColor));
                Assert.All(numbers, ball => Assert.Equal(glow.currentColor, ball.colorType));
                break;
            default:
                var crystal = Assert.Single(crystals);
                var tens = numbers.Where(ball => ball.currentNumber == 10).ToList();
                Assert.Equal(2, tens.Count);
                Assert.NotEqual(tens[0].colorBeforeColorCrystal, tens[1].colorBeforeColorCrystal);
                // Well inside the glow, both take its colour and touch.
                Assert.All(tens, ball => Assert.Equal((true, crystal.currentColor), (crystal.NumberOfOverlappedPoints(ball) >= 7, ball.colorType)));
                Assert.True(Vector2.Distance(tens[0].transform.Position2D, tens[1].transform.Position2D) < 0.72f);
                // The odd balls lie out of the glow's reach, in their own colours.
                Assert.All(numbers.Except(tens), ball => Assert.Equal((0, ball.colorBeforeColorCrystal), (crystal.NumberOfOverlappedPoints(ball), ball.colorType)));
                // No other pair of one colour could be linked for a multiple of ten.
                Assert.DoesNotContain(numbers, a => numbers.Any(b => a != b && !(tens.Contains(a) && tens.Contains(b))
                    && a.colorType == b.colorType && (a.currentNumber + b.currentNumber) % 10 == 0));
                break;
        }
    }
}
