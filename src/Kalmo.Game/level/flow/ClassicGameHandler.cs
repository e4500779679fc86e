namespace KALMO;

/// <summary>The main handler of the classic level scene: it sets the level up, judges every move and ends the level.</summary>
public sealed partial class ClassicGameHandler : AGameHandler
{
    static ClassicGameHandler? _INSTANCE;

    /// <summary>What holds back the verdict on the level while it lasts, such as a rolling durian or a bird on its way.</summary>
    public List<IGameOverAffector> m_gameOverAffectorList { get; } = [];

    public Json_ResultData? m_currResult { get; private set; }
    bool m_hasAutoCount;
    int m_noPossibleLinkCount;
    KillBatch.ESpawn m_currentMatchTouchableSpawn = KillBatch.ESpawn.AFTER_KILL__ONE_BY_ONE;
    MapData m_mapData = new();
    bool m_endingReported;
    bool m_hasWon;
    bool m_levelUnreadable;

    public ClassicGameHandler() => m_hasAutoCount = saveDataRef.autoCountEnabled;

    /// <summary>The digit that every valid link sum must end with.</summary>
    public int LastDigit { get; } = 0;

    /// <summary>When above 0 this level is played in place of the saved one.</summary>
    public int m_debugMapID { get; init; }

    /// <summary>The camera of the end-of-level screens; its object is on only while the level is over.</summary>
    public Camera? m_cameraUI { get; init; }

    /// <summary>The mascot's iris over the screen, on while it opens on the level and while it closes on the way out.</summary>
    public SceneObject? m_nukTransition { get; init; }

    /// <summary>The level canvas's pieces that the start-up fills in; absent in a scene without a level canvas.</summary>
    public CanvasProperties? m_canvasProperties { get; init; }

    /// <summary>Where the win's glow is put, behind the win menu.</summary>
    public SceneObject? m_canvasGroup { get; init; }

    /// <summary>The pictures beside the play area; once the level has opened they lie over everything that strays there.</summary>
    public Canvas? m_canvasSideBG { get; init; }

    /// <summary>The level's banners: no link, game over and the win's cheer.</summary>
    public MD_PanelClassic? md_panelClassic { get; init; }

    /// <summary>The obstacle templates that the board is built from; the authored table when unset.</summary>
    public MD_PuzzlePrefab? md_puzzlePrefab { get; init; }

    /// <summary>The level themes; the authored table when unset.</summary>
    public SO_ThemeData? so_classicThemeData { get; init; }

    /// <summary>The frame drawn round the board, in the theme's wall colour.</summary>
    public Line2D? m_boardFrame { get; init; }

    public PanelClassic? m_panelClassic { get; init; }

    public PanelAutoCount? m_panelAutoCount { get; init; }

    public ButtonPause? m_buttonPause { get; init; }

    /// <summary>The power-up row's buttons, handed to the power-up service.</summary>
    public AButtonPower[] m_aButtonPowers { get; init; } = [];

    Component? m_winBurstParticle;
    Component? m_tutorialSideBG;

    public int moveTotal { get; set; }

    public int moveLeft { get; set; }

    public bool usedContinue { get; set; }

    public bool missionAccomplished => missionListener?.AllAccomplished ?? false;

    public bool m_winCondition => missionAccomplished;

    public bool m_loseCondition => moveLeft <= 0 && !missionAccomplished;

    public bool isSetToDebugMap => m_debugMapID > 0;

    public bool hasAutoCount
    {
        get => m_hasAutoCount;
        set
        {
            m_hasAutoCount = value;
            if (m_panelAutoCount == null)
                return;
            m_panelAutoCount.gameObject.SetActive(value);
            if (value)
                m_panelAutoCount.Init(saveDataRef.autoCountLeft);
        }
    }

    public MapData mapData => m_mapData;

    /// <summary>
    /// Whether the back key may act: not before the first state, nor between a loss and its menu, when it would open the
    /// pause menu over the lose popup. The handler's frame step holds the key back while this is false, so the level's
    /// base menu never hears it.
    /// </summary>
    public bool isBackKeyAllowed => currentGameState != EGameState.NONE && !m_waitingForLoseMenu;

    /// <summary>The live level handler, or null outside the level scene.</summary>
    public static ClassicGameHandler? GetInstance()
    {
        if (_INSTANCE == null && TryGetInstance(out var handler))
            _INSTANCE = handler as ClassicGameHandler;
        return _INSTANCE;
    }

