namespace KALMO;

/// <summary>
/// The main handler of a play scene: the level id, the game state, the missions and the running score, the routing of
/// touch and mission events, the level music and the way out behind the loading screen.
/// </summary>
public abstract class AGameHandler : MainHandler<AGameHandler>, INotification
{
    /// <summary>Level starts and restarts since the rate-us offer was last shown; it lives for the whole process.</summary>
    public static int PLAYED_X_GAME_SHOW_RATE_US;

    SaveDataHandler? m_saveDataRef;

    public int mapID { get; private set; }

    /// <summary>Changed only through <see cref="UpdateGameState"/>.</summary>
    public EGameState currentGameState { get; private set; }

    /// <summary>Absent until the first set-up of the missions.</summary>
    public MissionListener? missionListener { get; private set; }

    public int totalScore { get; private set; }

    /// <summary>The inactivity notification scheduled at the last pause; -1 when scheduling failed.</summary>
    public int androidNotificationID { get; private set; } = -1;

    /// <summary>The notification of the other platform, which this game never schedules.</summary>
    public string? iosNotificationID { get; }

    protected SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public virtual void OnMissionColleced(EventMissionCollected evt) => CollectMission(evt.MatchedData);

    public virtual void OnSingleMissionCollected(EventMissionCollectSingle evt) => CollectSingleMission(evt.matchedObjectData);

    public virtual void OnLoadScene(EventGame_LoadScene evt) => LoadSceneWithLoadingPage(evt.sceneName);

    public abstract void RunGame();

    public abstract void ReplayGame();

    public abstract void PauseGame();

    public abstract void RunTutorial();

    /// <summary>Calls back with the restart action when the player has a life for it; otherwise it says so itself.</summary>
    public abstract void EvaluateRestartButtonCallback(Action<Action> callback);

    /// <summary>Always calls back, with the action that leaves the level.</summary>
    public abstract void EvaluateQuitToMainMenuButtonCallback(Action<Action> callback);

    /// <summary>Every listener has seen the new state before this returns.</summary>
    public virtual void UpdateGameState(EGameState gameState, bool sendEvent)
    {
        currentGameState = gameState;
        if (sendEvent)
            EventManager.AddEvent(new EventGameState_Update(gameState));
    }

    // What the level's banners and menus ask of the classic game, which is the one kind of game there is.

    /// <summary>Moves left over the level's budget, 0 to 1.</summary>
    public abstract float GetPercentageOfLeftMove();

    /// <summary>Lights the glow behind the win, or puts it out.</summary>
    public abstract void SpawnWinBurstParticle(bool spawn);

    /// <summary>Cashes in the moves left as bombs; the praise banner calls it once, when it has settled.</summary>
    public abstract void StartSpawnWinBombs();

    /// <summary>Leaves the level for the map behind Nuk's iris.</summary>
    public abstract void RunNukTransition();

    /// <summary>A shuffle found no link either: the level is lost, and no continue is offered.</summary>
    public abstract void GameOver_NoLinkPossiblity();

    public abstract void MatchLinkable(List<Ball> linkedList);

    public abstract void MatchTouchable(Ball touchable, bool reduceMove);

    public abstract void NotifyUI_Score();

    public virtual void CollectScore(int score)
    {
        totalScore += CalculateScoreToAdd(score);
        NotifyUI_Score();
    }

    public virtual int CalculateScoreToAdd(int score) => score;

    public void SetMapID(int id) => mapID = id;

    /// <summary>The listener is made once per scene; later set-ups renew it.</summary>
    public void InitMissionListener(MissionData[] missionDatas)
    {
        if (missionListener != null)
            missionListener.RenewMission(missionDatas);
        else
            missionListener = new MissionListener().Init(missionDatas);
    }

    public bool HasMission(EMissionType missionType) => missionListener?.HasMission(missionType) ?? false;

    public void CollectMission(MatchedData matchedData)
    {
        if (missionListener == null)
            return;
        missionListener.Collected(matchedData);
        CollectScore(matchedData.Scores);
    }

