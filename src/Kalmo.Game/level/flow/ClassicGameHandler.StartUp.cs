namespace KALMO;

public sealed partial class ClassicGameHandler
{
    /// <summary>Called when no preset tutorial plays, or when one ends.</summary>
    public void InitPanel()
    {
        ShowPanel(true);
        if (m_buttonPause != null)
            m_buttonPause.SetInteractable(true);
        // An attempt restarted after the one before was decided under the pause menu would find the buttons and the
        // back key still switched off by that decision, and keep them so to its end.
        EventManager.AddEvent(new EventButtonActivate(true));
        InitStartPanel();
    }

    public override void ReplayGame() => InitPresetTutorial();

    /// <summary>Sets the respawn of blasted balls by the state, without changing the state.</summary>
    public void SetMatchTouchableSpawn(EGameState state) =>
        m_currentMatchTouchableSpawn = state is EGameState.RUN or EGameState.ENDED ? KillBatch.ESpawn.AFTER_KILL__ONE_BY_ONE : KillBatch.ESpawn.NONE;

    public override void UpdateGameState(EGameState gameState, bool sendEvent)
    {
        // The listeners may run the whole next step of the start-up inside this call, so the rest waits for them.
        base.UpdateGameState(gameState, sendEvent);
        SetMatchTouchableSpawn(gameState);
        if (gameState == EGameState.RUN)
        {
            FirebaseAnalyticHandler.GetInstance().StartStopwatch();
            HintHandler.GetInstance().PossibleLinkCheck_Start();
        }
        if (m_cameraUI != null)
            m_cameraUI.gameObject.SetActive(gameState == EGameState.ENDED);
    }

    /// <summary>Sets up the level stored as the one to play, and goes back to the main menu.</summary>
    public void FinishedLevel() => StartRoutine(FinishedLevelCO());

