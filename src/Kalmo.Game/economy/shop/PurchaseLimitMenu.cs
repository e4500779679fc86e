/*
 * Asks whether to buy a pack that would overfill the stock, and buys it only once the popup has
 * closed on a confirmation: Init fills in the item, Confirm marks the choice, and OnCloseMenu
 * hands the item to ShopHandler.
 */
using System.Globalization;

namespace KALMO;

/// <summary>Warns that a pack would take the stock past 99; confirmed, the pack is bought at once and the stock stops at 99.</summary>
public sealed class PurchaseLimitMenu : APopupMenu<PurchaseLimitMenu>
{
    public required Button m_buttonConfirm { get; init; }
    public required Label m_confirmationText { get; init; }
    public required Label m_currentlyHaveAmountText { get; init; }
    public required Image m_powerupImage { get; init; }

    public bool m_confirmPurchase { get; private set; }
    public VirtualCurrencyItemData? m_itemData { get; private set; }

    public void Init(VirtualCurrencyItemData item)
    {
        m_itemData = item;
        var message = string.Format(CultureInfo.InvariantCulture,
            "You can only carry a maximum of 99 {0}. Are you sure you want to continue?", VirtualCurrencyItemUtil.GetVirtualCurrencyItemString(item.itemType));
        var localized = m_confirmationText.Get<LocalizedText>();
        if (localized != null)
            localized.Term = message;
        else
            m_confirmationText.Text = message;
        var stock = SaveDataHandler.GetInstance().GetPowerupCount(VirtualCurrencyItemUtil.GetPowerupType(item.itemType));
        m_currentlyHaveAmountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", stock);
        m_powerupImage.Sprite = item.buySprite;
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        // Any other way of closing leaves the flag false, and without Init there is no item to
        // buy.
        if (m_confirmPurchase && m_itemData != null)
            ShopHandler.GetInstance().PurchaseVirtualCurrencyItem(m_itemData);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonConfirm.Clicked += Confirm;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Clears the answer of an earlier showing, so that closing with No buys nothing.
        m_confirmPurchase = false;
    }

    void Confirm()
    {
        // The flag is set after Hide, so the purchase depends on OnCloseMenu running later than
        // this call.
        Hide();
        m_confirmPurchase = true;
        ClickSound.Play();
    }
}
