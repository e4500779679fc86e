/*
 * Plays the first level end to end in a headless-style run of the game and checks the scene,
 * menus, save data and sorting orders around it. Each test starts its own Playtest and disposes it
 * on leaving. OpenLevel stops at the level before its tutorial, and PlayingLevel goes on through
 * the tutorial, so a test picks one by the state it needs. From there the tests tap buttons, raise
 * events through EventManager or call the level handler directly, then let time run before they
 * assert. The handlers, the save and the menus are reached through static accessors, so later
 * steps see what earlier ones left.
 */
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
        // The save and the level handler each hold the map's number, and both must say 1.
        Assert.Equal(1, SaveDataHandler.GetInstance().mapID);
        Assert.Equal(1, level.mapID);
        // The theme of level 1 dresses the scenery before the panel shows, which waits for the start-up.
        var theme = MD_Util.FindModel<SO_ThemeData>()!.m_themeDatas[0];
        Assert.Equal(theme.backgroundThemeData.sprite, Scene.FindAll<Image>().Single(image => image.name == "ThemeBackground").Sprite);
        Assert.False(level.m_panelClassic!.gameObject.IsActive);
        // The last-digit badge goes and comes back with the panel, rather than floating alone over the tutorial.
        var badge = Scene.FindAll<GroupLastDigit>().Single();
        // The badge was looked up before this wait and is used again after the tutorial, so both
        // checks read the same object.
        game.WaitUntil(() => level.currentGameState == EGameState.PRESET_TUTORIAL, 5);
        Assert.False(badge.gameObject.IsActive);

        game.PlayThroughTutorial();
        var panel = level.m_panelClassic!;
        Assert.True(panel.gameObject.IsActive);
        Assert.True(badge.gameObject.IsActive);
        // The panel is compared with the level's own data rather than with fixed numbers, so a
        // change to level 1's goals or moves does not break the test.
        Assert.Equal(level.mapData.missionDatas.Length, panel.missionUIs.Count);
        Assert.Equal(level.mapData.moveCount, Scene.Find<GroupMoveCount>()!.moveCount);
        Assert.Equal(7, PowerupHandler.GetInstance().buttonPowers.Count);

        game.TapButton("ButtonPause");
        // The flag is static, so it is cleared just before the tap. If it were still true from
        // earlier, the wait below could not tell that leaving the level had set it.
        ClassicLevelSelectionMenuGO.INSTANT_SLIDE_IN = false;
        game.TapButton("Map");
        // Leaving a level asks the map to be there at once, before the loading page leads to it.
        game.WaitUntil(() => ClassicLevelSelectionMenuGO.INSTANT_SLIDE_IN && Scene.Name == GameData.GAME_CLASSIC, 3);
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 5);
        // Back from a level the map is over the title at once; once it takes the finger its close button leads back.
        var map = ClassicLevelSelectionMenuGO.GetInstance();
        game.WaitUntil(() => map.isInteractable, 5);
        game.TapButton("ButtonClassicMapCloseMenu");
        game.TapButton("Play");
    }

    /// <summary>
    /// Guards the power-up count against two ways of being spent on leaving: the armed shuffle
    /// itself, and taps that reach the board while the loading page covers it.
    /// </summary>
    [Fact]
    public void APowerupArmedWhenTheLevelIsLeftIsPutDownAndTheBoardUnderTheLoadingPageSpendsNothing()
    {
        using var game = Playtest.Start(new()
        {
            Prepare = _ =>
            {
                // The save is filled in the Prepare callback and written out, so that the level
                // opens with shuffle unlocked and five charges, the number compared at the end.
                var save = SaveDataHandler.GetInstance();
                save.UnlockPowerup(EPowerup.SHUFFLE);
                save.UpdatePowerupCount(EPowerup.SHUFFLE, 5);
                save.Save();
            },
        });
        var level = PlayingLevel(game);
        game.Seconds(2);
        var shuffle = Scene.Find<ButtonPowerUp_Shuffle>()!;
        game.Tap(shuffle);
        // Waiting for the armed state first gives the later check its meaning: a false then says
        // that the power-up was put down, not that the tap had missed.
        game.WaitUntil(() => shuffle.isPowerActivated, 1);

        game.TapButton("ButtonPause");
        game.TapButton("Map");
        Assert.False(shuffle.isPowerActivated);
        game.WaitUntil(() => LoadingMenu.IsOpen, 3);
        // A ball that is active and linkable is chosen so that the three taps aim at something the
        // board would answer to. Its world position is turned into a screen position for each tap.
        var ball = Scene.FindAll<BallLinkable>().First(found => found.IsLinkable && found.gameObject.IsActive);
        for (var tap = 0; tap < 3; tap++)
            game.Tap(Camera.Main!.WorldToScreen(ball.transform.Position2D));
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 8);
        // Five charges went in and five must remain, so neither the leaving nor the three taps
        // took one.
        Assert.Equal(5, SaveDataHandler.GetInstance().GetPowerupCount(EPowerup.SHUFFLE));
    }

    [Fact]
    public void TheMainCameraOfBothScenesLeavesItsImageUnblurredUntilABlurIsAnnounced()
    {
        using var game = Playtest.Start();
        // The first action does nothing, so round one looks at the title scene; the second opens
        // the level, so round two looks at the level's scene within the same game.
        foreach (var open in new Action[] { () => { }, () => OpenLevel(game) })
        {
            open();
            // The camera is fetched anew in each round, since opening the level changes the scene
            // and with it the main camera.
            var blur = Camera.Main!.Require<KawaseBlurProcess>();
            Assert.True(blur.enabled);
            EventManager.AddEvent(new EventCameraBlur(6));
            // No frame runs between the event and this check, so the listener has to take the
            // amount over during AddEvent itself.
            Assert.Equal(6, blur.blurAmount);
            // The amount goes back to 0 and two seconds pass before the next round, so the level
            // is not opened with the title's blur of 6 still announced.
            EventManager.AddEvent(new EventCameraBlur(0));
            game.Seconds(2);
        }
    }

    [Fact]
    public void TheWinsConfettiLeavesTheSceneWithItsLayer()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        // Counts afresh on each call, so the same helper serves before and after the layer goes.
        int Layers() => Scene.FindAll<Canvas>().Count(canvas => canvas.name == "WinBurst");

        // Asking twice must still give one layer. With a layer per call the count below would be
        // 2, and the single call with false would have to clear both.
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
        var level = PlayingLevel(game);
        // The renderers are gathered from the balls' children as well, because whatever lies on a
        // ball is drawn with an order of its own.
        var pieces = Scene.FindAll<Ball>().SelectMany(ball => ball.gameObject.GetAllInChildren<SpriteRenderer>(true)).ToList();
        // Assert.All passes on an empty list, so this line makes sure that there is something to
        // compare.
        Assert.NotEmpty(pieces);

        game.TapButton("ButtonPause");
        game.Frames(2);
        // The pause menu's order is read while the menu is open, two frames after the tap.
        var pause = PauseMenu.GetInstance().canvas.SortingOrder;
        var separator = Scene.FindAll<Canvas>().Single(canvas => canvas.name == "Separator").SortingOrder;
        Assert.All(pieces, piece =>
        {
            Assert.True(piece.SortingOrder < separator, $"{piece.name} at {piece.SortingOrder} shows over the HUD");
            // A raised piece gains the front amount on top of its own order, so the sum is what
            // must stay below the menu. With an order of 20 and an amount of 100, the menu would
            // need at least 121.
            Assert.True(piece.SortingOrder + GameData.BALL_SET_TO_FRONT_LAYER_AMOUNT < pause, $"{piece.name} raised shows over the pause menu");
        });
    }

    /// <summary>
    /// The side pictures change their order during the opening: below the UI order before the
    /// tutorial, above the board and HUD canvases after it. The first check therefore has to come
    /// before the tutorial is played.
    /// </summary>
    [Fact]
    public void OnceTheLevelOpensItsSidePicturesLieOverBoardAndHudButOutsideTheScreen()
    {
        using var game = Playtest.Start();
        var level = OpenLevel(game);
        var sides = level.m_canvasSideBG!;
        Assert.True(sides.SortingOrder < CommonData.ORDER_ID_UI);
        game.PlayThroughTutorial();
        var hud = Scene.FindAll<Canvas>().Where(canvas => canvas.name is "Canvas" or "Powerups").Select(canvas => canvas.SortingOrder);
        Assert.All(hud, order => Assert.True(sides.SortingOrder > order));
        // A pixel in from the edge, which the pictures meet.
        var screen = Rect.Around(Vector2.Zero, Screen.Size - new Vector2(2f));
        Assert.All(sides.gameObject.GetAllInChildren<Image>(true), side =>
        {
            // The picture's rectangle is built from its local position and size, centred in the
            // same way as the screen's, so the two can be compared directly.
            var rect = (UiRect)side.transform;
            Assert.False(Rect.Around(new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y), rect.SizeDelta).Overlaps(screen), $"{side.name} reaches into the screen");
        });
    }

    /// <summary>
    /// Walks the whole losing path in one run, and the coin balance steers it: 40 is too little for
    /// the offer, 100 pays for it exactly, and nothing is left for the second defeat.
    /// </summary>
    [Fact]
    public void OutOfMovesTheLevelOffersAContinueForCoinsAndThenItsLoseMenuLeadsToTheMap()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        var (save, pause) = (SaveDataHandler.GetInstance(), level.m_buttonPause!.button);
        // Adds the difference, which may be negative, so the balance is 40 whatever the save began
        // with. A save with 100 coins gets -60.
        save.AddCoin(40 - save.GetCoin());
        List<string> sounds = [];
        // The sounds are noted from here on, so the two checks below can place the losing sound
        // between the popup and the menu.
        Audio.Played += cue => sounds.Add(cue.Id);
        // Spends what is left in one call, whatever the level's move count. The pause button must
        // be dead at once, with no frame in between.
        level.ReduceMove(level.moveLeft);
        Assert.False(pause.interactable);
        // The verdict is asked for by event here, so the test does not have to play the board
        // until the game asks for it.
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        game.WaitUntil(() => Scene.Find<PopupGameOver>() != null, 10);
        Assert.DoesNotContain("CLASSIC_LOSE", sounds);
        game.WaitUntil(() => ClassicLoseContinueMenu.IsOpen, 3);
        Assert.Contains("CLASSIC_LOSE", sounds);

        // Too few coins: the notice leads to the shop, and the offer waits beneath both.
        game.Seconds(0.5);
        game.Tap(ClassicLoseContinueMenu.GetInstance().m_buttonContinueYes!);
        game.TapButton("Shop");
        game.WaitUntil(() => ShopMenu.IsOpen, 1);
        // The shop shows the unchanged balance, so pressing yes without enough coins has not taken
        // any.
        Assert.Contains("40", game.Texts);
        // Once the shop has popped up: its close button sits low and moves as it grows.
        game.Seconds(0.4);
        game.TapButton("Close");
        game.WaitUntil(() => !ShopMenu.IsOpen, 1);
        // After the shop closes the notice is gone too, the offer is still open and the 40 coins
        // are untouched.
        Assert.Equal((false, true, 40), (InsufficientCoinMenu.IsOpen, ClassicLoseContinueMenu.IsOpen, save.GetCoin()));

        // 40 and 60 make 100, and the check below expects 0 afterwards, so one continue costs 100.
        save.AddCoin(60);
        game.Tap(ClassicLoseContinueMenu.GetInstance().m_buttonContinueYes!);
        game.TapButton("Play on");
        game.WaitUntil(() => !ClassicPlayOnMenu.IsOpen, 2);
        // Paying puts the level back in play: the run state, the continue's fixed number of moves,
        // a live pause button and an empty purse.
        Assert.Equal((EGameState.RUN, ClassicLoseContinueMenu.CONTINUE_MOVES, true, 0),
            (level.currentGameState, level.moveLeft, pause.interactable, save.GetCoin()));

        // Runs out of moves a second time, now after a continue and with no coins, and must reach
        // the lose menu without the offer staying open.
        level.ReduceMove(level.moveLeft);
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        game.WaitUntil(() => ClassicLoseMenu.IsOpen, 10);
        Assert.False(ClassicLoseContinueMenu.IsOpen);

        // Without a life a restart only says so, over the lose menu, which stays.
        LifeHandler.GetInstance().SetLifeCount(0);
        game.Seconds(0.5);
        game.TapButton("Restart");
        game.WaitUntil(() => InsufficientLivesMenu.IsOpen, 1);
        // Both menus are open now, so the sorting order decides which one the player sees.
        Assert.True(InsufficientLivesMenu.GetInstance().canvas.SortingOrder > ClassicLoseMenu.GetInstance().canvas.SortingOrder);
        // The back key must close the notice and nothing beneath it: the lose menu stays open and
        // the level stays ended.
        game.Escape();
        game.WaitUntil(() => !InsufficientLivesMenu.IsOpen, 1);
        Assert.Equal((true, EGameState.ENDED), (ClassicLoseMenu.IsOpen, level.currentGameState));
        game.TapButton("Map");
        game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU, 5);
    }

    /// <summary>
    /// Presses the back key at two separate moments, before the verdict is asked for and while the
    /// game-over popup shows, because the level is in a different stage at each.
    /// </summary>
    [Fact]
    public void FromTheLastMoveSpentUntilTheLevelIsDecidedTheBackKeyOpensNoPauseMenu()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        level.ReduceMove(level.moveLeft);
        game.Escape();
        // Two frames give a pause menu the time to open, so the check that follows does not pass
        // merely by coming too early.
        game.Frames(2);
        Assert.False(PauseMenu.IsOpen);
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        game.WaitUntil(() => Scene.Find<PopupGameOver>() != null, 10);
        game.Escape();
        game.Frames(2);
        Assert.False(PauseMenu.IsOpen);
    }

    [Fact]
    public void AnEmptyPowerupOpensTheShopOnItsItemsAndClosingItPlaysOn()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        var hint = PowerupHandler.GetInstance().buttonPowers.OfType<ButtonPowerup_Hint>().Single();
        // The count is set in the save first and announced after, since the buttons learn of a
        // changed save through the event.
        SaveDataHandler.GetInstance().UpdatePowerupCount(EPowerup.HINT, 0);
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        // Both listeners write to one list, which keeps the order between the two kinds of event
        // as well as within each.
        var switched = new List<string>();
        EventManager.AddListener<EventShop_SwitchShopType>(evt => switched.Add($"{evt.ShopType}"));
        EventManager.AddListener<EventShop_SwitchItemType>(evt => switched.Add($"{evt.ItemType}"));

        // The hint button answers only once the board's possible link is known.
        game.WaitUntil(() => HintHandler.GetInstance().CanUseHint(), 10);
        game.Tap(hint);
        game.WaitUntil(() => ShopMenu.IsOpen, 1);
        // The items tab opens on the eraser, and the power-up's category follows.
        Assert.Equal(["ITEM", "ERASER", "ITEM", "ERASER", "HINT"], switched);
        // With a count of zero the tap leads to the shop and must not arm the hint as well.
        Assert.False(hint.isPowerActivated);
        game.Seconds(0.4);
        game.TapButton("Close");
        game.WaitUntil(() => !ShopMenu.IsOpen, 1);
        Assert.Equal(EGameState.RUN, level.currentGameState);
    }

    [Fact]
    public void ThePauseMenuMovesTheRunningSumToTheOtherSide()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        // The running sum belongs to levels with an automatic count, so this condition is checked
        // before its panel is looked up.
        Assert.True(level.hasAutoCount);
        var sum = Scene.Find<PanelAutoCount>()!;
        // The side is read rather than assumed, so the test holds from either start: if the save
        // says left, it must say right afterwards and the panel must use its right-hand counter.
        var left = SaveDataHandler.GetInstance().autoCountLeft;

        game.TapButton("ButtonPause");
        game.Seconds(0.4);
        Assert.False(PauseMenu.GetInstance().m_panelSetAutoCount!.m_imageMedal.gameObject.IsActiveSelf);
        // The button is found by an object name equal to its class name, so renaming one means
        // renaming the other.
        game.TapButton(nameof(ButtonAutoCountTogglePosition));
        Assert.Equal(!left, SaveDataHandler.GetInstance().autoCountLeft);
        Assert.Same(left ? sum.m_autoCountRight : sum.m_autoCountLeft, sum.m_currentAutoCountUI);
    }

    /// <summary>
    /// Follows a restart through its three stages, heart, goals and new attempt, and checks at
    /// which of them the life, the score and the moves change.
    /// </summary>
    [Fact]
    public void ARestartSpendsALifeBehindTheBreakingHeartSetsTheGoalsOutAgainAndPlaysOn()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        var lives = LifeHandler.GetInstance().CurrentLiveCount;
        var panel = level.m_panelClassic!;
        // Gives the panel a score to lose and pushes it to the display. Without it the zeros
        // checked after the restart would also be there if nothing had been reset.
        level.CollectScore(1240);
        level.NotifyUI_Score();

        game.TapButton("ButtonPause");
        game.TapButton("Restart");
        game.WaitUntil(() => ClassicMinusHeartMenu.IsOpen, 2);
        // The life is already gone when the heart menu opens. The same number is checked again at
        // the end, so pressing Play on the goals must not take a second one: from 5 lives, both
        // checks expect 4.
        Assert.Equal(lives - 1, LifeHandler.GetInstance().CurrentLiveCount);
        game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 5);
        Assert.False(ClassicMinusHeartMenu.IsOpen);
        // Behind the goals the panel already shows the new attempt: no score and counters of its own.
        game.Seconds(0.6);
        // The score lives in three places on the panel, the number, its text and the bar, and each
        // has to be back at zero.
        Assert.Equal((0, "0", 0f), (panel.totalScore, panel.m_textStarTotalScore.Text.Trim(), panel.m_imageScoreBar.FillAmount));
        Assert.All(panel.missionUIs.OfType<MissionUI_Ingame>(), counter => Assert.Equal((0, false), (counter.currentCollectTotal, counter.isAccomplished)));
        Assert.Equal(level.mapData.missionDatas.Length, ClassicInGameRestartObjectivesMenu.GetInstance().missionUIs.Count);
        game.TapButton("Play");
        game.PlayThroughTutorial();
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
        // The praise popup must be there two frames after the win and gone once the win menu is
        // open, which is checked further down.
        Assert.Single(Scene.FindAll<PopupAstonishing>());
        // The wait is for the counter to rise above zero, since the fireworks start some time
        // after the win.
        game.WaitUntil(() => level.winFireworkCount > 0, 3);
        Assert.NotEmpty(Scene.FindAll<ClassicWinFirework>());
        game.WaitUntil(() => ClassicWinMenu.IsOpen, 30);
        Assert.Empty(Scene.FindAll<PopupAstonishing>());
        // A bomb may still be found in the scene, but then it must already be marked as killed.
        Assert.DoesNotContain(Scene.FindAll<BallBombNuk>(), bomb => !bomb.isKilled);
        var saved = SaveDataHandler.GetInstance().GetClassicResultByID(1)!;
        // Two pairs in one check: the menu's score must be the level's score plus the bonus, so
        // 1000 and 200 give 1200, and the saved score must equal the one in the level's own
        // result.
        Assert.Equal((level.totalScore + level.winBonus, saved.totalScore), (ClassicWinMenu.GetInstance().m_currResult.totalScore, level.m_currResult!.totalScore));
    }

    // The win switched touch off; the new attempt must give it back once its board has settled.
    [Fact]
    public void ARestartFromTheWinMenuGivesTouchBack()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        LevelSceneShots.Win(game);
        // An open win menu is not enough here; its lerp time must also have reached 1 before the
        // test goes on to the Restart button.
        game.WaitUntil(() => ClassicWinMenu.IsOpen && ClassicWinMenu.GetInstance().m_lerpTime == 1f, 30);
        // Confirms that touch really is off at this point, so that the wait at the end sees it
        // come back.
        Assert.False(TouchHandler.GetInstance().TouchEnabled);
        game.Seconds(1);
        game.TapButton("Restart");
        game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen, 6);
        game.Seconds(0.6);
        game.TapButton("Play");
        game.PlayThroughTutorial();
        // This wait is the test's verdict: touch has to return within the limit once the tutorial
        // has been played again.
        game.WaitUntil(() => TouchHandler.GetInstance().TouchEnabled, 3);
    }

    // With the last move spent the game waits for the board before it decides; the back key must not pause it then.
    [Fact]
    public void TheBackKeyOpensNoPauseMenuOnceTheLastMoveIsSpent()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        // Opens and closes the pause menu once with the back key while moves remain. This shows
        // that the key works here, so its silence after the last move is due to the spent moves.
        game.Escape();
        game.WaitUntil(() => PauseMenu.IsOpen, 1);
        game.Escape();
        game.WaitUntil(() => !PauseMenu.IsOpen, 1);

        level.ReduceMove(level.moveLeft);
        game.Escape();
        game.Seconds(0.5);
        Assert.False(PauseMenu.IsOpen);
    }

    [Fact]
    public void ACreatureThatNoMissionAskedForBecomesAMissionOnThePanel()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        // The number of rows is taken before the events, so the check does not depend on how many
        // goals level 1 has.
        var rows = level.m_panelClassic!.missionUIs.Count;
        // Two events of the same kind must share a row: the first adds it and the second raises
        // its total to 3. A row per event would give two more rows instead of one.
        EventManager.AddEvent(new EventMissionAddTotal(EMissionType.SPIDER, 2));
        EventManager.AddEvent(new EventMissionAddTotal(EMissionType.SPIDER, 1));
        Assert.Equal(rows + 1, level.m_panelClassic!.missionUIs.Count);
    }


    [Fact]
    public void ABoardWithoutALinkIsShuffledForFreeBehindTheNoLinkBannerAndPlayGoesOn()
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        var shuffles = new List<EventBall_Shuffle.ShuffleState>();
        EventManager.AddListener<EventBall_Shuffle>(evt => shuffles.Add(evt.shuffleState));

        // The event carries the shuffle as a callback, so whoever handles it decides when the
        // board is shuffled.
        EventManager.AddEvent(new EventGameOver_NoPossibleLink_TryShuffle(BallHandler.GetInstance().ShuffleBall));
        game.Frames(2);
        Assert.Single(Scene.FindAll<PopupNoLink>());
        Assert.False(TouchHandler.GetInstance().TouchEnabled);
        game.WaitUntil(() => Scene.FindAll<PopupNoLink>().Count == 0, 10);
        // Exactly one beginning and one end, in that order; a second shuffle would add entries to
        // the list.
        Assert.Equal([EventBall_Shuffle.ShuffleState.SHUFFLE_BEGIN, EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED], shuffles);
        // The moves left still equal the level's full count, which is what makes the shuffle free,
        // and touch is back on.
        Assert.Equal((EGameState.RUN, level.mapData.moveCount, true), (level.currentGameState, level.moveLeft, TouchHandler.GetInstance().TouchEnabled));
    }

    // A popup on its way out drops every open; the menu that ends the level must wait for it, or the level has no way on.
    [Theory]
    [InlineData("win")]
    [InlineData("continue")]
    [InlineData("lose")]
    [InlineData("restart")]
    public void TheMenuThatEndsTheLevelOpensOnceAPopupLeavingAtItsMomentHasGone(string ending)
    {
        using var game = Playtest.Start();
        var level = PlayingLevel(game);
        var menus = MenuHandler.GetInstance();
        if (ending == "win")
        {
            LevelSceneShots.Win(game);
            // The pause menu comes and goes all through the win, so that the win menu's moment falls into a hide.
            game.WaitUntil(() =>
            {
                // This condition is asked again and again and acts as it goes: whenever no pause
                // menu is open or closing, it starts another show and hide. It ends when the level
                // has its result.
                if (!PauseMenu.IsOpen && !menus.isTopMenuClosing)
                {
                    PauseMenu.Show();
                    PauseMenu.Hide();
                }
                return level.m_currResult != null;
            }, 30);
        }
        else if (ending == "restart")
        {
            game.TapButton("ButtonPause");
            game.TapButton("Restart");
            game.WaitUntil(() => ClassicMinusHeartMenu.IsOpen, 2);
            game.WaitUntil(() => !ClassicMinusHeartMenu.IsOpen, 5);
            // The heart menu has just closed and the goals come next, so a hide begun here falls
            // right before their opening.
            PauseMenu.Show();
            PauseMenu.Hide();
        }
        else
        {
            PauseMenu.Show();
            // Half a second lets the menu come up before it is hidden, and the check after the
            // hide confirms that a closing popup really stands in the way.
            game.Seconds(0.5);
            PauseMenu.Hide();
            Assert.True(menus.isTopMenuClosing);
            level.UpdateGameState(EGameState.ENDED, true);
            // The last argument chooses the menu: true leads to the continue offer, false straight
            // to the lose menu.
            level.Lose(EGameOver.NO_POSSIBLE_LINK, ending == "continue");
        }

        // The lose case falls to the last arm, so a new ending added to the theory needs an arm of
        // its own or it will wait for the lose menu.
        game.WaitUntil(() => ending switch
        {
            "win" => ClassicWinMenu.IsOpen,
            "continue" => ClassicLoseContinueMenu.IsOpen,
            "restart" => ClassicInGameRestartObjectivesMenu.IsOpen,
            _ => ClassicLoseMenu.IsOpen,
        }, 1);
        Assert.False(PauseMenu.IsOpen);
    }

    /// <summary>
    /// Returns before the tutorial is played, for tests that look at the opening itself or drive
    /// the tutorial on their own.
    /// </summary>
    static ClassicGameHandler OpenLevel(Playtest game) => game.PlayFromMenu();

    // Level 1 from the title, past its lesson, in play.
    static ClassicGameHandler PlayingLevel(Playtest game)
    {
        var level = OpenLevel(game);
        game.PlayThroughTutorial();
        return level;
    }
}
