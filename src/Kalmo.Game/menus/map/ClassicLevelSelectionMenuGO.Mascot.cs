using System.Numerics;

namespace KALMO;

/// <summary>Nuk on the map: where he stands, his teleport to a newly opened level, and the scrolls that follow him.</summary>
public sealed partial class ClassicLevelSelectionMenuGO
{
    // Where a hidden mascot waits, out of every view.
    static readonly Vector3 HiddenNukPosition = new(0f, -15f, 0f);

    // The content stops this close to a refocus target, in world units; a hair of float error never leaves it short.
    const float RefocusArrival = 1e-4f;

    // Before the teleport after an island has opened, in seconds.
    const float TeleportAfterUnlockDelay = 0.5f;

    // The results that the map was last built from; a change of them (a hard reset) moves the mascot and the focus.
    (int results, int latest) m_builtProgress;

    // A save that changed while the map moved on its own, to be followed once it is still again.
    bool m_followSavePending;

    // From the start of a teleport until Nuk has left his button, before the scroll with him begins.
    bool m_isPreTeleporting;

    public bool isLerping => m_isLerping;

    public void ActivateNuk(bool activate)
    {
        if (m_characterGO == null)
            return;
        m_characterGO.SetActive(activate);
        if (!activate && m_characterGO.transform.Position != Vector3.Zero)
            m_characterGO.transform.Position = HiddenNukPosition;
    }

    public void CheckNukWithinCameraView()
    {
        if (m_mainCamera == null)
            m_mainCamera = Camera.Main;
        if (m_mainCharacter == null || !m_mainCharacter.isOnMap || m_characterGO == null || m_mainCamera == null)
            return;
        var viewport = m_mainCamera.WorldToViewport(m_characterGO.transform.Position2D);
        characterOnScreen = viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f;
    }

    public void SetCharacterPosition(int mapID, bool hasCharacter)
    {
        var pageIndex = GetPageIndex(mapID);
        var page = GetLevelSelectionPage(pageIndex);
        var button = page == null ? null : page.GetButton(GetSlotIndex(mapID - 1, pageIndex));
        if (button == null)
            return;
        SetCharacterPosition(button.transform);
        if (m_mainCharacter != null)
        {
            // The button he leaves is a plain one again: no bubble of his, and the culling may give it back to the pool.
            var left = m_mainCharacter.buttonLevelGO;
            if (left != null && left != button && left.hasCharacter)
                left.HasCharacter(false);
            m_mainCharacter.buttonLevelGO = button;
        }
        button.HasCharacter(hasCharacter);
    }

    public void SetCharacterPosition(Transform buttonLevelTransform)
    {
        if (m_characterGO == null)
            return;
        if (!m_characterGO.IsActiveSelf)
            m_characterGO.SetActive(true);
        m_characterGO.transform.SetParent(buttonLevelTransform, keepWorldPlace: false);
        m_characterGO.transform.LocalPosition = new(0f, m_offsetYPos, -1f);
    }

    /// <summary>The teleport-in puts the mascot on his level and records it as the last level opened.</summary>
    public void SetCharacterPositionAnimEvent()
    {
        if (isLoopLevelEnabled)
            m_characterMapID = LoopMapID();
        SetCharacterPosition(m_characterMapID, true);
        saveDataRef.SetLastUnlockMapID(m_characterMapID);
        saveDataRef.Save();
    }

    /// <summary>The looping map's level for the mascot, the one last chosen, which a save from a longer map may place past the end.</summary>
    int LoopMapID() => ClampToMap(saveDataRef.mapID);

    public ButtonLevelGO? GetButtonLevelWithNuk(int mapID)
    {
        if (m_levelSelectionPageGOs == null)
            return null;
        foreach (var page in m_levelSelectionPageGOs)
        {
            var button = page == null ? null : page.GetButtonWithMapID(mapID);
            if (button != null)
                return button;
        }
        return null;
    }

    public void SetNukCurrentPosition()
    {
        if (m_scrollContent != null)
            CACHE_NUK_CURRENT_POSITION_Y = m_scrollContent.transform.Position.Y;
    }

