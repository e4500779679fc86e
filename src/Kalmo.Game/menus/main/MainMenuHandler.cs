namespace KALMO;

/// <summary>The main handler of the menu scene: its services, the main menu, the way onto the map and into a level.</summary>
public sealed partial class MainMenuHandler : MainHandler<MainMenuHandler>, INotification
{
    /// <summary>The log line by which a launch is timed: the first moment in a run that the title screen answers a tap.</summary>
    public const string TITLE_READY_LOG = "The title screen takes input.";

    // Once a run: the title is told ready the first time it is.
    static bool s_titleReadyTold;

    SaveDataHandler? m_saveDataRef;
    ClassicLevelSelectionMenuGO? m_classicLevelSelectionMenuGO;

    /// <summary>The world map's root, switched on as the scene is created.</summary>
    public SceneObject? m_classicLevelSelectionMenuObject { get; init; }

    /// <summary>Nuk's iris: it closes on the way into a level, and opens on the way back.</summary>
    public SceneObject? m_nukTransition { get; init; }

    /// <summary>The camera that the closing iris switches off.</summary>
    public Camera? m_cameraUI { get; init; }

    /// <summary>The social network's login button, shown only to a player who is not logged in; the title hands it over.</summary>
    public SceneObject? m_buttonFBLogin { get; set; }

    public SceneObject? nukTransition => m_nukTransition;

    /// <summary>True while the test-levels popup is open.</summary>
    public bool testLevelEnabled { get; set; }

    /// <summary>The inactivity notification scheduled at the last pause; -1 when scheduling failed.</summary>
    public int androidNotificationID { get; private set; }

    /// <summary>The notification of the other platform, which this game never schedules.</summary>
    public string? iosNotificationID { get; }

    /// <summary>The level chosen on the map, kept while the way into it runs.</summary>
    public int playMapID { get; private set; }

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    ClassicLevelSelectionMenuGO classicLevelSelectionMenuGO
    {
        get
        {
            if (m_classicLevelSelectionMenuGO == null)
                m_classicLevelSelectionMenuGO = ClassicLevelSelectionMenuGO.GetInstance(false);
            return m_classicLevelSelectionMenuGO;
        }
    }

    public void SetTestLevel(bool enable) => testLevelEnabled = enable;

    /// <summary>Slides the world map in, and a second later may offer one reminder.</summary>
    public void DisplayLevels()
    {
        classicLevelSelectionMenuGO.StartAnimation();
        StartRoutine(ShowMenuCO());
    }

    /// <summary>Switches the scene's taps on or off.</summary>
    public void EnableInput(bool enable) => Ui.InputEnabled = enable;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitMonobehaviours();
        if (m_classicLevelSelectionMenuObject != null)
            m_classicLevelSelectionMenuObject.SetActive(true);
        InitTrelloTool();
        ShowLoginButton(!FBHandler.isLoggedIn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventGame_LoadScene>(OnLoadScene);
        EventManager.AddListener<EventRemoteConfig_ApplyFetchConfigs>(OnApplyFetchConfigs);
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.AddListener<EventFB_NotifyLoginResult>(OnNotifyLoginResult);
        EventManager.AddListener<EventFB_NotifyLoginStartup>(OnNotifyLoginStartup);
    }

    protected override void OnStart()
    {
        base.OnStart();
        MainMenu.Show();
        Audio.SetParameter("ingame_mode", 0f);
        if (!string.IsNullOrEmpty(GlobalData.PREVIOUS_SCENE_NAME))
            DisplayLevels();
        FmodHandler.GetInstance().PlayMusic(EMusic.MAIN_MENU);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (s_titleReadyTold || !Ui.InputEnabled || !MenuHandler.TryGetInstance(out var menus))
            return;
        // A notice that the start opens over the title takes the first tap, and counts as the title; others may wait behind it.
        if (menus.GetTopMenu() != null && !menus.isTopMenuClosing)
        {
            s_titleReadyTold = true;
            Log.Info(TITLE_READY_LOG);
        }
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventGame_LoadScene>(OnLoadScene);
        EventManager.RemoveListener<EventRemoteConfig_ApplyFetchConfigs>(OnApplyFetchConfigs);
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.RemoveListener<EventFB_NotifyLoginResult>(OnNotifyLoginResult);
        EventManager.RemoveListener<EventFB_NotifyLoginStartup>(OnNotifyLoginStartup);
        base.OnDisable();
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!saveDataRef.hasPushNotification)
            return;
        var notifications = GetHandler<NotificationHandler>();
        if (isPaused)
            androidNotificationID = notifications.SendAndroidNotification(ENotification.INACTIVE_FOR_LONG_TIME,
                Clock.Now.AddDays(GameData.NOTIFICATION_X_DAYS_INACTIVE));
        else if (androidNotificationID != -1)
            notifications.CancelNotification(androidNotificationID);
    }

    /// <summary>
    /// The menu scene's services, in this order. The first eleven go with the scene and are made anew each time it
    /// loads; the rest outlive it, so a second load finds them and only hands them their tables again.
    /// </summary>
    void InitMonobehaviours()
    {
        AddService<DailyRewardHandler>().Init(MD_DailyRewardCard.GetInstance());
        AddService<LifeHandler>();
        AddService<ShopHandler>().Init(SO_CurrencyItemData.GetInstance());
        AddService<UIPoolHandler>();
        AddService<SocialPlatformHandler>();
        AddService<FirebaseAnalyticHandler>();
        AddService<EventTicketHandler>();
        AddService<FreeCoinHandler>();
        AddService<FreeHintHandler>();
        AddService<FreeEnergyHandler>();
        AddService<RemoteConfigHandler>();
        AddService<NotificationHandler>(dontDestroyOnLoad: true).Init(SO_NotificationChannel.GetInstance(), SO_Notification.GetInstance());
        AddService<AdHandler>(dontDestroyOnLoad: true);
        AddService<FmodHandler>(dontDestroyOnLoad: true);
        AddService<APIHandler>(dontDestroyOnLoad: true);
        AddService<FBHandler>(dontDestroyOnLoad: true);
        AddService<FriendIconHandler>(dontDestroyOnLoad: true);
        AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance()!);
        // The mascot on the map teleports with an effect, so this scene keeps effects of its own.
        AddService<ParticleHandler>();
    }

    // The feedback tool belongs to the scene; one that a previous visit left behind is kept.
    static void InitTrelloTool()
    {
        if (!TrelloController.TryGetInstance(out _))
            Scene.Add(TrelloController.Template());
    }

    void OnNotifyLoginResult(EventFB_NotifyLoginResult evt) => ShowLoginButton(!evt.loginResult);

    void OnNotifyLoginStartup(EventFB_NotifyLoginStartup evt) => ShowLoginButton(!evt.loginResult);

    public void ShowLoginButton(bool show)
    {
        if (m_buttonFBLogin != null)
            m_buttonFBLogin.SetActive(show);
    }
}
