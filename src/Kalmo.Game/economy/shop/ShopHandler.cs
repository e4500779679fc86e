namespace KALMO;

/// <summary>
/// The coin shop's service: it carries out a purchase that the player has confirmed, and turns the open shop into its
/// tutorial. It grants first and takes the coins after, so that a purchase that cannot be granted costs nothing.
/// </summary>
public sealed class ShopHandler : SingletonMonoBehaviourHandler<ShopHandler>
{
    SO_CurrencyItemData? m_soCurrentItemDatas;

    SaveDataHandler m_saveDataRef => field ??= SaveDataHandler.GetInstance();

    FirebaseAnalyticHandler m_firebaseAnalyticHandlerRef => field != null ? field : field = FirebaseAnalyticHandler.GetInstance();

    public ShopHandler Init(SO_CurrencyItemData table)
    {
        m_soCurrentItemDatas = table;
        return this;
    }

    /// <summary>Buys an item for coins; items of any other currency are not for sale here.</summary>
    public void PurchaseVirtualCurrencyItem(VirtualCurrencyItemData item)
    {
        if (item.currencyType == EVirtualCurrencyType.COIN)
            ProccessCoinPurchase(item);
    }

    /// <summary>Lets a power-up tutorial guide the open shop through the purchase of one product at the given price.</summary>
    public void SetToTutorialMode(EProductType productType, int productCost)
    {
        if (!ShopMenu.IsOpen)
            return;
        var shop = ShopMenu.GetInstance();
        shop.shopMode = EShopMode.TUTORIAL;
        shop.InitTutorial(productType, productCost);
    }

    void ProccessCoinPurchase(VirtualCurrencyItemData item)
    {
        if (!m_saveDataRef.HasEnoughCoin(item.cost))
        {
            InsufficientCoinMenu.Show();
            return;
        }
        if (!Grant(item))
        {
            UnavailableMenu.Show();
            return;
        }
        if (item.itemType != EVirtualCurrencyItemType.FULL_EVENT_TICKET)
            m_firebaseAnalyticHandlerRef.LogSpendVirtualCurrency(EVirtualCurrencyType.COIN, item.itemType);
        m_saveDataRef.ReduceCoin(item.cost);
        m_saveDataRef.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        EventManager.AddEvent(new EventShop_NotifyUI(item));
    }

    // A pack over the stock's cap is still granted, and paid, in full: the save keeps what fits.
    bool Grant(VirtualCurrencyItemData item)
    {
        var powerup = VirtualCurrencyItemUtil.GetPowerupType(item.itemType);
        if (powerup != EPowerup.NONE)
        {
            m_saveDataRef.AddPowerup(powerup, item.amount);
            return true;
        }
        switch (item.itemType)
        {
            case EVirtualCurrencyItemType.FULL_ENERGY:
                LifeHandler.GetInstance().RestoreFullLife();
                Thank(LifeTicketThankyouMenu.EMessageType.FULL_LIVES);
                return true;
            case EVirtualCurrencyItemType.INFINITE_ENERGY:
                LifeHandler.GetInstance().StartInfiniteLife();
                Thank(LifeTicketThankyouMenu.EMessageType.INFINITE_LIVES);
                return true;
            case EVirtualCurrencyItemType.FULL_EVENT_TICKET:
                EventTicketHandler.GetInstance().RestoreFullEventTicket();
                Thank(LifeTicketThankyouMenu.EMessageType.FULL_TICKETS);
                return true;
            default:
                return false;
        }
    }

    static void Thank(LifeTicketThankyouMenu.EMessageType messageType)
    {
        LifeTicketThankyouMenu.Show();
        if (LifeTicketThankyouMenu.IsOpen)
            LifeTicketThankyouMenu.GetInstance().Init(messageType);
    }
}
