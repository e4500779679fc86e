using System.Collections;
using System.Numerics;


namespace KALMO;

/// <summary>
/// The world map of the menu scene: one tall picture of islands with a numbered button for every level, Nuk on the
/// next level to play, a cloud over the first island still closed, and the credits at the top.
/// Its scrolling, locks, mascot and credits live in the other parts of this class.
/// </summary>
public sealed partial class ClassicLevelSelectionMenuGO : SingletonMonoBehaviourHandler<ClassicLevelSelectionMenuGO>
{
    /// <summary>When set, the next slide-in is the instant one, without its sound; the level scene sets it on leaving.</summary>
    public static bool INSTANT_SLIDE_IN;

    /// <summary>Where the content stood when Nuk's page last came into view.</summary>
    public static float CACHE_NUK_CURRENT_POSITION_Y;

    // Animators here play states by name.
    public const string AnimState_SlideOut = "Anim_ClassicLevelSelectionGO_SlideOut";
    public const string AnimState_SlideIn = "Anim_ClassicLevelSelectionGO_SlideIn";
    public const string AnimState_SlideInInstant = "Anim_ClassicLevelSelectionGO_SlideInInstant";

    public SceneObject? m_scrollTransform { get; init; }
    public SceneObject? m_scrollContent { get; init; }
    public SO_ClassicLevel? so_classicLevel { get; init; }
    public SceneObject? m_lockedAreaGO { get; init; }
    public LockedArea? m_lockedArea { get; init; }
    public SceneObject? m_characterGO { get; init; }
    public float m_offsetYPos { get; init; }
    public MainCharacter? m_mainCharacter { get; init; }
    public float m_refocusSpeed { get; init; }
    public float m_scrollSpeed { get; init; } = 1f;
    public float m_accelerationMultiplier { get; init; } = 1f;
    public Animator? m_classicLevelSelectionAnimator { get; init; }
    public PanelMainInfo? m_panelMainInfo { get; init; }
    public SO_MissionUI? m_mdMissionUI { get; init; }
    public SceneObject? m_childGroup { get; init; }

    MapData[]? m_mapDatas;
    int m_levelPageCount;
    int m_currentLevelPageIndex;
    public int m_characterMapID { get; private set; }
    LevelSelectionPageGO?[]? m_levelSelectionPageGOs;
    SceneObject?[]? m_seaGOs;
    ButtonLevelGO? m_lastButtonLevel;
    Camera? m_mainCamera;
    SceneObject? m_cameraUI;
    bool m_unlockNewLevel;
    bool m_overrideLockedAreaSlideAnim;
    float m_maxScrollLimitYPosition;
    float m_topClampValueOffset = 2.178f;
    float m_bottomClampValue = ResolutionQuickfix.GetMapBottomClampValue(0);
    float m_creditsClampValueOffset = 3.2f;
    float m_topLoopValue = -392f;
    float m_bottomLoopValue = 10.7f;

    public bool isInteractable { get; private set; }
    public bool characterFinishedLanding { get; private set; }
    public bool characterOnScreen { get; private set; }
    public bool creditsAppear { get; private set; }
    public bool isLoopLevelEnabled { get; private set; }
    public bool isLastPlayableLevel { get; private set; }

    SaveDataHandler? m_saveDataRef;
    UIPoolHandler? m_uiPoolHandler;
    bool m_isPlayLevel;
    bool m_isOverrideUnlock;
    int m_totalClearedStars;
    int m_requiredStars;
    public int m_starsRemainingToUnlock { get; private set; }
    float m_lockAreaStart;
    public EIsland m_eCurrentLockedIsland { get; private set; } = EIsland.AREA_01;
    bool m_isLerping;
    bool m_isDragging;
    float m_dragSpeed = 0.95f;
    float m_prevTouchPositionY;
    float m_currTouchPositionY;
    Vector3 m_acceleration;
    Vector3 m_previousFramePosition;
    Vector3 m_velocity;
    bool m_overrideSeaGoActive;

