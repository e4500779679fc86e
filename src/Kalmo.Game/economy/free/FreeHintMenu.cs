namespace KALMO;

/// <summary>Offers one to three hints for a rewarded video, with the claims left today.</summary>
public sealed class FreeHintMenu : AFreeOfferMenu<FreeHintMenu>
{
    FreeHintHandler? m_freeHintHandlerRef;

    FreeHintHandler freeHint
    {
        get
        {
            if (m_freeHintHandlerRef == null)
                m_freeHintHandlerRef = FreeHintHandler.GetInstance();
            return m_freeHintHandlerRef;
        }
    }

    /// <summary>One hint mostly, two now and then, three rarely.</summary>
    public static int DrawHintAmount()
    {
        if (Rng.Range(0, 101) > 20)
            return 1;
        return Rng.Range(0, 101) > 20 ? 2 : 3;
    }

    /// <summary>The watched video's reward, unless the claims ran out while the popup was open.</summary>
    public void SetHintReward()
    {
        if (!freeHint.canClaimFreeHint)
            return;
        var amount = DrawHintAmount();
        var save = SaveDataHandler.GetInstance();
        save.ReduceGetHintCount();
        save.AddPowerup(EPowerup.HINT, amount);
        save.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogAdRewards(EAdReward.HINT);
        EventManager.AddEvent(new EventShop_NotifyUI(null));
        DisplayReward(amount);
    }

    /// <summary>After the reward popup: this popup stays for the next claim, or gives way to the wait for tomorrow's.</summary>
    public static void EvaluateMenuState()
    {
        if (FreeHintHandler.TryGetInstance(out var hints) && hints.canClaimFreeHint)
            return;
        FreeHintNotAvailableMenu.Append();
        Hide();
    }

    static void DisplayReward(int amount)
    {
        DoubleHintRewardMenu.Show();
        if (DoubleHintRewardMenu.IsOpen)
            DoubleHintRewardMenu.GetInstance().Init(EPowerup.HINT, amount, false);
    }

    protected override int remainingClaimCount => freeHint.remainingClaimCount;

    protected override void OnRewardEarned() => SetHintReward();
}
