/*
 * Supplies pictures of tutorial pages. Each shot starts a playtest of its own, has
 * RuleTutorialPlay open the tutorial, turns to the wanted page and lets the game run briefly
 * before the picture is taken. Pages makes one shot for each page, from a page count that Shots
 * gives by hand, so a tutorial that gains a page needs its count raised here. The free play of the
 * plus-five tutorial is reached by a button, so it has a shot written out.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every page of the tutorials that teach a level's rules, on their own level, as the player sees it.</summary>
public sealed class RuleTutorialShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        .. Pages<TutorialObjective>(ECompletedTutorial.OBJECTIVE, "objective", 3),
        .. Pages<TutorialPlusFive>(ECompletedTutorial.PLUS_FIVE, "plus-five", 2),
        new("tutorial-plus-five-free-play", () => Playtest.Start(), game =>
        {
            var tutorial = RuleTutorialPlay.Open<TutorialPlusFive>(game, ECompletedTutorial.PLUS_FIVE);
            RuleTutorialPlay.Next(game, tutorial);
            game.Tap(tutorial.m_buttonNext.gameObject);
            game.WaitUntil(() => tutorial.isFreePlay, 5);
            game.Seconds(1);
        }),
        .. Pages<TutorialNumericObjective>(ECompletedTutorial.NUMERIC_OBJECTIVE, "numeric-objective", 2),
        .. Pages<TutorialAutoCount>(ECompletedTutorial.AUTO_COUNT, "auto-count", 2),
        .. Pages<TutorialBomb_1>(ECompletedTutorial.BOMB_REMINDER_01, "bomb-1", 1),
        .. Pages<TutorialBomb_2>(ECompletedTutorial.BOMB_REMINDER_02, "bomb-2", 1),
        .. Pages<TutorialBomb_3>(ECompletedTutorial.BOMB_REMINDER_03, "bomb-3", 1),
    ];

    static IEnumerable<Shot> Pages<T>(ECompletedTutorial tutorial, string name, int pages) where T : PageTurnerTutorial =>
        Enumerable.Range(1, pages).Select(page => new Shot($"tutorial-{name}-{page}", () => Playtest.Start(), game =>
        {
            var shown = RuleTutorialPlay.Open<T>(game, tutorial);
            // A tutorial opens on page 1, so page 1 takes no turn and page 3 takes two.
            for (var turned = 1; turned < page; turned++)
                RuleTutorialPlay.Next(game, shown);
            game.Seconds(0.6);
        }));
}
