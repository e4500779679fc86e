using System.Numerics;

namespace KALMO;

/// <summary>
/// The map's hand-made scroll: the content follows the finger, flings on after a release, stops at the start and at the
/// top of the open map, fills pages with buttons as they come near, wraps round when the map loops, and hides what is far.
/// Heights here are the content's local y; travelling up the map makes it smaller.
/// </summary>
public sealed partial class ClassicLevelSelectionMenuGO : IScrollHandler, IPressHandler
{
    // Pages more than this many screen heights from the camera give their buttons back; seas go further.
    const float PageCullViewports = 3f, SeaCullViewports = 15f;

    // A fling stops once its step is smaller than this.
    const float RestAcceleration = 0.05f;

    float height => content.LocalPosition.Y;

    bool hasTopLimit => !isLoopLevelEnabled && m_maxScrollLimitYPosition != 0f;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => StopFling();

    // The finger landing on a level button reaches the map only as a possible drag, and must stop a fling all the same.
    void IDragHandler.OnGrab(PointerEvent pointer) => StopFling();

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (!AcceptsDrag())
            return;
        m_isDragging = true;
        m_acceleration = Vector3.Zero;
        m_prevTouchPositionY = m_currTouchPositionY = FingerHeight(pointer);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!AcceptsDrag())
            return;
        m_prevTouchPositionY = m_currTouchPositionY;
        m_currTouchPositionY = FingerHeight(pointer);
        var delta = m_currTouchPositionY - m_prevTouchPositionY;
        if (hasTopLimit && delta < 0f && height <= m_maxScrollLimitYPosition)
        {
            m_acceleration = Vector3.Zero;
            SetHeight(m_maxScrollLimitYPosition, content.LocalPosition.X);
            m_isDragging = false;
            return;
        }
        content.LocalPosition += new Vector3(0f, delta * m_scrollSpeed, 0f);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (!AcceptsDrag())
            return;
        m_prevTouchPositionY = m_currTouchPositionY;
        m_currTouchPositionY = FingerHeight(pointer);
        m_acceleration = new(0f, (m_currTouchPositionY - m_prevTouchPositionY) * m_scrollSpeed * m_accelerationMultiplier, 0f);
        m_isDragging = false;
    }

    /// <summary>The fling: a quarter of the step each frame, the step shrinking by the drag factor.</summary>
    void EvaluateDragging()
    {
        if (m_isDragging || m_acceleration.Y == 0f)
            return;
        if (hasTopLimit && height <= m_maxScrollLimitYPosition)
        {
            m_acceleration = Vector3.Zero;
            SetHeight(m_maxScrollLimitYPosition, content.LocalPosition.X);
            return;
        }
        content.LocalPosition += m_acceleration * 0.25f;
        m_acceleration *= m_dragSpeed;
        if (m_acceleration.Y is > -RestAcceleration and < RestAcceleration)
            m_acceleration = Vector3.Zero;
        m_dragSpeed = MathF.Max(0f, m_dragSpeed);
    }

    void EvaluateVelocity()
    {
        var position = content.LocalPosition;
        m_velocity = Clock.DeltaTime > 0f ? (position - m_previousFramePosition) / Clock.DeltaTime : Vector3.Zero;
        m_previousFramePosition = position;
    }

    void EvaluateScroll()
    {
        if (m_levelSelectionPageGOs is not { Length: > 0 } pages)
        {
            SetHeight(m_bottomClampValue, 0f);
            return;
        }
        CheckIsInsideCamera();
        if (m_lastButtonLevel != null)
            m_maxScrollLimitYPosition = FocusHeight(m_lastButtonLevel) + EvaluateTopClampValue() + ResolutionQuickfix.GetMapTopAdditionalClampValue();
        if (!isLoopLevelEnabled && height >= m_bottomClampValue)
        {
            SetHeight(m_bottomClampValue, 0f);
            return;
        }
        if (hasTopLimit && height <= m_maxScrollLimitYPosition)
        {
            SetHeight(m_maxScrollLimitYPosition, 0f);
            return;
        }
        if (m_velocity.Y < 0f && m_levelPageCount >= 4)
            PageUp(pages);
        else if (m_velocity.Y > 0f)
            PageDown(pages);
    }

    void PageUp(LevelSelectionPageGO?[] pages)
    {
        if (isLoopLevelEnabled && height <= m_topLoopValue)
        {
            m_overrideSeaGoActive = true;
            if (m_seaGOs is [var first, ..] && first != null)
                first.SetActive(true);
            FillPage(0);
            FillPage(Math.Min(1, pages.Length - 1));
            content.LocalPosition = new(content.LocalPosition.X, m_bottomLoopValue, 0f);
            m_overrideSeaGoActive = false;
            m_currentLevelPageIndex = 0;
            ForgetJump();
        }
        var current = GetLevelSelectionPage(m_currentLevelPageIndex);
        if (current.transform.LocalPosition.Y - current.offsetSpawn >= -height)
            return;
        var next = m_currentLevelPageIndex + 1;
        if (next < EvaluateEndPoint())
        {
            FillPage(next);
            m_currentLevelPageIndex = next;
            if (IslandScrollCheck(current))
            {
                m_lastButtonLevel = current.GetLastButton();
                FillPage(Math.Min(next + 1, pages.Length - 1));
            }
        }
        else
            m_lastButtonLevel = current.GetLastButton();
    }

    void PageDown(LevelSelectionPageGO?[] pages)
    {
        if (m_currentLevelPageIndex > 0)
        {
            var current = GetLevelSelectionPage(m_currentLevelPageIndex);
            if (current.transform.LocalPosition.Y + current.offsetSpawn > -height)
            {
                FillPage(m_currentLevelPageIndex - 1);
                m_currentLevelPageIndex--;
            }
            m_lastButtonLevel = null;
        }
        else if (isLoopLevelEnabled && height >= m_bottomLoopValue)
        {
            m_overrideSeaGoActive = true;
            if (m_seaGOs is [.., var last] && last != null)
                last.SetActive(true);
            content.LocalPosition = new(content.LocalPosition.X, m_topLoopValue, 0f);
            m_currentLevelPageIndex = Math.Clamp(m_levelPageCount - 1, 0, pages.Length - 1);
            for (var page = Math.Max(0, pages.Length - 2); page <= m_currentLevelPageIndex; page++)
                FillPage(page);
            m_overrideSeaGoActive = false;
            ForgetJump();
        }
    }

    /// <summary>The top limit's offset above the last open button: none before a locked island, more once the credits show.</summary>
    float EvaluateTopClampValue() =>
        m_eCurrentLockedIsland != EIsland.NONE ? 0f : creditsAppear ? m_creditsClampValueOffset : m_topClampValueOffset;

    /// <summary>The page the paging may not enter: the credits' own page, until every level has a result.</summary>
    int EvaluateEndPoint()
    {
        var templates = m_levelSelectionPageGOs?.Length ?? 0;
        return creditsAppear ? templates : templates - 1;
    }

    bool IslandScrollCheck(LevelSelectionPageGO currentPage) => currentPage.isLastArea && currentPage.eCurrentIsland == m_eCurrentLockedIsland;

    /// <summary>Hides pages and seas far from the camera, gives the pages' buttons back, and shows Nuk when his page comes near.</summary>
    void CheckIsInsideCamera()
    {
        var camera = m_mainCamera != null ? m_mainCamera : m_mainCamera = FindMainCamera();
        if (camera == null)
            return;
        var pages = m_levelSelectionPageGOs!;
        for (var i = 0; i < pages.Length; i++)
        {
            var page = pages[i];
            if (page == null)
                continue;
            var viewportY = camera.WorldToViewport(page.transform.Position2D).Y;
            if (viewportY is < -PageCullViewports or > PageCullViewports)
            {
                if (isInteractable && page.hasCharacter)
                {
                    ActivateNuk(false);
                    page.SetHasCharacter(false);
                    m_mainCharacter!.SetOnMap(false);
                }
                page.gameObject.SetActive(false);
                page.ClearAllButtons();
            }
            else
            {
                page.gameObject.SetActive(true);
                page.RefreshButtons(m_mapDatas!, GetLastMapID());
                if (isInteractable && page.HasMapID(m_characterMapID - 1) && !page.hasCharacter)
                {
                    ActivateNuk(true);
                    page.SetHasCharacter(true);
                    m_mainCharacter!.SetOnMap(true);
                    m_mainCharacter.PlayTeleportInAnimation();
                    SetNukCurrentPosition();
                }
            }
        }
        foreach (var sea in m_seaGOs ?? [])
        {
            if (sea == null)
                continue;
            var viewportY = camera.WorldToViewport(sea.transform.Position2D).Y;
            if (viewportY is >= -SeaCullViewports and <= SeaCullViewports)
                sea.SetActive(true);
            else if (!m_overrideSeaGoActive)
                sea.SetActive(false);
        }
    }

    /// <summary>Brings a button to the scroll view's origin.</summary>
    public void SetScrollContentFocus(ButtonLevelGO buttonLevel) => content.LocalPosition = new(0f, FocusHeight(buttonLevel), 0f);

    /// <summary>Where the content stands now, and where it would stand with the level in focus.</summary>
    public (Vector3 Current, Vector3 Target) GetPosition(int mapID)
    {
        var button = GetLevelSelectionPage(GetPageIndex(mapID)).GetButtonWithMapID(mapID);
        var d = ScrollHeight(content);
        float e;
        if (button != null)
        {
            if (m_mainCharacter != null)
                m_mainCharacter.buttonLevelGO = button;
            e = ScrollHeight(button.transform);
            if (mapID == GetMapDataCount())
            {
                button.SetIsCreditsButton(true);
                e -= m_creditsClampValueOffset + ResolutionQuickfix.GetMapTopAdditionalClampValue();
            }
            if (mapID + 1 == GetMapDataCount())
                e -= m_topClampValueOffset + ResolutionQuickfix.GetMapTopAdditionalClampValue();
        }
        else
            e = d - CACHE_NUK_CURRENT_POSITION_Y;
        return (content.LocalPosition, new(0f, d - e, 0f));
    }

    float FocusHeight(ButtonLevelGO button) => ScrollHeight(content) - ScrollHeight(button.transform);

    /// <summary>The world height turned into the scroll view's axes as a direction, so that the view's own place does not count.</summary>
    float ScrollHeight(Transform target) => m_scrollTransform!.transform.ToLocalDirection(target.Position2D).Y;

    bool AcceptsDrag() => TouchUtil.TouchCount <= 1 && isInteractable && characterFinishedLanding;

    void StopFling()
    {
        if (!isInteractable || !characterFinishedLanding)
            return;
        m_velocity = Vector3.Zero;
        m_acceleration = Vector3.Zero;
    }

    float FingerHeight(PointerEvent pointer)
    {
        var camera = m_mainCamera != null ? m_mainCamera : m_mainCamera = FindMainCamera();
        return camera == null ? pointer.Position.Y : camera.ScreenToWorld(new(0f, pointer.Position.Y)).Y;
    }

    /// <summary>
    /// A wrap is a jump, not a motion: were it measured as speed, a finger held still just past the wrap would send the
    /// map back over it at once, and so on every frame.
    /// </summary>
    void ForgetJump() => m_previousFramePosition = content.LocalPosition;

    void SetHeight(float y, float x) => content.LocalPosition = new(x, y, 0f);
}
