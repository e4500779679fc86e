/*
 * Runs a guiding tutorial inside a real level and checks that nothing of it stays behind, whether
 * it ends or is cut short by a restart. The constructor plays from the menu through the level's
 * tutorial first, and Run then gives the level's own handler a table with one entry, the nested
 * Guide. A further test asks the repeat question through its menu and checks the stored answer
 * against the event that reports it.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class TutorialLevelTests : IDisposable
{
    readonly Playtest _game = Playtest.Start();

    public TutorialLevelTests()
    {
        _game.PlayFromMenu();
        _game.PlayThroughTutorial();
    }

    public void Dispose() => _game.Dispose();

    // The level's own tutorial handler runs it, as the level's in-game tutorial.
    Guide Run()
    {
        var template = new Template<ATutorial>(() => TutorialTemplates.TutorialScreen(
            new Guide { m_imageFinger = TutorialTemplates.Finger(), m_imageBackground = TutorialTemplates.DarkLayer(), m_deactiveBalls = true }));
        var inGame = new SO_AnimatedTutorial { m_animatedTutorials = [new(1, template, null)] };
        // The 1 passed here has to match the map number of the table entry above, or the handler
        // would find no tutorial to run.
        ClassicTutorialHandler.GetInstance().Init(null, null, inGame, null, Scene.Find<ButtonPause>(), 1)
            .RunIngameTutorials();
        var guide = Scene.Find<Guide>()!;
        // The pair may not be found at once, so the tests go on only when both balls have been
        // raised to the front.
        _game.WaitUntil(() => guide.frontBallList.Count == 2, 10);
        return guide;
    }

    static int HudOrder => Scene.Find<CanvasTop>()!.canvas.SortingOrder;

    [Fact]
    public void ARestartInTheMiddleOfATutorialLeavesNothingOfItBehind()
    {
        var guide = Run();
        Assert.NotNull(Scene.Find<CanvasTutorialSideBG>());
        Assert.Equal(CommonData.ORDER_ID_TUTORIAL, HudOrder);
        var raised = guide.frontBallList[0];
        raised.SetIsDimmed(true);

        // The restart comes while only the first step has run. Guide's second step, which would
        // lower the HUD and release the balls, is never reached, so the cleaning up checked below
        // cannot come from it.
        ClassicTutorialHandler.GetInstance().OnRestartLevel();
        _game.Frames();

        Assert.Null(Scene.Find<Guide>());
        Assert.Null(Scene.Find<CanvasTutorialSideBG>());
        Assert.Equal(CommonData.ORDER_ID_UI, HudOrder);
        Assert.All(BallHandler.GetInstance().activeBallList, ball => Assert.Equal((false, false), (ball.isMoveToFront, ball.isTutorialDeactivated)));
        Assert.False(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
    }

    [Fact]
    public void ATutorialThatEndsTakesItsDarkSidesAndItsPiecesAway()
    {
        var guide = Run();
        Assert.True(guide.m_imageBackground!.gameObject.IsActiveSelf);
        Assert.True(guide.m_imageFinger!.isShowing);

        // The first Next runs the second step, which lets the board go; the second finds no step
        // left and ends the tutorial.
        guide.NextTutorial();
        guide.NextTutorial();
        _game.Frames();

        Assert.Null(Scene.Find<Guide>());
        Assert.Null(Scene.Find<CanvasTutorialSideBG>());
        Assert.Null(Scene.Find<ImageFinger>());
    }

    /// <summary>
    /// A null answer stands for the back key, which must leave the earlier value as it was: true
    /// stays true and false stays false.
    /// </summary>
    [Theory]
    [InlineData("Skip", false, false)]
    [InlineData("Show me", false, true)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void TheRepeatAnswerIsStoredBeforeTheQuestionSaysItIsDoneAndTheBackKeyStoresNothing(string? answer, bool before, bool stored)
    {
        var save = SaveDataHandler.GetInstance();
        save.canRepeatTutorial = before;
        var heard = new List<(ERepeatTutorialType, bool)>();
        // The save is read inside the listener, so the test sees what was stored when the event
        // was raised. An answer stored only afterwards would fail the "Show me" case.
        EventManager.AddListener<EventGameSetRepeatTutorialDone>(evt => heard.Add((evt.repeatTutorialType, save.canRepeatTutorial)));

        TutorialRepeatConfirmationMenu.Ask(ERepeatTutorialType.IN_GAME);
        _game.Seconds(1);
        if (answer is null)
            _game.Escape();
        else
            _game.TapButton(answer);
        _game.WaitUntil(() => !TutorialRepeatConfirmationMenu.IsOpen, 5);

        // The list must hold exactly one entry, so closing the question by the back key also
        // reports it as done, and only once.
        Assert.Equal([(ERepeatTutorialType.IN_GAME, stored)], heard);
    }

    // Darkens the board, lifts the HUD over the dark, and guides a pair making ten; its second step lets go.
    sealed class Guide : AInteractiveTutorial
    {
        protected override void InitIngameTutorials()
        {
            AddTutorialAction(() =>
            {
                ActivateBackground(true);
                Scene.Find<CanvasTop>()!.SetRaised(true);
                SetIsDeactivated(true);
                // Looks for two balls that add up to 10; Run waits for them in frontBallList.
                FindBalls(10, 2);
            });
            // Undoes the first step piece by piece: the HUD goes down, the raised balls are let go
            // and the block is lifted.
            AddTutorialAction(() =>
            {
                Scene.Find<CanvasTop>()!.SetRaised(false);
                ClearBallList();
                SetIsDeactivated(false);
            });
        }

        protected override void EndTutorial() { }
    }
}
