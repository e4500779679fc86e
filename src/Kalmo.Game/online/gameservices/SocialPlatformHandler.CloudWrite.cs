using System.Globalization;

namespace KALMO;

public sealed partial class SocialPlatformHandler
{
    bool m_isSaving;

    // A save that came while a write was under way: its changes may have missed that write.
    bool m_isWriteAgain;
    Action?[] m_successSaveToCloudCallbacks = [];

    /// <summary>Writes the saved game when the data changed since the last write and nothing forbids it.</summary>
    public void CloudSave()
    {
        if (saveDataRef.isDirty && !m_failedToSynData && CAN_OVERWRITE_CLOUD_COPY)
            SaveToCloud();
    }

    /// <summary>The same, and the actions run once after the next successful write.</summary>
    public void CloudSave(Action?[] onSuccessSaveToCloudCallback)
    {
        m_successSaveToCloudCallbacks = onSuccessSaveToCloudCallback;
        CloudSave();
    }

    public void SaveToCloud()
    {
        if (!IsAuthenticated)
            return;
        if (m_isSaving)
        {
            m_isWriteAgain = true;
            return;
        }
        m_isSaving = true;
        services.OpenSavedGame(_AUTO_SAVE_NAME, OnOpenedForWrite);
    }

    public void WriteSavedGame(SavedGame metadata, byte[] savedData, Action<ESavedGameStatus, SavedGame?> callback)
    {
        var update = new SavedGameUpdate(saveDataRef.TotalPlayedTime, "Saved game at: " + Clock.Now.ToString(CultureInfo.InvariantCulture));
        services.CommitUpdate(metadata, update, savedData, callback);
    }

    void OnOpenedForWrite(ESavedGameStatus status, SavedGame? game)
    {
        if (IsOnDestroy)
            return;
        // A sync that began meanwhile reads the copy first, and its merge writes again.
        if (status != ESavedGameStatus.SUCCESS || game is null || !CAN_OVERWRITE_CLOUD_COPY || m_failedToSynData)
        {
            (m_isSaving, m_isWriteAgain) = (false, false);
            return;
        }
        WriteSavedGame(game, saveDataRef.ToBytes(), OnWritten);
    }

    void OnWritten(ESavedGameStatus status, SavedGame? game)
    {
        if (IsOnDestroy)
            return;
        m_isSaving = false;
        if (status != ESavedGameStatus.SUCCESS || game is null)
        {
            // Still dirty, so the next local save tries again.
            m_isWriteAgain = false;
            DebugUtils.LogWarning("Error saving game: " + status);
            return;
        }
        DebugUtils.Log("Game " + game.Description + " written");
        if (m_isWriteAgain)
        {
            m_isWriteAgain = false;
            CloudSave();
            return;
        }
        saveDataRef.SetDirty(false);
        var callbacks = m_successSaveToCloudCallbacks;
        m_successSaveToCloudCallbacks = [];
        foreach (var callback in callbacks)
            callback?.Invoke();
    }
}
