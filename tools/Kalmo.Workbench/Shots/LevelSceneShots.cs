using KALMO;

namespace Kalmo.Workbench;

/// <summary>The level scene as the start screen's Play button opens it: on its way in, and once the first level runs.</summary>
sealed class LevelSceneShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("level-scene-opening", Open, game => game.Seconds(0.3)),
        new("level-scene-start", Open, game =>
        {
            game.WaitUntil(() => ClassicGameHandler.GetInstance()?.currentGameState == EGameState.RUN, 10);
            game.Seconds(1);
        }),
    ];

    static Playtest Open()
    {
        var game = Playtest.Start();
        game.TapButton("Play");
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC, 3);
        return game;
    }
}