    /// <summary>Only a ball adds score here: attachers, walls and birds count for their missions alone.</summary>
    public void CollectSingleMission(MatchedData.MatchedObjectData data)
    {
        if (missionListener == null)
            return;
        missionListener.CollectBySingle(data);
        if (data is MatchedData.MatchedBallData ball)
            CollectScore(ball.value);
    }

    public void ResetScore(bool sendEvent)
    {
        totalScore = 0;
        if (sendEvent)
            NotifyUI_Score();
    }

    /// <summary>Leaves the heads-up display as it was until the next change of score.</summary>
    public void SetScore(int score) => totalScore = score;

    /// <summary>Moves the bombs out of a blast list, from its end, leaving those that are merging to be blasted as balls.</summary>
    public void GetChainBombs(ref List<Ball> bombingList, out List<IBomb> chainedBombList)
    {
        chainedBombList = [];
        for (var i = bombingList.Count - 1; i >= 0; i--)
        {
            if (bombingList[i] is IBomb bomb && bombingList[i] is not IMergeListener { isMerging: true })
            {
                chainedBombList.Add(bomb);
                bombingList.RemoveAt(i);
            }
        }
    }

    /// <summary>The calm music with auto-count on, the other without.</summary>
    public void PlayMusic()
    {
        Audio.SetParameter("ingame_mode", 1f);
        FmodHandler.GetInstance(true).PlayMusic(saveDataRef.autoCountEnabled ? EMusic.MAIN_MENU : EMusic.BRAINIAC);
    }

    /// <summary>Leaves the scene behind the loading page, once Nuk has walked far enough across it.</summary>
    public void LoadSceneWithLoadingPage(string sceneName)
    {
        // Back from a level, the world map is simply there, without its slide.
        if (currentSceneName == GameData.GAME_CLASSIC)
            ClassicLevelSelectionMenuGO.INSTANT_SLIDE_IN = true;
        if (FmodHandler.TryGetInstance(out var fmod))
            fmod.StopMusic();
        // A scene whose menus are not the level's own has no loading page, and goes at once.
        if (!Array.Exists(m_mdMenu.m_menuPrefabs, prefab => prefab.Type == typeof(LoadingMenu)))
        {
            LoadSceneAsync(sceneName);
            return;
        }
        StartRoutine(TestLoad(sceneName));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.AddListener<EventTouch_MatchTouchable>(OnMatchTouchable);
        EventManager.AddListener<EventMissionCollected>(OnMissionColleced);
        EventManager.AddListener<EventMissionCollectSingle>(OnSingleMissionCollected);
        EventManager.AddListener<EventGame_LoadScene>(OnLoadScene);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.RemoveListener<EventTouch_MatchTouchable>(OnMatchTouchable);
        EventManager.RemoveListener<EventMissionCollected>(OnMissionColleced);
        EventManager.RemoveListener<EventMissionCollectSingle>(OnSingleMissionCollected);
        EventManager.RemoveListener<EventGame_LoadScene>(OnLoadScene);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        missionListener = null;
        base.OnDestroy();
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        ProcessNotification(isPaused);
    }

    /// <summary>A player who leaves the game is reminded of it after some days, unless they come back first.</summary>
    void ProcessNotification(bool isPaused)
    {
        if (!saveDataRef.hasPushNotification || !NotificationHandler.TryGetInstance(out var notifications))
            return;
        if (isPaused)
            androidNotificationID = notifications.SendAndroidNotification(ENotification.INACTIVE_FOR_LONG_TIME,
                Clock.Now.AddDays(GameData.NOTIFICATION_X_DAYS_INACTIVE));
        else if (androidNotificationID != -1)
            notifications.CancelNotification(androidNotificationID);
    }

    IEnumerator TestLoad(string sceneName)
    {
        // A popup on its way out keeps any other from opening.
        var menus = MenuHandler.GetInstance(false);
        yield return Wait.While(() => menus.isTopMenuClosing);
        var loading = LoadingMenu.ShowFor(sceneName);
        yield return Wait.Until(() => loading.progressFilled);
        LoadSceneAsync(sceneName);
    }

    void OnMatchLinkable(EventTouch_MatchLinkable evt) => MatchLinkable(evt.linkedList);

    void OnMatchTouchable(EventTouch_MatchTouchable evt) => MatchTouchable(evt.touchable, evt.reduceMove);
}
