using System.Globalization;

namespace KALMO;

/// <summary>
/// The coin shop popup: the coins, the power-up stock, a tab of power-up packs by category and a tab of energy. The
/// game holds still while it is open; a purchase made in it counts the bought stock up.
/// </summary>
public sealed partial class ShopMenu : APopupMenu<ShopMenu>
{
    // The swell of a stock text while its purchase counts up.
    const float GROW_SPEED = 5f;
    const float GROWN_SCALE = 1.2f;
    const float COUNT_STEP_SECONDS = 0.05f;

    public Label? m_coinText { get; init; }
    public Label? m_colorBurstText { get; init; }
    public Label? m_moverText { get; init; }
    public Label? m_bombMakerText { get; init; }
    public Label? m_eraserText { get; init; }
    public Label? m_shuffleText { get; init; }
    public Label? m_hintText { get; init; }
    public SceneObject? m_contentITEM { get; init; }
    public SceneObject? m_contentLIFE { get; init; }
    public PanelLifeUI? m_panelLifeUI { get; init; }
    public PanelCoin? m_panelCoin { get; init; }
    public ShopTutorial? m_shopTutorial { get; init; }

    public EShopMode shopMode { get; set; }

    // The stock that each text shows, so that a purchase counts up from what the player last saw.
    readonly Dictionary<Label, int> m_shownStock = [];

    // Whether opening the shop paused the game; a pause that was held already is someone else's to lift.
    bool m_pausedGame;

    SaveDataHandler m_saveDataRef => field ??= SaveDataHandler.GetInstance();

