using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Plays a tutorial by following only what it shows: a Next button is tapped; a finger on one target is a tap on it; a
/// finger along several is a drag along them at a hand's pace, from the first or, when told, from the last.
/// </summary>
public sealed class TutorialFollower(Playtest game, bool reversed = false)
{
    // Frames after an action, as a player waits for what it opens to have come in.
    const int Pause = 30;

    /// <summary>What was done, one line an action, for a failure to tell.</summary>
    public readonly List<string> Done = [];

    /// <summary>Follows until the condition holds; fails after the limit, in seconds of game time.</summary>
    public void Until(Func<bool> condition, double limit = 90)
    {
        var end = game.GameSeconds + limit;
        while (!condition())
        {
            if (game.GameSeconds > end)
                throw new PlaytestException($"Followed for {limit} s in vain: {string.Join(", ", Done.TakeLast(12))}");
            Step();
        }
    }

    /// <summary>Follows until it has taken that many actions.</summary>
    public void Actions(int count, double limit = 60)
    {
        var end = game.GameSeconds + limit;
        for (var done = 0; done < count;)
        {
            if (game.GameSeconds > end)
                throw new PlaytestException($"Found {done} of {count} actions in {limit} s: {string.Join(", ", Done)}");
            if (Step())
                done++;
        }
    }

    /// <summary>One action of what is shown, or a few frames when nothing is; says whether it acted.</summary>
    public bool Step()
    {
        if (game.TapTutorialNext())
        {
            Done.Add("next");
            game.Frames(Pause);
            return true;
        }
        var finger = ShowingFinger();
        if (finger == null)
        {
            game.Frames(6);
            return false;
        }
        if (finger.target is { } target)
        {
            Done.Add($"tap {target.name}");
            game.Tap(game.PointOf(target));
            game.Frames(Pause);
            return true;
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
        game.Frames(Pause);
        return true;
    }

    // The shop's own finger lies over the tutorial's while the shop is open.
    static ImageFinger? ShowingFinger()
    {
        var showing = Scene.FindAll<ImageFinger>().Where(finger => finger.isShowing && finger.gameObject.IsActive).ToList();
        return showing.FirstOrDefault(finger => finger.gameObject.GetInParents<ShopMenu>() != null) ?? showing.FirstOrDefault();
    }
}
