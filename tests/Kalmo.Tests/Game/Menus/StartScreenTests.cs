/*
 * Taps the first screen's buttons and waits on texts to tell whether a popup is open: the help
 * closes by escape, the settings by their own button.
 */
namespace Kalmo.Tests.Game;

public sealed class StartScreenTests
{
    [Fact]
    public void ThePopupsOfTheFirstScreenOpenByTheirButtonsAndLeaveByEscapeOrTheirOwn()
    {
        using var game = Playtest.Start();
        game.TapButton("How to play");
        game.WaitUntil(() => game.Texts.Contains("3 + 7 = 10"), 0.5);
        game.Escape();
        game.WaitUntil(() => !game.Texts.Contains("3 + 7 = 10"), 0.3);

        game.TapButton("icons/gear");
        game.WaitUntil(() => game.Texts.Contains("Music"), 0.5);
        game.TapButton("OKAY!");
        game.WaitUntil(() => !game.Texts.Contains("Music"), 0.3);
        // With no popup left, escape must do nothing: the button below still has to answer within
        // 0.1.
        game.Escape();
        game.TapButton("How to play", limit: 0.1);
    }
}
