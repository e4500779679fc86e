namespace KALMO;

/// <summary>
/// The handlers an infector signs up with while it is on the board: the link handler that hits it, the ball handler
/// that waits for its turn action, and the target handler that draws its targets. It keeps the handlers it joined, so
/// that it leaves the same ones.
/// </summary>
public sealed class InfectorHandlers
{
    LinkKillableHandler? m_linkKillableHandler;
    BallHandler? m_uniqueUpdateHandler;
    FindNearbyTargetHandler? m_findNearbyTargetHandler;

    public void Add<T>(T infector) where T : ILinkKillable, IUnqiueUpdate, IInfector
    {
        if (LinkKillableHandler.TryGetInstance(out var linkKillables))
            (m_linkKillableHandler = linkKillables).AddLinkKillable(infector);
        if (BallHandler.TryGetInstance(out var balls))
            (m_uniqueUpdateHandler = balls).AddUniqueUpdate(infector);
        if (FindNearbyTargetHandler.TryGetInstance(out var infectors))
            (m_findNearbyTargetHandler = infectors).AddListener(infector);
    }

    public void Remove<T>(T infector) where T : ILinkKillable, IUnqiueUpdate, IInfector
    {
        if (m_linkKillableHandler != null)
            m_linkKillableHandler.RemoveLinkKillable(infector);
        if (m_uniqueUpdateHandler != null)
            m_uniqueUpdateHandler.RemoveUniqueUpdate(infector);
        if (m_findNearbyTargetHandler != null)
            m_findNearbyTargetHandler.RemoveListener(infector);
        (m_linkKillableHandler, m_uniqueUpdateHandler, m_findNearbyTargetHandler) = (null, null, null);
    }
}
