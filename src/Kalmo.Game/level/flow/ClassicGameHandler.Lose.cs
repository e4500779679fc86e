namespace KALMO;

public sealed partial class ClassicGameHandler
{
    /// <summary>The moves that a paid continue gives.</summary>
    public const int CONTINUE_MOVES = 5;

    // From the loss until its menu is open, the back key must not open the pause menu over the lose popup.
    bool m_waitingForLoseMenu;

    /// <summary>Why the level was last lost, and whether a continue may be offered for it.</summary>
    public (EGameOver reason, bool continueOffered)? lastLoss { get; private set; }

    public void GameOver(EGameOver gameOverOption, bool allowContinue)
    {
        if (gameOverOption is not (EGameOver.NO_MORE_MOVES or EGameOver.NO_POSSIBLE_LINK))
            return;
        StartLose(gameOverOption, allowContinue);
        DisarmPowerup();
    }

    /// <summary>Ends the level and plays the lose banner, whose end brings up the continue offer or the lose menu.</summary>
    public void StartLose(EGameOver options, bool allowContinue)
    {
        UpdateGameState(EGameState.ENDED, true);
        m_waitingForLoseMenu = true;
        lastLoss = null;
        if (md_panelClassic != null)
            md_panelClassic.CreateView<PopupGameOver>().AnimateWithCallback(() => Lose(options, allowContinue));
        else
            Lose(options, allowContinue);
        EventManager.AddEvent(new EventGameOver(false));
    }

