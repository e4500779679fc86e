namespace KALMO;

public partial class TouchHandler
{
    /// <summary>Starts a link on the ball under the finger, or holds a tapped bomb.</summary>
    public virtual void HandleFirstObject()
    {
        UpdateRaycastHit2D();
        if (m_hitBlock == null)
            return;
        var hit = m_hitBlock.gameObject;
        if (hit.GetInParents<ILinkable>() is { IsLinkable: true, isTutorialDeactivated: false } first)
        {
            first.OnLinkDown();
            first.LinkedColor = SO_touch.lineColor;
            m_linkedList.Add(first);
            AddToMultiColorList(first);
            if (first.colorType != EColor.ALL)
            {
                // A rainbow ball starts a link as a colourless one does: the next ball gives the link its colour.
                m_firstColorType = first is BallRainbow ? EColor.COLORLESS : first.colorType;
                EventManager.AddEvent(new EventTouch_FirstLinked(m_firstColorType, m_linkedList));
            }
            ShowLine(true);
            PlayLinkedSound(1);
        }
        else if (hit.GetInParents<ITouchable>() is { IsTouchable: true, isTutorialDeactivated: false } touched)
        {
            touched.OnTouchDown();
            m_touchedObject = touched;
            m_firstColorType = touched.colorType;
        }
    }

    /// <summary>Takes the next ball along the finger's way into the link, or the last one out again.</summary>
    public virtual void HandleLinkedObjects()
    {
        var camera = mainCamera;
        if (m_linkedList.Count == 0 || camera == null)
            return;
        var last = m_linkedList[^1];
        var count = m_linkedList.Count;
        var from = Origin(last);
        var finger = camera.ScreenToWorld(m_currTouchPosition);
        var toward = finger - from;
        // The first hit is the last ball itself, for the ray starts inside it.
        if (Physics.RaycastAll(from, toward, toward.Length(), m_linkHits, SO_touch.touchMask) < 2)
            return;
        m_linkableDistance = SO_touch.linkableDistance;

        if (FindCandidate(from, finger) is not { } candidate || !IsColorLinkable(candidate))
            return;
        var gap = MathUtil.CalculateLinkPosition(candidate as Ball, (last as Ball)!) - MathUtil.CalculateLinkPosition(last as Ball, (candidate as Ball)!);
        if (IsBlockHitsWall(last, candidate, SO_touch.unlinkableWallMask))
            return;
        if (IsBlockHitsWall(last, candidate, SO_touch.linkableWallMask))
            m_linkableDistance += SO_touch.linkWallExtendDistance;

        if (count >= 2 && candidate == m_linkedList[^2])
        {
            BackTrack(last, candidate);
            return;
        }
        if (!candidate.IsLinkable || candidate.isTutorialDeactivated || m_linkedList.Contains(candidate)
            || gap.LengthSquared() > m_linkableDistance)
            return;
        if (!TakeLinkColour(candidate))
            return;
        NarrowByNumber(candidate);
        if (last is IMultiColor && !HasNoColourOfItsOwn(candidate))
            EventManager.AddEvent(new EventTouch_ColorLinked(candidate.colorType, candidate));

        m_linkedList.Add(candidate);
        candidate.OnLinkDown();
        candidate.LinkedColor = SO_touch.lineColor;
        PlayLinkedSound(count + 1);
    }

    /// <summary>Whether a ball may follow the link by colour; dimming narrows this further. A rainbow ball follows any colour.</summary>
    public bool IsColorLinkable(ILinkable candidate)
    {
        foreach (var linked in m_linkedList)
            if (linked is BallRainbow or IMultiColor || linked.colorType == EColor.COLORLESS)
                return true;
        return candidate is BallRainbow || candidate.colorType == m_firstColorType || candidate.colorType is EColor.ALL or EColor.COLORLESS;
    }

    /// <summary>
    /// Whether a wall of the mask lies between two balls. The ray is as long as the squared distance between them,
    /// so it stops short of a near ball's centre and runs past a far one's.
    /// </summary>
    public static bool IsBlockHitsWall(ILinkable from, ILinkable to, int mask)
    {
        var (start, end) = (Origin3(from), Origin3(to));
        var length = Vector3.DistanceSquared(start, end);
        var direction = end.XY - start.XY;
        return direction != Vector2.Zero && Physics.Raycast(start.XY, direction, length, mask) != null;
    }

    void HandleTouch()
    {
        if (m_touchedObject != null)
            HandleTouchedObject();
        else if (m_linkedList.Count == 0)
            HandleFirstObject();
        else
            HandleLinkedObjects();
    }

    // Sliding off a held bomb onto a ball lets the bomb go unfired; the next move starts a link there.
    void HandleTouchedObject()
    {
        UpdateRaycastHit2D();
        if (m_hitBlock == null || m_hitBlock.gameObject.GetInParents<ILinkable>() == null || m_touchedObject == null)
            return;
        m_touchedObject.OnTouchExit();
        m_touchedObject = null;
    }