    /// <summary>The dark sides behind a tutorial: made once while tutorials run, removed when one ends.</summary>
    public void SpawnTutorialSideBG(bool spawn)
    {
        if (!spawn)
        {
            if (m_tutorialSideBG != null)
                m_tutorialSideBG.gameObject.Destroy();
            m_tutorialSideBG = null;
        }
        else if (m_tutorialSideBG == null && m_canvasProperties?.tutorialSideBG is { } sides)
        {
            m_tutorialSideBG = sides.Instantiate(m_canvasGroup != null ? m_canvasGroup.transform : transform);
        }
    }

    public override void SpawnWinBurstParticle(bool spawn)
    {
        if (!spawn)
        {
            if (m_winBurstParticle != null)
                m_winBurstParticle.gameObject.Destroy();
            m_winBurstParticle = null;
        }
        else if (m_winBurstParticle == null && m_canvasProperties?.classicWinBurstParticle is { } burst)
        {
            m_winBurstParticle = burst.Instantiate(m_canvasGroup != null ? m_canvasGroup.transform : transform);
        }
    }

    public override float GetPercentageOfLeftMove() => moveTotal == 0 ? 0f : (float)moveLeft / moveTotal;

    public override void RunGame() { }

    public override void PauseGame() { }

    public override void RunTutorial() { }

    public override void NotifyUI_Score()
    {
        if (m_panelClassic != null)
            m_panelClassic.UpdateStarTotalScore(totalScore);
    }

    /// <summary>A preset tutorial's board scores nothing: the level's score starts from nothing after it.</summary>
    public override void CollectScore(int score)
    {
        if (currentGameState != EGameState.PRESET_TUTORIAL)
            base.CollectScore(score);
    }

    public override void OnMissionColleced(EventMissionCollected evt)
    {
        if (currentGameState != EGameState.PRESET_TUTORIAL)
            base.OnMissionColleced(evt);
    }

