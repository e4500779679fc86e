using System.Numerics;

namespace KALMO;

/// <summary>The island locks: the first island whose stars are not met closes the map above it under a cloud.</summary>
public sealed partial class ClassicLevelSelectionMenuGO
{
    /// <summary>One island's gate: the stars that open the way past it, where its lock zone begins, and its last level.</summary>
    readonly record struct IslandGate(EIsland island, int requiredStars, float lockAreaStart, int lastMapID);

    static readonly IslandGate[] s_islandGates =
    [
        new(EIsland.AREA_01, GameData.AREA_01_REQUIRED_STARS, GameData.AREA_01_MIN_LOCKED_AREA, 40),
        new(EIsland.AREA_02, GameData.AREA_02_REQUIRED_STARS, GameData.AREA_02_MIN_LOCKED_AREA, 85),
        new(EIsland.AREA_03, GameData.AREA_03_REQUIRED_STARS, GameData.AREA_03_MIN_LOCKED_AREA, 130),
        new(EIsland.AREA_04, GameData.AREA_04_REQUIRED_STARS, GameData.AREA_04_MIN_LOCKED_AREA, 175),
        new(EIsland.AREA_05, GameData.AREA_05_REQUIRED_STARS, GameData.AREA_05_MIN_LOCKED_AREA, 230),
        new(EIsland.AREA_06, GameData.AREA_06_REQUIRED_STARS, GameData.AREA_06_MIN_LOCKED_AREA, 255),
    ];

    /// <summary>Each island's gate in order: the stars that open it, and the last level that can be played before it opens.</summary>
    public static IEnumerable<(int RequiredStars, int LastLevel)> IslandGates => s_islandGates.Select(gate => (gate.requiredStars, gate.lastMapID));

    // Per second, added to the fling step while the map travels up to a cloud on its own: 20 units a second once damped.
    const float IslandScrollPull = -80f;

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public int requiredStars => m_requiredStars;

    /// <summary>Chooses the locked island; with an unlock pending the last level's stars are left out, so the island it may have opened is chosen.</summary>
    public EIsland SetLockedIsland(bool checkIslandUnlock)
    {
        var stars = m_totalClearedStars - (checkIslandUnlock ? 3 : 0);
        var island = EIsland.NONE;
        if (stars < GameData.TOTAL_REQUIRED_STARS)
        {
            foreach (var gate in s_islandGates)
            {
                if (gate.requiredStars <= stars)
                    continue;
                (island, m_requiredStars, m_lockAreaStart) = (gate.island, gate.requiredStars, gate.lockAreaStart);
                break;
            }
        }
        m_starsRemainingToUnlock = m_requiredStars - m_totalClearedStars;
        return island;
    }

    /// <summary>Evaluates the lock from the save data, and keeps a pending unlock only when the stars now open the island.</summary>
    public void InitLockedIsland()
    {
        m_totalClearedStars = saveDataRef.totalStarCount;
        m_eCurrentLockedIsland = SetLockedIsland(saveDataRef.checkIslandUnlock);
        KeepPendingUnlockIfEarned();
        TakeLimitFromLockedIsland();
        m_builtProgress = ProgressOfSave();
    }

    // An unlock with no island left to open would scroll to a cloud that never shows.
    void KeepPendingUnlockIfEarned()
    {
        if (m_totalClearedStars < m_requiredStars || !saveDataRef.checkIslandUnlock || m_eCurrentLockedIsland == EIsland.NONE)
            saveDataRef.checkIslandUnlock = false;
        else
            ShowPanels(true, true);
    }

    /// <summary>Before a level: arms the unlock when that level's stars could open the locked island.</summary>
    public void CheckIslandUnlockAvailability()
    {
        if (m_starsRemainingToUnlock > 3 || HasAllAreaUnlock())
            return;
        m_isPlayLevel = true;
        saveDataRef.checkIslandUnlock = true;
    }

    public bool HasAllAreaUnlock() => m_totalClearedStars >= GameData.TOTAL_REQUIRED_STARS;

