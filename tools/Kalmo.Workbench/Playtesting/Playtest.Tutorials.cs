using KALMO;
using QZ;

namespace Kalmo.Workbench;

public sealed partial class Playtest
{
    /// <summary>
    /// Follows a running tutorial by what it shows, until the condition holds: taps its Next button when one can be
    /// pressed, taps the one object that the finger bobs on, and draws the link that the finger travels along, from
    /// its last ball when <paramref name="reversed"/>. Fails after the limit, in seconds.
    /// </summary>
    public void FollowTutorial(Func<bool> until, double limit = 90, bool reversed = false)
    {
        var deadline = GameSeconds + limit;
        while (!until())
        {
            if (GameSeconds > deadline)
                throw new PlaytestException($"Followed the tutorial for {limit} s, and it did not get there: {TutorialShows()}.");
            if (!FollowTutorialOnce(reversed))
                Frames(1);
        }
    }

    // What a stuck tutorial shows, for the failure's message.
    static string TutorialShows()
    {
        var finger = Scene.FindAll<ImageFinger>().FirstOrDefault();
        var next = Scene.FindAll<ButtonNextTutorial>().Count(button => button.gameObject.IsActive);
        return finger == null ? $"no finger, {next} Next buttons"
            : string.Join(" ", finger.targets.Select(target => $"{target.Get<Ball>()?.value}@{target.transform.Position.X:0.00},{target.transform.Position.Y:0.00}")) + $" finger showing {finger.isShowing}, active {finger.gameObject.IsActive}, on {finger.target?.name ?? "nothing"}"
                + $" or along {finger.targets.Count} ({finger.targets.Count(target => target.IsActive)} active), {next} Next buttons";
    }

    /// <summary>
    /// Plays the level's tutorial, if it opens with one, by what it shows, until the level itself runs; asked whether to
    /// play a finished tutorial again, it says no.
    /// </summary>
    public ClassicGameHandler PlayThroughTutorial(double limit = 90)
    {
        FollowTutorial(() =>
        {
            if (TutorialRepeatConfirmationMenu.IsOpen && MenuHandler.GetInstance() is { isTopMenuClosing: false }
                && Ui.Tappables().Any(button => LabelsOf(button.Target).Contains(Localization.Get("Tutorial/RepeatNo"))))
                TapButton(Localization.Get("Tutorial/RepeatNo"));
            return ClassicGameHandler.GetInstance() is { currentGameState: EGameState.RUN };
        }, limit);
        return ClassicGameHandler.GetInstance()!;
    }

    /// <summary>Taps a tutorial's Next button that is up and within reach, as a player turns a page; says whether there was one.</summary>
    public bool TapTutorialNext()
    {
        var next = Scene.FindAll<ButtonNextTutorial>().FirstOrDefault(button => button.gameObject.IsActive && button.button.interactable);
        if (next == null || Ui.TapPointOf(next.gameObject) is not { } point)
            return false;
        Tap(point);
        Frames(2);
        return true;
    }

    /// <summary>Does the one thing that the tutorial shows now, and says whether there was one.</summary>
    public bool FollowTutorialOnce(bool reversed = false)
    {
        if (TapTutorialNext())
            return true;
        var finger = Scene.FindAll<ImageFinger>().FirstOrDefault(finger => finger.isShowing && finger.gameObject.IsActive);
        if (finger == null)
            return false;
        if (finger.target is { IsActive: true } single)
        {
            Tap(single);
            Frames(2);
            return true;
        }
        var chain = finger.targets.Where(target => target.IsActive).ToList();
        if (chain.Count < 2 || chain.Count != finger.targets.Count)
            return false;
        if (reversed)
            chain.Reverse();
        Press(PointOf(chain[0]));
        foreach (var ball in chain.Skip(1))
            MoveTo(PointOf(ball), 4);
        Release();
        Frames(2);
        return true;
    }
}
