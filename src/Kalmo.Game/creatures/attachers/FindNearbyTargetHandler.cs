namespace KALMO;

/// <summary>
/// At the end of every turn lets the zombies and spiders look around, draws each one a neighbour that no other creature
/// has claimed, those with the fewest candidates first, and then lets each take its turn step.
/// </summary>
public sealed class FindNearbyTargetHandler : SingletonMonoBehaviourHandler<FindNearbyTargetHandler>, ITurnBased
{
    readonly Dictionary<Type, List<IInfector>> m_listenerDict = [];
    BallHandler? m_ballHandlerRef;

    BallHandler ballHandler => m_ballHandlerRef != null ? m_ballHandlerRef : m_ballHandlerRef = BallHandler.GetInstance();

    public void AddListener(IInfector listener)
    {
        if (!m_listenerDict.TryGetValue(listener.GetType(), out var list))
            m_listenerDict[listener.GetType()] = list = [];
        if (!list.Contains(listener))
            list.Add(listener);
    }

    public void RemoveListener(IInfector listener)
    {
        if (m_listenerDict.TryGetValue(listener.GetType(), out var list))
            list.Remove(listener);
    }

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    public void EndTurnUpdate()
    {
        SetNearbyBall();
        SearchValidTarget();
        AimTarget();
    }

    void SetNearbyBall()
    {
        foreach (var group in Groups())
            foreach (var infector in group)
                if (infector.canSetNearbyTargetList)
                    infector.SetNearbyBallList();
    }

    void SearchValidTarget()
    {
        foreach (var group in Groups())
        {
            // Each infector is visited once; after each draw the rest are ordered again by what they have left.
            var visited = new HashSet<IInfector>();
            while (true)
            {
                var next = group.Where(infector => !visited.Contains(infector))
                    .OrderBy(infector => infector.nearbyTargetList.Count).FirstOrDefault();
                if (next == null)
                    break;
                visited.Add(next);
                if (next.nearbyTargetList.Count == 0)
                    continue;
                var target = DrawUnclaimed(next.nearbyTargetList);
                if (target != null)
                    ballHandler.AddToGlobalTargetList(target);
                next.SetTarget(target);
            }
        }
    }

    void AimTarget()
    {
        foreach (var group in Groups())
            foreach (var infector in group)
                infector.AimTarget();
    }

    // A copy of every group, since an infector's step may spawn or remove others.
    List<List<IInfector>> Groups() => [.. m_listenerDict.Values.Select(group => group.ToList())];

    /// <summary>A random candidate that no creature claims; each rejected draw leaves the list, and the last one left decides.</summary>
    AttachTarget? DrawUnclaimed(List<AttachTarget> candidates)
    {
        while (candidates.Count > 0)
        {
            var index = Rng.Range(0, candidates.Count);
            var candidate = candidates[index];
            if (IsFree(candidate))
                return candidate;
            if (candidates.Count == 1)
                return null;
            candidates.RemoveAt(index);
        }
        return null;
    }

    public bool IsFree(AttachTarget candidate) =>
        !ballHandler.IsTargeted(candidate) && candidate is not Ball { IsSelected: true } and not Ball { isKilled: true } and not Ball { isInKillList: true };
}