    const string TAG_CAMERA_UI = "CameraUI";

    SaveDataHandler saveData => m_saveDataRef ??= SaveDataHandler.GetInstance();

    UIPoolHandler uiPool => m_uiPoolHandler != null ? m_uiPoolHandler : m_uiPoolHandler = UIPoolHandler.GetInstance(true);

    Transform content => m_scrollContent!.transform;

    /// <summary>The map object of the menu scene, built with its visible part switched off.</summary>
    public static SceneObject Build() => MapTemplates.Map();

    public int GetMapDataCount() => m_mapDatas?.Length ?? 0;

    public void SetLoopLevel() => isLoopLevelEnabled = true;

    /// <summary>Fits the camera, shows the map and slides it in with the main menu's panels.</summary>
    public void StartAnimation()
    {
        CameraFitToResolution();
        m_childGroup!.SetActive(true);
        PlaySlideInAnimation();
        ShowPanels(true, false);
    }

    public void Back()
    {
        PlaySlideOutAnimation();
        PlaySound(ESound.PANEL_SLIDE_OUT);
        ShowPanels(false, false);
    }

    /// <summary>The end of either slide-in state.</summary>
    public void SlideIn()
    {
        ActivateNuk(true);
        var islandUnlockPending = saveData.checkIslandUnlock;
        var mascotOnMap = m_mainCharacter != null && m_mainCharacter.isOnMap;
        if (!mascotOnMap && !islandUnlockPending)
            EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
        if (islandUnlockPending && m_characterGO != null && m_characterGO.IsActiveSelf)
        {
            m_characterMapID--;
            var button = GetLevelSelectionPage(GetPageIndex(m_characterMapID)).GetButtonWithMapID(m_characterMapID);
            if (button != null)
                button.DeactivateBubbles();
        }
        if (islandUnlockPending || !m_unlockNewLevel)
        {
            if (mascotOnMap)
                m_mainCharacter!.PlayTeleportInAnimation();
            isInteractable = true;
        }
        else
        {
            var isColdStart = string.IsNullOrEmpty(GlobalData.PREVIOUS_SCENE_NAME);
            var standing = m_mainCharacter != null ? m_mainCharacter.buttonLevelGO : null;
            if (isColdStart && standing != null)
                standing.PlayLevelButtonTeleportIdleNextLevel();
            StartRoutine(PreTeleport(isColdStart));
            m_unlockNewLevel = false;
        }
        INSTANT_SLIDE_IN = false;
    }

    /// <summary>The end of the slide-out state.</summary>
    public void SlideOut()
    {
        ActivateNuk(false);
        m_childGroup!.SetActive(false);
    }

    public void OpenLevelInfoMenu(int mapID)
    {
        if (m_mapDatas is not { Length: > 0 } records)
            return;
        var record = records[Math.Clamp(mapID, 1, records.Length) - 1];
        LevelInfoMenu.Show();
        var popup = LevelInfoMenu.GetInstance();
        if (popup != null)
            popup.Init(m_mdMissionUI, record);
    }

    /// <summary>The main camera, its size fitted to the screen's shape, which the map's drags and culling measure with.</summary>
    public Camera? mainCamera => m_mainCamera;

    public int GetLevelPageStartMapID(int pageIndex)
    {
        var start = 0;
        var page = 0;
        foreach (var area in AreaDatas)
        {
            foreach (var template in area.levelSelectionPagePrefabs)
            {
                if (page++ >= pageIndex)
                    return start;
                start += template.Prototype.slotCount;
            }
        }
        return start;
    }

