/*
 * Checks how an interactive tutorial picks the balls of a guided link, keeps looking while there
 * are none, and starts its step again when they drift apart. A test lays two numbered balls with
 * Laid, and Run puts the small Guide tutorial over them and starts its only step. The test then
 * changes a ball's number or place and reads the chosen balls, the finger and the count of steps
 * run.
 */
using KALMO;
using QZ;
using static Kalmo.Tests.Game.LevelScene;

namespace Kalmo.Tests.Game;

public sealed class GuidedLinkTests
{
    // Centre to centre, two balls this far apart almost touch.
    const float Step = 0.7f;

    static SceneObject Laid(int number, float x)
    {
        var ball = Number(number);
        ball.transform.Position = new(x, 0, 0);
        return ball;
    }

    /// <summary>
    /// Init must come before NextTutorial, which runs the first step. That step counts as one
    /// search even when searchAtStart is false and it looks for nothing.
    /// </summary>
    static Guide Run(LevelScene level, bool searchAtStart = true)
    {
        var guide = new Template<Guide>(() => TutorialTemplates.TutorialScreen(
            new Guide { m_imageFinger = TutorialTemplates.Finger(), m_searchAtStart = searchAtStart })).Instantiate();
        guide.Init(ClassicTutorialHandler.GetInstance());
        guide.NextTutorial();
        level.Game.Frames();
        return guide;
    }

    /// <summary>
    /// Throws unless exactly one ball has the number, so the tests give their balls different ones.
    /// </summary>
    static BallNumeric BallOf(int number) => Scene.FindAll<BallNumeric>().Single(ball => ball.currentNumber == number);

    [Fact]
    public void ABoardWithoutTheAskedLinkIsSearchedAgainUntilItHasOne()
    {
        using var level = Start(moves: 10, ballsToCollect: 50, () => [Laid(3, 0), Laid(5, Step)]);
        var guide = Run(level, searchAtStart: false);
        // Blocks all the balls first, so that the chosen ones can be seen to be unblocked.
        guide.SetIsDeactivated(true);
        // 3 and 5 make 8, so there is no pair for ten yet.
        guide.Search(10, 2);

        level.Game.Seconds(3);
        Assert.Empty(guide.frontBallList);
        Assert.False(guide.m_imageFinger!.gameObject.IsActiveSelf);

        // Now 3 and 7 make ten. Search is not called again: the one still pending has to find
        // them.
        BallOf(5).SetNumber(7);
        level.Game.Seconds(1.5);

        Assert.Equal([3, 7], guide.frontBallList.OfType<BallNumeric>().Select(ball => ball.currentNumber).Order());
        Assert.All(guide.frontBallList, ball => Assert.Equal((true, false), (ball.isMoveToFront, ball.isTutorialDeactivated)));
        Assert.True(guide.m_imageFinger.isShowing);
        Assert.Equal(guide.frontBallList.Select(ball => ball.gameObject), guide.m_imageFinger.targets);

        // A second search without clearing adds to the first set; clearing lowers and blocks the set again.
        guide.Search(10, 2);
        level.Game.Seconds(1.5);
        // The same two balls are in the list twice, 2 + 2.
        Assert.Equal(4, guide.frontBallList.Count);
        var chosen = guide.frontBallList.ToList();
        guide.ClearBallList();
        Assert.Empty(guide.frontBallList);
        Assert.All(chosen, ball => Assert.Equal((false, true), (ball.isMoveToFront, ball.isTutorialDeactivated)));
    }

    [Fact]
    public void AGuidedLinkWhoseBallsDriftApartRunsTheStepInProgressAgain()
    {
        using var level = Start(moves: 10, ballsToCollect: 50, () => [Laid(3, 0), Laid(7, Step)]);
        var guide = Run(level);
        level.Game.WaitUntil(() => guide.frontBallList.Count == 2, 3);
        Assert.Equal(1, guide.Searches);

        guide.CheckFrontBallLinkIsValid();
        Assert.Equal(1, guide.Searches);

        // Moves the 7 to 2.8 from the 3, four times the distance at which they almost touch. The
        // check before it, with the link whole, left the count at 1.
        BallOf(7).transform.Position = new(4 * Step, 0, 0);
        guide.CheckFrontBallLinkIsValid();
        Assert.Equal(2, guide.Searches);
    }

    // Its one step searches for a pair making ten, as a tutorial's first step does.
    sealed class Guide : AInteractiveTutorial
    {
        public bool m_searchAtStart { get; init; }

        public int Searches { get; private set; }

        public void Search(int sum, int count) => FindBalls(sum, count);

        protected override void InitIngameTutorials() => AddTutorialAction(() =>
        {
            Searches++;
            // Without this, a step that runs again would add its pair to the one already chosen.
            ClearBallList();
            if (m_searchAtStart)
                FindBalls(10, 2);
        });

        protected override void EndTutorial() { }
    }
}