    /// <summary>Waits for the iris to open, or half a second, then sends the mascot out of his button.</summary>
    public IEnumerator PreTeleport(bool bypassNukTransition)
    {
        m_isPreTeleporting = true;
        if (bypassNukTransition)
            yield return Wait.Seconds(TeleportAfterUnlockDelay);
        else
            yield return Wait.Until(static () => NukTransition.NUK_TRANSITION_ENDED);
        m_isPreTeleporting = false;
        if (m_mainCharacter == null)
            yield break;
        m_mainCharacter.SetTeleportInParam(true);
        m_mainCharacter.PlayTeleportOutAnimation();
    }

    public void LerpMapFunction() => StartRoutine(LerpMapNuk(m_characterMapID, 1f));

    /// <summary>Scrolls with the teleport to the mascot's new level, easing in and out over the duration.</summary>
    public IEnumerator LerpMapNuk(int mapID, float duration)
    {
        var isCreditsTrip = !saveDataRef.hasPlayedSpecialCredits && mapID == GetMapDataCount();
        if (isCreditsTrip)
            m_maxScrollLimitYPosition = CreditsTopLimit;
        m_acceleration = Vector3.Zero;
        var (start, target) = ScrollTarget(mapID);
        isInteractable = false;
        m_isLerping = true;
        if (start.Y == target.Y)
            yield return Wait.Seconds(duration);
        else
        {
            for (var elapsed = 0f; elapsed < duration;)
            {
                elapsed += Clock.DeltaTime;
                var content = m_scrollContent!.transform;
                content.Position = content.Position with { Y = SmoothStep(start.Y, target.Y, elapsed / duration) };
                yield return Wait.EndOfFrame;
            }
        }
        if (m_mainCharacter != null)
            m_mainCharacter.SetTeleportInParam(false);
        if (isCreditsTrip)
            ShowPanels(false, false);
        else
            isInteractable = true;
        m_isLerping = false;
    }

    static float SmoothStep(float from, float to, float t)
    {
        t = Maths.Clamp01(t);
        return from + (to - from) * (3f * t * t - 2f * t * t * t);
    }

    /// <summary>The content's place now and where it has to go for the level, kept inside the limits that would hold it.</summary>
    (Vector3 start, Vector3 target) ScrollTarget(int mapID)
    {
        // A saved level past a closed gate (a copy merged from elsewhere can hold one) is sought at the gate.
        var (start, target) = GetPosition(CapAtLockedIsland(mapID));
        if (!isLoopLevelEnabled)
        {
            if (target.Y > m_bottomClampValue)
                target.Y = m_bottomClampValue;
            if (m_maxScrollLimitYPosition != 0f && target.Y < m_maxScrollLimitYPosition)
                target.Y = m_maxScrollLimitYPosition;
        }
        return (start, target);
    }

    /// <summary>The refocus button: back to the mascot's level, unless the map is there already or scrolling on its own.</summary>
    public void RefocusNuk()
    {
        var (start, target) = ScrollTarget(saveDataRef.lastUnlockMapID);
        if (start != target && !m_isLerping)
            StartRoutine(LerpMapRefocus(saveDataRef.lastUnlockMapID, false));
    }

    /// <summary>
    /// Scrolls back to a level ever faster, so that it lands exactly on it. The target stays inside the limits, and a
    /// content that a limit holds short ends the scroll too, so that the map is always given back.
    /// </summary>
    public IEnumerator LerpMapRefocus(int mapID, bool newAreaUnlock)
    {
        m_acceleration = Vector3.Zero;
        var (_, target) = ScrollTarget(mapID);
        isInteractable = false;
        m_isLerping = true;
        var (elapsed, lastDistance) = (0f, float.PositiveInfinity);
        while (m_scrollContent != null)
        {
            var content = m_scrollContent.transform;
            var distance = MathF.Abs(target.Y - content.Position.Y);
            if (distance <= RefocusArrival || distance >= lastDistance)
                break;
            lastDistance = distance;
            elapsed += m_refocusSpeed * Clock.DeltaTime;
            content.Position = MoveTowards(content.Position, target, elapsed);
            yield return null;
        }
        if (newAreaUnlock)
            RefocusNukNewAreaUnlock();
        m_acceleration = Vector3.Zero;
        isInteractable = true;
        m_isLerping = false;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float most)
    {
        var step = to - from;
        var length = step.Length();
        return length <= most || length == 0f ? to : from + step / length * most;
    }