    /// <summary>
    /// The last level the way is open to: the last of the first island whose stars the player does not have, or the
    /// last record when every island is open or the map loops. It reads the stars themselves, so it holds while the
    /// map is being built, before the lock is evaluated, and during an unlock that the stars have already earned.
    /// </summary>
    public int GetLockedIslandLastMapID()
    {
        if (!isLoopLevelEnabled)
        {
            var stars = saveDataRef.totalStarCount;
            foreach (var gate in s_islandGates)
            {
                if (gate.requiredStars > stars)
                    return Math.Min(gate.lastMapID, GetLastMapID());
            }
        }
        return GetLastMapID();
    }

    /// <summary>A level no further up than the locked island, so that a restart never sets the mascot or the focus past its cloud.</summary>
    public int CapAtLockedIsland(int mapID) => Math.Min(mapID, GetLockedIslandLastMapID());

    /// <summary>A level beyond the cloud, which takes no taps whatever its results (a merged cloud save can hold such).</summary>
    public bool IsPastLockedIsland(int mapID) => mapID > GetLockedIslandLastMapID();

    // The gate is a top limit from the moment the map is built, not only once the paging has passed the island's last page.
    void TakeLimitFromLockedIsland()
    {
        if (isLoopLevelEnabled || m_eCurrentLockedIsland == EIsland.NONE)
            return;
        foreach (var gate in s_islandGates)
        {
            if (gate.island != m_eCurrentLockedIsland)
                continue;
            var button = GetButtonLevelWithNuk(gate.lastMapID);
            if (button != null)
                m_lastButtonLevel = button;
            return;
        }
    }

    /// <summary>Shows the cloud while the content is in the lock zone, scrubbed by the scroll, and starts a pending unlock at the top limit.</summary>
    public void IslandAnimation()
    {
        if (m_overrideLockedAreaSlideAnim || m_lockedArea == null || m_lockedArea.islandUnlockPlaying || m_scrollContent == null)
            return;
        var height = m_scrollContent.transform.Position.Y;
        if (height <= m_lockAreaStart && height >= m_maxScrollLimitYPosition)
        {
            var pageBefore = GetLevelSelectionPage(m_currentLevelPageIndex - 1);
            if (pageBefore == null || pageBefore.eCurrentIsland != m_eCurrentLockedIsland)
                return;
            ShowLock(height, m_maxScrollLimitYPosition);
            if (saveDataRef.checkIslandUnlock && height <= m_maxScrollLimitYPosition)
                StartIslandUnlock();
        }
        else
        {
            EnableLockedArea(false);
            m_maxScrollLimitYPosition = 0f;
        }
    }

    void ShowLock(float height, float topLimit)
    {
        EnableLockedArea(true);
        var count = saveDataRef.checkIslandUnlock ? saveDataRef.totalStarCount - m_lockedArea!.GetPreviousUnlockStar() : m_totalClearedStars;
        m_lockedArea!.Init(count, m_requiredStars);
        m_lockedArea.PlayLockedAreaAnim(m_lockAreaStart, topLimit, height);
    }

    void StartIslandUnlock()
    {
        if (m_cameraUI != null && m_cameraUI.IsActiveSelf)
            m_cameraUI.SetActive(false);
        StartRoutine(m_lockedArea!.SetStarCountAnimationCO());
        m_lastButtonLevel = null;
        m_maxScrollLimitYPosition = 0f;
        // Saved at once, so that a game closed during the opening does not open the island again at the next start.
        saveDataRef.checkIslandUnlock = false;
        saveDataRef.Save();
        m_lockedArea.SetIslandUnlockPlaying(true);
        m_lockedArea.PlayUnlockedAreaAnim();
    }

