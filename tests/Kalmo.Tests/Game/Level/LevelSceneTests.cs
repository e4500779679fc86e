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
    public void ARestartSpendsALifeBehindTheBreakingHeartSetsTheGoalsOutAgainAndPlaysOn()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var lives = LifeHandler.GetInstance().CurrentLiveCount;

        game.TapButton("ButtonPause");
        game.TapButton("Restart");
        game.WaitUntil(() => ClassicMinusHeartMenu.IsOpen, 2);
        Assert.Equal(lives - 1, LifeHandler.GetInstance().CurrentLiveCount);
        game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        Assert.False(ClassicMinusHeartMenu.IsOpen);
        Assert.Equal(level.mapData.missionDatas.Length, ClassicInGameRestartObjectivesMenu.GetInstance().missionUIs.Count);
        game.TapButton("Play");
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        Assert.Equal((lives - 1, level.mapData.moveCount), (LifeHandler.GetInstance().CurrentLiveCount, level.moveLeft));
    }

    [Fact]
    public void AWinPraisesSendsItsFireworksBlowsItsMascotBombsAndOpensTheWinMenuWithTheSavedResult()
    {
        using var game = Playtest.Start();
        OpenLevel(game);
        LevelSceneShots.Win(game);
        var level = ClassicGameHandler.GetInstance()!;
        game.Frames(2);
        Assert.Single(Scene.FindAll<PopupAstonishing>());
        game.WaitUntil(() => level.winFireworkCount > 0, 3);
        Assert.NotEmpty(Scene.FindAll<ClassicWinFirework>());
        game.WaitUntil(() => ClassicWinMenu.IsOpen, 30);
        Assert.Empty(Scene.FindAll<PopupAstonishing>());
        Assert.DoesNotContain(Scene.FindAll<BallBombNuk>(), bomb => !bomb.isKilled);
        var saved = SaveDataHandler.GetInstance().GetClassicResultByID(1)!;
        Assert.Equal((level.totalScore + level.winBonus, saved.totalScore), (ClassicWinMenu.GetInstance().m_currResult.totalScore, level.currentResult!.totalScore));
    }

    [Fact]
    public void ACreatureThatNoMissionAskedForBecomesAMissionOnThePanel()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var rows = level.m_panelClassic!.missionUIs.Count;
        EventManager.AddEvent(new EventMissionAddTotal(EMissionType.SPIDER, 2));
        EventManager.AddEvent(new EventMissionAddTotal(EMissionType.SPIDER, 1));
        Assert.Equal(rows + 1, level.m_panelClassic!.missionUIs.Count);
    }

    [Fact]
    public void OutOfMovesTheBannerLeadsToTheContinueOfferAndTheSecondTimeToTheLoseMenu()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var save = SaveDataHandler.GetInstance();
        save.AddCoin(GameData.COST_CLASSICLOSECONTINUE - save.GetCoin());
        var pause = level.m_buttonPause!;

        void RunOutOfMoves()
        {
            level.ReduceMove(level.moveLeft);
            Assert.False(pause.button.interactable);
            EventManager.AddEvent(new EventGame_EvaluateGameOver());
            game.WaitUntil(() => Scene.FindAll<PopupGameOver>().Count == 1, 10);
        }

        RunOutOfMoves();
        game.WaitUntil(() => ClassicLoseContinueMenu.IsOpen, 10);
        game.Seconds(0.5);
        game.Tap(ClassicLoseContinueMenu.GetInstance().m_buttonContinueYes!);
        game.WaitUntil(() => ClassicPlayOnMenu.IsOpen, 2);
        game.Seconds(0.5);
        game.TapButton("Play on");
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 2);
        Assert.Equal((0, ClassicGameHandler.CONTINUE_MOVES, true), (save.GetCoin(), level.moveLeft, pause.button.interactable));

        RunOutOfMoves();
        game.WaitUntil(() => ClassicLoseMenu.IsOpen, 10);
        Assert.False(ClassicLoseContinueMenu.IsOpen);
    }

    [Fact]
    public void ABoardWithoutALinkIsShuffledForFreeBehindTheNoLinkBannerAndPlayGoesOn()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        game.WaitUntil(() => level.currentGameState == EGameState.RUN, 10);
        var shuffles = new List<EventBall_Shuffle.ShuffleState>();
        EventManager.AddListener<EventBall_Shuffle>(evt => shuffles.Add(evt.shuffleState));

        EventManager.AddEvent(new EventGameOver_NoPossibleLink_TryShuffle(BallHandler.GetInstance().ShuffleBall));
        game.Frames(2);
        Assert.Single(Scene.FindAll<PopupNoLink>());
        Assert.False(TouchHandler.GetInstance().TouchEnabled);
        game.WaitUntil(() => Scene.FindAll<PopupNoLink>().Count == 0, 10);
        Assert.Equal([EventBall_Shuffle.ShuffleState.SHUFFLE_BEGIN, EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED], shuffles);
        Assert.Equal((EGameState.RUN, level.mapData.moveCount, true), (level.currentGameState, level.moveLeft, TouchHandler.GetInstance().TouchEnabled));
    }

    static ClassicGameHandler OpenLevel(Playtest game)
    {
        game.TapButton("Play");
        game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC, 3);
        return ClassicGameHandler.GetInstance()!;
    }
}