    /// <summary>The page that holds a map ID; one past the last level stays on the last page.</summary>
    public int GetPageIndex(int latestMapID)
    {
        if (latestMapID < 1)
            return 0;
        var start = 0;
        var page = 0;
        foreach (var area in AreaDatas)
        {
            foreach (var template in area.levelSelectionPagePrefabs)
            {
                var slots = template.Prototype.slotCount;
                if (start < latestMapID && latestMapID <= start + slots)
                    return page;
                start += slots;
                page++;
            }
        }
        return Math.Max(0, page - 1);
    }

    /// <param name="latestMapID">A 0-based level index.</param>
    public int GetSlotIndex(int latestMapID, int pageIndex) =>
        Math.Clamp(latestMapID, 0, GetMapDataCount() + 1) - GetLevelPageStartMapID(pageIndex);

    /// <summary>The page, built under the scroll content on first use and kept.</summary>
    public LevelSelectionPageGO GetLevelSelectionPage(int pageIndex)
    {
        var pages = m_levelSelectionPageGOs ??= new LevelSelectionPageGO?[so_classicLevel!.GetTotalIslandCount()];
        pageIndex = Math.Clamp(pageIndex, 0, pages.Length - 1);
        var built = pages[pageIndex];
        if (built != null)
            return built;
        var page = 0;
        foreach (var area in AreaDatas)
        {
            foreach (var template in area.levelSelectionPagePrefabs)
            {
                if (page++ == pageIndex)
                    return pages[pageIndex] = template.Instantiate(content);
            }
        }
        throw new InvalidOperationException($"The island table has no page {pageIndex}.");
    }

    public int GetLastMapID() => m_mapDatas is { Length: > 0 } records ? records[^1].mapID : 0;

    public int GetLastPlayedMapID() => Math.Min(saveData.mapID, GetMapDataCount() + 1);

    /// <summary>A saved level held to the map, since a save from an older or longer level file may name one it does not have.</summary>
    int ClampToMap(int mapID) => Math.Clamp(mapID, 1, Math.Max(1, GetLastMapID()));