    /// <summary>True once the iris has opened (at once on a cold start) while an unlock is pending and no level is being entered.</summary>
    public bool CheckIslandUnlock()
    {
        var pending = saveDataRef.checkIslandUnlock;
        if (pending && string.IsNullOrEmpty(GlobalData.PREVIOUS_SCENE_NAME))
            NukTransition.NUK_TRANSITION_ENDED = true;
        return NukTransition.NUK_TRANSITION_ENDED && pending && !m_isPlayLevel;
    }

    /// <summary>
    /// Carries the map up on its own, steadily, until the cloud. The way stops at the gate even when the paging never
    /// set a top limit, and opens there; with no cloud to open the pending unlock is dropped and the map given back.
    /// </summary>
    public void ScrollToLockedArea()
    {
        isInteractable = false;
        m_dragSpeed = 0f;
        if (m_lockedArea == null || m_scrollContent == null)
        {
            DropPendingUnlock();
            return;
        }
        var stop = IslandScrollStop();
        var content = m_scrollContent.transform;
        if (content.Position.Y <= stop)
        {
            content.LocalPosition = content.LocalPosition with { Y = stop };
            m_acceleration = Vector3.Zero;
            if (!m_lockedArea.islandUnlockPlaying)
            {
                ShowLock(stop, stop);
                StartIslandUnlock();
            }
            return;
        }
        m_acceleration.Y += Clock.DeltaTime * IslandScrollPull;
    }

    // The top limit once the paging has set it; before that, the focus of the locked island's last button with the
    // same screen-ratio addition as the limit; and with that button not built, the start of the lock zone.
    float IslandScrollStop()
    {
        if (m_maxScrollLimitYPosition != 0f)
            return m_maxScrollLimitYPosition;
        var last = GetButtonLevelWithNuk(GetLockedIslandLastMapID());
        if (last != null && m_scrollContent != null)
            return m_scrollContent.transform.Position.Y - last.transform.Position.Y + ResolutionQuickfix.GetMapTopAdditionalClampValue();
        return m_lockAreaStart;
    }

    void DropPendingUnlock()
    {
        saveDataRef.checkIslandUnlock = false;
        m_dragSpeed = 0.95f;
        m_acceleration = Vector3.Zero;
        isInteractable = true;
        EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
    }

    /// <summary>After the cloud has opened: the screen's buttons come back, the next island locks, and the map returns to the mascot.</summary>
    public void ReInitLockedIsland()
    {
        if (m_cameraUI != null)
            m_cameraUI.SetActive(true);
        InitLockedIsland();
        StartRoutine(LerpMapRefocus(saveDataRef.lastUnlockMapID, true));
        if (m_panelMainInfo != null)
            m_panelMainInfo.GroupButtonsActivateOverride();
    }

    public void IslandNotifySlideOut()
    {
        var shown = m_lockedAreaGO != null && m_lockedAreaGO.IsActiveSelf;
        if (shown)
            SlideOutIsland(true);
        m_isOverrideUnlock = shown;
    }

    public void IslandNotifySlideIn()
    {
        if (!m_isOverrideUnlock)
            return;
        m_isOverrideUnlock = false;
        m_overrideLockedAreaSlideAnim = true;
        SlideOutIsland(false);
    }

    void SlideOutIsland(bool slideOut)
    {
        if (m_lockedAreaGO == null || !m_lockedAreaGO.IsActiveSelf || m_lockedArea == null)
            return;
        StartRoutine(m_lockedArea.PlaySlideAnim(slideOut));
        m_overrideLockedAreaSlideAnim = false;
    }

    void EnableLockedArea(bool setActive)
    {
        if (m_lockedAreaGO != null)
            m_lockedAreaGO.SetActive(setActive);
    }

    /// <summary>Locks as if the player had the given stars and the island needed the given stars.</summary>
    public void HackToolUnlockArea(int starsOverride, int requiredStarsOverride)
    {
        m_totalClearedStars = starsOverride;
        m_requiredStars = requiredStarsOverride;
        m_eCurrentLockedIsland = SetLockedIsland(saveDataRef.checkIslandUnlock);
        KeepPendingUnlockIfEarned();
    }

    public void HackToolInit() => InitLockedIsland();
}