    /// <summary>Turns to the items tab, on the given category.</summary>
    public void SwitchToItemCategory(EProductType powerupProductType)
    {
        EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ITEM));
        EventManager.AddEvent(new EventShop_SwitchItemType(powerupProductType));
    }

    /// <inheritdoc cref="SwitchToItemCategory(EProductType)"/>
    public void SwitchToItemCategory(int powerupProductType) => SwitchToItemCategory((EProductType)powerupProductType);

    /// <summary>Shows or hides one tab; the items tab always opens on the eraser.</summary>
    public void SwitchShopType(EShopType shopType, bool activate)
    {
        switch (shopType)
        {
            case EShopType.ITEM:
                if (m_contentITEM != null)
                    m_contentITEM.SetActive(activate);
                if (activate)
                    ShowPanels();
                if (m_contentITEM != null && m_contentITEM.IsActiveSelf)
                    EventManager.AddEvent(new EventShop_SwitchItemType(EProductType.ERASER));
                break;
            case EShopType.ENERGY:
                if (m_contentLIFE != null)
                    m_contentLIFE.SetActive(activate);
                if (activate)
                    ShowPanels();
                break;
        }
    }

    public void SetShopMode(EShopMode mode) => shopMode = mode;

    public void InitTutorial(EProductType productType, int productCost)
    {
        if (m_shopTutorial == null)
            return;
        m_shopTutorial.enabled = true;
        m_shopTutorial.Init(productType, productCost);
    }

    public void BuyConfirmationSettings(Canvas canvas, object pos)
    {
        if (m_shopTutorial != null)
            m_shopTutorial.BuyConfirmationSettings(canvas, pos);
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        Init();
        m_pausedGame = !PauseMenu.IsOpen;
        if (m_pausedGame)
            EventManager.AddEvent(new EventGamePause(true));
    }

    public override void OnBackPressed()
    {
        if (shopMode == EShopMode.TUTORIAL && (m_shopTutorial == null || !m_shopTutorial.isLastStep))
            return;
        base.OnBackPressed();
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (m_pausedGame)
            EventManager.AddEvent(new EventGamePause(false));
        m_pausedGame = false;
        if (shopMode != EShopMode.TUTORIAL)
            return;
        EventManager.AddEvent(new EventShop_OnShopClose());
        EventManager.AddEvent(new EventButtonActivate(true));
    }

    /// <summary>The coins and every stock as they stand, without counting.</summary>
    public void UpdateItemText()
    {
        ShowCoins();
        foreach (var (text, powerup) in StockTexts())
            ShowStock(text, m_saveDataRef.GetPowerupCount(powerup));
    }

    /// <summary>After a purchase: the coins, and the bought stock counting up from what was shown.</summary>
    public void UpdateItemText(VirtualCurrencyItemData item)
    {
        ShowCoins();
        StartRoutine(AddToCount(item.amount, item.itemType));
    }

    /// <summary>Counts a stock text up to the stock held, swelling it meanwhile.</summary>
    public IEnumerator AddToCount(int count, EVirtualCurrencyItemType itemType)
    {
        var text = StockText(itemType);
        if (text == null)
            yield break;
        var held = m_saveDataRef.GetPowerupCount(VirtualCurrencyItemUtil.GetPowerupType(itemType));
        // A pack that the cap cut short counts only what it added; a text never shown counts the whole pack.
        var shown = m_shownStock.TryGetValue(text, out var seen) && seen <= held ? seen : Math.Max(0, held - count);
        var parent = text.transform.Parent != null ? text.transform.Parent : text.transform;
        for (var progress = 0f; progress < 1f; progress += GROW_SPEED * Clock.Step)
        {
            parent.SetScale(Maths.Lerp(parent.LocalScale.X, GROWN_SCALE, progress));
            yield return null;
        }
        while (shown < held)
        {
            yield return Wait.RealSeconds(COUNT_STEP_SECONDS);
            ShowStock(text, ++shown);
        }
        for (var progress = 0f; progress < 1f; progress += GROW_SPEED * Clock.Step)
        {
            parent.SetScale(Maths.Lerp(parent.LocalScale.X, 1f, progress));
            text.transform.SetScale(Maths.Lerp(text.transform.LocalScale.X, 1f, progress));
            yield return null;
        }
        parent.SetScale(1f);
        ShowStock(text, m_saveDataRef.GetPowerupCount(VirtualCurrencyItemUtil.GetPowerupType(itemType)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_shopTutorial != null)
            m_shopTutorial.enabled = false;
        shopMode = EShopMode.SHOP;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventShop_NotifyUI>(OnNotifyUI);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventShop_NotifyUI>(OnNotifyUI);
        base.OnDisable();
    }

    void Init()
    {
        EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ITEM));
        UpdateItemText();
    }

    void OnNotifyUI(EventShop_NotifyUI evt)
    {
        if (evt.itemData == null)
            UpdateItemText();
        else
            UpdateItemText(evt.itemData);
    }

    void ShowPanels()
    {
        if (m_panelLifeUI != null)
            m_panelLifeUI.gameObject.SetActive(true);
        if (m_panelCoin != null)
            m_panelCoin.gameObject.SetActive(true);
    }

    void ShowCoins()
    {
        if (m_coinText != null)
            PanelCoin.Write(m_coinText, m_saveDataRef.GetCoin());
    }

    void ShowStock(Label text, int stock)
    {
        m_shownStock[text] = stock;
        text.Text = stock.ToString(CultureInfo.InvariantCulture);
    }

    IEnumerable<(Label text, EPowerup powerup)> StockTexts()
    {
        foreach (var (text, powerup) in new[]
                 {
                     (m_colorBurstText, EPowerup.COLORBURST), (m_moverText, EPowerup.MOVER), (m_bombMakerText, EPowerup.BOMB_MAKER),
                     (m_eraserText, EPowerup.ERASER), (m_shuffleText, EPowerup.SHUFFLE), (m_hintText, EPowerup.HINT),
                 })
        {
            if (text != null)
                yield return (text, powerup);
        }
    }

    Label? StockText(EVirtualCurrencyItemType itemType) => itemType switch
    {
        EVirtualCurrencyItemType.SHUFFLE_PACK_1 or EVirtualCurrencyItemType.SHUFFLE_PACK_2 => m_shuffleText,
        EVirtualCurrencyItemType.ERASER_PACK_1 or EVirtualCurrencyItemType.ERASER_PACK_2 => m_eraserText,
        EVirtualCurrencyItemType.MOVER_PACK_1 or EVirtualCurrencyItemType.MOVER_PACK_2 => m_moverText,
        EVirtualCurrencyItemType.COLORBURST_PACK_1 or EVirtualCurrencyItemType.COLORBURST_PACK_2 => m_colorBurstText,
        EVirtualCurrencyItemType.HINT_PACK_1 or EVirtualCurrencyItemType.HINT_PACK_2 => m_hintText,
        EVirtualCurrencyItemType.BOMB_MAKER_PACK_1 or EVirtualCurrencyItemType.BOMB_MAKER_PACK_2 => m_bombMakerText,
        _ => null,
    };
}
