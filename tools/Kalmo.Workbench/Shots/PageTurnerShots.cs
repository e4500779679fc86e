/*
 * Makes one shot for each tutorial page, taking the page count from the tutorial's prototype and
 * playing the tutorial's level from the menu to reach it.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every page of the creature and obstacle tutorials, over the board of the level that they stand on.</summary>
public sealed class PageTurnerShots : IShotProvider
{
    public IEnumerable<Shot> Shots() => CreatureTutorialTemplates.All.SelectMany(entry =>
        Enumerable.Range(0, ((APageTurnerTutorial)entry.tutorial.Prototype).m_groupTutorials.Length).Select(page =>
            new Shot($"tutorial-{entry.key.ToString().ToLowerInvariant().Replace('_', '-')}-{page + 1}", () => Playtest.Start(), game =>
            {
                game.PlayFromMenu(TutorialSchedule.LevelOf(entry.key)!.Value);
                var tutorial = game.WaitFor<APageTurnerTutorial>(20);
                // A page is reached by turning those before it: the shot ending in "-3" has page 2
                // and taps twice, each time once the next button shows.
                for (var turned = 0; turned < page; turned++)
                {
                    game.WaitUntil(() => tutorial.isNextShowing, 2);
                    game.Tap(tutorial.m_buttonNext!);
                }
                game.WaitUntil(() => tutorial.isNextShowing, 2);
                game.Seconds(0.4);
            })));
}
