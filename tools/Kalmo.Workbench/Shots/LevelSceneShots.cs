using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The level scene as the start screen's Play button opens it: on its way in, and once the first level runs.</summary>
public sealed class LevelSceneShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("level-scene-opening", Open, game => game.Seconds(0.3)),
        new("level-scene-start", Open, game =>
        {
            game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, 10);
            game.Seconds(1);
        }),
        new("level-scene-restart", Open, game =>
        {
            game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, 10);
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
        game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, 10);
        game.Seconds(1);
        var level = ClassicGameHandler.GetInstance()!;
        level.missionListener!.RenewMission([]);
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
    }

    static Playtest Open()
    {
        var game = Playtest.Start();
        game.TapButton("Play");
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC, 3);
        return game;
    }
}
