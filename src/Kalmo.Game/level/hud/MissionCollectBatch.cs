using System.Runtime.CompilerServices;

namespace KALMO;

/// <summary>The pieces of one collection that are still in flight, and the count to show once they have all landed.</summary>
public sealed class MissionCollectBatch
{
    List<IMissionCollectable> m_missionCollectableList = [];

    public int targetTotal { get; private set; }

    public int uniqueID => RuntimeHelpers.GetHashCode(this);

    public bool isBatchCleared => m_missionCollectableList.Count == 0;

    public MissionCollectBatch Init(int targetTotal, List<IMissionCollectable> list)
    {
        this.targetTotal = targetTotal;
        m_missionCollectableList = list;
        return this;
    }

    /// <summary>True when the piece belonged to this batch.</summary>
    public bool CollectMissionCollectable(IMissionCollectable piece) =>
        piece.missionCollectBatchID == uniqueID && m_missionCollectableList.Remove(piece);

    public void Clear() => m_missionCollectableList.Clear();
}
