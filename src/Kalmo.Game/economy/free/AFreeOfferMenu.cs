namespace KALMO;

/// <summary>A popup that offers a free reward for a rewarded video and shows how many claims are left.</summary>
public abstract class AFreeOfferMenu<T> : APopupMenu<T> where T : AFreeOfferMenu<T>
{
    /// <summary>The text whose parameter "Number" is the claims left.</summary>
    public required LocalizedText m_localizationParam { get; init; }

    public required ButtonWatchAd m_buttonWatchAd { get; init; }

    protected abstract int remainingClaimCount { get; }

    /// <summary>What the watched video pays.</summary>
    protected abstract void OnRewardEarned();

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        ShowClaimsLeft();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonWatchAd.SetRewardAction(OnRewardEarned);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        base.OnDisable();
    }

    void OnNotifyUpdate(EventSaveData_NotifyUpdate evt) => ShowClaimsLeft();

    void ShowClaimsLeft() => m_localizationParam.SetParameter("Number", remainingClaimCount);
}
