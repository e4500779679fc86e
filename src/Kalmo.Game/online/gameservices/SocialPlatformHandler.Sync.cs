namespace KALMO;

public sealed partial class SocialPlatformHandler
{
    /// <summary>Seconds; the read may take this long, and the frame that goes beyond it ends the sync.</summary>
    const float SYNC_TIME_LIMIT = 10f;

    // Seconds; summed frame times come out a little long, and a read of exactly the limit must not end.
    const float SYNC_TIME_ROUNDING = 0.001f;

    bool m_isSyncingData;
    float m_currentSyncingTime;

    // Only the replies of the latest read count; a read that timed out or was replaced answers nobody.
    int m_syncRequest;

    /// <summary>Starts the sync read when someone is signed in.</summary>
    public void LoadFromCloud()
    {
        if (!IsAuthenticated)
            return;
        m_isSyncingData = true;
        m_currentSyncingTime = 0f;
        CAN_OVERWRITE_CLOUD_COPY = false;
        int request = ++m_syncRequest;
        ReadSavedGame(_AUTO_SAVE_NAME, (status, game) => OnOpenedForRead(request, status, game));
    }

    public void ReadSavedGame(string filename, Action<ESavedGameStatus, SavedGame?> callback) =>
        services.OpenSavedGame(filename, callback);

    /// <summary>Merges what the read found, and ends the sync.</summary>
    public void ProcessCloudData(byte[]? cloudData)
    {
        bool merged = true;
        if (cloudData is null)
        {
            // The usual answer before the first write, so it is only noted.
            DebugUtils.LogWarning("No Cloud Data");
        }
        else
        {
            // The merge saves, and that save writes the merged data back, which must be let through.
            (CAN_OVERWRITE_CLOUD_COPY, m_failedToSynData) = (true, false);
            merged = saveDataRef.MergeWithCloudData(cloudData);
            m_failedToSynData = !merged;
            if (!merged)
                DebugUtils.LogWarning("The saved game was not merged, and it is kept as it is");
        }
        EndSync(merged);
    }

    bool IsCurrent(int request) => !IsOnDestroy && m_isSyncingData && request == m_syncRequest;

    void OnOpenedForRead(int request, ESavedGameStatus status, SavedGame? game)
    {
        if (!IsCurrent(request))
            return;
        if (status == ESavedGameStatus.SUCCESS && game is not null)
            services.ReadSavedGame(game, (readStatus, data) => OnSavedGameRead(request, readStatus, data));
        else
            EndSync(succeeded: false);
    }

    void OnSavedGameRead(int request, ESavedGameStatus status, byte[]? data)
    {
        if (!IsCurrent(request))
            return;
        m_isSyncingData = false;
        if (status == ESavedGameStatus.SUCCESS)
        {
            DebugUtils.Log("SaveGameLoaded, success=" + status);
            ProcessCloudData(data);
        }
        else
        {
            DebugUtils.LogWarning("Error reading game: " + status);
            EndSync(succeeded: false);
        }
    }

    void CountSyncingTime()
    {
        if (!m_isSyncingData)
            return;
        m_currentSyncingTime += Clock.DeltaTime;
        if (m_currentSyncingTime <= SYNC_TIME_LIMIT + SYNC_TIME_ROUNDING)
            return;
        m_failedToSynData = true;
        m_currentSyncingTime = 0f;
        m_isSyncingData = false;
        ShowFailure(UnableToSyncDataToCloudMenu.EUnableToSynDataType.SLOW_INTERNET);
        PostFinishedSyncData();
        RunContinuation();
        DebugUtils.Log("Taking too long to sync data, will proceed to game instead");
    }

    /// <summary>Every ending of a read: writes stay refused unless it succeeded, and the waiting callers hear of it.</summary>
    void EndSync(bool succeeded)
    {
        m_isSyncingData = false;
        CAN_OVERWRITE_CLOUD_COPY = succeeded;
        if (succeeded)
            m_failedToSynData = false;
        PostFinishedSyncData();
        RunContinuation();
    }

    void RunContinuation()
    {
        var continuation = m_finishedMergedCloudDataCallback;
        m_finishedMergedCloudDataCallback = null;
        continuation?.Invoke();
    }
}