    public override void OnSingleMissionCollected(EventMissionCollectSingle evt)
    {
        if (currentGameState != EGameState.PRESET_TUTORIAL)
            base.OnSingleMissionCollected(evt);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _INSTANCE = this;
        LoadMap();
        InitMonobehaviors();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_levelUnreadable)
            LoadSceneWithLoadingPage(GameData.MAIN_MENU);
        else
            StartRoutine(WaitForNukTransitionDone());
    }

    protected override void OnFrame()
    {
        // Before the first state, and while a lost level has not yet shown its menu, the back key does nothing.
        if (isBackKeyAllowed)
            base.OnFrame();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventMissionAddTotal>(OnMissionAddTotal);
        EventManager.AddListener<EventGameSetRepeatTutorialDone>(OnSetRepeatTutorialDone);
        EventManager.AddListener<EventGame_EvaluateGameOver>(OnEvaluateGameOver);
        EventManager.AddListener<EventGameOver_NoPossibleLink_TryShuffle>(OnNoPossibleLinkTryShuffle);
        EventManager.AddListener<EventGame_LoseContinue>(OnLoseContinue);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventMissionAddTotal>(OnMissionAddTotal);
        EventManager.RemoveListener<EventGameSetRepeatTutorialDone>(OnSetRepeatTutorialDone);
        EventManager.RemoveListener<EventGame_EvaluateGameOver>(OnEvaluateGameOver);
        EventManager.RemoveListener<EventGameOver_NoPossibleLink_TryShuffle>(OnNoPossibleLinkTryShuffle);
        EventManager.RemoveListener<EventGame_LoseContinue>(OnLoseContinue);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_gameOverAffectorList.Clear();
        m_currResult = null;
        if (_INSTANCE == this)
            _INSTANCE = null;
        base.OnDestroy();
    }

    void LoadMap()
    {
        var id = saveDataRef.mapID;
        if (isSetToDebugMap)
        {
            Log.Warning($"Current game is a DEBUG LEVEL. GameMode: CLASSIC, MapID: {m_debugMapID}.");
            id = m_debugMapID;
        }
        SetMapID(id);
        // The loader has logged what is wrong; a level that cannot be played sends the player back to the map.
        m_levelUnreadable = !MapUtil.LoadMapData(id, out var mapData) || mapData is null;
        m_mapData = mapData ?? new();
        SetClassicTheme(id);
    }

    /// <summary>Dresses the level canvas in the theme of the level's range.</summary>
    public void SetClassicTheme(int mapID)
    {
        if (m_canvasProperties != null)
            themeData.SetTheme(mapID, m_canvasProperties);
        if (m_boardFrame != null)
        {
            themeData.GetWallColor(mapID, out var wallColor);
            m_boardFrame.materialColor = wallColor;
        }
    }

    public void SetMissionColor(int mapID, Label[] missionTexts) => themeData.SetMissionTextColor(mapID, missionTexts);

    SO_ThemeData themeData => so_classicThemeData ?? MD_Util.FindModel<SO_ThemeData>()!;

    /// <summary>The level scene's services, in the order that the turn loop and a restart go through them.</summary>
    void InitMonobehaviors()
    {
        var touchHandler = AddService<TouchHandler>();
        AddService<ParticleHandler>().Init(SO_ParticlePrefab.GetInstance());
        AddService<PuzzleHandler>();
        var ballHandler = AddService<BallHandler>();
        AddService<FindNearbyTargetHandler>();
        AddService<HintHandler>().Init(ballHandler, touchHandler.SO_touch);
        AddService<LifeHandler>();
        AddService<ShopHandler>().Init(SO_CurrencyItemData.GetInstance());
        AddService<UIPoolHandler>();
        AddService<ClassicTutorialHandler>().Init(SO_BallPrefab.GetInstance(), puzzlePrefab, SO_AnimatedTutorial.GetInstance(),
            SO_PresetAnimatedTutorials.GetInstance(), m_buttonPause, mapID);
        AddService<FirebaseAnalyticHandler>().InitClassic(m_mapData);
        AddService<FreeHintHandler>();
        AddService<FreeCoinHandler>();
        AddService<FreeEnergyHandler>();
        AddService<AttacherHandler>();
        AddService<LinkKillableHandler>();
        AddService<SocialPlatformHandler>();
        AddService<NotificationHandler>(dontDestroyOnLoad: true).Init(SO_NotificationChannel.GetInstance(), SO_Notification.GetInstance());
        AddService<EventTicketHandler>();
        AddService<PowerupHandler>().Init(m_aButtonPowers);
        AddService<FindTargetHandler>();
        AddService<MergeHandler>();
        AddService<IdleBombHandler>();
        AddService<ColorCrystalsHandler>();
        AddMonoBehaviourHandler(TurnBasedHandler.GetInstance(this, true));
        AddService<FmodHandler>(dontDestroyOnLoad: true);
        // The level scene may be the first of a run, so the clips are handed over here too.
        AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance()!);
        AddService<AdHandler>(dontDestroyOnLoad: true);
        AddService<APIHandler>(dontDestroyOnLoad: true);
        AddService<FBHandler>(dontDestroyOnLoad: true);
    }

    MD_PuzzlePrefab puzzlePrefab => md_puzzlePrefab ?? MD_PuzzlePrefab.GetInstance();

    /// <summary>Reports the attempt's ending; an attempt has one ending, so any later report of it is dropped.</summary>
    void ReportClassicGameInfo(EFirebaseClassicEndState endState, EFirebaseClassicExitState exitState, bool firstTime, bool threeStars = false)
    {
        if (m_endingReported)
            return;
        m_endingReported = true;
        FirebaseAnalyticHandler.GetInstance().LogClassicGameInfo(mapID, moveLeft, m_hasAutoCount, usedContinue, firstTime,
            endState, exitState, m_noPossibleLinkCount, threeStars);
        m_noPossibleLinkCount = 0;
    }

    void ReportClassicGameInfo(EFirebaseClassicEndState endState, EFirebaseClassicExitState exitState) =>
        ReportClassicGameInfo(endState, exitState, saveDataRef.GetClassicResultByID(mapID) == null);

    // A power-up armed when the level is decided, restarted or followed by the next would stay armed over it.
    static void DisarmPowerup() => EventManager.AddEvent(new EventPowerup_OnSetActivate(null, false));

    void ForEachInGameHandler(Action<IInGameHandler> action)
    {
        foreach (var handler in MonoBehaviourHandlerDict.Values.ToList())
        {
            if (handler is IInGameHandler inGame)
                action(inGame);
        }
    }
}
