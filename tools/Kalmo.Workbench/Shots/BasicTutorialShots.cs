using KALMO;

namespace Kalmo.Workbench;

/// <summary>The first tutorial, page by page, over its own board as a new player sees it on level 1.</summary>
public sealed class BasicTutorialShots : IShotProvider
{
    static readonly string[] Pages = ["intro", "sum", "link-10", "link-20", "link-30", "tap-bomb", "bombs", "lets-go"];

    public IEnumerable<Shot> Shots() => Pages.Select((name, i) => new Shot($"tutorial-basic-{i + 1}-{name}", Open, game => ReachPage(game, i + 1)));

    static Playtest Open()
    {
        var game = Playtest.Start();
        game.PlayFromMenu();
        game.WaitUntil(() => Scene.Find<TutorialBasic>() is { buttonShown: true }, 15);
        return game;
    }

    // Follows the tutorial up to the page, then waits for what the page shows: its button, its finger, or the bomb's glow.
    static void ReachPage(Playtest game, int page)
    {
        var tutorial = Scene.Find<TutorialBasic>()!;
        game.FollowTutorial(() => tutorial.currentPage == page, 60);
        game.WaitUntil(() => page switch
        {
            >= 3 and <= 5 => tutorial.frontBallList.Count > 1,
            6 => tutorial.m_imageBombEffect.gameObject.IsActive,
            _ => tutorial.buttonShown,
        }, 15, $"page {page} to show what it asks for");
        game.Seconds(page is >= 3 and <= 6 ? 1.3 : 0.6);
        // A link page's sum blinks: it is taken where a player reads it, at full strength.
        if (page is >= 3 and <= 5)
        {
            var sum = new[] { tutorial.m_textTutorial03_LastDigit, tutorial.m_textTutorial04_LastDigit, tutorial.m_textTutorial05_LastDigit }[page - 3];
            game.WaitUntil(() => sum.Color.A >= 1f, 2, $"the sum of page {page} at full strength");
        }
    }
}
