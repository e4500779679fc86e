using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Plays the tutorials that teach a level's rules as a player does: into their level, and on by their Next button.</summary>
public static class RuleTutorialPlay
{
    /// <summary>Seconds that a page may take to come up.</summary>
    const double PageLimit = 10;

    /// <summary>From the title into the tutorial's level, up to its first page with the Next button showing.</summary>
    public static T Open<T>(Playtest game, ECompletedTutorial tutorial) where T : PageTurnerTutorial
    {
        game.PlayFromMenu(TutorialSchedule.LevelOf(tutorial)!.Value);
        return WaitForPage<T>(game);
    }

    /// <summary>Waits until the tutorial shows a page with its Next button ready.</summary>
    public static T WaitForPage<T>(Playtest game) where T : PageTurnerTutorial
    {
        T? found = null;
        game.WaitUntil(() => (found = Scene.Find<T>()) != null && found.m_buttonNext.gameObject.IsActive, PageLimit, $"a page of {typeof(T).Name}");
        return found!;
    }

    /// <summary>Taps Next and waits for the next page, or for the bubble to close on the last one.</summary>
    public static void Next(Playtest game, PageTurnerTutorial tutorial)
    {
        var page = tutorial.currentPage;
        game.Tap(tutorial.m_buttonNext.gameObject);
        game.WaitUntil(() => tutorial.gameObject.IsDestroyed || tutorial.currentPage != page && tutorial.m_buttonNext.gameObject.IsActive
            || !tutorial.m_buttonNext.gameObject.IsActive && tutorial.currentPage == page && tutorial.currentPage == tutorial.m_pages.Length - 1,
            PageLimit, $"{tutorial.GetType().Name} to turn its page");
    }
}
