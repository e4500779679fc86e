namespace KALMO;

/// <summary>
/// Merges two touching bombs of one class into the next bigger one. Each frame it looks for one new pair that is
/// close and sees each other, and moves every merge in progress on by a frame.
/// </summary>
public sealed class MergeHandler : AInGameHandler<MergeHandler>
{
    /// <summary>Layer 14, the spawn boxes and other area triggers: the one layer that cannot come between two bombs.</summary>
    public const int layerMaskIgnore = 0x4000;

    Dictionary<Type, List<IMergeListener>> m_listenerDict = [];
    List<MergeData> m_mergeDataList = [];
    readonly List<RayHit> m_rayHits = [];

    /// <summary>A power-up is being aimed or runs: no pair forms and running merges hold still.</summary>
    public bool isPowerUpActivated { get; private set; }

    /// <summary>A pair of bombs is merging.</summary>
    public bool HasAnyMergingProcess => m_mergeDataList.Exists(data => data.IsListenersMerging());

    public void AddListener(IMergeListener listener)
    {
        if (!m_listenerDict.TryGetValue(listener.GetType(), out var list))
            m_listenerDict[listener.GetType()] = list = [];
        if (!list.Contains(listener))
            list.Add(listener);
    }

    public void RemoveListener(IMergeListener listener)
    {
        if (m_listenerDict.TryGetValue(listener.GetType(), out var list))
            list.Remove(listener);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventPowerup_UpdateState>(OnPowerupUpdateState);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isPowerUpActivated)
            FindNewPair();
        for (var i = m_mergeDataList.Count - 1; i >= 0; i--)
        {
            var data = m_mergeDataList[i];
            data.Update(isPowerUpActivated);
            if (!data.isMerged)
                continue;
            m_mergeDataList.RemoveAt(i);
            // A pair that lost a bomb before it met hands the survivor back, so it can find another partner.
            if (data.survivor is { } survivor)
                AddListener(survivor);
        }
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventPowerup_UpdateState>(OnPowerupUpdateState);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_mergeDataList.Clear();
        m_mergeDataList = [];
        foreach (var list in m_listenerDict.Values)
            list.Clear();
        m_listenerDict.Clear();
        m_listenerDict = [];
        base.OnDestroy();
    }

    public override void OnRestartLevel() => m_mergeDataList.Clear();

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => m_mergeDataList.Clear();

    void FindNewPair()
    {
        foreach (var list in m_listenerDict.Values)
        {
            if (list.Count < 2)
                continue;
            for (var i = 1; i < list.Count; i++)
            {
                var a = list[i];
                if (!a.isMergeable)
                    continue;
                for (var j = i - 1; j >= 0; j--)
                {
                    var b = list[j];
                    if (!b.isMergeable || Vector3.Distance(a.transform.Position, b.transform.Position) > a.mergeDistance
                        || !CanMerge(a, b) || isActivated(a, b))
                        continue;
                    StartToMerge(a, b);
                    list.RemoveAt(i);
                    list.RemoveAt(j);
                    return;
                }
            }
        }
    }

    /// <summary>Neither bomb is selected, and nothing but other bombs lies on the line from the first to the second.</summary>
    public bool CanMerge(IMergeListener a, IMergeListener b)
    {
        if (a.isSelected || b.isSelected)
            return false;
        var from = a.transform.Position2D;
        var towards = b.transform.Position2D - from;
        Physics.RaycastAll(from, towards, towards.Length(), m_rayHits, ~layerMaskIgnore);
        // The first hit is the first bomb itself, which the ray starts in.
        for (var i = 1; i < m_rayHits.Count; i++)
        {
            var listener = m_rayHits[i].Collider.Get<IMergeListener>();
            if (ReferenceEquals(listener, b))
                return true;
            if (listener == null && a.canBlockMergeRaycast)
                return false;
        }
        return false;
    }

    /// <summary>Whether an armed tap bomb refuses the pair.</summary>
    static bool isActivated(IMergeListener a, IMergeListener b) =>
        a is BallTouchableBomb bombA && b is BallTouchableBomb bombB && (bombA.isBombActivated || bombB.isBombActivated);

    void StartToMerge(IMergeListener a, IMergeListener b)
    {
        if (a is Component componentA)
            componentA.StopAllRoutines();
        if (b is Component componentB)
            componentB.StopAllRoutines();
        a.isSelected = true;
        b.isSelected = true;
        m_mergeDataList.Add(new MergeData(a, b));
    }

    void OnPowerupUpdateState(EventPowerup_UpdateState evt)
    {
        var running = evt.powerupState is EventPowerup_UpdateState.EPowerupState.ACTIVATING or EventPowerup_UpdateState.EPowerupState.RUNNING;
        if (running == isPowerUpActivated)
            return;
        isPowerUpActivated = running;
        foreach (var data in m_mergeDataList)
            data.SetAnimSpeed(running ? 0f : 1f);
    }
}
