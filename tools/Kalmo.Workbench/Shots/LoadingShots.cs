using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The trip between the title screen and a level: the iris closing, Nuk walking the loading page, the curtain lifting and the iris opening.</summary>
sealed class LoadingShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        .. new[] { 0.1, 0.3, 0.8 }.Select(at => new Shot($"iris-closing-{at:0.0}s", () => Playtest.Start(), game =>
        {
            CloseIris(game);
            game.Seconds(at);
        })),
        .. new[] { 0.3, 1.2 }.Select(at => new Shot($"loading-to-level-{at:0.0}s", () => Playtest.Start(), game =>
        {
            CloseIris(game);
            game.WaitUntil(() => LoadingMenu.IsOpen, 3);
            game.Seconds(at);
        })),
        .. new[] { 0.2, 0.5 }.Select(at => new Shot($"iris-curtain-{at:0.0}s", () => Playtest.Start(), game =>
        {
            game.PlayFromMenu();
            game.Seconds(at);
        })),
        .. new[] { 0.1, 0.3 }.Select(at => new Shot($"iris-opening-{at:0.0}s", () => Playtest.Start(), game =>
        {
            game.PlayFromMenu();
            game.WaitUntil(() => NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED, 3);
            game.Seconds(at);
        })),
        new Shot("loading-to-map", () => Playtest.Start(), game =>
        {
            game.PlayFromMenu();
            game.PlayThroughTutorial();
            game.TapButton("ButtonPause");
            game.TapButton("Map");
            game.WaitUntil(() => LoadingMenu.IsOpen, 5);
            game.Seconds(0.9);
        }),
    ];

    // Past the life popup, to the moment the iris starts to close.
    static void CloseIris(Playtest game)
    {
        game.HearOutStartUpNotices();
        // The iris is up already, since it opened over the title; this waits for it to start closing.
        var iris = MainMenuHandler.GetInstance().m_nukTransition!.GetInChildren<NukTransition>(true)!;
        MainMenuHandler.GetInstance().PlayClassic(1);
        game.WaitUntil(() => iris.currentNukTransitionState == EventGame_LoadNukTransition.ENukTransition.IN, 5);
    }
}
