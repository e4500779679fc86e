using KALMO;

namespace Kalmo.Workbench;

/// <summary>Every page of the bomb and crystal tutorials, in their own levels over their own boards, as the player sees it.</summary>
public sealed class BombCrystalTutorialShots : IShotProvider
{
    // The actions that lead to each page: a press of Next, a tap or a link.
    static readonly (string Name, ECompletedTutorial Tutorial, int Pages)[] Tutorials =
    [
        ("bomb-merge", ECompletedTutorial.BOMB_MERGE, 2),
        ("rain-bomb", ECompletedTutorial.RAIN_BOMB, 3),
        ("free-link", ECompletedTutorial.KALMO_BALL, 3),
        ("crystal-1", ECompletedTutorial.COLOR_FILTER_01, 2),
        ("crystal-2", ECompletedTutorial.COLOR_FILTER_02, 3),
        ("crystal-3", ECompletedTutorial.COLOR_FILTER_03, 5),
    ];

    public IEnumerable<Shot> Shots() =>
        Tutorials.SelectMany(tutorial => Enumerable.Range(0, tutorial.Pages).Select(page =>
            new Shot($"tutorial-{tutorial.Name}-{page + 1}", () => Open(tutorial.Tutorial), game => new ShownPlayer(game, false).PlayTo(page))));

    static Playtest Open(ECompletedTutorial tutorial)
    {
        var game = Playtest.Start();
        game.PlayFromMenu(TutorialSchedule.LevelOf(tutorial)!.Value);
        game.WaitFor<APresetTutorial>(10);
        return game;
    }
}