    /// <summary>Called when the lose popup ends: the continue offer, or the lose menu when no continue is left.</summary>
    public void Lose(EGameOver options, bool allowContinue)
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.CLASSIC_LOSE);
        lastLoss = (options, allowContinue && !usedContinue);
        if (lastLoss.Value.continueOffered)
        {
            FirebaseAnalyticHandler.GetInstance().StopStopwatch();
            ShowWhenNoPopupLeaves(() =>
            {
                ClassicLoseContinueMenu.Show();
                m_waitingForLoseMenu = false;
            });
        }
        else
        {
            CountLoss();
            ShowWhenNoPopupLeaves(() =>
            {
                ClassicLoseMenu.Show();
                if (ClassicLoseMenu.IsOpen)
                    ClassicLoseMenu.GetInstance().Init(options);
                m_waitingForLoseMenu = false;
            });
        }
    }

    public override void EvaluateRestartButtonCallback(Action<Action> callback)
    {
        if (!LifeHandler.GetInstance(true).HasLife(1))
        {
            // Over the menu that was pressed, which stays open beneath it.
            InsufficientLivesMenu.Show();
            if (InsufficientLivesMenu.IsOpen)
                InsufficientLivesMenu.GetInstance().OverrideSorting(1);
            return;
        }
        // The ending is judged by the state at the press, before the restart itself ends the attempt.
        var pressedIn = currentGameState;
        UpdateGameState(EGameState.ENDED, true);
        callback(() =>
        {
            // The minus-heart menu spends the life as it opens and goes on once it has closed.
            ClassicMinusHeartMenu.Show();
            ClassicMinusHeartMenu.GetInstance().Init(() => ClassicRestartObjectivesCallback(pressedIn), mapID);
        });
    }

    public override void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback)
    {
        var decided = currentGameState == EGameState.ENDED && (usedContinue || m_hasWon);
        if (currentGameState == EGameState.ENDED && !decided)
            CountLoss();
        else if (currentGameState != EGameState.PRESET_TUTORIAL && !decided)
            ReportClassicGameInfo(EFirebaseClassicEndState.EXIT, EFirebaseClassicExitState.MAIN_MENU);
        m_noPossibleLinkCount = 0;
        // The board stays in sight under the iris and the loading page, and an armed power-up would still take a finger
        // there, with the scene's events already closed: nothing would disarm it, and each lift would spend it again.
        DisarmPowerup();
        callback(RunNukTransition);
    }

    /// <summary>The way out of the level, behind the closing iris.</summary>
    public override void RunNukTransition() => StartRoutine(WaitForNukTransition());

    public void EnableTouch(bool enable) => EventManager.AddEvent(new EventTouch_EnableTouch(enable));

    /// <summary>Switches every control of the screen on or off.</summary>
    public void EnableInput(bool enable) => Ui.InputEnabled = enable;

    public void RestartLevel() => InitPresetTutorial();

    /// <summary>Clears the attempt: its routines, the objects holding the decision, every level service and the score.</summary>
    void ClassicRestartObjectivesCallback(EGameState pressedIn)
    {
        DisarmPowerup();
        StopAllRoutines();
        SpawnWinBurstParticle(false);
        m_gameOverAffectorList.Clear();
        m_runningBombChains = 0;
        m_waitingForLoseMenu = false;
        lastLoss = null;
        ForEachInGameHandler(handler => handler.OnRestartLevel());
        ResetScore(false);
        // The menus of the restart show over the panel, which already shows the fresh attempt.
        if (m_panelClassic != null)
            m_panelClassic.Init(SO_MissionUI.GetInstance(), m_mapData);
        PLAYED_X_GAME_SHOW_RATE_US++;
        saveDataRef.levelsPlayedUntilBundleReminder++;
        StartRoutine(ClassicRestartObjectivesCallbackCO(pressedIn));
    }

    IEnumerator ClassicRestartObjectivesCallbackCO(EGameState pressedIn)
    {
        var ballHandler = BallHandler.GetInstance();
        yield return Wait.Until(() => ballHandler.activeBallList.Count == 0);
        if (pressedIn == EGameState.RUN && !usedContinue)
            ReportClassicGameInfo(EFirebaseClassicEndState.NONE, EFirebaseClassicExitState.RESTART);
        else if (pressedIn == EGameState.ENDED && !usedContinue)
            ReportClassicGameInfo(EFirebaseClassicEndState.LOSE, EFirebaseClassicExitState.RESTART);
        (m_endingReported, m_hasWon) = (false, false);
        m_noPossibleLinkCount = 0;
        usedContinue = false;
        // The objectives menu replays the level as it closes.
        ShowWhenNoPopupLeaves(() =>
        {
            ClassicInGameRestartObjectivesMenu.Show();
            ClassicInGameRestartObjectivesMenu.GetInstance().Init(SO_MissionUI.GetInstance(), m_mapData);
        });
    }

    void OnLoseContinue(EventGame_LoseContinue evt)
    {
        TurnBasedHandler.GetInstance().ResetState();
        moveLeft += CONTINUE_MOVES;
        NotifyUI_MoveCount(true);
        UpdateGameState(EGameState.RUN, true);
        if (m_buttonPause != null)
            m_buttonPause.SetInteractable(true);
        FirebaseAnalyticHandler.GetInstance().ResumeStopwatch();
        usedContinue = true;
        lastLoss = null;
    }

    /// <summary>A lost attempt counts once towards the lose achievements and is reported once, however it is left.</summary>
    void CountLoss()
    {
        if (!m_endingReported)
            AchievementUtil.IncrementLoseCount();
        ReportClassicGameInfo(EFirebaseClassicEndState.LOSE, EFirebaseClassicExitState.NONE);
    }

    IEnumerator WaitForNukTransition()
    {
        EnableInput(false);
        EnableTouch(false);
        if (m_nukTransition != null)
            m_nukTransition.SetActive(true);
        EventManager.AddEvent(new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IN, 7f, m_cameraUI));
        yield return Wait.Seconds(1f);
        LoadSceneWithLoadingPage(GameData.MAIN_MENU);
    }

    void OnMissionAddTotal(EventMissionAddTotal evt)
    {
        if (missionListener == null)
            return;
        if (missionListener.HasMission(evt.missionType))
        {
            missionListener.AddMissionTotal(evt.missionType, evt.addAmount);
            return;
        }
        // A creature that no mission asked for must now all go, and the panel shows it as a mission of its own.
        missionListener.AddMustKillAllMission(evt.missionType, evt.addAmount);
        if (m_panelClassic != null)
            m_panelClassic.ReInitMissionUIs(SO_MissionUI.GetInstance(), m_mapData.GetColorTypes(),
                MissionUtils.MissionsToDatas(missionListener.GetMissions, out _));
    }
}
