using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// The tutorial pieces over a running level: the dark layer with a guided link raised above it and the finger drawing
/// it, the finger's bobbing over one ball, and the bubble that explains a refused link.
/// </summary>
public sealed class TutorialShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("tutorial-guided-link", Open, game =>
        {
            var tutorial = Run(game);
            game.WaitUntil(() => tutorial.frontBallList.Count > 0, 10);
            game.Seconds(1.1);
        }),
        new("tutorial-finger-on-ball", Open, game =>
        {
            var tutorial = Run(game);
            game.WaitUntil(() => tutorial.frontBallList.Count > 0, 10);
            tutorial.ActivateFinger(tutorial.frontBallList[0].gameObject);
            game.Seconds(0.5);
        }),
        .. new[] { (1, 7, "sum"), (20, 15, "not"), (1, 10, "lone") }.Select(refusal => new Shot($"tutorial-bubble-{refusal.Item3}", Open, game =>
        {
            Run(game);
            // Past the first levels, a player without auto-count is told only the digit wanted.
            SaveDataHandler.GetInstance().autoCountEnabled = false;
            ClassicGameHandler.GetInstance()!.SetMapID(refusal.Item1);
            EventManager.AddEvent(new EventGameLastDigit_HintIndicate(refusal.Item1, refusal.Item2, 0, false));
            game.Seconds(0.5);
        })),
        new("tutorial-repeat-question", Open, game =>
        {
            game.PlayThroughTutorial();
            TutorialRepeatConfirmationMenu.Ask(ERepeatTutorialType.IN_GAME);
            game.Seconds(1);
        }),
    ];

    static Playtest Open()
    {
        var game = Playtest.Start();
        game.PlayFromMenu();
        return game;
    }

    static Showcase Run(Playtest game)
    {
        game.PlayThroughTutorial();
        game.Seconds(1);
        var tutorial = new Template<Showcase>(() => TutorialTemplates.TutorialScreen(
            new Showcase { m_imageFinger = TutorialTemplates.Finger(), m_imageBackground = TutorialTemplates.DarkLayer() })).Instantiate(UIUtils.CANVAS);
        tutorial.Init(ClassicTutorialHandler.GetInstance());
        tutorial.NextTutorial();
        return tutorial;
    }

    // Darkens the board, blocks it, and guides a link of two making ten.
    sealed class Showcase : AInteractiveTutorial
    {
        protected override void InitIngameTutorials() => AddTutorialAction(() =>
        {
            ActivateBackground(true);
            SetIsDeactivated(true);
            FindBalls(10, 2);
        });

        protected override void EndTutorial() { }
    }
}
