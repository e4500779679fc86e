using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Every page of the power-up tutorials, on its level over its own board, with the finger as the player sees it: each
/// shot follows the tutorial as shown up to its page.
/// </summary>
sealed class PowerupTutorialShots : IShotProvider
{
    // The pages in the order the tutorial shows them, the shop's part included.
    static readonly string[] Shop = ["shop-gift", "shop-open", "shop-pack", "shop-buy", "shop-close", "shop-done", "reward", "flight"];

    // The mover's 7, put down on the 3, rolls off it as the first link begins, and the finger shows the pair again.
    static readonly (string Name, ECompletedTutorial Tutorial, string[] Pages)[] Tutorials =
    [
        ("eraser", ECompletedTutorial.ERASER, ["unlock", "tap", "use", "link", "praise", .. Shop]),
        ("shuffle", ECompletedTutorial.SHUFFLE, ["unlock", "tap", "use", "after", .. Shop]),
        ("mover", ECompletedTutorial.MOVER, ["unlock", "tap", "use", "link", "link-again", "after", .. Shop]),
        ("bomb-maker", ECompletedTutorial.BOMB_MAKER, ["unlock", "tap", "use", "again", "ten", .. Shop]),
        ("colour-burst", ECompletedTutorial.COLOR_BURST, ["unlock", "tap", "use", "praise", .. Shop]),
    ];

    public IEnumerable<Shot> Shots() =>
    [
        .. Tutorials.SelectMany(tutorial => tutorial.Pages.Select((page, actions) =>
            new Shot($"powerup-tutorial-{tutorial.Name}-{page}", () => Open(tutorial.Tutorial), game => PlayTo(game, actions, page == "flight")))),
        new("powerup-tutorial-mover-carry", () => Open(ECompletedTutorial.MOVER), Carry),
    ];

    static Playtest Open(ECompletedTutorial tutorial)
    {
        var game = Playtest.Start();
        game.PlayFromMenu(TutorialSchedule.LevelOf(tutorial)!.Value);
        game.WaitUntil(() => Scene.Find<APowerupTutorial>() != null, 15);
        return game;
    }

    // Follows the given count of actions, then waits for the page to show what it asks for.
    static void PlayTo(Playtest game, int actions, bool flying)
    {
        new TutorialFollower(game).Actions(actions);
        if (flying)
        {
            game.Seconds(0.45);
            return;
        }
        game.WaitUntil(() => Scene.FindAll<ButtonNextTutorial>().Any(next => next.gameObject.IsActive && next.button.interactable)
            || Scene.FindAll<ImageFinger>().Any(finger => finger.isShowing && finger.gameObject.IsActive), 15);
        game.Seconds(0.6);
    }

    // The 7 halfway on its way to the 3, held by the finger.
    static void Carry(Playtest game)
    {
        new TutorialFollower(game).Actions(2);
        game.Seconds(0.6);
        var targets = Scene.Find<APowerupTutorial>()!.m_imageFinger!.targets;
        var (from, to) = (game.PointOf(targets[0]), game.PointOf(targets[^1]));
        game.Press(from);
        game.MoveTo(Maths.Lerp(from, to, 0.6f), 40);
        game.Seconds(0.2);
    }
}
