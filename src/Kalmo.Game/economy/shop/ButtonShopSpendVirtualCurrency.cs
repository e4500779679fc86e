namespace KALMO;

/// <summary>
/// Buys one item of the shop's table. A pack that would take the stock to 100 or more asks first, or says that the
/// stock is full; otherwise the purchase is confirmed, or the player is told that the coins fall short.
/// </summary>
public class ButtonShopSpendVirtualCurrency : AButton
{
    /// <summary>The stock at which the shop warns before a pack.</summary>
    public const int STOCK_LIMIT = 100;

    /// <summary>The most stock of one power-up that the player can hold.</summary>
    public const int FULL_STOCK = STOCK_LIMIT - 1;

    public required SO_CurrencyItemData m_soCurrencyItemDatas { get; init; }
    public EVirtualCurrencyType m_virtualCurrencyType { get; init; }
    public EVirtualCurrencyItemType m_itemType { get; init; }
    public Label? m_textCost { get; init; }
    public Label? m_textAmount { get; init; }

    /// <summary>The stock that the last limit check found.</summary>
    protected int m_itemAmount;

    VirtualCurrencyItemData? m_itemData;
    bool m_lookedUp;

    public VirtualCurrencyItemData? itemData
    {
        get
        {
            if (!m_lookedUp)
                (m_itemData, m_lookedUp) = (m_soCurrencyItemDatas.GetItemData(m_virtualCurrencyType, m_itemType), true);
            return m_itemData;
        }
    }

    public override void PressCommand()
    {
        ClickSound.Play();
        var item = itemData;
        if (item == null)
            return;
        var tutorial = ShopMenu.IsOpen && ShopMenu.GetInstance().shopMode == EShopMode.TUTORIAL;
        if (!IsOverLimit() || tutorial)
        {
            if (!SaveDataHandler.GetInstance().HasEnoughCoin(item.cost))
            {
                InsufficientCoinMenu.Show();
                return;
            }
            BuyItemConfirmationMenu.Show();
            if (BuyItemConfirmationMenu.IsOpen)
                BuyItemConfirmationMenu.GetInstance().Init(item);
        }
        else if (m_itemAmount == FULL_STOCK)
        {
            PurchaseReachedMaxMenu.Show();
            if (PurchaseReachedMaxMenu.IsOpen)
                PurchaseReachedMaxMenu.GetInstance().Init(item);
        }
        else
        {
            PurchaseLimitMenu.Show();
            if (PurchaseLimitMenu.IsOpen)
                PurchaseLimitMenu.GetInstance().Init(item);
        }
    }

    /// <summary>Whether the pack would take the stock to the limit or past it; never for what is not a pack.</summary>
    public bool IsOverLimit()
    {
        m_itemAmount = 0;
        var item = itemData;
        var powerup = VirtualCurrencyItemUtil.GetPowerupType(m_itemType);
        if (item == null || powerup == EPowerup.NONE)
            return false;
        m_itemAmount = SaveDataHandler.GetInstance().GetPowerupCount(powerup);
        return m_itemAmount + item.amount >= STOCK_LIMIT;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var item = itemData;
        if (item == null)
            return;
        if (m_textAmount != null)
            m_textAmount.Text = item.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_textCost != null)
            m_textCost.Text = QZ.String.FromNumber(item.cost, 1);
    }
}
