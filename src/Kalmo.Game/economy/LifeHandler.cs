namespace KALMO;

/// <summary>The player's lives, which a level start or a restart spends.</summary>
public sealed class LifeHandler : SingletonMonoBehaviourHandler<LifeHandler>
{
    public int CurrentLiveCount => (int)SaveDataHandler.GetInstance().lifeData.remainingLiveCount;

    public bool HasLife(int amount) => CurrentLiveCount > 0 && CurrentLiveCount >= amount;

    /// <summary>Spends lives and saves; false, spending nothing, when there are too few.</summary>
    public bool UseLife(int amount)
    {
        if (!HasLife(amount))
            return false;
        var save = SaveDataHandler.GetInstance();
        save.SetLifeData((uint)(CurrentLiveCount - amount));
        save.Save();
        return true;
    }
}
