/*
 * Checks that what a pause menu's buttons ask for runs after the menu has closed, and that a
 * refused request leaves the menu usable. A tap on a button reaches Level, which either passes an
 * action to the callback it was given or opens NoLives instead. The accepted action runs through
 * Pause.EvaluateCloseMenu and is recorded by Did together with whether the pause is still open.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class InGameMenuTests : IDisposable
{
    readonly Playtest _game;
    readonly List<string> _done = [];
    int _lives;

    public InGameMenuTests() => _game = Playtest.InScene(() =>
    [
        new SceneObject("Camera").With(new Camera()),
        new SceneObject("Level").With(new Level(this)
        {
            m_mdMenu = new(MD_Menu.Entry(Pause.Template), MD_Menu.Entry(() => Kit.Popup("", Kit.Box(100, 100)).For(new NoLives()))),
        }),
    ]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARestartWithALifeRunsOnceThePauseHasLeftTheStack()
    {
        _lives = 1;
        Pause.Show();
        _game.TapButton("Restart");
        // The tap has been accepted, but the action has to wait for the menu to close.
        Assert.Empty(_done);
        _game.WaitUntil(() => _done.Count > 0, 0.5);
        Assert.Equal(["restart, paused: False"], _done);
    }

    [Fact]
    public void ARestartWithoutALifeLeavesThePauseOpenWithNothingToDo()
    {
        Pause.Show();
        _game.TapButton("Restart");
        _game.Seconds(0.5);
        Assert.IsType<NoLives>(MenuHandler.GetInstance().GetTopMenu());

        _game.Escape();
        _game.Seconds(0.5);
        _game.TapButton("Main menu");
        _game.Seconds(0.5);
        // A single entry shows that the refused restart left no action behind to run with the
        // later quit.
        Assert.Equal(["quit, paused: False"], _done);
        Assert.Null(MenuHandler.GetInstance().GetTopMenu());
    }

    sealed class Level(InGameMenuTests test) : QuietGameHandler
    {
        /// <summary>
        /// Not calling the callback is the refusal: the pause then stays open beneath the popup.
        /// </summary>
        public override void EvaluateRestartButtonCallback(Action<Action> callback)
        {
            if (test._lives > 0)
                callback(() => test.Did("restart"));
            else
                NoLives.Show();
        }

        public override void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback) => callback(() => test.Did("quit"));
    }

    void Did(string what) => _done.Add($"{what}, paused: {Pause.IsOpen}");

    sealed class Pause : AInGameMenu<Pause>
    {
        public static Pause Template()
        {
            var (restart, quit) = (Kit.Button(Kit.Value("Restart")), Kit.Button(Kit.Value("Main menu")));
            return Kit.Popup("", Kit.Choice(quit, restart)).For(new Pause { m_buttonRestart = restart, m_buttonMainMenu = quit });
        }

        protected override void EvaluateCloseMenu()
        {
            // In state NONE no button has asked for anything, so closing runs no action.
            if (m_closeMenuState != EInGameCloseMenuState.NONE)
                m_closeMenuCallback?.Invoke();
        }
    }

    sealed class NoLives : APopupMenu<NoLives>;
}
