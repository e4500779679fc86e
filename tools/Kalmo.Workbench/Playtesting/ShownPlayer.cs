using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Plays a preset tutorial by following only what it shows, through real taps and drags: a Next button that can be
/// pressed is pressed; the finger on one ball is a tap of it, along several balls a link drawn through them, from
/// either end; with nothing shown, any link of one colour that makes a multiple of ten is drawn, as a player would.
/// </summary>
public sealed class ShownPlayer(Playtest game, bool reversed)
{
    // Centres this close belong to touching balls, which a finger links.
    const float Touching = 0.72f;

    /// <summary>The actions taken so far: "next", "tap" or "link".</summary>
    public List<string> Actions { get; } = [];

    public static Vector2 At(Ball ball) => Camera.Main!.WorldToScreen(ball.transform.Position2D);

    /// <summary>Plays until the preset tutorial is gone, or until <paramref name="stop"/> holds before an action.</summary>
    public void Play(double limit = 60, Func<bool>? stop = null)
    {
        var deadline = game.GameSeconds + limit;
        while (Scene.Find<APresetTutorial>() is { } tutorial)
        {
            if (game.GameSeconds > deadline)
                throw new PlaytestException($"{tutorial.GetType().Name} did not end after {Actions.Count} actions: {string.Join(", ", Actions)}");
            if (stop?.Invoke() == true)
                return;
            Step(tutorial);
            game.Frames(6);
        }
    }

    /// <summary>Takes the given number of actions, then waits a while for the tutorial to show the next thing to do.</summary>
    public void PlayTo(int actions)
    {
        Play(stop: () => Actions.Count == actions);
        // A page that leaves the board to the player shows neither.
        for (var frame = 0; frame < 5 * Clock.FramesPerSecond; frame++)
        {
            if (Scene.Find<APresetTutorial>() is not { } tutorial || NextButton() != null || tutorial.m_imageFinger is { isShowing: true })
                break;
            game.Frames(1);
        }
        // The bubble has grown and the finger has begun to move.
        game.Seconds(0.8);
    }

    static ButtonNextTutorial? NextButton() =>
        Scene.FindAll<ButtonNextTutorial>().FirstOrDefault(button => button.gameObject.IsActive && button.button.interactable);

    void Step(APresetTutorial tutorial)
    {
        if (NextButton() is { } next)
        {
            // Pressed once its bubble has finished growing, as the eye sees it.
            game.Frames(20);
            if (next.gameObject.IsActive)
            {
                game.Tap(next);
                Actions.Add("next");
            }
            return;
        }
        var finger = tutorial.m_imageFinger;
        if (finger is { isShowing: true } && finger.gameObject.IsActive)
        {
            var balls = (finger.targets.Count > 0 ? finger.targets : finger.target is { } one ? [one] : [])
                .Select(target => target.Get<Ball>()).OfType<Ball>().ToList();
            if (balls.Count == 1)
            {
                game.Tap(At(balls[0]));
                Actions.Add("tap");
            }
            else if (balls.Count > 1)
                Link(reversed ? [.. Enumerable.Reverse(balls)] : balls);
            return;
        }
        if (FreeLink() is { } link)
            Link(link);
    }

    /// <summary>Draws a link through the balls in order.</summary>
    public void Link(IReadOnlyList<Ball> balls)
    {
        game.Press(At(balls[0]));
        foreach (var ball in balls.Skip(1))
            game.MoveTo(At(ball), 6);
        game.Release();
        Actions.Add("link");
    }

    // Two touching balls of one colour that make a multiple of ten, free to link.
    static Ball[]? FreeLink()
    {
        var balls = BallHandler.GetInstance().activeBallList.Where(ball => ball is INumber && ball.gameObject.IsActive && !ball.isTutorialDeactivated).ToList();
        foreach (var a in balls)
        {
            foreach (var b in balls)
            {
                if (a != b && a.colorType == b.colorType && (((INumber)a).currentNumber + ((INumber)b).currentNumber) % 10 == 0
                    && Vector2.Distance(a.transform.Position2D, b.transform.Position2D) < Touching)
                    return [a, b];
            }
        }
        return null;
    }
}
