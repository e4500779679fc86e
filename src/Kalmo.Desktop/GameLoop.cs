/*
 * Each pass of Run either plays or, while the window is minimised, naps with the game paused. Play
 * waits on the pacer, polls the controls, then advances and draws the game. Quit runs once the
 * loop ends.
 */
using Raylib_cs;

namespace Kalmo.Desktop;

/// <summary>Runs the game in its window until it is closed.</summary>
sealed class GameLoop(Runtime game, GameWindow window, StopSignals signals)
{
    static readonly TimeSpan NapWhileMinimised = TimeSpan.FromMilliseconds(100);

    readonly FramePacer _pacer = new();
    readonly Controls _controls = new(game.Input);
    bool _hasFocus = true;
    bool _showsNotice;

    public void Run()
    {
        while (!Raylib.WindowShouldClose() && !signals.IsRaised && !game.WantsToQuit)
        {
            if (Raylib.IsWindowMinimized())
                Nap();
            else
                Play();
        }
        game.Quit();
    }

    void Play()
    {
        game.Resume();
        if (_showsNotice)
            GameWindow.ShowNotice(null);
        _showsNotice = false;
        var frames = _pacer.WaitForFrames();
        _controls.Poll();
        if (_hasFocus != Raylib.IsWindowFocused())
            game.SetFocus(_hasFocus = !_hasFocus);
        // Catch-up frames get no painter: with 3 due, two only advance the game and the last is
        // drawn.
        for (var i = 1; i < frames; i++)
            game.Frame();
        game.Frame(window.BeginPicture());
        window.ShowPicture();
    }

    void Nap()
    {
        game.Pause();
        // A notification that falls due while the game is away shows where the player looks: the window's title.
        if (game.Notices.TakeDue(game.Host.Time.GetUtcNow()) is { } notice)
        {
            GameWindow.ShowNotice(notice);
            _showsNotice = true;
        }
        Thread.Sleep(NapWhileMinimised);
        // Controls does not poll during a nap, so without this the window would not learn that it
        // has been restored.
        Raylib.PollInputEvents();
        _pacer.Restart();
    }
}
