namespace KALMO;

/// <summary>Offers one energy for a rewarded video, with the claims left in this cycle.</summary>
public sealed class FreeEnergyMenu : AFreeOfferMenu<FreeEnergyMenu>
{
    FreeEnergyHandler? m_freeEnergyHandlerRef;
    LifeHandler? m_lifeHandlerRef;

    FreeEnergyHandler freeEnergy
    {
        get
        {
            if (m_freeEnergyHandlerRef == null)
                m_freeEnergyHandlerRef = FreeEnergyHandler.GetInstance();
            return m_freeEnergyHandlerRef;
        }
    }

    LifeHandler lives
    {
        get
        {
            if (m_lifeHandlerRef == null)
                m_lifeHandlerRef = LifeHandler.GetInstance();
            return m_lifeHandlerRef;
        }
    }

    /// <summary>The watched video's reward: one energy, unless the claims ran out while the popup was open.</summary>
    public void SetEnergyReward()
    {
        if (!freeEnergy.canClaimFreeEnergy)
            return;
        var save = SaveDataHandler.GetInstance();
        save.ReduceGetEnergyCount();
        lives.AddLife(1);
        save.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        EventManager.AddEvent(new EventShop_NotifyUI(null));
        if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogSpendVirtualCurrency(EVirtualCurrencyType.NONE, EVirtualCurrencyItemType.FREE_ENERGY);
        EvaluateMenuState();
    }

    /// <summary>After a claim: the reward popup follows while claims are left, else the countdown to the next ones.</summary>
    public void EvaluateMenuState()
    {
        if (freeEnergy.canClaimFreeEnergy)
            EnergyRewardMenu.Append();
        else
            FreeEnergyNotAvailableMenu.Append();
        Hide();
    }

    protected override int remainingClaimCount => freeEnergy.remainingClaimCount;

    protected override void OnRewardEarned() => SetEnergyReward();
}
