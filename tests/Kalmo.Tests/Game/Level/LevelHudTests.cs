/*
 * Checks what a running level shows around its board: score bar, star marks, mission counters,
 * moves, last digit and pause button. Each test starts its own HudStage and disposes it on
 * leaving, so no display state passes between them. Tests of the panel hand a level record to
 * Begin and measure the panel it returns; the others wait for a component and speak to it through
 * EventManager. Time moves on through Seconds and Frames, which lets an assertion catch an
 * animation halfway as well as at its end.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LevelHudTests
{
    /// <summary>
    /// The missions are one goal repeated, so only their number can alter the row of counters.
    /// </summary>
    static MapData Level(int score01, int score02, int score03, int missions = 1) =>
        HudStage.Level(24, 18, new StarData(score01, score02, score03, true), HudStage.FourColours,
            [.. Enumerable.Repeat(new MissionData(EMissionType.COLOR_RED, 10), missions)]);

    /// <summary>
    /// The expected fill is the score over the third star's 600, held at 1: 150 / 600 = 0.25, while
    /// 900 / 600 = 1.5 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(600, 1f)]
    [InlineData(900, 1f)]
    [InlineData(150, 0.25f)]
    public void TheScoreBarGlidesToTheScoresShareOfTheThirdStarAndStopsFull(int score, float fill)
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(200, 400, 600));
        panel.UpdateStarTotalScore(score);
        game.Seconds(0.25);
        // Halfway the bar must have left zero without having arrived, which rules out a jump as
        // well as a bar that never starts.
        Assert.InRange(panel.m_imageScoreBar.FillAmount, 0.01f, fill - 0.01f);
        game.Seconds(0.3);
        Assert.Equal(fill, panel.m_imageScoreBar.FillAmount, 3);
        // The text is not cut as the bar is: a score of 900 reads as 900 beside a full bar.
        Assert.Equal(QZ.String.FromNumber(score, 1), panel.m_textStarTotalScore.Text);
    }

    [Fact]
    public void ASecondScoreDuringAGlideGoesOnFromTheFirstsTarget()
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(200, 400, 1000));
        panel.UpdateStarTotalScore(500);
        game.Seconds(0.1);
        // The targets are 500 / 1000 = 0.5 and then 1. A blend of 0.2 between them gives 0.5 + 0.2
        // * 0.5 = 0.6, the middle of the range checked below.
        panel.UpdateStarTotalScore(1000);
        game.Frames();
        // The blend time runs on from 0.2, so the bar jumps most of the way to the first target.
        Assert.InRange(panel.m_imageScoreBar.FillAmount, 0.55f, 0.65f);
        game.Seconds(0.4);
        Assert.Equal(1f, panel.m_imageScoreBar.FillAmount, 3);
    }

    [Fact]
    public void ALevelWithoutAThreeStarScoreHasAFullBarAndNoBrokenMarks()
    {
        using var game = HudStage.Start();
        // A third-star score of 0 cannot serve as a divisor. The bar must still read 1, and a mark
        // placed at NaN would fail the range check below.
        var panel = game.Begin(Level(0, 0, 0));
        panel.UpdateStarTotalScore(40);
        game.Seconds(1);
        Assert.Equal(1f, panel.m_imageScoreBar.FillAmount);
        // Both marks stand on the bar, towards its end, where a full bar gives its star; each keeps a star's width from
        // the next, so neither lies on the end's star.
        var bar = ((UiRect)panel.m_imageScoreBar.transform.Parent!).WorldRect;
        foreach (var mark in new[] { panel.m_imageBreak01, panel.m_imageBreak02 })
            Assert.InRange((mark.transform.Position2D.X - bar.Min.X) / bar.Size.X, 0.5f, 1f);
    }

    // Level 1's two-star score is 97% of its three-star one: the second mark would sit on the star at the bar's end.
    [Fact]
    public void AMarkCloseToTheNextStarKeepsAStarsWidthFromIt()
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(400, 1420, 1460));
        // The third mark stands at the bar's end, so it serves as the edge the second must keep
        // away from.
        var end = panel.m_imageBreak03.transform.Position2D.X;
        var (first, second) = (panel.m_imageBreak01.transform.Position2D.X, panel.m_imageBreak02.transform.Position2D.X);
        var star = ((UiRect)panel.m_imageBreak02.transform).WorldRect.Size.X;
        Assert.True(end - second >= star * 0.99f, $"{end - second} across for a star {star} wide");
        // Moving the second mark back must not push it onto the first. The factor 0.99 leaves room
        // for rounding.
        Assert.True(second - first >= star * 0.99f);
    }

    [Fact]
    public void TheStarMarksSitAtTheirSharesOfTheBar()
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(250, 750, 1000));
        var bar = ((UiRect)panel.m_imageScoreBar.transform.Parent!).WorldRect;
        // Distance from the bar's left edge over its width gives the share: 250 / 1000 = 0.25 here
        // and 750 / 1000 = 0.75 for the second mark.
        Assert.Equal(0.25f, (panel.m_imageBreak01.transform.Position2D.X - bar.Min.X) / bar.Size.X, 2);
        Assert.Equal(0.75f, (panel.m_imageBreak02.transform.Position2D.X - bar.Min.X) / bar.Size.X, 2);
    }

    /// <summary>
    /// Places are shares of the row's width. Three counters stand 0.3 apart around -0.03, while a
    /// single one stands at exactly 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -0.33f, -0.03f, 0.27f })]
    public void TheCountersSitInARowALittleLeftOfTheMiddle(int missions, float[] sharesOfRow)
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(1, 2, 3, missions));
        var row = panel.m_groupMissionUI.Size.X;
        Assert.Equal(missions, panel.missionUIs.Count);
        for (int i = 0; i < missions; i++)
            Assert.Equal(sharesOfRow[i] * row, panel.missionUIs[i].transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void TheMovesPulseWhileFewAreLeftAndNotWhilePausedOrAHintIsShown()
    {
        using var game = HudStage.Start();
        game.Begin(Level(1, 2, 3));
        // The steps share one display and build on each other: when the pause or the hint ends,
        // the pulse returns from the count sent earlier. Reordering them changes what is expected.
        var moves = game.WaitFor<GroupMoveCount>();
        (Event Happening, bool Pulsing)[] steps =
        [
            (new EventMoveCountNotifyUI(6, true, false), false),
            (new EventMoveCountNotifyUI(5, true, false), true),
            (new EventGamePause(true), false),
            (new EventGamePause(false), true),
            (new EventMoveCountNotifyUI(3, true, false), true),
            (new EventPowerupDisplayText(true, "Tap a ball"), false),
            (new EventPowerupDisplayText(false, ""), true),
            (new EventMoveCountNotifyUI(0, true, false), false),
        ];
        foreach (var (happening, pulsing) in steps)
        {
            EventManager.AddEvent(happening);
            // A single burst has died away by then; a pulse keeps playing.
            game.Seconds(1.2);
            // One playing frame out of thirty is enough to count as a pulse, so a short gap
            // between beats does not read as stopped. A still display must be silent in all
            // thirty.
            bool played = false;
            for (int frame = 0; frame < 30; frame++, game.Frames())
                played |= moves.particle!.isPlaying;
            Assert.True(pulsing == played, $"after {happening.GetType().Name} with {moves.moveCount} moves");
        }
        Assert.Equal("0", moves.m_textMoveCount.Text);
    }

    [Fact]
    public void ARefusedLinkFlashesTheLastDigitAndAnAcceptedOneDoesNot()
    {
        using var game = HudStage.Start();
        var digit = game.WaitFor<GroupLastDigit>();
        var animator = digit.Require<Animator>();
        Assert.False(digit.m_imageDarkenBG.gameObject.IsActiveSelf);
        EventManager.AddEvent(new EventGameLastDigit_HintIndicate(24, 20, 0, true));
        game.Frames();
        Assert.False(animator.IsIn(GroupLastDigit.ANIM_HINT));
        // The last flag is now false, the refused link, and the animator gets two frames to enter
        // its hint state.
        EventManager.AddEvent(new EventGameLastDigit_HintIndicate(24, 17, 0, false));
        game.Frames(2);
        Assert.True(animator.IsIn(GroupLastDigit.ANIM_HINT));
        // No further event is sent, so the flash has to end by itself within the second.
        game.Seconds(1);
        Assert.False(animator.IsIn(GroupLastDigit.ANIM_HINT));
    }

    [Fact]
    public void ThePauseButtonCannotBePressedWhileTheLevelIsPaused()
    {
        using var game = HudStage.Start();
        var pause = game.WaitFor<ButtonPause>();
        EventManager.AddEvent(new EventGamePause(true));
        // No frame runs between the event and this check, so the button must change inside
        // AddEvent.
        Assert.False(pause.button.interactable);
        EventManager.AddEvent(new EventGamePause(false));
        Assert.True(pause.button.interactable);

        // Switched off by the game at the last move, a pause and its end leave it off.
        pause.SetInteractable(false);
        EventManager.AddEvent(new EventGamePause(true));
        EventManager.AddEvent(new EventGamePause(false));
        Assert.False(pause.button.interactable);
        pause.SetInteractable(true);
        Assert.True(pause.button.interactable);
    }
}
