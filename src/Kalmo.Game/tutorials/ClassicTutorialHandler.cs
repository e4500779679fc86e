namespace KALMO;

/// <summary>
/// The level scene's tutorial service: it decides which tutorial a level runs, starts the preset tutorial on its own
/// board and the in-game tutorial over the level's board, records a finished tutorial, and clears a running one when
/// the level restarts or moves on.
/// </summary>
public sealed partial class ClassicTutorialHandler : AInGameHandler<ClassicTutorialHandler>, ITutorialHandler
{
    /// <summary>The block that every ball takes as it spawns.</summary>
    public static bool TUTORIAL_DEACTIVE_BALLS { get; private set; }

    SO_AnimatedTutorial? so_animatedTutorial;
    SO_PresetAnimatedTutorials? so_presetAnimatedTutorials;
    ATutorial? m_currentAnimatedTutorial;
    ButtonPause? m_buttonPause;
    SaveDataHandler? m_saveDataRef;
    ClassicGameHandler? m_classicGameRef;
    PuzzleHandler? m_puzzleHandlerRef;
    SO_BallPrefab? m_soBallPrefab;
    MD_PuzzlePrefab? m_soPuzzlePrefab;
    EGameState m_currentGameState;
    int m_collectBallTotal;
    int m_lastDigit;
    int m_mapID;
    SpawnPoint? m_spawnPoint;

    /// <summary>Whether the auto-count panel may show during a preset tutorial.</summary>
    public bool enablePanelAutoCount { get; private set; }

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    ClassicGameHandler classicGameRef => m_classicGameRef != null ? m_classicGameRef : m_classicGameRef = (ClassicGameHandler)AGameHandler.GetInstance();

    PuzzleHandler puzzleHandlerRef => m_puzzleHandlerRef != null ? m_puzzleHandlerRef : m_puzzleHandlerRef = PuzzleHandler.GetInstance();

    /// <summary>The point that the balls of a preset board come from, made on first use.</summary>
    public SpawnPoint spawnPoint
    {
        get
        {
            if (m_spawnPoint == null)
            {
                m_spawnPoint = m_soBallPrefab!.spawnPoint!.Instantiate(transform.Position, transform);
                m_spawnPoint.transform.Angle = transform.Angle;
                m_spawnPoint.Init(m_soBallPrefab);
            }
            return m_spawnPoint;
        }
    }

    public ClassicTutorialHandler Init(SO_BallPrefab? ballPrefab, MD_PuzzlePrefab? puzzlePrefab, SO_AnimatedTutorial? animatedTutorial,
        SO_PresetAnimatedTutorials? presetAnimatedTutorial, ButtonPause? buttonPause, int mapID)
    {
        m_soBallPrefab = ballPrefab;
        m_soPuzzlePrefab = puzzlePrefab;
        so_animatedTutorial = animatedTutorial;
        so_presetAnimatedTutorials = presetAnimatedTutorial;
        m_buttonPause = buttonPause;
        m_mapID = mapID;
        return this;
    }

    public void SetCollectBallTotal(int collectBallTotal) => m_collectBallTotal = collectBallTotal;

    public void SetLastDigit(int lastDigit) => m_lastDigit = lastDigit;

    public void EnableDeactiveBalls(bool enable) => TUTORIAL_DEACTIVE_BALLS = enable;

    /// <summary>Starts the level's in-game tutorial, or the plain game when there is none to run.</summary>
    public void RunIngameTutorials()
    {
        var mapID = classicGameRef.mapID;
        if (so_animatedTutorial is { hasTutorials: true })
        {
            var template = so_animatedTutorial.GetTutorialByMapID(mapID);
            if (template is not null && CanRun(template.Prototype.completedTutorialType))
            {
                classicGameRef.UpdateGameState(EGameState.TUTORIAL, true);
                EventManager.AddEvent(new EventBall_SetTutorialDeactivated(template.Prototype.deactiveBalls));
                StartTutorial(template);
                SetButtonTutorialState(true);
                return;
            }
            TUTORIAL_DEACTIVE_BALLS = false;
        }
        classicGameRef.UpdateGameState(EGameState.RUN, true);
        EventManager.AddEvent(new EventBall_SetTutorialDeactivated(false));
    }

    /// <summary>Called by the running tutorial after its last step.</summary>
    public void CompletedTutorial()
    {
        m_collectBallTotal = 0;
        m_lastDigit = 0;
        TUTORIAL_DEACTIVE_BALLS = false;
        SetButtonTutorialState(false);
        // A preset tutorial has already handed over to the level's own start in its end step.
        if (m_currentGameState == EGameState.TUTORIAL)
            classicGameRef.UpdateGameState(EGameState.RUN, true);
        EnablePanelAutoCount(saveDataRef.autoCountEnabled);
        if (m_currentAnimatedTutorial != null)
            saveDataRef.AddCompletedTutorial(m_currentAnimatedTutorial.completedTutorialType);
        saveDataRef.Save();
        if (saveDataRef.IsAllPowerupUnlocked())
            EventManager.AddEvent(new EventAchievement_UnlockAchievement(EAchievement.UNLOCKED_ALL_POWERUP));
    }

