namespace KALMO;

/// <summary>
/// Follows the link while the finger draws it, marks every uncovered creature that a linked ball reaches with no solid
/// wall between, and when the link is accepted, hits each marked one.
/// </summary>
public sealed class LinkKillableHandler : SingletonMonoBehaviourHandler<LinkKillableHandler>
{
    public const int WallLayerMask = GameData.UNLINKABLE_WALL_LAYER_MASK;

    // A hit by a link: its sound and burst, and it counts for the missions.
    static readonly SDestroyInfo LinkHit = new(false, true, true, true);

    List<ILinkKillable> m_linkKillableList = [];
    bool m_startLinking;
    List<ILinkable>? m_linkedList;
    BallHandler? m_ballHandlerRef;
    AttacherHandler? m_attacherHandlerRef;

    BallHandler ballHandler => m_ballHandlerRef != null ? m_ballHandlerRef : m_ballHandlerRef = BallHandler.GetInstance();

    AttacherHandler attacherHandler => m_attacherHandlerRef != null ? m_attacherHandlerRef : m_attacherHandlerRef = AttacherHandler.GetInstance();

    public IReadOnlyList<ILinkKillable> linkKillables => m_linkKillableList;

    public void AddLinkKillable(ILinkKillable linkKillable)
    {
        if (!m_linkKillableList.Contains(linkKillable))
            m_linkKillableList.Add(linkKillable);
    }

    public void RemoveLinkKillable(ILinkKillable linkKillable) => m_linkKillableList.Remove(linkKillable);

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.AddListener<EventTouch_Up>(OnTouchUp);
        EventManager.AddListener<EventGame_MatchLinkableResult>(OnMatchLinkableResult);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.RemoveListener<EventTouch_Up>(OnTouchUp);
        EventManager.RemoveListener<EventGame_MatchLinkableResult>(OnMatchLinkableResult);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_linkKillableList.Clear();
        m_linkedList = null;
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateNearbyChecking();
    }

    public void OnFirstLinked(EventTouch_FirstLinked evt)
    {
        m_startLinking = true;
        m_linkedList = evt.linkedList;
    }

    // The marks stay for the verdict on the link that follows the release.
    public void OnTouchUp(EventTouch_Up evt)
    {
        m_startLinking = false;
        foreach (var linkKillable in m_linkKillableList)
            linkKillable.SetIsDashed(false);
    }

    public void OnMatchLinkableResult(EventGame_MatchLinkableResult evt)
    {
        if (m_linkKillableList.Count == 0 || !evt.success)
            return;
        // From the last, since a hit can take the creature being hit out of the list.
        for (var i = m_linkKillableList.Count - 1; i >= 0; i--)
        {
            if (i >= m_linkKillableList.Count)
                continue;
            var linkKillable = m_linkKillableList[i];
            if (!linkKillable.hasNearbyValidLinkedBall || linkKillable.isAttached)
                continue;
            if (linkKillable is Ball ball)
                ballHandler.KillBallInstant(ball, false, LinkHit);
            else if (linkKillable is AAttacher attacher)
                attacherHandler.KillAttacher(attacher, false, LinkHit);
        }
    }

    public void UpdateNearbyChecking()
    {
        if (!m_startLinking || m_linkKillableList.Count == 0)
            return;
        foreach (var linkKillable in m_linkKillableList)
            CheckNearbyLinking(linkKillable);
    }

    /// <summary>
    /// Marks the creature when a linked ball is within reach; when several are, the last of them in link order decides,
    /// so a solid wall towards it clears a mark that an earlier ball set.
    /// </summary>
    public void CheckNearbyLinking(ILinkKillable linkKillable)
    {
        if (m_linkedList == null || m_linkedList.Count == 0 || linkKillable.isAttached)
        {
            linkKillable.SetHasNearbyValidLinkedBall(false);
            return;
        }
        linkKillable.SetHasNearbyValidLinkedBall(false);
        var at = linkKillable.transform.Position;
        foreach (var linked in m_linkedList)
        {
            if (linked is not Component component)
                continue;
            var d = component.transform.Position - at;
            if (d.LengthSquared() > GameData.KILL_NEARBY_SPECIALBALL_DISTANCE)
                continue;
            linkKillable.SetHasNearbyValidLinkedBall(true);
            if (Physics.Raycast(at.XY, d.XY, GameData.KILL_NEARBY_SPECIALBALL_DISTANCE, WallLayerMask) != null)
                linkKillable.SetHasNearbyValidLinkedBall(false);
        }
        linkKillable.SetIsDashed(linkKillable.hasNearbyValidLinkedBall);
    }
}
