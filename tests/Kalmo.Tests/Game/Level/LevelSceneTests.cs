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
    public void ALevelOutOfMovesOffersTheContinueAfterItsBannerAndDecliningItLeavesForTheMainMenu()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);

        level.moveLeft = 0;
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        game.WaitUntil(() => Scene.Find<PopupGameOver>() != null, 8);
        game.WaitUntil(() => ClassicLoseContinueMenu.IsOpen, 8);
        Assert.Null(Scene.Find<PopupGameOver>());
        Assert.Equal((EGameOver.NO_MORE_MOVES, true), level.lastLoss);

        game.TapButton("No, thanks");
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 8);
    }

    [Fact]
    public void ABoardWithNoLinkIsShuffledUnderTheNoLinkBannerAndTouchComesBack()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var shuffled = false;
        EventManager.AddListener<EventBall_Shuffle>(evt => shuffled |= evt.shuffleState == EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED);

        EventManager.AddEvent(new EventGameOver_NoPossibleLink_TryShuffle(BallHandler.GetInstance().ShuffleBall));
        game.Frames(2);
        Assert.NotNull(Scene.Find<PopupNoLink>());
        Assert.False(TouchHandler.GetInstance().TouchEnabled);
        game.WaitUntil(() => Scene.Find<PopupNoLink>() == null, 10);
        Assert.True(shuffled);
        Assert.True(TouchHandler.GetInstance().TouchEnabled);
        Assert.Equal(EGameState.RUN, level.currentGameState);
    }

    static ClassicGameHandler OpenLevel(Playtest game)
    {
        game.TapButton("Play");
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC, 3);
        return ClassicGameHandler.GetInstance()!;
    }
}
