namespace KALMO;

public sealed partial class MainMenuHandler
{
    // The iris speeds and the waits around it, in seconds.
    const float IRIS_IN_SPEED = 7f;
    const float WAIT_BEFORE_IRIS = 0.3f;
    const float WAIT_FOR_IRIS = 1f;

    /// <summary>
    /// The way into a level from its info popup: the life popup spends a life, the iris closes and the level scene
    /// loads behind the loading page. Without a life, the popup that says so opens instead and nothing else changes.
    /// </summary>
    public void PlayClassic(int mapID)
    {
        if (LifeHandler.GetInstance().CurrentLiveCount <= 0)
        {
            InsufficientLivesMenu.Show();
            InsufficientLivesMenu.GetInstance().OverrideSorting(1);
            return;
        }
        playMapID = mapID;
        if (LevelInfoMenu.IsOpen)
            LevelInfoMenu.Hide();
        EventManager.AddEvent(new EventMap_EnableScrollMap(false));
        StartRoutine(PlayClassicCO());
    }

    /// <summary>Leaves the scene behind the loading page, once Nuk has walked far enough across it.</summary>
    public void LoadSceneWithLoadPage(string sceneName) => StartRoutine(LoadSceneWithLoadPageCO(sceneName));

    void OnLoadScene(EventGame_LoadScene evt) => LoadSceneWithLoadPage(evt.sceneName);

    IEnumerator PlayClassicCO()
    {
        var menus = MenuHandler.GetInstance(false);
        if (testLevelEnabled)
        {
            yield return Wait.Until(() => TestLevelsMenu.IsOpen && menus.GetTopMenu() == TestLevelsMenu.GetInstance());
            TestLevelsMenu.Hide();
        }
        yield return Wait.Until(() => menus.GetTopMenu() is MainMenu);
        ClassicMinusHeartMenu.Show();
        ClassicMinusHeartMenu.GetInstance().Init(PlayClassicCallback, playMapID);
    }

    // Once the life popup has opened there is no way back: its close always leads into the level.
    void PlayClassicCallback() => StartRoutine(PlayClassicCallbackCo());

    IEnumerator PlayClassicCallbackCo()
    {
        EnableInput(false);
        yield return Wait.Seconds(WAIT_BEFORE_IRIS);
        if (m_nukTransition != null)
            m_nukTransition.SetActive(true);
        EventManager.AddEvent(new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IN, IRIS_IN_SPEED, m_cameraUI));
        yield return Wait.Seconds(WAIT_FOR_IRIS);
        saveDataRef.SetMapToPlay(playMapID);
        saveDataRef.SetPreviousLatestUnlockedMapID();
        classicLevelSelectionMenuGO.CheckIslandUnlockAvailability();
        saveDataRef.Save();
        LoadSceneWithLoadPage(GameData.GAME_CLASSIC);
    }

    IEnumerator LoadSceneWithLoadPageCO(string sceneName)
    {
        GetHandler<FmodHandler>().StopMusic();
        // A popup on its way out keeps any other from opening, the loading page too.
        var menus = MenuHandler.GetInstance(false);
        yield return Wait.While(() => menus.isTopMenuClosing);
        var loading = LoadingMenu.ShowFor(sceneName);
        yield return Wait.Until(() => loading.progressFilled);
        LoadSceneAsync(sceneName);
    }
}
