using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// What a level does for the first time while its pictures are timed: a long link that leaves a bomb, and the pause
/// popup opened and closed, each as a player's finger does it.
/// </summary>
public static class FirstEvents
{
    // Links that are tried before the level is said to leave no bomb; the frames a link is given to answer.
    const int Tries = 12;
    const int LongestLink = 12;
    // Frames that a board that takes a link is left to come to rest before a player picks the link.
    const int SettleFrames = 30;
    const int AnswerFrames = 180;

    // Frames in which a popup opens or closes at most, and the frames it stands open.
    const int PopupFrames = 120;
    const int OpenFrames = 30;

    /// <summary>
    /// Draws the longest link on the board until one leaves a bomb; a board with no link long enough is stirred by the
    /// link there is. Fails when no bomb comes of it.
    /// </summary>
    public static void MakeBomb(Playtest game)
    {
        var touch = SO_Touch.GetInstance(createNewIfNotFound: true);
        var planner = new LinkPlanner(PlayerKind.Skilled, 1, touch.linkableDistance, touch.linkWallExtendDistance);
        List<int> drawn = [];
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            game.WaitUntil(TakesALink, 20, "the board to take a link");
            game.Frames(SettleFrames);
            var longest = planner.Links(BoardView.Look(), LongestLink, 0f).MaxBy(link => link.Count);
            if (longest is null)
                break;
            drawn.Add(longest.Count);
            BoardView.Draw(game, longest);
            for (var i = 0; i < AnswerFrames && !HasBomb(); i++)
                game.Frames(1);
            if (HasBomb())
                return;
        }
        throw new PlaytestException($"No link on level {ClassicGameHandler.GetInstance()?.mapID} left a bomb; links of {string.Join(", ", drawn)} balls were drawn.");
    }

    /// <summary>Taps the pause button, lets the popup stand, and closes it with the back key.</summary>
    public static void OpenAndClosePopup(Playtest game)
    {
        game.WaitUntil(TakesALink, 20, "the board to take a tap");
        game.Tap(Scene.Find<ButtonPause>()!);
        game.WaitUntil(() => PauseMenu.IsOpen && !MenuHandler.GetInstance().isTopMenuClosing, PopupFrames / 60.0, "the pause popup");
        game.Frames(OpenFrames);
        game.Escape();
        game.WaitUntil(() => !PauseMenu.IsOpen, PopupFrames / 60.0, "the pause popup to close");
    }

    static bool HasBomb() => Scene.FindAll<BallTouchableBomb>().Any(bomb => bomb.gameObject.IsActive);

    /// <summary>Whether the level runs, with nothing over it, and a finger may start a link.</summary>
    public static bool TakesALink() =>
        ClassicGameHandler.GetInstance() is { currentGameState: EGameState.RUN } && TouchHandler.TryGetInstance(out var touch)
        && touch.TouchEnabled && !touch.IsLinking && MenuHandler.TryGetInstance(out var menus) && menus.GetTopMenu() is null or InGameBaseMenu;
}
