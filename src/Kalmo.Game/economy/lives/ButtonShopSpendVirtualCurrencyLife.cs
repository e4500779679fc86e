namespace KALMO;

/// <summary>
/// The shop's button for full energy or infinite energy: off while the energy is full or infinite, and for infinite
/// energy showing how long the running one lasts.
/// </summary>
public sealed class ButtonShopSpendVirtualCurrencyLife : AButtonShopSpendVirtualCurrencyDisable
{
    LifeHandler? m_lifeHandler;
    int m_shownSecond = -1;

    public bool IsLifeProduct() => m_itemType is EVirtualCurrencyItemType.FULL_ENERGY or EVirtualCurrencyItemType.INFINITE_ENERGY;

    public override void EnableButton(bool enable)
    {
        base.EnableButton(enable);
        if (!enable && m_itemType == EVirtualCurrencyItemType.INFINITE_ENERGY)
            WriteInfiniteLeft();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LifeHandler.TryGetInstance(out m_lifeHandler);
    }

    protected override bool? IsAvailable()
    {
        if (m_lifeHandler == null && !LifeHandler.TryGetInstance(out m_lifeHandler))
            return null;
        return m_itemType switch
        {
            EVirtualCurrencyItemType.FULL_ENERGY => !m_lifeHandler.reachedMaxLives && !m_lifeHandler.hasInfiniteHealth,
            EVirtualCurrencyItemType.INFINITE_ENERGY => !m_lifeHandler.hasInfiniteHealth,
            _ => null,
        };
    }

    // The infinite wait is rewritten once a second.
    protected override void OnShownUnchanged(bool enabled)
    {
        if (!enabled && m_itemType == EVirtualCurrencyItemType.INFINITE_ENERGY
            && m_lifeHandler!.InfiniteLifeCountDownTimer.Second != m_shownSecond)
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
