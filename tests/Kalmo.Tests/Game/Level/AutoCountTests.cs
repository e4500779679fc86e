/*
 * Tests the display that adds up the linked balls during a level, and the indicator that shows
 * which bomb a link would earn. Level starts a game stage and waits for the display. The tests
 * then raise the same events as a player's touch would and run frames. The list sent with
 * EventTouch_FirstLinked is shared: the panels keep watching it, so a test changes the link by
 * adding to or removing from that list.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class AutoCountTests
{
    static Playtest Level(out PanelAutoCount sum, bool isLeft = true)
    {
        var game = HudStage.Start();
        game.Begin(HudStage.Level(12, 20, new StarData(1, 2, 3, true), HudStage.FourColours, new MissionData(EMissionType.COLOR_RED, 5)));
        sum = game.WaitFor<PanelAutoCount>();
        // Called again here so that the test decides the side and does not depend on the saved
        // one.
        sum.Init(isLeft);
        return game;
    }

    /// <summary>
    /// Sums of 10 and 20 turn green, but a single ball of 10 does not, because one ball is no link.
    /// In 3, 0, 7 the rainbow ball adds nothing and the sum is 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "3", false)]
    [InlineData(new[] { 10 }, "10", false)]
    [InlineData(new[] { 3, 7 }, "10", true)]
    [InlineData(new[] { 3, 7, 5 }, "15", false)]
    [InlineData(new[] { 9, 3, 6, 2 }, "20", true)]
    [InlineData(new[] { 3, 0, 7 }, "10", true)]
    [InlineData(new[] { 0, 9 }, "9", false)]
    public void TheSumFollowsTheLinkAndTurnsGreenForASumThatWouldBeTaken(int[] numbers, string shown, bool match)
    {
        using var game = Level(out var sum);
        List<ILinkable> link = [];
        // The list is still empty when it is sent. The sum has to follow the balls added to it
        // afterwards.
        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, link));
        // A 0 stands for a rainbow ball, which shows no number.
        foreach (var number in numbers)
        {
            link.Add(number == 0 ? BallTemplates.Rainbow.Instantiate() : HudStage.Ball(EColor.RED, number, 0f, 0f));
            game.Frames();
        }
        game.Seconds(0.3);
        var side = sum.m_currentAutoCountUI;
        Assert.Equal((shown, match), (side.textAutoCount.Text, side.tick!.gameObject.IsActive));
        Assert.Equal(match ? sum.m_matchColor : Accent.Alert.Face, side.imageFrame.Color);
        Assert.True(side.animator!.GetBool(PanelAutoCount._PARAM_SHOW));

        // Taking the link ends it, and the display must hide again.
        EventManager.AddEvent(new EventTouch_MatchLinkable([.. link.Cast<Ball>()], false));
        game.Frames();
        Assert.False(side.animator.GetBool(PanelAutoCount._PARAM_SHOW));
    }

    [Fact]
    public void WhilePausedTheDisplayShowsNoughtOverTheMenus()
    {
        using var game = Level(out var sum);
        List<ILinkable> link = [HudStage.Ball(EColor.RED, 3, 0f, 0f), HudStage.Ball(EColor.RED, 7, 0f, 0f)];
        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, link));
        // The link of 3 and 7 would show a green 10. The pause must replace it with 0 and no tick,
        // and lift the canvas to the tutorial's order.
        EventManager.AddEvent(new EventGamePause(true));
        game.Frames(2);
        var side = sum.m_currentAutoCountUI;
        Assert.Equal(("0", false, true), (side.textAutoCount.Text, side.tick!.gameObject.IsActive, sum.canvas.OverrideSorting));
        Assert.Equal(CommonData.ORDER_ID_TUTORIAL, sum.canvas.SortingOrder);
    }

    /// <summary>
    /// Five balls earn nothing. Lengths 6 and 7 show picture 0, 8 and 9 picture 2, 11 picture 1,
    /// and 12 and 15 picture 3, so the index does not rise with the length.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 2)]
    [InlineData(9, 2)]
    [InlineData(11, 1)]
    [InlineData(12, 3)]
    [InlineData(15, 3)]
    public void TheBombIndicatorShowsTheBombThatTheLinksLengthEarns(int length, int? bomb)
    {
        using var game = Level(out _);
        var indicator = game.WaitFor<PanelBombIndicator>();
        List<ILinkable> link = [];
        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, link));
        for (int i = 0; i < length; i++)
            link.Add(HudStage.Ball(EColor.RED, 1, i * 0.6f - 3f, 0.5f));
        game.Frames(2);

        var picture = indicator.m_imageCircleBomb;
        Assert.Equal(bomb is not null, picture.gameObject.IsActiveSelf);
        if (bomb is { } index)
        {
            Assert.Same(indicator.m_spriteBombs[index], picture.Sprite);
            // The picture stands at the last ball minus the offset, so a positive X offset puts it
            // to the left of the ball.
            Assert.True(Vector2.Distance(link[^1].transform.Position2D - indicator.m_offsetPos.XY, picture.transform.Position2D) < 1e-4f);
        }
        // Shortening the link by two must be noticed as well: from 8 balls 6 are left and the
        // picture stays, from 7 only 5 are left and it goes.
        link.RemoveAt(link.Count - 1);
        link.RemoveAt(link.Count - 1);
        game.Frames();
        Assert.Equal(length - 2 >= 6, picture.gameObject.IsActiveSelf);
    }

    [Fact]
    public void ALinkEndingOnACageThatItLeavesLockedShowsNoBomb()
    {
        using var game = Level(out _);
        var picture = game.WaitFor<PanelBombIndicator>().m_imageCircleBomb;
        var ball = HudStage.Ball(EColor.RED, 1, 0f, 0f);
        // The cage borrows the renderers of an ordinary ball, so it can be linked without building
        // a cage of its own.
        var cage = new BirdCage { m_spriteRenderer = ball.m_spriteRenderer, m_spriteRendererLinked = ball.m_spriteRendererLinked };
        ball.gameObject.Add(cage);
        // Six balls and the cage make a link of 7, long enough for a bomb.
        List<ILinkable> link = [.. Enumerable.Range(0, 6).Select(i => HudStage.Ball(EColor.RED, 1, i * 0.6f - 3f, 0.5f)), cage];
        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, link));
        game.Frames(2);
        Assert.True(picture.gameObject.IsActiveSelf);

        // With one lock no longer selected the link would leave the cage locked, so the picture
        // must go although the length is unchanged.
        cage.lockerDatas[2].isSelected = false;
        game.Frames(2);
        Assert.False(picture.gameObject.IsActiveSelf);
    }

    [Fact]
    public void SwitchingTheSideMovesTheSumAndTheBombIndicatorAtOnce()
    {
        using var game = Level(out var sum, isLeft: true);
        var indicator = game.WaitFor<PanelBombIndicator>();
        // No frame runs between the event and the checks, so both panels must react while the
        // event is being raised.
        EventManager.AddEvent(new EventAutoCount_SetPosition(false));
        Assert.Equal((false, true), (sum.m_autoCountLeft.autoCountGO.IsActiveSelf, sum.m_autoCountRight.autoCountGO.IsActiveSelf));
        Assert.Same(sum.m_autoCountRight, sum.m_currentAutoCountUI);
        // The offset is subtracted from the ball's position, so a negative X puts the picture to
        // the right of the ball.
        Assert.True(indicator.m_offsetPos.X < 0f);
        EventManager.AddEvent(new EventAutoCount_SetPosition(true));
        Assert.True(indicator.m_offsetPos.X > 0f);
    }
}