    /// <summary>
    /// Before the menu scene's main handler, which slides the map in at its own start after a level: the map builds and
    /// hides itself at its start, and would otherwise hide what had just slid in.
    /// </summary>
    public override int StartOrder => MainMenuHandler.START_ORDER - 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_cameraUI = Scene.ActiveObjects().FirstOrDefault(member => member.Tag == TAG_CAMERA_UI);
        ActivateNuk(false);
        SpawnSea();
        m_lockedAreaGO!.SetActive(false);
        if (saveData.hasPlayedSpecialCredits)
            isLoopLevelEnabled = true;
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);
        EventManager.AddListener<EventMap_EnableScrollMap>(OnEnableScrollMap);
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnSaveDataNotifyUpdate);
        if (!saveData.hasPlayedSpecialCredits)
            EventManager.AddListener<EventCredits_FinishQuestion>(OnFinishCreditsQuestions);
    }

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(GlobalData.PREVIOUS_SCENE_NAME))
            m_mainCharacter!.SetOnMap(true);
        if (GlobalData.PREVIOUS_SCENE_NAME != GameData.GAME_CLASSIC)
        {
            StartRoutine(WaitForNukTransitionDone());
            return;
        }
        Init();
        InitLockedIsland();
        m_childGroup!.SetActive(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FollowSaveWhenStill();
        if (m_childGroup == null || !m_childGroup.IsActive)
            return;
        CheckNukWithinCameraView();
        EvaluateDragging();
        EvaluateVelocity();
        EvaluateScroll();
        IslandAnimation();
        if (CheckIslandUnlock())
            ScrollToLockedArea();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);
        EventManager.RemoveListener<EventMap_EnableScrollMap>(OnEnableScrollMap);
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnSaveDataNotifyUpdate);
        EventManager.RemoveListener<EventCredits_FinishQuestion>(OnFinishCreditsQuestions);
    }

    protected override void OnDestroy()
    {
        QZ.Array.ClearAndNull(m_mapDatas);
        QZ.Array.ClearAndNull(m_levelSelectionPageGOs);
        QZ.Array.ClearAndNull(m_seaGOs);
        m_lastButtonLevel = null;
        base.OnDestroy();
    }

    IEnumerable<ClassicLevelAreaData> AreaDatas => so_classicLevel?.classicLevelAreaDatas ?? [];

    void OnCharacterFinishedLanding(EventMap_CharacterFinishedLanding evt) => characterFinishedLanding = evt.hasLanding;

    void OnEnableScrollMap(EventMap_EnableScrollMap evt) => isInteractable = evt.canScroll;

    IEnumerator WaitForNukTransitionDone()
    {
        var hasHandler = MainMenuHandler.TryGetInstance(out var handler);
        if (hasHandler)
        {
            handler.EnableInput(false);
            if (handler.nukTransition != null)
                handler.nukTransition.SetActive(true);
        }
        Init();
        InitLockedIsland();
        while (!NukTransition.NUK_TRANSITION_LOADING_ANIM_ENDED)
            yield return null;
        if (hasHandler && handler != null)
            handler.EnableInput(true);
        EventManager.AddEvent(new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.OUT, 0.7f));
    }

    public void Init()
    {
        InitMapData();
        InitLevelPageData();
        if (GetMapDataCount() == 0)
            return;
        m_acceleration = Vector3.Zero;
        InitLevelPages();
    }

    void InitMapData()
    {
        if (m_mapDatas == null)
        {
            MapUtil.GetClassicLevels(out var records);
            m_mapDatas = records;
        }
        CheckEnableCredits();
    }

    void InitLevelPageData()
    {
        m_levelPageCount = CountNeededPages(GameData.MAXIMUM_SHOW_LEVELS > 0 ? GameData.MAXIMUM_SHOW_LEVELS : GetMapDataCount());
        var latest = saveData.GetLatestCompletedMapID();
        m_characterMapID = CapAtLockedIsland(latest == 0 ? 1 : Math.Min(latest + 1, GetLastMapID()));
    }

    /// <summary>Pages in order until one holds the last of the levels.</summary>
    int CountNeededPages(int levels)
    {
        var count = 0;
        foreach (var area in AreaDatas)
        {
            foreach (var template in area.levelSelectionPagePrefabs)
            {
                count++;
                var slots = template.Prototype.slotCount;
                if (slots >= levels)
                    return count;
                levels -= slots;
            }
        }
        return count;
    }

    /// <summary>The level to show after a level was played, and whether that level has just been opened.</summary>
    int GetFocusMapID(out bool unlockedNewLevel)
    {
        unlockedNewLevel = false;
        var previous = Math.Min(saveData.previousLatestCompletedMapID, GetLastMapID());
        var latest = saveData.GetLatestCompletedMapID();
        if (previous < latest && saveData.lastUnlockMapID < m_characterMapID)
        {
            unlockedNewLevel = true;
            return CapAtLockedIsland(Math.Clamp(latest, 1, GetLastMapID()));
        }
        return CapAtLockedIsland(GetLastPlayedMapID());
    }

    void InitLevelPages()
    {
        if (m_levelSelectionPageGOs is not { Length: > 0 })
            m_levelSelectionPageGOs = new LevelSelectionPageGO?[so_classicLevel!.GetTotalIslandCount()];
        var lastPage = m_levelSelectionPageGOs.Length - 1;
        int focus;
        if (string.IsNullOrEmpty(GlobalData.PREVIOUS_SCENE_NAME))
            focus = isLoopLevelEnabled ? saveData.mapID : CapAtLockedIsland(saveData.lastUnlockMapID);
        else
        {
            focus = GetFocusMapID(out var unlockedNewLevel);
            m_unlockNewLevel = unlockedNewLevel;
        }
        focus = ClampToMap(focus);
        m_currentLevelPageIndex = GetPageIndex(focus);
        int slot, focusPage;
        if (m_currentLevelPageIndex < 3)
        {
            for (var page = 0; page <= Math.Min(3, lastPage); page++)
                FillPage(page);
            slot = AdvanceToSlot(focus);
            var current = FillPage(m_currentLevelPageIndex);
            FocusOn(current, slot);
            focusPage = m_currentLevelPageIndex;
        }
        else
        {
            slot = GetSlotIndex(focus - 1, m_currentLevelPageIndex);
            if (focus != GetLastMapID())
                slot = AdvanceToSlot(focus);
            var current = FillPage(m_currentLevelPageIndex);
            FocusOn(current, slot);
            focusPage = m_currentLevelPageIndex;
            if (m_levelPageCount == m_currentLevelPageIndex)
                m_lastButtonLevel = current.GetLastButton();
            var v = -content.LocalPosition.Y;
            var y = current.transform.LocalPosition.Y;
            if (y - 5f < v)
            {
                if (m_currentLevelPageIndex == m_levelPageCount - 1)
                    m_lastButtonLevel = FillPage(m_currentLevelPageIndex).GetLastButton();
                else
                    FillPage(Math.Min(m_currentLevelPageIndex + 1, lastPage));
            }
            else if (y + 5f > v)
            {
                for (var page = m_currentLevelPageIndex - 1; page >= Math.Max(1, m_currentLevelPageIndex - 4); page--)
                    FillPage(page);
                m_currentLevelPageIndex--;
            }
            if (m_currentLevelPageIndex - 1 >= 0)
                FillPage(m_currentLevelPageIndex - 1);
        }
        InitNextLevel();
        FillPageAboveFocus(focusPage);
        FindTopLimitButton();
        PlaceMascot();
    }

    /// <summary>
    /// A page is half a screen tall, so the view over a level at the foot of its page reaches the page above, which the
    /// paging would fill only once the map moves up.
    /// </summary>
    void FillPageAboveFocus(int focusPage)
    {
        var above = focusPage + 1;
        if (above < EvaluateEndPoint() && above < m_levelSelectionPageGOs!.Length)
            FillPage(above);
    }

    /// <summary>Moves the paging cursor up to the page that holds the level, and gives the level's slot on it.</summary>
    int AdvanceToSlot(int mapID)
    {
        var slot = GetSlotIndex(mapID - 1, m_currentLevelPageIndex);
        var lastPage = m_levelSelectionPageGOs!.Length - 1;
        while (slot >= GetLevelSelectionPage(m_currentLevelPageIndex).slotCount && m_currentLevelPageIndex < lastPage)
        {
            m_currentLevelPageIndex++;
            slot = GetSlotIndex(mapID - 1, m_currentLevelPageIndex);
        }
        return slot;
    }

    void FocusOn(LevelSelectionPageGO page, int slot)
    {
        var button = page.GetButton(slot);
        if (button != null)
            SetScrollContentFocus(button);
    }

    void InitNextLevel()
    {
        var lastPage = m_levelSelectionPageGOs!.Length - 1;
        if (m_currentLevelPageIndex + 1 == m_levelPageCount || m_currentLevelPageIndex >= lastPage)
            return;
        var page = m_currentLevelPageIndex + 1;
        var filled = FillPage(page);
        while (filled.GetLastButton() == null && page < lastPage)
            filled = FillPage(++page);
    }

    /// <summary>
    /// Near the end of the open map, the top limit is taken from the first page above the cursor that shows a button, so
    /// that a map built there is held at once rather than at the first paging.
    /// </summary>
    void FindTopLimitButton()
    {
        if (m_lastButtonLevel != null || m_levelPageCount - m_currentLevelPageIndex > 2)
            return;
        for (var page = Math.Min(m_currentLevelPageIndex + 1, m_levelSelectionPageGOs!.Length - 1); page >= 0; page--)
        {
            var button = FillPage(page).GetLastButton();
            if (button != null)
            {
                m_lastButtonLevel = button;
                return;
            }
        }
    }

    void PlaceMascot()
    {
        var lastUnlock = ClampToMap(saveData.lastUnlockMapID);
        if (isLoopLevelEnabled)
        {
            SetCharacterPosition(LoopMapID(), false);
            m_mainCharacter!.SetOnMap(true);
        }
        else if (m_characterMapID != lastUnlock && lastUnlock <= m_characterMapID)
        {
            SetCharacterPosition(lastUnlock, false);
            m_unlockNewLevel = true;
            m_mainCharacter!.SetOnMap(true);
            if (!saveData.checkIslandUnlock)
            {
                var button = GetLevelSelectionPage(GetPageIndex(lastUnlock)).GetButtonWithMapID(lastUnlock);
                if (button != null)
                    button.PlayLevelButtonTeleportIdleNextLevel();
            }
        }
    }

    LevelSelectionPageGO FillPage(int pageIndex)
    {
        var page = GetLevelSelectionPage(pageIndex);
        page.UpdateLevelButtons(m_mapDatas!, GetLevelPageStartMapID(pageIndex), GetLastMapID());
        return page;
    }

    /// <summary>
    /// The camera that draws the world. The scene's first camera may be the one that only draws the screen's buttons, so
    /// the UI camera and any camera that draws no layer are passed over.
    /// </summary>
    Camera? FindMainCamera()
    {
        foreach (var camera in Scene.FindAll<Camera>())
        {
            if (camera.LayerMask != 0 && camera.gameObject.Tag != TAG_CAMERA_UI && camera.gameObject != m_cameraUI)
                return camera;
        }
        return Camera.Main;
    }

    void CameraFitToResolution()
    {
        m_mainCamera = FindMainCamera();
        if (m_mainCamera == null)
            return;
        m_mainCamera.HalfHeight = ResolutionQuickfix.GetMapCameraOrthographicSize(5.35f);
        // Level buttons and the map's drag surface are colliders in the world, which the finger reaches through this; the
        // end credits' questions stand over them on a canvas in the world, and are answered first.
        if (m_mainCamera.Get<WorldRaycaster>() == null)
            m_mainCamera.gameObject.Add(new WorldRaycaster { SortingOrder = MapTemplates.OrderCredits });
    }

    void PlaySlideInAnimation()
    {
        if (INSTANT_SLIDE_IN)
            m_classicLevelSelectionAnimator!.Play(AnimState_SlideInInstant, 0f);
        else
        {
            m_classicLevelSelectionAnimator!.Play(AnimState_SlideIn, 0f);
            PlaySound(ESound.PANEL_SLIDE_IN);
        }
    }

    void PlaySlideOutAnimation()
    {
        isInteractable = false;
        EventManager.AddEvent(new EventMap_CharacterFinishedLanding(false));
        m_classicLevelSelectionAnimator!.Play(AnimState_SlideOut, 0f);
    }

    void ShowPanels(bool show, bool overrideSideButtons)
    {
        if (GlobalData.PREVIOUS_SCENE_NAME != GameData.MAIN_MENU && m_panelMainInfo != null)
            m_panelMainInfo.ActivateGroup(show, overrideSideButtons);
    }

    void SpawnSea()
    {
        var areas = so_classicLevel?.classicLevelAreaDatas ?? [];
        m_seaGOs = new SceneObject?[areas.Length];
        for (var i = areas.Length - 1; i >= 0; i--)
        {
            var template = areas[i].m_seaGO;
            if (m_seaGOs[i] != null || template == null)
                continue;
            var sea = uiPool.SpawnUI(template, content);
            if (sea.transform.Children is not [var visible, ..])
                continue;
            m_seaGOs[i] = visible.gameObject;
            if (template.Prototype.transform.Children is [var original, ..])
                visible.LocalPosition = original.LocalPosition;
        }
    }

    static void PlaySound(ESound sound)
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(sound);
    }
}
