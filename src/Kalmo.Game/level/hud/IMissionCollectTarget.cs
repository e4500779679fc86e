namespace KALMO;

/// <summary>A flying mission piece, which carries the identity of the batch it was sent with.</summary>
public interface IMissionCollectable
{
    int missionCollectBatchID { get; }

    void SetMissionCollectBatchID(int batchID);
}

/// <summary>A counter that flying mission pieces land on.</summary>
public interface IMissionCollectTarget
{
    Transform transform { get; }

    void CollectMissionUI(IMissionCollectable piece);

    void AddMissionCollectable(IMissionCollectable piece);

    void SpawnSingleCollectMissionUI(MatchedData.MatchedObjectData entry);
}
