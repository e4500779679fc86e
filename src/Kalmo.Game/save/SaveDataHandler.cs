namespace KALMO;

/// <summary>The game's one way to the player's data, which is loaded on first use; nothing is written until a save.</summary>
[Serializable]
public sealed partial class SaveDataHandler : SingletonHandler<SaveDataHandler>
{
    SaveData_V3? m_saveDataRef;

    SaveData_V3 saveDataRef
    {
        get
        {
            if (m_saveDataRef == null)
            {
                m_saveDataRef = SaveData_V3.GetInstance();
                m_saveDataRef.ConflictResolve();
            }
            return m_saveDataRef;
        }
    }

    /// <summary>Writes the save file and answers whether that worked, then asks for the saved game to be written too.</summary>
    public bool Save()
    {
        bool saved = saveDataRef.TrySave();
        RequestCloudSave();
        return saved;
    }

    public void SetHasPlayedSpecialCredits()
    {
        saveDataRef.SetHasPlayedSpecialCredits();
        Save();
    }

    public void ResetBundleReminderCount()
    {
        levelsPlayedUntilBundleReminder = 0;
        Save();
    }

    public void HardResetData() => saveDataRef.HardReset();

    /// <summary>Whether the local data still wants the cloud's copy at start-up: it is new, or from an earlier build.</summary>
    public bool CanSyncCloud() =>
        resultList.Count == 0 || maxLifeCount < GameData.MAX_LIFE_COUNT
        || !HasPowerup(EPowerup.AUTO_COUNT) || !HasPowerup(EPowerup.BOMB_MAKER) || watchAdGetEnergyData is null;

    /// <summary>Merges a cloud text and saves. False is a failed sync: nothing changed, and the cloud copy must be kept.</summary>
    public bool MergeWithCloudData(byte[] cloudData)
    {
        SaveData_V3 cloud;
        try
        {
            cloud = SaveData_V3.FromBytes(cloudData);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            DebugUtils.LogError(error.Message);
            return false;
        }
        return MergeWith(cloud);
    }

    /// <summary>Merges and saves; the merged data then goes back to the saved game.</summary>
    public bool MergeWith(SaveData_V3 cloudData)
    {
        if (!saveDataRef.MergeWith(cloudData))
            return false;
        RequestCloudSave();
        return true;
    }

    public byte[] ToBytes() => saveDataRef.ToBytes();

    public override string ToString() => saveDataRef.ToString();

    // At teardown the scene's handler may be gone or going with the application, and then the data waits, dirty,
    // for the next save; so does a scene without one.
    static void RequestCloudSave()
    {
        if (SocialPlatformHandler.TryGetInstance(out var social) && !social.IsOnDestroy && !social.IsOnApplicationQuit)
            social.CloudSave();
    }
}