    IEnumerator WaitForNukTransitionDone()
    {
        EnableInput(false);
        if (m_nukTransition != null)
        {
            m_nukTransition.SetActive(true);
            yield return Wait.Until(() => NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED);
        }
        EventManager.AddEvent(new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.OUT, 0.7f));
        yield return Wait.Seconds(0.5f);
        EnableInput(true);
        // A scene whose menus are not the level's own has no base menu to open.
        if (Array.Exists(m_mdMenu.m_menuPrefabs, prefab => prefab.Type == typeof(InGameBaseMenu)))
            InGameBaseMenu.Show();
        InitPresetTutorial();
        PlayMusic();
        InitCanvasAlpha(true);
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
    }

    // Shown, the HUD is opaque and the sides lie above the board and the HUD; hidden, the HUD is clear and the sides low.
    // A screen canvas here always stands just before its camera, so only the drawing order changes with it.
    void InitCanvasAlpha(bool enable)
    {
        if (m_canvasGroup == null && m_canvasSideBG == null)
            return;
        var group = m_canvasGroup != null ? m_canvasGroup.Get<UiGroup>() : null;
        if (group != null)
            group.Alpha = enable ? 1f : 0f;
        if (m_canvasSideBG != null)
            m_canvasSideBG.SortingOrder = enable ? SIDE_ORDER_SHOWN : SIDE_ORDER_HIDDEN;
    }

    void InitPresetTutorial()
    {
        // A preset tutorial plays on a board of its own, without the top panel.
        ShowPanel(false);
        // A finished one is played again only if the player says so.
        var preset = SO_PresetAnimatedTutorials.GetInstance();
        if (preset.hasTutorials && saveDataRef.IsTutorialCompleted(preset.GetTutorialTypeByMapID(mapID)))
        {
            TutorialRepeatConfirmationMenu.Ask(ERepeatTutorialType.PRESET);
            return;
        }
        UpdateGameState(EGameState.PRESET_TUTORIAL, true);
    }

    void ShowPanel(bool show)
    {
        if (m_panelClassic != null)
            m_panelClassic.gameObject.SetActive(show);
        // The last-digit badge hangs under the moves badge, outside the panel: alone it would float over the tutorial.
        if (m_groupLastDigit == null)
            m_groupLastDigit = HudTargets.LastDigit();
        if (m_groupLastDigit != null)
            m_groupLastDigit.gameObject.SetActive(show);
    }

    GroupLastDigit? m_groupLastDigit;

    void InitStartPanel()
    {
        InitTopPanel();
        hasAutoCount = saveDataRef.autoCountEnabled;
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ALL));
        StartRoutine(InitGameFlowCO());
    }

    void InitTopPanel()
    {
        InitMissionListener(m_mapData.missionDatas);
        if (m_panelClassic != null)
        {
            ShowPanel(true);
            m_panelClassic.Init(SO_MissionUI.GetInstance(), m_mapData);
        }
        moveTotal = moveLeft = m_mapData.moveCount;
        NotifyUI_MoveCount(false);
    }

    void NotifyUI_MoveCount(bool spawnParticle) => EventManager.AddEvent(new EventMoveCountNotifyUI(moveLeft, spawnParticle, false));

    IEnumerator InitGameFlowCO()
    {
        PLAYED_X_GAME_SHOW_RATE_US++;
        saveDataRef.levelsPlayedUntilBundleReminder++;
        // The board of a preset tutorial, or of the attempt before a restart, must be gone before the level's is built.
        var balls = BallHandler.GetInstance();
        yield return Wait.Until(() => balls.spawnPointDict.Count == 0);
        yield return Wait.Seconds(0.3f);
        var ballHandler = InitMap();
        yield return Wait.Until(() => ballHandler.finishSpawned);
        yield return Wait.Seconds(0.3f);
        yield return ballHandler.WaitForBallsStopMoving(GameData.BALL_STOP_VALUE_THRESHOLD);
        RequestRepeatInGameTutorial();
    }

    BallHandler InitMap()
    {
        GetHandler<PuzzleHandler>().Init(m_mapData, puzzlePrefab, themeData);
        return GetHandler<BallHandler>().Init(m_mapData, SO_BallPrefab.GetInstance(), puzzlePrefab);
    }

    // Ends the start-up with touch on, as the answer to a repeat question does: an ending that switched it off, before a
    // restart, must not leave the new attempt without it.
    void RequestRepeatInGameTutorial()
    {
        // The question comes only on a level without a preset tutorial, whose in-game one the player has finished.
        var (inGame, preset) = (SO_AnimatedTutorial.GetInstance(), SO_PresetAnimatedTutorials.GetInstance());
        if (inGame.hasTutorials && saveDataRef.IsTutorialCompleted(inGame.GetTutorialTypeByMapID(mapID))
            && preset.hasTutorials && !preset.hasTutorialWithMapID(mapID))
        {
            EventManager.AddEvent(new EventTouch_EnableTouch(false));
            TutorialRepeatConfirmationMenu.Ask(ERepeatTutorialType.IN_GAME);
            return;
        }
        ClassicTutorialHandler.GetInstance().RunIngameTutorials();
        EventManager.AddEvent(new EventTouch_EnableTouch(true));
    }

    /// <summary>Goes on with the start-up by the player's answer to a repeat question; touch comes back in every case.</summary>
    void OnSetRepeatTutorialDone(EventGameSetRepeatTutorialDone evt)
    {
        var repeat = saveDataRef.canRepeatTutorial;
        switch (evt.repeatTutorialType, repeat)
        {
            case (ERepeatTutorialType.IN_GAME, true):
                ClassicTutorialHandler.GetInstance().RunIngameTutorials();
                break;
            case (ERepeatTutorialType.PRESET, true):
                UpdateGameState(EGameState.PRESET_TUTORIAL, true);
                break;
            case (ERepeatTutorialType.IN_GAME, false):
                EventManager.AddEvent(new EventBall_SetTutorialDeactivated(false));
                UpdateGameState(EGameState.RUN, true);
                break;
            case (ERepeatTutorialType.PRESET, false):
                InitStartPanel();
                break;
        }
        EventManager.AddEvent(new EventTouch_EnableTouch(true));
    }

    IEnumerator FinishedLevelCO()
    {
        saveDataRef.SetMapToPlay(mapID);
        UpdateToNextLevelData();
        yield return WaitLevelFullyCleared();
        saveDataRef.SetPreviousLatestUnlockedMapID();
        saveDataRef.Save();
        yield return Wait.Seconds(0.45f);
        LoadSceneWithLoadingPage(GameData.MAIN_MENU);
    }

    void UpdateToNextLevelData()
    {
        LoadMap();
        DisarmPowerup();
        ForEachInGameHandler(handler => handler.OnProceedToNextLevel(m_mapData));
        ResetScore(false);
        usedContinue = false;
        (m_endingReported, m_hasWon) = (false, false);
        EventManager.AddEvent(new EventPowerup_UpdateLockState());
    }

    IEnumerator WaitLevelFullyCleared()
    {
        var ballHandler = BallHandler.GetInstance();
        yield return Wait.Until(() => ballHandler.activeBallList.Count == 0);
        yield return Wait.Seconds(0.5f);
    }
}
