/*
 * Init keeps the item and writes its picture, count, message and price. A yes only sets
 * m_confirmBuy and hides the popup; OnCloseMenu then hands the item to ShopHandler. While the shop
 * is in tutorial mode, the no buttons and the back action are shut off, and closing also sends an
 * event.
 */
using System.Globalization;

namespace KALMO;

/// <summary>Asks before a purchase; the purchase is made once the popup has closed after a yes, never before.</summary>
public sealed class BuyItemConfirmationMenu : APopupMenu<BuyItemConfirmationMenu>
{
    public const string PARAM_NUMBER = "Number";

    public required Image m_powerupImage { get; init; }
    public Image? m_countImage { get; init; }
    public required Label m_countText { get; init; }
    public required LocalizedText m_buyMessageLocalize { get; init; }
    public string m_buyMessageLocalizeParams { get; init; } = PARAM_NUMBER;
    public required Button m_buttonYes { get; init; }
    public Button[] m_buttonNo { get; init; } = [];

    /// <summary>The price, beside the picture.</summary>
    public Label? m_costText { get; init; }

    public VirtualCurrencyItemData? m_virtualCurrencyItemData { get; private set; }
    public bool m_confirmBuy { get; private set; }

    /// <summary>
    /// Worked out at each read, so it follows the shop as it opens, closes or changes mode. IsOpen
    /// comes first so that a closed shop is not asked for its instance.
    /// </summary>
    static bool isTutorial => ShopMenu.IsOpen && ShopMenu.GetInstance().shopMode == EShopMode.TUTORIAL;

    public BuyItemConfirmationMenu Init(VirtualCurrencyItemData item)
    {
        m_virtualCurrencyItemData = item;
        m_powerupImage.Sprite = item.buySprite;
        m_countText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", item.amount);
        // Energy and tickets come whole, so only a pack shows how many it holds.
        m_countText.gameObject.SetActive(VirtualCurrencyItemUtil.IsPack(item.itemType));
        // Only these power-ups put their amount into the message; for other items the parameter is
        // left alone.
        if (item.powerupType is EPowerup.COLORBURST or EPowerup.ERASER or EPowerup.MOVER or EPowerup.SHUFFLE or EPowerup.HINT
            or EPowerup.BOMB_MAKER)
            m_buyMessageLocalize.SetParameter(m_buyMessageLocalizeParams, item.amount);
        m_buyMessageLocalize.Term = item.buyMessage;
        if (m_costText != null)
            m_costText.Text = QZ.String.FromNumber(item.cost, 1);
        if (m_countImage != null)
            m_countImage.gameObject.SetActive(false);
        if (!isTutorial)
            return this;
        foreach (var no in m_buttonNo)
            no.interactable = false;
        ShopMenu.GetInstance().BuyConfirmationSettings(canvas, m_buttonYes.gameObject);
        // Comes after BuyConfirmationSettings, so that yes ends up enabled whatever that call did
        // to the button.
        m_buttonYes.enabled = true;
        return this;
    }

    /// <summary>
    /// In the tutorial the back action does nothing, which keeps the player from leaving without an
    /// answer.
    /// </summary>
    public override void OnBackPressed()
    {
        if (!isTutorial)
            base.OnBackPressed();
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        // Both are needed: an item given by Init and a yes. Closing without a yes buys nothing.
        if (m_virtualCurrencyItemData != null && m_confirmBuy)
            ShopHandler.GetInstance().PurchaseVirtualCurrencyItem(m_virtualCurrencyItemData);
        // Sent after the purchase call, and whether or not anything was bought.
        if (isTutorial)
            EventManager.AddEvent(new EventShop_OnConfirmationClose());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonYes.Clicked += Confirm;
        if (isTutorial)
            m_buttonYes.Clicked += HideFinger;
    }

    void Confirm()
    {
        ClickSound.Play();
        // Has to be set before Hide, since OnCloseMenu reads it to decide on the purchase.
        m_confirmBuy = true;
        Hide();
    }

    static void HideFinger()
    {
        // The shop may have closed or have no tutorial, and then there is no finger to hide.
        var tutorial = ShopMenu.IsOpen ? ShopMenu.GetInstance().m_shopTutorial : null;
        if (tutorial != null)
            tutorial.ActivateFinger(false);
    }
}
