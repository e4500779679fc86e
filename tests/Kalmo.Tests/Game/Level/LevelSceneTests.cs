using Kalmo.Workbench;
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class LevelSceneTests
{
    [Fact]
    public void PlayOpensLevelOneThroughTheLoadingAndThePauseMenusMapButtonComesBack()
    {
        using var game = Playtest.Start();
        game.TapButton("Play");
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC, 3);
        var level = ClassicGameHandler.GetInstance()!;
        Assert.Equal(1, SaveDataHandler.GetInstance().mapID);
        Assert.Equal(1, level.mapID);

        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var panel = Scene.Find<PanelClassic>()!;
        Assert.True(panel.gameObject.IsActive);
        Assert.Equal(level.mapData.missionDatas.Length, panel.missionUIs.Count);
        Assert.Equal(level.mapData.moveCount, Scene.Find<GroupMoveCount>()!.moveCount);
        Assert.Equal(7, PowerupHandler.GetInstance().buttonPowers.Count);

        game.TapButton("ButtonPause");
        game.TapButton("Map");
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 5);
        game.TapButton("Play");
    }
}
