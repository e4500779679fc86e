using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// The level scene as the start screen's Play button opens it: on its way in, once the first level runs, and with
/// a link being drawn and its running sum shown.
/// </summary>
public sealed class LevelSceneShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("level-scene-opening", Open, game => game.Seconds(0.3)),
        new("level-scene-start", Open, game =>
        {
            game.PlayThroughTutorial();
            game.Seconds(1);
        }),
        new("level-scene-linking", Open, game =>
        {
            game.PlayThroughTutorial();
            game.Seconds(1);
            // The hint search finds a link that the finger can draw; the finger draws it and stays down.
            var hints = HintHandler.GetInstance();
            hints.FindHints(1, false, false, -1, -1);
            game.WaitUntil(() => !hints.isSearchingHint, 5);
            var link = hints.hintBallList.ToList();
            game.Press(game.PointOf(link[0].gameObject));
            foreach (var ball in link.Skip(1))
                game.MoveTo(game.PointOf(ball.gameObject), 6);
            game.Seconds(0.4);
        }),
        new("level-scene-hint", Open, game =>
        {
            game.PlayThroughTutorial();
            game.Seconds(1);
            var hints = HintHandler.GetInstance();
            hints.ActivateHint(true);
            game.WaitUntil(() => !hints.isSearchingHint, 5);
            game.Seconds(0.5);
        }),
        new("level-scene-pause", Open, game =>
        {
            game.PlayThroughTutorial();
            game.TapButton("ButtonPause");
            game.TapButton(nameof(ButtonAutoCountTogglePosition));
            game.Seconds(0.6);
        }),
        new("level-scene-feedback", Open, game =>
        {
            game.PlayThroughTutorial();
            game.TapButton("ButtonPause");
            game.TapButton("ButtonFeedback");
            game.Seconds(1);
            game.Tap(game.Find("Camera"));
            game.Seconds(0.6);
        }),
        new("level-scene-restart", Open, game =>
        {
            game.PlayThroughTutorial();
            game.TapButton("ButtonPause");
            game.TapButton("Restart");
            game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
            game.Seconds(1);
        }),
        .. new[] { 0.6, 1.1, 1.6, 2.6, 3.9, 4.3 }.Select(at => new Shot($"level-scene-win-{at:0.0}s", Open, game =>
        {
            Win(game);
            game.Seconds(at);
        })),
        new("level-scene-win-menu", Open, game =>
        {
            Win(game);
            game.WaitUntil(() => ClassicWinMenu.IsOpen, 30);
            game.Seconds(3);
        }),
    ];

    /// <summary>Plays level one until it runs, then counts its goals as met, as a last link would.</summary>
    public static void Win(Playtest game)
    {
        game.PlayThroughTutorial();
        game.Seconds(1);
        var level = ClassicGameHandler.GetInstance()!;
        level.missionListener!.RenewMission([]);
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
    }

    static Playtest Open()
    {
        var game = Playtest.Start();
        game.PlayFromMenu();
        return game;
    }
}
