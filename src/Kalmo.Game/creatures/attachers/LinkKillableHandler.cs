namespace KALMO;

/// <summary>
/// Follows the link while it is drawn, marks each uncovered link-killable creature that a linked ball reaches with no
/// solid wall in between, and hits every marked one when the link is accepted.
/// </summary>
public sealed class LinkKillableHandler : SingletonMonoBehaviourHandler<LinkKillableHandler>
{
    public const int WallLayerMask = GameData.UNLINKABLE_WALL_LAYER_MASK;

    // Not by a bomb, with its sound and particle, and counted for the missions.
    static readonly SDestroyInfo LinkHit = new(false, true, true, true);

    readonly List<ILinkKillable> m_linkKillableList = [];
    bool m_startLinking;
    List<ILinkable>? m_linkedList;
    BallHandler? m_ballHandlerRef;
    AttacherHandler? m_attacherHandlerRef;

    public IReadOnlyList<ILinkKillable> linkKillableList => m_linkKillableList;

    BallHandler ballHandler => m_ballHandlerRef != null ? m_ballHandlerRef : m_ballHandlerRef = BallHandler.GetInstance();

    AttacherHandler attacherHandler => m_attacherHandlerRef != null ? m_attacherHandlerRef : m_attacherHandlerRef = AttacherHandler.GetInstance();

    public void AddLinkKillable(ILinkKillable linkKillable)
    {
        if (!m_linkKillableList.Contains(linkKillable))
            m_linkKillableList.Add(linkKillable);
    }

    public void RemoveLinkKillable(ILinkKillable linkKillable) => m_linkKillableList.Remove(linkKillable);

    protected override void OnEnable()
    {
        EventManager.AddListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.AddListener<EventTouch_Up>(OnTouchUp);
        EventManager.AddListener<EventGame_MatchLinkableResult>(OnMatchLinkableResult);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.RemoveListener<EventTouch_Up>(OnTouchUp);
        EventManager.RemoveListener<EventGame_MatchLinkableResult>(OnMatchLinkableResult);
    }

    protected override void OnDestroy()
    {
        m_linkKillableList.Clear();
        m_linkedList = null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateNearbyChecking();
    }

    void OnFirstLinked(EventTouch_FirstLinked evt)
    {
        m_startLinking = true;
        m_linkedList = evt.linkedList;
    }

    // The marks stay set for the result that follows the release.
    void OnTouchUp(EventTouch_Up evt)
    {
        m_startLinking = false;
        foreach (var linkKillable in m_linkKillableList)
            linkKillable.SetIsDashed(false);
    }

    void OnMatchLinkableResult(EventGame_MatchLinkableResult evt)
    {
        if (m_linkKillableList.Count == 0 || !evt.success)
            return;
        // From the last: a hit can take the creature out of the list.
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

    // With several linked balls in reach the mark follows the last of them, blocked or not.
    public void CheckNearbyLinking(ILinkKillable linkKillable)
    {
        linkKillable.SetHasNearbyValidLinkedBall(false);
        if (m_linkedList is not { Count: > 0 } || linkKillable.isAttached)
            return;
        var origin = linkKillable.transform.Position;
        foreach (var linked in m_linkedList)
        {
            var d = linked.transform.Position - origin;
            if (d.LengthSquared() > GameData.KILL_NEARBY_SPECIALBALL_DISTANCE)
                continue;
            linkKillable.SetHasNearbyValidLinkedBall(true);
            if (Physics.Raycast(origin.XY, d.XY, GameData.KILL_NEARBY_SPECIALBALL_DISTANCE, WallLayerMask) != null)
                linkKillable.SetHasNearbyValidLinkedBall(false);
        }
        linkKillable.SetIsDashed(linkKillable.hasNearbyValidLinkedBall);
    }
}