    void HandleTouchUp()
    {
        var link = m_linkedList.Count > 0 ? linkedBlockList : null;
        var tapped = m_touchedObject as Ball;
        HandleUpObjects();
        if (link != null)
            EventManager.AddEvent(new EventTouch_MatchLinkable(link, m_isComboTime));
        else if (tapped != null)
            EventManager.AddEvent(new EventTouch_MatchTouchable(tapped, true));
    }

    /// <summary>Ends a link or a tap without asking anything of the level flow: release and every cancel go through here.</summary>
    public virtual void HandleUpObjects()
    {
        EventManager.AddEvent(new EventTouch_Up());
        foreach (var linked in m_linkedList)
            linked.OnLinkUp();
        m_linkedList.Clear();
        m_globalMultiColorList?.Clear();
        m_globalMultiColorStack.Clear();
        if (m_touchedObject != null)
        {
            m_touchedObject.OnTouchUp();
            m_touchedObject = null;
        }
        IsLinking = false;
        m_firstColorType = EColor.NONE;
        UpdateLine();
        ShowLine(false);
    }

    /// <summary>Ends a touch that was not released: a held bomb is let go unfired, as when the finger slides off it.</summary>
    public void CancelTouch()
    {
        if (m_touchedObject != null)
            m_touchedObject.OnTouchExit();
        HandleUpObjects();
    }

    void UpdateRaycastHit2D()
    {
        var camera = mainCamera;
        m_hitBlock = camera != null
            ? Physics.Raycast(camera.ScreenToWorld(m_currTouchPosition), Vector2.Zero, PickLength, SO_touch.touchMask)?.Collider
            : null;
    }

    // The nearest object along the ray that can link; bombs and the like are passed over. A ball pushed so deep into the
    // last one that the ray starts inside it lies across every way the finger goes, so it counts only once the finger is
    // nearer its middle than the last ball's: taken at any move, the link would take it and give it back at each move.
    ILinkable? FindCandidate(Vector2 from, Vector2 finger)
    {
        for (var i = 1; i < m_linkHits.Count; i++)
        {
            var hit = m_linkHits[i];
            if (hit.Collider.gameObject.GetInParents<ILinkable>() is not { } found)
                continue;
            if (hit.Distance == 0f && Vector2.DistanceSquared(finger, Origin(found)) >= Vector2.DistanceSquared(finger, from))
                continue;
            return found;
        }
        return null;
    }

    void BackTrack(ILinkable last, ILinkable previous)
    {
        var count = m_linkedList.Count;
        if (HasNoColourOfItsOwn(previous))
            DeriveLinkColourAgain(previous, count);
        last.OnLinkExit();
        m_linkedList.RemoveAt(count - 1);
        PlayLinkedSound(count - 1);
        ReverseLinkMultiColor(last);
    }

    // Backing onto a colourless or rainbow ball: the link takes the colour of the nearest coloured ball before it, if any.
    void DeriveLinkColourAgain(ILinkable previous, int count)
    {
        for (var i = count - 2; i >= 0; i--)
        {
            if (HasNoColourOfItsOwn(m_linkedList[i]))
                continue;
            var colour = m_linkedList[i].colorType;
            if (colour == m_firstColorType)
                EventManager.AddEvent(new EventTouch_ColorLinked(EColor.COLORLESS, previous));
            m_firstColorType = colour;
            EventManager.AddEvent(new EventTouch_ColorLinked(colour, previous));
            return;
        }
        EventManager.AddEvent(new EventTouch_ColorLinked(EColor.COLORLESS, previous));
        m_firstColorType = EColor.COLORLESS;
    }

    // A link without a colour yet takes the joining ball's; false when a multi-colour ball shares none of the link's colours.
    // A rainbow ball has no colour to give, so the link waits for the next ball.
    bool TakeLinkColour(ILinkable candidate)
    {
        if (m_firstColorType is not (EColor.NONE or EColor.COLORLESS) || candidate is BallRainbow)
            return true;
        m_firstColorType = candidate.colorType;
        AddToMultiColorListConditional(candidate);
        if (IsMultiColor(candidate) is { } multiColor && !IsMultiColorLinkable(multiColor))
            return false;
        EventManager.AddEvent(new EventTouch_ColorLinked(m_firstColorType, candidate));
        return true;
    }

    // A numbered ball settles which of the multi-colour balls' colours the link is.
    void NarrowByNumber(ILinkable candidate)
    {
        if (m_globalMultiColorList is not { Count: > 1 } colours || candidate.colorType == EColor.COLORLESS || candidate is not BallNumeric)
            return;
        colours.RemoveAll(colour => colour != candidate.colorType);
        EventManager.AddEvent(new EventTouch_ColorLinked(candidate.colorType, candidate));
    }

    // A colourless ball and a rainbow ball follow any colour, and give a link none of their own.
    static bool HasNoColourOfItsOwn(ILinkable linked) => linked is BallRainbow || linked.colorType == EColor.COLORLESS;

    static Vector2 Origin(ILinkable linked) => Origin3(linked).XY;

    static Vector3 Origin3(ILinkable linked) => linked is Ball ball ? ball.originPosition : linked.transform.Position;
}
