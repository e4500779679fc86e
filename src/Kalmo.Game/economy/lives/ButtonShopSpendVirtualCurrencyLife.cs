namespace KALMO;

/// <summary>
/// The shop's button for full energy or infinite energy: off while the energy is full or infinite, and for infinite
/// energy showing how long the running one lasts.
/// </summary>
public sealed class ButtonShopSpendVirtualCurrencyLife : AButtonShopSpendVirtualCurrencyDisable
{
    LifeHandler? m_lifeHandler;
    bool? m_shownEnabled;
    int m_shownSecond = -1;

    public bool IsLifeProduct() => m_itemType is EVirtualCurrencyItemType.FULL_ENERGY or EVirtualCurrencyItemType.INFINITE_ENERGY;

    public override void OnSaveData_NotifyUpdate(EventSaveData_NotifyUpdate evt) => UpdateButton();

    public override void EnableButton(bool enable)
    {
        base.EnableButton(enable);
        m_shownEnabled = enable;
        if (!enable && m_itemType == EVirtualCurrencyItemType.INFINITE_ENERGY)
            WriteInfiniteLeft();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LifeHandler.TryGetInstance(out m_lifeHandler);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_shownEnabled = null;
        UpdateButton();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateButton();
    }

    // Only a change of state redraws the button; the infinite wait is rewritten once a second.
    void UpdateButton()
    {
        if (m_lifeHandler == null && !LifeHandler.TryGetInstance(out m_lifeHandler))
            return;
        bool enable;
        switch (m_itemType)
        {
            case EVirtualCurrencyItemType.FULL_ENERGY:
                enable = !m_lifeHandler.reachedMaxLives && !m_lifeHandler.hasInfiniteHealth;
                break;
            case EVirtualCurrencyItemType.INFINITE_ENERGY:
                enable = !m_lifeHandler.hasInfiniteHealth;
                break;
            default:
                return;
        }
        if (m_shownEnabled != enable)
            EnableButton(enable);
        else if (!enable && m_itemType == EVirtualCurrencyItemType.INFINITE_ENERGY
                 && m_lifeHandler.InfiniteLifeCountDownTimer.Second != m_shownSecond)
            WriteInfiniteLeft();
    }

    void WriteInfiniteLeft()
    {
        if (m_unavailableText == null || m_lifeHandler == null)
            return;
        var left = m_lifeHandler.InfiniteLifeCountDownTimer;
        m_shownSecond = left.Second;
        // Its term is the full-energy button's; here the text is the time itself.
        var localized = m_unavailableText.Get<LocalizedText>();
        if (localized != null)
            localized.Term = "";
        m_unavailableText.Text = left.GetAsString(true);
    }
}