    /// <summary>After an island has opened, the mascot goes on to his next level.</summary>
    public void RefocusNukNewAreaUnlock()
    {
        StartRoutine(PreTeleport(true));
        m_unlockNewLevel = false;
        m_dragSpeed = 0.95f;
        m_characterMapID = CapAtLockedIsland(Math.Min(saveDataRef.GetLatestCompletedMapID() + 1, GetLastMapID()));
    }

    (int results, int latest) ProgressOfSave() => (saveDataRef.resultList.Count, saveDataRef.GetLatestCompletedMapID());

    /// <summary>
    /// A hard reset announces itself only as a change of the save: when the results differ from those the map was
    /// built from, the map is built again, so that the mascot and the focus follow.
    /// </summary>
    void OnSaveDataNotifyUpdate(EventSaveData_NotifyUpdate evt)
    {
        if (m_mapDatas != null && ProgressOfSave() != m_builtProgress)
            FollowSave();
    }

    /// <summary>
    /// The cloud copy is merged: the lock is evaluated again, and the map built again when the results changed.
    /// </summary>
    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt)
    {
        if (m_mapDatas == null)
            InitLockedIsland();
        else
            FollowSave();
    }

    /// <summary>
    /// Nothing moves while the map scrolls, Nuk teleports or an island opens on its own: they finish on what they
    /// started from, and the save is followed in the first frame after them.
    /// </summary>
    void FollowSave()
    {
        if (isMovingOnItsOwn)
        {
            m_followSavePending = true;
            return;
        }
        m_followSavePending = false;
        if (ProgressOfSave() == m_builtProgress)
        {
            InitLockedIsland();
            return;
        }
        Init();
        InitLockedIsland();
        ReplaceNukAfterRebuild();
    }

    void FollowSaveWhenStill()
    {
        if (m_followSavePending && !isMovingOnItsOwn)
            FollowSave();
    }

    /// <summary>
    /// A scroll, a teleport, an island's unlock from the scroll up to the cloud's opening, the trip home after the
    /// credits, or any other stretch in which the shown map does not take the finger: the slide-in, the end credits.
    /// </summary>
    bool isMovingOnItsOwn =>
        m_isLerping || m_isPreTeleporting || m_isTravellingHome || saveDataRef.checkIslandUnlock
        || (m_mainCharacter != null && m_mainCharacter.isTeleportingOut)
        || (m_lockedArea != null && m_lockedArea.islandUnlockPlaying)
        || (m_childGroup != null && m_childGroup.IsActive && !isInteractable);

    /// <summary>
    /// After the map is built again on a changed save, a mascot on the map goes to his level at once, teleports in
    /// there, and that level is recorded as the last one opened, as his landing would. A mascot whose new level is
    /// not built yet leaves the map, to teleport in when his page comes near.
    /// </summary>
    void ReplaceNukAfterRebuild()
    {
        m_builtProgress = ProgressOfSave();
        if (m_childGroup == null || !m_childGroup.IsActiveSelf || m_mainCharacter == null || !m_mainCharacter.isOnMap)
            return;
        m_unlockNewLevel = false;
        if (isLoopLevelEnabled)
            m_characterMapID = LoopMapID();
        SetCharacterPosition(m_characterMapID, true);
        var button = m_mainCharacter.buttonLevelGO;
        if (button != null && button.mapID == m_characterMapID)
        {
            saveDataRef.SetLastUnlockMapID(m_characterMapID);
            saveDataRef.Save();
            m_mainCharacter.PlayTeleportInAnimation();
            return;
        }
        ActivateNuk(false);
        m_mainCharacter.SetOnMap(false);
        foreach (var page in m_levelSelectionPageGOs ?? [])
        {
            if (page != null)
                page.SetHasCharacter(false);
        }
    }
}