    public override void OnRestartLevel()
    {
        ClearTutorial();
        EventManager.AddEvent(new EventGamePause(false));
    }

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => ClearTutorial();

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.AddListener<EventPowerup_TutorialSetButtonPauseInteractable>(OnPowerupTutorial_SetButtonPauseState);
        EventManager.AddListener<EventGameSetRepeatTutorialDone>(OnSetRepeatTutorialDone);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.RemoveListener<EventPowerup_TutorialSetButtonPauseInteractable>(OnPowerupTutorial_SetButtonPauseState);
        EventManager.RemoveListener<EventGameSetRepeatTutorialDone>(OnSetRepeatTutorialDone);
        base.OnDisable();
    }

    void OnGameStateUpdate(EventGameState_Update evt)
    {
        if (evt.gameState == EGameState.PRESET_TUTORIAL)
            RunPresetTutorial();
        m_currentGameState = evt.gameState;
    }

    void OnSetRepeatTutorialDone(EventGameSetRepeatTutorialDone evt)
    {
        if (!saveDataRef.canRepeatTutorial && evt.repeatTutorialType == ERepeatTutorialType.IN_GAME)
            TUTORIAL_DEACTIVE_BALLS = false;
    }

    void OnPowerupTutorial_SetButtonPauseState(EventPowerup_TutorialSetButtonPauseInteractable evt) => SetButtonPauseInteractable(evt.interactable);

    static TutorialMapData? TutorialBoard(EPresetTutorial presetTutorial)
    {
        MapUtil.LoadTutorialMapData(presetTutorial, out var board);
        return board;
    }

    /// <summary>Plays the level's preset tutorial on its own board, or starts the level when there is none to play.</summary>
    void RunPresetTutorial()
    {
        var mapID = classicGameRef.mapID;
        if (so_presetAnimatedTutorials is { hasTutorials: true })
        {
            var template = so_presetAnimatedTutorials.GetTutorialByMapID(mapID, out var presetTutorial);
            if (presetTutorial != EPresetTutorial.NONE && template is not null && CanRun(template.Prototype.completedTutorialType)
                && TutorialBoard(presetTutorial) is { } board)
            {
                TUTORIAL_DEACTIVE_BALLS = template.Prototype.deactiveBalls;
                board.RecreateInGameBalls(m_soBallPrefab!, m_soPuzzlePrefab!, spawnPoint);
                puzzleHandlerRef.InitPuzzleTutorial(board, m_soPuzzlePrefab!);
                StartTutorial(template);
                // A restart in the middle of a move, while the board took no finger, must not leave the new attempt
                // without one; this comes after anything the tutorial's first step does.
                EventManager.AddEvent(new EventTouch_EnableTouch(true));
                classicGameRef.hasAutoCount = saveDataRef.autoCountEnabled;
                SetButtonTutorialState(true);
                EnablePanelAutoCount(true);
                return;
            }
            TUTORIAL_DEACTIVE_BALLS = false;
            SetButtonTutorialState(false);
        }
        classicGameRef.InitPanel();
    }

    // A completed tutorial runs again only when the player said so at the last repeat question.
    bool CanRun(ECompletedTutorial tutorialType) =>
        !saveDataRef.IsTutorialCompleted(tutorialType) || saveDataRef.canRepeatTutorial;

    void StartTutorial(ITemplate<ATutorial> template)
    {
        var tutorial = UIUtils.Instantiate(template);
        m_currentAnimatedTutorial = tutorial;
        tutorial.Init(this);
        tutorial.NextTutorial();
    }

    /// <summary>A preset tutorial that shows the auto-count panel has auto-count on while it runs.</summary>
    void EnablePanelAutoCount(bool enable)
    {
        if (m_currentAnimatedTutorial is not APresetTutorial presetTutorial)
            return;
        enablePanelAutoCount = presetTutorial.showPanelAutoCount;
        if (enablePanelAutoCount)
            classicGameRef.hasAutoCount = enable;
    }

    void SetButtonTutorialState(bool isTutorial)
    {
        if (m_buttonPause != null)
            m_buttonPause.SetIsTutorial(isTutorial);
    }

    void SetButtonPauseInteractable(bool interactable)
    {
        if (m_buttonPause != null)
            m_buttonPause.SetInteractable(interactable);
    }

    // A tutorial cut short leaves nothing of itself behind: its dark sides, what it raised, and the balls it lifted,
    // dimmed or blocked all go back as the level has them.
    void ClearTutorial()
    {
        m_collectBallTotal = 0;
        m_lastDigit = 0;
        TUTORIAL_DEACTIVE_BALLS = false;
        if (TouchHandler.TryGetInstance(out var touchHandler))
            touchHandler.SetLineSortingOrder(CommonData.ORDER_ID_NORMAL);
        if (m_currentAnimatedTutorial != null)
            m_currentAnimatedTutorial.gameObject.Destroy();
        m_currentAnimatedTutorial = null;
        classicGameRef.SpawnTutorialSideBG(false);
        SetButtonTutorialState(false);
        var canvasTop = Scene.Find<CanvasTop>();
        if (canvasTop != null)
            canvasTop.SetRaised(false);
        if (BallHandler.TryGetInstance(out var balls))
        {
            foreach (var ball in balls.activeBallList)
            {
                ball.SetToFront(false);
                ball.SetIsDimmed(false);
                ball.SetIsTutorialDeactivated(false);
            }
        }
    }
}
