using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class LevelSceneTests
{
    [Fact]
    public void PlayOpensLevelOneThroughTheLoadingAndThePauseMenusMapButtonComesBack()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        Assert.Equal(1, SaveDataHandler.GetInstance().mapID);
        Assert.Equal(1, level.mapID);
        // The theme of level 1 dresses the scenery before the panel shows, which waits for the start-up.
        var theme = MD_Util.FindModel<SO_ThemeData>()!.m_themeDatas[0];
        Assert.Equal(theme.backgroundThemeData.sprite, Scene.FindAll<Image>().Single(image => image.name == "ThemeBackground").Sprite);
        Assert.False(level.m_panelClassic!.gameObject.IsActive);

        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var panel = level.m_panelClassic!;
        Assert.True(panel.gameObject.IsActive);
        Assert.Equal(level.mapData.missionDatas.Length, panel.missionUIs.Count);
        Assert.Equal(level.mapData.moveCount, Scene.Find<GroupMoveCount>()!.moveCount);
        Assert.Equal(7, PowerupHandler.GetInstance().buttonPowers.Count);

        game.TapButton("ButtonPause");
        game.TapButton("Map");
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 5);
        game.TapButton("Play");
    }

    [Fact]
    public void TheWinsConfettiLeavesTheSceneWithItsLayer()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        int Layers() => Scene.FindAll<Canvas>().Count(canvas => canvas.name == "WinBurst");

        level.SpawnWinBurstParticle(true);
        level.SpawnWinBurstParticle(true);
        game.Frames(2);
        Assert.Equal(1, Layers());
        level.SpawnWinBurstParticle(false);
        game.Frames(2);
        Assert.Equal(0, Layers());
    }

    [Fact]
    public void TheBallsLieUnderTheHudAndEveryPopupEvenWhenRaised()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var pieces = Scene.FindAll<Ball>().SelectMany(ball => ball.gameObject.GetAllInChildren<SpriteRenderer>(true)).ToList();
        Assert.NotEmpty(pieces);

        game.TapButton("ButtonPause");
        game.Frames(2);
        var pause = PauseMenu.GetInstance().canvas.SortingOrder;
        var separator = Scene.FindAll<Canvas>().Single(canvas => canvas.name == "Separator").SortingOrder;
        Assert.All(pieces, piece =>
        {
            Assert.True(piece.SortingOrder < separator, $"{piece.name} at {piece.SortingOrder} shows over the HUD");
            Assert.True(piece.SortingOrder + GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT < pause, $"{piece.name} raised shows over the pause menu");
        });
    }

    static ClassicGameHandler OpenLevel(Playtest game)
    {
        game.TapButton("Play");
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC, 3);
        return ClassicGameHandler.GetInstance()!;
    }
}
