using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>
/// Plays a tutorial by following only what it shows: a Next button is tapped; a finger on one target is a tap on it; a
/// finger along several is a drag along them at a hand's pace, from the first or, when told, from the last.
/// </summary>
sealed class TutorialFollower(Playtest game, bool reversed = false)
{
    /// <summary>What was done, one line an action, for a failure to tell.</summary>
    public readonly List<string> Done = [];

    /// <summary>Follows until the condition holds; fails after the limit, in seconds of game time.</summary>
    public void Until(Func<bool> condition, double limit = 90)
    {
        var end = game.GameSeconds + limit;
        while (!condition())
        {
            if (game.GameSeconds > end)
                throw new Xunit.Sdk.XunitException($"Followed for {limit} s in vain: {string.Join(", ", Done.TakeLast(12))}");
            Step();
        }
    }

    /// <summary>One action of what is shown, or a few frames when nothing is.</summary>
    public void Step()
    {
        var next = Scene.FindAll<ButtonNextTutorial>().FirstOrDefault(button => button.gameObject.IsActive && button.button.interactable);
        if (next != null)
        {
            Done.Add("next");
            game.Tap(next);
            game.Frames(6);
            return;
        }
        var finger = ShowingFinger();
        if (finger == null)
        {
            game.Frames(6);
            return;
        }
        if (finger.target is { } target)
        {
            Done.Add($"tap {target.name}");
            game.Tap(game.PointOf(target));
            game.Frames(6);
            return;
        }
        var points = finger.targets.Select(game.PointOf).ToList();
        if (reversed)
            points.Reverse();
        Done.Add($"drag {string.Join(" ", finger.targets.Select(along => along.name))}");
        game.Press(points[0]);
        foreach (var point in points.Skip(1))
            game.MoveTo(point, 45);
        game.Frames(2);
        game.Release();
        game.Frames(6);
    }

    // The shop's own finger lies over the tutorial's while the shop is open.
    static ImageFinger? ShowingFinger()
    {
        var showing = Scene.FindAll<ImageFinger>().Where(finger => finger.isShowing && finger.gameObject.IsActive).ToList();
        return showing.FirstOrDefault(finger => finger.gameObject.GetInParents<ShopMenu>() != null) ?? showing.FirstOrDefault();
    }
}
